namespace Zell.Engine.Skeletons;

/// <summary>A timeline that switches to each key's value at its time; before the first key it changes nothing.</summary>
internal abstract class SwitchTimeline<T> : Timeline
{
    private readonly float[] times;
    private readonly T[] values;

    protected SwitchTimeline(IReadOnlyList<(float Time, T Value)> keys)
    {
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        times = sorted.Select(k => k.Time).ToArray();
        values = sorted.Select(k => k.Value).ToArray();
    }

    public override float LastTime => times.Length == 0 ? 0f : times[^1];

    public override void Apply(Skeleton skeleton, float time, float weight, bool replace)
    {
        var i = KeyIndex.AtOrBefore(times, time);
        if (i >= 0) Switch(skeleton, values[i]);
    }

    protected abstract void Switch(Skeleton skeleton, T value);
}
