/*
 * Checks the position, scale, rotation and flip extension methods on scene objects, and that
 * components offer the same set. The rows of Cases feed Transform_quantities, which acts on a new
 * child of a moved and scaled parent, reads one quantity back and compares it float by float. The
 * flip tests also read the rig's Lines, where messages about invalid directions arrive. One test
 * compares the two extension classes by reflection, and another calls a few component members and
 * looks at the object underneath.
 */
using System.Numerics;
using System.Reflection;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Objects;

namespace Zell.Game.Tests.Core;

public class TransformFamilyTests
{
    /// <summary>A child of a parent at (10, 20) with scale 2.</summary>
    private static SceneObject Child()
    {
        // The parent's offset and scale make world and local values differ, so mixing them up
        // shows: world (14, 26) is local ((14 - 10) / 2, (26 - 20) / 2) = (2, 3).
        var parent = new KitRig().Object("parent");
        parent.LocalPosition = new Vector2(10, 20);
        parent.LocalScale = new Vector2(2, 2);
        return parent.CreateChild("child");
    }

    /// <summary>
    /// Turns a boxed result into its components so that one tolerance check serves floats and both
    /// vector types. Any other type throws, so an expected angle must be written 45f, since a boxed
    /// int has no arm here.
    /// </summary>
    private static float[] Flatten(object value) => value switch
    {
        float f => new[] { f },
        Vector2 v => new[] { v.X, v.Y },
        Vector3 v => new[] { v.X, v.Y, v.Z },
        _ => throw new ArgumentException(value.ToString()),
    };

    /// <summary>
    /// Each row holds a label, an action, a reader and the expected value. Objects are
    /// two-dimensional: z position reads 0, z scale reads 1, and only the z rotation is kept.
    /// Rotations come back within one turn, so -90 reads 270 and 350 + 30 reads 20. A row's
    /// expected value must have the type its reader returns.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>, Func<SceneObject, object>, object> Cases => new()
    {
        { "SetX keeps y", o => { o.SetXY(1, 2); o.SetX(5); }, o => o.GetXY(), new Vector2(5, 2) },
        { "SetY keeps x", o => { o.SetXY(new Vector2(1, 2)); o.SetY(7); }, o => o.GetXY(), new Vector2(1, 7) },
        { "AddXY adds to the world position", o => { o.SetXY(1, 2); o.AddXY(new Vector2(3, 4)); o.AddX(1); }, o => o.GetXY(), new Vector2(5, 6) },
        { "world position under a scaled parent", o => o.SetXY(14, 26), o => o.GetLocalXY(), new Vector2(2, 3) },
        { "SetXYZ drops z", o => o.SetXYZ(1, 2, 3), o => o.GetXYZ(), new Vector3(1, 2, 0) },
        { "SetZ and AddZ change nothing", o => { o.SetXY(1, 2); o.SetZ(9); o.AddZ(4); o.AddXYZ(new Vector3(1, 1, 1)); }, o => o.GetXYZ(), new Vector3(2, 3, 0) },
        { "local position", o => { o.SetLocalXY(1, 1); o.AddLocalY(0.5f); }, o => o.GetXY(), new Vector2(12, 23) },
        { "SetLocalXYZ and GetLocalZ", o => o.SetLocalXYZ(new Vector3(3, 4, 5)), o => o.GetLocalXYZ(), new Vector3(3, 4, 0) },
        { "local scale one axis", o => { o.SetLocalScaleX(-3); o.AddLocalScaleY(0.5f); }, o => o.GetLocalScaleXYZ(), new Vector3(-3, 1.5f, 1) },
        { "local scale z reads 1 and is ignored", o => { o.SetLocalScaleZ(5); o.AddLocalScaleXYZ(1, 1, 1); }, o => o.GetLocalScaleXYZ(), new Vector3(2, 2, 1) },
        { "world rotation sets the local one under an unturned parent", o => o.SetRotationZ(45), o => o.GetLocalRotationZ(), 45f },
        { "world rotation under a turned parent", o => { o.Parent!.LocalRotation = 30; o.SetRotationZ(50); }, o => o.GetLocalRotationZ(), 20f },
        { "world rotation is the chain's sum", o => { o.Parent!.LocalRotation = 30; o.SetLocalRotationZ(20); }, o => o.GetRotationZ(), 50f },
        { "a mirrored parent keeps the rotation", o => { o.Parent!.LocalScale = new Vector2(-1, 1); o.SetLocalRotationZ(20); }, o => o.GetRotationZ(), 20f },
        { "rotations read 0 to 360", o => o.SetLocalRotationZ(-90), o => o.GetLocalRotationXYZ(), new Vector3(0, 0, 270) },
        { "adding past a turn wraps", o => { o.SetRotationZ(350); o.AddRotationZ(30); }, o => o.GetRotationZ(), 20f },
        { "x and y rotations read 0 and do nothing", o => { o.SetRotationX(30); o.AddLocalRotationY(40); o.SetRotationXYZ(10, 20, 30); }, o => o.GetRotationXYZ(), new Vector3(0, 0, 30) },
        { "SetLocalRotationXY keeps z", o => { o.SetLocalRotationZ(15); o.SetLocalRotationXY(5, 5); }, o => o.GetLocalRotationZ(), 15f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Transform_quantities(string what, Action<SceneObject> act, Func<SceneObject, object> read, object expected)
    {
        var obj = Child();
        act(obj);
        var actual = Flatten(read(obj));
        var want = Flatten(expected);
        // Zip pairs components only as far as the shorter array reaches, which is why both sides
        // need the same shape. The tolerance absorbs rounding from converting between world and
        // local values.
        Assert.True(want.Zip(actual).All(p => MathF.Abs(p.First - p.Second) < 1e-4f), $"{what}: expected {expected}, got {read(obj)}");
    }

    [Fact]
    public void Components_have_every_member_of_the_scene_object_family()
    {
        // Builds a signature from the name and parameter type names, leaving out the first skip
        // parameters. Return types take no part in the comparison.
        static string Shape(MethodInfo m, int skip) =>
            m.Name + "(" + string.Join(",", m.GetParameters().Skip(skip).Select(p => p.ParameterType.Name)) + ")";
        // Skips one parameter because the receiver differs by design, a scene object here and a
        // component in the other class. Sorting both sets before comparing makes declaration order
        // irrelevant.
        var objectMembers = typeof(SceneObjectExtensions).GetMethods(BindingFlags.Public | BindingFlags.Static).Select(m => Shape(m, 1)).ToHashSet();
        var componentMembers = typeof(ComponentExtensions).GetMethods(BindingFlags.Public | BindingFlags.Static).Select(m => Shape(m, 1)).ToHashSet();
        Assert.Equal(objectMembers.Order(), componentMembers.Order());
    }

    [Fact]
    public void Component_members_act_on_their_object()
    {
        var obj = Child();
        var component = obj.AddComponent<Probe>();
        component.SetXY(14, 26);
        component.AddLocalScaleX(1);
        component.SetHFlip(-1);
        component.SetRotationZ(-10);
        Assert.Equal(new Vector2(2, 3), obj.LocalPosition);
        // The child's x scale goes from 1 to 2 by the addition, then to -2 by the flip, so the
        // flip keeps the size and changes the sign.
        Assert.Equal(new Vector2(-2, 1), obj.LocalScale);
        Assert.Equal(350f, component.GetRotationZ(), 3);
        Assert.Equal(-1, component.GetHFlip());
    }

    /// <summary>
    /// The new x scale is the old size times flipDir, so from -2 a direction of 3 gives 6 and 0
    /// gives 0. Invalid directions are applied as well as logged. A scale of 0 reads back as -1,
    /// because only a positive scale counts as 1.
    /// </summary>
    [Theory]
    [InlineData(0, "SetHFlip(): invalid flipDir 0", 0f, -1)]
    [InlineData(-1, null, -2f, -1)]
    [InlineData(1, null, 2f, 1)]
    [InlineData(3, "SetHFlip(): invalid flipDir 3", 6f, 1)]
    public void SetHFlip_applies_any_direction_and_logs_the_invalid_ones(int flipDir, string? log, float scaleX, int hFlip)
    {
        var rig = new KitRig();
        var obj = rig.Object();
        obj.LocalScale = new Vector2(-2, 5);
        obj.SetHFlip(flipDir);
        Assert.Equal(new Vector2(scaleX, 5), obj.LocalScale);
        Assert.Equal(hFlip, obj.GetHFlip());
        Assert.Equal(log is null ? Array.Empty<string>() : new[] { log }, rig.Lines);
    }

    [Fact]
    public void SetVFlip_works_on_y_and_logs_its_own_name()
    {
        var rig = new KitRig();
        var obj = rig.Object();
        obj.LocalScale = new Vector2(2, 3);
        obj.SetVFlip(-1);
        Assert.Equal(new Vector2(2, -3), obj.LocalScale);
        Assert.Equal(-1, obj.GetVFlip());
        // Zero flattens the y scale, which again reads as -1. The single expected line also shows
        // that the valid call before it logged nothing.
        obj.SetVFlip(0);
        Assert.Equal(new[] { "SetVFlip(): invalid flipDir 0" }, rig.Lines);
        Assert.Equal(-1, obj.GetVFlip());
    }

    /// <summary>
    /// The object stands at x = 4 and the target at 4 + targetOffset. A target at the object's own
    /// x counts as being to the right, so offset 0 gives direction 1 and a mirrored object is not
    /// facing it until FaceX turns it.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1, true)]
    [InlineData(1f, -1f, -1, false)]
    [InlineData(-1f, -1f, -1, true)]
    [InlineData(-1f, 1f, 1, false)]
    [InlineData(1f, 0f, 1, true)]
    [InlineData(-1f, 0f, 1, false)]
    public void Facing_toward_an_x(float scaleX, float targetOffset, int dirToward, bool facing)
    {
        var obj = new KitRig().Object();
        obj.LocalPosition = new Vector2(4, 0);
        obj.LocalScale = new Vector2(scaleX, 1);
        Assert.Equal(dirToward, obj.DirTowardX(4 + targetOffset));
        Assert.Equal(facing, obj.IsFacingX(4 + targetOffset));
        obj.FaceX(4 + targetOffset);
        Assert.Equal(dirToward, obj.GetHFlip());
        Assert.True(obj.IsFacingX(4 + targetOffset));
    }

    private sealed class Probe : Component;
}
