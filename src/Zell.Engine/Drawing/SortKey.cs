namespace Zell.Engine.Drawing;

/// <summary>Draw order of world quads: sorting layer, then order in layer, then creation order.</summary>
public readonly record struct SortKey(int Layer, int Order, long Sequence) : IComparable<SortKey>
{
    public int CompareTo(SortKey other)
    {
        var c = Layer.CompareTo(other.Layer);
        if (c != 0) return c;
        c = Order.CompareTo(other.Order);
        return c != 0 ? c : Sequence.CompareTo(other.Sequence);
    }
}
