using Zell.Engine.Scripting;

namespace Zell.Engine.Scenes;

public enum SceneOperationKind { Load, Unload, UnloadUnusedAssets }

/// <summary>An asynchronous scene load, unload or asset eviction; completes on a later frame.</summary>
public sealed class SceneOperation : ICompletable
{
    internal SceneOperation(SceneOperationKind kind, string sceneName, long requestedFrame)
    {
        Kind = kind;
        SceneName = sceneName;
        RequestedFrame = requestedFrame;
    }

    public SceneOperationKind Kind { get; }

    public string SceneName { get; }

    internal long RequestedFrame { get; }

    internal Scene? Target { get; set; }

    public bool IsDone { get; private set; }

    /// <summary>False when the scene was not registered or not loaded.</summary>
    public bool Succeeded { get; private set; }

    public float Progress => IsDone ? 1f : 0f;

    /// <summary>The scene that was loaded, once done.</summary>
    public Scene? Scene { get; private set; }

    bool ICompletable.IsComplete => IsDone;

    public event Action<SceneOperation>? Completed;

    internal void Finish(bool succeeded, Scene? scene)
    {
        IsDone = true;
        Succeeded = succeeded;
        Scene = scene;
        Completed?.Invoke(this);
    }
}
