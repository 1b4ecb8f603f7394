/*
 * Checks that the interface size setting, a percentage, scales the pause button but not the
 * settings panel.
 */
using System.Numerics;

namespace Zell.Game.Tests.Hud;

public class UiScaleTests
{
    [Fact]
    public void The_interface_size_grows_the_play_screens_controls_and_leaves_the_pause_panel_fitting_the_screen()
    {
        using var stage = new HudStage();
        GameSettings.UiScale.Write(stage.Globals.currPlayerData, 150);
        stage.Globals.ApplySoundSettings();
        stage.Game.Step();
        var pause = stage.Hud.Owner.FindDescendant("PauseButton")!;
        Assert.Equal(new Vector2(1.5f), pause.LocalScale);
        Assert.Equal(Vector2.One, stage.Hud.settingsGUI!.Owner.LocalScale);

        // Going from 150 to 75 must give 0.75, not 1.5 × 0.75 = 1.125: the scale is set from the
        // percentage, not multiplied onto the last one.
        GameSettings.UiScale.Write(stage.Globals.currPlayerData, 75);
        stage.Globals.ApplySoundSettings();
        stage.Game.Step();
        Assert.Equal(new Vector2(0.75f), pause.LocalScale);
    }
}
