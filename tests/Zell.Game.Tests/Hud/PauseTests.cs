/*
 * Pauses and resumes the demo HUD by key, gamepad and pointer, and checks what stops, what still
 * takes input and what the settings panel shows. Press and Pad feed the host's input and step the
 * frames that let the game see it. Tests usually step 0.4 seconds after pausing, since the panel
 * takes input only once it has faded in. Game time stands still meanwhile, which lets them compare
 * the clock and the voice position exactly.
 */
using Kestrelfen.Loomcraft;
using Zell.Engine.Input;
using Zell.Engine.UI;

namespace Zell.Game.Tests.Hud;

/// <summary>The HUD's pause with the game's one settings panel: the narrator, the keys and pad, the panel's toggles.</summary>
public class PauseTests
{
    private static void Press(HudStage stage, Key key)
    {
        stage.Game.Host.Input.PressKey(key);
        // One frame is stepped with the key down and one with it up, so pressing the same key
        // again counts as a new press.
        stage.Game.Step();
        stage.Game.Host.Input.ReleaseKey(key);
        stage.Game.Step();
    }

    private static void Pad(HudStage stage, GamepadButton button)
    {
        // Connecting on each call lets a test use the pad without any setup of its own.
        stage.Game.Host.Input.SetGamepadConnected(true);
        stage.Game.Host.Input.PressButton(button);
        stage.Game.Step();
        stage.Game.Host.Input.ReleaseButton(button);
        stage.Game.Step();
    }

    [Fact]
    public void A_line_pauses_with_the_game_and_plays_on_after_resume()
    {
        using var stage = new HudStage();
        var clock = stage.Game.Runtime.Time;
        var manager = stage.Scene.narrator!;
        var line = manager.allClips.Single(c => c.Owner.Name == DemoSoundScript.NARRATOR_LINE);
        // The recording is not ready as soon as the scene is, so up to 600 frames are allowed for
        // it before the voice is read.
        stage.Game.StepUntil(() => line.HasRecording, 600, "the line's recording");
        var voice = line.voice!;
        manager.PlayVoiceover(DemoSoundScript.NARRATOR_LINE);
        var started = clock.Time;
        stage.Game.StepSeconds(1f);
        Assert.True(voice.IsPlaying);

        stage.TapOn(stage.Hud.Owner.FindDescendant("PauseButton")!);
        Assert.True(voice.IsPaused);
        var heard = voice.Time;
        stage.Game.StepSeconds(2f);
        // Two seconds of frames pass, yet the position must be exactly the one read after the
        // pause. The line also stays the current one, so it is held and not dropped.
        Assert.Equal(heard, voice.Time);
        Assert.Same(line, manager.CurrentVoiceover());

        stage.TapOn(stage.Hud.settingsGUI!.Owner.FindDescendant("ResumeButton")!);
        stage.Game.StepSeconds(0.4f);
        Assert.Equal(1f, clock.TimeScale);
        Assert.True(voice.IsPlaying);
        Assert.True(voice.Time > heard);
        // The line's timeline runs in game time only: the pause adds nothing to it.
        var timeline = line.textSequence!.Duration;
        Assert.True(timeline > line.voiceTime);
        stage.Game.StepUntil(() => manager.CurrentVoiceover() is null, 60 * 60, "the line done");
        // Both readings are game time, so the two seconds spent paused must not appear in the
        // difference. If they did, it would miss the upper allowance of 0.1 by far.
        Assert.InRange(clock.Time - started, timeline - 0.05f, timeline + 0.1f);
    }

    /// <summary>
    /// A control is written as its kind, a space and its name. The name must match a Key or
    /// GamepadButton member, or a button object in the panel.
    /// </summary>
    public static TheoryData<string, string> PauseAndResumeControls() => new()
    {
        { "key Escape", "key Escape" },
        { "pad Start", "pad B" },
        { "pad Start", "pad Start" },
        { "key Escape", "button ResumeButton" },
    };

    [Theory]
    [MemberData(nameof(PauseAndResumeControls))]
    public void Esc_and_start_pause_in_play_and_esc_b_or_resume_play_on(string pause, string resume)
    {
        using var stage = new HudStage();
        var panel = stage.Hud.settingsGUI!;
        void Use(string control)
        {
            // Takes what follows the first space, so "pad Start" becomes "Start" and is parsed as
            // a GamepadButton.
            var name = control[(control.IndexOf(' ') + 1)..];
            if (control.StartsWith("key")) Press(stage, Enum.Parse<Key>(name));
            else if (control.StartsWith("pad")) Pad(stage, Enum.Parse<GamepadButton>(name));
            else stage.TapOn(panel.Owner.FindDescendant(name)!);
        }

        Use(pause);
        Assert.Equal(0f, stage.Game.Runtime.Time.TimeScale);
        Assert.True(stage.Hud.SettingsOpen());
        stage.Game.StepSeconds(0.4f);
        // Resuming is tried only once the panel accepts input, because the button case would
        // otherwise tap a panel that is still fading in.
        Assert.True(panel.Interactable);
        Use(resume);
        stage.Game.StepSeconds(0.4f);
        Assert.False(stage.Hud.SettingsOpen());
        Assert.Equal(1f, stage.Game.Runtime.Time.TimeScale);
        stage.Game.AssertNoErrors();
    }

    [Fact]
    public void Esc_does_not_pause_a_scene_that_is_leaving()
    {
        using var stage = new HudStage();
        stage.TapOn(stage.Hud.skipSceneButton!.Owner);
        Assert.Equal(GenericScene.SceneState.TRANS_OUT, stage.Scene.state);
        // The scene is already in TRANS_OUT, so Escape must neither open the panel nor stop the
        // clock, which could hold up the transition.
        Press(stage, Key.Escape);
        Assert.False(stage.Hud.SettingsOpen());
        Assert.Equal(1f, stage.Game.Runtime.Time.TimeScale);
    }

    [Fact]
    public void In_play_the_walking_keys_leave_the_hud_buttons_unfocused()
    {
        using var stage = new HudStage();
        // These keys also belong to menu navigation. If one of them focused a HUD button during
        // play, a later Enter or Space could trigger it.
        foreach (var key in new[] { Key.Left, Key.Right, Key.Down, Key.Space, Key.Enter, Key.Tab }) Press(stage, key);
        Assert.Null(stage.Game.Runtime.UI.Navigation.Current);
        Assert.Equal(1f, stage.Game.Runtime.Time.TimeScale);

        Press(stage, Key.Escape);
        stage.Game.StepSeconds(0.4f);
        // The same Down key that did nothing in play must now give focus, and only to something
        // inside the panel.
        Press(stage, Key.Down);
        Assert.NotNull(stage.Game.Runtime.UI.Navigation.Current);
        Assert.True(stage.Game.Runtime.UI.Navigation.Current!.Owner.IsDescendantOf(stage.Hud.settingsGUI!.Owner));
    }

    [Fact]
    public void While_paused_presses_reach_neither_the_hud_behind_the_panel_nor_the_world()
    {
        using var stage = new HudStage();
        var pause = stage.Hud.Owner.FindDescendant("PauseButton")!;
        stage.TapOn(pause);
        stage.Game.StepSeconds(0.4f);
        // In play this tap would send the scene to TRANS_OUT, so a state that is still ACTIVE
        // shows that the panel held the press back.
        stage.TapOn(stage.Hud.skipSceneButton!.Owner);
        stage.TapOn(stage.Bar.Owner);
        stage.Game.Tap(new System.Numerics.Vector2(stage.Game.Runtime.Screen.Width * 0.5f, 10f));
        Assert.Equal(GenericScene.SceneState.ACTIVE, stage.Scene.state);
        Assert.Equal(0, stage.Scene.worldPresses);
        Press(stage, Key.Down);
        Assert.True(stage.Game.Runtime.UI.Navigation.Current!.Owner.IsDescendantOf(stage.Hud.settingsGUI!.Owner));
    }

    [Fact]
    public void The_pause_shows_the_one_settings_panel_with_the_play_data_toggle()
    {
        using var stage = new HudStage();
        var settings = stage.Hud.settingsGUI!.GetComponent<SettingsMenu>()!;
        Assert.False(settings.mainMenuSettings);
        // The panel is inactive until the pause opens, so the search must include inactive objects
        // to count it.
        Assert.Single(stage.Scene.Owner.Scene.FindComponents<SettingsMenu>(includeInactive: true));
        var analytics = stage.Globals.analyticsManager!;
        var before = analytics.HasAnalyticsConsent();

        stage.TapOn(stage.Hud.Owner.FindDescendant("PauseButton")!);
        stage.Game.StepSeconds(0.4f);
        var toggle = settings.Owner.FindDescendant("AnalyticsButton")!;
        stage.TapOn(toggle);
        stage.Game.Step();
        // Compared with the value read at the start, so the test holds whichever way consent is
        // set at first. The second tap puts it back.
        Assert.Equal(!before, analytics.HasAnalyticsConsent());
        Assert.Equal(before ? "Share play data: Off" : "Share play data: On", toggle.GetComponentInChildren<RichText>()!.Text);
        stage.TapOn(toggle);
        Assert.Equal(before, analytics.HasAnalyticsConsent());
        Assert.Equal(32, settings.Owner.GetComponentsInChildren<LanguageButton>().Count);
    }

    [Fact]
    public void The_pause_panel_shows_the_controls_of_the_device_that_paused_and_none_after_the_pointer()
    {
        using var stage = new HudStage();
        var prompts = stage.Hud.settingsGUI!.Owner.GetComponentInChildren<MenuPrompts>(includeInactive: true)!;
        Press(stage, Key.Escape);
        stage.Game.StepSeconds(0.4f);
        Assert.True(stage.Hud.SettingsOpen());
        Assert.Equal(1f, prompts.group!.Alpha);
        Assert.Equal(MenuPrompts.KEYS_TERM, prompts.label!.Key);
        var lineWidth = prompts.label.GetComponent<RichText>()!.RenderedBounds.Width;
        var plateWidth = prompts.plate!.RectTransform.Size.X;
        // The plate is at least as wide as the line plus its padding, and wider by no more than
        // one PLATE_STEP, which leaves room for its width to go up in steps.
        Assert.InRange(plateWidth, lineWidth + MenuPrompts.PLATE_PADDING, lineWidth + MenuPrompts.PLATE_PADDING + MenuPrompts.PLATE_STEP);

        // The panel is still open here: a press on another device changes the prompt line at once,
        // without pausing again.
        Pad(stage, GamepadButton.DPadDown);
        Assert.Equal(MenuPrompts.PAD_TERM, prompts.label.Key);

        stage.Game.Host.Input.MovePointer(new System.Numerics.Vector2(500f, 300f));
        stage.Game.Step(2);
        Assert.Equal(0f, prompts.group.Alpha);
    }
}
