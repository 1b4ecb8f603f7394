using System.Collections;
using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Input;
using Zell.Engine.Objects;
using Zell.Engine.Scenes;
using Zell.Engine.Scripting;
using Zell.Engine.UI;
using Zell.Game.Tests.Harness;
using Zell.Game.Tests.Services;

namespace Zell.Game.Tests.Scenes;

/// <summary>
/// The game booted headless with a recording platform service and small probe scenes: each holds
/// a <see cref="ProbeScene"/> controller with the scene fader below it. "MainMenu" is one of them.
/// </summary>
internal sealed class SceneRig : IDisposable
{
    public static readonly string[] ProbeScenes = { "AreaA", "AreaB", "MainMenu", "MorningWalkScene", "DownMountainScene" };

    private readonly GameHarness harness;
    private RecordingOrvanaService? service;

    /// <param name="platformService">Another service instead of the recording one (then <see cref="Service"/> is not there).</param>
    public SceneRig(bool disableOrvana = false, string? dataDirectory = null, Action<ProbeScene>? levelData = null,
        Func<Runtime, IOrvanaService>? platformService = null)
    {
        harness = new GameHarness(dataDirectory: dataDirectory,
            platformService: platformService ?? RecordingOrvanaService.Factory(made => service = made));
        if (disableOrvana) ManagedGame.SwitchOrvanaOff(Runtime);
        foreach (var name in ProbeScenes) Runtime.Scenes.Register(name, scene => BuildProbe(scene, levelData));
        Runtime.Log.LineWritten += (_, line) => Lines.Add(line);
        harness.StepUntil(() => Globals.GetInstance(Runtime) is not null, 10, "the global scene");
    }

    public GameHarness Harness => harness;

    public Runtime Runtime => harness.Runtime;

    public RecordingOrvanaService Service => service!;

    public Globals Globals => Globals.GetInstance(Runtime)!;

    public ZellOrvanaManager Manager => Globals.orvanaManager!;

    /// <summary>Every start script and panel swap of the probe scenes, in order.</summary>
    public List<string> Log { get; } = new();

    public List<string> Lines { get; } = new();

    /// <summary>Builds a probe scene: a controller object with the fader below it and a panel canvas beside it.</summary>
    public void BuildProbe(Scene scene, Action<ProbeScene>? levelData = null)
    {
        var controller = scene.CreateObject("SceneController");
        controller.AddComponent<ProbeScene>(probe =>
        {
            probe.Log = Log;
            levelData?.Invoke(probe);
        });
        SceneFaderTemplate.Instantiate(controller);
    }

    public ProbeScene? Probe(string sceneName) => Runtime.Scenes.GetSceneByName(sceneName)?.FindComponent<ProbeScene>();

    /// <summary>Loads a probe scene and steps until its fade-in is over.</summary>
    public ProbeScene Open(string sceneName)
    {
        Runtime.Scenes.LoadSceneAsync(sceneName);
        harness.StepUntil(() => Probe(sceneName)?.state == GenericScene.SceneState.ACTIVE, 60, sceneName + " active");
        return Probe(sceneName)!;
    }

    /// <summary>Signs a profile in; the event arrives in the next frame and the scene reacts in the one after.</summary>
    public void SignIn(string id)
    {
        Service.SignIn(id);
        Step(2);
    }

    public void Step(int frames = 1) => harness.Step(frames);

    /// <summary>Presses and releases a key, a frame each.</summary>
    public void Key(Key key)
    {
        harness.Host.Input.PressKey(key);
        Step();
        harness.Host.Input.ReleaseKey(key);
        Step();
    }

    /// <summary>Runs a routine on a component as the game would, inside the running game's context.</summary>
    public Script Run(Component owner, IEnumerator routine)
    {
        using var current = Runtime.MakeCurrent();
        return owner.StartScript(routine);
    }

    /// <summary>A panel canvas in a scene with panels of the given names; each panel has a canvas group.</summary>
    public List<RecordingGUI> AddPanels(Scene scene, params string[] names)
    {
        var canvas = scene.CreateObject("Panels");
        canvas.AddComponent<Canvas>();
        var panels = new List<RecordingGUI>();
        foreach (var name in names)
        {
            var panel = canvas.CreateChild(name);
            panel.AddComponent<RectTransform>().Stretch();
            panel.AddComponent<CanvasGroup>();
            panels.Add(panel.AddComponent<RecordingGUI>(gui => gui.Log = Log));
        }
        return panels;
    }

    /// <summary>Where a UI element's centre is on the screen.</summary>
    public static Vector2 CentreOf(SceneObject element) => element.GetComponent<RectTransform>()!.WorldRect.Center;

    public Vector2 ScreenCentre => new(Runtime.Screen.Width / 2f, Runtime.Screen.Height / 2f);

    public void Dispose() => harness.Dispose();
}
