/*
 * Tests a single PFHyena apart from the pack. Place builds one in the loaded hyena area with its
 * own trigger box and run point, and the test then moves either the girl or the rock into that box
 * and checks which way the hyena and the level react.
 */
using System.Numerics;
using Zell.Engine.Physics;

namespace Zell.Game.Tests.Hyena;

public class PFHyenaTests
{
    /// <summary>A charging hyena placed on the morning path at <paramref name="x"/>, its area a box around it, its run point far to the right.</summary>
    private static PFHyena Place(HyenaRig rig, LevelHyena2 level, float x)
    {
        var obj = rig.Scene.CreateObject("Test Hyena");
        obj.Position = new Vector2(x, 0.5f);
        obj.Layer = GameLayers.PlayerSensorRegion;
        obj.AddComponent<PhysicsBody>(b => b.BodyType = PhysicsBodyType.Kinematic);
        var area = obj.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector2(1.5f, 1.5f);
            c.IsTrigger = true;
        });
        var runPoint = rig.Scene.CreateObject("Test Run Point");
        runPoint.Position = new Vector2(x + 30f, 0.5f);
        // The references are set in the AddComponent callback. The rock's collider and the girl
        // are the area's real ones, since the hyena has to tell them apart when something enters
        // its box.
        return obj.AddComponent<PFHyena>(h =>
        {
            h.myArea = area;
            h.throwingRock = rig.Scene.FindComponent<ThrowableObject>()!.Owner.GetComponent<Collider>();
            h.runPoint = runPoint;
            h.level = level;
            h.player = rig.Girl;
        });
    }

    [Theory]
    [InlineData(true, HyenaState.ATTACK)]
    [InlineData(false, HyenaState.RUNNING)]
    public void Waiting_it_charges_the_girl_who_walks_into_it_and_runs_from_a_rock(bool girlComes, HyenaState next)
    {
        using var rig = new HyenaRig();
        var level = rig.Enter(HyenaRig.WayOut);
        var hyena = Place(rig, level, 6f);
        // The hyena must be waiting and able to attack first, or the change of state below would
        // prove nothing.
        rig.Game.Step(2);
        Assert.True(hyena.CanAttack());

        if (girlComes) rig.PlaceGirl(6f);
        else rig.Scene.FindComponent<ThrowableObject>()!.Owner.Position = new Vector2(6f, 0.3f);
        rig.Game.Step(3);

        Assert.Equal(next, hyena.state);
        Assert.False(hyena.CanAttack());
        // The outcomes exclude each other: the girl's arrival ends play, while the rock only marks
        // the hyena as scared.
        Assert.Equal(girlComes, level.state == WaterLevel.LevelState.LEVEL_PASSIVE);
        Assert.Equal(!girlComes, level.frontHyenaScaredByRock);
        var before = hyena.Owner.Position.X;
        rig.Game.Step(6);
        if (!girlComes) Assert.True(hyena.Owner.Position.X > before + 0.5f, "it runs off toward its run point");
    }
}
