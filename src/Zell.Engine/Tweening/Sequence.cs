namespace Zell.Engine.Tweening;

/// <summary>
/// A timeline of tweens, callbacks and pauses played as one tween. Build it before it first plays;
/// a nested sequence is complete before it goes into another. Callbacks fire when the playhead
/// passes them going forward (each loop again); a back-and-forth loop plays its way back silently.
/// Tweens inside a sequence are driven by it: their own controls, time scale and update mode are ignored.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> entries = new();
    private double duration;
    private double lastStart;

    internal Sequence(TweenManager manager)
        : base(manager, Ease.Linear)
    {
    }

    public override float Duration => (float)duration;

    /// <summary>Adds a tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert((float)duration, tween);

    /// <summary>Adds a tween that starts with the last one appended or inserted.</summary>
    public Sequence Join(Tween tween) => Insert((float)lastStart, tween);

    /// <summary>Adds a tween at a time of the timeline (its own delay comes on top).</summary>
    public Sequence Insert(float time, Tween tween)
    {
        EnsureEditable();
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.Manager != Manager) throw new ArgumentException("The tween belongs to another runtime.", nameof(tween));
        if (tween.Parent is not null || tween.HasRendered || tween.IsKilled)
            throw new InvalidOperationException("Only a new tween that has not played can go into a sequence.");
        for (Tween? t = this; t is not null; t = t.Parent)
            if (t == tween) throw new InvalidOperationException("A sequence cannot contain itself.");
        if (float.IsPositiveInfinity(tween.FullDuration))
            throw new InvalidOperationException("A tween that loops for ever cannot go into a sequence.");
        var start = Math.Max(0.0, time);
        lastStart = start;
        tween.Parent = this;
        Add(new Entry(start + tween.Delay, tween, null));
        return this;
    }

    /// <summary>Adds a pause after everything added so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureEditable();
        duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback((float)duration, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        EnsureEditable();
        ArgumentNullException.ThrowIfNull(callback);
        Add(new Entry(Math.Max(0.0, time), null, callback));
        return this;
    }

    internal override void Apply(double previous, double next)
    {
        if (Ease != Ease.Linear && duration > 0)
        {
            if (previous >= 0 && previous <= duration) previous = EaseTime(previous);
            next = EaseTime(next);
        }
        var root = Root;
        var version = root.Version;
        if (next >= previous) PlayForward(previous, next, root, version);
        else PlayBackward(previous, next);
    }

    private double EaseTime(double time) => duration * Easing.Evaluate(Ease, (float)(time / duration));

    private void PlayForward(double previous, double next, Tween root, int version)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Start > next) return;
            if (e.Callback is not null)
            {
                if (e.Start <= previous) continue;
                Manager.Invoke(e.Callback);
            }
            else
            {
                var tween = e.Tween!;
                if (tween.IsKilled || e.End < previous) continue;
                if (previous < e.Start) tween.ResetNested();
                tween.MoveNested(Math.Min(next - e.Start, e.End - e.Start));
            }
            if (root.IsKilled || root.Version != version) return;
        }
    }

    private void PlayBackward(double previous, double next)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            var tween = e.Tween;
            if (tween is null || tween.IsKilled || !tween.HasRendered) continue;
            if (e.Start > previous || e.End < next) continue;
            tween.MoveNested(Math.Clamp(next - e.Start, 0, e.End - e.Start));
        }
    }

    private void Add(Entry entry)
    {
        var index = entries.Count;
        while (index > 0 && entries[index - 1].Start > entry.Start) index--;
        entries.Insert(index, entry);
        duration = Math.Max(duration, entry.End);
    }

    private void EnsureEditable()
    {
        if (HasRendered || IsKilled) throw new InvalidOperationException("A sequence cannot change once it has played.");
        if (Parent is not null) throw new InvalidOperationException("A sequence cannot change once it is inside another.");
    }

    private sealed class Entry(double start, Tween? tween, Action? callback)
    {
        public double Start { get; } = start;

        public double End { get; } = start + (tween?.FullDuration ?? 0f);

        public Tween? Tween { get; } = tween;

        public Action? Callback { get; } = callback;
    }
}
