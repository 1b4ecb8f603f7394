using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Physics;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>
/// "DirtyWater": the creek's bank close up at noon, its three dry channels running down into one
/// pool, a rock lying across each, and the girl's jerry can waiting above, out of view, to drop
/// into the pool once the water runs.
/// </summary>
public static class DirtyWaterSceneBuilder
{
    public const string SceneName = "DirtyWater";
    public const string VoiceoverLine = "vo_7_b";

    /// <summary>Where the stream's pool lies, and how much larger than its rig it is drawn.</summary>
    public static readonly Vector2 StreamCentre = new(0f, -3.1f);

    public const float StreamZoom = 2.4f;

    /// <summary>The can hangs above the screen until it drops in; its x puts the tipped spout over the pool's middle.</summary>
    public static readonly Vector2 CanStart = new(0.85f, 7f);

    /// <summary>The can lies on its side, its cap down to the water.</summary>
    public const float CanTilt = 100f;

    public const float SpoutRadius = 0.2f;
    public const float RockSize = 1.2f;

    /// <summary>The water area around the pool and the lower channels, from the stream's centre.</summary>
    public static readonly Vector2[] WaterOutline =
    [
        new(-4.4f, 0f), new(-3.2f, 0.9f), new(-1.2f, 1.25f), new(1.2f, 1.25f), new(3.2f, 0.9f), new(4.4f, 0f), new(3.2f, -0.9f), new(-3.2f, -0.9f),
    ];

    public static readonly WorldRect PlayArea = new(-9.2f, -5.1f, 18.4f, 10.2f);

    private const int BackdropOrder = 0, StreamOrder = 1, RockOrder = 4, CanOrder = 6, SplashOrder = 7;

    public static void Build(Scene scene) => Build(scene, AreaSlots.Game);

    public static MicroDirtyWater Build(Scene scene, AreaSlots slots)
    {
        var art = scene.Runtime.Drawing.Art;
        CreekArt.Ensure(art);
        var level = MicrogameTemplate.Build<MicroDirtyWater>(scene, slots, Color.FromHex("#b5764a"), VoiceoverLine);
        SFXGroupTemplate.Build(level.Owner, "SFX", MicroDirtyWater.FILL_SOUND, MicroDirtyWater.WATER_SOUND, MicroDirtyWater.PICK_UP_SOUND,
            MicroDirtyWater.DROP_SOUND);
        ShowWaterMeter(scene);

        var world = scene.CreateObject("World");
        SpriteObjects.Create(world, "Backdrop", CreekArt.Backdrop, Vector2.Zero, SortingLayers.Background, BackdropOrder);
        level.stream = Stream(world, level);
        level.jerryCan = Can(world);
        var splash = RigObjects.Create(world, "Splish", SplashRig.Build(art), StreamCentre + new Vector2(0f, 0.3f), SortingLayers.Default, SplashOrder);
        splash.Owner.LocalScale = new Vector2(1.6f, 1.6f);
        level.splish = splash;
        level.draggableBounds = MicrogameTemplate.DraggableBounds(world, PlayArea);
        level.rumble = level.Owner.AddComponent<HapticPlayerContinous>();
        return level;
    }

    /// <summary>The water bar, without the stamina row above it, shows what the can has caught.</summary>
    private static void ShowWaterMeter(Scene scene)
    {
        if (scene.FindComponent<HUD>(includeInactive: true)?.Owner.Find(HUD.STAMINA_DOTS_NAME) is not { } meters) return;
        if (meters.GetComponent<Engine.UI.CanvasGroup>() is { } group) group.Alpha = 1f;
        meters.Find(StaminaRowName)?.SetActive(false);
    }

    /// <summary>The HUD's stamina row: a microgame costs no strength.</summary>
    public const string StaminaRowName = "StaminaBar";

    private static DirtyStream Stream(SceneObject world, MicroDirtyWater level)
    {
        var stream = world.CreateChild("Stream");
        stream.Position = StreamCentre;
        var rig = RigObjects.Create(stream, "Channels", StreamChannelRig.Build(world.Runtime.Drawing.Art), StreamCentre, SortingLayers.Default, StreamOrder);
        rig.Owner.LocalScale = new Vector2(StreamZoom, StreamZoom);
        for (var i = 0; i < StreamChannelRig.Channels.Count; i++) Rock(stream, i);
        var water = stream.CreateChild("WATER");
        water.LocalPosition = Vector2.Zero;
        // Kinematic, so that its narrowing wakes the resting can's contact with it.
        water.AddComponent<PhysicsBody>(b => b.BodyType = PhysicsBodyType.Kinematic);
        level.streamCollider = water.AddComponent<PolygonCollider>(c => c.SetPoints(WaterOutline));
        SFXGroupTemplate.Build(stream, "SFX", DirtyStream.FLOW_SOUND);
        return stream.AddComponent<DirtyStream>();
    }

    /// <summary>Where rock <paramref name="channel"/> lies at the start, across its channel.</summary>
    public static Vector2 RockStart(int channel) => StreamCentre + StreamChannelRig.BlockPoint(channel) * StreamZoom;

    private static void Rock(SceneObject stream, int channel)
    {
        var rock = SpriteObjects.Create(stream, "Rock " + StreamChannelRig.Channels[channel], CreekArt.BigRock, RockStart(channel),
            SortingLayers.Default, RockOrder, flipX: channel == 2);
        rock.Layer = GameLayers.ClickableObjects;
        rock.AddComponent<PhysicsBody>(b => b.BodyType = PhysicsBodyType.Kinematic);
        rock.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector2(RockSize * 1.1f, RockSize);
            c.IsTrigger = true;
        });
        rock.AddComponent<DirtyWaterRock>();
    }

    /// <summary>The jerry can on its side with a spout sensor at its cap; it floats, held by nothing but the hand.</summary>
    private static SceneObject Can(SceneObject world)
    {
        var can = SpriteObjects.Create(world, "JerryCan", CreekArt.Can, CanStart, SortingLayers.Default, CanOrder);
        can.LocalRotation = CanTilt;
        can.Layer = GameLayers.ClickableObjects;
        can.AddComponent<PhysicsBody>(b =>
        {
            b.BodyType = PhysicsBodyType.Dynamic;
            b.GravityScale = 0f;
            b.FreezeRotation = true;
        });
        can.AddComponent<BoxCollider>(c =>
        {
            c.Size = CreekArt.CanSize;
            c.IsTrigger = true;
        });
        var spout = can.CreateChild(MicroDirtyWater.SPOUT_NAME);
        spout.LocalPosition = new Vector2(-0.39f * CreekArt.CanSize.X, 0.545f * CreekArt.CanSize.Y);
        spout.AddComponent<CircleCollider>(c =>
        {
            c.Radius = SpoutRadius;
            c.IsTrigger = true;
        });
        return can;
    }
}
