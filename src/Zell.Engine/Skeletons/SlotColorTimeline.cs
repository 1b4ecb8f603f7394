namespace Zell.Engine.Skeletons;

/// <summary>Keys one channel (r, g, b or a; 0..3) of a slot's colour.</summary>
internal sealed class SlotColorTimeline : Timeline
{
    private readonly int slotIndex;
    private readonly int channel;
    private readonly KeyCurve curve;

    public SlotColorTimeline(int slotIndex, int channel, KeyCurve curve)
    {
        this.slotIndex = slotIndex;
        this.channel = channel;
        this.curve = curve;
    }

    public override float LastTime => curve.LastTime;

    public override void Apply(Skeleton skeleton, float time, float weight, bool replace)
    {
        var slot = skeleton.Slots[slotIndex];
        var v = curve.Evaluate(time);
        var c = slot.Color;
        var b = slot.BaseColor;
        slot.Color = channel switch
        {
            0 => c with { R = Blend(c.R, b.R, v, weight, replace) },
            1 => c with { G = Blend(c.G, b.G, v, weight, replace) },
            2 => c with { B = Blend(c.B, b.B, v, weight, replace) },
            _ => c with { A = Blend(c.A, b.A, v, weight, replace) },
        };
    }
}
