/*
 * Exercises overlap queries and touching state with a girl who stands on the ground inside a
 * trigger region and carries a small trigger circle at her feet. Overlap and OverlapPoint are
 * asked before any frame has run, while IsTouching and the trigger hooks depend on steps. Each
 * test builds its own scene through GirlInRegion, and layer masks choose which colliders may be
 * reported.
 */
using System.Numerics;
using Zell.Engine.Physics;

namespace Zell.Engine.Tests.Physics;

public class OverlapTests
{
    /// <summary>
    /// The ground's top is at y 0, the region covers x -2..2 and y 0..2, and the girl's box spans y
    /// 0..1. The sensor's center lies at (0, 0), so its 0.1 radius reaches into both ground and
    /// region.
    /// </summary>
    private static (PhysicsScene Scene, PhysicsBody Girl, CircleCollider Sensor, BoxCollider Region) GirlInRegion()
    {
        var scene = new PhysicsScene();
        scene.StaticBox(new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        var region = scene.StaticBox(new Vector2(0f, 1f), new Vector2(4f, 2f), PhysicsScene.Region, trigger: true);
        var girl = scene.DynamicBox(new Vector2(0f, 0.5f), new Vector2(0.5f, 1f));
        var feet = girl.Owner.CreateChild("feet");
        feet.LocalPosition = new Vector2(0f, -0.5f);
        var sensor = feet.AddComponent<CircleCollider>(c => { c.Radius = 0.1f; c.IsTrigger = true; });
        return (scene, girl, sensor, region);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Collider_overlap_reports_triggers_only_when_the_filter_includes_them(bool includeTriggers, int expected)
    {
        var (scene, girl, _, region) = GirlInRegion();
        // Two stale entries go in first, so the count checks prove that Overlap replaces the
        // list's content: with triggers filtered out it must end up empty.
        var results = new List<Collider> { region, region };
        var filter = new ContactFilter(scene.Physics.Layers.GetMask("PlayerSensorRegion"), includeTriggers);

        var count = girl.Owner.GetComponent<BoxCollider>()!.Overlap(filter, results);

        Assert.Equal(expected, count);
        Assert.Equal(expected, results.Count);
        Assert.All(results, c => Assert.Same(region, c));
    }

    [Theory]
    [InlineData("Ground", 1)]
    [InlineData("PlayerSensorRegion", 1)]
    [InlineData("Player", 0)]
    public void A_child_sensor_overlaps_what_lies_under_the_feet_but_not_its_own_body(string layer, int expected)
    {
        var (scene, _, sensor, _) = GirlInRegion();
        var results = new List<Collider>();

        // The sensor also overlaps the girl's box, but both belong to one body, so the Player mask
        // must yield 0.
        Assert.Equal(expected, sensor.Overlap(new ContactFilter(scene.Physics.Layers.GetMask(layer), IncludeTriggers: true), results));
    }

    [Fact]
    public void Body_overlap_collects_over_all_its_colliders()
    {
        var (scene, girl, _, region) = GirlInRegion();
        var results = new List<Collider>();

        girl.Overlap(new ContactFilter(scene.Physics.Layers.GetMask("Ground", "PlayerSensorRegion"), IncludeTriggers: true), results);

        // Her box and her sensor both overlap the region, yet it must be listed once; the other
        // entry is the ground.
        Assert.Equal(2, results.Count);
        Assert.Contains(region, results);
    }

    [Fact]
    public void Is_touching_holds_after_a_step_and_not_before()
    {
        var (scene, girl, sensor, region) = GirlInRegion();
        var box = girl.Owner.GetComponent<BoxCollider>()!;

        // The shapes overlap from the start, but touching is contact state that only a step brings
        // up to date, so it is still false here.
        Assert.False(box.IsTouching(region));
        Assert.False(girl.IsTouching(region));
        Assert.False(sensor.IsTouchingLayers(scene.Physics.Layers.GetMask("Ground")));

        scene.Step(3);

        Assert.True(box.IsTouching(region));
        Assert.True(region.IsTouching(sensor));
        Assert.True(girl.IsTouching(region));
        Assert.True(sensor.IsTouchingLayers(scene.Physics.Layers.GetMask("Ground")));
    }

    [Fact]
    public void Trigger_hooks_fire_once_on_entering_and_once_on_leaving()
    {
        var (scene, girl, _, region) = GirlInRegion();
        var recorder = girl.Owner.AddComponent<ContactRecorder>();

        // One call per collider of her body inside the region: her box and her foot sensor.
        scene.Step(10);
        Assert.Equal(2, recorder.TriggersEntered.Count(c => c == region));

        // At x 8 she is outside the region, which ends at x 2, but still above the ground, which
        // reaches x 10.
        girl.Owner.Position = new Vector2(8f, 0.5f);
        scene.Step(3);

        Assert.Equal(2, recorder.TriggersEntered.Count(c => c == region));
        Assert.Equal(2, recorder.TriggersExited.Count(c => c == region));
        Assert.False(girl.IsTouching(region));
    }

    [Theory]
    [InlineData(0f, 1.5f, "PlayerSensorRegion", true)]
    [InlineData(0f, 1.5f, "Ground", false)]
    [InlineData(5f, 1.5f, "PlayerSensorRegion", false)]
    public void Point_overlap_finds_the_collider_under_a_world_point(float x, float y, string layer, bool found)
    {
        var (scene, _, _, region) = GirlInRegion();

        // The point (0, 1.5) is above the girl's head at y 1, so only the region lies there.
        var hit = scene.Physics.OverlapPoint(new Vector2(x, y), scene.Physics.Layers.GetMask(layer));

        Assert.Equal(found ? region : null, hit);
    }
}
