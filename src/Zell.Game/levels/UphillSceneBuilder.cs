using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Physics;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>
/// The path uphill: an apple fallen in the grass under an acacia, stone steps and scree, and
/// halfway up a lost goat on the path, wishing for the apple, that will not let her by. Further on
/// the herdsman who has looked for it since morning peers down the slope; once the goat is back
/// with him he thanks her with a bubble.
/// </summary>
public static class UphillSceneBuilder
{
    public const string SceneName = "UphillScene2";

    public const float AppleX = 9f;
    public const float GoatX = 22f;

    /// <summary>The goat's path, left to right.</summary>
    public static readonly float[] PathXs = [15f, 18.5f, 22f, 25.5f, 29f];

    /// <summary>Where the goat holds the path: she cannot get by before the lure.</summary>
    public const float BlockX = 30f;

    public const float GoatmanX = 34.4f;
    public const float GoatRespawnX = 33.4f;
    public const float PlayerAfterGoatX = 36.4f;

    public static readonly Vector2 GoatBodySize = new(1.3f, 1f);

    /// <summary>Centres of the acacias' shade, left to right: the first is the apple's tree.</summary>
    public static readonly float[] ShadeCentres = [AppleX + 0.6f, 26.5f, 42.5f];

    public static readonly AreaLayout Layout = new()
    {
        Bounds = new WorldRect(0f, -3.4f, 52f, 14f),
        LeftSpawn = new Vector2(2f, 0f),
        RightSpawn = new Vector2(50f, 0f),
        LeftExitX = 0.5f,
        RightExitX = 51.5f,
        Regions = [.. AreaRegionLayout.Shade(ShadeCentres, 4.4f)],
        VoiceoverTriggers = [4f, 11f, 38f, 41f, 20f],
        VoiceoverLines = ["vo_11_a", "vo_11_b", "vo_11_c", "vo_18_a", Globals.HUMMING_STR],
        Layers = WalkBackdrop.Layers(6f, 3.6f,
            new ParallaxLayerLayout(MountainArt.Valley, new Vector2(26f, -2.4f), 0.22f, SortingLayers.Background, 5),
            new ParallaxLayerLayout(MountainArt.Cliff, new Vector2(46f, -0.4f), 0.55f, SortingLayers.Background, 7)),
        Props =
        [
            new(SavannaPropsArt.Euphorbia, new Vector2(4.5f, -0.25f), SortingLayers.Default, 1, 0.8f),
            new(SavannaPropsArt.Acacia, new Vector2(ShadeCentres[0], -0.28f), SortingLayers.Default, 1, 0.8f),
            new(SavannaPropsArt.Acacia, new Vector2(ShadeCentres[1], -0.28f), SortingLayers.Default, 1, 0.85f, FlipX: true),
            new(SavannaPropsArt.Acacia, new Vector2(ShadeCentres[2], -0.28f), SortingLayers.Default, 1, 0.75f),
            new(MountainArt.Steps, new Vector2(13.5f, -0.3f), SortingLayers.Default, 1, 0.9f),
            new(MountainArt.Scree, new Vector2(20f, -0.2f), SortingLayers.Default, 3),
            new(MountainArt.Rock, new Vector2(28.3f, -0.3f), SortingLayers.Default, 2, 0.8f),
            new(SavannaPropsArt.StoneWall, new Vector2(GoatmanX + 1.8f, -0.32f), SortingLayers.Default, 3, 0.7f),
            new(MountainArt.Steps, new Vector2(40f, -0.3f), SortingLayers.Default, 1, 0.8f, FlipX: true),
            new(WalkArt.Cairn, new Vector2(45.8f, -0.3f), SortingLayers.Default, 3),
            new(MountainArt.Rock, new Vector2(48.6f, -0.3f), SortingLayers.Default, 2, 1.1f, FlipX: true),
            .. WalkBackdrop.Tufts(3f, 7f, 12f, 17f, 24f, 31f, 38f, 43f, 49f),
            .. WalkBackdrop.FrontGrass(8f, 26f, 45f),
        ],
    };

    public static void Build(Scene scene) => Build(scene, AreaSlots.Game);

    public static void Build(Scene scene, AreaSlots slots)
    {
        var art = scene.Runtime.Drawing.Art;
        WalkArt.Ensure(art);
        MountainArt.Ensure(art);
        GoatArt.Ensure(art);
        var level = AreaBuilder.Build<LevelUphill2>(scene, Layout, slots);
        var world = scene.Find("World")!;
        var ground = Layout.GroundY;

        level.apple = WalkPieceTemplates.Apple(world, "Apple", new Vector2(AppleX, ground));
        var goats = world.CreateChild("All Goat Objects");
        level.allGoatObjs = goats;
        level.goatBlock = HomeProps.Wall(goats, "Goat Block", BlockX, ground);
        level.goat = Goat(goats, level, ground);
        level.goatBubble = SpriteObjects.Create(level.goat, "Goat Bubble", GoatArt.WishBubble, new Vector2(GoatX + 0.4f, ground + 1.35f),
            SortingLayers.Default, PlayerTemplate.SortingOrder + 2);
        level.goatman = RigObjects.Create(goats, "Goatman", HumanoidRig.Build(art, MountainArt.ArguerB), new Vector2(GoatmanX, ground),
            SortingLayers.Default, PlayerTemplate.SortingOrder - 6, flipX: true);
        RigObjects.Loop(level.goatman, "look", 0, 1f);
        level.thanksBubble = SpriteObjects.Create(goats, "Thanks Bubble", GoatArt.ThanksBubble, new Vector2(GoatmanX - 0.3f, ground + 2.45f),
            SortingLayers.Default, PlayerTemplate.SortingOrder + 2);
        level.thanksBubble.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0f);
        level.goatRespawn = WalkPieceTemplates.Marker(world, "Goat Respawn", new Vector2(GoatRespawnX, ground));
        level.playerSpawnAfterGoat = WalkPieceTemplates.Marker(world, "Player Spawn After Goat", new Vector2(PlayerAfterGoatX, ground));
    }

    /// <summary>The goat on its path, facing down the slope the way she comes, with its body as a sensor for her touch.</summary>
    private static SceneObject Goat(SceneObject parent, LevelUphill2 level, float ground)
    {
        var path = parent.CreateChild("Goat Path");
        foreach (var x in PathXs) WalkPieceTemplates.Marker(path, "Point " + x, new Vector2(x, ground));
        var rig = RigObjects.Create(parent, "Goat", QuadrupedRig.Build(parent.Runtime.Drawing.Art, AnimalLooks.Goat), new Vector2(GoatX, ground),
            SortingLayers.Default, PlayerTemplate.SortingOrder - 3);
        var goat = rig.Owner;
        goat.LocalScale = new Vector2(-1f, 1f);
        RigObjects.Loop(rig, "idle", 0, 1f);
        goat.Layer = GameLayers.PlayerSensorRegion;
        goat.AddComponent<PhysicsBody>(b => b.BodyType = PhysicsBodyType.Kinematic);
        goat.AddComponent<BoxCollider>(c =>
        {
            c.Size = GoatBodySize;
            c.Offset = new Vector2(0f, GoatBodySize.Y / 2f);
            c.IsTrigger = true;
        });
        goat.AddComponent<WorldGoat>(g =>
        {
            g.pathParent = path;
            g.level = level;
            g.player = parent.Scene.FindComponent<PlayerController>(includeInactive: true);
        });
        return goat;
    }
}
