using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Drawing;

namespace Zell.Engine.Tweening;

/// <summary>
/// Creates the runtime's tweens and advances them once per frame, right after scripts resume.
/// A tween created during a frame starts counting on the next one.
/// </summary>
public sealed class TweenManager : IFrameSystem
{
    private readonly Runtime runtime;
    private readonly List<Tween> tweens = new();

    internal TweenManager(Runtime runtime) => this.runtime = runtime;

    /// <summary>Tweens that are alive and not inside a sequence.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var t in tweens)
                if (!t.IsKilled && t.Parent is null) count++;
            return count;
        }
    }

    internal long CurrentFrame => runtime.Time.FrameCount;

    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => To(getter, setter, endValue, duration, Interpolators.Float);

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => To(getter, setter, endValue, duration, Interpolators.Vector);

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        => To(getter, setter, endValue, duration, Interpolators.Colour);

    /// <summary>A tween of any value with its own in-between function.</summary>
    public Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, Interpolator<T> interpolate)
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(interpolate);
        var tween = new Tweener<T>(this, getter, setter, endValue, duration, interpolate);
        tweens.Add(tween);
        return tween;
    }

    /// <summary>Tweens only the alpha of a colour property; the other channels stay as they are at each step.</summary>
    public Tweener<float> ToAlpha(Func<Color> getter, Action<Color> setter, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return To(() => getter().A, a => setter(getter().WithAlpha(a)), alpha, duration);
    }

    /// <summary>An empty sequence to fill with Append, Join, Insert and callbacks.</summary>
    public Sequence Sequence()
    {
        var sequence = new Sequence(this);
        tweens.Add(sequence);
        return sequence;
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return KillWhere(t => Equals(t.Target, target), complete);
    }

    /// <summary>Kills every tween with the id; returns how many.</summary>
    public int KillById(object id, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(id);
        return KillWhere(t => Equals(t.Id, id), complete);
    }

    public int KillAll(bool complete = false) => KillWhere(static _ => true, complete);

    /// <summary>True while a live tween has this target.</summary>
    public bool IsTweening(object target)
    {
        foreach (var t in tweens)
            if (!t.IsKilled && t.Parent is null && Equals(t.Target, target)) return true;
        return false;
    }

    void IFrameSystem.AfterScripts()
    {
        var frame = runtime.Time.FrameCount;
        var scaled = runtime.Time.FrameDeltaTime;
        var unscaled = runtime.Time.UnscaledDeltaTime;
        for (var i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.CreatedFrame >= frame || t.IsKilled || t.Parent is not null) continue;
            try
            {
                t.Advance(scaled, unscaled);
            }
            catch (Exception e)
            {
                runtime.ReportError(null, "tween", e);
                t.MarkKilled();
            }
        }
        tweens.RemoveAll(static t => t.IsKilled || t.Parent is not null);
    }

    /// <summary>Runs a tween callback; an exception is reported and the tween goes on.</summary>
    internal void Invoke(Action callback) => runtime.Guard(null, "tween callback", callback);

    private int KillWhere(Func<Tween, bool> match, bool complete)
    {
        // Tweens that completion callbacks start while this runs are not part of the kill.
        var count = 0;
        var existing = tweens.Count;
        for (var i = 0; i < existing; i++)
        {
            var t = tweens[i];
            if (t.IsKilled || t.Parent is not null || !match(t)) continue;
            t.Kill(complete);
            count++;
        }
        return count;
    }
}
