namespace Zell.Engine.Skeletons;

/// <summary>Switches the draw order; each key is a full back-to-front list of slot indices.</summary>
internal sealed class DrawOrderTimeline : Timeline
{
    private readonly float[] times;
    private readonly int[][] orders;

    public DrawOrderTimeline(IReadOnlyList<(float Time, int[] Order)> keys)
    {
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        times = sorted.Select(k => k.Time).ToArray();
        orders = sorted.Select(k => k.Order).ToArray();
    }

    public override float LastTime => times.Length == 0 ? 0f : times[^1];

    public override void Apply(Skeleton skeleton, float time, float weight, bool replace)
    {
        var i = KeyIndex.AtOrBefore(times, time);
        if (i >= 0) skeleton.SetDrawOrder(orders[i]);
    }
}
