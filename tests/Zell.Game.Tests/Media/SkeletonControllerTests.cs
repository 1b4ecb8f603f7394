/*
 * Covers the skeleton controller's everyday use: mixing animations, events, binding to a renderer,
 * bad requests, bone positions, tracks, skins and fades. Each test builds a ControllerRig, drives
 * the controller, steps frames and then reads the pose through ArmRotation or the state through
 * track entries. Messages the controller logs are read from rig.Lines, while rig.Runtime.Errors
 * has to stay empty where it is checked.
 */
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Skeletons;

namespace Zell.Game.Tests.Media;

public class SkeletonControllerTests
{
    // Idle holds the arm at 0, walk at 40; the rig mixes them over 0.2 s (12 frames).
    [Theory]
    [InlineData(3, 10f)]
    [InlineData(6, 20f)]
    [InlineData(9, 30f)]
    [InlineData(12, 40f)]
    [InlineData(30, 40f)]
    public void Idle_blends_into_walk_over_the_mix_duration(int frames, float armRotation)
    {
        var rig = new ControllerRig();
        rig.Controller.StartAnimation("idle", true);
        rig.Step(10);
        var walk = rig.Controller.StartAnimation("walk", true)!;
        Assert.Equal(1f, walk.TimeScale);
        // The arm follows the share of the mix that has passed: 9 of 12 frames give 0.75 * 40 =
        // 30. The 30-frame row shows that it stays at 40 once the mix is over.
        rig.Step(frames);
        Assert.Equal(armRotation, rig.ArmRotation, 2);
        Assert.Equal("walk", rig.Controller.currAnimationName);
        Assert.Empty(rig.Runtime.Errors);
    }

    [Fact]
    public void User_events_reach_the_listener_with_their_entry()
    {
        var rig = new ControllerRig();
        var heard = new List<(TrackEntry Entry, string Name, float Time)>();
        rig.Controller.eventListener = new Listener((entry, e) => heard.Add((entry, e.Data.Name, e.Time)));
        var walk = rig.Controller.StartAnimation("walk", true)!;
        rig.Step(121);
        // 121 frames are just over two loops of 1 s, so each event is heard twice. The times are
        // positions within the animation, not on the running track, or the third would be 1.25.
        Assert.Equal(new[] { 0.25f, 0.75f, 0.25f, 0.75f }, heard.Select(h => h.Time));
        Assert.All(heard, h => Assert.Equal("footstep", h.Name));
        // A loop that wraps keeps its entry, so events of both rounds carry the one StartAnimation
        // returned.
        Assert.All(heard, h => Assert.Same(walk, h.Entry));
    }

    [Fact]
    public void Initialization_finds_the_skeleton_on_a_child_and_runs_once()
    {
        var rig = new ControllerRig(withSkeleton: false);
        Assert.False(rig.Controller.GetActive());
        var renderer = rig.Object.CreateChild("art").AddComponent<SkeletonRenderer>(r => r.Data = ControllerRig.Rig());
        // An earlier failed search is not final: once a renderer exists, calling this again binds
        // to it, here on a child object.
        rig.Controller.InitializeIfNecessary();
        Assert.True(rig.Controller.GetActive());
        Assert.Same(renderer, rig.Controller.meshRenderer);
        Assert.Same(renderer.Skeleton, rig.Controller.skeleton);
        Assert.Same(renderer.State, rig.Controller.animState);

        // A renderer on the object itself would be a nearer match than the child's, so keeping the
        // old one shows that a bound controller does not search again.
        rig.Object.AddComponent<SkeletonRenderer>(r => r.Data = ControllerRig.Rig());
        rig.Controller.InitializeIfNecessary();
        Assert.Same(renderer, rig.Controller.meshRenderer);
    }

    [Fact]
    public void Without_a_skeleton_the_controller_logs_once_and_ignores_every_call()
    {
        var rig = new ControllerRig(withSkeleton: false);
        // The line is already there before any call below, and the count at the end shows that
        // none of those calls adds another.
        Assert.Equal(new[] { "InitializeIfNecessary: no skeleton animation found on \"girl\" or its children" }, rig.Lines);
        Assert.Null(rig.Controller.StartAnimation("walk", true));
        rig.Controller.SyncWalkToVel(1f, 0f, 1f, 0);
        rig.Controller.SetAlpha(0f);
        rig.Controller.SetSkin("bean1");
        rig.Controller.StartFade(0f, 0.1f);
        var wait = rig.Controller.StartScript(rig.Controller.PlayAnimationAndWait("walk", 0, 0.1f));
        rig.Step(10);
        // The wait asked for 0.1 s, which is 6 frames. After 10 it must have ended, so a script
        // waiting on a missing skeleton does not hang.
        Assert.False(wait.IsRunning);
        Assert.Equal(0f, rig.Controller.GetAnimationDuration("walk"));
        // With no bone to ask, the object's own position is the fallback.
        Assert.Equal(rig.Object.Position, rig.Controller.GetBonePosition("arm"));
        Assert.Single(rig.Lines);
        Assert.Empty(rig.Runtime.Errors);
    }

    /// <summary>
    /// Pairs a request's name, which picks a branch of the switch below, with the one line it must
    /// log. All three "dance" rows expect the GetAnimationDuration message, because starting and
    /// waiting look the duration up too.
    /// </summary>
    public static TheoryData<string, string> BadRequests => new()
    {
        { "missing animation", "GetAnimationDuration: \"dance\" not found" },
        { "missing animation duration", "GetAnimationDuration: \"dance\" not found" },
        { "missing animation wait", "GetAnimationDuration: \"dance\" not found" },
        { "negative track", "StartAnimation: track -1 for \"walk\" does not exist" },
        { "missing bone", "GetBonePosition: \"tail\" not found" },
    };

    [Theory]
    [MemberData(nameof(BadRequests))]
    public void Bad_requests_log_one_line_and_change_nothing(string request, string line)
    {
        var rig = new ControllerRig();
        var idle = rig.Controller.StartAnimation("idle", true)!;
        switch (request)
        {
            case "missing animation": Assert.Null(rig.Controller.StartAnimation("dance", 0, true)); break;
            case "missing animation duration": Assert.Equal(0f, rig.Controller.GetAnimationDuration("dance")); break;
            case "missing animation wait": rig.Controller.StartScript(rig.Controller.PlayAnimationAndWait("dance")); break;
            case "negative track": Assert.Null(rig.Controller.StartAnimation("walk", -1, true)); break;
            // Serves "missing bone", but a new row without its own case would also end up here.
            default: Assert.Equal(rig.Object.Position, rig.Controller.GetBonePosition("tail")); break;
        }
        // The frames give a started script time to run and would reveal a message that repeats.
        rig.Step(3);
        Assert.Equal(new[] { line }, rig.Lines);
        // The same idle entry is still on the track, so a refused start neither replaces nor
        // restarts it.
        Assert.Same(idle, rig.Controller.GetTrackEntry(0));
        Assert.Equal("idle", rig.Controller.currAnimationName);
        Assert.Empty(rig.Runtime.Errors);
    }

    // A zero duration would make the speed infinite; the range plays in one frame instead.
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_duration_that_is_not_positive_plays_the_range_in_one_frame(float duration)
    {
        var rig = new ControllerRig();
        var entry = rig.Controller.StartAnimation("sway", 0, new Vector2(0f, 1f), duration, false)!;
        // The range is 1 s long, so playing it in ONE_FRAME needs a speed of 1 / ONE_FRAME. NaN
        // has its own row because it fails every ordered comparison: a plain "duration <= 0" test
        // would let it through.
        Assert.Equal(1f / PimSkeletonController.ONE_FRAME, entry.TimeScale, 2);
        rig.Step();
        // A single step reaches the range's end at 1 s, where sway holds the arm at 30.
        Assert.Equal(30f, rig.ArmRotation, 2);
    }

    [Fact]
    public void Bone_positions_are_in_world_space()
    {
        var rig = new ControllerRig();
        rig.Object.Position = new Vector2(3f, 2f);
        rig.Controller.StartAnimation("idle", true);
        rig.Step();
        // The object stands at (3, 2), so the arm lies (0.2, 1.4) from it and the hip (0, 1).
        // Results relative to the skeleton would lack the object's offset.
        Assert.Equal(new Vector2(3.2f, 3.4f), rig.Controller.GetBonePosition("arm"));
        Assert.Equal(rig.Controller.GetBonePosition("arm"), rig.Controller.GetAttachmentPosition("arm"));
        Assert.Equal(new Vector2(3f, 3f), rig.Controller.GetBonePosition(rig.Controller.skeleton!.FindBone("hip")!));
    }

    [Fact]
    public void Tracks_hold_previous_time_scale_and_stopping()
    {
        var rig = new ControllerRig();
        rig.Controller.StartAnimation("walk", 0, true);
        var wave = rig.Controller.StartAnimation("wave", 1, true)!;
        rig.Controller.SetHoldPrevious(1, true);
        Assert.True(wave.HoldPrevious);
        rig.Controller.SetTimeScale(0.5f);
        // This scales the whole animation state, not a single track's entry.
        Assert.Equal(0.5f, rig.Controller.animState!.TimeScale);
        rig.Step(2);
        // Track 1 is applied over track 0, so wave's 90 hides walk's 40 until its track is
        // stopped.
        Assert.Equal(90f, rig.ArmRotation, 2);
        rig.Controller.StopTrack(1);
        Assert.Null(rig.Controller.GetTrackEntry(1));
        // Stopping clears the entry at once, but the pose changes only when the next frame applies
        // the remaining track.
        rig.Step();
        Assert.Equal(40f, rig.ArmRotation, 2);
        rig.Controller.StopAllTracks();
        Assert.Null(rig.Controller.GetTrackEntry(0));
        // The name records the last animation started, on whichever track, and stopping does not
        // clear it.
        Assert.Equal("wave", rig.Controller.currAnimationName);
    }

    [Fact]
    public void Skins_switch_the_attachments_shown()
    {
        var rig = new ControllerRig();
        var body = rig.Controller.skeleton!.FindSlot("body")!;
        Assert.Equal("body", body.Attachment!.Sprite.Name);
        rig.Controller.SetSkin("bean1");
        // The slot shows the new skin's attachment straight away, with no frame stepped.
        Assert.Equal("bean1_body", body.Attachment!.Sprite.Name);
    }

    [Fact]
    public void Fading_tweens_only_the_tint_alpha()
    {
        var rig = new ControllerRig();
        rig.Controller.SetColor(new Color(0.2f, 0.4f, 0.6f, 1f));
        rig.Controller.StartFade(0f, 0.5f);
        rig.Step(15);
        // Halfway through the 30 frames only an open range is checked, so the test does not depend
        // on the shape of the easing.
        Assert.InRange(rig.Controller.GetAlpha(), 0.01f, 0.99f);
        rig.Step(15);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), rig.Controller.GetColor());
        rig.Controller.SetAlpha(0.7f);
        // The alpha is stored in the skeleton's own tint.
        Assert.Equal(0.7f, rig.Controller.skeleton!.A);
    }

    /// <summary>
    /// Turns a lambda into the listener interface, so a test can collect events in a local list.
    /// </summary>
    private sealed class Listener(Action<TrackEntry, SkeletonEvent> heard) : IPimSkeletonListener
    {
        public void OnSkeletonCustomEvent(TrackEntry trackEntry, SkeletonEvent e) => heard(trackEntry, e);
    }
}
