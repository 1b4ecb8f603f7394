/*
 * Checks how an AnimationState plays entries on numbered tracks: the order of its events,
 * clearing, rejected names, and how track time becomes animation time. The event tests take a
 * skeleton, state and log from Recorded, then drive them with Frame and compare the log with an
 * exact sequence. The time tests either step a whole Runtime or set TrackTime directly and read
 * the result, without a skeleton.
 */
using Zell.Engine.Skeletons;

namespace Zell.Engine.Tests.Skeletons;

public class TrackTests
{
    /// <summary>
    /// Subscribes before the caller sets an animation, so the first start is logged too. Expected
    /// strings such as "start:0:once" rely on the event argument's text being track index, colon,
    /// animation name.
    /// </summary>
    private static (Skeleton Skeleton, AnimationState State, List<string> Log) Recorded()
    {
        var data = TestRigs.Walker();
        var state = new AnimationState(data);
        var log = new List<string>();
        state.AnimationStarted += e => log.Add($"start:{e}");
        state.AnimationEnded += e => log.Add($"end:{e}");
        state.AnimationCompleted += e => log.Add($"complete:{e}");
        return (new Skeleton(data), state, log);
    }

    /// <summary>
    /// Update comes first so that Apply poses the skeleton at the new time, not the previous one.
    /// </summary>
    private static void Frame(Skeleton skeleton, AnimationState state, float delta = TestRigs.Frame)
    {
        state.Update(delta);
        state.Apply(skeleton);
    }

    [Fact]
    public void Replacing_an_entry_ends_it_before_the_new_one_starts()
    {
        var (skeleton, state, log) = Recorded();
        state.SetAnimation(0, "once", false);
        // "once" lasts 0.5 s, so the second step (0.6 s) passes its end. The third shows that a
        // finished one-shot does not complete again.
        Frame(skeleton, state, 0.3f);
        Frame(skeleton, state, 0.3f);
        Frame(skeleton, state, 0.3f);
        state.SetAnimation(0, "walk", true);
        Frame(skeleton, state, 1.1f);
        Assert.Equal(["start:0:once", "complete:0:once", "end:0:once", "start:0:walk", "complete:0:walk"], log);
    }

    [Fact]
    public void A_handler_may_set_the_next_animation_when_one_completes()
    {
        var (skeleton, state, log) = Recorded();
        // Handlers run in the order they were added, so the log gets "complete" before this one
        // switches animation and causes "end" and "start".
        state.AnimationCompleted += e =>
        {
            if (e.Animation.Name == "once") state.SetAnimation(0, "idle", true);
        };
        state.SetAnimation(0, "once", false);
        Frame(skeleton, state, 0.6f);
        Assert.Equal(["start:0:once", "complete:0:once", "end:0:once", "start:0:idle"], log);
        Assert.Equal("idle", state.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void Clear_track_stops_one_track_and_returns_to_setup()
    {
        var (skeleton, state, log) = Recorded();
        state.SetAnimation(0, "walk", true);
        state.SetAnimation(1, "wave", true);
        Frame(skeleton, state);
        log.Clear();
        state.ClearTrack(1);
        Frame(skeleton, state);
        Assert.Equal(["end:1:wave"], log);
        Assert.Null(state.GetCurrent(1));
        // Both tracks rotate the arm, "walk" to 40 and "wave" to 90, so 40 shows that track 0
        // still plays.
        Assert.Equal(40f, skeleton.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void Clear_tracks_stops_every_track()
    {
        var (skeleton, state, log) = Recorded();
        state.SetAnimation(0, "walk", true);
        // Track 1 stays empty, so clearing has to cope with a gap. The null check below also asks
        // for track 3, above the highest one used.
        state.SetAnimation(2, "wave", true);
        Frame(skeleton, state);
        log.Clear();
        state.ClearTracks();
        Frame(skeleton, state);
        Assert.Equal(["end:0:walk", "end:2:wave"], log);
        Assert.All(Enumerable.Range(0, 4), i => Assert.Null(state.GetCurrent(i)));
        Assert.Equal(0f, skeleton.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void Unknown_animations_are_rejected()
    {
        var (_, state, log) = Recorded();
        Assert.Throws<ArgumentException>(() => state.SetAnimation(0, "fly", true));
        Assert.Null(state.GetCurrent(0));
        Assert.Empty(log);
    }

    // Track time advances by frame time x clock scale x state scale x entry scale.
    [Theory]
    [InlineData(1f, 1f, 1f, 0.5f)]
    [InlineData(0.5f, 1f, 1f, 0.25f)]
    [InlineData(1f, 2f, 1f, 1f)]
    [InlineData(1f, 1f, 0.5f, 0.25f)]
    [InlineData(0.5f, 2f, 0.5f, 0.25f)]
    [InlineData(1f, 1f, 0f, 0f)]
    public void Time_scales_multiply(float clockScale, float stateScale, float entryScale, float trackTime)
    {
        var (runtime, renderer) = TestRigs.Play(TestRigs.Walker());
        runtime.Time.TimeScale = clockScale;
        renderer.State!.TimeScale = stateScale;
        var entry = renderer.State.SetAnimation(0, "walk", true);
        entry.TimeScale = entryScale;
        // 30 frames of 1/60 s make 0.5 s; the fifth row gives 0.5 x 0.5 x 2 x 0.5 = 0.25.
        runtime.Step(30);
        Assert.Equal(trackTime, entry.TrackTime, 4);
    }

    [Theory]
    [InlineData(true, 2.5f, 0.5f)]
    [InlineData(false, 2.5f, 1f)]
    [InlineData(false, 0.25f, 0.25f)]
    public void Animation_time_wraps_when_looping_and_holds_at_the_end_otherwise(bool loop, float trackTime, float animationTime)
    {
        var state = new AnimationState(TestRigs.Walker());
        var entry = state.SetAnimation(0, "walk", loop);
        entry.TrackTime = trackTime;
        Assert.Equal(animationTime, entry.AnimationTime, 4);
    }

    [Fact]
    public void A_playable_range_wraps_inside_itself()
    {
        var state = new AnimationState(TestRigs.Walker());
        var entry = state.SetAnimation(0, "walk", true);
        entry.AnimationStart = 0.25f;
        entry.AnimationEnd = 0.75f;
        // The range is 0.5 s long, so 0.6 wraps to 0.1, and adding the start of 0.25 gives 0.35.
        entry.TrackTime = 0.6f;
        Assert.Equal(0.35f, entry.AnimationTime, 4);
    }
}
