namespace Zell.Engine.Skeletons;

/// <summary>Switches the draw order; each key is a full back-to-front list of slot indices.</summary>
internal sealed class DrawOrderTimeline : SwitchTimeline<int[]>
{
    public DrawOrderTimeline(IReadOnlyList<(float Time, int[] Order)> keys) : base(keys)
    {
    }

    protected override void Switch(Skeleton skeleton, int[] order) => skeleton.SetDrawOrder(order);
}
