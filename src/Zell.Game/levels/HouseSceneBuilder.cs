/*
 * Builds the house scene in code: Build creates the room's sprites, doors, prop groups and click
 * targets, then hands them to AreaBuilder.Build, whose callback stores them in the fields of the
 * LevelHouse2 it returns. TableTarget and Child make the repeated pieces, while HouseFader hooks a
 * cover into a canvas that must already be in the scene. The morning, evening and coffee objects
 * are created side by side, and choosing between them is left to the level.
 */
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Scenes;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// "HouseScene2": the family's one-room house in one view. The bed on the left where she wakes,
/// two tables, the can by the door on the right; morning light falls in through the door, in the
/// evening the lamp is lit and the coffee things wait on the bed and the tables.
/// </summary>
public static class HouseSceneBuilder
{
    public const string SceneName = "HouseScene2";

    public const float BedX = 3.6f;
    public const float LeftTableX = 7.9f;
    public const float RightTableX = 11.6f;
    public const float CanX = 14.9f;
    public const float DoorX = 16.9f;
    /// <summary>
    /// The wall is 0.4 wide, so it fills x 17.4 to 17.8, between the door at 16.9 and RightExitX at
    /// 18.6. While it stands, it bars the way to the right exit.
    /// </summary>
    public const float WallX = 17.6f;
    /// <summary>
    /// Dishes, lamp and coffee things on the tables stand at this height. The lamp glow has its own
    /// height of 1.1, so it needs moving separately if this changes.
    /// </summary>
    public const float TableTop = 0.8f;

    /// <summary>
    /// Read by both AreaBuilder and the code below. The room starts at x 0 and is two PIM_WH.X
    /// wide, so Bounds.Center.X comes to PIM_WH.X, and the wall and floor sprites are centred
    /// there.
    /// </summary>
    public static readonly AreaLayout Layout = new()
    {
        Bounds = new WorldRect(0f, -3.4f, Globals.PIM_WH.X * 2f, 14f),
        LeftSpawn = new Vector2(2.2f, 0f),
        RightSpawn = new Vector2(15.8f, 0f),
        LeftExitX = 0.5f,
        RightExitX = 18.6f,
        VoiceoverTriggers = [RightTableX],
        VoiceoverLines = ["vo_1_a", "vo_26_a"],
        PlayerColor = Color.FromHex("#fff1dc"),
        SkyColor = Color.FromHex("#2a1a12"),
    };

    /// <summary>
    /// Discards the level that the other overload returns; a caller that needs it must use that
    /// overload.
    /// </summary>
    public static void Build(Scene scene) => Build(scene, AreaSlots.Game);

    public static LevelHouse2 Build(Scene scene, AreaSlots slots)
    {
        var art = scene.Runtime.Drawing.Art;
        // Comes before the first sprite, since the pieces below name their pictures through
        // HomeArt.
        HomeArt.Ensure(art);
        var door = DoorRig.Build(art);
        var room = scene.CreateObject("Room");
        HomeProps.Sprite(room, "Wall", HomeArt.RoomWall, new Vector2(Layout.Bounds.Center.X, -0.05f), SortingLayers.Background, 0);
        HomeProps.Sprite(room, "Floor", HomeArt.Floor, new Vector2(Layout.Bounds.Center.X, 0.05f), SortingLayers.Default, 1);
        HomeProps.Sprite(room, "Bed", HomeArt.Bed, new Vector2(BedX, 0f), SortingLayers.Default, 2);
        HomeProps.Sprite(room, "Water Jar", HomeArt.CoffeePot, new Vector2(1.1f, 0f), SortingLayers.Default, 2, 1.6f, tint: Color.FromHex("#c88a5a"));

        // Both door rigs share one skeleton and one position, each holding its own pose without
        // looping. Neither is deactivated here; the level receives both.
        var closedDoor = RigObjects.Create(room, "Door Closed", door, new Vector2(DoorX, 0f), SortingLayers.Default, 1);
        closedDoor.StartAnimation("closed", 0, false);
        var openDoor = RigObjects.Create(room, "Door Open", door, new Vector2(DoorX, 0f), SortingLayers.Default, 1);
        openDoor.StartAnimation("opened", 0, false);
        // A child of the open door, so it disappears whenever that door is inactive. It also
        // starts with zero alpha, so activating the door does not by itself show the icon.
        var leave = HomeProps.Sprite(openDoor.Owner, LevelHouse2.LEAVE_ICON_NAME, HomeArt.LeaveIcon, new Vector2(DoorX, 2.35f), SortingLayers.Foreground, 5);
        leave.GetComponent<SpriteRenderer>()!.Color = new Color(1f, 1f, 1f, 0f);

        var morning = HomeProps.Group(room, "Table Morning");
        var evening = HomeProps.Group(room, "Table Evening");
        // Each group gets its own pair of tables at the same two places, so the tables stay put
        // when one group is swapped for the other.
        foreach (var (group, x) in new[] { (morning, LeftTableX), (morning, RightTableX), (evening, LeftTableX), (evening, RightTableX) })
            HomeProps.Sprite(group, "Table", HomeArt.Table, new Vector2(x, 0f), SortingLayers.Default, 3);
        HomeProps.Sprite(morning, "Bowl", HomeArt.MorningBowl, new Vector2(LeftTableX - 0.2f, TableTop), SortingLayers.Default, 4);
        HomeProps.Sprite(morning, "Cup", HomeArt.Cup, new Vector2(LeftTableX + 0.35f, TableTop), SortingLayers.Default, 4);
        HomeProps.Sprite(morning, "Door Light", HomeArt.DoorLight, new Vector2(DoorX - 1.6f, -0.55f), SortingLayers.Default, 2);
        // Belongs to the morning group and is also handed to the level by itself, so it can be
        // changed without touching the rest of the table.
        var rightSide = HomeProps.Sprite(morning, "Table Right Side", HomeArt.MorningBowl, new Vector2(RightTableX + 0.3f, TableTop), SortingLayers.Default, 4);
        HomeProps.Sprite(evening, "Lamp", HomeArt.Lamp, new Vector2(RightTableX - 0.45f, TableTop), SortingLayers.Default, 4);
        HomeProps.Sprite(evening, "Lamp Glow", HomeArt.LampGlow, new Vector2(RightTableX - 0.45f, 1.1f), SortingLayers.Foreground, 0, 1.1f);

        var coffee = HomeProps.Group(room, "Coffee Objects");
        var bedThings = HomeProps.ActionTarget(coffee, "Bed Coffee", new Vector2(BedX + 0.5f, 0.72f), new Vector2(2.4f, 1.6f), HomeArt.CoffeeBag, 6,
            LevelHouse2.COFFEE_NAME, HomeArt.CoffeeIcon, 0.95f);
        // ActionTarget puts the box's lower edge at the target's position, which here is 0.72 up
        // on the bed and would give a box from 0.72 to 2.32. With this offset the 1.6 high box
        // runs from 0.02 to 1.62 and covers the bed itself.
        bedThings.GetComponent<Zell.Engine.Physics.BoxCollider>()!.Offset = new Vector2(0f, 0.1f);
        var leftTable = TableTarget(coffee, "Left Table", LeftTableX);
        var rightTable = TableTarget(coffee, "Right Table", RightTableX);
        // The coffee things are kept apart from the click targets, so a table's items and its
        // target can be switched independently.
        var leftItems = HomeProps.Group(coffee, "Left Table Items");
        HomeProps.Sprite(leftItems, "Coffee Pot", HomeArt.CoffeePot, new Vector2(LeftTableX - 0.4f, TableTop), SortingLayers.Default, 5);
        HomeProps.Sprite(leftItems, "Cup A", HomeArt.Cup, new Vector2(LeftTableX + 0.05f, TableTop), SortingLayers.Default, 5);
        HomeProps.Sprite(leftItems, "Cup B", HomeArt.Cup, new Vector2(LeftTableX + 0.4f, TableTop), SortingLayers.Default, 5);
        var rightItems = HomeProps.Group(coffee, "Right Table Items");
        HomeProps.Sprite(rightItems, "Bean Pan", HomeArt.BeanPan, new Vector2(RightTableX + 0.05f, TableTop), SortingLayers.Default, 5);
        HomeProps.Sprite(rightItems, "Cup C", HomeArt.Cup, new Vector2(RightTableX + 0.5f, TableTop), SortingLayers.Default, 5);

        // With autoWalk off the can gets no AutoWalkTarget, unlike the bed and the tables.
        var can = HomeProps.ActionTarget(room, "Jerry Can", new Vector2(CanX, 0.36f), new Vector2(0.8f, 1f), HomeArt.JerryCan, 6,
            LevelHouse2.LOOK_NAME, HomeArt.LookIcon, 0.9f, autoWalk: false);
        // Build puts its group on a child object named "SFX"; copying the list gives the can a
        // group of its own, found by a component lookup on the can itself.
        can.AddComponent<SFXGroup>().sfxList.AddRange(SFXGroupTemplate.Build(can, "SFX", "can_clunk").sfxList);

        var kids = HomeProps.Group(room, "Kids");
        Child(kids, "Brother", 5.2f, 9.6f);
        Child(kids, "Sister", 9f, 13.4f);
        var wall = HomeProps.Wall(room, "Right Wall", WallX, Layout.GroundY);
        var areaSounds = HomeProps.Sounds(room, "Area SFX", new Vector2(Layout.Bounds.Center.X, 1f), SFXGroupTemplate.Area);

        // The callback fills in the references made above, so whatever the level needs has to
        // exist before this call.
        return AreaBuilder.Build<LevelHouse2>(scene, Layout, slots, level =>
        {
            level.houseFader = HouseFader(scene);
            level.jerryCan = can;
            level.rightWall = wall;
            level.kidsObj = kids;
            level.tableObj = morning;
            level.tableReturnObj = evening;
            level.coffeeObjects = coffee;
            level.bedClickableObj = bedThings;
            level.leftTableClickableObj = leftTable;
            level.rightTableClickableObj = rightTable;
            level.leftTableItemsObj = leftItems;
            level.rightTableItemsObj = rightItems;
            level.tableRightSide = rightSide;
            level.closedDoorSkeleton = closedDoor;
            level.openDoorSkeleton = openDoor;
            level.areaSounds = areaSounds;
        });
    }

    /// <summary>
    /// The art is null because the table pictures belong to the morning and evening groups; the
    /// order of 0 then goes unused. The box is 1.8 wide and stands on the floor, so the left
    /// table's target spans x 7.0 to 8.8.
    /// </summary>
    private static SceneObject TableTarget(SceneObject parent, string name, float x) =>
        HomeProps.ActionTarget(parent, name, new Vector2(x, 0f), new Vector2(1.8f, 1.4f), null, 0, LevelHouse2.COFFEE_NAME, HomeArt.CoffeeIcon, 1.65f);

    /// <summary>
    /// Places the child halfway between its two ends: the brother's 5.2 and 9.6 give 7.4.
    /// </summary>
    private static void Child(SceneObject kids, string name, float leftX, float rightX)
    {
        var child = kids.CreateChild(name);
        child.Position = new Vector2((leftX + rightX) / 2f, 0f);
        // The ends are given in world positions and are children of the figure's parent object, so
        // moving that object later carries them along. They are in place before HouseChild is
        // added, under the names that class defines.
        child.CreateChild(HouseChild.LEFT_END_NAME).Position = new Vector2(leftX, 0f);
        child.CreateChild(HouseChild.RIGHT_END_NAME).Position = new Vector2(rightX, 0f);
        HomeProps.Sprite(child, "Figure", HomeArt.Child, child.Position, SortingLayers.Default, 7);
        child.AddComponent<HouseChild>();
    }

    /// <summary>The black cover of the opening narration, over the whole screen just under the HUD's own fader.</summary>
    private static RawImage? HouseFader(Scene scene)
    {
        // Searches the scene roots as they are at this moment, so the HUD has to be built before
        // the level callback runs. Without a fader, or with one that has no parent, the method
        // returns null and the level gets no cover.
        var fader = scene.RootObjects.Select(r => r.FindDescendant(WaterLevel.FADER_NAME)).FirstOrDefault(f => f is not null);
        if (fader?.Parent is not { } canvas) return null;
        var cover = canvas.CreateChild("HouseFader");
        // Takes over the fader's place among its siblings, which moves the fader one step later,
        // so it draws over this cover.
        cover.SetSiblingIndex(fader.SiblingIndex);
        var image = cover.AddComponent<RawImage>(i =>
        {
            i.Color = new Color(0f, 0f, 0f, 0f);
            // The cover spans the whole screen, so as a raycast target it would catch presses
            // meant for what lies below.
            i.RaycastTarget = false;
        });
        cover.GetComponent<RectTransform>()!.Stretch();
        // Starts both inactive and fully transparent, so showing it takes two steps: activating
        // the object and raising the alpha.
        cover.SetActive(false);
        return image;
    }
}
