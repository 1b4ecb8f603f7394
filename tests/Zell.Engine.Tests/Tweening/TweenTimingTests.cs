/*
 * Checks when tweens start, advance and complete, counted in frames of 1/60 s. The tests cover
 * creation before and during a frame, delays, time scales, the default ease, and scripts that wait
 * on a tween by yielding it. Most compare a frame number from FrameWhen or a callback with the
 * duration times 60. The last one measures memory use by driving the tween manager directly.
 */
using System.Collections;
using Zell.Engine.Tweening;

namespace Zell.Engine.Tests.Tweening;

public class TweenTimingTests
{
    /// <summary>
    /// Frames are duration * 60, but a zero duration still needs one frame: it completes in the
    /// first update, not on creation.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(0.25f, 15)]
    [InlineData(0f, 1)]
    public void A_tween_made_before_the_first_frame_completes_after_its_duration_in_frames(float duration, long frame)
    {
        var f = new TweenFixture();
        var tween = f.TweenValue(1f, duration);

        Assert.Equal(frame, f.FrameWhen(() => tween.IsComplete));
        Assert.Equal(1f, f.Value);
    }

    [Fact]
    public void A_tween_made_during_a_frame_starts_counting_on_the_next()
    {
        var f = new TweenFixture();
        Tweener<float>? tween = null;
        // The routine yields once before it creates the tween, so the tween is made while the
        // stepped frame is running. That frame adds nothing to Elapsed; the next adds one frame.
        f.Scripts.Run(MakeTweenNextFrame());
        f.Step();

        Assert.NotNull(tween);
        Assert.Equal(0f, tween.Elapsed);
        f.Step();
        Assert.Equal(TweenFixture.Frame, tween.Elapsed, 6);

        IEnumerator MakeTweenNextFrame()
        {
            yield return null;
            tween = f.TweenValue(1f, 1f);
        }
    }

    [Fact]
    public void The_start_value_is_read_when_the_tween_first_plays()
    {
        var f = new TweenFixture();
        var tween = f.TweenValue(10f, 1f);
        // Changed after the tween is made but before it plays, so it runs from 4 to 10 and is at 7
        // halfway.
        f.Value = 4f;
        f.Step(30);

        Assert.Equal(4f, tween.StartValue);
        Assert.Equal(7f, f.Value, 4);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void At_time_scale_0_unscaled_tweens_run_and_scaled_ones_stand_still(bool unscaled, float expected)
    {
        var f = new TweenFixture();
        f.Runtime.Time.TimeScale = 0f;
        f.TweenValue(1f, 1f).SetUpdate(unscaled);
        f.Step(30);

        Assert.Equal(expected, f.Value, 4);
    }

    /// <summary>
    /// The frame is 60 / (own * game): 2 and 0.5 cancel out to 60, while 1 and 0.5 give 120.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 30)]
    [InlineData(0.5f, 1f, 120)]
    [InlineData(1f, 0.5f, 120)]
    [InlineData(2f, 0.5f, 60)]
    public void Own_and_game_time_scales_multiply(float own, float game, long frame)
    {
        var f = new TweenFixture();
        f.Runtime.Time.TimeScale = game;
        var tween = f.TweenValue(1f, 1f).SetTimeScale(own);

        Assert.Equal(frame, f.FrameWhen(() => tween.IsComplete));
    }

    [Fact]
    public void A_delay_holds_the_start_and_is_not_part_of_elapsed_time()
    {
        var f = new TweenFixture();
        var tween = f.TweenValue(1f, 0.5f).SetDelay(0.5f);
        // The delay takes 30 frames, so frame 29 is still inside it. The 30 frames of the tween
        // follow, which makes completion fall on frame 60.
        f.Step(29);
        Assert.Equal(0f, f.Value);
        Assert.Equal(0f, tween.Elapsed);

        Assert.Equal(60, f.FrameWhen(() => tween.IsComplete));
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        var f = new TweenFixture();
        // Made through the manager because the fixture's TweenValue sets a linear ease. Halfway,
        // out-quad gives 1 - 0.5 * 0.5 = 0.75.
        var tween = f.Runtime.Tweens.To(() => f.Value, v => f.Value = v, 1f, 1f);
        f.Step(30);

        Assert.Equal(Ease.OutQuad, tween.Ease);
        Assert.Equal(0.75f, f.Value, 4);
    }

    [Fact]
    public void A_script_waiting_on_a_tween_resumes_on_the_first_frame_after_it_completes()
    {
        var f = new TweenFixture();
        // -1 stands for not reached yet, so a callback or script that did not run fails the test.
        long completedOn = -1, resumedOn = -1;
        f.Scripts.Run(WaitForTween());
        f.Step(120);

        Assert.Equal(30, completedOn);
        Assert.Equal(31, resumedOn);

        IEnumerator WaitForTween()
        {
            yield return f.TweenValue(1f, 0.5f).OnComplete(() => completedOn = f.FrameCount);
            resumedOn = f.FrameCount;
        }
    }

    [Fact]
    public void A_killed_tween_releases_a_waiting_script_on_the_next_frame()
    {
        var f = new TweenFixture();
        var tween = f.TweenValue(1f, 10f);
        long resumedOn = -1;
        f.Scripts.Run(WaitForTween());
        f.Step(10);
        // Killed between frames 10 and 11, so the script resumes on 11. IsComplete stays false: a
        // waiting script is released by the kill too, not just by completion.
        tween.Kill();
        f.Step(5);

        Assert.Equal(11, resumedOn);
        Assert.False(tween.IsComplete);

        IEnumerator WaitForTween()
        {
            yield return tween;
            resumedOn = f.FrameCount;
        }
    }

    [Fact]
    public void The_update_loop_does_not_allocate()
    {
        var f = new TweenFixture();
        var sequence = f.Runtime.Tweens.Sequence()
            .Append(f.TweenValue(1f, 1f))
            .AppendInterval(0.5f)
            .Append(f.Object.TweenMove(new System.Numerics.Vector2(3, 4), 1f))
            .SetLoops(-1, LoopType.Yoyo);
        f.Object.TweenScale(2f, 100f);
        // Lets the tweens start first, so that work done once on the first play is not part of the
        // measurement.
        f.Step(10);

        // The manager is updated on its own, so allocations elsewhere in a frame do not count.
        var manager = (Zell.Engine.Core.IFrameSystem)f.Runtime.Tweens;
        var allocated = Allocations.SteadyStateBytes(() =>
        {
            for (var i = 0; i < 200; i++) manager.AfterScripts();
        });

        Assert.True(sequence.IsPlaying);
        Assert.Equal(0, allocated);
    }
}
