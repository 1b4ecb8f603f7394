using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Input;
using Zell.Engine.Objects;
using Zell.Engine.Physics;
using Zell.Engine.Scenes;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// "ArgumentMicro": the path by the well at dawn, the rope-wearing man on the left with his
/// bubble above, the herdsman on the right with his bubble below, the twelve tiles of their two
/// pictures strewn on the path and in the air, and the red glow of the quarrel in the corners.
/// </summary>
public static class ArgumentMicroSceneBuilder
{
    public const string SceneName = "ArgumentMicro";
    public const string VoiceoverLine = "vo_5_b";

    public static readonly Vector2 LeftManFeet = new(-7.4f, -5.1f);
    public static readonly Vector2 RightManFeet = new(7.6f, -5.1f);
    public const float ManScale = 2.3f;

    public static readonly Vector2 TopBubbleCentre = new(-4.3f, 2.7f);
    public static readonly Vector2 BottomBubbleCentre = new(3.9f, 0.2f);

    /// <summary>Where the tiles lie at the start, by tile number: the left man's six, then the herdsman's.</summary>
    public static readonly Vector2[] LoosePositions =
    [
        new(-1.2f, -3.3f), new(4.6f, 4.3f), new(-4.2f, -2.6f), new(1.4f, -4.2f), new(-0.6f, 2.2f), new(3.3f, -3.1f),
        new(-5.3f, -4.1f), new(0.9f, 4.0f), new(-2.9f, -4.3f), new(2.8f, 3.2f), new(0.3f, -2.4f), new(6.3f, 3.6f),
    ];

    /// <summary>The play area the tiles are kept in: the screen less a margin.</summary>
    public static readonly WorldRect PlayArea = new(-9.2f, -5.1f, 18.4f, 10.2f);

    public const float CornerWidth = 760f, CornerHeight = 560f;

    private const int BackdropOrder = 0, WellOrder = 1, MenOrder = 2, BubbleOrder = 3;

    public static void Build(Scene scene) => Build(scene, AreaSlots.Game);

    public static MicroArgument Build(Scene scene, AreaSlots slots)
    {
        var art = scene.Runtime.Drawing.Art;
        ArgumentArt.Ensure(art);
        var level = MicrogameTemplate.Build<MicroArgument>(scene, slots, Color.FromHex("#f3c9a2"), VoiceoverLine);
        SFXGroupTemplate.Build(level.Owner, "SFX", MicroArgument.FIT_SOUND, MicroArgument.PICK_UP_SOUND);

        var world = scene.CreateObject("World");
        SpriteObjects.Create(world, "Backdrop", ArgumentArt.Backdrop, Vector2.Zero, SortingLayers.Background, BackdropOrder);
        SpriteObjects.Create(world, "Well", MountainArt.Well, new Vector2(0.4f, -4.9f), SortingLayers.Default, WellOrder, 1.15f);
        level.leftPerson = Man(world, "LeftPerson", MountainArt.ArguerA, LeftManFeet, 'a', flip: false);
        level.rightPerson = Man(world, "RightPerson", MountainArt.ArguerB, RightManFeet, 'b', flip: true);
        level.topBubble = Bubble(world, "TopBubble", TopBubbleCentre, flip: false, startingPieceIndex: 0);
        level.botBubble = Bubble(world, "BotBubble", BottomBubbleCentre, flip: true, startingPieceIndex: ArgumentArt.COLUMNS * ArgumentArt.ROWS);

        var pieces = world.CreateChild("Pieces");
        var all = Enumerable.Range(0, LoosePositions.Length).Select(i => Piece(pieces, i)).ToList();
        level.firstPiece = all[0];
        level.draggableBounds = MicrogameTemplate.DraggableBounds(world, PlayArea);
        level.tutorial = WalkPieceTemplates.Swipe(world, "DragTutorial", LoosePositions[0], SlotOf(level.topBubble, 0), InputAction.Confirm);
        level.corners = Corners(scene, art);
        return level;
    }

    /// <summary>The world centre of a tile's slot, known before the scene wakes.</summary>
    public static Vector2 SlotOf(ArgumentBubble bubble, int index) => bubble.CalcSlotLocation(index);

    private static Arguer Man(SceneObject world, string name, HumanoidLook look, Vector2 feet, char letter, bool flip)
    {
        var rig = RigObjects.Create(world, name, HumanoidRig.Build(world.Runtime.Drawing.Art, look), feet, SortingLayers.Default, MenOrder, flip);
        rig.Owner.LocalScale = new Vector2(ManScale, ManScale);
        return rig.Owner.AddComponent<Arguer>(a =>
        {
            a.personLetter = letter;
            a.animator = rig;
        });
    }

    private static ArgumentBubble Bubble(SceneObject world, string name, Vector2 centre, bool flip, int startingPieceIndex)
    {
        var bubble = SpriteObjects.Create(world, name, ArgumentArt.Bubble, centre, SortingLayers.Default, BubbleOrder, flipX: flip);
        var grid = centre + ArgumentArt.GridOffset with { X = flip ? -ArgumentArt.GridOffset.X : ArgumentArt.GridOffset.X };
        var tl = grid + new Vector2(-(ArgumentArt.COLUMNS - 1) * ArgumentArt.TILE / 2f, (ArgumentArt.ROWS - 1) * ArgumentArt.TILE / 2f);
        var tlSlot = WalkPieceTemplates.Marker(bubble, "TLPieceSlot", tl);
        var nextSlot = WalkPieceTemplates.Marker(bubble, "TLPlusOnePieceSlot", tl + new Vector2(ArgumentArt.TILE, -ArgumentArt.TILE));
        return bubble.AddComponent<ArgumentBubble>(b =>
        {
            b.slotDimensions = (ArgumentArt.COLUMNS, ArgumentArt.ROWS);
            b.startingPieceIndex = startingPieceIndex;
            b.tlPieceSlot = tlSlot;
            b.tlPlusOnePieceSlot = nextSlot;
        });
    }

    /// <summary>Tile <paramref name="index"/>: its picture's tile in reading order, clickable, with its seamless picture for the slot.</summary>
    private static PuzzlePiece Piece(SceneObject parent, int index)
    {
        var perPicture = ArgumentArt.COLUMNS * ArgumentArt.ROWS;
        var (picture, tile) = (index / perPicture, index % perPicture);
        var (column, row) = (tile % ArgumentArt.COLUMNS, tile / ArgumentArt.COLUMNS);
        var piece = SpriteObjects.Create(parent, "Piece " + index, ArgumentArt.Piece(picture, column, row), LoosePositions[index],
            SortingLayers.Default, PuzzlePiece.startSortOrder);
        piece.Layer = GameLayers.ClickableObjects;
        piece.AddComponent<PhysicsBody>(b => b.BodyType = PhysicsBodyType.Kinematic);
        piece.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector2(ArgumentArt.TILE, ArgumentArt.TILE);
            c.IsTrigger = true;
        });
        return piece.AddComponent<PuzzlePiece>(p => p.filledSprite = parent.Runtime.Drawing.Art.Get(ArgumentArt.FilledPiece(picture, column, row)));
    }

    /// <summary>The four red corners on a canvas of their own just under the HUD, mirrored into place from one picture.</summary>
    private static AngryCorners Corners(Scene scene, Engine.Art.ArtLibrary art)
    {
        var overlay = scene.CreateObject("AngryCorners");
        overlay.AddComponent<Canvas>(c => c.SortOrder = HUDTemplate.SortOrder - 1);
        var sprite = art.Get(ArgumentArt.Corner)!;
        foreach (var (name, x, y) in new[] { ("TopLeft", 0f, 1f), ("TopRight", 1f, 1f), ("BottomLeft", 0f, 0f), ("BottomRight", 1f, 0f) })
        {
            var image = HudWidgets.Picture(overlay, name, sprite, new Vector2(x, y), Vector2.Zero, new Vector2(CornerWidth, CornerHeight), Color.White);
            image.Owner.GetComponent<RectTransform>()!.Place(new Vector2(x, y), Vector2.Zero, new Vector2(CornerWidth, CornerHeight), new Vector2(0f, 1f));
            image.Owner.LocalScale = new Vector2(x > 0f ? -1f : 1f, y > 0f ? 1f : -1f);
        }
        return overlay.AddComponent<AngryCorners>();
    }
}
