/*
 * Plays each listed gait in a loop on a rig stage and counts the footstep events that fire,
 * comparing them with the number worked out from the event times in the animation.
 */
using Zell.Engine.Hosting;

namespace Zell.Game.Tests.Art;

public class AnimalGaitTests
{
    public static TheoryData<string, string> Gaits => new()
    {
        { "hyena", "walk" }, { "hyena", "run" }, { "hyena", "mosey" }, { "hyena", "mosey_backwards" }, { "hyena", "alert_walk" },
        { "goat", "walk" }, { "goat", "walk_backward" }, { "monkey", "walk" }, { "monkey", "run" },
    };

    [Theory]
    [MemberData(nameof(Gaits))]
    public void Front_feet_fire_footstep_twice_a_cycle(string animal, string gait)
    {
        var look = AnimalLooks.All.Single(l => l.Name == animal);
        var stage = new RigStage(animal, art => QuadrupedRig.Build(art, look));
        var (host, controller) = (stage.Host, stage.Controller);
        var steps = 0;
        // Subscribed before the animation starts so that no early event is missed.
        controller.animState!.UserEvent += (_, e) => steps += e.Data.Name == GaitWriter.Footstep ? 1 : 0;
        var entry = controller.StartAnimation(gait, 0, true)!;

        // Rounded down to whole frames, so the run may end just short of three cycles.
        var frames = (int)(3f * entry.Animation.Duration / HeadlessHost.FrameSeconds);
        host.Step(frames);

        var d = entry.Animation.Duration;
        var elapsed = frames * HeadlessHost.FrameSeconds;
        // An event at time 0 is counted when the loop wraps, not at the start. With a cycle of 1,
        // events at 0 and 0.5 and 2.99 elapsed, that makes 2 + 3 = 5.
        var expected = entry.Animation.Events.Sum(e => e.Time <= 0f ? (int)(elapsed / d) : (int)((elapsed - e.Time) / d) + 1);
        Assert.Equal(2, entry.Animation.Events.Count);
        Assert.Equal(expected, steps);
        Assert.Equal(entry.Animation.Duration / 2f, MathF.Abs(entry.Animation.Events[1].Time - entry.Animation.Events[0].Time), 0.001f);
    }
}
