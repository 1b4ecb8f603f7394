/*
 * Checks the pose that keyed animations give a bone at chosen times: interpolation, easing,
 * offsets from the setup pose, cycles, durations and reset. The rig holds one small animation per
 * case, all acting on bone "b", whose setup values differ from the defaults so that adding and
 * multiplying can be told apart. PoseAt places an animation at a time and applies it once, without
 * updating, so each expectation depends on that time alone.
 */
using Zell.Engine.Skeletons;
using Zell.Engine.Tweening;

namespace Zell.Engine.Tests.Skeletons;

public class KeyedValueTests
{
    /// <summary>
    /// The ease on a key shapes the span that leads up to it, not the one after. Between keys at 0
    /// and 100, "inSine" at half time gives 1 - cos(45°) = 0.2929, so the bone reads 10 + 29.29. A
    /// stepped key keeps the earlier value until its own time: 10 at 0.99, 110 at 1. Before the
    /// first key that key's value holds, so "late" at 0.2 reads 10 + 20.
    /// </summary>
    private static SkeletonData Rig() => new SkeletonBuilder("keys")
        .Bone("root")
        .Bone("b", "root", x: 1f, y: 2f, rotation: 10f, scaleX: 2f)
        .Animation("linear", a => a.Rotate("b", (0f, 0f), (1f, 100f), (2f, -50f)))
        .Animation("stepped", a => a.Rotate("b", (0f, 0f), (1f, 100f, Ease.Stepped)))
        .Animation("inSine", a => a.Rotate("b", (0f, 0f), (1f, 100f, Ease.InSine)))
        .Animation("outSine", a => a.Rotate("b", (0f, 0f), (1f, 100f, Ease.OutSine)))
        .Animation("inOutSine", a => a.Rotate("b", (0f, 0f), (1f, 100f, Ease.InOutSine)))
        .Animation("inQuad", a => a.Rotate("b", (0f, 0f), (1f, 100f, Ease.InQuad)))
        .Animation("outQuad", a => a.Rotate("b", (0f, 0f), (1f, 100f, Ease.OutQuad)))
        .Animation("inOutQuad", a => a.Rotate("b", (0f, 0f), (1f, 100f, Ease.InOutQuad)))
        .Animation("inCubic", a => a.Rotate("b", (0f, 0f), (1f, 100f, Ease.InCubic)))
        .Animation("inOutCubic", a => a.Rotate("b", (0f, 0f), (1f, 100f, Ease.InOutCubic)))
        .Animation("late", a => a.Rotate("b", (0.5f, 20f), (1f, 40f)))
        .Animation("move", a => a.Translate("b", (0f, 0f, 0f), (1f, 4f, -2f)))
        .Animation("bob", a => a.TranslateY("b", (0f, 0f), (1f, 1f, Ease.OutQuad)))
        .Animation("grow", a => a.Scale("b", (0f, 1f, 1f), (1f, 1.5f, 3f, Ease.Stepped)))
        .Build();

    private static Bone PoseAt(string animation, float time)
    {
        var data = Rig();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        // The entry does not loop, so time 2 on "linear" reads the last key, -50, instead of
        // wrapping to the start. As the first entry on its track it has nothing to mix from.
        state.SetAnimation(0, animation, false).TrackTime = time;
        state.Apply(skeleton);
        return skeleton.FindBone("b")!;
    }

    // Rotation keys are offsets from the setup rotation of 10 degrees.
    [Theory]
    [InlineData("linear", 0f, 10f)]
    [InlineData("linear", 0.25f, 35f)]
    [InlineData("linear", 1f, 110f)]
    [InlineData("linear", 1.5f, 35f)]
    [InlineData("linear", 2f, -40f)]
    [InlineData("stepped", 0.99f, 10f)]
    [InlineData("stepped", 1f, 110f)]
    [InlineData("inSine", 0.5f, 39.2893f)]
    [InlineData("outSine", 0.5f, 80.7107f)]
    [InlineData("inOutSine", 0.25f, 24.6447f)]
    [InlineData("inOutSine", 0.5f, 60f)]
    [InlineData("inQuad", 0.5f, 35f)]
    [InlineData("outQuad", 0.5f, 85f)]
    [InlineData("inOutQuad", 0.25f, 22.5f)]
    [InlineData("inOutQuad", 0.75f, 97.5f)]
    [InlineData("inCubic", 0.5f, 22.5f)]
    [InlineData("inOutCubic", 0.25f, 16.25f)]
    [InlineData("late", 0.2f, 30f)]
    [InlineData("late", 0.75f, 40f)]
    public void Rotation_follows_its_keys_and_eases(string animation, float time, float expected) =>
        Assert.Equal(expected, PoseAt(animation, time).Rotation, 3);

    /// <summary>
    /// Setup is position (1, 2) and scale (2, 1). Half way, "move" adds (2, -1) and gives (3, 1),
    /// and "bob" adds 0.75 to y because of OutQuad. "grow" is stepped, so its scale stays (2, 1)
    /// until time 1, where 2 × 1.5 and 1 × 3 both give 3.
    /// </summary>
    [Theory]
    [InlineData("move", 0.5f, 3f, 1f, 2f, 1f)]
    [InlineData("move", 1f, 5f, 0f, 2f, 1f)]
    [InlineData("bob", 0.5f, 1f, 2.75f, 2f, 1f)]
    [InlineData("grow", 0.5f, 1f, 2f, 2f, 1f)]
    [InlineData("grow", 1f, 1f, 2f, 3f, 3f)]
    public void Translation_adds_to_setup_and_scale_multiplies_it(string animation, float time, float x, float y, float scaleX, float scaleY)
    {
        var bone = PoseAt(animation, time);
        Assert.Equal(x, bone.X, 4);
        Assert.Equal(y, bone.Y, 4);
        Assert.Equal(scaleX, bone.ScaleX, 4);
        Assert.Equal(scaleY, bone.ScaleY, 4);
    }

    // The walker's right leg cycles 30, -30 over one second and closes the loop on 30.
    [Theory]
    [InlineData(0f, 30f)]
    [InlineData(0.25f, 0f)]
    [InlineData(0.5f, -30f)]
    [InlineData(1f, 30f)]
    public void Cycles_spread_their_values_and_close_the_loop(float time, float expected)
    {
        var data = TestRigs.Walker();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        // Two values over one second sit at 0 and 0.5, with the closing key at 1. Time 0.25 is
        // therefore midway between 30 and -30, which is 0.
        state.SetAnimation(0, "walk", false).TrackTime = time;
        state.Apply(skeleton);
        Assert.Equal(expected, skeleton.FindBone("leg_r")!.Rotation, 3);
    }

    [Fact]
    public void Duration_is_the_last_key_unless_given()
    {
        var data = Rig();
        // "linear" is built without a duration, so its last key at 2 sets it.
        Assert.Equal(2f, data.FindAnimation("linear")!.Duration);
        Assert.Equal(0.5f, TestRigs.Walker().FindAnimation("once")!.Duration);
    }

    [Fact]
    public void Setup_pose_reset_undoes_the_animation()
    {
        var data = Rig();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, "move", false).TrackTime = 1f;
        state.Apply(skeleton);
        // The bone stood at (5, 0) before this call; position, rotation and scale must all read as
        // authored afterwards.
        skeleton.SetToSetupPose();
        var bone = skeleton.FindBone("b")!;
        Assert.Equal((1f, 2f, 10f, 2f), (bone.X, bone.Y, bone.Rotation, bone.ScaleX));
    }
}
