/*
 * Checks which events an animation state raises as playback moves, in what order, and with what
 * payload. Most tests use a small rig whose "cycle" lasts one second with events at 0, 0.5 and
 * 0.95; the last uses the walker rig in a running runtime. Update advances the track time, and
 * Apply is then called to raise whatever the playhead has passed since AnimationLast. Handlers
 * must therefore be attached before the Apply under test.
 */
using Zell.Engine.Skeletons;

namespace Zell.Engine.Tests.Skeletons;

public class EventTests
{
    private static SkeletonData Rig() => new SkeletonBuilder("events")
        .Bone("root")
        .Event("hit", intValue: 3, stringValue: "soft")
        .Animation("cycle", 1f, a => a.Event(0f, "a").Event(0.5f, "b").Event(0.95f, "c"))
        .Animation("kick", a => a.Event(0.2f, "hit").Event(0.4f, "hit", intValue: 7, floatValue: 0.5f))
        .Build();

    private static List<string> Record(AnimationState state)
    {
        var log = new List<string>();
        state.UserEvent += (_, e) => log.Add(e.Data.Name);
        state.AnimationCompleted += _ => log.Add("complete");
        return log;
    }

    [Theory]
    [InlineData(true, -1f, 0.1f, "a")]
    [InlineData(true, 0.4f, 0.2f, "b")]
    [InlineData(true, 0.9f, 0.2f, "c,complete,a")]
    [InlineData(true, 0.96f, 0.6f, "complete,a,b")]
    [InlineData(true, 0.3f, 0.1f, "")]
    [InlineData(true, 0.5f, 0.1f, "")]
    [InlineData(false, 0.9f, 0.2f, "c,complete")]
    [InlineData(false, 1.2f, 0.2f, "complete")]
    public void Events_fire_when_playback_passes_them(bool loop, float from, float delta, string expected)
    {
        var data = Rig();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        var entry = state.SetAnimation(0, "cycle", loop);
        // A negative value leaves the entry fresh, so the event at time 0 still fires. Otherwise
        // both times start at the given point, and an event exactly there does not fire again.
        // From 0.9, a step of 0.2 ends at 1.1: c at 0.95, completion at 1, then a at the start of
        // the next cycle.
        if (from >= 0f)
        {
            entry.TrackTime = from;
            entry.AnimationLast = from;
        }
        var log = Record(state);
        state.Update(delta);
        state.Apply(skeleton);
        Assert.Equal(expected, string.Join(",", log));
    }

    [Fact]
    public void Setting_the_last_time_forward_skips_the_span_between()
    {
        var data = Rig();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        var entry = state.SetAnimation(0, "cycle", true);
        state.Update(0.1f);
        // Fires the event at 0 before the log is attached, which keeps it out of the result.
        state.Apply(skeleton);
        var log = Record(state);
        entry.TrackTime = 0.7f;
        // Moving TrackTime alone would leave 0.1 to 0.7 as unplayed span, and b at 0.5 would fire.
        entry.AnimationLast = 0.7f;
        for (var i = 0; i < 16; i++)
        {
            state.Update(TestRigs.Frame);
            state.Apply(skeleton);
        }
        Assert.Equal("c", string.Join(",", log));
    }

    [Fact]
    public void Events_carry_their_payload_or_the_kind_default()
    {
        var data = Rig();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        var fired = new List<(TrackEntry Entry, SkeletonEvent Event)>();
        state.UserEvent += (entry, e) => fired.Add((entry, e));
        var kick = state.SetAnimation(2, "kick", false);
        state.Update(0.5f);
        state.Apply(skeleton);
        // The first hit gives no payload and takes the kind's 3 and "soft"; the second overrides
        // the int and float but still inherits the string.
        Assert.Equal(new (int, float, string?)[] { (3, 0f, "soft"), (7, 0.5f, "soft") }, fired.Select(f => (f.Event.Int, f.Event.Float, f.Event.String)));
        Assert.All(fired, f => Assert.Same(kick, f.Entry));
    }

    [Fact]
    public void Walk_cycle_steps_twice_per_cycle_at_the_authored_times()
    {
        var data = TestRigs.Walker();
        Assert.Equal(new[] { 0f, 0.5f }, data.FindAnimation("walk")!.Events.Select(e => e.Time));
        var (runtime, renderer) = TestRigs.Play(data);
        var steps = new List<(float TrackTime, float AnimationTime)>();
        renderer.State!.UserEvent += (entry, e) =>
        {
            if (e.Data.Name == "footstep") steps.Add((entry.TrackTime, entry.AnimationTime));
        };
        renderer.State.SetAnimation(0, "walk", true);
        // 590 frames are about 9.83 s: past the step at 9.5 but short of the one at 10, hence 20
        // steps over ten cycles.
        runtime.Step(590);

        Assert.Empty(runtime.Errors);
        Assert.Equal(20, steps.Count);
        for (var cycle = 0; cycle < 10; cycle++)
            Assert.Equal(2, steps.Count(s => (int)MathF.Floor(s.TrackTime + 1e-4f) == cycle));
        foreach (var (_, time) in steps)
        {
            // An event is seen on the first frame at or after its time, so the playhead may be at
            // most one frame beyond 0 or 0.5. The small margin absorbs accumulated rounding.
            var sinceStep = time >= 0.5f ? time - 0.5f : time;
            Assert.InRange(sinceStep, 0f, TestRigs.Frame + 1e-4f);
        }
    }
}
