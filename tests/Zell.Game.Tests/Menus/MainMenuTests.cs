/*
 * Drives the main menu through MenuRig: a test boots the game headless, waits for the menu, taps
 * buttons by object name and steps frames until a panel or scene is there. Results are read from
 * the player record, the session data, the saved file and the live UI objects. After changing the
 * record, a test either steps a frame, for what the running menu refreshes, or calls ReloadMenu to
 * get a menu built from the new values. Taps inside a panel come after WaitForPanel, so the panel
 * is fully in.
 */
using Zell.Engine.Drawing;
using Zell.Engine.Localization;
using Zell.Engine.UI;

namespace Zell.Game.Tests.Menus;

public class MainMenuTests
{
    [Fact]
    public void A_fresh_record_offers_to_begin_and_hides_the_chapters_until_a_chapter_is_reached()
    {
        using var rig = new MenuRig();
        var menu = rig.WaitForMenu();
        // The key and the shown text are both checked, so a wrong term and a term that does not
        // reach the label each fail.
        Assert.Equal(MainMenuScene.BEGIN_STORY_TERM, menu.startButtonLocalizer!.Key);
        Assert.Equal("Begin the Story", rig.Find("StartButton").GetComponentInChildren<RichText>()!.Text);
        Assert.False(menu.chaptersButton!.ActiveSelf);

        // There is no reload here: a single step must be enough for the open menu to follow the
        // record.
        rig.Globals.currPlayerData.SetStringValue(Globals.LAST_SCENE_NAME_STR, "GardenScene3");
        rig.Globals.currPlayerData.SetIntValue(Globals.HIGHEST_CHAPTER_INT, 1);
        rig.Harness.Step();
        Assert.Equal(MainMenuScene.CONTINUE_TERM, menu.startButtonLocalizer.Key);
        Assert.Equal("Continue", rig.Find("StartButton").GetComponentInChildren<RichText>()!.Text);
        Assert.True(menu.chaptersButton.ActiveSelf);
        rig.Harness.AssertNoErrors();
    }

    [Fact]
    public void Beginning_the_story_plays_the_short_intro_then_asks_for_the_house()
    {
        using var rig = new MenuRig();
        rig.WaitForMenu();
        rig.Click("StartButton");
        rig.Harness.StepUntilSceneLoaded(StorySceneBuilders.IntroShortSceneName);
        Assert.False(rig.Runtime.Scenes.IsLoaded(MainMenuSceneBuilder.SceneName));
        var intro = rig.Runtime.Scenes.GetSceneByName(StorySceneBuilders.IntroShortSceneName)!.FindComponent<IntroSceneShort>()!;
        // No input is given, so the intro has to reach its way out by itself. The line below is
        // read while the scene is still loaded, before the final wait lets it go.
        rig.Harness.StepUntil(() => intro.state == GenericScene.SceneState.TRANS_OUT, 600, "intro line faded in and held");
        // Scene indexes count from zero, so 0 is the first chapter.
        Assert.Equal(0, rig.Globals.currSessionData.currSceneIndex);
        Assert.Equal("This is the story of one of those days.", intro.lines[2].Text);
        rig.Harness.StepUntil(() => !rig.Runtime.Scenes.IsLoaded(StorySceneBuilders.IntroShortSceneName), 600, "intro left for the house");
    }

    [Fact]
    public void Continue_starts_the_last_step_entered()
    {
        using var rig = new MenuRig();
        var menu = rig.WaitForMenu();
        rig.Globals.currPlayerData.SetStringValue(Globals.LAST_SCENE_NAME_STR, "HyenaScene2");
        rig.Globals.currPlayerData.SetIntValue(Globals.LAST_SCENE_VISIT_INT, 1);
        rig.Globals.currPlayerData.SetIntValue(Globals.HIGHEST_CHAPTER_INT, 21);
        // Stamina starts low so that the 1 expected below proves that continuing refills it.
        rig.Globals.currSessionData.currStamina = 0.2f;
        rig.Harness.Step();
        rig.Click("StartButton");
        // No frame is stepped after the tap: index, stamina and state must be set by the time
        // Click returns.
        Assert.Equal(21, rig.Globals.currSessionData.currSceneIndex);
        Assert.Equal(1f, rig.Globals.currSessionData.currStamina);
        Assert.Equal(GenericScene.SceneState.TRANS_OUT, menu.state);
    }

    [Fact]
    public void Chapters_are_unlocked_up_to_the_highest_the_last_played_is_blue_and_locked_ones_are_dim_and_dead()
    {
        using var rig = new MenuRig();
        rig.WaitForMenu();
        var record = rig.Globals.currPlayerData;
        // The highest chapter is a zero-based index, so 5 unlocks six buttons, Chapter1 to
        // Chapter6. The last played scene is deliberately a different one, at index 3, so the blue
        // mark cannot be confused with the highest chapter.
        record.SetIntValue(Globals.HIGHEST_CHAPTER_INT, 5);
        record.SetStringValue(Globals.LAST_SCENE_NAME_STR, "MorningWalkScene");
        record.SetIntValue(Globals.LAST_SCENE_VISIT_INT, 0);
        rig.ReloadMenu();
        rig.Click("ChaptersButton");
        rig.WaitForPanel("ChaptersPanel");

        // Object names count from 1 and the array from 0: chapters[3] is Chapter4, and chapters[6]
        // is Chapter7, the first locked one.
        var chapters = Enumerable.Range(1, 28).Select(i => rig.Find($"Chapter{i}").GetComponent<ChapterButton>()!).ToArray();
        Assert.All(chapters.Take(6), c => Assert.True(c.unlocked));
        Assert.All(chapters.Skip(6), c => Assert.False(c.unlocked));
        // Only the red channel is compared, to three decimals, which tolerates float rounding.
        Assert.Equal(ChapterButton.LastPlayedColor.R, chapters[3].nameText!.Color.R, 3);
        Assert.Equal("The Path I Knew", chapters[3].nameText!.Text);
        Assert.Equal("4", chapters[3].indexText!.Text);
        Assert.Equal(ChapterButton.LOCKED_ALPHA, chapters[6].nameText!.Color.A, 3);
        Assert.Equal(ChapterButton.LOCKED_ALPHA, chapters[6].indexText!.Color.A, 3);
        // A locked chapter must also be out of reach for keys and pad, which move among the
        // focusable buttons.
        Assert.DoesNotContain(chapters[6].myButton!, rig.Runtime.UI.Navigation.Focusable());

        // The five extra frames give a wrongly accepted tap time to show; the menu must still be
        // ACTIVE. Chapter6 is then the last one that may start, with index 5.
        rig.Click("Chapter7");
        rig.Harness.Step(5);
        Assert.Equal(GenericScene.SceneState.ACTIVE, rig.Menu!.state);
        rig.Click("Chapter6");
        Assert.Equal(5, rig.Globals.currSessionData.currSceneIndex);
        Assert.Equal(GenericScene.SceneState.TRANS_OUT, rig.Menu!.state);
    }

    [Fact]
    public void The_first_chapter_always_starts_with_the_intro()
    {
        using var rig = new MenuRig();
        rig.WaitForMenu();
        // With progress on record the chapters button is shown, and Chapter1 must still lead to
        // the short intro.
        rig.Globals.currPlayerData.SetIntValue(Globals.HIGHEST_CHAPTER_INT, 3);
        rig.ReloadMenu();
        rig.Click("ChaptersButton");
        rig.WaitForPanel("ChaptersPanel");
        rig.Click("Chapter1");
        rig.Harness.StepUntilSceneLoaded(StorySceneBuilders.IntroShortSceneName);
    }

    [Fact]
    public void Pressing_sound_twice_restores_the_stored_value_and_each_press_is_saved()
    {
        using var rig = new MenuRig();
        rig.WaitForMenu();
        rig.Click("SettingsButton");
        rig.WaitForPanel("SettingsPanel");
        var label = rig.Find("SoundButton").GetComponentInChildren<RichText>()!;
        Assert.Equal("Sound: On", label.Text);

        rig.Click("SoundButton");
        rig.Harness.Step();
        // The record holds a "disabled" flag as text, so the first press stores "True" while the
        // label turns to Off.
        Assert.Equal("True", rig.Globals.currPlayerData.StringValue(Globals.SOUND_DISABLED_BOOL));
        Assert.Equal("Sound: Off", label.Text);
        // Reading the file back shows that the press itself saved, without the panel being left.
        var saved = Kestrelfen.Loomcraft.SaveManager.GetInstance(rig.Runtime)!.Load("p1.sav")!;
        Assert.True(saved.BoolValue(Globals.SOUND_DISABLED_BOOL));

        rig.Click("SoundButton");
        rig.Harness.Step();
        Assert.Equal("False", rig.Globals.currPlayerData.StringValue(Globals.SOUND_DISABLED_BOOL));
        Assert.Equal("Sound: On", label.Text);

        // Vibration follows the same inverted flag: true in the record reads as Off on the button.
        rig.Click("HapticsButton");
        rig.Harness.Step();
        Assert.True(rig.Globals.currPlayerData.BoolValue(Globals.HAPTICS_DISABLED_BOOL));
        Assert.Equal("Vibration: Off", rig.Find("HapticsButton").GetComponentInChildren<RichText>()!.Text);
    }

    [Fact]
    public void Deleting_progress_keeps_the_file_name_resets_the_language_and_reloads_the_menu()
    {
        using var rig = new MenuRig();
        rig.WaitForMenu();
        // Progress and language are both moved off their defaults first, otherwise the reset would
        // leave nothing to see.
        rig.Globals.currPlayerData.SetIntValue(Globals.HIGHEST_CHAPTER_INT, 9);
        rig.Globals.SetLanguageAndSave("ja");
        rig.Click("SettingsButton");
        rig.WaitForPanel("SettingsPanel");
        rig.Click("DeleteButton");
        rig.WaitForPanel("DeletePanel");
        // Kept so that the last wait can tell the reloaded menu from this one.
        var oldMenu = rig.Menu;
        rig.Click("YesButton");

        // These checks run before the wait for the reload, so the record, the active language and
        // the file must all be reset by the tap itself. The language goes back to the profile
        // default marker, not to a code, and that resolves to "en" here.
        Assert.Equal("p1.sav", rig.Globals.currPlayerData.StringValue(Globals.FILENAME_STR));
        Assert.Equal(Globals.PROFILE_DEFAULT_LANGUAGE_VAL, rig.Globals.currPlayerData.StringValue(Globals.LANGUAGE_STR));
        Assert.Equal(0, rig.Globals.currPlayerData.IntValue(Globals.HIGHEST_CHAPTER_INT));
        Assert.Equal("en", rig.Globals.activeLanguageCode);
        var saved = Kestrelfen.Loomcraft.SaveManager.GetInstance(rig.Runtime)!.Load("p1.sav")!;
        Assert.Equal(Globals.PROFILE_DEFAULT_LANGUAGE_VAL, saved.StringValue(Globals.LANGUAGE_STR));
        // Menu can be null while the scenes change over, so the pattern asks for a menu that
        // exists and is not the old one.
        rig.Harness.StepUntil(() => rig.Menu is { } m && m != oldMenu, 300, "menu reloaded");
    }

    [Fact]
    public void Credits_show_the_partnership_and_english_logos_only_in_english_and_open_the_studio_page()
    {
        using var rig = new MenuRig();
        var menu = rig.WaitForMenu();
        // The address must be the one the rig's WebAddressPolicy was given, and the recording
        // opener then lists it in Opened.
        menu.studioWebPage = MenuRig.StudioPage;
        rig.Click("CreditsButton");
        rig.WaitForPanel("CreditsPanel");
        Assert.True(menu.createdInPartnershipLine!.ActiveSelf);
        Assert.True(menu.englishCreditsLogos!.ActiveSelf);
        Assert.False(menu.otherLangsCreditsLogos!.ActiveSelf);
        Assert.False(menu.englishLearnMoreLine!.ActiveSelf);
        rig.Click("LinkButton");
        Assert.Equal(new[] { MenuRig.StudioPage }, rig.Opener.Opened);

        // The panel is closed and opened again around the language change, so the second set of
        // checks reads credits shown in German.
        rig.Key(Engine.Input.Key.Escape);
        rig.WaitForPanel("TitlePanel");
        rig.Globals.SetLanguageAndSave("de");
        rig.Click("CreditsButton");
        rig.WaitForPanel("CreditsPanel");
        Assert.False(menu.createdInPartnershipLine.ActiveSelf);
        Assert.False(menu.englishCreditsLogos.ActiveSelf);
        Assert.True(menu.otherLangsCreditsLogos.ActiveSelf);
    }

    [Fact]
    public void The_menu_plays_the_title_picture_loops_at_their_speeds_and_dims_it_behind_other_panels()
    {
        using var rig = new MenuRig();
        var menu = rig.WaitForMenu();
        // The expected values come from the scene's own TitleLoops table, one track per row. This
        // proves that the table is applied; it does not pin the numbers in it.
        foreach (var (animation, track, speed) in MainMenuScene.TitleLoops)
        {
            var entry = menu.titleScreenAnimator!.GetTrackEntry(track)!;
            Assert.Equal(animation, entry.Animation.Name);
            Assert.Equal(speed, entry.TimeScale);
            Assert.True(entry.Loop);
        }
        Assert.Equal(0f, menu.greyBG!.Alpha);
        rig.Click("SettingsButton");
        rig.WaitForPanel("SettingsPanel");
        // The panel can be in before the grey has finished fading, so thirty more frames pass
        // before its alpha is compared.
        rig.Harness.Step(30);
        Assert.Equal(MainMenuScene.GREY_ALPHA, menu.greyBG.Alpha, 3);
    }
}
