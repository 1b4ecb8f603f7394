/*
 * Builds the creek area on top of the common one. Build readies the art, lets AreaBuilder raise
 * the world and the LevelBadWater controller from Layout, then adds the boulder, the push hint,
 * the creek and the line of villagers, storing what the script needs in the controller's fields.
 * Channels and Line each return one parent object, so the script holds a whole group through a
 * single reference. The ditch constants place the floor gap, death region, picture, boulder marker
 * and end of the push hint together.
 */
using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Input;
using Zell.Engine.Objects;
using Zell.Engine.Scenes;

namespace Zell;

/// <summary>
/// The dried-up creek: a boulder on the path beside a ditch, where she learns to push it in and
/// cross; further on villagers stand in line with their cans at the creek's bank, where three dry
/// channels come down to the last muddy puddle of its bed. The bank stands in her way until she
/// has tried the creek's water herself.
/// </summary>
public static class BadWaterSceneBuilder
{
    public const string SceneName = "BadWaterScene";

    public const float BoulderX = 10f;
    public const float DitchLeft = 13.6f;
    public const float DitchRight = 15.2f;
    public const float DitchDepth = 1.3f;
    /// <summary>
    /// Places the bank, the bed, the channels and the look target. The block, the respawn point and
    /// the villagers' places have their own numbers, so moving the creek means changing those too.
    /// </summary>
    public const float CreekX = 32f;
    public const float CreekBlockX = 34.2f;
    /// <summary>
    /// One unit to the right of the block at 34.2, so on the far side of it from the line of
    /// villagers.
    /// </summary>
    public const float StreamRespawnX = 35.2f;

    /// <summary>Centres of the acacias' shade, left to right.</summary>
    public static readonly float[] ShadeCentres = [19.5f, 47f];

    /// <summary>Where the villagers wait, front of the line first.</summary>
    public static readonly float[] LineXs = [29.2f, 27.9f, 26.7f, 25.4f, 24.2f];

    /// <summary>
    /// Must stay below ShadeCentres, since static fields are initialised in written order and this
    /// one reads that array. The acacias take their x from the same centres, so shade and tree move
    /// together. The death region fills the lowest 0.6 of the ditch, y -1.3 to -0.7, so a fall has
    /// to go well below the path to reach it.
    /// </summary>
    public static readonly AreaLayout Layout = new()
    {
        Bounds = new WorldRect(0f, -3.4f, 56f, 14f),
        LeftSpawn = new Vector2(2f, 0f),
        RightSpawn = new Vector2(54f, 0f),
        LeftExitX = 0.5f,
        RightExitX = 55.5f,
        FloorGaps = [new AreaFloorGap(DitchLeft, DitchRight, DitchDepth)],
        Regions =
        [
            new AreaRegionLayout(RegionType.DEATH_PIT, new WorldRect(DitchLeft, -DitchDepth, DitchRight - DitchLeft, 0.6f)),
            .. AreaRegionLayout.Shade(ShadeCentres, 4.4f),
        ],
        VoiceoverTriggers = [19f, 38f, 40f],
        VoiceoverLines = ["vo_7_a", "vo_7_c", "vo_21_a"],
        Layers = WalkBackdrop.Layers(9f, 4.2f),
        Props =
        [
            new(SavannaPropsArt.Euphorbia, new Vector2(4.5f, -0.25f), SortingLayers.Default, 1, 0.9f),
            new(SavannaPropsArt.StoneWall, new Vector2(7f, -0.32f), SortingLayers.Default, 3, 0.8f),
            new(WalkArt.BoulderPit, new Vector2((DitchLeft + DitchRight) / 2f, 0.05f), SortingLayers.Default, 5, 0.8f),
            new(SavannaPropsArt.Acacia, new Vector2(ShadeCentres[0], -0.28f), SortingLayers.Default, 1, 0.8f, FlipX: true),
            new(CreekArt.Bank, new Vector2(CreekX, -0.05f), SortingLayers.Default, 0),
            new(CreekArt.Bed, new Vector2(CreekX, -0.22f), SortingLayers.Default, 4),
            new(WalkArt.Cairn, new Vector2(40f, -0.3f), SortingLayers.Default, 3),
            new(SavannaPropsArt.Acacia, new Vector2(ShadeCentres[1], -0.28f), SortingLayers.Default, 1, 0.9f),
            new(SavannaPropsArt.Euphorbia, new Vector2(52f, -0.25f), SortingLayers.Default, 1, 0.75f, FlipX: true),
            .. WalkBackdrop.Tufts(3f, 8.5f, 17f, 22f, 37f, 43f, 50f),
            .. WalkBackdrop.FrontGrass(6f, 21f, 42f, 53f),
        ],
    };

    public static void Build(Scene scene) => Build(scene, AreaSlots.Game);

    public static void Build(Scene scene, AreaSlots slots)
    {
        var art = scene.Runtime.Drawing.Art;
        // These three sets come before AreaBuilder and the creek pieces, which look their pictures
        // up by name; the bank, bed and cairn are already created inside AreaBuilder.
        WalkArt.Ensure(art);
        HomeArt.Ensure(art);
        CreekArt.Ensure(art);
        var level = AreaBuilder.Build<LevelBadWater>(scene, Layout, slots);
        var world = scene.Find("World")!;
        var ground = Layout.GroundY;

        level.boulder = WalkPieceTemplates.Boulder(world, BoulderX, ground);
        // The middle of the ditch, x 14.4, raised by half the boulder's height so that a boulder
        // centred here sits on the ditch floor.
        level.boulderRespawn = WalkPieceTemplates.Marker(world, "Boulder Respawn",
            new Vector2((DitchLeft + DitchRight) / 2f, ground - DitchDepth + WalkPieceTemplates.BoulderSize.Y / 2f));
        // The hand slides from x 9.4 to 11.6, across the boulder and towards the ditch, which is
        // the way to push.
        level.pushTutorial = WalkPieceTemplates.Swipe(world, "PushTutorial", new Vector2(BoulderX - 0.6f, ground + 2f),
            new Vector2(BoulderX + 1.6f, ground + 2f), InputAction.Interact);
        level.pushTutorialEndX = WalkPieceTemplates.Marker(world, "Push Tutorial End", new Vector2(DitchLeft, ground));

        level.streamAnimator = Channels(world, ground);
        var stream = HomeProps.ActionTarget(world, "Creek", new Vector2(CreekX, ground), new Vector2(3.6f, 2.4f), null, 0,
            "Look", HomeArt.LookIcon, 2.2f);
        HomeProps.Wall(stream, "Creek Block", CreekBlockX, ground);
        level.stream = stream;
        level.streamRespawn = WalkPieceTemplates.Marker(world, "Stream Respawn", new Vector2(StreamRespawnX, ground));
        level.NPCLine = Line(world, ground);
        // Picks a single walker out of the line, even if it is inactive, so the line must be built
        // first.
        level.walker = level.NPCLine.GetComponentInChildren<NPCWalker>(includeInactive: true);
        // Two units behind the last villager, at x 22.2; taken from the end of LineXs, it follows
        // if the line grows in order.
        level.NPCPath = WalkPieceTemplates.Marker(world, "NPC Path", new Vector2(LineXs[^1] - 2f, ground));
    }

    /// <summary>The three dry channels coming down the bank into the bed, each still held back by its rock.</summary>
    private static SceneObject Channels(SceneObject world, float ground)
    {
        var origin = new Vector2(CreekX, ground + 0.02f);
        var rig = RigObjects.Create(world, "Creek Channels", StreamChannelRig.Build(world.Runtime.Drawing.Art), origin, SortingLayers.Default, 2);
        // The same two factors appear again where the rocks are placed, so change them together.
        rig.Owner.LocalScale = new Vector2(0.9f, 0.55f);
        for (var i = 0; i < StreamChannelRig.Channels.Count; i++)
        {
            RigObjects.Loop(rig, StreamChannelRig.Channels[i] + DirtyStream.BLOCKED_IDLE, i, 1f);
            var at = StreamChannelRig.BlockPoint(i);
            // Create takes a world position, so the rig's scale is applied to the block point by
            // hand: a point at (2, 2) lands 1.8 right of the origin and 1.1 above it. Without this
            // the rocks would drift off the squashed channels.
            SpriteObjects.Create(rig.Owner, "Rock " + i, CreekArt.Rock, origin + new Vector2(at.X * 0.9f, at.Y * 0.55f), SortingLayers.Default, 3);
        }
        return rig.Owner;
    }

    /// <summary>Villagers waiting their turn at the puddle, cans at their feet, facing the creek.</summary>
    private static SceneObject Line(SceneObject world, float ground)
    {
        var line = world.CreateChild("NPCLine");
        // Paired with LineXs by index, front of the line first. It needs at least as many looks as
        // there are places, now five each; a sixth place without a look would throw.
        HumanoidLook[] looks = [HumanoidLooks.VillagerWoman, HumanoidLooks.VillagerElder, HumanoidLooks.VillagerBoy, HumanoidLooks.VillagerWoman, HumanoidLooks.VillagerMan];
        for (var i = 0; i < LineXs.Length; i++)
        {
            WalkPieceTemplates.Villager(line, looks[i], new Vector2(LineXs[i], ground), 61 + i, w => w.isWalking = false);
            // The can stands 0.45 to the creek side of its owner, within the gap of at least 1.2
            // to the villager ahead. Its order is four below the girl's, so she passes in front of
            // it.
            SpriteObjects.Create(line, "Can " + i, CreekArt.LineCan, new Vector2(LineXs[i] + 0.45f, ground + 0.26f), SortingLayers.Default,
                PlayerTemplate.SortingOrder - 4);
        }
        return line;
    }
}
