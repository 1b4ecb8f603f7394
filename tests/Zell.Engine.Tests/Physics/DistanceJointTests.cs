/*
 * Checks that a distance joint pulls a second body along while enabled and lets go once disabled.
 * Both tests start from the same scene, a girl and a crate standing on a floor at the joint's own
 * distance, then push the girl before each of 60 frames and measure how far the crate moved along
 * x.
 */
using System.Numerics;
using Zell.Engine.Physics;

namespace Zell.Engine.Tests.Physics;

public class DistanceJointTests
{
    private static (PhysicsScene Scene, PhysicsBody Girl, PhysicsBody Crate, DistanceJoint Joint) GirlHoldingCrate()
    {
        var scene = new PhysicsScene();
        scene.StaticBox(new Vector2(0f, -0.5f), new Vector2(40f, 1f));
        var girl = scene.DynamicBox(new Vector2(0f, 0.5f), new Vector2(0.5f, 1f));
        girl.FreezeRotation = true;
        var crate = scene.DynamicBox(new Vector2(1.5f, 0.5f), new Vector2(1f, 1f), PhysicsScene.Ground);
        crate.FreezeRotation = true;
        // Distance equals the starting gap between the centers (x 0 and 1.5, both at y 0.5), so
        // the joint begins unstretched.
        var joint = girl.Owner.AddComponent<DistanceJoint>(j => { j.ConnectedBody = crate; j.Distance = 1.5f; });
        scene.Step(10);
        return (scene, girl, crate, joint);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void The_joint_drags_the_crate_along_when_the_girl_is_pushed(float direction)
    {
        var (scene, girl, crate, _) = GirlHoldingCrate();
        var start = crate.Owner.Position.X;

        for (var i = 0; i < 60; i++)
        {
            girl.AddForce(new Vector2(direction * 40f, 0f));
            scene.Step();
        }

        var moved = crate.Owner.Position.X - start;
        // Multiplying by direction lets one check serve both ways: a move of -0.8 with direction
        // -1 gives 0.8.
        Assert.True(moved * direction > 0.5f, $"crate moved {moved}");
        Assert.Equal(1.5f, Vector2.Distance(girl.Owner.Position, crate.Owner.Position), 1);
        Assert.Empty(scene.Runtime.Errors);
    }

    [Fact]
    public void Disabling_the_joint_stops_the_drag()
    {
        var (scene, girl, crate, joint) = GirlHoldingCrate();
        joint.Enabled = false;
        var start = crate.Owner.Position.X;

        for (var i = 0; i < 60; i++)
        {
            girl.AddForce(new Vector2(-40f, 0f));
            scene.Step();
        }

        // She is pushed away from the crate, so she cannot shove it by contact; her own movement
        // below proves that the push worked.
        Assert.InRange(crate.Owner.Position.X - start, -0.01f, 0.01f);
        Assert.True(girl.Owner.Position.X < -0.5f);
    }
}
