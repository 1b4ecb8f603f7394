/*
 * Keeps started scripts in one list and drives each through its stack of enumerators. Start
 * registers a script and calls Advance, which runs it until it yields a wait, ends or throws.
 * ResumeAll and ResumeEndOfFrame call Advance again once the stored CurrentWait allows it, and
 * both drop ended scripts from the list only after their loops. Exceptions from routines and wait
 * conditions are reported to the runtime and stop just the script concerned.
 */
using System.Collections;
using Zell.Engine.Core;
using Zell.Engine.Objects;

namespace Zell.Engine.Scripting;

/// <summary>
/// Runs scripts: a new script runs at once to its first wait, then resumes in the script step of
/// later frames (or at the end of a frame) when its wait is over; at most once per frame.
/// </summary>
public sealed class ScriptScheduler
{
    private readonly Runtime runtime;
    private readonly List<Script> running = new();
    private readonly List<Script> endOfFrame = new();

    internal ScriptScheduler(Runtime runtime) => this.runtime = runtime;

    public int RunningCount => running.Count;

    internal Script Start(Component owner, IEnumerator routine)
    {
        var script = new Script(owner, routine, runtime.Time.FrameCount);
        // A disabled component on an active object may still start scripts. A refused script is
        // ended before it runs, so it comes back with IsComplete true and WasStopped false.
        if (!owner.IsActiveAndEnabled && !owner.Owner.ActiveInHierarchy)
        {
            runtime.Log.Warning($"Script not started: '{owner.Owner.Name}' is inactive.");
            script.End();
            return script;
        }
        owner.Scripts.Add(script);
        running.Add(script);
        // Set before the first run so that ResumeAll cannot advance the script again in this
        // frame.
        script.ResumedFrame = runtime.Time.FrameCount;
        Advance(script);
        return script;
    }

    /// <summary>The script step of the frame.</summary>
    internal void ResumeAll()
    {
        var clock = runtime.Time;
        // Scripts started during the pass are appended beyond this count and left for a later
        // frame.
        var count = running.Count;
        for (var i = 0; i < count && i < running.Count; i++)
        {
            var script = running[i];
            if (!script.IsRunning || script.ResumedFrame >= clock.FrameCount) continue;
            if (script.CurrentWait is Wait.EndOfFrameWait) continue;
            if (script.CurrentWait is not null && !IsWaitOver(script, clock)) continue;
            script.ResumedFrame = clock.FrameCount;
            Advance(script);
        }
        running.RemoveAll(s => !s.IsRunning);
    }

    /// <summary>Resumes the scripts that wait for the end of this frame.</summary>
    internal void ResumeEndOfFrame()
    {
        endOfFrame.Clear();
        // Collected first because Advance can start scripts, and adding to running would break
        // this enumeration.
        foreach (var s in running)
            if (s.IsRunning && s.CurrentWait is Wait.EndOfFrameWait) endOfFrame.Add(s);
        foreach (var script in endOfFrame)
        {
            if (!script.IsRunning) continue;
            script.CurrentWait = null;
            Advance(script);
        }
        running.RemoveAll(s => !s.IsRunning);
    }

    // A wait condition is script code too: when it throws, the script ends and the frame goes on.
    private bool IsWaitOver(Script script, Clock clock)
    {
        try
        {
            return script.CurrentWait!.IsOver(clock);
        }
        catch (Exception e)
        {
            runtime.ReportError(script.Owner, "script wait", e);
            script.Stop();
            return false;
        }
    }

    private void Advance(Script script)
    {
        while (script.IsRunning)
        {
            var top = script.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                runtime.ReportError(script.Owner, "script", e);
                script.Stop();
                return;
            }
            // The routine may have stopped its own script, which empties the stack, so Pop below
            // would throw.
            if (!script.IsRunning) return;
            if (!moved)
            {
                script.Stack.Pop();
                if (script.Stack.Count == 0) { script.End(); return; }
                // The parent enumerator continues in the same frame in which its nested one
                // finished.
                continue;
            }
            switch (top.Current)
            {
                case null:
                    script.CurrentWait = null;
                    return;
                case IEnumerator nested:
                    script.Stack.Push(nested);
                    continue;
                case WaitInstruction wait:
                    // Begin measures from the current clock: Wait.Frames(3) yielded on frame 10 is
                    // over on frame 13.
                    wait.Begin(runtime.Time);
                    script.CurrentWait = wait;
                    return;
                case Script other:
                    script.CurrentWait = Wait.For(other);
                    return;
                case ICompletable completable:
                    script.CurrentWait = Wait.For(completable);
                    return;
                default:
                    script.CurrentWait = null;
                    return;
            }
        }
    }
}
