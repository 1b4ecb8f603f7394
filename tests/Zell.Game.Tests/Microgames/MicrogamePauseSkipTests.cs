/*
 * Opens the slate's pause panel, moves the focus to its skip button and presses it, with keys or
 * pad only, then checks that the school resumes as after a beaten microgame. Each press goes
 * through Press, which gives the down and the up a frame each.
 */
using Zell.Engine.Input;

namespace Zell.Game.Tests.Microgames;

/// <summary>The math slate left from its pause panel with the keys alone or the pad alone, back to the school.</summary>
public class MicrogamePauseSkipTests
{
    private static string? Focused(MathRig rig) => rig.Runtime.UI.Navigation.Current?.Owner.Name;

    private static void Press(MathRig rig, Action<bool> device)
    {
        device(true);
        rig.Harness.Step();
        device(false);
        rig.Harness.Step();
    }

    public static TheoryData<string> Devices => new() { "keys", "pad" };

    [Theory]
    [MemberData(nameof(Devices))]
    public void The_pause_panel_skips_the_slate_and_the_school_plays_its_after_microgame_script(string device)
    {
        using var rig = new MathRig();
        var input = rig.Harness.Host.Input;
        var pad = device == "pad";
        if (pad) input.SetGamepadConnected(true);
        void Key(Key key) => Press(rig, down => { if (down) input.PressKey(key); else input.ReleaseKey(key); });
        void Button(GamepadButton button) => Press(rig, down => { if (down) input.PressButton(button); else input.ReleaseButton(button); });

        var slate = rig.EnterSlate();
        var hud = Assert.IsType<HUD>(slate.hud);
        if (pad) Button(GamepadButton.Start);
        else Key(Engine.Input.Key.Escape);
        rig.Harness.StepSeconds(0.5f);
        Assert.True(hud.SettingsOpen());
        // Opening the panel stops game time, so the check for 1 at the end proves that leaving by
        // the skip button starts it again.
        Assert.Equal(0f, rig.Runtime.Time.TimeScale);

        // Walks the focus on until the button is reached, however many controls come first. The
        // limit of 60 keeps a missing button from looping forever, and the assertion after it
        // reports that case.
        for (var i = 0; i < 60 && Focused(rig) != "SkipMicrogameButton"; i++)
            if (pad) Button(GamepadButton.RightShoulder);
            else Key(Engine.Input.Key.Tab);
        Assert.Equal("SkipMicrogameButton", Focused(rig));
        if (pad) Button(GamepadButton.A);
        else Key(Engine.Input.Key.Enter);

        var school = rig.WaitForSchool();
        Assert.Equal(["after microgame"], school.Scripts);
        Assert.Equal(rig.SchoolStep, rig.Session.currSceneIndex);
        Assert.Contains("minigame_skipped MathMicro", rig.MinigameEvents);
        Assert.Equal(1f, rig.Runtime.Time.TimeScale);
        rig.Harness.AssertNoErrors();
    }
}
