using Zell.Engine.Objects;
using Zell.Engine.Physics;

namespace Zell;

/// <summary>A marked stretch of an area the girl senses while she overlaps it: shade, a death pit or ground she may not stand up on.</summary>
public sealed class PlayerRegion : Component
{
    public enum RegionType { GENERIC = 0, SHADE = 1, DEATH_PIT = 2, NO_STANDING = 3 }

    public Collider? myCollider;

    /// <summary>What the region does to her (level data).</summary>
    public RegionType type = RegionType.GENERIC;

    protected override void Awake() => myCollider = GetComponent<Collider>();
}
