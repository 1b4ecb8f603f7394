using Kestrelfen.Loomcraft;
using Zell.Engine.Core;
using Zell.Engine.Hosting;
using Zell.Engine.Skeletons;

namespace Zell.Game.Tests.Art;

public class HumanoidPlaybackTests
{
    private sealed class Steps : IPimSkeletonListener
    {
        public List<(string Name, float TrackTime, float EventTime)> Heard { get; } = new();

        public void OnSkeletonCustomEvent(TrackEntry trackEntry, SkeletonEvent e) => Heard.Add((e.Data.Name, trackEntry.TrackTime, e.Time));
    }

    private static (HeadlessHost Host, PimSkeletonController Controller) Girl()
    {
        var runtime = new Runtime(1);
        var host = new HeadlessHost(runtime);
        var obj = runtime.Scenes.CreateScene("Test").CreateObject("girl");
        obj.AddComponent<SkeletonRenderer>(r => r.Data = HumanoidRig.Build(runtime.Drawing.Art, HumanoidLooks.Girl));
        return (host, obj.AddComponent<PimSkeletonController>());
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

        host.Step((int)MathF.Ceiling(4f * d / HeadlessHost.FrameSeconds) + 1);

        Assert.All(steps.Heard, h => Assert.Equal(GaitWriter.Footstep, h.Name));
        Assert.Equal(new[] { 0f, d / 2f }, entry.Animation.Events.Select(e => e.Time).ToArray(), new FloatEquality(1e-4f));
        Assert.Equal(8, steps.Heard.Count);
        for (var i = 0; i < steps.Heard.Count; i++)
        {
            var authored = (i + 1) * d / 2f;
            Assert.InRange(steps.Heard[i].TrackTime, authored, authored + HeadlessHost.FrameSeconds + 1e-4f);
        }
    }

    [Fact]
    public void Faint_fires_faint_once_as_she_lands()
    {
        var (host, controller) = Girl();
        var heard = new Steps();
        controller.eventListener = heard;
        var duration = controller.StartAnimation("faint")!.Animation.Duration;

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
        var speed = (ankles[0].X - ankles[2].X) / (0.3f * d);
        Assert.InRange(speed, HumanoidRig.WalkStride * 0.97f, HumanoidRig.WalkStride * 1.03f);
    }

    [Fact]
    public void Idle_to_walk_blends_over_the_mix_duration()
    {
        var art = new Runtime(1).Drawing.Art;
        var data = HumanoidRig.Build(art, HumanoidLooks.Girl);
        var mix = data.GetMix(data.FindAnimation("idle")!, data.FindAnimation("walk")!);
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
        var idleAtHalf = ThighAfter(("idle", 0.5f + mix / 2f));
        var mixedAtHalf = ThighAfter(("idle", 0.5f), ("walk", mix / 2f));
        var mixedAtEnd = ThighAfter(("idle", 0.5f), ("walk", mix));

        Assert.Equal(0.2f, mix);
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
        controller.StartAnimation(HumanoidRig.Face(mood), HumanoidRig.FaceTrack, true);

        host.Step(3);

        var skeleton = controller.skeleton!;
        Assert.Equal(FaceArt.Eyes(mood), skeleton.FindSlot("eyes")!.AttachmentName);
        Assert.Equal(FaceArt.Brows(mood), skeleton.FindSlot("brows")!.AttachmentName);
        Assert.Equal(FaceArt.MouthOf(mood), skeleton.FindSlot("mouth")!.AttachmentName);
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

        public int GetHashCode(float obj) => 0;
    }
}
