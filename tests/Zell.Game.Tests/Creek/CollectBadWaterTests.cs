/*
 * Plays the can-filling microgame in a hand-built scene, without the full level around it. Build
 * wires the controller to a can, a square pool, a leech and a hidden canvas group; Enter registers
 * and loads that scene and waits until play is under way. HoldSpoutAt then carries the can by
 * pointer input, so that its spout touches either the pool or the leech. One test follows filling
 * through to the win and the return to the creek, the other the penalty for touching a leech.
 */
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Physics;
using Zell.Engine.Scenes;
using Zell.Engine.UI;
using Zell.Game.Tests.Harness;
using Zell.Game.Tests.Walks;

namespace Zell.Game.Tests.Creek;

/// <summary>The can-filling controller on its own, in a small scene: a can with its spout, a pool of water and one leech beside it.</summary>
public class CollectBadWaterTests
{
    private const string SceneName = "CollectBadWaterFixture";
    /// <summary>
    /// Pool and leech lie on opposite sides of the can's start, so carrying the spout to the leech
    /// does not pass through the water.
    /// </summary>
    private static readonly Vector2 Pool = new(-3f, -2f), Leech = new(3f, -2f), CanStart = new(0f, 2f);

    private static void Build(Scene scene)
    {
        var level = MicrogameTemplate.Build<MicroCollectBadWater>(scene, WalkRig.Slots, Color.FromHex("#6aa0b8"));
        SFXGroupTemplate.Build(level.Owner, "SFX", MicroCollectBadWater.FILL_SOUND, MicroCollectBadWater.LEECH_SOUND);
        var world = scene.CreateObject("World");
        var can = Body(world, "Can", CanStart, PhysicsBodyType.Dynamic, new Vector2(1f, 1.2f));
        can.Layer = GameLayers.ClickableObjects;
        // The body is dynamic, so without this gravity would pull the can away from its start
        // before a test picks it up.
        can.GetComponent<PhysicsBody>()!.GravityScale = 0f;
        var spout = can.CreateChild(MicroCollectBadWater.SPOUT_NAME);
        // HoldSpoutAt subtracts this same offset, so the two must change together.
        spout.LocalPosition = new Vector2(-0.5f, -0.6f);
        spout.AddComponent<CircleCollider>(c =>
        {
            c.Radius = 0.2f;
            c.IsTrigger = true;
        });
        var stream = world.CreateChild("Stream");
        stream.Position = Pool;
        stream.AddComponent<PhysicsBody>(b => b.BodyType = PhysicsBodyType.Kinematic);
        // The points are relative to the stream, giving a square 2 units wide centred on Pool.
        stream.AddComponent<PolygonCollider>(c => c.SetPoints([new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f)]));
        stream.CreateChild(MicroCollectBadWater.BAD_WATER_NAME).AddComponent<SpriteRenderer>();
        var leeches = world.CreateChild("Leeches");
        Body(leeches, "Leech", Leech, PhysicsBodyType.Kinematic, new Vector2(1f, 0.4f));
        var corners = scene.CreateObject("AngryCorners");
        corners.AddComponent<Canvas>();
        level.angryCorners = corners.AddComponent<CanvasGroup>(g => g.Alpha = 0f);
        level.jerryCan = can;
        level.stream = stream;
        level.leechesObj = leeches;
        // Sets a known rate for the numbers below: half a second in the water adds about 0.025.
        level.canFillSpeed = 0.05f;
    }

    private static SceneObject Body(SceneObject parent, string name, Vector2 at, PhysicsBodyType type, Vector2 size)
    {
        var obj = parent.CreateChild(name);
        obj.Position = at;
        obj.AddComponent<PhysicsBody>(b => b.BodyType = type);
        obj.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.IsTrigger = true;
        });
        return obj;
    }

    /// <summary>
    /// Loads the fixture and returns once the controller is in play and more than 0.6 seconds into
    /// the level. The session's step and empty can are set before loading, so the level starts from
    /// them. The caller owns the rig and must dispose of it.
    /// </summary>
    private static (CreekRig rig, MicroCollectBadWater game) Enter()
    {
        var rig = new CreekRig();
        rig.Game.Runtime.Scenes.Register(SceneName, Build);
        rig.Session.currSceneIndex = CreekRig.WayOut;
        rig.Session.currWaterPercent = 0f;
        rig.Game.Runtime.Scenes.LoadSceneAsync(SceneName);
        // The pattern fails on null, so the wait also covers the frames in which the scene or its
        // controller does not exist yet.
        rig.Game.StepUntil(() => rig.SceneNamed(SceneName)?.FindComponent<MicroCollectBadWater>() is { state: WaterLevel.LevelState.LEVEL_PLAY, levelTimeElapsed: > 0.6f }, 120, "filling");
        return (rig, rig.SceneNamed(SceneName)!.FindComponent<MicroCollectBadWater>()!);
    }

    /// <summary>Carries the can so that its spout sits at <paramref name="spoutAt"/>, and keeps holding it there.</summary>
    private static void HoldSpoutAt(CreekRig rig, MicroCollectBadWater game, Vector2 spoutAt)
    {
        // The can's centre is the spout's target minus the spout's offset: for the pool at (-3,
        // -2) that is (-2.5, -1.4).
        var canAt = spoutAt - new Vector2(-0.5f, -0.6f);
        var from = rig.Game.WorldToScreen(game.jerryCan!.Position);
        rig.Game.Press(from);
        rig.Game.Step();
        rig.Game.Drag(from, rig.Game.WorldToScreen(canAt), 8);
        // Leaves the pointer pressed at the destination, so the can is still held when this
        // returns. Callers let go with Release when they are done.
        rig.Game.Press(rig.Game.WorldToScreen(canAt));
        rig.Game.Step(2);
    }

    [Fact]
    public void The_spout_in_the_water_fills_the_can_until_the_target_wins_and_the_creek_loads_again()
    {
        var (rig, game) = Enter();
        using var _ = rig;
        Assert.Equal(MicroCollectBadWater.HINT_KEY, game.currHintKey);

        HoldSpoutAt(rig, game, Pool);
        Assert.True(game.canSpoutCollider!.IsTouching(game.streamCollider!));
        rig.Game.StepSeconds(0.5f);
        // 0.5 seconds at 0.05 per second is 0.025; the range leaves room for the steps spent
        // arriving.
        Assert.InRange(rig.Session.currWaterPercent, 0.02f, 0.03f);

        rig.Game.StepUntil(() => game.doneCollecting, 120, "the can full enough");
        // The overshoot allowed, 0.001, is 0.02 seconds of filling, so the win must come as soon
        // as the target is reached.
        Assert.InRange(rig.Session.currWaterPercent, game.canFillTarget, game.canFillTarget + 0.001f);
        Assert.True(rig.Session.beatCurrentMinigame);
        var analytics = (RecordingAnalyticsService)rig.Game.Runtime.Services.Get<IAnalyticsService>()!;
        Assert.Contains(analytics.Events, e => e.Name == "minigame_completed" && (string)e.Parameters.First().Value! == SceneName);
        // The can is still held in the pool for the next second, so an unchanged amount shows that
        // winning stops the filling.
        var collected = rig.Session.currWaterPercent;
        rig.Game.StepSeconds(1f);
        Assert.Equal(collected, rig.Session.currWaterPercent);
        rig.Game.Release();
        rig.Game.StepSeconds(1.2f);
        Assert.Equal(0f, game.badWaterRenderer!.Color.A, 2);
        Assert.Equal(WaterLevel.LevelState.LEVEL_PASSIVE, game.state);
        rig.Game.StepUntilSceneLoaded(BadWaterSceneBuilder.SceneName, 240);
        rig.Game.AssertNoErrors();
    }

    [Fact]
    public void A_leech_at_the_spout_empties_the_can_flashes_the_corners_and_reports_a_failure_while_play_goes_on()
    {
        var (rig, game) = Enter();
        using var _ = rig;
        // Gives the can something to lose, since a new fixture starts at 0.
        rig.Session.currWaterPercent = 0.03f;

        HoldSpoutAt(rig, game, Leech);
        Assert.Equal(0f, rig.Session.currWaterPercent);
        Assert.Equal(1, rig.Session.currMinigameFailures);
        // The corners jump to nearly full at the touch and have faded out again about a second
        // later.
        Assert.InRange(game.angryCorners!.Alpha, 0.9f, 1f);
        var analytics = (RecordingAnalyticsService)rig.Game.Runtime.Services.Get<IAnalyticsService>()!;
        Assert.Contains(analytics.Events, e => e.Name == "minigame_failed" && (string)e.Parameters.First().Value! == SceneName);
        rig.Game.Release();
        rig.Game.StepSeconds(1.1f);
        Assert.Equal(0f, game.angryCorners.Alpha, 2);
        Assert.Equal(WaterLevel.LevelState.LEVEL_PLAY, game.state);
        Assert.False(game.doneCollecting);
        rig.Game.AssertNoErrors();
    }
}
