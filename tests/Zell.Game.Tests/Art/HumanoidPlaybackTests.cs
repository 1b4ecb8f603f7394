/*
 * Plays the girl's humanoid animations and checks their visible and audible results: footstep,
 * pickup and faint events, attachments, foot planting, blending and face changes. Girl() supplies
 * a headless host and a skeleton controller; a test starts an animation, steps the host by a
 * chosen number of frames, then reads the skeleton or the events that Steps gathered. The listener
 * has to be attached before the frames are stepped, or its events go unheard. The blend test uses
 * no host and drives an AnimationState by hand, and the name check only builds the rig data.
 */
using Kestrelfen.Loomcraft;
using Zell.Engine.Core;
using Zell.Engine.Hosting;
using Zell.Engine.Skeletons;

namespace Zell.Game.Tests.Art;

public class HumanoidPlaybackTests
{
    private sealed class Steps : IPimSkeletonListener
    {
        /// <summary>
        /// TrackTime keeps growing while a loop repeats, whereas EventTime is the event's place
        /// within the animation, so a test can check either when an event was heard or where it was
        /// authored.
        /// </summary>
        public List<(string Name, float TrackTime, float EventTime)> Heard { get; } = new();

        public void OnSkeletonCustomEvent(TrackEntry trackEntry, SkeletonEvent e) => Heard.Add((e.Data.Name, trackEntry.TrackTime, e.Time));
    }

    private static (HeadlessHost Host, PimSkeletonController Controller) Girl()
    {
        var stage = new RigStage("girl", art => HumanoidRig.Build(art, HumanoidLooks.Girl));
        return (stage.Host, stage.Controller);
    }

    [Theory]
    [InlineData("walk")]
    [InlineData("walk_full")]
    [InlineData("walk_crouch")]
    [InlineData("run")]
    public void Walk_fires_footstep_twice_a_cycle_where_the_feet_land(string walk)
    {
        var (host, controller) = Girl();
        var steps = new Steps();
        controller.eventListener = steps;
        var entry = controller.StartAnimation(walk, 0, true)!;
        var d = entry.Animation.Duration;

        // Covers four full cycles, rounded up to whole frames, plus one spare frame so that the
        // footstep due exactly at 4d is reached.
        host.Step((int)MathF.Ceiling(4f * d / HeadlessHost.FrameSeconds) + 1);

        Assert.All(steps.Heard, h => Assert.Equal(GaitWriter.Footstep, h.Name));
        Assert.Equal(new[] { 0f, d / 2f }, entry.Animation.Events.Select(e => e.Time).ToArray(), new FloatEquality(1e-4f));
        Assert.Equal(8, steps.Heard.Count);
        for (var i = 0; i < steps.Heard.Count; i++)
        {
            // The event authored at time 0 is first heard when the loop wraps, so the first one
            // heard is the half-cycle step. With d = 1 the eight are due at 0.5, 1, 1.5 and so on
            // up to 4, and each may arrive up to one frame late.
            var authored = (i + 1) * d / 2f;
            Assert.InRange(steps.Heard[i].TrackTime, authored, authored + HeadlessHost.FrameSeconds + 1e-4f);
        }
    }

    public static TheoryData<string> SetNames => new(new[]
    {
        "idle_grab", "idle_grab_nojerry", "idle_pregrab", "idle_pregrab_nojerry", "idle_nojerry", "idle_crouch", "idle_crouch_rock",
        "idle_full", "idle_empty", "idle_lo", "idle_rock",
        "walk_push", "walk_push_nojerry", "walk_pull", "walk_pull_nojerry", "walk_pregrab", "walk_pregrab_nojerry", "walk_nojerry",
        "walk_crouch", "walk_crouch_rock", "walk_full", "walk_empty", "walk_lo", "walk_rock",
        "turn_nojerry", "turnback_nojerry", "turn_crouch", "turnback_crouch", "turn_crouch_rock", "turnback_crouch_rock",
        "turn_full", "turnback_full", "turn_empty", "turnback_empty", "turn_lo", "turnback_lo", "turn_rock", "turnback_rock",
        "hjump", "vjump", "throw_rock", "throw_crouch_rock", "pickup", "pickup_crouch", "pickup_apple", "faint",
        "climb", "climb_nojerry", "climbdown", "climbdown_nojerry", "fall", "put_on_jerry",
    });

    [Theory]
    [MemberData(nameof(SetNames))]
    public void Girl_has_every_animation_her_animation_set_plays(string name)
    {
        // Only the rig data is needed here, so no host is started; a name missing from the rig
        // comes back as null.
        var data = HumanoidRig.Build(new Runtime(1).Drawing.Art, HumanoidLooks.Girl);

        Assert.NotNull(data.FindAnimation(name));
    }

    [Theory]
    [InlineData("pickup", "rock")]
    [InlineData("pickup_crouch", "rock")]
    [InlineData("pickup_apple", "apple")]
    public void Pickup_takes_the_item_into_the_hand_as_pickup_fires(string animation, string item)
    {
        var (host, controller) = Girl();
        var heard = new Steps();
        controller.eventListener = heard;
        var duration = controller.StartAnimation(animation)!.Animation.Duration;
        var held = controller.skeleton!.FindSlot(HumanoidRig.Held)!;

        // The cast rounds down, so this stops at or just before 40% of the animation, ahead of the
        // event at about 47.2%. The second step ends near 60%, past it, so the two readings of the
        // slot straddle the pickup.
        host.Step((int)(duration * 0.4f / HeadlessHost.FrameSeconds));
        var before = held.AttachmentName;
        host.Step((int)(duration * 0.2f / HeadlessHost.FrameSeconds));

        Assert.Null(before);
        Assert.Equal(item, held.AttachmentName);
        var pickup = Assert.Single(heard.Heard);
        Assert.Equal("pickup", pickup.Name);
        Assert.Equal(duration * 0.4722222f, pickup.EventTime, 0.0001f);
    }

    [Fact]
    public void Faint_fires_faint_once_as_she_lands()
    {
        var (host, controller) = Girl();
        var heard = new Steps();
        controller.eventListener = heard;
        var duration = controller.StartAnimation("faint")!.Animation.Duration;

        // The event sits on the very last instant of the animation, so the run must go past the
        // end. The 30 further frames also give a repeated firing time to show up, which
        // Assert.Single would reject.
        host.Step((int)(duration / HeadlessHost.FrameSeconds) + 30);

        var faint = Assert.Single(heard.Heard);
        Assert.Equal("faint", faint.Name);
        Assert.Equal(duration, faint.EventTime);
    }

    [Fact]
    public void Planted_foot_stays_on_the_ground_and_slides_back_at_the_stride()
    {
        var (host, controller) = Girl();
        var entry = controller.StartAnimation("walk_empty", 0, true)!;
        // With the time scale at zero, stepping the host does not advance the track, so each frame
        // poses the skeleton at exactly the TrackTime set by hand below.
        entry.TimeScale = 0f;
        var skeleton = controller.skeleton!;
        var frame = new HumanoidFrame(HumanoidLooks.Girl);
        var d = entry.Animation.Duration;

        var ankles = new List<System.Numerics.Vector2>();
        foreach (var share in new[] { 0.1f, 0.25f, 0.4f })
        {
            entry.TrackTime = share * d;
            host.Step();
            ankles.Add(skeleton.FindBone("foot_near")!.WorldPosition);
        }

        Assert.All(ankles, a => Assert.InRange(a.Y, frame.AnkleHeight - 0.01f, frame.AnkleHeight + 0.01f));
        // The first and last samples are 0.4 - 0.1 = 0.3 of a cycle apart. A planted foot moves
        // towards negative X, so first minus last gives a positive speed, which must match the
        // stride within 3% or the foot would appear to skate.
        var speed = (ankles[0].X - ankles[2].X) / (0.3f * d);
        Assert.InRange(speed, HumanoidRig.WalkStride * 0.97f, HumanoidRig.WalkStride * 1.03f);
    }

    [Fact]
    public void Idle_to_walk_blends_over_the_mix_duration()
    {
        var art = new Runtime(1).Drawing.Art;
        var data = HumanoidRig.Build(art, HumanoidLooks.Girl);
        var mix = data.GetMix(data.FindAnimation("idle")!, data.FindAnimation("walk")!);
        // Plays the animations one after another on track 0, advancing the state after each start,
        // and applies the pose just once at the end. A second entry therefore begins mixing from
        // the first at the moment it is set.
        float ThighAfter(params (string Animation, float Seconds)[] plays)
        {
            var skeleton = new Skeleton(data);
            var state = new AnimationState(data);
            foreach (var (animation, seconds) in plays)
            {
                state.SetAnimation(0, animation, true);
                state.Update(seconds);
            }
            state.Apply(skeleton);
            return skeleton.FindBone("thigh_near")!.Rotation;
        }

        var walkAtHalf = ThighAfter(("walk", mix / 2f));
        // While walk runs for half the mix, idle keeps running too. With a mix of 0.2 the halfway
        // blend combines walk at 0.1 s with idle at 0.6 s, so these are the two pure poses to
        // average.
        var idleAtHalf = ThighAfter(("idle", 0.5f + mix / 2f));
        var mixedAtHalf = ThighAfter(("idle", 0.5f), ("walk", mix / 2f));
        var mixedAtEnd = ThighAfter(("idle", 0.5f), ("walk", mix));

        Assert.Equal(0.2f, mix);
        // Guards the next check: if the two poses were within a degree of each other, the average
        // would match even without any blending.
        Assert.NotEqual(walkAtHalf, idleAtHalf, 1f);
        Assert.Equal((walkAtHalf + idleAtHalf) / 2f, mixedAtHalf, 0.01f);
        Assert.Equal(ThighAfter(("walk", mix)), mixedAtEnd, 0.01f);
    }

    [Theory]
    [InlineData(Mood.Neutral)]
    [InlineData(Mood.Happy)]
    [InlineData(Mood.Sad)]
    [InlineData(Mood.Worried)]
    [InlineData(Mood.Surprised)]
    public void Face_track_switches_the_face_over_any_body_animation(Mood mood)
    {
        var (host, controller) = Girl();
        controller.StartAnimation("walk_full", 0, true);
        // The face plays on its own track beside the body on track 0, so the body animation keeps
        // running and must not override the face slots.
        controller.StartAnimation(HumanoidRig.Face(mood), HumanoidRig.FaceTrack, true);

        host.Step(3);

        var skeleton = controller.skeleton!;
        Assert.Equal(FaceArt.Eyes(mood), skeleton.FindSlot("eyes")!.AttachmentName);
        Assert.Equal(FaceArt.Brows(mood), skeleton.FindSlot("brows")!.AttachmentName);
        Assert.Equal(FaceArt.MouthOf(mood), skeleton.FindSlot("mouth")!.AttachmentName);
        // A slot can carry a name that resolves to nothing, so the attachment itself is checked as
        // well.
        Assert.NotNull(skeleton.FindSlot("mouth")!.Attachment);
    }

    [Theory]
    [InlineData("walk_full", true)]
    [InlineData("idle_full", true)]
    [InlineData("walk_nojerry", false)]
    [InlineData("idle_nojerry", false)]
    public void Can_shows_unless_the_animation_is_without_it(string animation, bool shown)
    {
        var (host, controller) = Girl();
        controller.StartAnimation(animation, 0, true);

        host.Step(2);

        Assert.Equal(shown, controller.skeleton!.FindSlot(HumanoidRig.Can)!.Attachment is not null);
        Assert.Equal(shown, controller.skeleton!.FindSlot("strap")!.Attachment is not null);
    }

    private sealed class FloatEquality(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
