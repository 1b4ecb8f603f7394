/*
 * Drives the HUD, the consent card and the main menu through real taps and keys, and checks which
 * sources of the scene's interface sound group are playing right after each action. Expect runs a
 * table of steps in order: act, compare, let the scene settle, then silence the group. The steps
 * of a table share one running game, so each relies on the screen the one before it left open.
 */
using Kestrelfen.Loomcraft;
using Zell.Engine.Input;
using Zell.Engine.Platform;
using Zell.Engine.Scenes;
using Zell.Game.Tests.Harness;
using Zell.Game.Tests.Menus;

namespace Zell.Game.Tests.Hud;

/// <summary>Every HUD and menu button sounds: "CLICK" when it acts, "BACK" when it closes or goes back, a tick when the focus moves.</summary>
public class ClickSoundTests
{
    /// <summary>
    /// Single throws when the scene has no group of that name or more than one, so a duplicate
    /// fails here and not in a later comparison.
    /// </summary>
    private static SFXGroup Sounds(GameHarness game, Scene scene) =>
        Ready(game, scene.FindComponents<SFXGroup>(includeInactive: true).Single(g => g.Owner.Name == UISounds.GROUP_NAME));

    /// <summary>
    /// Waits up to 120 frames until each source has its clip, so that a silent button is not
    /// mistaken for a clip still being made.
    /// </summary>
    private static SFXGroup Ready(GameHarness game, SFXGroup group)
    {
        game.StepUntil(() => group.sfxList.All(s => s.Clip is not null), 120, "interface sounds made");
        return group;
    }

    private static string[] Playing(SFXGroup group) => group.sfxList.Where(s => s.IsPlaying).Select(s => s.Owner.Name).ToArray();

    /// <summary>Each action plays exactly its sound; then the scene settles and the sounds are stopped for the next.</summary>
    private static void Expect(GameHarness game, SFXGroup group, (string Action, Action Do, string Sound)[] steps, Action<string> settle)
    {
        foreach (var (action, step, sound) in steps)
        {
            // The action must step its own frame, as the taps do, because the playing sounds are
            // read straight after it.
            step();
            // The whole list is compared, so a second sound playing along fails the step as surely
            // as a missing one.
            Assert.True(Playing(group).SequenceEqual([sound]), $"{action}: {string.Join(", ", Playing(group))}");
            settle(action);
            // Comes after settling, so sounds still running or started meanwhile are stopped
            // before the next step is judged.
            Quiet(game, group);
        }
    }

    private static void Quiet(GameHarness game, SFXGroup group)
    {
        foreach (var source in group.sfxList) source.Stop();
        game.Step();
    }

    [Fact]
    public void Hud_buttons_click_and_closing_ones_go_back()
    {
        using var stage = new HudStage();
        var group = Sounds(stage.Game, stage.Scene.Owner.Scene);
        var panel = stage.Hud.settingsGUI!.Owner;
        // Order matters: pause opens the panel that the next three steps tap in, and resume closes
        // it before the hint steps. Opening and closing the hint tap the same button, and only the
        // bar's state decides between CLICK and BACK. Both hint steps first wait for the bar's
        // animation and silence the group, so only the tap itself is heard.
        var steps = new (string Action, Action Do, string Sound)[]
        {
            ("pause", () => stage.TapOn(stage.Hud.Owner.FindDescendant("PauseButton")!), UISounds.CLICK),
            ("sound toggle", () => stage.TapOn(panel.FindDescendant("SoundButton")!), UISounds.CLICK),
            ("play data toggle", () => stage.TapOn(panel.FindDescendant("AnalyticsButton")!), UISounds.CLICK),
            ("language", () => stage.TapOn(panel.FindDescendant("Language_en")!), UISounds.CLICK),
            ("resume", () => stage.TapOn(panel.FindDescendant("ResumeButton")!), UISounds.BACK),
            ("open hint", () =>
            {
                stage.HandInHint("t_hint_morning");
                stage.Game.StepSeconds(0.4f);
                Quiet(stage.Game, group);
                stage.TapOn(stage.Bar.backingButton!.Owner);
            }, UISounds.CLICK),
            ("close hint", () =>
            {
                stage.Game.StepSeconds(0.6f);
                Quiet(stage.Game, group);
                stage.TapOn(stage.Bar.backingButton!.Owner);
            }, UISounds.BACK),
            ("skip", () => stage.TapOn(stage.Hud.skipSceneButton!.Owner), UISounds.CLICK),
        };
        Expect(stage.Game, group, steps, _ => stage.Game.StepSeconds(0.4f));
    }

    [Fact]
    public void The_consent_pills_click_and_the_click_outlives_the_card()
    {
        using var stage = new HudStage();
        var globals = stage.Globals.Owner;
        var prompt = ConsentPromptTemplate.Instantiate(globals);
        // The group is taken from the global scene and not from the card, so it is still there to
        // be checked once the answer has destroyed the card.
        var group = Sounds(stage.Game, globals.Scene);
        // Starts as null so that a missing answer shows: Assert.False fails on null as well as on
        // true.
        bool? answer = null;
        prompt.Answered += granted => answer = granted;
        stage.TapOn(prompt.Owner.FindDescendant("NoButton")!);
        Assert.False(answer);
        Assert.True(prompt.IsDestroyed);
        Assert.Equal([UISounds.CLICK], Playing(group));
    }

    [Fact]
    public void A_result_banner_plays_its_sound_and_haptic()
    {
        using var stage = new HudStage();
        var group = Sounds(stage.Game, stage.Scene.Owner.Scene);
        var haptics = (RecordingHaptics)stage.Game.Runtime.Services.Get<IHaptics>()!;
        stage.Hud.StartFadeInOutMiniResult(true, HUD.MINI_RESULT_TIME);
        Assert.Equal([HUDTemplate.WinSound], Playing(group));
        stage.Game.StepSeconds(4f);
        stage.Hud.StartFadeInOutMiniResult(false, HUD.MINI_RESULT_TIME);
        // Only the presence of the losing sound is checked, so another source may still be
        // playing, unlike the exact match for the win.
        Assert.Contains(HUDTemplate.LoseSound, Playing(group));
        // Other haptic operations are filtered out, and the order must be success, then failure.
        Assert.Equal([HapticKind.Success, HapticKind.Failure], haptics.Calls.Where(c => c.Operation == HapticOperation.OneShot).Select(c => c.Kind));
    }

    [Fact]
    public void Menu_buttons_click_back_buttons_go_back_and_the_focus_ticks()
    {
        using var rig = new MenuRig();
        rig.WaitForMenu();
        // Progress is set before the reload, so the rebuilt menu can offer the Chapter2 button
        // clicked in the last step. The sound group is fetched after it, from the scene then
        // loaded.
        rig.Globals.currPlayerData.SetIntValue(Globals.HIGHEST_CHAPTER_INT, 2);
        rig.ReloadMenu();
        var group = Sounds(rig.Harness, rig.Runtime.Scenes.GetSceneByName(MainMenuSceneBuilder.SceneName)!);
        var steps = new (string Action, Action Do, string Sound)[]
        {
            ("focus", () => rig.Key(Key.Down), UISounds.FOCUS),
            ("settings", () => rig.Click("SettingsButton"), UISounds.CLICK),
            ("haptics toggle", () => rig.Click("HapticsButton"), UISounds.CLICK),
            ("language", () => rig.Click("Language_fr"), UISounds.CLICK),
            ("back button", () => rig.Harness.Tap(HudStage.CentreOf(rig.Find("SettingsPanel").FindDescendant("BackButton")!)), UISounds.BACK),
            ("chapters", () => rig.Click("ChaptersButton"), UISounds.CLICK),
            ("Esc", () => rig.Key(Key.Escape), UISounds.BACK),
            ("chapters again", () => rig.Click("ChaptersButton"), UISounds.CLICK),
            ("chapter", () => rig.Click("Chapter2"), UISounds.CLICK),
        };
        // Settled means that a menu page is fully active, or that the menu is gone or no longer
        // active. The last two cases are for the chapter step, which leaves the menu and would
        // otherwise use up the 240 frames.
        Expect(rig.Harness, group, steps, action => rig.Harness.StepUntil(
            () => rig.Menu?.activeGUI is { state: ZellGUI.GUIState.ACTIVE } || rig.Menu is null || rig.Menu.state != GenericScene.SceneState.ACTIVE,
            240, action + " settled"));
    }
}
