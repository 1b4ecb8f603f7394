using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Physics;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>
/// The path down the mountain: the rock face she has come down on the left, the valley and the
/// village far below, a cave the path tunnels through, stone steps, boulders and scree, and halfway down the old well where two
/// men stand across the way, quarrelling over its rope. On the way home the two of them work the
/// rope together at the well, off the path (shown by the way-home script).
/// </summary>
public static class DownMountainSceneBuilder
{
    public const string SceneName = "DownMountainScene";

    public const float WellX = 31f;
    public const float LeftManX = 30.3f;
    public const float RightManX = 31.7f;

    /// <summary>The wall the quarrel makes across the path: she cannot get past the men before the puzzle.</summary>
    public const float BlockX = 29.2f;

    public const float RespawnX = 33.4f;

    /// <summary>The cave the path passes through, and its width.</summary>
    public const float CaveX = 16.5f;

    public const float CaveWidth = 4.2f;

    public static readonly AreaLayout Layout = new()
    {
        Bounds = new WorldRect(0f, -3.4f, 58f, 14f),
        LeftSpawn = new Vector2(2f, 0f),
        RightSpawn = new Vector2(56f, 0f),
        LeftExitX = 0.5f,
        RightExitX = 57.5f,
        VoiceoverTriggers = [9f, 36f, 37f, 18f],
        VoiceoverLines = ["vo_5_a", "vo_5_c", "vo_23_a", Globals.HUMMING_STR],
        Layers = WalkBackdrop.Layers(3.5f, 2.6f,
            new ParallaxLayerLayout(MountainArt.Valley, new Vector2(20f, -2.2f), 0.22f, SortingLayers.Background, 5),
            new ParallaxLayerLayout(MountainArt.Cliff, new Vector2(1.5f, -0.4f), 0.55f, SortingLayers.Background, 7)),
        Props =
        [
            new(MountainArt.Rock, new Vector2(5.5f, -0.3f), SortingLayers.Default, 2),
            new(MountainArt.Steps, new Vector2(9.5f, -0.3f), SortingLayers.Default, 1),
            new(SavannaPropsArt.Euphorbia, new Vector2(12.4f, -0.25f), SortingLayers.Default, 1, 0.85f),
            new(MountainArt.CaveBack, new Vector2(CaveX, -0.2f), SortingLayers.Default, 1),
            new(MountainArt.Scree, new Vector2(20.2f, -0.2f), SortingLayers.Default, 3),
            new(MountainArt.Rock, new Vector2(21f, -0.3f), SortingLayers.Default, 2, 0.8f, FlipX: true),
            new(MountainArt.Steps, new Vector2(24.5f, -0.3f), SortingLayers.Default, 1, 0.9f),
            new(MountainArt.Well, new Vector2(WellX, -0.25f), SortingLayers.Default, 1),
            new(MountainArt.Scree, new Vector2(38f, -0.2f), SortingLayers.Default, 3, 1.1f, FlipX: true),
            new(SavannaPropsArt.Acacia, new Vector2(42f, -0.28f), SortingLayers.Default, 1, 0.75f),
            new(MountainArt.Rock, new Vector2(47f, -0.3f), SortingLayers.Default, 2, 1.1f),
            new(WalkArt.Cairn, new Vector2(51f, -0.3f), SortingLayers.Default, 3),
            new(MountainArt.Steps, new Vector2(54f, -0.3f), SortingLayers.Default, 1, 0.8f, FlipX: true),
            .. WalkBackdrop.Tufts(3f, 11.5f, 19f, 26f, 35f, 40f, 45f, 49f, 55f),
            .. WalkBackdrop.FrontGrass(12f, 40f, 52f),
        ],
    };

    public static void Build(Scene scene) => Build(scene, AreaSlots.Game);

    public static void Build(Scene scene, AreaSlots slots)
    {
        var art = scene.Runtime.Drawing.Art;
        WalkArt.Ensure(art);
        MountainArt.Ensure(art);
        HomeArt.Ensure(art);
        var level = AreaBuilder.Build<LevelDownMountain>(scene, Layout, slots);
        var world = scene.Find("World")!;

        var arguers = HomeProps.ActionTarget(world, "Arguers", new Vector2(WellX, Layout.GroundY), new Vector2(6.4f, 2.4f), null, 0,
            LevelDownMountain.LOOK_NAME, HomeArt.LookIcon, 2.45f);
        arguers.Find(LevelDownMountain.LOOK_NAME)!.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0.9f);
        HomeProps.Wall(arguers, "Quarrel Block", BlockX, Layout.GroundY);
        level.arguerObject = arguers;
        level.leftArguer = Man(arguers, "Left Arguer", MountainArt.ArguerA, LeftManX, "angry_a", flip: false);
        level.rightArguer = Man(arguers, "Right Arguer", MountainArt.ArguerB, RightManX, "angry_b", flip: true);
        level.respawnPt = WalkPieceTemplates.Marker(world, "RespawnPt", new Vector2(RespawnX, Layout.GroundY));
        Cave(world);
        level.wellWorkers = RopeTogether(world);
    }

    /// <summary>The rock in front of the cave passage, over the girl, with the stretch it hides as its box.</summary>
    private static void Cave(SceneObject world)
    {
        var rock = SpriteObjects.Create(world, "CaveFront", MountainArt.CaveRock, new Vector2(CaveX, -0.35f), SortingLayers.Foreground, 1);
        rock.Layer = GameLayers.PlayerSensorRegion;
        rock.AddComponent<PhysicsBody>(b => b.BodyType = PhysicsBodyType.Static);
        rock.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector2(CaveWidth, 3f);
            c.Offset = new Vector2(0f, 1.85f);
            c.IsTrigger = true;
        });
        rock.AddComponent<CaveFront>();
    }

    private static PimSkeletonController Man(SceneObject parent, string name, HumanoidLook look, float x, string animation, bool flip)
    {
        var rig = RigObjects.Create(parent, name, HumanoidRig.Build(parent.Runtime.Drawing.Art, look), new Vector2(x, Layout.GroundY),
            SortingLayers.Default, PlayerTemplate.SortingOrder - 5, flip);
        RigObjects.Loop(rig, animation, 0, 1f);
        return rig;
    }

    /// <summary>In the evening the two men stand at the well's two posts, talking calmly as they work its rope.</summary>
    private static SceneObject RopeTogether(SceneObject world)
    {
        var well = world.CreateChild("Men At The Well");
        foreach (var (look, x, animation, flip) in new[] { (MountainArt.ArguerA, WellX - 1.5f, "argue_idle_a", false), (MountainArt.ArguerB, WellX + 1.5f, "argue_idle_b", true) })
        {
            var rig = RigObjects.Create(well, look.Name, HumanoidRig.Build(world.Runtime.Drawing.Art, look), new Vector2(x, Layout.GroundY + 0.25f),
                SortingLayers.Default, 0, flip);
            rig.Owner.LocalScale = new Vector2(0.9f, 0.9f);
            RigObjects.Loop(rig, animation, 0, 0.8f);
        }
        well.SetActive(false);
        return well;
    }
}
