/*
 * Builds the scene in two stages. AreaBuilder first turns Layout into the ground, props, exits,
 * spawns, regions and level controller; Build then adds the pieces only this area has to the
 * "World" object and stores those the script needs in LevelAfternoonWalk's fields. The pit
 * constants feed the floor gap, the death region, the pit picture and the boulder's marker, so
 * changing them moves these together.
 */
using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>
/// The amber stretch before the stream: a boulder beside a pit in the path, a shade tree to rest
/// under, a cairn and stone walls, and women carrying their full cans home.
/// </summary>
public static class AfternoonWalkSceneBuilder
{
    public const string SceneName = "AfternoonWalkScene";

    public const float BoulderX = 26f;
    public const float PitLeft = 30f;
    public const float PitRight = 31.6f;
    public const float PitDepth = 1.3f;
    public const float HintX = 22f;
    public const float LeftArrowX = 32.4f;

    /// <summary>Centres of the trees' shade, left to right.</summary>
    public static readonly float[] ShadeCentres = [14.2f, 37f, 50f];

    /// <summary>
    /// Static fields are initialised in the order they are written, so ShadeCentres must stay above
    /// this one, which reads it. Moving a shade centre does not move its acacia, whose x is written
    /// separately in Props. AreaBuilder numbers the narrator marks by their place in
    /// VoiceoverTriggers, not by x, so keep that order when adding one.
    /// </summary>
    public static readonly AreaLayout Layout = new()
    {
        Bounds = new WorldRect(0f, -3.4f, 60f, 14f),
        LeftSpawn = new Vector2(2f, 0f),
        RightSpawn = new Vector2(58f, 0f),
        LeftExitX = 0.5f,
        RightExitX = 59.5f,
        FloorGaps = [new AreaFloorGap(PitLeft, PitRight, PitDepth)],
        Regions =
        [
            .. AreaRegionLayout.Shade(ShadeCentres, 4.4f),
            new AreaRegionLayout(RegionType.DEATH_PIT, new WorldRect(PitLeft, -PitDepth, PitRight - PitLeft, 0.6f)),
        ],
        VoiceoverTriggers = [6f, 23f, 44f, 0f, 40f, 24f, 10f],
        VoiceoverLines = ["vo_13_a", "vo_13_b", "vo_13_c", "vo_16_a", "vo_16_b", Globals.HUMMING_STR],
        Layers = WalkBackdrop.Layers(13f, 4.6f),
        Props =
        [
            new(SavannaPropsArt.Euphorbia, new Vector2(5f, -0.25f), SortingLayers.Default, 1),
            new(SavannaPropsArt.Acacia, new Vector2(14.2f, -0.28f), SortingLayers.Default, 1),
            new(SavannaPropsArt.StoneWall, new Vector2(20f, -0.32f), SortingLayers.Default, 3, 0.9f),
            new(WalkArt.BoulderPit, new Vector2((PitLeft + PitRight) / 2f, 0.05f), SortingLayers.Default, 5, 0.8f),
            new(SavannaPropsArt.Acacia, new Vector2(37.2f, -0.28f), SortingLayers.Default, 1, 0.9f),
            new(WalkArt.Cairn, new Vector2(44f, -0.3f), SortingLayers.Default, 3, 1.2f),
            new(SavannaPropsArt.Acacia, new Vector2(50.2f, -0.28f), SortingLayers.Default, 1, 0.85f, FlipX: true),
            new(SavannaPropsArt.Euphorbia, new Vector2(55f, -0.25f), SortingLayers.Default, 1, 0.8f),
            .. WalkBackdrop.Tufts(8f, 18f, 28f, 36f, 41f, 47f, 53f),
            .. WalkBackdrop.FrontGrass(9f, 38f, 56f),
        ],
    };

    public static void Build(Scene scene) => Build(scene, AreaSlots.Game);

    public static void Build(Scene scene, AreaSlots slots)
    {
        // Comes before AreaBuilder, which creates the props and so needs the boulder pit and cairn
        // pictures; AreaBuilder itself ensures only the savanna art.
        WalkArt.Ensure(scene.Runtime.Drawing.Art);
        var level = AreaBuilder.Build<LevelAfternoonWalk>(scene, Layout, slots);
        // AreaBuilder creates "World", so this lookup works only after it has run.
        var world = scene.Find("World")!;
        level.boulder = WalkPieceTemplates.Boulder(world, BoulderX, Layout.GroundY);
        // Halfway across the pit, x 30.8, and half a boulder's height above its bottom, so a
        // boulder centred here rests on the pit floor.
        level.boulderPitSpawn = WalkPieceTemplates.Marker(world, "Boulder Pit Spawn",
            new Vector2((PitLeft + PitRight) / 2f, Layout.GroundY - PitDepth + WalkPieceTemplates.BoulderSize.Y / 2f));
        level.hintX = WalkPieceTemplates.Marker(world, "Hint X", new Vector2(HintX, 0f));
        level.leftArrow = WalkPieceTemplates.Arrow(world, LeftArrowX, Layout.GroundY, -1, overrideActivation: true);
        var farLeft = WalkPieceTemplates.Marker(world, "Villager Walk Left", new Vector2(34f, 0f));
        // Lies past the right bound at 60, while the left marker at 34 stays clear of the pit's
        // right edge at 31.6.
        var farRight = WalkPieceTemplates.Marker(world, "Villager Walk Right", new Vector2(63f, 0f));
        WalkPieceTemplates.Villager(world, HumanoidLooks.VillagerWoman, new Vector2(50f, 0f), 31, w =>
        {
            w.walkForce = -50f;
            w.maxWalkSpeed = 0.9f;
            w.fullJerry = true;
            w.spawnLeft = farLeft;
            w.spawnRight = farRight;
        });
        WalkPieceTemplates.Villager(world, HumanoidLooks.VillagerBoy, new Vector2(8f, 0f), 32, w => w.isWalking = false);
    }
}
