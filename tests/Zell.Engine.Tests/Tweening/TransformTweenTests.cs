/*
 * Checks tweens of an object's position, rotation and scale by the transform values they leave
 * behind. Each test builds its own TweenFixture, starts tweens on its object or a child, steps
 * whole frames of 1/60 s and then reads world or local values. Children under a moved or turned
 * parent tell a world-space tween from a local one.
 */
using System.Numerics;
using Zell.Engine.Tweening;

namespace Zell.Engine.Tests.Tweening;

public class TransformTweenTests
{
    [Fact]
    public void World_moves_reach_the_world_point_under_a_moved_parent()
    {
        var f = new TweenFixture();
        var child = f.Object.CreateChild("child");
        f.Object.Position = new Vector2(10, 10);
        child.TweenMove(new Vector2(1, 2), 0.5f);
        f.Step(30);

        Assert.Equal(new Vector2(1, 2), child.Position);
        // World (1, 2) less the parent's (10, 10) gives (-9, -8).
        Assert.Equal(new Vector2(-9, -8), child.LocalPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void One_axis_moves_leave_the_other_axis_to_other_tweens(bool local)
    {
        var f = new TweenFixture();
        var child = f.Object.CreateChild("child");
        f.Object.Position = new Vector2(3, 3);
        if (local)
        {
            child.TweenLocalMoveX(4f, 0.5f);
            child.TweenLocalMoveY(-2f, 1f);
        }
        else
        {
            child.TweenMoveX(4f, 0.5f);
            child.TweenMoveY(-2f, 1f);
        }
        // X ends at frame 30 and Y at frame 60, so for the last 30 frames the Y tween runs alone
        // and must leave X at 4.
        f.Step(60);

        Assert.Equal(new Vector2(4, -2), local ? child.LocalPosition : child.Position);
    }

    /// <summary>
    /// Shortest takes the smaller turn without wrapping the angle: 350 to 10 is +20, so halfway is
    /// 360, and 0 to 270 is -90, so halfway is -45. AsGiven uses the plain difference, so 0 to 720
    /// is at 360 halfway.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, RotateMode.Shortest, 360f)]
    [InlineData(10f, 350f, RotateMode.Shortest, 0f)]
    [InlineData(0f, 270f, RotateMode.Shortest, -45f)]
    [InlineData(0f, 270f, RotateMode.AsGiven, 135f)]
    [InlineData(0f, 720f, RotateMode.AsGiven, 360f)]
    public void Rotations_turn_the_short_way_or_exactly_as_given(float from, float to, RotateMode mode, float halfway)
    {
        var f = new TweenFixture();
        f.Object.LocalRotation = from;
        f.Object.TweenLocalRotate(to, 1f, mode).SetEase(Ease.Linear);
        f.Step(30);
        Assert.Equal(halfway, f.Object.LocalRotation, 3);

        f.Step(30);
        // Compared as angles because a Shortest turn can end a full turn away from the given
        // number: 350 plus 20 is 370, not 10.
        Assert.Equal(0f, Interpolators.DeltaAngle(f.Object.LocalRotation, to), 3);
    }

    [Fact]
    public void World_rotation_accounts_for_the_parent()
    {
        var f = new TweenFixture();
        var child = f.Object.CreateChild("child");
        f.Object.LocalRotation = 30f;
        child.TweenRotate(90f, 0.5f);
        f.Step(30);

        Assert.Equal(90f, child.Rotation, 3);
        // World 90 less the parent's 30.
        Assert.Equal(60f, child.LocalRotation, 3);
    }

    [Fact]
    public void Scale_tweens_set_the_local_scale()
    {
        var f = new TweenFixture();
        var child = f.Object.CreateChild("child");
        f.Object.TweenScale(2f, 0.5f);
        child.TweenScale(new Vector2(1, 3), 0.5f);
        f.Step(30);

        Assert.Equal(new Vector2(2, 2), f.Object.LocalScale);
        Assert.Equal(new Vector2(1, 3), child.LocalScale);
    }

    /// <summary>
    /// Two jumps in 60 frames take 30 frames each, so the peaks fall on frames 15 and 45 and the
    /// landings on 30 and 60, while x gains 1 every 15 frames.
    /// </summary>
    [Theory]
    [InlineData(15, 1f, 1f)]
    [InlineData(30, 2f, 0f)]
    [InlineData(45, 3f, 1f)]
    [InlineData(60, 4f, 0f)]
    public void A_local_jump_hops_the_given_number_of_times_on_its_way(int frames, float x, float y)
    {
        var f = new TweenFixture();
        f.Object.TweenLocalJump(new Vector2(4, 0), power: 1f, jumps: 2, duration: 1f).SetEase(Ease.Linear);
        f.Step(frames);

        Assert.Equal(x, f.Object.LocalPosition.X, 3);
        Assert.Equal(y, f.Object.LocalPosition.Y, 3);
    }

    [Fact]
    public void Kill_tweens_stops_the_objects_transform_tweens()
    {
        var f = new TweenFixture();
        f.Object.TweenMove(new Vector2(5, 5), 1f);
        f.Object.TweenLocalRotate(90f, 1f);
        f.Step(10);

        Assert.Equal(2, f.Object.KillTweens());
        Assert.False(f.Runtime.Tweens.IsTweening(f.Object));
    }
}
