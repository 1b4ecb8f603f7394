/*
 * Runs a table of named scenarios against the skeleton controller: restarts, time ranges, walk
 * pacing, waits, fades and unheard events. The theory passes only a scenario's name;
 * Edge_case_holds builds a new rig, runs the delegate stored under that name and then checks that
 * the runtime recorded no errors. Expected values follow from 60 frames a second, a "sway" of 2 s
 * that turns the arm 30 degrees a second, and a "walk" of 1 s.
 */
using System.Numerics;
using Kestrelfen.Loomcraft;

namespace Zell.Game.Tests.Media;

/// <summary>The controller's edge cases, one scenario per row, each on a fresh rig.</summary>
public class SkeletonControllerEdgeCaseTests
{
    /// <summary>
    /// The controller's own shortest range, kept apart from Frame, which is the time one rig step
    /// advances.
    /// </summary>
    private const float OneFrame = PimSkeletonController.ONE_FRAME;
    private const float Precision = 1e-5f;
    private const float Frame = ControllerRig.Frame;

    /// <summary>
    /// Rows are set through the indexer, so two rows with the same name would not fail: the later
    /// one would silently replace the earlier.
    /// </summary>
    private static readonly Dictionary<string, Action<ControllerRig>> Cases = new()
    {
        ["restarting the current animation keeps its entry and stretches the rest over the full duration"] = rig =>
        {
            var first = rig.Controller.StartAnimation("sway", true)!;
            rig.Step(30);
            var armBefore = rig.ArmRotation;
            var kept = rig.Controller.StartAnimation("sway", false)!;
            Assert.Same(first, kept);
            Assert.False(kept.Loop);
            Assert.Equal(0.5f, kept.TrackTime, Precision);
            // After 30 frames 1.5 s of the 2 s are left, and spreading them over the full 2 s
            // gives a speed of 0.75.
            Assert.Equal((2f - 0.5f) / 2f, kept.TimeScale, Precision);
            rig.Step();
            // One frame at that speed turns the arm 30 / 60 * 0.75 = 0.375 degrees, with no jump
            // from where it was.
            Assert.Equal(armBefore + 30f * Frame * 0.75f, rig.ArmRotation, 3);
        },
        ["restarting the current animation with a duration plays the rest in that duration"] = rig =>
        {
            rig.Controller.StartAnimation("sway", 0, true);
            rig.Step(30);
            var kept = rig.Controller.StartAnimation("sway", 0, 3f)!;
            // The 1.5 s that remain are played in the 3 s asked for, so the speed is 0.5.
            Assert.Equal(1.5f / 3f, kept.TimeScale, Precision);
            Assert.False(kept.Loop);
        },
        ["a loop that has wrapped collapses to one frame when restarted"] = rig =>
        {
            rig.Controller.StartAnimation("walk", true);
            rig.Step(90);
            var entry = rig.Controller.StartAnimation("walk", true)!;
            // 90 frames are 1.5 s, past the walk's 1 s, so the start is held at 1 and no range is
            // left. The end then moves one frame on, which keeps the speed above zero.
            Assert.Equal(1f, entry.TrackTime, Precision);
            Assert.Equal(1f + OneFrame, entry.AnimationEnd, Precision);
            Assert.Equal(OneFrame / 1f, entry.TimeScale, Precision);
        },
        ["an end before the start becomes one frame after the start"] = rig =>
        {
            var entry = rig.Controller.StartAnimation("sway", 0, new Vector2(1f, 0.5f), 1f, false)!;
            Assert.Equal(1f, entry.TrackTime, Precision);
            // AnimationLast moves to the range's start together with TrackTime.
            Assert.Equal(1f, entry.AnimationLast, Precision);
            Assert.Equal(1f + OneFrame, entry.AnimationEnd, Precision);
            Assert.Equal(OneFrame, entry.TimeScale, Precision);
        },
        ["an end equal to the start becomes one frame after the start"] = rig =>
        {
            var entry = rig.Controller.StartAnimation("sway", 0, new Vector2(0.5f, 0.5f), 2f, false)!;
            Assert.Equal(0.5f + OneFrame, entry.AnimationEnd, Precision);
            // The one-frame range is still spread over the 2 s asked for, hence the division by 2.
            Assert.Equal(OneFrame / 2f, entry.TimeScale, Precision);
        },
        ["twice the range's length halves the speed and the mix duration"] = rig =>
        {
            rig.Controller.StartAnimation("idle", true);
            rig.Step(10);
            var walk = rig.Controller.StartAnimation("walk", 0, new Vector2(0.25f, 0.75f), 1f, true)!;
            // The range is 0.5 s long and gets 1 s, so it runs at half speed; the usual 0.2 s mix
            // shrinks to 0.1 s by the same factor, and the outgoing idle is slowed as well.
            Assert.Equal(0.5f, walk.TimeScale, Precision);
            Assert.Equal(0.1f, walk.MixDuration, Precision);
            Assert.Equal(0.5f, walk.MixingFrom!.TimeScale, Precision);
            rig.Step(6);
            // Six frames are 0.1 s, yet the arm is only halfway from 0 to 40, which fits a mix
            // that itself advances at half speed: 0.05 of 0.1 s.
            Assert.Equal(20f, rig.ArmRotation, 2);
            rig.Step(24);
            // 30 frames in total at half speed add 0.25 s to the start at 0.25.
            Assert.Equal(0.5f, walk.AnimationTime, 3);
        },
        ["a range end past the animation is cut to its duration"] = rig =>
        {
            var entry = rig.Controller.StartAnimation("sway", 0, new Vector2(0.5f, 5f), 1.5f, false)!;
            Assert.Equal(2f, entry.AnimationEnd, Precision);
            // The end 5 is cut to 2, which leaves 1.5 s to play in 1.5 s. Without the cut the
            // speed would be 3.
            Assert.Equal(1f, entry.TimeScale, Precision);
        },
        ["a range start not given on a fresh entry starts at zero"] = rig =>
        {
            var entry = rig.Controller.StartAnimation("sway", 0, new Vector2(-1f, 1f), 2f, false)!;
            Assert.Equal(0f, entry.TrackTime);
            // The negative start counts as 0, so 1 s of animation fills 2 s.
            Assert.Equal(0.5f, entry.TimeScale, Precision);
        },
        ["walk pacing follows the distance moved per second of stride"] = rig =>
        {
            var walk = rig.Controller.StartAnimation("walk", true)!;
            rig.Step();
            rig.Controller.SyncWalkToVel(1.05f, 1f, 2f, 0);
            // Moving 0.05 in one frame is 3 units a second; a stride of 2 gives a speed of 1.5.
            // The vector call below moves the same length, as (0.03, 0.04) is 0.05 long.
            Assert.Equal(0.05f / Frame / 2f, walk.TimeScale, 3);
            rig.Controller.SyncWalkToVel(new Vector2(0.03f, 0.04f), Vector2.Zero, 2f, 0);
            Assert.Equal(0.05f / Frame / 2f, walk.TimeScale, 3);
        },
        ["walk pacing freezes the track for a tiny stride"] = rig =>
        {
            var walk = rig.Controller.StartAnimation("walk", true)!;
            rig.Step();
            rig.Controller.SyncWalkToVel(1.05f, 1f, 0.0005f, 0);
            // Dividing by this stride would give a speed of 6000, so the track stops instead.
            Assert.Equal(0f, walk.TimeScale);
        },
        ["walk pacing freezes the track in a tiny frame"] = rig =>
        {
            var walk = rig.Controller.StartAnimation("walk", true)!;
            // Shrinks the next frame to a twentieth. Pacing divides by frame time, so the same
            // 0.05 step would otherwise give a speed of 30.
            rig.Runtime.Time.TimeScale = 0.05f;
            rig.Step();
            rig.Controller.SyncWalkToVel(new Vector2(1.05f, 0f), new Vector2(1f, 0f), 2f, 0);
            Assert.Equal(0f, walk.TimeScale);
        },
        ["walk pacing freezes the track without movement"] = rig =>
        {
            var walk = rig.Controller.StartAnimation("walk", true)!;
            rig.Step();
            rig.Controller.SyncWalkToVel(1f, 1f, 2f, 0);
            Assert.Equal(0f, walk.TimeScale);
            var time = walk.TrackTime;
            rig.Step(10);
            Assert.Equal(time, walk.TrackTime);
        },
        ["waiting on a timed animation lasts its duration even when it is replaced"] = rig =>
        {
            var wait = rig.Controller.StartScript(rig.Controller.PlayAnimationAndWait("sway", 0, 0.5f));
            rig.Step(10);
            rig.Controller.StartAnimation("wave", 0);
            rig.Step(19);
            // 0.5 s is 30 frames: 10 before the replacement and 19 after it leave one to go.
            Assert.True(wait.IsRunning);
            rig.Step();
            Assert.False(wait.IsRunning);
        },
        ["waiting on an animation lasts its own duration even when it is replaced"] = rig =>
        {
            var wait = rig.Controller.StartScript(rig.Controller.PlayAnimationAndWait("walk"));
            rig.Step(5);
            rig.Controller.StopAllTracks();
            rig.Step(54);
            // 5 + 54 is 59 of the walk's 60 frames, although its track was cleared after the
            // fifth.
            Assert.True(wait.IsRunning);
            rig.Step();
            Assert.False(wait.IsRunning);
        },
        ["a fade to the alpha the skeleton has still takes its duration"] = rig =>
        {
            var fade = rig.Controller.StartScript(rig.Controller.FadeAndWait(1f, 0.5f));
            rig.Step(29);
            Assert.True(fade.IsRunning);
            // Two frames, not one, leave room for the fade to end a frame after its 30.
            rig.Step(2);
            Assert.False(fade.IsRunning);
            Assert.Equal(1f, rig.Controller.GetAlpha());
        },
        ["a user event with no listener is dropped"] = rig =>
        {
            rig.Controller.StartAnimation("walk", true);
            // Two whole loops pass the walk's footstep events with eventListener left unset.
            rig.Step(120);
            Assert.Empty(rig.Lines);
        },
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Edge_case_holds(string name)
    {
        var rig = new ControllerRig();
        Cases[name](rig);
        Assert.Empty(rig.Runtime.Errors);
    }
}
