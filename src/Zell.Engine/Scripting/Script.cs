using System.Collections;
using Zell.Engine.Objects;

namespace Zell.Engine.Scripting;

/// <summary>
/// A routine that runs across frames, owned by a component. Nested enumerators it yields run as
/// part of it and stop with it. Handles are never reused.
/// </summary>
public sealed class Script : ICompletable
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Script(Component owner, IEnumerator routine, long startedFrame)
    {
        Owner = owner;
        Stack.Push(routine);
        StartedFrame = startedFrame;
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>True once the routine finished or was stopped.</summary>
    public bool IsComplete => !IsRunning;

    public bool WasStopped { get; private set; }

    internal long StartedFrame { get; }

    internal WaitInstruction? CurrentWait { get; set; }

    internal long ResumedFrame { get; set; }

    public void Stop()
    {
        if (!IsRunning) return;
        WasStopped = true;
        End();
    }

    internal void End()
    {
        if (!IsRunning) return;
        IsRunning = false;
        CurrentWait = null;
        while (Stack.Count > 0)
            (Stack.Pop() as IDisposable)?.Dispose();
        Owner.Scripts.Remove(this);
    }
}
