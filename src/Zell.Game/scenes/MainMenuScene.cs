/*
 * Runs the menu from its opening transition to the change of scene that a button asks for.
 * StartScript sets up the panels, music and title animation; Update then keeps the start label,
 * the chapters button and the dimming in step with the saved data and the current panel.
 * plannedGUI is the shared state: StartSwapToGUI records the panel being swapped to, UpdateGreyBG
 * dims by it and GoBack looks it up in backPanels. Actions that change the player record save it
 * first and then reload the menu scene.
 */
using System.Collections;
using Kestrelfen.Loomcraft;
using Zell.Engine.Localization;
using Zell.Engine.Objects;
using Zell.Engine.Platform;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// The menu: the animated title picture, start or continue, the chapter list, settings, credits
/// with the studio's link, and the two maintenance actions. Secondary panels dim the picture.
/// </summary>
public sealed class MainMenuScene : GenericScene
{
    public const string BEGIN_STORY_TERM = "t_begin_story";
    public const string CONTINUE_TERM = "t_continue";
    public const string INTRO_SCENE = "IntroStoryShort";
    public const float GREY_ALPHA = 0.5f;

    /// <summary>The title picture's five loops: animation, track and playback speed.</summary>
    public static readonly IReadOnlyList<(string Animation, int Track, float Speed)> TitleLoops = new[]
    {
        ("birds", 0, 0.05f), ("clouds", 1, 0.01f), ("plants", 2, 1f), ("sky", 3, 0.5f), ("sun", 4, 0.1f),
    };

    public PimSkeletonController? titleScreenAnimator;
    public Localize? startButtonLocalizer;
    public SceneObject? chaptersButton;
    public RawImage? greyBG;
    public ZellGUI? plannedGUI;
    public SceneObject? englishLearnMoreLine;
    public SceneObject? createdInPartnershipLine;
    public SceneObject? englishCreditsLogos;
    public SceneObject? otherLangsCreditsLogos;

    /// <summary>The studio's web page, a setting of the build; opened only through the allow-listed opener.</summary>
    public string studioWebPage = "";

    /// <summary>Where "back" leads from each secondary panel (level data).</summary>
    public Dictionary<ZellGUI, ZellGUI> backPanels = new();

    public override IEnumerator StartScript()
    {
        InitializeGUIs();
        // Started as its own script, so the panel comes in alongside the scene's transition below
        // instead of before it.
        if (activeGUI is not null) StartScript(activeGUI.TransInCR());
        Globals.PlayMusicCrossfaded(Globals.TITLE_MUSIC_NAME, 0.5f);
        // Must come before UpdateGreyBG(true): with plannedGUI still null, a filled panel list
        // would make the title start dimmed at 0.5.
        plannedGUI = activeGUI;
        if (greyBG is not null)
        {
            greyBG.Owner.SetActive(true);
            UpdateGreyBG(true);
        }
        // Each loop has its own track, so the five play together; one that yields no entry is
        // skipped.
        if (titleScreenAnimator is not null)
            foreach (var (animation, track, speed) in TitleLoops)
                if (titleScreenAnimator.StartAnimation(animation, track, true) is { } entry) entry.TimeScale = speed;
        yield return TransInStd();
    }

    protected override void Update()
    {
        base.Update();
        UpdateStartAndChaptersButtons();
        UpdateGreyBG(false);
    }

    public void StartClicked()
    {
        var globals = Globals.GetInstance(Runtime);
        if (globals is null) return;
        // The same test picks the button's label in UpdateStartAndChaptersButtons, so what the
        // label says and what the click does agree.
        if (globals.ShouldStartFromBeginning())
        {
            StartNewGame();
            return;
        }
        globals.StartNewSession();
        StartTransToLevel(globals.GetLastPlayedSceneIndex());
    }

    public void StartNewGame()
    {
        Globals.FadeAndStopMusic();
        StartTransOut(INTRO_SCENE);
    }

    public void ChapterButtonPressed(ChapterButton button)
    {
        // Chapter 0 begins with the intro scene, so it takes the new-game path; other indexes go
        // straight to their level in a new session.
        if (button.sceneOrderIndex == 0)
        {
            StartNewGame();
            return;
        }
        Globals.GetInstance(Runtime)?.StartNewSession();
        StartTransToLevel(button.sceneOrderIndex);
    }

    /// <summary>A fresh record under the same file name, saved and loaded again (sound and language re-applied), then the menu anew.</summary>
    public void ConfirmDeleteClicked()
    {
        var globals = Globals.GetInstance(Runtime);
        if (globals is null) return;
        // Read before the reset replaces the record, since the reset, and the load after it, need
        // this name. Saving before loading makes the load find the fresh record.
        var filename = globals.currPlayerData.StringValue(Globals.FILENAME_STR);
        globals.ResetPlayerData(filename);
        globals.SavePlayerData();
        globals.LoadPlayerData(filename);
        StartScript(TransOut(MAIN_MENU_SCENE));
    }

    public void UnlockAllChapters()
    {
        var globals = Globals.GetInstance(Runtime);
        if (globals is null) return;
        globals.MaxPlayerData();
        globals.SavePlayerData();
        StartScript(TransOut(MAIN_MENU_SCENE));
    }

    /// <summary>
    /// LanguageButton calls this when its scene holds the menu; the analytics report is what it
    /// adds to the plain choice.
    /// </summary>
    public void LanguageButtonPressed(LanguageButton languageButton)
    {
        Globals.GetInstance(Runtime)?.analyticsManager?.LanguageButtonClicked(languageButton.languageCode);
        SettingsMenu.ChooseLanguage(Runtime, languageButton.languageCode);
    }

    public void CreditsButtonPressed(ZellGUI creditsGUI)
    {
        // Exactly one of the two logo groups shows. Without globals this is false, so the
        // non-English group is used.
        var english = Globals.GetInstance(Runtime)?.activeLanguageCode == Globals.ENGLISH;
        englishLearnMoreLine?.SetActive(false);
        createdInPartnershipLine?.SetActive(english);
        englishCreditsLogos?.SetActive(english);
        otherLangsCreditsLogos?.SetActive(!english);
        SwapGUI(creditsGUI);
    }

    public void ClickedLearnMoreLink()
    {
        var opener = Runtime.Services.Get<IWebPageOpener>();
        if (opener is null || studioWebPage.Length == 0)
        {
            Runtime.Log.Warning("ClickedLearnMoreLink: no web page opener or no studio page in this build.");
            return;
        }
        opener.Open(studioWebPage);
    }

    /// <summary>Back from a secondary panel to the one it came from; false on the title panel.</summary>
    public bool GoBack()
    {
        // Back is refused while the scene is in transition, and also on a panel with no entry in
        // backPanels.
        if (state != SceneState.ACTIVE || plannedGUI is null || !backPanels.TryGetValue(plannedGUI, out var back)) return false;
        UISounds.Play(Owner, UISounds.BACK);
        SwapGUI(back);
        return true;
    }

    protected override void StartSwapToGUI(ZellGUI nextGUI) => plannedGUI = nextGUI;

    public void UpdateStartAndChaptersButtons()
    {
        var globals = Globals.GetInstance(Runtime);
        if (globals is null) return;
        if (startButtonLocalizer is not null)
        {
            var term = globals.ShouldStartFromBeginning() ? BEGIN_STORY_TERM : CONTINUE_TERM;
            // Written only on a change, because this runs every frame.
            if (startButtonLocalizer.Key != term) startButtonLocalizer.Key = term;
        }
        // A highest chapter of 0 hides the button; 1 or more shows it.
        chaptersButton?.SetActive(globals.currPlayerData.IntValue(Globals.HIGHEST_CHAPTER_INT) > 0);
    }

    public void UpdateGreyBG(bool instant)
    {
        if (greyBG is null) return;
        // The first panel in the list counts as the title; the count test also keeps an empty list
        // from being indexed.
        var onTitle = allGUIsList.Count == 0 || plannedGUI == allGUIsList[0];
        var target = onTitle ? 0f : GREY_ALPHA;
        // The step follows frame time: at 60 frames a second, 2 * DeltaTime is about 0.033.
        greyBG.Alpha = instant ? target : Pim.Attract(greyBG.Alpha, target, 2f * Time.DeltaTime);
    }
}
