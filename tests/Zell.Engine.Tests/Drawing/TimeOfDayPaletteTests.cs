/*
 * Checks the colour grades that TimeOfDayPalette gives along the day, how a gradient pass weakens
 * them by its alpha, and how Then joins two grades into one. The keys sit at 0, 0.25, 0.5 and 1,
 * so they are not evenly spaced.
 */
using Zell.Engine.Drawing;

namespace Zell.Engine.Tests.Drawing;

public class TimeOfDayPaletteTests
{
    /// <summary>
    /// The rows -3 and 7 lie outside 0..1 and must give the first and the last key.
    /// </summary>
    public static TheoryData<float, ColorGrade> Keys => new()
    {
        { 0f, TimeOfDayPalette.Dawn },
        { 0.25f, TimeOfDayPalette.Noon },
        { 0.5f, TimeOfDayPalette.Afternoon },
        { 1f, TimeOfDayPalette.Evening },
        { -3f, TimeOfDayPalette.Dawn },
        { 7f, TimeOfDayPalette.Evening },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Key_positions_give_their_grades_and_positions_outside_clamp(float position, ColorGrade expected)
    {
        Assert.Equal(expected, TimeOfDayPalette.At(position));
    }

    [Fact]
    public void Between_keys_the_grade_blends_and_alpha_scales_it_from_nothing()
    {
        // 0.75 lies midway between the keys 0.5 and 1, hence the blend factor 0.5.
        var halfway = TimeOfDayPalette.At(0.75f);
        Assert.Equal(ColorGrade.Lerp(TimeOfDayPalette.Afternoon, TimeOfDayPalette.Evening, 0.5f), halfway);
        // At alpha 0 the position no longer matters, and at alpha 1 the palette's grade comes
        // through unchanged.
        Assert.Equal(ColorGrade.None, new TimeOfDayGradientPass(0.6f, 0f).Grade());
        Assert.Equal(TimeOfDayPalette.Evening, new TimeOfDayGradientPass(1f, 1f).Grade());
    }

    [Fact]
    public void Two_grades_in_a_row_act_as_one()
    {
        var a = TimeOfDayPalette.Dawn;
        var b = TimeOfDayPalette.Evening;
        var both = a.Then(b);
        // A pixel p becomes (p * a.mul + a.add) * b.mul + b.add.
        const float p = 0.4f;
        var stepwise = (p * a.MultiplyTop.G + a.AddTop.G) * b.MultiplyTop.G + b.AddTop.G;
        Assert.Equal(stepwise, p * both.MultiplyTop.G + both.AddTop.G, 4);
        // Joining must not add up the alphas of the two add colours.
        Assert.Equal(1f, both.AddTop.A);
    }
}
