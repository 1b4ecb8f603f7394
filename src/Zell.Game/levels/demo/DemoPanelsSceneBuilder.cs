/*
 * Builds one canvas with three full-size panels and wires their buttons to a DemoPanelsScene
 * controller. Build creates the controller first, since the button handlers capture it, then the
 * panels, then their contents, and last tells the controller which panel opens. Clicks go straight
 * to the controller: SwapGUI moves between panels and StartTransOut leaves for a named scene. The
 * private helpers build on each other, with buttons, cards and tiles made from Block and Label.
 */
using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Scenes;
using Zell.Engine.Text;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// A check of the scene controller and its panels: a title panel whose four items come in one by
/// one in main-menu order, a panel that fades as a whole and one whose tiles arrive shuffled.
/// Buttons swap panels, restart the scene through a fade, or fade out to the global scene alone.
/// </summary>
public static class DemoPanelsSceneBuilder
{
    public const string SceneName = "DemoPanels";

    private static readonly Color Backing = Color.FromHex("#2b2119");
    private static readonly Color Plate = Color.FromHex("#3a2c21");
    private static readonly Color Sand = Color.FromHex("#e8c9a0");
    private static readonly Color Terracotta = Color.FromHex("#c8643c");
    /// <summary>
    /// Paired buttons sit at x -320 and 320, so a width of 560 leaves a gap of 80 between them; at
    /// 640 they would touch.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(560, 110);

    public static void Build(Scene scene)
    {
        // The controller comes first: it wakes once the whole scene is built, so it finds what follows.
        var controllerObject = scene.CreateObject("SceneController");
        var controller = controllerObject.AddComponent<DemoPanelsScene>();
        SceneFaderTemplate.Instantiate(controllerObject);

        var canvas = scene.CreateObject("PanelsCanvas");
        canvas.AddComponent<Canvas>();
        var back = canvas.CreateChild("Backing");
        back.AddComponent<RawImage>(i => i.Color = Backing);
        back.GetComponent<RectTransform>()!.Stretch();
        back.AddComponent<CanvasBack>();
        Block(canvas, "Band", Terracotta, new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(1920, 10));

        // All three panels are made before any button, because the handlers refer across them: the
        // title opens the cards, the cards open the tiles, and both lead back.
        var title = Panel(canvas, "TitlePanel");
        var cards = Panel(canvas, "CardsPanel");
        var tiles = Panel(canvas, "TilesPanel");

        var titleGui = title.GetComponent<ZellGUI>()!;
        titleGui.mainMenuTransition = true;
        // Only what is added to transitionItems comes in as a separate item, so a new element on
        // this panel must be added here too, in its place in the order.
        titleGui.transitionItems.Add(Label(title, "Title", "Zell", 150, new Vector2(0, 250), new Vector2(1200, 200)));
        titleGui.transitionItems.Add(Label(title, "Subtitle", "Panels, fades and the scene controller", 44, new Vector2(0, 110), new Vector2(1400, 70)));
        titleGui.transitionItems.Add(MakeButton(title, "CardsButton", "Show the cards", new Vector2(0, -70), () => controller.SwapGUI(cards.GetComponent<ZellGUI>()!)));
        // Passing this scene's own name makes the fade out lead back into the same scene.
        titleGui.transitionItems.Add(MakeButton(title, "RestartButton", "Fade out and back in", new Vector2(0, -220), () => controller.StartTransOut(SceneName)));

        Label(cards, "Heading", "One panel, one fade", 64, new Vector2(0, 330), new Vector2(1400, 100));
        string[] cardTexts = { "Fades run on real time", "The scene fades on game time", "Freezing keeps the panels alive" };
        // The cards are not added to transitionItems; they belong to the panel, whose own canvas
        // group fades them together.
        for (var i = 0; i < cardTexts.Length; i++) Card(cards, i, cardTexts[i]);
        MakeButton(cards, "TilesButton", "Shuffled tiles", new Vector2(-320, -330), () => controller.SwapGUI(tiles.GetComponent<ZellGUI>()!));
        MakeButton(cards, "BackButton", "Back", new Vector2(320, -330), () => controller.SwapGUI(titleGui));

        var tilesGui = tiles.GetComponent<ZellGUI>()!;
        Label(tiles, "Heading", "Tiles in a shuffled order", 64, new Vector2(0, 330), new Vector2(1400, 100));
        // The tiles are listed in plain order here and the shuffle is left to the transition. The
        // heading and the buttons are not items.
        for (var i = 0; i < 8; i++) tilesGui.transitionItems.Add(Tile(tiles, i));
        MakeButton(tiles, "BackButton", "Back", new Vector2(-320, -330), () => controller.SwapGUI(titleGui));
        MakeButton(tiles, "LeaveButton", "Fade to black", new Vector2(320, -330), () => controller.StartTransOut(SceneCatalog.GlobalScene));

        // The controller's StartScript brings in activeGUI after the scene's fade and skips that
        // step if it is null, so it must be set before the script starts.
        controller.activeGUI = titleGui;
        controller.allGuisObject = canvas;
    }

    /// <summary>
    /// A panel has no graphic, so its RectTransform is added explicitly. Build later fetches the
    /// ZellGUI with a null-forgiving operator and relies on it being added here.
    /// </summary>
    private static SceneObject Panel(SceneObject canvas, string name)
    {
        var panel = canvas.CreateChild(name);
        panel.AddComponent<RectTransform>().Stretch();
        panel.AddComponent<CanvasGroup>();
        panel.AddComponent<ZellGUI>();
        return panel;
    }

    /// <summary>A plain coloured rectangle placed on its parent.</summary>
    private static SceneObject Block(SceneObject parent, string name, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var block = parent.CreateChild(name);
        block.AddComponent<RawImage>(i => i.Color = color);
        block.GetComponent<RectTransform>()!.Place(anchor, position, size);
        return block;
    }

    /// <summary>
    /// Text is sand unless a colour is given, so a label on a sand background must pass its own
    /// colour to be readable.
    /// </summary>
    private static SceneObject Label(SceneObject parent, string name, string text, float size, Vector2 position, Vector2 box,
        Color? color = null)
    {
        var label = parent.CreateChild(name);
        label.AddComponent<RichText>(t =>
        {
            t.Text = text;
            t.Color = color ?? Sand;
            t.Content.FontSize = size;
            t.Content.Alignment = TextAlign.Center;
            t.Content.VerticalAlignment = VerticalAlign.Middle;
        });
        label.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), position, box);
        return label;
    }

    /// <summary>A terracotta button with a sand label; its canvas group lets it fade as one item.</summary>
    private static SceneObject MakeButton(SceneObject parent, string name, string text, Vector2 position, Action onClick)
    {
        var button = Block(parent, name, Terracotta, new Vector2(0.5f, 0.5f), position, ButtonSize);
        button.AddComponent<CanvasGroup>();
        button.AddComponent<Button>().Clicked += onClick;
        Label(button, "Label", text, 40, Vector2.Zero, ButtonSize);
        return button;
    }

    /// <summary>
    /// Centres three cards around the middle: index 0, 1 and 2 give x -500, 0 and 500, which leaves
    /// 60 between cards 440 wide. A fourth card would land at 1000 and put the row off centre.
    /// </summary>
    private static void Card(SceneObject panel, int index, string text)
    {
        var card = Block(panel, $"Card{index + 1}", Sand, new Vector2(0.5f, 0.5f), new Vector2((index - 1) * 500, 20), new Vector2(440, 360));
        // The stripe gives the sand number a terracotta background; directly on the sand card it
        // would not show. The text below uses the dark backing colour for the same reason.
        Block(card, "Stripe", Terracotta, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(440, 80));
        Label(card, "Number", (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 44, new Vector2(0, 140),
            new Vector2(400, 80), Sand);
        Label(card, "Text", text, 40, new Vector2(0, -30), new Vector2(380, 240), Backing);
    }

    /// <summary>
    /// Lays tiles out in two rows of four: index 5 is column 1 of the lower row, at x (1 - 1.5) *
    /// 260 = -130 and y -110. The layout holds eight, since index 8 would land on the same spot as
    /// index 4. Colours alternate by index, and as a row has an even count, both tiles in a column
    /// match.
    /// </summary>
    private static SceneObject Tile(SceneObject panel, int index)
    {
        var tile = Block(panel, $"Tile{index + 1}", index % 2 == 0 ? Terracotta : Sand, new Vector2(0.5f, 0.5f),
            new Vector2((index % 4 - 1.5f) * 260, index < 4 ? 130 : -110), new Vector2(220, 220));
        // The group lets the tile's plate and number fade with it as one transition item.
        tile.AddComponent<CanvasGroup>();
        Block(tile, "Plate", Plate, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 120));
        Label(tile, "Number", (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 64, Vector2.Zero,
            new Vector2(120, 120), Sand);
        return tile;
    }
}
