/*
 * Checks that a body leaves the physics world when Simulated is cleared or its object is
 * deactivated or destroyed, and that setting Simulated again brings it back. Presence is judged
 * from outside, by what rays, point tests and a probing collider find on the rock's layer.
 */
using System.Numerics;
using Zell.Engine.Physics;

namespace Zell.Engine.Tests.Physics;

public class SimulatedTests
{
    [Fact]
    public void A_body_that_is_not_simulated_stops_and_is_skipped_by_queries_until_switched_back()
    {
        var scene = new PhysicsScene();
        var rock = scene.DynamicCircle(new Vector2(0f, 10f), 0.5f);
        var mask = scene.Physics.Layers.GetMask("Player");
        var collider = rock.Owner.GetComponent<CircleCollider>()!;
        // The rock is falling by now, so holding its position below means that its motion was
        // stopped.
        scene.Step(10);

        rock.Simulated = false;
        var held = rock.Owner.Position;
        scene.Step(30);

        Assert.Equal(held, rock.Owner.Position);
        Assert.False(scene.Physics.Raycast(held + new Vector2(0f, 5f), -Vector2.UnitY, 10f, mask, out _));
        Assert.Null(scene.Physics.OverlapPoint(held, mask));
        // The probe sits exactly on the held rock, so only the rock's state can change its count.
        var probe = scene.StaticBox(held, Vector2.One, PhysicsScene.Region, trigger: true);
        Assert.Equal(0, probe.Overlap(new ContactFilter(mask, IncludeTriggers: true), new List<Collider>()));

        rock.Simulated = true;
        // No frame runs after switching back, so the collider must be found again at once.
        Assert.Equal(1, probe.Overlap(new ContactFilter(mask, IncludeTriggers: true), new List<Collider>()));
        scene.Step(10);

        Assert.True(rock.Owner.Position.Y < held.Y - 0.1f);
        Assert.True(scene.Physics.Raycast(rock.Owner.Position + new Vector2(0f, 5f), -Vector2.UnitY, 10f, mask, out var hit));
        Assert.Same(collider, hit.Collider);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Deactivated_or_destroyed_objects_leave_the_world(bool destroy)
    {
        var scene = new PhysicsScene();
        var rock = scene.DynamicCircle(new Vector2(0f, 0f), 0.5f);
        // Without gravity the rock stays at the origin, so a null result later means removal and
        // not a fall.
        rock.GravityScale = 0f;
        var mask = scene.Physics.Layers.GetMask("Player");
        Assert.NotNull(scene.Physics.OverlapPoint(Vector2.Zero, mask));

        if (destroy) rock.Owner.Destroy();
        else rock.Owner.SetActive(false);
        scene.Step();

        Assert.Null(scene.Physics.OverlapPoint(Vector2.Zero, mask));
        Assert.Empty(scene.Runtime.Errors);
    }
}
