/*
 * Tests how a level finds objects the player can act on and how a script waits for the girl to
 * reach one. Target builds small trigger boxes in the area opened by AreaRig; the tests then query
 * the level directly or tap the ground and step until the script completes.
 */
using System.Numerics;
using Zell.Engine.Objects;
using Zell.Engine.Physics;
using Zell.Engine.Scripting;

namespace Zell.Game.Tests.Areas;

public class ActionTargetTests
{
    [Theory]
    [InlineData(GameLayers.ClickableObjects, true)]
    [InlineData(GameLayers.PhysicalPickupSensor, true)]
    [InlineData(GameLayers.Ground, false)]
    public void A_press_finds_clickable_objects_and_pick_up_sensors_only(int layer, bool found)
    {
        using var rig = new AreaRig();
        var level = rig.EnterStep(3);
        var target = Target(level, "Rock", new Vector2(6f, 0.5f), layer);
        rig.Step();

        // The 0.6 box around (6, 0.5) reaches x 6.3 and y 0.8, so this point hits it, while x 8
        // misses.
        Assert.Equal(found ? target : null, level.CheckRaycastObject(new Vector2(6.1f, 0.6f)));
        Assert.Null(level.CheckRaycastObject(new Vector2(8f, 0.6f)));
    }

    [Fact]
    public void Waiting_for_one_of_several_targets_takes_the_first_the_girl_touches_and_consumes_the_press()
    {
        using var rig = new AreaRig();
        var level = rig.EnterStep(3);
        var near = Target(level, "Near", new Vector2(6f, 0.8f), GameLayers.ClickableObjects);
        var far = Target(level, "Far", new Vector2(9f, 0.8f), GameLayers.ClickableObjects);
        level.currActionTarget = far;
        // Starts out holding far, so the empty list after ten frames shows that the script clears
        // old entries itself.
        var activated = new List<SceneObject> { far };
        Script script;
        using (rig.Runtime.MakeCurrent()) script = level.StartScript(level.WaitForPlayerActivate([far, near], activated));
        rig.Step(10);
        Assert.Empty(activated);

        // Lies beyond both targets, so the girl meets near at 6 before far at 9, and that first
        // touch ends the wait.
        rig.PointAt(12f);
        rig.Harness.StepUntil(() => script.IsComplete, 60 * 8, "a target touched");

        Assert.Equal(new[] { near }, activated);
        Assert.Null(level.currActionTarget);
        Assert.True(level.actionTargetConsumed);
    }

    private static SceneObject Target(WaterLevel level, string name, Vector2 position, int layer)
    {
        var target = level.Owner.Scene.CreateObject(name);
        target.Layer = layer;
        target.Position = position;
        target.AddComponent<PhysicsBody>(b => b.BodyType = PhysicsBodyType.Static);
        target.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector2(0.6f, 0.6f);
            c.IsTrigger = true;
        });
        return target;
    }
}
