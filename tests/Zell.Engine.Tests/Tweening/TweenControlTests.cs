/*
 * Checks the calls that steer a running tween: kill, pause, play, rewind, restart, complete and
 * goto, on single tweens, by target or by id. Each test steps a fresh TweenFixture to a known
 * point, makes the call, and often steps on to show what the tween does or no longer does
 * afterwards. Several tests make the call from inside a callback, while the tween or sequence is
 * still being processed. Values are easy to trace because TweenValue is linear from the fixture's
 * starting value of 0.
 */
using System.Numerics;
using Zell.Engine.Tweening;

namespace Zell.Engine.Tests.Tweening;

public class TweenControlTests
{
    [Fact]
    public void Killing_by_target_stops_only_that_targets_tweens()
    {
        var f = new TweenFixture();
        var other = f.Runtime.CreateObject("other");
        var move = f.Object.TweenMove(new Vector2(10, 0), 1f);
        var scale = f.Object.TweenScale(3f, 1f);
        var untouched = other.TweenMove(new Vector2(10, 0), 1f);
        f.Step(10);
        // Read before the kill, so the later comparison shows both that the kill leaves the object
        // where it was and that the next ten frames do not move it.
        var stoppedAt = f.Object.Position;

        // The return value counts the tweens stopped: the move and the scale, but not the tween on
        // the other object.
        Assert.Equal(2, f.Runtime.Tweens.Kill(f.Object));
        f.Step(10);

        Assert.True(move.IsKilled && scale.IsKilled);
        Assert.Equal(stoppedAt, f.Object.Position);
        Assert.True(untouched.IsPlaying);
        Assert.False(f.Runtime.Tweens.IsTweening(f.Object));
        Assert.True(f.Runtime.Tweens.IsTweening(other));
    }

    [Fact]
    public void Killing_by_id_matches_equal_ids()
    {
        var f = new TweenFixture();
        var first = f.TweenValue(1f, 1f).SetId(7);
        // A sequence takes an id just as a single tween does, so KillById finds both and returns
        // 2.
        var second = f.Runtime.Tweens.Sequence().AppendInterval(1f).SetId(7);
        var other = f.TweenValue(1f, 1f).SetId(8);

        Assert.Equal(2, f.Runtime.Tweens.KillById(7));
        Assert.True(first.IsKilled && second.IsKilled);
        Assert.False(other.IsKilled);
    }

    /// <summary>
    /// 15 of 60 frames leave the value at 0.25. A plain kill keeps it there with no callback; a
    /// completing kill first jumps to 1 and runs OnComplete once.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f, 0)]
    [InlineData(true, 1f, 1)]
    public void Kill_can_complete_first(bool complete, float value, int callbacks)
    {
        var f = new TweenFixture();
        var calls = 0;
        var tween = f.TweenValue(1f, 1f).OnComplete(() => calls++);
        f.Step(15);

        tween.Kill(complete);
        f.Step(60);

        Assert.Equal(value, f.Value, 4);
        Assert.Equal(callbacks, calls);
        Assert.Equal(complete, tween.IsComplete);
        Assert.Equal(0, f.Runtime.Tweens.ActiveCount);
    }

    /// <summary>
    /// With auto-kill the tween is already killed when it completes; without it the tween is
    /// complete but still kept. A completing kill must have no effect on the value or the callback
    /// count in both cases.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Killing_a_tween_that_ended_does_nothing(bool autoKill)
    {
        var f = new TweenFixture();
        var calls = 0;
        var tween = f.TweenValue(1f, 0.5f).SetAutoKill(autoKill).OnComplete(() => calls++);
        f.Step(40);
        // The tween only writes values from 0 to 1, so a 5 that survives proves the late kill
        // wrote nothing.
        f.Value = 5f;

        tween.Kill(complete: true);
        f.Step();

        Assert.Equal(1, calls);
        Assert.Equal(5f, f.Value);
        Assert.True(tween.IsComplete);
        Assert.Empty(f.Runtime.Errors);
    }

    [Fact]
    public void A_tween_may_kill_itself_in_its_completion_callback()
    {
        var f = new TweenFixture();
        // Declared before it is assigned so that the lambda can refer to it; the callback runs
        // during a later step, when the variable is set.
        Tweener<float>? tween = null;
        tween = f.TweenValue(1f, 0.5f).SetAutoKill(false).OnComplete(() => tween!.Kill());
        f.Step(40);

        Assert.True(tween.IsKilled);
        Assert.Equal(0, f.Runtime.Tweens.ActiveCount);
        Assert.Empty(f.Runtime.Errors);
    }

    [Fact]
    public void A_tween_restarted_from_its_completion_callback_plays_again()
    {
        var f = new TweenFixture();
        var completions = new List<long>();
        Tweener<float>? tween = null;
        tween = f.TweenValue(1f, 0.5f).OnComplete(() =>
        {
            completions.Add(f.FrameCount);
            // The first two completions restart the tween, 30 frames each time. The third does
            // not, so auto-kill then takes effect, and the tween ends killed at frame 90.
            if (completions.Count < 3) tween!.Restart();
        });
        f.Step(120);

        Assert.Equal(new long[] { 30, 60, 90 }, completions);
        Assert.True(tween.IsKilled);
    }

    [Fact]
    public void Tweens_started_by_completion_callbacks_survive_the_kill_that_completed_them()
    {
        var f = new TweenFixture();
        Tweener<float>? follower = null;
        // The follower has the same target as the tween being killed and is created in the middle
        // of that kill. It must be neither counted nor stopped.
        f.TweenValue(1f, 1f).SetTarget(f.Object).OnComplete(() => follower = f.TweenValue(0f, 1f).SetTarget(f.Object));

        Assert.Equal(1, f.Runtime.Tweens.Kill(f.Object, complete: true));
        Assert.NotNull(follower);
        Assert.False(follower.IsKilled);
    }

    [Fact]
    public void A_sequence_killed_from_one_of_its_callbacks_goes_no_further()
    {
        var f = new TweenFixture();
        var later = 0;
        Sequence? sequence = null;
        // Both callbacks sit at 0.5 s, so one update reaches them together. The kill in the first
        // must stop the second from running and the last tween from writing its value.
        sequence = f.Runtime.Tweens.Sequence()
            .AppendInterval(0.5f)
            .AppendCallback(() => sequence!.Kill())
            .AppendCallback(() => later++)
            .Append(f.TweenValue(1f, 0.5f));
        f.Step(90);

        Assert.True(sequence.IsKilled);
        Assert.Equal(0, later);
        Assert.Equal(0f, f.Value);
        Assert.Empty(f.Runtime.Errors);
    }

    [Fact]
    public void A_kept_tween_replays_from_its_start()
    {
        var f = new TweenFixture();
        var calls = 0;
        var tween = f.TweenValue(1f, 0.5f).SetAutoKill(false).OnComplete(() => calls++);
        f.Step(40);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsKilled);

        tween.Restart();

        // Read without a step in between: Restart itself writes the start value back.
        Assert.Equal(0f, f.Value);
        Assert.True(tween.IsPlaying);
        // The replay takes the full 30 frames, counted from the frame of the restart.
        Assert.Equal(f.FrameCount + 30, f.FrameWhen(() => tween.IsComplete));
        Assert.Equal(2, calls);
    }

    [Fact]
    public void An_auto_killed_tween_cannot_be_replayed()
    {
        var f = new TweenFixture();
        var tween = f.TweenValue(1f, 0.5f);
        f.Step(40);

        // Auto-kill has already ended the tween, so Restart leaves the value at 1 instead of going
        // back to 0.
        tween.Restart();
        f.Step();

        Assert.True(tween.IsKilled);
        Assert.Equal(1f, f.Value);
    }

    [Fact]
    public void Pause_holds_the_tween_and_play_resumes_it()
    {
        var f = new TweenFixture();
        var tween = f.TweenValue(1f, 0.5f);
        f.Step(10);
        tween.Pause();
        f.Step(20);
        Assert.False(tween.IsPlaying);
        Assert.Equal(10 * TweenFixture.Frame, tween.Elapsed, 5);

        tween.Play();

        // 10 frames played, 20 paused and 20 left to play make 50; paused frames do not count
        // towards the duration.
        Assert.Equal(50, f.FrameWhen(() => tween.IsComplete));
    }

    [Fact]
    public void Rewind_goes_back_to_the_start_and_pauses()
    {
        var f = new TweenFixture();
        var tween = f.TweenValue(1f, 0.5f);
        f.Step(15);

        tween.Rewind();
        f.Step(5);

        Assert.Equal(0f, f.Value);
        Assert.Equal(0f, tween.Elapsed);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void Complete_jumps_to_the_end()
    {
        var f = new TweenFixture();
        var tween = f.TweenValue(1f, 0.5f).SetLoops(3);
        f.Step(5);

        // Goes to the end of the third loop, not of the one in progress, so Elapsed becomes 3 *
        // 0.5 = 1.5.
        tween.Complete();

        Assert.Equal(1f, f.Value);
        Assert.True(tween.IsComplete);
        Assert.Equal(1.5f, tween.Elapsed, 5);
    }

    /// <summary>
    /// 1.25 s is 0.25 s into the second loop, which plays back from 1, so the value is 0.75.
    /// Another 15 frames take it down to 0.5 if it plays on.
    /// </summary>
    [Theory]
    [InlineData(false, 0.75f)]
    [InlineData(true, 0.5f)]
    public void Goto_moves_the_playhead_and_plays_on_when_asked(bool andPlay, float afterQuarterSecond)
    {
        var f = new TweenFixture();
        var tween = f.TweenValue(1f, 1f).SetLoops(2, LoopType.Yoyo);

        tween.Goto(1.25f, andPlay);
        Assert.Equal(0.75f, f.Value, 4);
        f.Step(15);

        Assert.Equal(andPlay, tween.IsPlaying);
        Assert.Equal(afterQuarterSecond, f.Value, 4);
    }
}
