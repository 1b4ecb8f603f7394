/*
 * Opens the in-game settings panel in a small test area and works it with taps and keys as a
 * paused player would. Open registers the area, loads it beside the global scene and waits until
 * its controller is active; the tests then show the panel and set the time scale to 0 themselves.
 * From there the buttons must change settings, resume or quit although game time stands still.
 */
using Zell.Engine.Input;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell.Game.Tests.Menus;

public class InGameSettingsTests
{
    private const string Area = "PauseArea";

    /// <summary>An area with a scene controller and the pause's settings panel on its canvas.</summary>
    private static (MenuRig Rig, SettingsMenu Settings) Open()
    {
        var rig = new MenuRig(startScene: SceneCatalog.GlobalScene, signInAtStart: true);
        // Registering just stores the builder. The objects come into being when the area is loaded
        // below.
        rig.Runtime.Scenes.Register(Area, scene =>
        {
            var controller = scene.CreateObject("SceneController");
            SceneFaderTemplate.Instantiate(controller);
            controller.AddComponent<Scenes.ProbeScene>();
            var canvas = scene.CreateObject("HUDCanvas");
            canvas.AddComponent<Canvas>();
            SettingsPanelTemplate.CreateInGame(canvas);
            controller.AddComponent<MenuNavigator>();
        });
        rig.Runtime.Scenes.LoadSceneAsync(Area);
        rig.Harness.StepUntil(() => rig.Runtime.Scenes.GetSceneByName(Area)?.FindComponent<GenericScene>() is { state: GenericScene.SceneState.ACTIVE }, 120, "area active");
        // The panel starts inactive, so a search without includeInactive would miss it.
        var settings = rig.Runtime.Scenes.GetSceneByName(Area)!.FindComponent<SettingsMenu>(includeInactive: true)!;
        return (rig, settings);
    }

    /// <summary>
    /// The result can be null for an unknown name in spite of the operator, and the BackButton
    /// check below depends on that.
    /// </summary>
    private static SceneObject Child(SettingsMenu settings, string name) => settings.Owner.FindDescendant(name)!;

    /// <summary>
    /// Taps the centre of the button on screen, so the press has to find its way through the UI
    /// instead of calling the handler.
    /// </summary>
    private static void Click(MenuRig rig, SettingsMenu settings, string name) =>
        rig.Harness.Tap(Child(settings, name).GetComponent<RectTransform>()!.WorldRect.Center);

    [Fact]
    public void The_pause_copy_has_the_toggles_and_languages_and_resumes_the_game()
    {
        var (rig, settings) = Open();
        // A deconstructed variable cannot be declared with using, so this second name is what
        // disposes the rig at the end of the test.
        using var _ = rig;
        Assert.False(settings.mainMenuSettings);
        Assert.False(settings.Owner.ActiveSelf);
        settings.SetActiveNow();
        rig.Runtime.Time.TimeScale = 0f;
        rig.Harness.Step();

        Click(rig, settings, "SoundButton");
        Assert.True(rig.Globals.currPlayerData.BoolValue(Globals.SOUND_DISABLED_BOOL));
        // The label is read after another frame, while the stored setting is checked straight
        // after the tap.
        rig.Harness.Step();
        Assert.Equal("Sound: Off", Child(settings, "SoundButton").GetComponentInChildren<RichText>()!.Text);
        Click(rig, settings, "Language_fr");
        Assert.Equal("fr", rig.Globals.activeLanguageCode);
        Assert.Contains("SetLocale fr ", rig.Service.Calls);
        Assert.Null(Child(settings, "BackButton"));

        rig.Key(Key.Down);
        rig.Key(Key.Tab);
        // Just asks that the keys leave something selected, not which control it is.
        Assert.NotNull(rig.Runtime.UI.Navigation.Current);
        Click(rig, settings, "ResumeButton");
        rig.Harness.Step(20);
        Assert.False(settings.Owner.ActiveSelf);
        // Closing the panel is not enough: resuming must also bring back the time scale, or the
        // game would stay frozen.
        Assert.Equal(1f, rig.Runtime.Time.TimeScale);
        rig.Harness.AssertNoErrors();
    }

    [Fact]
    public void Quitting_from_the_pause_returns_to_the_menu()
    {
        var (rig, settings) = Open();
        using var _ = rig;
        settings.SetActiveNow();
        rig.Runtime.Time.TimeScale = 0f;
        rig.Harness.Step();
        // Pressed with game time stopped, so the way back to the menu must work from that state
        // and unload the area too.
        Click(rig, settings, "QuitButton");
        rig.Harness.StepUntilSceneLoaded(MainMenuSceneBuilder.SceneName, 120);
        Assert.False(rig.Runtime.Scenes.IsLoaded(Area));
    }
}
