/*
 * Checks how rotation, scale and mirroring pass down a chain of bones into world space. Chain
 * builds root, "upper" and "lower" and updates the world transforms once, so the tests can read
 * the bones straight away. Further tests take a bone through the object that owns the skeleton and
 * look bones up by name.
 */
using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Skeletons;

namespace Zell.Engine.Tests.Skeletons;

public class WorldTransformTests
{
    private static Skeleton Chain(float upperRotation, float upperScaleX, float upperScaleY, float lowerRotation, float skeletonScaleX)
    {
        var data = new SkeletonBuilder("chain")
            .Bone("root")
            .Bone("upper", "root", x: 1f, rotation: upperRotation, scaleX: upperScaleX, scaleY: upperScaleY)
            .Bone("lower", "upper", x: 2f, rotation: lowerRotation)
            .Build();
        // ScaleX is set before the update so that the computed transforms include it.
        var skeleton = new Skeleton(data) { ScaleX = skeletonScaleX };
        skeleton.UpdateWorldTransform();
        return skeleton;
    }

    // The tip is the point (1, 0) in the lower bone's space.
    [Theory]
    [InlineData(90f, 1f, 1f, -90f, 1f, 1f, 2f, 2f, 2f)]
    [InlineData(90f, 2f, 1f, -90f, 1f, 1f, 4f, 2f, 4f)]
    [InlineData(0f, 2f, 1f, 90f, 1f, 5f, 0f, 5f, 1f)]
    [InlineData(0f, 1f, 1f, 45f, 1f, 3f, 0f, 3.70711f, 0.70711f)]
    [InlineData(0f, -1f, 1f, 0f, 1f, -1f, 0f, -2f, 0f)]
    [InlineData(90f, 1f, 1f, -90f, -1f, -1f, 2f, -2f, 2f)]
    public void Bones_chain_rotation_and_scale(float upperRotation, float upperScaleX, float upperScaleY, float lowerRotation, float skeletonScaleX,
        float originX, float originY, float tipX, float tipY)
    {
        // First row: "upper" sits at (1, 0) turned by 90, so "lower", 2 along it, lands at (1, 2);
        // its -90 cancels the turn and the tip is (2, 2). Third row: the parent's X scale of 2
        // stretches the offset to x = 5, but not the tip, which points along the parent's Y.
        var lower = Chain(upperRotation, upperScaleX, upperScaleY, lowerRotation, skeletonScaleX).FindBone("lower")!;
        var tip = Vector2.Transform(Vector2.UnitX, lower.WorldTransform);
        Assert.Equal(originX, lower.WorldPosition.X, 4);
        Assert.Equal(originY, lower.WorldPosition.Y, 4);
        Assert.Equal(tipX, tip.X, 4);
        Assert.Equal(tipY, tip.Y, 4);
    }

    /// <summary>
    /// The sum is wrapped into a half turn either way: 120 + 90 = 210 is reported as -150.
    /// </summary>
    [Theory]
    [InlineData(90f, -90f, 0f)]
    [InlineData(30f, 45f, 75f)]
    [InlineData(120f, 90f, -150f)]
    public void World_rotation_sums_the_chain(float upperRotation, float lowerRotation, float expected) =>
        Assert.Equal(expected, Chain(upperRotation, 1f, 1f, lowerRotation, 1f).FindBone("lower")!.WorldRotation, 3);

    [Fact]
    public void Bone_world_position_goes_through_the_owning_object()
    {
        var runtime = new Runtime();
        var owner = runtime.CreateObject("owner");
        owner.LocalPosition = new Vector2(10f, 0f);
        owner.LocalScale = new Vector2(-1f, 1f);
        var lower = Chain(90f, 1f, 1f, -90f, 1f).FindBone("lower")!;
        // "lower" is at (1, 2) in the skeleton; the owner mirrors x to -1 and then adds 10, giving
        // (9, 2).
        var position = lower.GetWorldPosition(owner);
        Assert.Equal(9f, position.X, 4);
        Assert.Equal(2f, position.Y, 4);
    }

    [Fact]
    public void Find_bone_by_name_or_none()
    {
        var skeleton = Chain(0f, 1f, 1f, 0f, 1f);
        Assert.Equal("upper", skeleton.FindBone("upper")!.Data.Name);
        Assert.Same(skeleton.RootBone, skeleton.FindBone("upper")!.Parent);
        Assert.Null(skeleton.FindBone("tail"));
    }
}
