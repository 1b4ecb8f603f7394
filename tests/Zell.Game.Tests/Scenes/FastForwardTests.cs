/*
 * Measures how a tap shortens a scene's WaitWithFastForward on a 3-second tween sequence.
 * WaitTapping builds the rig, starts the wait, taps if asked and returns the frames taken together
 * with the sequence, whose TimeScale shows whether the tap counted.
 */
using Zell.Engine.Tweening;

namespace Zell.Game.Tests.Scenes;

public class FastForwardTests
{
    /// <summary>
    /// Three seconds at 60 frames a second.
    /// </summary>
    private const int SequenceFrames = 180;

    /// <summary>Waits on a 3 s sequence, tapping after the given frames (or never); the frames the wait took and the sequence.</summary>
    private static (long frames, Sequence sequence) WaitTapping(int? tapAfter, float mult, bool frozen = false)
    {
        using var rig = new SceneRig(disableOrvana: true);
        var probe = rig.Open("AreaA");
        Sequence sequence;
        // The runtime is made current only while the sequence is being created.
        using (rig.Runtime.MakeCurrent()) sequence = rig.Runtime.Tweens.Sequence().AppendInterval(3f);
        var start = rig.Harness.Frame;
        var wait = rig.Run(probe, probe.WaitWithFastForward(sequence, mult));

        if (tapAfter is { } after)
        {
            // One frame fewer, because the tap steps the harness itself.
            rig.Step(after - 1);
            if (frozen) probe.SetPausedModalState(true);
            rig.Harness.Tap(rig.ScreenCentre);
            if (frozen) probe.SetPausedModalState(false);
        }
        rig.Harness.StepUntil(() => wait.IsComplete, 400, "the wait");
        return (rig.Harness.Frame - start, sequence);
    }

    [Theory]
    [InlineData(60, 4f)]
    [InlineData(60, 2f)]
    [InlineData(120, 8f)]
    [InlineData(170, 4f)]
    public void A_tap_before_the_last_tenth_plays_the_rest_faster(int tapAfter, float mult)
    {
        var (frames, sequence) = WaitTapping(tapAfter, mult);

        Assert.Equal(mult, sequence.TimeScale);
        // Frames before the tap run at normal speed and the rest are divided by the factor: a tap
        // at 60 with factor 4 gives 60 + 120 / 4 = 90.
        var expected = tapAfter + (SequenceFrames - tapAfter) / mult;
        Assert.InRange(frames, expected - 2, expected + 2);
    }

    /// <summary>
    /// The tenth is one of a second, not of the sequence: a tap at frame 170 still speeds things up
    /// above, while 176 and 179, within the last 6 frames, do not.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(176)]
    [InlineData(179)]
    public void Without_a_tap_or_with_one_in_the_last_tenth_the_sequence_plays_at_its_own_speed(int? tapAfter)
    {
        var (frames, sequence) = WaitTapping(tapAfter, 4f);

        Assert.Equal(1f, sequence.TimeScale);
        Assert.InRange(frames, SequenceFrames, SequenceFrames + 2);
    }

    [Fact]
    public void A_tap_while_the_scene_is_frozen_does_not_count()
    {
        var (_, sequence) = WaitTapping(60, 4f, frozen: true);

        Assert.Equal(1f, sequence.TimeScale);
    }
}
