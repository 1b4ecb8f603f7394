/*
 * Splits the keys into parallel arrays in time order, so one binary search finds a segment's
 * times, values and ease.
 */
using Zell.Engine.Tweening;

namespace Zell.Engine.Skeletons;

/// <summary>A number over time: keys sorted by time, each eased in from the one before.</summary>
internal sealed class KeyCurve
{
    private readonly float[] times;
    private readonly float[] values;
    private readonly Ease[] eases;

    public KeyCurve(IReadOnlyList<Key> keys)
    {
        if (keys.Count == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        times = sorted.Select(k => k.Time).ToArray();
        values = sorted.Select(k => k.Value).ToArray();
        eases = sorted.Select(k => k.Ease).ToArray();
    }

    public float LastTime => times[^1];

    public float Evaluate(float time)
    {
        if (time <= times[0]) return values[0];
        var last = times.Length - 1;
        if (time >= times[last]) return values[last];
        // The returns above leave time strictly between the first and last keys, so next exists;
        // AtOrBefore takes the last of equal times, which keeps the divisor below above zero.
        var prev = KeyIndex.AtOrBefore(times, time);
        var next = prev + 1;
        var u = (time - times[prev]) / (times[next] - times[prev]);
        // Values 10 and 20 at eased progress 0.25 give 12.5.
        return values[prev] + (values[next] - values[prev]) * Easing.Evaluate(eases[next], u);
    }
}
