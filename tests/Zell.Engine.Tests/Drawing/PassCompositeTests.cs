/*
 * Folds lists of full-screen passes into one PassComposite and compares it with what the passes do
 * one at a time. The blur theory works out its expected picture in a loop, while the two facts pin
 * the weights, the halving count and the way shimmers and grades merge. Colours are compared for
 * exact equality, so computed weights go through Round first.
 */
using Zell.Engine.Drawing;

namespace Zell.Engine.Tests.Drawing;

public class PassCompositeTests
{
    private static readonly Color Warm = new(1f, 0.8f, 0.5f, 0.35f);
    private static readonly Color Cool = new(0.6f, 0.9f, 1f, 0.5f);

    /// <summary>
    /// The last list ends on a pass with alpha 1, where the loop's formula keeps nothing of the
    /// untinted picture.
    /// </summary>
    public static TheoryData<BlurPass[]> BlurRuns => new()
    {
        new[] { new BlurPass(4, Warm) },
        new[] { new BlurPass(1, Cool) },
        new[] { new BlurPass(4, Warm), new BlurPass(8, Cool) },
        new[] { new BlurPass(8, Cool), new BlurPass(2, Warm), new BlurPass(4, Color.White.WithAlpha(1f)) },
    };

    /// <summary>On a flat picture a blur changes nothing but the tint, so the folded mix must give what blurring pass by pass gives.</summary>
    [Theory]
    [MemberData(nameof(BlurRuns))]
    public void Folded_blurs_tint_a_flat_picture_like_the_passes_one_by_one(BlurPass[] blurs)
    {
        var picture = new Color(0.7f, 0.4f, 0.2f);
        foreach (var blur in blurs)
        {
            var c = blur.Color;
            // A pass keeps 1 - A of the picture and adds A of its tinted copy: green 0.4 under
            // Warm becomes 0.4 * (0.8 * 0.35 + 0.65) = 0.372. The first BlurPass argument plays no
            // part, because a flat picture equals its own blur.
            picture = new Color(
                picture.R * c.R * c.A + picture.R * (1f - c.A),
                picture.G * c.G * c.A + picture.G * (1f - c.A),
                picture.B * c.B * c.A + picture.B * (1f - c.A));
        }

        var mix = PassComposite.From(blurs).Blur;

        Assert.Equal(picture.R, 0.7f * (mix.Sharp + mix.Blurred.R), 4);
        Assert.Equal(picture.G, 0.4f * (mix.Sharp + mix.Blurred.G), 4);
        Assert.Equal(picture.B, 0.2f * (mix.Sharp + mix.Blurred.B), 4);
    }

    [Fact]
    public void One_blur_keeps_the_sharp_picture_by_its_inverse_alpha_and_halves_as_often_as_the_deepest_blur()
    {
        var single = PassComposite.From(new FullScreenPass[] { new BlurPass(4, Warm) });
        // Sharp is 1 - 0.35, and the blurred weights are Warm's channels times 0.35, so 0.8 gives
        // 0.28.
        Assert.Equal(0.65f, single.Blur.Sharp, 5);
        Assert.Equal(new Color(0.35f, 0.28f, 0.175f), Round(single.Blur.Blurred));
        Assert.Equal(2, single.DownSamples);
        Assert.True(single.Blurs);

        var deepest = PassComposite.From(new FullScreenPass[] { new BlurPass(1, Warm), new BlurPass(9, Cool), new BlurPass(3, Warm) });
        // The largest value decides, wherever it stands in the list: 9 lies between 8 and 16,
        // which gives three halvings, as 4 gave two.
        Assert.Equal(3, deepest.DownSamples);
    }

    [Fact]
    public void Without_blurs_the_picture_is_copied_sharp_and_the_last_shimmer_and_every_grade_count()
    {
        var first = new HeatShimmerPass(0.01f, 100f, 2f);
        var last = new HeatShimmerPass(0.02f, 300f, 2f);
        var noon = new TimeOfDayGradientPass(0.25f, 0.5f);
        var evening = new TimeOfDayGradientPass(1f, 0.3f);

        // The pass with 0 must count as no blur at all, even though its colour has alpha.
        var composite = PassComposite.From(new FullScreenPass[] { first, noon, new BlurPass(0, Warm), last, evening });

        Assert.False(composite.Blurs);
        Assert.Equal(BlurMix.None, composite.Blur);
        Assert.Same(last, composite.Shimmer);
        Assert.Equal(noon.Grade().Then(evening.Grade()), composite.Grade);
    }

    private static Color Round(Color c) => new(MathF.Round(c.R, 4), MathF.Round(c.G, 4), MathF.Round(c.B, 4), c.A);
}
