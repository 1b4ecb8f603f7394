namespace Zell.Engine.Physics;

/// <summary>A set of layers as bits: layer n is bit n.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask None => new(0);

    public static LayerMask Everything => new(-1);

    public bool Includes(int layer) => layer is >= 0 and < PhysicsLayers.MaxLayers && (Bits & (1 << layer)) != 0;

    public LayerMask With(int layer) => new(Bits | (1 << layer));
}
