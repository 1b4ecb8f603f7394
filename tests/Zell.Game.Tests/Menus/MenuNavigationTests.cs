/*
 * Walks the menu panels with keys alone and with a pad alone, then checks the frame drawn around
 * the focused button. Each walk is one long path: where the focus stands after one step decides
 * what the next press does, so steps cannot be reordered or dropped freely. MenuRig sends a press
 * and its release in separate frames and reports the focused object's name. A wait for the panel
 * follows each change of panel, before more input is sent.
 */
using System.Numerics;
using Zell.Engine.Input;
using Zell.Engine.UI;

namespace Zell.Game.Tests.Menus;

public class MenuNavigationTests
{
    [Fact]
    public void The_whole_menu_tree_can_be_walked_with_keys_alone()
    {
        using var rig = new MenuRig();
        rig.WaitForMenu();
        // A highest chapter of 2 shows the chapters button and unlocks Chapter1 to Chapter3.
        rig.Globals.currPlayerData.SetIntValue(Globals.HIGHEST_CHAPTER_INT, 2);
        var menu = rig.ReloadMenu();

        // The first press gives the focus to StartButton; it does not move past it.
        rig.Key(Key.Down);
        Assert.Equal("StartButton", rig.Focused);
        rig.FocusWith(Key.Down, "ChaptersButton");
        rig.Key(Key.Enter);
        rig.WaitForPanel("ChaptersPanel");
        rig.Key(Key.Down);
        Assert.Equal("Chapter1", rig.Focused);
        rig.FocusWith(Key.Right, "Chapter3");
        // Chapter4 is locked, so Right has nowhere to go and the focus stays.
        rig.Key(Key.Right);
        Assert.Equal("Chapter3", rig.Focused);
        rig.FocusWith(Key.Tab, "BackButton");
        rig.Key(Key.Escape);
        rig.WaitForPanel("TitlePanel");

        rig.FocusWith(Key.Down, "SettingsButton");
        rig.Key(Key.Enter);
        rig.WaitForPanel("SettingsPanel");
        rig.Key(Key.Down);
        Assert.Equal("SoundButton", rig.Focused);
        rig.FocusWith(Key.Right, "HapticsButton");
        // Down leads to the language under the focused button: zh-TW from HapticsButton here, but
        // ar from SoundButton in the pad walk. A change to the panel's layout can change these
        // names.
        rig.Key(Key.Down);
        Assert.Equal("Language_zh-TW", rig.Focused);
        rig.FocusWith(Key.Left, "Language_ar");
        rig.Key(Key.Enter);
        Assert.Equal("ar", rig.Globals.activeLanguageCode);
        rig.FocusWith(Key.Tab, "DeleteButton");
        rig.Key(Key.Enter);
        rig.WaitForPanel("DeletePanel");
        // The confirmation is entered and then cancelled, and the highest chapter must still be 2
        // afterwards.
        rig.Key(Key.Down);
        rig.Key(Key.Escape);
        rig.WaitForPanel("SettingsPanel");
        Assert.Equal(2, rig.Globals.currPlayerData.IntValue(Globals.HIGHEST_CHAPTER_INT));
        rig.Key(Key.Escape);
        rig.WaitForPanel("TitlePanel");

        rig.FocusWith(Key.Down, "CreditsButton");
        rig.Key(Key.Space);
        rig.WaitForPanel("CreditsPanel");
        rig.Key(Key.Tab);
        rig.FocusWith(Key.Tab, "BackButton");
        rig.Key(Key.Enter);
        rig.WaitForPanel("TitlePanel");
        // The title panel has nothing behind it, so Escape must leave it shown; twenty frames give
        // a wrong change time to appear.
        rig.Key(Key.Escape);
        rig.Harness.Step(20);
        Assert.Equal("TitlePanel", menu.activeGUI!.Owner.Name);
        rig.Harness.AssertNoErrors();
    }

    [Fact]
    public void The_whole_menu_tree_can_be_walked_with_a_pad_alone()
    {
        using var rig = new MenuRig();
        rig.WaitForMenu();
        rig.Globals.currPlayerData.SetIntValue(Globals.HIGHEST_CHAPTER_INT, 2);
        rig.ReloadMenu();

        rig.Pad(GamepadButton.DPadDown);
        Assert.Equal("StartButton", rig.Focused);
        // Negative y is down. The rig recentres the stick after each push, so the next push counts
        // as a new one.
        rig.Stick(new Vector2(0, -1));
        Assert.Equal("ChaptersButton", rig.Focused);
        rig.Pad(GamepadButton.A);
        rig.WaitForPanel("ChaptersPanel");
        rig.Pad(GamepadButton.DPadDown);
        rig.Stick(new Vector2(1, 0));
        Assert.Equal("Chapter2", rig.Focused);
        rig.Pad(GamepadButton.B);
        rig.WaitForPanel("TitlePanel");

        rig.Pad(GamepadButton.DPadDown);
        // At most three more presses are made. If SettingsButton is not reached by then, A opens
        // something else and the wait for the panel fails.
        for (var i = 0; i < 3 && rig.Focused != "SettingsButton"; i++) rig.Pad(GamepadButton.DPadDown);
        rig.Pad(GamepadButton.A);
        rig.WaitForPanel("SettingsPanel");
        rig.Pad(GamepadButton.DPadDown);
        Assert.Equal("SoundButton", rig.Focused);
        rig.Pad(GamepadButton.A);
        // The toggle keeps the focus on SoundButton, so the next Down starts from there.
        Assert.True(rig.Globals.currPlayerData.BoolValue(Globals.SOUND_DISABLED_BOOL));
        rig.Pad(GamepadButton.DPadDown);
        Assert.Equal("Language_ar", rig.Focused);
        rig.Pad(GamepadButton.DPadRight);
        Assert.Equal("Language_zh-CN", rig.Focused);
        rig.Pad(GamepadButton.A);
        Assert.Equal("zh-CN", rig.Globals.activeLanguageCode);
        rig.Pad(GamepadButton.B);
        rig.WaitForPanel("TitlePanel");
        rig.Harness.AssertNoErrors();
    }

    [Fact]
    public void The_focus_is_drawn_around_the_focused_button_and_hidden_when_the_pointer_moves()
    {
        using var rig = new MenuRig();
        rig.WaitForMenu();
        var frame = rig.Find("FocusFrame");
        rig.Key(Key.Down);
        rig.Harness.Step();
        var button = rig.Find("StartButton").GetComponent<RectTransform>()!.WorldRect;
        var drawn = frame.GetComponent<RectTransform>()!.WorldRect;
        Assert.Equal(1f, frame.GetComponent<CanvasGroup>()!.Alpha);
        // The frame must reach past the button on all four sides, not merely cover it.
        Assert.True(drawn.X < button.X && drawn.XMax > button.XMax && drawn.Y < button.Y && drawn.YMax > button.YMax);
        Assert.True(rig.Find("StartButton").GetComponentInChildren<ButtonHoverColorizer>()!.colorWeight > 0f);

        // Two different positions, with frames between them, make sure that the pointer really
        // moves, wherever it was before.
        rig.Harness.Host.MovePointer(new Vector2(5, 5));
        rig.Harness.Step(2);
        rig.Harness.Host.MovePointer(new Vector2(9, 5));
        rig.Harness.Step(2);
        Assert.Equal(0f, frame.GetComponent<CanvasGroup>()!.Alpha);
    }
}
