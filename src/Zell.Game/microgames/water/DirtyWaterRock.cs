using System.Numerics;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>
/// A rock lying across one channel of the dried-up stream. Once it has been dragged half a unit
/// from where it lay it lets the water through for good, even if it is put back.
/// </summary>
public sealed class DirtyWaterRock : Component
{
    /// <summary>How far the rock must be moved to free its channel.</summary>
    public const float FREE_DISTANCE = 0.5f;

    public DirtyStream? stream;
    public Vector2 startPos;
    public bool lettingWaterThrough;

    protected override void Start()
    {
        stream = Owner.Parent?.GetComponent<DirtyStream>();
        startPos = Owner.GetXY();
    }

    protected override void Update()
    {
        if (lettingWaterThrough || Vector2.Distance(Owner.GetXY(), startPos) < FREE_DISTANCE) return;
        lettingWaterThrough = true;
        stream?.RockMoved(this);
    }
}
