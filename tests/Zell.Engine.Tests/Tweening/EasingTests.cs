/*
 * Checks the easing curves by sampling Easing.Evaluate. Fixed values at the start, middle and end
 * pin down each curve, and dense sampling checks its shape between them. The cases come from the
 * Ease enum itself or are compared with it, so a new member is tested without editing most of the
 * lists.
 */
using Zell.Engine.Tweening;

namespace Zell.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>Each ease at its midpoint, from the curve's closed form.</summary>
    public static TheoryData<Ease, float> Midpoints => new()
    {
        { Ease.Linear, 0.5f },
        { Ease.InSine, 1f - MathF.Sqrt(0.5f) },
        { Ease.OutSine, MathF.Sqrt(0.5f) },
        { Ease.InOutSine, 0.5f },
        { Ease.InQuad, 0.25f },
        { Ease.OutQuad, 0.75f },
        { Ease.InOutQuad, 0.5f },
        { Ease.InCubic, 0.125f },
        { Ease.OutCubic, 0.875f },
        { Ease.InOutCubic, 0.5f },
        { Ease.InQuart, 0.0625f },
        { Ease.OutQuart, 0.9375f },
        { Ease.InOutQuart, 0.5f },
        { Ease.OutBack, 1f - 2.70158f / 8f + 1.70158f / 4f },
        { Ease.OutBounce, 0.765625f },
        { Ease.Stepped, 0f },
    };

    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    /// <summary>
    /// OutBack and OutBounce are left out because they do fall on the way; they have tests of their
    /// own below.
    /// </summary>
    public static TheoryData<Ease> MonotonicEases => new(Enum.GetValues<Ease>().Where(e => e is not (Ease.OutBack or Ease.OutBounce)));

    [Theory]
    [MemberData(nameof(Midpoints))]
    public void Ease_starts_at_0_passes_its_midpoint_and_ends_at_1(Ease ease, float midpoint)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        // The midpoint tells apart curves that share both ends. Stepped is still 0 here and jumps
        // to 1 only later, and OutBack is already past the end at about 1.088.
        Assert.Equal(midpoint, Easing.Evaluate(ease, 0.5f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    [Fact]
    public void Every_ease_has_a_midpoint_case()
    {
        var covered = Midpoints.Select(row => (Ease)row[0]).ToHashSet();
        // Fails when an Ease member is added without a row in Midpoints, which is written by hand.
        Assert.Equal(Enum.GetValues<Ease>().ToHashSet(), covered);
    }

    [Theory]
    [MemberData(nameof(MonotonicEases))]
    public void Ease_never_goes_back(Ease ease)
    {
        var last = Easing.Evaluate(ease, 0f);
        for (var i = 1; i <= 1000; i++)
        {
            var v = Easing.Evaluate(ease, i / 1000f);
            // Compares neighbouring samples, with 1e-6 of slack so that float rounding on flat
            // stretches is not taken for a drop.
            Assert.True(v >= last - 1e-6f, $"{ease} drops at t = {i / 1000f}");
            last = v;
        }
    }

    [Fact]
    public void Out_back_overshoots_the_end_then_settles()
    {
        // 1001 samples include both ends, t = 0 and t = 1. The curve peaks near 1.1, at about t =
        // 0.58.
        var peak = Enumerable.Range(0, 1001).Max(i => Easing.Evaluate(Ease.OutBack, i / 1000f));
        Assert.InRange(peak, 1.05f, 1.15f);
    }

    [Fact]
    public void Out_bounce_stays_between_start_and_end_and_touches_the_end_before_it_finishes()
    {
        var values = Enumerable.Range(0, 1001).Select(i => Easing.Evaluate(Ease.OutBounce, i / 1000f)).ToArray();
        Assert.All(values, v => Assert.InRange(v, 0f, 1f + 1e-6f));
        // The first 500 samples cover t below 0.5, so this touch cannot be the final arrival at 1.
        Assert.True(values.Take(500).Any(v => v > 0.99f), "the first bounce should reach the end");
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Progress_outside_0_to_1_is_clamped(Ease ease)
    {
        // The comparison is exact: progress beyond an end must give the very value of that end,
        // even for curves that overshoot.
        Assert.Equal(Easing.Evaluate(ease, 0f), Easing.Evaluate(ease, -2f));
        Assert.Equal(Easing.Evaluate(ease, 1f), Easing.Evaluate(ease, 3f));
    }
}
