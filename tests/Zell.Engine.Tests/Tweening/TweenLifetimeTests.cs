/*
 * Checks how tweens and sequences end when something they depend on goes away or throws. The tests
 * destroy targets or throw from callbacks and setters, step on, and then read the tween's state
 * together with the runtime's Errors list. A lost target must leave that list empty, while a
 * thrown exception must add one entry.
 */
using System.Numerics;
using Zell.Engine.Tweening;

namespace Zell.Engine.Tests.Tweening;

public class TweenLifetimeTests
{
    /// <summary>
    /// These labels pick the branch of the switch in the test; "alive check" falls to its default
    /// arm.
    /// </summary>
    public static TheoryData<string> GoneTargets => new() { "scene object", "component", "alive check" };

    [Theory]
    [MemberData(nameof(GoneTargets))]
    public void A_tween_whose_target_is_gone_stops_quietly(string targetKind)
    {
        var f = new TweenFixture();
        var gone = false;
        var calls = 0;
        // The setter throws once gone is set, so a write that comes too late would show up in
        // Errors.
        var tween = f.Runtime.Tweens.To(
            () => f.Value,
            v => f.Value = gone ? throw new InvalidOperationException("written after its target went") : v,
            1f, 1f).OnComplete(() => calls++);
        _ = targetKind switch
        {
            "scene object" => tween.SetTarget(f.Object),
            "component" => tween.SetTarget(f.Scripts),
            _ => tween.SetAliveCheck(() => !gone),
        };
        f.Step(10);

        // Destroying only the component leaves its object alive, which shows that the tween
        // follows the component itself.
        if (targetKind == "component") f.Scripts.Destroy();
        else f.Object.Destroy();
        f.Step();
        // Set only after a full frame, which gives the runtime time to drop a destroyed target.
        // With the alive check, this line is what ends the tween.
        gone = true;
        f.Step(60);

        Assert.True(tween.IsKilled);
        Assert.False(tween.IsComplete);
        Assert.Equal(0, calls);
        Assert.Empty(f.Runtime.Errors);
        Assert.Equal(0, f.Runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void A_sequence_skips_a_tween_whose_target_is_gone_and_plays_on()
    {
        var f = new TweenFixture();
        var doomed = f.Runtime.CreateObject("doomed");
        var reachedEnd = false;
        // The doomed move and the value tween share the first second. After 70 frames the sequence
        // is past that point, so the lost move has not held up the rest.
        var sequence = f.Runtime.Tweens.Sequence()
            .Append(doomed.TweenMove(new Vector2(5, 0), 1f))
            .Join(f.TweenValue(1f, 1f))
            .AppendCallback(() => reachedEnd = true);
        f.Step(10);
        doomed.Destroy();

        f.Step(60);

        Assert.True(reachedEnd);
        Assert.True(sequence.IsComplete);
        Assert.Equal(1f, f.Value);
        Assert.Empty(f.Runtime.Errors);
    }

    [Fact]
    public void A_failing_callback_is_reported_and_the_sequence_goes_on()
    {
        var f = new TweenFixture();
        var after = false;
        var sequence = f.Runtime.Tweens.Sequence()
            .AppendCallback(() => throw new InvalidOperationException("boom"))
            .AppendInterval(0.1f)
            .AppendCallback(() => after = true);
        f.Step(10);

        Assert.Single(f.Runtime.Errors);
        Assert.True(after);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void A_failing_setter_is_reported_once_and_ends_its_tween()
    {
        var f = new TweenFixture();
        var tween = f.Runtime.Tweens.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        // The setter fails on its first write; if the tween lived on, the remaining frames would
        // add more errors.
        f.Step(10);

        Assert.Single(f.Runtime.Errors);
        Assert.True(tween.IsKilled);
    }
}
