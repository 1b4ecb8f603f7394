/*
 * Boots the demo HUD scene headless and gives tests short paths to its parts. The constructor
 * steps frames until the scene is loaded, turns off what would change the HUD unasked, then steps
 * on until the state is ACTIVE. Dispose passes on to the harness, so a stage belongs in a using
 * declaration.
 */
using System.Numerics;
using Zell.Engine.Objects;
using Zell.Engine.UI;
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Hud;

/// <summary>The HUD demo booted headless with its showcase off, faded in and waiting for the player.</summary>
internal sealed class HudStage : IDisposable
{
    public HudStage()
    {
        Game = new GameHarness(DemoHudSceneBuilder.SceneName);
        Game.StepUntilSceneLoaded(DemoHudSceneBuilder.SceneName, 10);
        Scene = Game.Runtime.Scenes.GetSceneByName(DemoHudSceneBuilder.SceneName)!.FindComponent<DemoHudScene>()!;
        // Both switches go off before the fade-in is stepped, because a running showcase or drain
        // would work against the values a test sets by hand.
        Scene.runShowcase = false;
        Scene.GetComponent<DemoHudSession>()!.drains = false;
        Game.StepUntil(() => Scene.state == GenericScene.SceneState.ACTIVE, 90, "scene faded in");
    }

    public GameHarness Game { get; }

    public DemoHudScene Scene { get; }

    public HUD Hud => Scene.hud!;

    public HelpBar Bar => Hud.helpBar!;

    public Globals Globals => Globals.GetInstance(Game.Runtime)!;

    public RecordingAnalyticsService Analytics => (RecordingAnalyticsService)Game.Runtime.Services.Get<IAnalyticsService>()!;

    /// <summary>The screen point at the middle of an element.</summary>
    public static Vector2 CentreOf(SceneObject obj) => obj.GetComponent<RectTransform>()!.WorldRect.Center;

    public void TapOn(SceneObject obj) => Game.Tap(CentreOf(obj));

    public void HandInHint(string key) => Scene.SetHintAndEnable(key);

    public void Dispose() => Game.Dispose();
}
