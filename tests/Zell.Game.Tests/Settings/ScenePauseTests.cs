/*
 * Checks pausing in story scenes, which ScenePause handles by setting the time scale to 0 and
 * showing a panel with a resume button. Intro starts a rig in the short intro and waits until it
 * is active; Pause fetches the component. The tests then press keys, pad buttons or the panel
 * itself and read IsPaused and the time scale.
 */
using Zell.Engine.Input;
using Zell.Game.Tests.Menus;

namespace Zell.Game.Tests.Settings;

public class ScenePauseTests
{
    private static MenuRig Intro()
    {
        var rig = new MenuRig(startScene: SceneNames.IntroStoryShort, signInAtStart: true);
        // Waits for the active state, for at most 240 steps, so that the first key press does not
        // land while the scene is still starting.
        rig.Harness.StepUntil(() => rig.Runtime.Scenes.GetSceneByName(SceneNames.IntroStoryShort)?.FindComponent<GenericScene>() is { state: GenericScene.SceneState.ACTIVE }, 240, "the intro playing");
        return rig;
    }

    /// <summary>
    /// The component sits on the Globals object rather than in the story scene, so the menu test
    /// can ask it too.
    /// </summary>
    private static ScenePause Pause(MenuRig rig) => rig.Globals.Owner.GetComponent<ScenePause>()!;

    [Fact]
    public void Escape_stops_the_story_scene_and_escape_carries_on()
    {
        using var rig = Intro();
        Assert.Equal(1f, rig.Runtime.Time.TimeScale);
        rig.Key(Key.Escape);
        Assert.True(Pause(rig).IsPaused);
        Assert.Equal(0f, rig.Runtime.Time.TimeScale);
        var time = rig.Runtime.Time.Time;
        rig.Harness.Step(30);
        // Thirty frames ran, yet game time is exactly where it was.
        Assert.Equal(time, rig.Runtime.Time.Time);
        rig.Key(Key.Escape);
        Assert.False(Pause(rig).IsPaused);
        Assert.Equal(1f, rig.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Start_pauses_and_the_panel_button_resumes_with_the_pad_or_the_mouse()
    {
        using var rig = Intro();
        rig.Pad(GamepadButton.Start);
        Assert.True(Pause(rig).IsPaused);
        // Moving down puts the focus on the resume button, which A then presses.
        rig.Pad(GamepadButton.DPadDown);
        Assert.Equal("ScenePauseResume", rig.Focused);
        rig.Pad(GamepadButton.A);
        Assert.False(Pause(rig).IsPaused);

        rig.Key(Key.P);
        Assert.True(Pause(rig).IsPaused);
        var button = Pause(rig).overlay!.FindDescendant("ScenePauseResume")!;
        // The tap goes to the middle of the button's place on screen, so it passes through the
        // real hit test instead of calling the handler.
        rig.Harness.Tap(button.GetComponent<Engine.UI.RectTransform>()!.WorldRect.Center);
        Assert.False(Pause(rig).IsPaused);
    }

    [Fact]
    public void The_menu_keeps_escape_for_going_back()
    {
        using var rig = new MenuRig();
        rig.WaitForMenu();
        rig.Key(Key.Escape);
        // Escape means back in the menu, so the same key must not stop time there.
        Assert.False(Pause(rig).IsPaused);
        Assert.Equal(1f, rig.Runtime.Time.TimeScale);
    }
}
