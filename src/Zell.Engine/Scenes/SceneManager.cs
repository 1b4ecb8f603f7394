using Zell.Engine.Core;

namespace Zell.Engine.Scenes;

/// <summary>
/// Scenes by name: a registry of builders, additive asynchronous loads and unloads that complete
/// during the scene-operations step of a later frame, and the active scene that new objects join.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime runtime;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<Scene> loaded = new();
    private readonly List<SceneOperation> pending = new();
    private int nextHandle = 1;

    internal SceneManager(Runtime runtime) => this.runtime = runtime;

    public Scene? ActiveScene { get; private set; }

    public IReadOnlyList<Scene> LoadedScenes => loaded;

    public IEnumerable<string> RegisteredNames => builders.Keys;

    /// <summary>Raised when unused assets are unloaded; caches evict what nothing references.</summary>
    public event Action? UnloadingUnusedAssets;

    /// <summary>Raised after a scene's builder ran and its objects woke.</summary>
    public event Action<Scene>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    /// <summary>A load was asked for a name no builder is registered under.</summary>
    public event Action<string>? SceneMissing;

    public void Register(string name, Action<Scene> builder) => builders[name] = builder;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public bool IsLoaded(string name) => GetSceneByName(name) is not null;

    public Scene? GetSceneByName(string name)
    {
        foreach (var s in loaded)
            if (s.Name == name) return s;
        return null;
    }

    public void SetActiveScene(Scene scene)
    {
        if (scene.IsLoaded) ActiveScene = scene;
    }

    /// <summary>Creates an empty loaded scene at once (tests and hosts use it).</summary>
    public Scene CreateScene(string name)
    {
        var scene = new Scene(runtime, name, nextHandle++) { IsLoaded = true };
        loaded.Add(scene);
        ActiveScene ??= scene;
        return scene;
    }

    /// <summary>Loads a registered scene beside the loaded ones.</summary>
    public SceneOperation LoadSceneAsync(string name)
    {
        var op = new SceneOperation(SceneOperationKind.Load, name, runtime.Time.FrameCount);
        pending.Add(op);
        return op;
    }

    public SceneOperation UnloadSceneAsync(string name)
    {
        var op = new SceneOperation(SceneOperationKind.Unload, name, runtime.Time.FrameCount)
        {
            Target = GetSceneByName(name),
        };
        pending.Add(op);
        return op;
    }

    public SceneOperation UnloadSceneAsync(Scene scene)
    {
        var op = new SceneOperation(SceneOperationKind.Unload, scene.Name, runtime.Time.FrameCount) { Target = scene };
        pending.Add(op);
        return op;
    }

    public SceneOperation UnloadUnusedAssetsAsync()
    {
        var op = new SceneOperation(SceneOperationKind.UnloadUnusedAssets, "", runtime.Time.FrameCount);
        pending.Add(op);
        return op;
    }

    /// <summary>Completes the operations asked for on earlier frames, in request order.</summary>
    internal void ProgressOperations()
    {
        var frame = runtime.Time.FrameCount;
        var count = pending.Count;
        var index = 0;
        while (index < count)
        {
            var op = pending[index];
            if (op.RequestedFrame >= frame) { index++; continue; }
            pending.RemoveAt(index);
            count--;
            Complete(op);
        }
    }

    private void Complete(SceneOperation op)
    {
        switch (op.Kind)
        {
            case SceneOperationKind.Load:
                if (!builders.TryGetValue(op.SceneName, out var builder))
                {
                    runtime.Log.Warning($"Scene '{op.SceneName}' is not registered.");
                    op.Finish(false, null);
                    SceneMissing?.Invoke(op.SceneName);
                    return;
                }
                // Two phases: the builder makes every object while the scene is not loaded yet;
                // then all of them wake in creation order, so a controller finds what was made after it.
                var scene = new Scene(runtime, op.SceneName, nextHandle++);
                runtime.Guard(null, $"building scene {op.SceneName}", () => builder(scene));
                scene.IsLoaded = true;
                loaded.Add(scene);
                ActiveScene ??= scene;
                scene.Awaken();
                SceneLoaded?.Invoke(scene);
                op.Finish(true, scene);
                return;
            case SceneOperationKind.Unload:
                var target = op.Target is { IsLoaded: true } ? op.Target : GetSceneByName(op.SceneName);
                if (target is null)
                {
                    runtime.Log.Warning($"Scene '{op.SceneName}' is not loaded.");
                    op.Finish(false, null);
                    return;
                }
                Unload(target);
                op.Finish(true, null);
                return;
            default:
                UnloadingUnusedAssets?.Invoke();
                op.Finish(true, null);
                return;
        }
    }

    private void Unload(Scene scene)
    {
        scene.DestroyAll();
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (ActiveScene == scene) ActiveScene = loaded.Count > 0 ? loaded[0] : null;
        SceneUnloaded?.Invoke(scene);
    }
}
