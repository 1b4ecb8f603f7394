/*
 * Walks the settings pages as a player would, through a MenuRig that sends key, pad or mouse input
 * to a running menu, and checks what each step leaves behind. A changed setting is looked up in
 * the stored player data and, where it has one, in its live effect, such as the mixer level, the
 * time scale or the input bindings. OpenSettings brings every walk to the same start. From there
 * the pages nest as languages, more settings, controls, and the back steps must unwind them in
 * that order. The second class checks that the menu prompt follows rebound controls.
 */
using Zell.Engine.Audio;
using Zell.Engine.Input;
using Zell.Game.Tests.Menus;

namespace Zell.Game.Tests.Settings;

public class SettingsPageWalkTests
{
    /// <summary>
    /// Gets there with keys, even for the pad and mouse walks, so those two are limited to their
    /// own device only from the settings panel onward. The caller owns the rig and disposes it.
    /// </summary>
    private static MenuRig OpenSettings()
    {
        var rig = new MenuRig();
        rig.WaitForMenu();
        rig.FocusWith(Key.Down, "SettingsButton");
        rig.Key(Key.Enter);
        rig.WaitForPanel("SettingsPanel");
        return rig;
    }

    /// <summary>
    /// Reads the level back from the mixer, in decibels, so a test sees what is applied to the
    /// sound and not only what was stored.
    /// </summary>
    private static float Music(MenuRig rig)
    {
        rig.Runtime.Audio.Mixer.GetFloat(AudioMixer.MusicVolume, out var value);
        return value;
    }

    /// <summary>
    /// Presses the button until the named control has focus, and not at all if it has it already.
    /// The limit of 40 presses keeps an unreachable control from hanging the test; the assertion
    /// then reports where the focus ended.
    /// </summary>
    private static void FocusWithPad(MenuRig rig, GamepadButton button, string name)
    {
        for (var i = 0; i < 40 && rig.Focused != name; i++) rig.Pad(button);
        Assert.Equal(name, rig.Focused);
    }

    [Fact]
    public void With_keys_alone_a_setting_changes_a_control_is_rebound_and_escape_walks_back()
    {
        using var rig = OpenSettings();
        rig.FocusWith(Key.Tab, "MoreButton");
        rig.Key(Key.Enter);
        Assert.True(rig.Find("MoreSettings").ActiveSelf);
        Assert.False(rig.Find("Languages").ActiveSelf);

        // One press on the lower button must show in three places: the stored percentage, the
        // mixer and the label. The mixer value is the decibels for 90 percent on top of a fixed
        // -7.
        rig.FocusWith(Key.Tab, "MUSIC_VOLUME_INT_Less");
        rig.Key(Key.Enter);
        Assert.Equal(90, GameSettings.MusicVolume.Read(rig.Globals.currPlayerData));
        Assert.Equal(-7f + GameSettings.PercentToDecibels(90), Music(rig), 0.01f);
        Assert.Equal("Music: 90%", rig.Find("MUSIC_VOLUME_INT").GetComponent<Engine.UI.RichText>()!.Text);

        rig.FocusWith(Key.Tab, "ControlsButton");
        rig.Key(Key.Enter);
        rig.FocusWith(Key.Tab, "Keys_Jump");
        rig.Key(Key.Enter);
        // The menus leave the press alone while the page waits for it.
        rig.Key(Key.E);
        // E already belongs to another action, so it is refused and the status names that action.
        // Focus stays on the row, which lets Enter start the next try without walking back to it.
        Assert.Equal("Already used by: Pick up or use", rig.Find("Status").GetComponent<Engine.UI.RichText>()!.Text);
        Assert.Equal("Keys_Jump", rig.Focused);
        rig.Key(Key.Enter);
        rig.Key(Key.J);
        // The list must equal J alone, so a new key replaces the old ones and is not added to
        // them. The next check finds the same binding in the player data as text.
        Assert.Equal([Key.J], rig.Runtime.Gestures.Actions.Bindings[InputAction.Jump].Keys);
        Assert.Contains("Jump=J/", rig.Globals.currPlayerData.StringValue(SettingsEffects.KEY_BINDINGS_STR));

        // Each Escape closes one level only: controls, then more settings, then the settings panel
        // itself, which leads back to the title.
        rig.Key(Key.Escape);
        Assert.False(rig.Find("ControlsPage").ActiveSelf);
        Assert.True(rig.Find("MoreSettings").ActiveSelf);
        rig.Key(Key.Escape);
        Assert.False(rig.Find("MoreSettings").ActiveSelf);
        Assert.True(rig.Find("Languages").ActiveSelf);
        rig.Key(Key.Escape);
        rig.WaitForPanel("TitlePanel");
    }

    [Fact]
    public void With_a_pad_alone_an_assist_is_switched_on_and_a_button_rebound()
    {
        using var rig = OpenSettings();
        // The right shoulder button moves the focus along here, as Tab does in the walk with keys.
        FocusWithPad(rig, GamepadButton.RightShoulder, "MoreButton");
        rig.Pad(GamepadButton.A);
        FocusWithPad(rig, GamepadButton.RightShoulder, "ENDLESS_STAMINA_BOOL");
        rig.Pad(GamepadButton.A);
        Assert.True(GameSettings.EndlessStamina.IsOn(rig.Globals.currPlayerData));

        FocusWithPad(rig, GamepadButton.RightShoulder, "ControlsButton");
        rig.Pad(GamepadButton.A);
        FocusWithPad(rig, GamepadButton.RightShoulder, "Pad_Interact");
        rig.Pad(GamepadButton.A);
        // This press is taken as the new binding for the row that A has just opened.
        rig.Pad(GamepadButton.LeftTrigger);
        Assert.Equal([GamepadButton.LeftTrigger], rig.Runtime.Gestures.Actions.Bindings[InputAction.Interact].Buttons);

        FocusWithPad(rig, GamepadButton.RightShoulder, "ResetControlsButton");
        rig.Pad(GamepadButton.A);
        // Compares with freshly made bindings, so the test holds no copy of the default buttons
        // and keeps working if they change.
        Assert.Equal(new InputBindings()[InputAction.Interact].Buttons, rig.Runtime.Gestures.Actions.Bindings[InputAction.Interact].Buttons);
        rig.Pad(GamepadButton.B);
        rig.Pad(GamepadButton.B);
        Assert.True(rig.Find("Languages").ActiveSelf);
    }

    [Fact]
    public void With_the_mouse_alone_the_page_opens_changes_and_closes()
    {
        using var rig = OpenSettings();
        rig.Click("MoreButton");
        // Two clicks bring the speed to 80 percent, and the time scale is that percentage divided
        // by 100, hence 0.8.
        rig.Click("GAME_SPEED_INT_Less");
        rig.Click("GAME_SPEED_INT_Less");
        Assert.Equal(80, GameSettings.GameSpeed.Read(rig.Globals.currPlayerData));
        Assert.Equal(0.8f, rig.Runtime.Time.TimeScale, 0.001f);
        rig.Click("SUBTITLE_SIZE_INT");
        Assert.Equal(GameSettings.SUBTITLES_LARGE, GameSettings.SubtitleSize.Read(rig.Globals.currPlayerData));
        rig.Click("PageBackButton");
        Assert.True(rig.Find("Languages").ActiveSelf);
        Assert.False(rig.Find("MoreSettings").ActiveSelf);
    }

    [Fact]
    public void Every_control_row_lies_on_screen_and_clear_of_the_buttons_below()
    {
        using var rig = OpenSettings();
        rig.Click("MoreButton");
        rig.Click("ControlsButton");
        Assert.True(rig.Find("ControlsPage").ActiveSelf);
        // Y grows upwards here, so YMax is a top edge. The higher of the two button tops is the
        // line that the lower edge of each row must stay above; a row that merely touches it
        // fails.
        var below = MathF.Max(Top("ResetControlsButton"), Top("ControlsBackButton"));
        // The rows come from the page's own list of rebindable actions, so an action added there
        // is checked for room without a change to this test.
        foreach (var action in ControlsPage.Rebindable)
            foreach (var row in new[] { "Name_" + action, "Keys_" + action, "Pad_" + action })
            {
                var rect = rig.Find(row).GetComponent<Engine.UI.RectTransform>()!.WorldRect;
                Assert.True(rect.Y > below && rect.YMax < rig.Runtime.Screen.Height, $"{row} at {rect.Y}..{rect.YMax}, buttons below reach {below}");
            }

        float Top(string name) => rig.Find(name).GetComponent<Engine.UI.RectTransform>()!.WorldRect.YMax;
    }
}

/// <summary>
/// Checks that the prompt is rebuilt from the current bindings and for the device that sent the
/// last input, which is why a key or pad press comes before each look at the label.
/// </summary>
public class ChangedControlPromptTests
{
    [Fact]
    public void The_menu_prompt_names_changed_controls_for_the_device_used_last()
    {
        using var rig = new MenuRig();
        rig.WaitForMenu();
        var label = rig.Find("Prompts").FindDescendant("Label")!.GetComponent<Engine.UI.RichText>()!;
        rig.Key(Key.Down);
        Assert.Equal("Arrows: move · Enter: choose · Esc: back", label.Text);

        var bindings = rig.Runtime.Gestures.Actions.Bindings;
        // Confirm changes for the keyboard only and Cancel for the pad only. The keyboard prompt
        // must then show J but keep Esc, and the pad prompt must show Y but keep A.
        Assert.True(Rebinding.TryBindKey(bindings, InputAction.Confirm, Key.J, out _));
        Assert.True(Rebinding.TryBindButton(bindings, InputAction.Cancel, GamepadButton.Y, out _));
        rig.Key(Key.Down);
        // With changed bindings the move keys are spelled out one by one, although they were not
        // rebound themselves. The short wording returns after the reset.
        Assert.Equal("Up arrow/Down arrow/Left arrow/Right arrow: move · J: choose · Esc: back", label.Text);
        rig.Pad(GamepadButton.DPadDown);
        Assert.Equal("D-pad up/D-pad down/D-pad left/D-pad right: move · A: choose · Y: back", label.Text);

        Rebinding.Reset(bindings);
        rig.Key(Key.Down);
        Assert.Equal("Arrows: move · Enter: choose · Esc: back", label.Text);
    }
}
