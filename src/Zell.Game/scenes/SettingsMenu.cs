using System.Collections;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Core;
using Zell.Engine.Localization;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>
/// The settings panel: sound, haptics and play-data toggles and the language buttons; in walking
/// areas it also resumes the game or quits to the menu. Each toggle is saved at once.
/// </summary>
public sealed class SettingsMenu : ZellGUI
{
    public const string SOUNDS_ON_TERM = "t_sounds_on";
    public const string SOUNDS_OFF_TERM = "t_sounds_off";
    public const string HAPTICS_ON_TERM = "t_haptics_on";
    public const string HAPTICS_OFF_TERM = "t_haptics_off";
    public const string ANALYTICS_ON_TERM = "t_settings_analytics_on";
    public const string ANALYTICS_OFF_TERM = "t_settings_analytics_off";
    public const float RESUME_FADE_TIME = 0.25f;

    /// <summary>False for the copy used inside walking areas.</summary>
    public bool mainMenuSettings = true;

    public Localize? soundsLocalizer;
    public Localize? hapticsLocalizer;
    public Localize? analyticsLocalizer;

    /// <summary>The in-game copy's skip, shown only in microgames.</summary>
    public SceneObject? skipMicrogameButton;

    /// <summary>The second page (display, sound, subtitles, controls, motion, assists), over the first while open.</summary>
    public SceneObject? morePage;

    private readonly List<(SceneObject Page, List<SceneObject> Hidden)> openPages = new();

    /// <summary>Reports a language choice and puts it in force.</summary>
    public static void ChooseLanguage(Runtime runtime, string languageCode) =>
        Globals.GetInstance(runtime)?.SetLanguageAndSave(languageCode);

    public void SoundsClicked() => Flip(Globals.SOUND_DISABLED_BOOL);

    public void HapticsClicked() => Flip(Globals.HAPTICS_DISABLED_BOOL);

    /// <summary>Whether play may be recorded: asked once at the first start, changed here.</summary>
    public void AnalyticsClicked()
    {
        if (Globals.GetInstance(Runtime)?.analyticsManager is not { } analytics) return;
        UISounds.Play(Owner, UISounds.CLICK);
        analytics.SetAnalyticsConsent(!analytics.HasAnalyticsConsent());
    }

    /// <summary>Shows the second page over the first.</summary>
    public void OpenMorePage() => OpenPage(morePage);

    /// <summary>Shows a page over what is open; the buttons and texts under it step aside so the focus stays on the page.</summary>
    public void OpenPage(SceneObject? page)
    {
        if (page is null || page.ActiveSelf) return;
        var hidden = new List<SceneObject>();
        foreach (var child in Owner.Children)
            if (child != page && child.ActiveSelf && ShowsSomething(child)) hidden.Add(child);
        foreach (var child in hidden) child.SetActive(false);
        page.SetSiblingIndex(Owner.Children.Count);
        page.SetActive(true);
        openPages.Add((page, hidden));
    }

    /// <summary>Back from the page on top to the one under it; false when only the first page is open.</summary>
    public bool CloseMorePage()
    {
        if (openPages.Count == 0) return false;
        var (page, hidden) = openPages[^1];
        openPages.RemoveAt(openPages.Count - 1);
        page.SetActive(false);
        foreach (var child in hidden) child.SetActive(true);
        return true;
    }

    public void CloseAllPages()
    {
        while (openPages.Count > 0) CloseMorePage();
    }

    private static bool ShowsSomething(SceneObject child) =>
        child.GetComponentsInChildren<Engine.UI.Button>().Count > 0 || child.GetComponentsInChildren<Engine.UI.RichText>().Count > 0;

    public void ClickResumeInGame()
    {
        UISounds.Play(Owner, UISounds.BACK);
        StartScript(TransOutInGame());
    }

    /// <summary>The in-game copy's "Play this part for me": resume, and the built-in player plays on until the scene is left.</summary>
    public void ClickPlayForMe()
    {
        ClickResumeInGame();
        PlayForMe.Start(Runtime, Owner.Scene);
    }

    /// <summary>Skips the microgame at once, as the HUD's skip does; time runs again for the change of scene.</summary>
    public void ClickSkipInGame()
    {
        if (Owner.Scene.FindComponent<HUD>() is not { } hud) return;
        if (canvasGroup is { } group) group.Interactable = false;
        Runtime.Time.TimeScale = PlaySpeed();
        hud.ClickSkipScene();
    }

    /// <summary>The in-game copy's quit: back to the menu, through the HUD when the scene has one.</summary>
    public void ClickQuitInGame()
    {
        Runtime.Time.TimeScale = PlaySpeed();
        if (Owner.Scene.FindComponent<HUD>() is { } hud) hud.ClickQuit();
        else Owner.Scene.FindComponent<GenericScene>()?.StartTransOut(GenericScene.MAIN_MENU_SCENE);
    }

    /// <summary>Fades the in-game copy out, lets time run again and tells the HUD, which resumes the narrator.</summary>
    public IEnumerator TransOutInGame()
    {
        var group = canvasGroup ?? GetComponent<Engine.UI.CanvasGroup>();
        if (group is not null) yield return group.FadeAndSetEnabled(false, RESUME_FADE_TIME);
        Owner.SetActive(false);
        CloseAllPages();
        Runtime.Time.TimeScale = PlaySpeed();
        Owner.Scene.FindComponent<HUD>()?.GameResumedFromMenu();
    }

    protected override void Update()
    {
        var globals = Globals.GetInstance(Runtime);
        if (globals is null) return;
        var player = globals.currPlayerData;
        skipMicrogameButton?.SetActive(Owner.Scene.FindComponent<HUD>() is { } hud && hud.InMicrogame());
        SetTerm(soundsLocalizer, player.BoolValue(Globals.SOUND_DISABLED_BOOL) ? SOUNDS_OFF_TERM : SOUNDS_ON_TERM);
        SetTerm(hapticsLocalizer, player.BoolValue(Globals.HAPTICS_DISABLED_BOOL) ? HAPTICS_OFF_TERM : HAPTICS_ON_TERM);
        if (globals.analyticsManager is { } analytics) SetTerm(analyticsLocalizer, analytics.HasAnalyticsConsent() ? ANALYTICS_ON_TERM : ANALYTICS_OFF_TERM);
    }

    /// <summary>The time scale play resumes at: the player's game speed.</summary>
    private float PlaySpeed() => Globals.GetInstance(Runtime) is { } globals ? GameSettings.TimeScale(globals.currPlayerData) : 1f;

    private void Flip(string key)
    {
        var globals = Globals.GetInstance(Runtime);
        if (globals is null) return;
        UISounds.Play(Owner, UISounds.CLICK);
        globals.currPlayerData.SetBoolValue(key, !globals.currPlayerData.BoolValue(key));
        globals.ApplySoundSettings();
        globals.SavePlayerData();
    }

    private static void SetTerm(Localize? localizer, string term)
    {
        if (localizer is null || localizer.Key.Length == 0 || localizer.Key == term) return;
        localizer.Key = term;
    }
}
