/*
 * Builds a settings panel in code and wires its buttons to the SettingsMenu they act on. Fill does
 * the shared part: the heading, a row of four buttons, the two sub-pages and the language grid.
 * CreateInGame makes the panel, puts a dim at its back, calls Fill, then adds the pause's own
 * buttons and leaves the object inactive. Positions are offsets from the centre, so the rows share
 * one set of coordinates and a row that moves or grows can run into its neighbour.
 */
using System.Numerics;
using Zell.Engine.Localization;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// The one settings panel of the game: sound, haptics and play-data toggles and one button per
/// language, each under its own name in its own script. The menu's copy has a back button; the
/// copy in the HUD's pause resumes the game or quits to the menu.
/// </summary>
public static class SettingsPanelTemplate
{
    public const int LanguageColumns = 8;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    public const string PAUSED_TERM = "hud_paused";
    public const string PLAY_FOR_ME_TERM = "autoplay_play_for_me";

    private static readonly Vector2 ToggleSize = new(420, 100);
    private static readonly Vector2 GameButtonSize = new(560, 100);
    /// <summary>
    /// Distance between button centres in the top row: with buttons 420 wide it leaves a gap of 30.
    /// The factors -1.5 to 1.5 put the four at x = -675, -225, 225 and 675.
    /// </summary>
    private const float ToggleSpacing = 450;
    private static readonly Vector2 LanguageSize = new(214, 76);

    /// <summary>A settings panel for a walking area's pause, under the given canvas object (inactive until shown).</summary>
    public static SettingsMenu CreateInGame(SceneObject canvasParent)
    {
        var settings = MenuWidgets.Panel<SettingsMenu>(canvasParent, "SettingsPanel", s => s.mainMenuSettings = false);
        // The dim takes the presses, so nothing behind the panel (the HUD, the world) can be pressed or focused.
        HudWidgets.FullScreen(settings.Owner, "Dim", new Engine.Drawing.Color(0.06f, 0.04f, 0.03f, 0.9f)).SetSiblingIndex(0);
        // With mainMenu false Fill adds no back button; the Resume button below runs the same
        // action.
        Fill(settings, mainMenu: false, back: settings.ClickResumeInGame, PAUSED_TERM);
        var row = settings.Owner.CreateChild("GameButtons");
        row.AddComponent<RectTransform>().Stretch();
        row.AddComponent<MirrorForRightToLeft>();
        MenuWidgets.Button(row, "ResumeButton", "t_menu_resume", Centre, new Vector2(-300, -290), GameButtonSize, settings.ClickResumeInGame, sound: null);
        // Quit leaves the sound argument out and so takes the default of MenuWidgets.Button, while
        // the other three pass null.
        MenuWidgets.Button(row, "QuitButton", "t_menu_quit", Centre, new Vector2(300, -290), GameButtonSize, settings.ClickQuitInGame);
        MenuWidgets.Button(row, "PlayForMeButton", PLAY_FOR_ME_TERM, Centre, new Vector2(-300, -410), GameButtonSize, settings.ClickPlayForMe, sound: null);
        settings.skipMicrogameButton = MenuWidgets.Button(row, "SkipMicrogameButton", "t_menu_skip_microgame", Centre, new Vector2(300, -410), GameButtonSize, settings.ClickSkipInGame, sound: null).Owner;
        MenuWidgets.Prompts(settings.Owner);
        FocusFrame.Create(settings.Owner);
        settings.Owner.SetActive(false);
        return settings;
    }

    /// <summary>Fills a settings panel: heading, toggles, languages and, for the menu, a back button.</summary>
    public static void Fill(SettingsMenu settings, bool mainMenu, Action back, string heading = "t_menu_settings")
    {
        var root = settings.Owner;
        MenuWidgets.Label(root, "Heading", heading, 80, Centre, new Vector2(0, 440), new Vector2(1400, 110));
        var toggles = root.CreateChild("Toggles");
        toggles.AddComponent<RectTransform>().Stretch();
        // The mirroring sits on a stretched holder, apart from the headings, which are centred at
        // x = 0 and stay on the root.
        toggles.AddComponent<MirrorForRightToLeft>();
        // The Localize found under the button is handed to the panel, so the panel can change the
        // term; the term given here is only the starting label.
        settings.soundsLocalizer = Toggle(toggles, "SoundButton", SettingsMenu.SOUNDS_ON_TERM, -1.5f * ToggleSpacing, settings.SoundsClicked);
        settings.hapticsLocalizer = Toggle(toggles, "HapticsButton", SettingsMenu.HAPTICS_ON_TERM, -0.5f * ToggleSpacing, settings.HapticsClicked);
        settings.analyticsLocalizer = Toggle(toggles, "AnalyticsButton", SettingsMenu.ANALYTICS_OFF_TERM, 0.5f * ToggleSpacing, settings.AnalyticsClicked);
        MenuWidgets.Button(toggles, "MoreButton", GameSettingsPageTemplate.HEADING_TERM, Centre, new Vector2(1.5f * ToggleSpacing, 310), ToggleSize, settings.OpenMorePage);
        // Made before the More page, whose third argument opens this one. Both pages get
        // CloseMorePage as their closing action.
        var controls = ControlsPageTemplate.Create(root, () => settings.CloseMorePage());
        settings.morePage = GameSettingsPageTemplate.Create(root, () => settings.CloseMorePage(), () => settings.OpenPage(controls));

        MenuWidgets.Label(root, "LanguageHeading", "t_menu_language", 44, Centre, new Vector2(0, 200), new Vector2(1400, 70));
        var grid = root.CreateChild("Languages");
        grid.AddComponent<RectTransform>().Stretch();
        grid.AddComponent<MirrorForRightToLeft>();
        var names = root.Runtime.UI.Localization.Table;
        for (var i = 0; i < LanguageCodes.All.Count; i++)
        {
            var column = i % LanguageColumns;
            var row = i / LanguageColumns;
            // Centres the eight columns on x = 0, with steps of 228 across and 88 down. Index 9 is
            // column 1, row 1: x = (1 - 3.5) * 228 = -570, y = 110 - 88 = 22. The fourth row lies
            // at y = -154; a fifth, at -242, would reach into the height of the pause's buttons at
            // -290.
            var position = new Vector2((column - (LanguageColumns - 1) / 2f) * (LanguageSize.X + 14), 110 - row * (LanguageSize.Y + 12));
            // A language without a "language_name" entry shows its code instead.
            LanguageButtonTemplate(grid, LanguageCodes.All[i], names.Get("language_name", LanguageCodes.All[i]) ?? LanguageCodes.All[i], position);
        }
        if (mainMenu) MenuWidgets.Button(root, "BackButton", "t_menu_back", Centre, new Vector2(0, -430), new Vector2(400, 90), back, 40, UISounds.BACK);
    }

    /// <summary>A toggle whose label the panel keeps up to date; the panel plays its click.</summary>
    private static Localize? Toggle(SceneObject parent, string name, string term, float x, Action onClick) =>
        MenuWidgets.Button(parent, name, term, Centre, new Vector2(x, 310), ToggleSize, onClick, sound: null)
            .Owner.GetComponentInChildren<Localize>(includeInactive: true);

    /// <summary>
    /// Builds the label by hand because its text is a fixed name, not a term that follows the
    /// current language.
    /// </summary>
    private static void LanguageButtonTemplate(SceneObject grid, string code, string ownName, Vector2 position)
    {
        var obj = MenuWidgets.Plain(grid, "Language_" + code, Centre, position, LanguageSize);
        var button = obj.GetComponent<Button>()!;
        var label = obj.CreateChild("Name");
        var text = label.AddComponent<RichText>(t =>
        {
            t.Text = ownName;
            t.Color = LanguageButton.OtherColor;
            // Sets the text's language to the button's own code, whichever language the game is
            // in.
            t.Content.Language = code;
            t.Content.FontSize = 30;
            t.Content.AutoSize = true;
            t.Content.MinFontSize = 16;
            t.Content.Alignment = Engine.Text.TextAlign.Center;
            t.Content.VerticalAlignment = Engine.Text.VerticalAlign.Middle;
        });
        // Leaves a margin of 8 at the sides and 4 above and below; a long name shrinks from 30
        // down to 16 to fit.
        label.GetComponent<RectTransform>()!.Place(Centre, Vector2.Zero, LanguageSize - new Vector2(16, 8));
        var colorizer = MenuWidgets.Colorize(text, button);
        obj.AddComponent<LanguageButton>(l =>
        {
            l.myButton = button;
            l.hoverColorizer = colorizer;
            l.nameText = text;
            l.languageCode = code;
        });
    }
}
