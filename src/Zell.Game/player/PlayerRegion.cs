using Zell.Engine.Objects;
using Zell.Engine.Physics;

namespace Zell;

/// <summary>An area of the level that acts on the girl while her body overlaps it: shade, a death pit, a no-standing zone.</summary>
public sealed class PlayerRegion : Component
{
    public Collider? myCollider;
    public RegionType type;

    protected override void Awake() => myCollider = GetComponent<Collider>();
}
