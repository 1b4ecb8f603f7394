/*
 * Writes one colour channel of the slot at index Target and keeps the other three, so separate
 * timelines can key the channels of one slot independently.
 */
namespace Zell.Engine.Skeletons;

/// <summary>Keys one channel (r, g, b or a; 0..3) of a slot's colour.</summary>
internal sealed class SlotColorTimeline : CurveTimeline
{
    private readonly int channel;

    public SlotColorTimeline(int slotIndex, int channel, KeyCurve curve) : base(slotIndex, curve) => this.channel = channel;

    public override void Apply(Skeleton skeleton, float time, float weight, bool replace)
    {
        var slot = skeleton.Slots[Target];
        var v = Curve.Evaluate(time);
        var c = slot.Color;
        var b = slot.BaseColor;
        // Without replace, the step is measured from BaseColor: current 0.5, base 1, keyed 0,
        // weight 0.5 gives 0.
        slot.Color = channel switch
        {
            0 => c with { R = Blend(c.R, b.R, v, weight, replace) },
            1 => c with { G = Blend(c.G, b.G, v, weight, replace) },
            2 => c with { B = Blend(c.B, b.B, v, weight, replace) },
            _ => c with { A = Blend(c.A, b.A, v, weight, replace) },
        };
    }
}
