/*
 * Checks tweens that read and write a value through a getter and a setter, here local variables
 * captured by lambdas. The fixture steps its runtime frame by frame, and 30 frames take a
 * one-second tween halfway. Ease.Linear is set where values are compared, so the expected numbers
 * are plain fractions of the way.
 */
using Zell.Engine.Drawing;
using Zell.Engine.Tweening;

namespace Zell.Engine.Tests.Tweening;

public class PropertyTweenTests
{
    [Fact]
    public void A_colour_tween_blends_every_channel()
    {
        var f = new TweenFixture();
        var colour = new Color(1, 0, 0, 0);
        f.Runtime.Tweens.To(() => colour, c => colour = c, new Color(0, 1, 0, 1), 1f).SetEase(Ease.Linear);
        f.Step(30);

        Assert.Equal(0.5f, colour.R, 4);
        Assert.Equal(0.5f, colour.G, 4);
        Assert.Equal(0f, colour.B);
        Assert.Equal(0.5f, colour.A, 4);
    }

    [Fact]
    public void An_alpha_tween_leaves_the_colour_channels_to_whoever_changes_them()
    {
        var f = new TweenFixture();
        var colour = Color.White;
        f.Runtime.Tweens.ToAlpha(() => colour, c => colour = c, 0f, 1f).SetEase(Ease.Linear);
        f.Step(15);
        // Changes the colour at 0.25 s but keeps the tweened alpha. If the tween wrote back a
        // whole colour from its start, white would return in the next 15 frames.
        colour = new Color(0.2f, 0.4f, 0.6f, colour.A);
        f.Step(15);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), colour with { A = 1f });
        Assert.Equal(0.5f, colour.A, 4);
    }

    [Fact]
    public void Any_value_can_be_tweened_with_its_own_in_between_function()
    {
        var f = new TweenFixture();
        var steps = 0;
        // 18 frames are 0.3 of the way, so the function returns 0 + round(10 x 0.3) = 3.
        f.Runtime.Tweens.To(() => steps, v => steps = v, 10, 1f, static (a, b, e, _) => a + (int)MathF.Round((b - a) * e))
            .SetEase(Ease.Linear);
        f.Step(18);

        Assert.Equal(3, steps);
    }

    [Fact]
    public void A_property_tween_with_a_target_is_killed_with_that_target()
    {
        var f = new TweenFixture();
        var owner = new object();
        var tween = f.TweenValue(1f, 1f).SetTarget(owner);

        // Kill returns how many tweens it stopped, and they count as killed at once, without
        // another frame.
        Assert.Equal(1, f.Runtime.Tweens.Kill(owner));
        Assert.True(tween.IsKilled);
    }
}
