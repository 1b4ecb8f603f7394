using Zell.Engine.Objects;
using Zell.Engine.Scripting;

namespace Zell.Engine.Tweening;

/// <summary>
/// Something that plays over time: a value tween or a sequence. It starts playing on the frame
/// after it was created, advances once per frame, and by default is killed when it completes.
/// A script can yield it to wait until it completes or is killed.
/// </summary>
public abstract class Tween : ICompletable
{
    /// <summary>Float frame lengths must not leave a tween one frame short of its end.</summary>
    private const double EndTolerance = 1e-5;

    private double position;
    private double delayElapsed;
    private bool freshLoop = true;
    private bool playing = true;
    private int loops = 1;
    private float timeScale = 1f;

    private protected Tween(TweenManager manager, Ease ease)
    {
        Manager = manager;
        CreatedFrame = manager.CurrentFrame;
        Ease = ease;
    }

    /// <summary>Length of one loop in seconds.</summary>
    public abstract float Duration { get; }

    /// <summary>Length of all loops (delay not included); infinite for endless loops.</summary>
    public float FullDuration => Duration <= 0f ? 0f : loops < 0 ? float.PositiveInfinity : Duration * loops;

    /// <summary>Seconds played, all loops included, delay not included.</summary>
    public float Elapsed => (float)position;

    /// <summary>Whole loops played so far.</summary>
    public int CompletedLoops
    {
        get
        {
            if (Duration <= 0f) return IsComplete ? Math.Max(loops, 1) : 0;
            var done = (long)Math.Floor((position + EndTolerance) / Duration);
            return (int)Math.Min(done, loops < 0 ? int.MaxValue : loops);
        }
    }

    public Ease Ease { get; internal set; }

    /// <summary>Number of loops; -1 loops for ever. A tween of no duration completes at once, whatever its loops.</summary>
    public int Loops
    {
        get => loops;
        internal set => loops = value < 0 ? -1 : Math.Max(1, value);
    }

    public LoopType LoopType { get; internal set; }

    /// <summary>Seconds to wait before the first loop starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>Runs on unscaled time: it goes on while the game's time scale is 0.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>Kill on completion (the default); a kept tween can be restarted or rewound later.</summary>
    public bool AutoKill { get; internal set; } = true;

    /// <summary>This tween's own speed factor on top of the game's; may change while it runs.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? MathF.Max(0f, value) : 1f;
    }

    /// <summary>Key for <see cref="TweenManager.KillById"/>.</summary>
    public object? Id { get; internal set; }

    /// <summary>
    /// The object tweened, key for <see cref="TweenManager.Kill(object, bool)"/>. A scene object or
    /// component target also ends the tween quietly once it is destroyed.
    /// </summary>
    public object? Target { get; internal set; }

    public bool IsComplete { get; private set; }

    /// <summary>True once killed, by a call or by completing with auto-kill on.</summary>
    public bool IsKilled { get; private set; }

    public bool IsPlaying => playing && !IsComplete && !IsKilled && Parent is null;

    /// <summary>Done as far as a waiting script is concerned: completed, or killed before that.</summary>
    bool ICompletable.IsComplete => IsComplete || IsKilled;

    internal TweenManager Manager { get; }

    internal long CreatedFrame { get; }

    /// <summary>The sequence this tween plays in; such a tween is driven by it and ignores controls.</summary>
    internal Sequence? Parent { get; set; }

    internal bool HasRendered { get; private set; }

    /// <summary>Counts control calls, so a timeline notices when a callback took it somewhere else.</summary>
    internal int Version { get; private set; }

    internal Action? CompleteCallback { get; set; }

    internal Func<bool>? AliveCheck { get; set; }

    internal Tween Root => Parent?.Root ?? this;

    private bool Controllable => !IsKilled && Parent is null;

    public void Play()
    {
        if (Controllable) playing = true;
    }

    public void Pause()
    {
        if (Controllable) playing = false;
    }

    /// <summary>Back to the start (values included) and playing again, delay included; replays a kept tween.</summary>
    public void Restart()
    {
        if (!Controllable) return;
        GoBackToStart();
        playing = true;
    }

    /// <summary>Back to the start (values included), paused.</summary>
    public void Rewind()
    {
        if (!Controllable) return;
        GoBackToStart();
        playing = false;
    }

    /// <summary>Jumps to the end and completes; endless loops end with the current loop.</summary>
    public void Complete()
    {
        if (!Controllable || IsComplete) return;
        Version++;
        delayElapsed = Delay;
        var end = loops < 0 && Duration > 0f ? (Math.Floor(position / Duration) + 1) * Duration : FullDuration;
        MoveTo(end, forceEnd: true);
    }

    /// <summary>Jumps to a time (seconds, loops included), playing on from there or paused.</summary>
    public void Goto(float time, bool andPlay = false)
    {
        if (!Controllable) return;
        Version++;
        delayElapsed = Delay;
        var target = Math.Max(0.0, time);
        if (IsComplete && target < FullDuration) IsComplete = false;
        MoveTo(target, forceEnd: false);
        if (!IsComplete) playing = andPlay;
    }

    /// <summary>Stops the tween for good, optionally jumping to its end first. Killing an ended tween does nothing.</summary>
    public void Kill(bool complete = false)
    {
        if (!Controllable) return;
        if (complete)
        {
            Complete();
            if (IsKilled) return;
        }
        MarkKilled();
    }

    /// <summary>Shows the tween at <paramref name="next"/> (seconds inside one loop), coming from <paramref name="previous"/>; -1 means from before the start.</summary>
    internal abstract void Apply(double previous, double next);

    /// <summary>One frame of play, from the manager.</summary>
    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        if (IsKilled || IsComplete || !playing) return;
        var delta = (double)(IsUnscaled ? unscaledDelta : scaledDelta) * timeScale;
        if (delayElapsed < Delay)
        {
            delayElapsed += delta;
            if (delayElapsed + EndTolerance < Delay) return;
            delta = Math.Max(0.0, delayElapsed - Delay);
            delayElapsed = Delay;
        }
        MoveTo(position + delta, forceEnd: false);
    }

    /// <summary>Moves a tween inside a sequence to a time of its own timeline.</summary>
    internal void MoveNested(double time) => MoveTo(time, forceEnd: false);

    /// <summary>Forgets where a tween inside a sequence was, so it plays again from its start.</summary>
    internal void ResetNested()
    {
        position = 0;
        freshLoop = true;
        IsComplete = false;
    }

    internal void MarkKilled()
    {
        Version++;
        IsKilled = true;
        playing = false;
    }

    private void GoBackToStart()
    {
        Version++;
        if (HasRendered) Render(position, 0);
        position = 0;
        freshLoop = true;
        delayElapsed = 0;
        IsComplete = false;
    }

    private void MoveTo(double target, bool forceEnd)
    {
        if (!TargetAlive())
        {
            MarkKilled();
            return;
        }
        var full = FullDuration;
        var ends = forceEnd || Duration <= 0f || (loops >= 0 && target + EndTolerance >= full);
        if (ends && !forceEnd) target = full;
        target = Math.Max(0.0, target);
        var version = Root.Version;
        Render(position, target, ends);
        if (IsKilled || Root.Version != version) return;
        if (ends && !IsComplete) Finish();
    }

    /// <summary>Shows the tween at <paramref name="to"/>; at the end it stays on the last loop's final frame.</summary>
    private void Render(double from, double to, bool atEnd = false)
    {
        position = to;
        var d = (double)Duration;
        if (d <= 0)
        {
            ApplyLoop(0, freshLoop ? -1 : 0, 0, 0);
            freshLoop = false;
            return;
        }
        var fromLoop = LoopOf(from, d);
        var toLoop = atEnd ? Math.Max(0, (long)Math.Ceiling(to / d - EndTolerance) - 1) : LoopOf(to, d);
        var fromLocal = freshLoop ? -1 : from - fromLoop * d;
        freshLoop = false;
        if (toLoop > fromLoop)
        {
            var version = Root.Version;
            ApplyLoop(fromLoop, fromLocal, d, d);
            if (IsKilled || Root.Version != version) return;
            fromLocal = -1;
        }
        else if (toLoop < fromLoop)
        {
            fromLocal = d;
        }
        ApplyLoop(toLoop, fromLocal, Math.Clamp(to - toLoop * d, 0, d), d);
    }

    private long LoopOf(double time, double d)
    {
        var loop = (long)Math.Floor(time / d);
        return loops < 0 ? loop : Math.Min(loop, loops - 1);
    }

    private void ApplyLoop(long loop, double from, double to, double d)
    {
        HasRendered = true;
        if (LoopType == LoopType.Yoyo && loop % 2 == 1)
        {
            from = from < 0 ? d + 1 : d - from;
            to = d - to;
        }
        Apply(from, to);
    }

    private void Finish()
    {
        IsComplete = true;
        playing = false;
        var version = Version;
        if (CompleteCallback is not null) Manager.Invoke(CompleteCallback);
        if (Parent is null && AutoKill && !IsKilled && Version == version) MarkKilled();
    }

    private bool TargetAlive()
    {
        if (AliveCheck is not null) return AliveCheck();
        return Target switch
        {
            SceneObject obj => !obj.IsDestroyed,
            Component component => !component.IsDestroyed,
            _ => true,
        };
    }
}
