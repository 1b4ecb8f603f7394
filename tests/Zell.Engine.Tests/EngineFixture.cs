/*
 * Shared set-up for engine tests: a seeded runtime, a headless host that steps it and one scene to
 * put objects in, plus a component that logs the hooks it receives. A test creates objects, feeds
 * input through Host.Input, calls Step and then reads the runtime's state.
 */
using Zell.Engine.Core;
using Zell.Engine.Hosting;
using Zell.Engine.Objects;
using Zell.Engine.Scenes;

namespace Zell.Engine.Tests;

/// <summary>A runtime with one loaded scene, stepped in fixed 1/60 s frames.</summary>
public sealed class EngineFixture
{
    public EngineFixture(ulong seed = 1)
    {
        // The order matters: the host wraps the runtime, and the scene is created through it.
        Runtime = new Runtime(seed);
        Host = new HeadlessHost(Runtime);
        Scene = Runtime.Scenes.CreateScene("Test");
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public Scene Scene { get; }

    public SceneObject Create(string name) => Scene.CreateObject(name);

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>
    /// Puts the collected errors into the failure message, since a bare count would not tell what
    /// went wrong.
    /// </summary>
    public void AssertNoErrors() => Assert.True(Runtime.Errors.Count == 0, string.Join("\n", Runtime.Errors));
}

/// <summary>Writes every hook it receives into a shared log as "name.Hook".</summary>
public class RecordingComponent : Component
{
    /// <summary>
    /// Give several components the same list to see the order of hooks between them; it must be set
    /// before the first hook, or that entry lands in the component's own list.
    /// </summary>
    public List<string> Log { get; set; } = new();

    public string Label { get; set; } = "c";

    protected internal override void Awake() => Log.Add($"{Label}.Awake");
    protected internal override void OnEnable() => Log.Add($"{Label}.OnEnable");
    protected internal override void Start() => Log.Add($"{Label}.Start");
    protected internal override void Update() => Log.Add($"{Label}.Update");
    protected internal override void LateUpdate() => Log.Add($"{Label}.LateUpdate");
    protected internal override void FixedUpdate() => Log.Add($"{Label}.FixedUpdate");
    protected internal override void OnDisable() => Log.Add($"{Label}.OnDisable");
    protected internal override void OnDestroy() => Log.Add($"{Label}.OnDestroy");
}
