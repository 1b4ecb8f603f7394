using Zell.Engine.Audio;
using Zell.Engine.Drawing;
using Zell.Engine.Input;
using Zell.Engine.Objects;
using Zell.Engine.Physics;
using Zell.Engine.Scenes;
using Zell.Engine.Scripting;
using Zell.Engine.Tweening;
using Zell.Engine.UI;

namespace Zell.Engine.Core;

/// <summary>
/// One running game: its clock, random source, scenes, scripts, input and services, and the frame
/// loop that drives them. Several runtimes can live side by side in one process.
/// </summary>
public sealed class Runtime
{
    private readonly List<Component> components = new();
    private readonly List<Component> frameList = new();
    private readonly List<IFrameSystem> systems = new();
    private readonly List<SceneObject> pendingObjectDestroys = new();
    private readonly List<Component> pendingComponentDestroys = new();
    private readonly List<RuntimeError> errors = new();
    private long nextSequence;
    private bool componentsRemoved;

    [ThreadStatic] private static Runtime? current;

    public Runtime(ulong seed = 0)
    {
        Random = new RandomSource(seed);
        Scenes = new SceneManager(this);
        Scripts = new ScriptScheduler(this);
        Physics = new PhysicsWorld(this);
        AddSystem(Physics);
        Tweens = new TweenManager(this);
        AddSystem(Tweens);
        Drawing = new DrawingSystem(this);
        AddSystem(Drawing);
        Audio = new AudioSystem(this);
        AddSystem(Audio);
        UI = new UISystem(this);
        AddSystem(UI);
    }

    public Clock Time { get; } = new();

    public RandomSource Random { get; }

    public SceneManager Scenes { get; }

    public ScriptScheduler Scripts { get; }

    /// <summary>Every running tween; advanced once per frame after the scripts.</summary>
    public TweenManager Tweens { get; }

    /// <summary>The mixer and every playing sound; mixed at the end of each frame.</summary>
    public AudioSystem Audio { get; }

    /// <summary>Canvases, pointer events, text and the localization table.</summary>
    public UISystem UI { get; }

    /// <summary>Bodies, colliders, layers and queries; stepped in each fixed step.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>Cameras, renderers, full-screen effects and the art library.</summary>
    public DrawingSystem Drawing { get; }

    /// <summary>
    /// Taps, holds, swipes, drags and logical actions of this frame, worked out once right after
    /// the clock. Game code reads the player through this rather than <see cref="Input"/>.
    /// </summary>
    public Gestures Gestures { get; } = new();

    /// <summary>What the player did this frame; set by the host at the start of each frame.</summary>
    public InputSnapshot Input { get; private set; } = InputSnapshot.Empty;

    /// <summary>When set, the device's input passes through it before the frame reads it.</summary>
    public IInputSource? InputSource { get; set; }

    public Logger Log { get; } = new();

    public ServiceRegistry Services { get; } = new();

    public ScreenInfo Screen { get; } = new();

    /// <summary>What to draw this frame, rebuilt in the draw phase.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>False in the headless host: nothing will be drawn, so nothing needs building.</summary>
    public bool DrawingEnabled { get; set; } = true;

    public IReadOnlyList<RuntimeError> Errors => errors;

    /// <summary>Set when the game asked to quit; hosts stop after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    public event Action<RuntimeError>? ErrorReported;

    /// <summary>
    /// The runtime running a frame on this thread (null between frames). Game code whose state is
    /// class-level reaches its own runtime through it, so runtimes side by side stay apart.
    /// </summary>
    public static Runtime? Current => current;

    /// <summary>Makes this runtime <see cref="Current"/> on this thread until the scope is disposed.</summary>
    public IDisposable MakeCurrent() => new CurrentScope(this);

    /// <summary>Live components in creation order.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Adds an engine subsystem (physics, tweens, UI ...) to the frame loop, after those added before it.</summary>
    public void AddSystem(IFrameSystem system) => systems.Add(system);

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var s in systems)
            if (s is T t) return t;
        return null;
    }

    /// <summary>Creates an object at the root of the active scene (an empty scene is made when none is loaded).</summary>
    public SceneObject CreateObject(string name)
    {
        var scene = Scenes.ActiveScene ?? Scenes.CreateScene("Untitled");
        return scene.CreateObject(name);
    }

    /// <summary>Runs one frame of <paramref name="rawDelta"/> seconds with the given input.</summary>
    public void RunFrame(float rawDelta, InputSnapshot input)
    {
        var previous = current;
        current = this;
        try
        {
            RunFrameSteps(rawDelta, input);
        }
        finally
        {
            current = previous;
        }
    }

    private void RunFrameSteps(float rawDelta, InputSnapshot input)
    {
        // 1. Input snapshot.
        Input = input;
        if (InputSource is { } source) Guard(null, "input source", () => Input = source.NextInput(this, input));

        // 2. Time.
        Time.BeginFrame(rawDelta);

        // 3. Actions, the device in use and the key pointer, then UI pointer routing and gestures
        // after the clock, so work a handler schedules runs on the next frame, and world input
        // knows which presses the UI took.
        Input = Gestures.PrepareInput(this, Input);
        UI.RoutePointer();
        Gestures.Update(this);

        // 4. Fixed steps: physics-step hooks, then the systems (world step, contact hooks).
        while (Time.TryConsumeFixedStep())
        {
            Time.InFixedStep = true;
            ForEachStarted(static c => c.FixedUpdate(), "FixedUpdate");
            ForEachSystem(static (s, runtime) => s.FixedStep(runtime.Time.FixedDeltaTime));
            Time.InFixedStep = false;
        }

        // 5. First-frame hooks of components alive since an earlier frame.
        Snapshot();
        foreach (var c in frameList)
            if (!c.Started && c.BornFrame < Time.FrameCount && c.IsActiveAndEnabled) c.CallStart();

        // 6. Frame hooks.
        ForEachStarted(static c => c.Update(), "Update");

        // 7. Scripts resume, then tweens and other per-frame systems advance.
        Scripts.ResumeAll();
        ForEachSystem(static (s, _) => s.AfterScripts());

        // 8. After-frame hooks.
        ForEachStarted(static c => c.LateUpdate(), "LateUpdate");

        // 9. Scene operations progress.
        Scenes.ProgressOperations();

        // 10. Draw list.
        DrawList.Clear();
        if (DrawingEnabled)
        {
            ForEachSystem(static (s, runtime) => s.BuildDrawList(runtime.DrawList));
            DrawList.Sort();
        }

        // 11. End-of-frame waits, deferred destroys.
        Scripts.ResumeEndOfFrame();
        FlushDestroys();
        ForEachSystem(static (s, _) => s.EndFrame());
    }

    /// <summary>Runs an action on behalf of a component; an exception is reported, never thrown into the loop.</summary>
    public void Guard(Component? component, string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            ReportError(component, what, e);
        }
    }

    public void ReportError(Component? component, string what, Exception exception)
    {
        var error = new RuntimeError(component?.ToString() ?? "runtime", what, exception, Time.FrameCount);
        errors.Add(error);
        Log.Error(error.ToString());
        ErrorReported?.Invoke(error);
    }

    internal void RegisterComponent(SceneObject owner, Component component)
    {
        component.Attach(owner, nextSequence++, Time.FrameCount);
        components.Add(component);
    }

    internal void ScheduleDestroy(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.DestroyScheduled) return;
        obj.DestroyScheduled = true;
        pendingObjectDestroys.Add(obj);
    }

    internal void ScheduleDestroy(Component component)
    {
        if (component.IsDestroyed || pendingComponentDestroys.Contains(component)) return;
        pendingComponentDestroys.Add(component);
    }

    /// <summary>Marks that destroyed components are waiting to leave the registry.</summary>
    internal void NoteComponentsDestroyed() => componentsRemoved = true;

    private void FlushDestroys()
    {
        while (pendingObjectDestroys.Count > 0 || pendingComponentDestroys.Count > 0)
        {
            var objects = pendingObjectDestroys.ToArray();
            pendingObjectDestroys.Clear();
            foreach (var obj in objects) obj.DestroyNow();
            var comps = pendingComponentDestroys.ToArray();
            pendingComponentDestroys.Clear();
            foreach (var c in comps)
            {
                if (c.IsDestroyed) continue;
                c.CallDestroy();
                c.Owner.RemoveComponent(c);
            }
        }
        if (!componentsRemoved) return;
        components.RemoveAll(static c => c.IsDestroyed);
        componentsRemoved = false;
    }

    private void Snapshot()
    {
        frameList.Clear();
        frameList.AddRange(components);
    }

    private void ForEachStarted(Action<Component> hook, string name)
    {
        Snapshot();
        foreach (var c in frameList)
        {
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try
            {
                hook(c);
            }
            catch (Exception e)
            {
                ReportError(c, name, e);
            }
        }
    }

    private void ForEachSystem(Action<IFrameSystem, Runtime> step)
    {
        foreach (var s in systems)
        {
            try
            {
                step(s, this);
            }
            catch (Exception e)
            {
                ReportError(null, s.GetType().Name, e);
            }
        }
    }

    private sealed class CurrentScope : IDisposable
    {
        private readonly Runtime? previous = current;

        public CurrentScope(Runtime runtime) => current = runtime;

        public void Dispose() => current = previous;
    }
}
