/*
 * Casts rays into a small level and checks the point, distance, normal and collider of the nearest
 * hit. No frame is ever run, so queries must see colliders as soon as they are built. Layer masks
 * decide which surfaces count, and a ray that finds none within its length must report no hit.
 */
using System.Numerics;
using Zell.Engine.Physics;

namespace Zell.Engine.Tests.Physics;

public class RaycastTests
{
    // Ground top at y 0 across x -10..10; a step (top y 1) over x 2..4; a ledge (top y 3.25) floating over x -4..-2.
    private static PhysicsScene StepAndLedge(int stepLayer = PhysicsScene.Ground)
    {
        var scene = new PhysicsScene();
        scene.StaticBox(new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        scene.StaticBox(new Vector2(3f, 0.5f), new Vector2(2f, 1f), stepLayer);
        scene.StaticBox(new Vector2(-3f, 3f), new Vector2(2f, 0.5f));
        // This trigger spans y 4..6, between the rays' start at y 10 and the solid surfaces, so a
        // ray that ignored its mask would stop at y 6.
        scene.StaticBox(new Vector2(0f, 5f), new Vector2(40f, 2f), PhysicsScene.Region, trigger: true);
        return scene;
    }

    [Theory]
    [InlineData(3f, 1f)]
    [InlineData(-3f, 3.25f)]
    [InlineData(0f, 0f)]
    [InlineData(-4.5f, 0f)]
    public void Ray_down_finds_the_first_standable_surface(float x, float expectedY)
    {
        // At x -3 the ray stops on the ledge at y 3.25 after 6.75 units; at x -4.5 it misses the
        // ledge's edge at x -4 and reaches the ground.
        var scene = StepAndLedge();
        var standable = scene.Physics.Layers.GetMask("Ground");

        Assert.True(scene.Physics.Raycast(new Vector2(x, 10f), -Vector2.UnitY, 20f, standable, out var hit));
        Assert.Equal(expectedY, hit.Point.Y, 3);
        Assert.Equal(x, hit.Point.X, 3);
        Assert.Equal(10f - expectedY, hit.Distance, 3);
        Assert.Equal(Vector2.UnitY, hit.Normal);
        Assert.Equal(PhysicsScene.Ground, hit.Collider.Layer);
    }

    [Theory]
    [InlineData(3f, "Ground", 0f)]
    [InlineData(3f, "Player", 1f)]
    [InlineData(0f, "PlayerSensorRegion", 6f)]
    public void Masks_exclude_other_layers(float x, string layer, float expectedY)
    {
        // With the step on the Player layer, a Ground ray at x 3 passes through it down to y 0,
        // while a Player ray stops on its top at y 1.
        var scene = StepAndLedge(stepLayer: PhysicsScene.Player);

        Assert.True(scene.Physics.Raycast(new Vector2(x, 10f), -Vector2.UnitY, 20f, scene.Physics.Layers.GetMask(layer), out var hit));
        Assert.Equal(expectedY, hit.Point.Y, 3);
    }

    [Theory]
    [InlineData(20f, 10f, 20f)]
    [InlineData(0f, 10f, 9f)]
    [InlineData(3f, 10f, 8.5f)]
    public void A_ray_that_ends_short_of_every_surface_hits_nothing(float x, float fromY, float distance)
    {
        var scene = StepAndLedge();

        // x 20 is beyond the ground's edge at x 10. The other two rays end at y 1 above the ground
        // and at y 1.5 above the step's top at y 1.
        Assert.False(scene.Physics.Raycast(new Vector2(x, fromY), -Vector2.UnitY, distance, scene.Physics.Layers.GetMask("Ground"), out _));
    }

    [Fact]
    public void A_zero_length_ray_reports_the_collider_under_the_point()
    {
        var scene = StepAndLedge();
        var ledge = scene.Physics.Layers.GetMask("Ground");

        // A zero direction leaves no path to follow, whatever the length, so the cast acts as a
        // point test: (-3, 3) is the ledge's center and (-3, 4) is above its top.
        Assert.True(scene.Physics.Raycast(new Vector2(-3f, 3f), Vector2.Zero, float.PositiveInfinity, ledge, out var hit));
        Assert.Equal(new Vector2(-3f, 3f), hit.Collider.Owner.Position);
        Assert.False(scene.Physics.Raycast(new Vector2(-3f, 4f), Vector2.Zero, float.PositiveInfinity, ledge, out _));
    }

    [Fact]
    public void Unknown_layer_names_are_refused()
    {
        var scene = new PhysicsScene();

        // A misspelled name must throw, since an empty mask would make queries quietly find
        // nothing.
        Assert.Throws<ArgumentException>(() => scene.Physics.Layers.GetMask("Grund"));
    }
}
