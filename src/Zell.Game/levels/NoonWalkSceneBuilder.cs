/*
 * Describes the noon walk as data in Layout and builds it into a scene. ShadeCentres drives both
 * the shade regions and the acacias drawn over them, so the two can't drift apart. Build lets
 * AreaBuilder create the level and the "World" object, then adds two walking villagers who share a
 * pair of end markers and a third who stands still.
 */
using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>
/// Open, hot ground at noon: three acacias with their shade, a termite mound and a cairn to know
/// the way by, a herd boy and a woman crossing the plain.
/// </summary>
public static class NoonWalkSceneBuilder
{
    public const string SceneName = "NoonWalkScene";

    /// <summary>Centres of the acacias' shade, left to right.</summary>
    public static readonly float[] ShadeCentres = [24f, 48f, 72f];

    /// <summary>
    /// Centred on the values above, the shade covers x = 21.7 to 26.3, 45.7 to 50.3 and 69.7 to
    /// 74.3.
    /// </summary>
    public const float ShadeWidth = 4.6f;

    /// <summary>
    /// Must stay below ShadeCentres: static initializers run in textual order, and this one would
    /// otherwise read a null array. Each acacia stands 0.2 right of its shade centre and shrinks by
    /// 0.08 per index, giving scales of 1.05, 0.97 and 0.89 with the middle one mirrored; the shade
    /// keeps one width throughout.
    /// </summary>
    public static readonly AreaLayout Layout = new()
    {
        Bounds = new WorldRect(0f, -3.4f, 96f, 14f),
        LeftSpawn = new Vector2(2f, 0f),
        RightSpawn = new Vector2(94f, 0f),
        LeftExitX = 0.5f,
        RightExitX = 95.5f,
        Regions = [.. AreaRegionLayout.Shade(ShadeCentres, ShadeWidth)],
        VoiceoverTriggers = [8f, 24f, 58f, 84f],
        VoiceoverLines = ["vo_9_a", "vo_9_b", "vo_9_c", "vo_20_a"],
        Layers = WalkBackdrop.Layers(6f, 6.2f),
        Props =
        [
            .. ShadeCentres.Select((x, i) => new AreaPropLayout(SavannaPropsArt.Acacia, new Vector2(x + 0.2f, -0.28f), SortingLayers.Default, 1, 1.05f - 0.08f * i, FlipX: i == 1)),
            new(SavannaPropsArt.Euphorbia, new Vector2(10f, -0.25f), SortingLayers.Default, 1, 0.8f),
            new(WalkArt.TermiteMound, new Vector2(36f, -0.3f), SortingLayers.Default, 2),
            new(SavannaPropsArt.Euphorbia, new Vector2(55f, -0.25f), SortingLayers.Default, 1),
            new(WalkArt.Cairn, new Vector2(60f, -0.3f), SortingLayers.Default, 3, 0.9f),
            new(WalkArt.TermiteMound, new Vector2(84f, -0.3f), SortingLayers.Default, 2, 0.7f, FlipX: true),
            new(SavannaPropsArt.StoneWall, new Vector2(90f, -0.32f), SortingLayers.Default, 3),
            .. WalkBackdrop.Tufts(5f, 15f, 30f, 41f, 52f, 64f, 78f, 88f),
            .. WalkBackdrop.FrontGrass(18f, 62f, 90f),
        ],
    };

    public static void Build(Scene scene) => Build(scene, AreaSlots.Game);

    public static void Build(Scene scene, AreaSlots slots)
    {
        // Comes before the area is built, since the layout's props already name WalkArt drawings.
        WalkArt.Ensure(scene.Runtime.Drawing.Art);
        var level = AreaBuilder.Build<LevelNoonWalk>(scene, Layout, slots);
        var world = scene.Find("World")!;
        // Read after AreaBuilder returns, because the list has to hold at least one object by
        // then; an empty one would throw here.
        level.voiceoverX = level.playVOXObjects[0];
        // Both markers lie 3 units outside the bounds of 0 to 96, so villagers turn up and vanish
        // beyond the edge of the area.
        var farLeft = WalkPieceTemplates.Marker(world, "Villager Walk Left", new Vector2(-3f, 0f));
        var farRight = WalkPieceTemplates.Marker(world, "Villager Walk Right", new Vector2(99f, 0f));
        // Starts leftwards through the negative force, while the woman below keeps the default
        // force. If speed is in units per second, the 102 units between the markers take him about
        // 64 seconds at 1.6 and her about 93 at 1.1.
        WalkPieceTemplates.Villager(world, HumanoidLooks.VillagerBoy, new Vector2(70f, 0f), 21, w =>
        {
            w.walkForce = -50f;
            w.maxWalkSpeed = 1.6f;
            w.spawnLeft = farLeft;
            w.spawnRight = farRight;
        });
        WalkPieceTemplates.Villager(world, HumanoidLooks.VillagerWoman, new Vector2(30f, 0f), 22, w =>
        {
            w.maxWalkSpeed = 1.1f;
            w.spawnLeft = farLeft;
            w.spawnRight = farRight;
        });
        // Stands at x = 49, within the middle acacia's shade.
        WalkPieceTemplates.Villager(world, HumanoidLooks.VillagerMan, new Vector2(49f, 0f), 23, w => w.isWalking = false);
    }
}
