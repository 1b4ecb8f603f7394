/*
 * Checks how bodies, colliders and joints act together in a PhysicsScene: attachment, motion from
 * gravity, forces and velocity, solid areas and destruction. Tests place objects, call scene.Step
 * with a number of frames and then read positions, velocities or query results. Frames last 1/60 s
 * while physics advances in steps of 1/50 s, so the expected numbers depend on how many whole
 * steps fit into the frames.
 */
using System.Numerics;
using Zell.Engine.Physics;

namespace Zell.Engine.Tests.Physics;

public class BodyAndColliderTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_collider_belongs_to_a_body_whichever_was_added_first(bool bodyFirst)
    {
        var scene = new PhysicsScene();
        var obj = scene.Runtime.CreateObject("rock");
        obj.Position = new Vector2(0f, 5f);
        // When bodyFirst is false, body stays null here and the ??= below adds it after the
        // circle. Both orders must end with the collider attached and the object falling.
        PhysicsBody? body = bodyFirst ? obj.AddComponent<PhysicsBody>() : null;
        var circle = obj.AddComponent<CircleCollider>();
        body ??= obj.AddComponent<PhysicsBody>();

        scene.Step(10);

        Assert.Same(body, circle.AttachedBody);
        Assert.True(obj.Position.Y < 5f);
    }

    [Fact]
    public void A_collider_without_a_body_is_static_and_turns_static_again_when_its_body_goes()
    {
        var scene = new PhysicsScene();
        var obj = scene.Runtime.CreateObject("rock");
        obj.Position = new Vector2(0f, 5f);
        var circle = obj.AddComponent<CircleCollider>();
        // With no body the collider must not move at all, hence the exact position comparison.
        scene.Step(10);
        Assert.Null(circle.AttachedBody);
        Assert.Equal(new Vector2(0f, 5f), obj.Position);

        var body = obj.AddComponent<PhysicsBody>();
        scene.Step(10);
        Assert.True(obj.Position.Y < 5f);

        // Disabling the body detaches the collider where it has fallen to. The overlap query at
        // the end shows that it remains in the physics world as a static shape and isn't removed
        // along with the body.
        body.Enabled = false;
        var stopped = obj.Position;
        scene.Step(10);
        Assert.Null(circle.AttachedBody);
        Assert.Equal(stopped, obj.Position);
        Assert.Same(circle, scene.Physics.OverlapPoint(stopped, LayerMask.Everything));
    }

    [Fact]
    public void A_kinematic_body_moves_by_its_velocity_and_ignores_gravity_and_forces()
    {
        var scene = new PhysicsScene();
        var platform = scene.Body(Vector2.Zero, type: PhysicsBodyType.Kinematic);
        platform.Owner.AddComponent<BoxCollider>();
        platform.Velocity = new Vector2(1f, 0f);

        // 60 frames make one second, so a velocity of 1 moves the platform by 1 unit. The large
        // upward force is added again each frame, and Y must still stay at 0.
        for (var i = 0; i < 60; i++)
        {
            platform.AddForce(new Vector2(0f, 1000f));
            scene.Step();
        }

        Assert.Equal(1f, platform.Owner.Position.X, 1);
        Assert.Equal(0f, platform.Owner.Position.Y, 3);
    }

    /// <summary>
    /// The steps sum to 78, and 78 × 0.02² is 0.0312. A drop of 0.624 at scale 1 thus means a
    /// gravity of 20 units per second squared, and the other rows scale it linearly.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, -0.312f)]
    [InlineData(1f, -0.624f)]
    [InlineData(2f, -1.248f)]
    public void Gravity_scale_sets_how_fast_a_body_falls(float scale, float expectedDrop)
    {
        var scene = new PhysicsScene();
        var rock = scene.DynamicCircle(Vector2.Zero, 0.25f);
        rock.GravityScale = scale;

        // 15 frames of 1/60 s are 12 steps of 1/50 s: the drop is g·scale·dt²·(1 + 2 + … + 12).
        scene.Step(15);

        Assert.Equal(expectedDrop, rock.Owner.Position.Y, 3);
    }

    /// <summary>
    /// Speed is force × time / mass: 20 × 0.6 s is 12 for mass 1 and 3 for mass 4. The second row
    /// makes the circle eight times wider without changing the result, so an assigned Mass must not
    /// depend on area.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.25f, 12f)]
    [InlineData(1f, 2f, 12f)]
    [InlineData(4f, 0.25f, 3f)]
    public void A_force_accelerates_a_body_by_its_mass_whatever_its_size(float mass, float radius, float expectedSpeed)
    {
        var scene = new PhysicsScene();
        var rock = scene.DynamicCircle(Vector2.Zero, radius);
        rock.GravityScale = 0f;
        rock.Mass = mass;

        // Forces added in frames without a step wait for the next one: 30 frames of a 20-unit
        // force push for 30 × 0.02 s although only 25 steps run.
        for (var i = 0; i < 30; i++)
        {
            rock.AddForce(new Vector2(20f, 0f));
            scene.Step();
        }

        Assert.Equal(expectedSpeed, rock.Velocity.X, 2);
    }

    /// <summary>
    /// 30 frames are half a second, so 360 degrees per second turns the rock by 180. The sign is
    /// kept, so a negative spin ends at -180 and not at 180.
    /// </summary>
    [Theory]
    [InlineData(-360f, false, -180f)]
    [InlineData(360f, false, 180f)]
    [InlineData(360f, true, 0f)]
    public void Angular_velocity_turns_the_object_in_degrees_per_second_unless_rotation_is_frozen(float spin, bool frozen, float expectedRotation)
    {
        var scene = new PhysicsScene();
        var rock = scene.DynamicCircle(Vector2.Zero, 0.25f);
        rock.GravityScale = 0f;
        rock.FreezeRotation = frozen;
        rock.AngularVelocity = spin;

        scene.Step(30);

        Assert.Equal(expectedRotation, rock.Owner.LocalRotation, 1);
    }

    [Fact]
    public void A_concave_polygon_is_solid_where_it_is_filled_only()
    {
        var scene = new PhysicsScene();
        var obj = scene.Runtime.CreateObject("u");
        obj.Layer = PhysicsScene.Ground;
        // A U shape, 3 wide and 3 high, with a notch from x = 1 to 2 above y = 1.
        obj.AddComponent<PolygonCollider>(p => p.SetPoints(
        [
            new(0f, 0f), new(3f, 0f), new(3f, 3f), new(2f, 3f), new(2f, 1f), new(1f, 1f), new(1f, 3f), new(0f, 3f),
        ]));
        var ground = scene.Physics.Layers.GetMask("Ground");

        // The first point lies in the left arm and the second in the notch. The ray goes down the
        // notch and must hit its floor at y = 1; a convex outline around the same points would
        // stop it at y = 3.
        Assert.NotNull(scene.Physics.OverlapPoint(new Vector2(0.5f, 2f), ground));
        Assert.Null(scene.Physics.OverlapPoint(new Vector2(1.5f, 2f), ground));
        Assert.True(scene.Physics.Raycast(new Vector2(1.5f, 5f), -Vector2.UnitY, 10f, ground, out var hit));
        Assert.Equal(1f, hit.Point.Y, 3);
    }

    [Fact]
    public void Destroying_a_joined_body_lets_the_other_go_without_errors()
    {
        var scene = new PhysicsScene();
        var a = scene.DynamicCircle(Vector2.Zero, 0.25f);
        var b = scene.DynamicCircle(new Vector2(1f, 0f), 0.25f);
        // AutoConfigureDistance takes the length from the bodies' placement, which is 1 unit here.
        // Both fall alike, so it still holds after five frames.
        var joint = a.Owner.AddComponent<DistanceJoint>(j => { j.ConnectedBody = b; j.AutoConfigureDistance = true; });
        scene.Step(5);
        Assert.Equal(1f, joint.Distance, 3);

        // The joint lives on a but refers to b, so destroying b must release a. If a were still
        // held or the joint raised errors, a would not fall past -1 cleanly.
        b.Owner.Destroy();
        scene.Step(30);

        Assert.Empty(scene.Runtime.Errors);
        Assert.True(a.Owner.Position.Y < -1f);
    }
}
