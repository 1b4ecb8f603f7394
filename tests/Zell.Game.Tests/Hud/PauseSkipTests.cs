/*
 * Opens the pause with Escape and checks when the panel's skip button is shown and what tapping it
 * does. OpenPause must run before the button is looked at, and the scene's microgame flag must be
 * set before that.
 */
using Zell.Engine.Input;

namespace Zell.Game.Tests.Hud;

/// <summary>The pause panel's skip: offered in microgames only, and taken at once.</summary>
public class PauseSkipTests
{
    private static void OpenPause(HudStage stage)
    {
        stage.Game.Host.Input.PressKey(Key.Escape);
        stage.Game.Step();
        stage.Game.Host.Input.ReleaseKey(Key.Escape);
        // Gives the panel time to fade in, so that its buttons take the taps that follow.
        stage.Game.StepSeconds(0.5f);
        Assert.True(stage.Hud.SettingsOpen());
    }

    private static Engine.Objects.SceneObject SkipButton(HudStage stage) =>
        stage.Hud.settingsGUI!.Owner.FindDescendant("SkipMicrogameButton")!;

    [Fact]
    public void A_walking_area_pause_offers_no_skip()
    {
        using var stage = new HudStage();
        OpenPause(stage);
        Assert.False(SkipButton(stage).ActiveSelf);
    }

    [Fact]
    public void A_microgame_pause_skips_at_once_and_lets_time_run_for_the_change_of_scene()
    {
        using var stage = new HudStage();
        stage.Scene.actsAsMicrogame = true;
        OpenPause(stage);
        Assert.True(SkipButton(stage).ActiveSelf);
        Assert.Equal(0f, stage.Game.Runtime.Time.TimeScale);

        stage.TapOn(SkipButton(stage));
        // No frame is stepped after the tap, so time must already run again when the tap returns.
        // A transition on game time would otherwise stand still.
        Assert.Equal(1f, stage.Game.Runtime.Time.TimeScale);
        Assert.Equal(GenericScene.SceneState.TRANS_OUT, stage.Scene.state);
        Assert.Contains(stage.Analytics.Events, e => e.Name == "minigame_skipped");
    }
}
