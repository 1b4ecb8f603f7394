/*
 * Builds the main menu scene: a title picture with a camera fitted to it, and a canvas whose five
 * panels are created first and filled afterwards. Buttons act through lambdas that call the
 * MainMenuScene component, which is added late because it needs references to the finished pieces.
 * BuildChapters, BuildCredits and BuildConfirm fill one panel each and receive their actions as
 * delegates, so they need not know the menu. Keyboard-style back navigation runs through
 * MenuNavigator and the backPanels table, which has to agree with the back buttons.
 */
using System.Globalization;
using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Localization;
using Zell.Engine.Objects;
using Zell.Engine.Scenes;
using Zell.Engine.Text;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// "MainMenu": the title picture with the girl on the path at dawn, and the panels: title,
/// chapters, settings, credits and the delete confirmation.
/// </summary>
public static class MainMenuSceneBuilder
{
    public const string SceneName = GenericScene.MAIN_MENU_SCENE;
    /// <summary>
    /// Both the column offsets and the row count follow from this, but the grid's width grows with
    /// it: four columns already take about 1790 units.
    /// </summary>
    public const int ChapterColumns = 4;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 MenuButton = new(560, 100);
    private static readonly Vector2 ChapterSize = new(430, 88);

    /// <summary>
    /// Creates the scene from back to front: picture, backdrop, panels, then the controls that span
    /// them.
    /// </summary>
    public static void Build(Scene scene)
    {
        var controllerObject = scene.CreateObject("SceneController");
        SceneFaderTemplate.Instantiate(controllerObject);
        // The button lambdas capture this variable, not its present value, so they see the
        // component once it is assigned further down. Calling one of them before then would fail
        // on null.
        MainMenuScene menu = null!;

        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.AddComponent<Camera>(c =>
        {
            c.BackgroundColor = Color.FromHex("#f3dcae");
            // Half the picture's height, so the view takes in the picture from top to bottom.
            c.OrthographicSize = TitlePictureRig.Size.Y / 2f;
        });
        var world = scene.CreateObject("World");
        var art = scene.Runtime.Drawing.Art;
        var picture = RigObjects.Create(world, "Title Picture", TitlePictureRig.Build(art), Vector2.Zero, SortingLayers.Background, 0);
        var girl = RigObjects.Create(world, "Girl", HumanoidRig.Build(art, HumanoidLooks.Girl), new Vector2(3.5f, -2.72f), SortingLayers.Default, 10);
        RigObjects.Loop(girl, "idle_empty", 0, 1f);
        // The face plays on its own track, so changing the mood leaves the idle loop on track 0
        // running.
        girl.StartAnimation(HumanoidRig.Face(Mood.Happy), HumanoidRig.FaceTrack, true);

        var canvas = scene.CreateObject("MenuCanvas");
        canvas.AddComponent<Canvas>();
        // Created before the panels, and so lies behind them on the canvas.
        var grey = MenuWidgets.Backdrop(canvas, "GreyBG", Color.Black);
        var panels = canvas.CreateChild("Panels");
        panels.AddComponent<RectTransform>().Stretch();

        // The panels are made before their contents because their buttons refer to one another,
        // such as title to settings and settings to confirm.
        var title = MenuWidgets.Panel<MainMenuGUI>(panels, "TitlePanel", g => g.mainMenuTransition = true);
        var chapters = MenuWidgets.Panel<ZellGUI>(panels, "ChaptersPanel");
        var settings = MenuWidgets.Panel<SettingsMenu>(panels, "SettingsPanel");
        var credits = MenuWidgets.Panel<ZellGUI>(panels, "CreditsPanel");
        var confirm = MenuWidgets.Panel<ZellGUI>(panels, "DeletePanel");

        // Title panel.
        var titleText = MenuWidgets.Label(title.Owner, "Title", "t_menu_title", 230, Centre, new Vector2(0, 300), new Vector2(1200, 260), Color.FromHex("#6b3420"));
        titleText.Owner.AddComponent<CanvasGroup>();
        var column = title.Owner.CreateChild("Buttons");
        // The pivot sits at the top and the height is zero, so the column hangs down from y 60.
        // The buttons are given a zero position because VerticalStack arranges them.
        column.AddComponent<RectTransform>().Place(Centre, new Vector2(0, 60), new Vector2(MenuButton.X, 0), new Vector2(0.5f, 1));
        column.AddComponent<VerticalStack>();
        var start = MenuWidgets.Button(column, "StartButton", MainMenuScene.BEGIN_STORY_TERM, new Vector2(0.5f, 1), Vector2.Zero, MenuButton, () => menu.StartClicked());
        var chaptersButton = MenuWidgets.Button(column, "ChaptersButton", "t_menu_chapters", new Vector2(0.5f, 1), Vector2.Zero, MenuButton, () => menu.SwapGUI(chapters));
        var settingsButton = MenuWidgets.Button(column, "SettingsButton", "t_menu_settings", new Vector2(0.5f, 1), Vector2.Zero, MenuButton, () => menu.SwapGUI(settings));
        var creditsButton = MenuWidgets.Button(column, "CreditsButton", "t_menu_credits", new Vector2(0.5f, 1), Vector2.Zero, MenuButton, () => menu.CreditsButtonPressed(credits));
        // Lists the title followed by the buttons from top to bottom; a new title button must be
        // added here to take part in the transition.
        title.transitionItems.AddRange(new[] { titleText.Owner, start.Owner, chaptersButton.Owner, settingsButton.Owner, creditsButton.Owner });

        BuildChapters(chapters, () => menu.SwapGUI(title));
        SettingsPanelTemplate.Fill(settings, mainMenu: true, back: () => menu.SwapGUI(title));
        // Added beside what SettingsPanelTemplate builds, since these two buttons belong to the
        // main menu's settings. They have a stretched parent of their own so that
        // MirrorForRightToLeft applies to this row.
        var maintenance = settings.Owner.CreateChild("Maintenance");
        maintenance.AddComponent<RectTransform>().Stretch();
        maintenance.AddComponent<MirrorForRightToLeft>();
        // Opens the confirmation panel and deletes nothing itself; the deletion starts from that
        // panel's yes button. At 560 wide and 600 apart, the two buttons have a gap of 40 between
        // them.
        MenuWidgets.Button(maintenance, "DeleteButton", "t_menu_delete_progress", Centre, new Vector2(-300, -290), MenuButton, () => menu.SwapGUI(confirm), 40);
        MenuWidgets.Button(maintenance, "UnlockButton", "t_menu_unlock_all", Centre, new Vector2(300, -290), MenuButton, () => menu.UnlockAllChapters(), 40);

        var creditParts = BuildCredits(credits, () => menu.ClickedLearnMoreLink(), () => menu.SwapGUI(title));
        BuildConfirm(confirm, () => menu.ConfirmDeleteClicked(), () => menu.SwapGUI(settings));
        // Falls back to an empty address when no GameOptions service is registered or its page is
        // null.
        var studioPage = scene.Runtime.Services.Get<GameOptions>()?.StudioWebPage ?? "";
        // The lambdas above work from here on, since this assignment gives them their menu.
        menu = controllerObject.AddComponent<MainMenuScene>(m =>
        {
            m.activeGUI = title;
            m.allGuisObject = panels;
            m.titleScreenAnimator = picture;
            // Searches inactive children as well, so the caption's Localize is found even while it
            // is hidden.
            m.startButtonLocalizer = start.Owner.GetComponentInChildren<Localize>(includeInactive: true);
            m.chaptersButton = chaptersButton.Owner;
            m.greyBG = grey;
            m.englishLearnMoreLine = creditParts.LearnMore;
            m.createdInPartnershipLine = creditParts.Partnership;
            m.englishCreditsLogos = creditParts.EnglishLogos;
            m.otherLangsCreditsLogos = creditParts.OtherLogos;
            m.studioWebPage = studioPage;
            // Maps each panel to the one that going back leads to. The title has no entry, being
            // the top. These pairs repeat the targets of the back and no buttons, so change both
            // together.
            m.backPanels[chapters] = title;
            m.backPanels[settings] = title;
            m.backPanels[credits] = title;
            m.backPanels[confirm] = settings;
        });
        UISounds.Build(canvas);
        // Cancel first tries to close the settings' extra page. If that returns true, the || stops
        // there and the player stays in settings; otherwise GoBack runs.
        controllerObject.AddComponent<MenuNavigator>(n => n.onCancel = () => settings.CloseMorePage() || menu.GoBack());
        MenuWidgets.Prompts(canvas);
        FocusFrame.Create(canvas);
    }

    /// <summary>
    /// Lays the chapters out row by row, numbered from left to right.
    /// </summary>
    private static void BuildChapters(ZellGUI panel, Action back)
    {
        MenuWidgets.Label(panel.Owner, "Heading", "t_menu_chapters", 80, Centre, new Vector2(0, 440), new Vector2(1400, 110));
        var grid = panel.Owner.CreateChild("Grid");
        grid.AddComponent<RectTransform>().Stretch();
        grid.AddComponent<MirrorForRightToLeft>();
        // Integer division rounded up: 28 chapters in 4 columns give 31 / 4 = 7 rows, and a 29th
        // would start an eighth.
        var rows = (ChapterCount + ChapterColumns - 1) / ChapterColumns;
        for (var i = 0; i < ChapterCount; i++)
        {
            var column = i % ChapterColumns;
            var row = i / ChapterColumns;
            // Columns are centred around zero with a pitch of 454, giving x -681, -227, 227 and
            // 681. Rows are 100 apart, from y 330 down to -270 with seven rows. Fewer rows shift
            // the grid down by 50 each, which keeps its middle at y 30; an eighth would shift it
            // up by 50, into the heading's box.
            var position = new Vector2((column - (ChapterColumns - 1) / 2f) * (ChapterSize.X + 24), 330 - row * (ChapterSize.Y + 12) - (7 - rows) * 50);
            ChapterButtonTemplate(grid, i, position);
        }
        MenuWidgets.Button(panel.Owner, "BackButton", "t_menu_back", Centre, new Vector2(0, -460), new Vector2(400, 90), back, 40, UISounds.BACK);
    }

    /// <summary>The number of chapters: one per step of the day.</summary>
    public const int ChapterCount = 28;

    /// <summary>
    /// The index counts from zero. The object name, the printed number and the text term use index
    /// + 1, while sceneOrderIndex keeps the zero-based value.
    /// </summary>
    private static void ChapterButtonTemplate(SceneObject grid, int index, Vector2 position)
    {
        var obj = MenuWidgets.Plain(grid, $"Chapter{index + 1}", Centre, position, ChapterSize);
        var button = obj.GetComponent<Button>()!;
        var number = obj.CreateChild("Index");
        var indexText = number.AddComponent<RichText>(t =>
        {
            // The invariant culture keeps the number's form independent of the machine's settings.
            t.Text = (index + 1).ToString(CultureInfo.InvariantCulture);
            t.Color = MenuWidgets.Sand;
            t.Content.FontSize = 40;
            t.Content.Alignment = TextAlign.Center;
            t.Content.VerticalAlignment = VerticalAlign.Middle;
        });
        var numberRect = number.GetComponent<RectTransform>()!;
        // Fills x 12 to 76 from the button's left edge, leaving 8 units before the name at 84.
        numberRect.Place(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(64, ChapterSize.Y - 8), new Vector2(0, 0.5f));
        var name = MenuWidgets.Label(obj, "Name", $"t_chapter_{index + 1}", 32, new Vector2(0, 0.5f), new Vector2(84, 0),
            new Vector2(ChapterSize.X - 100, ChapterSize.Y - 8), MenuWidgets.Sand, TextAlign.Auto);
        // With the pivot at the left middle, 84 is the name's left edge. The name is 330 wide and
        // ends at 414, which leaves 16 free at the right of the 430 wide button.
        name.Owner.GetComponent<RectTransform>()!.Pivot = new Vector2(0, 0.5f);
        // The grid has one of these for the buttons; this one is for the number and name inside a
        // single button.
        obj.AddComponent<MirrorForRightToLeft>();
        // Made first because the event handler below needs it, and tied to the same button that
        // the highlighter watches for focus.
        var colorizer = MenuWidgets.Colorize(name, button);
        obj.AddComponent<ChapterButtonHighlighter>(h =>
        {
            h.hoverColor = new Color(0.3f, 0.2f, 0.14f, 0.9f);
            h.focusSource = button;
        });
        obj.AddComponent<ChapterButtonEventHandler>(h => h.colorizer = colorizer);
        obj.AddComponent<ChapterButton>(c =>
        {
            c.myButton = button;
            c.nameText = name;
            c.indexText = indexText;
            c.sceneOrderIndex = index;
        });
    }

    /// <summary>
    /// Returns the four pieces that depend on the language, so the menu component can decide what
    /// to show; no choice is made here.
    /// </summary>
    private static (SceneObject LearnMore, SceneObject Partnership, SceneObject EnglishLogos, SceneObject OtherLogos) BuildCredits(
        ZellGUI panel, Action learnMore, Action back)
    {
        var root = panel.Owner;
        MenuWidgets.Label(root, "Heading", "t_menu_credits", 80, Centre, new Vector2(0, 440), new Vector2(1400, 110));
        MenuWidgets.Label(root, "Team", "t_credits_team", 48, Centre, new Vector2(0, 320), new Vector2(1500, 80));
        var partnership = MenuWidgets.Label(root, "Partnership", "t_credits_partnership", 36, Centre, new Vector2(0, 240), new Vector2(1500, 70)).Owner;
        var englishLogos = root.CreateChild("EnglishLogos");
        englishLogos.AddComponent<RectTransform>().Place(Centre, new Vector2(0, 110), new Vector2(900, 160));
        StudioLogo.Build(englishLogos, withName: true);
        // Takes up exactly the same place as the English logos, so the two are meant to be seen
        // one at a time. The difference is that this one is built without the name.
        var otherLogos = root.CreateChild("OtherLogos");
        otherLogos.AddComponent<RectTransform>().Place(Centre, new Vector2(0, 110), new Vector2(900, 160));
        StudioLogo.Build(otherLogos, withName: false);
        MenuWidgets.Label(root, "Libraries", "t_credits_short", 30, Centre, new Vector2(0, -120), new Vector2(1600, 260));
        var learnMoreLine = MenuWidgets.Label(root, "LearnMoreLine", "t_credits_learn_more", 32, Centre, new Vector2(0, -280), new Vector2(1400, 60)).Owner;
        // Runs the learnMore action, whereas LearnMoreLine above is plain text and is returned to
        // the caller.
        MenuWidgets.Button(root, "LinkButton", "t_credits_visit", Centre, new Vector2(-260, -400), new Vector2(480, 90), learnMore, 38);
        MenuWidgets.Button(root, "BackButton", "t_menu_back", Centre, new Vector2(260, -400), new Vector2(400, 90), back, 40, UISounds.BACK);
        return (learnMoreLine, partnership, englishLogos, otherLogos);
    }

    /// <summary>
    /// Both answers come from the caller: yes starts the deletion and no returns to the settings,
    /// the same panel that backPanels names for cancel.
    /// </summary>
    private static void BuildConfirm(ZellGUI panel, Action yes, Action no)
    {
        MenuWidgets.Label(panel.Owner, "Question", "t_menu_delete_question", 60, Centre, new Vector2(0, 140), new Vector2(1500, 120));
        MenuWidgets.Label(panel.Owner, "Warning", "t_menu_delete_warning", 38, Centre, new Vector2(0, 30), new Vector2(1500, 80));
        // Holds just the two buttons, so mirroring for right-to-left languages affects them and
        // leaves the centred question and warning alone.
        var row = panel.Owner.CreateChild("Choices");
        row.AddComponent<RectTransform>().Stretch();
        row.AddComponent<MirrorForRightToLeft>();
        // Uses the back sound because it leaves the panel without changing anything.
        MenuWidgets.Button(row, "NoButton", "t_menu_no", Centre, new Vector2(-240, -140), new Vector2(400, 100), no, sound: UISounds.BACK);
        MenuWidgets.Button(row, "YesButton", "t_menu_yes", Centre, new Vector2(240, -140), new Vector2(400, 100), yes);
    }
}
