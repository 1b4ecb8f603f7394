using Zell.Engine.Scripting;

namespace Zell.Engine.Audio;

/// <summary>
/// A clip being rendered, possibly on a worker thread; the clip is handed over on the main
/// thread at the end of a frame, and scripts can wait for it.
/// </summary>
public sealed class ClipRender : ICompletable
{
    private readonly Func<AudioClip> render;
    private Task<AudioClip>? worker;

    internal ClipRender(string name, Func<AudioClip> render, bool onWorker)
    {
        Name = name;
        this.render = render;
        if (onWorker) worker = Task.Run(render);
    }

    public string Name { get; }

    /// <summary>The rendered clip once complete; null before, or when rendering failed.</summary>
    public AudioClip? Clip { get; private set; }

    public Exception? Error { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>Raised on the main thread when the clip is handed over.</summary>
    public event Action<ClipRender>? Completed;

    /// <summary>Finishes the render when it can be handed over now; true when it completed.</summary>
    internal bool TryHandOver()
    {
        if (IsComplete) return true;
        try
        {
            if (worker is null) Clip = render();
            else if (!worker.IsCompleted) return false;
            else Clip = worker.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Error = e;
        }
        worker = null;
        IsComplete = true;
        Completed?.Invoke(this);
        return true;
    }
}
