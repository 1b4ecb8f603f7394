/*
 * Drives the demo panels scene by tapping its buttons on screen and checks panel swaps,
 * restarting, leaving and the platform's overlay button. xUnit creates a new instance of the class
 * for each test, so the constructor boots a fresh harness with a recording platform service and
 * waits for the title panel, and Dispose tears it down. The scene holds time stopped until someone
 * signs in, so tests that need working buttons call SignIn first. DemoScene and Controller are
 * looked up on every use, because a restart replaces the controller and leaving unloads the scene.
 */
using Zell.Engine.Scenes;
using Zell.Game.Tests.Harness;
using Zell.Game.Tests.Services;

namespace Zell.Game.Tests.Scenes;

public sealed class DemoPanelsSceneTests : IDisposable
{
    private readonly GameHarness game;
    /// <summary>
    /// Filled in by the factory's callback when the service is made, so it is null until then.
    /// </summary>
    private RecordingOrvanaService? service;

    public DemoPanelsSceneTests()
    {
        game = new GameHarness(DemoPanelsSceneBuilder.SceneName, platformService: RecordingOrvanaService.Factory(made => service = made));
        // While the scene is still loading, Controller is null and the comparison is simply false,
        // so the wait goes on.
        game.StepUntil(() => Controller?.activeGUI?.state == ZellGUI.GUIState.ACTIVE, 200, "the title panel shown");
    }

    public void Dispose() => game.Dispose();

    private Scene? DemoScene => game.Runtime.Scenes.GetSceneByName(DemoPanelsSceneBuilder.SceneName);

    private DemoPanelsScene? Controller => DemoScene?.FindComponent<DemoPanelsScene>();

    private void Click(string panel, string button)
    {
        var target = DemoScene!.Find("PanelsCanvas/" + panel + "/" + button)!;
        // Taps the middle of the button on screen instead of calling its handler, so whatever
        // blocks the pointer also blocks this click.
        game.Tap(SceneRig.CentreOf(target));
    }

    /// <summary>Clicks a button of the shown panel and steps until the next panel is in.</summary>
    private void ClickTo(string panel, string button, string nextPanel)
    {
        Click(panel, button);
        // Both parts are needed: the state alone could still be that of the old panel, and the
        // name alone could match while the next panel is still coming in.
        game.StepUntil(() => Controller!.activeGUI!.Name == nextPanel && Controller.activeGUI.state == ZellGUI.GUIState.ACTIVE, 120, nextPanel);
    }

    private void SignIn()
    {
        service!.SignIn("alice");
        game.Step(2);
    }

    [Fact]
    public void The_title_comes_in_and_the_platform_button_shows_once_someone_is_signed_in()
    {
        Assert.Equal("TitlePanel", Controller!.activeGUI!.Name);
        Assert.Equal(3, Controller.allGUIsList.Count);
        Assert.All(Controller.allGUIsList.Where(gui => gui != Controller.activeGUI), gui => Assert.False(gui.Owner.ActiveSelf));
        Assert.Equal(0, service!.Count("ShowOverlayMenuButton TopRight"));

        SignIn();
        game.Step(10);

        Assert.Equal(1, service.Count("ShowOverlayMenuButton TopRight"));
        game.AssertNoErrors();
    }

    [Fact]
    public void Buttons_do_nothing_while_the_scene_waits_for_a_sign_in()
    {
        // Nobody has signed in, so time is stopped although the title panel has already come in.
        Assert.True(Controller!.timeStopped);

        Click("TitlePanel", "CardsButton");
        game.Step(30);

        Assert.Equal("TitlePanel", Controller.activeGUI!.Name);
        Assert.Equal(ZellGUI.GUIState.ACTIVE, Controller.activeGUI.state);
    }

    [Fact]
    public void Buttons_swap_the_panels()
    {
        SignIn();

        ClickTo("TitlePanel", "CardsButton", "CardsPanel");
        ClickTo("CardsPanel", "TilesButton", "TilesPanel");
        ClickTo("TilesPanel", "BackButton", "TitlePanel");

        // After the round trip only the first panel in the list, the title, may be left active.
        Assert.Equal(new[] { true, false, false }, Controller!.allGUIsList.Select(gui => gui.Owner.ActiveSelf));
        game.AssertNoErrors();
    }

    [Fact]
    public void The_restart_button_fades_the_scene_out_and_in_again()
    {
        SignIn();
        // The restarted scene has the same name, so only comparing references tells the new
        // controller from this one.
        var first = Controller!;

        Click("TitlePanel", "RestartButton");
        Assert.Equal(GenericScene.SceneState.TRANS_OUT, first.state);
        game.StepUntil(() => Controller is { } c && c != first && c.state == GenericScene.SceneState.ACTIVE, 200, "restarted");

        Assert.Equal(0f, Controller!.sceneFader!.Alpha);
        game.AssertNoErrors();
    }

    [Fact]
    public void Fading_to_black_leaves_the_global_scene_alone()
    {
        SignIn();
        ClickTo("TitlePanel", "CardsButton", "CardsPanel");
        ClickTo("CardsPanel", "TilesButton", "TilesPanel");

        Click("TilesPanel", "LeaveButton");
        game.StepUntil(() => DemoScene is null, 120, "demo unloaded");
        game.Step(10);

        // Only the global scene may remain once the demo has unloaded, and the overlay button must
        // have been hidden exactly once.
        Assert.Equal(new[] { SceneCatalog.GlobalScene }, game.Runtime.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Equal(1, service!.Count("HideOverlayMenuButton"));
        game.AssertNoErrors();
    }
}
