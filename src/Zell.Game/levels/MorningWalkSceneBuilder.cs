/*
 * Describes the dawn walk as data in Layout and then builds it into a scene. AreaBuilder creates
 * the level and the "World" object from the layout, and Build hangs on that world the pieces the
 * layout doesn't hold: the rock step, the overhang, the arrows, the tutorials and two villagers.
 * The position constants are shared by both halves, so an obstacle and the hints that teach it
 * move together. The tutorial areas and gestures are stored on the level, which is why it must be
 * built before them.
 */
using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Input;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>
/// The dawn path over the terraced hills: the village's last hut, a rock step to climb, a low
/// overhang of rock to crawl under and a ravine to jump, a cairn on the far side.
/// </summary>
public static class MorningWalkSceneBuilder
{
    public const string SceneName = "MorningWalkScene";

    public const float RockStepX = 16f;
    public const float OverhangLeft = 26f;
    public const float OverhangRight = 31f;
    public const float OverhangClearance = 1.42f;
    public const float GapLeft = 40f;
    public const float GapRight = 42f;
    /// <summary>
    /// The arrows stand 0.7 outside either edge of the gap, at 40 - 0.7 and 42 + 0.7, so moving the
    /// gap means moving both by hand.
    /// </summary>
    public const float RightArrowX = 39.3f;
    public const float LeftArrowX = 42.7f;

    /// <summary>
    /// A single instance shared by successive builds, so treat it as read-only. WorldRect takes
    /// left, bottom, width and height: the bounds run from x = 0 to 64, and the death pit from 40
    /// to 42 and from y = -3 up to -1, below the floor gap of the same width.
    /// </summary>
    public static readonly AreaLayout Layout = new()
    {
        Bounds = new WorldRect(0f, -3.4f, 64f, 14f),
        LeftSpawn = new Vector2(2f, 0f),
        RightSpawn = new Vector2(62f, 0f),
        LeftExitX = 0.5f,
        RightExitX = 63.5f,
        FloorGaps = [new AreaFloorGap(GapLeft, GapRight, 3f)],
        Regions = [new AreaRegionLayout(RegionType.DEATH_PIT, new WorldRect(GapLeft, -3f, GapRight - GapLeft, 2f))],
        VoiceoverTriggers = [6f, 14f, 48f],
        VoiceoverLines = ["vo_4_a", LevelMorningWalk.HillLine],
        Layers = WalkBackdrop.Layers(2.5f, 3.2f,
            new ParallaxLayerLayout(WalkArt.Terraces, new Vector2(14f, -0.6f), 0.35f, SortingLayers.Background, 7),
            new ParallaxLayerLayout(WalkArt.Terraces, new Vector2(34f, -0.8f), 0.35f, SortingLayers.Background, 7, 0.8f)),
        Props =
        [
            new(SavannaPropsArt.Hut, new Vector2(4.5f, -0.28f), SortingLayers.Default, 2),
            new(SavannaPropsArt.StoneWall, new Vector2(9.5f, -0.32f), SortingLayers.Default, 3),
            new(SavannaPropsArt.Euphorbia, new Vector2(12f, -0.25f), SortingLayers.Default, 1, 0.9f),
            new(SavannaPropsArt.StoneWall, new Vector2(21f, -0.32f), SortingLayers.Default, 3, 0.8f, FlipX: true),
            new(SavannaPropsArt.Acacia, new Vector2(35f, -0.28f), SortingLayers.Default, 1, 0.8f),
            new(WalkArt.Ravine, new Vector2((GapLeft + GapRight) / 2f, 0.05f), SortingLayers.Default, 5, 0.75f),
            new(WalkArt.Cairn, new Vector2(48f, -0.3f), SortingLayers.Default, 3),
            new(SavannaPropsArt.Euphorbia, new Vector2(53f, -0.25f), SortingLayers.Default, 1, 1.1f),
            new(SavannaPropsArt.StoneWall, new Vector2(58f, -0.32f), SortingLayers.Default, 3),
            .. WalkBackdrop.Tufts(7f, 18.5f, 24f, 33f, 37.5f, 45f, 51f, 56f, 61f),
            .. WalkBackdrop.FrontGrass(10f, 36f, 57f),
        ],
    };

    public static void Build(Scene scene) => Build(scene, AreaSlots.Game);

    public static void Build(Scene scene, AreaSlots slots)
    {
        // Comes before the area is built, since the layout's layers and props already name WalkArt
        // drawings.
        WalkArt.Ensure(scene.Runtime.Drawing.Art);
        var level = AreaBuilder.Build<LevelMorningWalk>(scene, Layout, slots);
        // The world is expected to exist once AreaBuilder has run; looked up any earlier it could
        // be null, and the calls below would be handed that null.
        var world = scene.Find("World")!;
        WalkPieceTemplates.RockStep(world, RockStepX, Layout.GroundY);
        WalkPieceTemplates.Overhang(world, OverhangLeft, OverhangRight, Layout.GroundY, OverhangClearance);
        // The last argument is the direction: 1 on the left bank and -1 on the right, so both
        // arrows point at the gap.
        WalkPieceTemplates.Arrow(world, RightArrowX, Layout.GroundY, 1);
        WalkPieceTemplates.Arrow(world, LeftArrowX, Layout.GroundY, -1);
        level.climbTutorialArea = WalkPieceTemplates.Area(world, "Climb Tutorial Area", new WorldRect(12f, 0f, 3.4f, 3f));
        // Swipes straight up at x = 14.6, from 1.3 to 2.9, inside the tutorial area that spans x =
        // 12 to 15.4.
        level.climbTutorial = WalkPieceTemplates.Swipe(world, "Climb Tutorial", new Vector2(RockStepX - 1.4f, 1.3f), new Vector2(RockStepX - 1.4f, 2.9f), InputAction.Up);
        // The width of 26 - 22 + 1 = 5 carries the area to x = 27, one unit past the start of the
        // overhang, so a player already at the rock is still inside it.
        level.sneakTutorialArea = WalkPieceTemplates.Area(world, "Sneak Tutorial Area", new WorldRect(22f, 0f, OverhangLeft - 22f + 1f, 3f));
        // Runs downwards, from y = 3 to 1.4, the reverse of the climbing gesture, and two units
        // before the rock.
        level.sneakTutorial = WalkPieceTemplates.Swipe(world, "Sneak Tutorial", new Vector2(OverhangLeft - 2f, 3f), new Vector2(OverhangLeft - 2f, 1.4f), InputAction.Sneak);
        level.tapTutorial = WalkPieceTemplates.Tap(world, "Tap Tutorial", new Vector2(RightArrowX, 3.9f), InputAction.Jump);
        WalkPieceTemplates.Villager(world, HumanoidLooks.VillagerElder, new Vector2(6.8f, 0f), 11, w => w.isWalking = false);
        // The negative force sends her left from x = 11 to a marker at -2, outside the area's left
        // bound of 0. She gets no right-hand marker, as she is set not to come back.
        WalkPieceTemplates.Villager(world, HumanoidLooks.VillagerWoman, new Vector2(11f, 0f), 12, w =>
        {
            w.walkForce = -50f;
            w.maxWalkSpeed = 1.2f;
            w.fullJerry = true;
            w.respwans = false;
            w.spawnLeft = WalkPieceTemplates.Marker(world, "Villager Walk End", new Vector2(-2f, 0f));
        });
    }
}
