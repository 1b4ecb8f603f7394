using System.Numerics;

namespace Zell.Engine.Physics;

/// <summary>
/// A capsule filling <see cref="Size"/>: two circles joined by a box on one body, long along
/// <see cref="Direction"/>. When it is no longer than it is wide it is a circle.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector2 size = new(0.5f, 1f);
    private CapsuleDirection direction;

    public Vector2 Size
    {
        get => size;
        set => Reshape(ref size, value);
    }

    public CapsuleDirection Direction
    {
        get => direction;
        set => Reshape(ref direction, value);
    }

    internal override void BuildShapes(FixtureBuilder builder)
    {
        var vertical = direction == CapsuleDirection.Vertical;
        // Work in the scaled sizes so the caps stay round on a stretched object.
        var scale = builder.AxisScale;
        if (scale.X <= 0f || scale.Y <= 0f) return;
        var scaled = new Vector2(MathF.Abs(size.X) * scale.X, MathF.Abs(size.Y) * scale.Y);
        var thickness = vertical ? scaled.X : scaled.Y;
        var length = vertical ? scaled.Y : scaled.X;
        var radius = thickness * 0.5f;
        var axisScale = vertical ? scale.Y : scale.X;
        var crossScale = vertical ? scale.X : scale.Y;
        var halfSpan = MathF.Max(0f, length * 0.5f - radius) / axisScale;
        var localRadius = radius / MathF.Max(scale.X, scale.Y);
        if (halfSpan <= 0f)
        {
            builder.AddCircle(Offset, localRadius);
            return;
        }
        var axis = vertical ? Vector2.UnitY : Vector2.UnitX;
        builder.AddCircle(Offset + axis * halfSpan, localRadius);
        builder.AddCircle(Offset - axis * halfSpan, localRadius);
        var boxThickness = thickness / crossScale;
        builder.AddBox(Offset, vertical ? new Vector2(boxThickness, halfSpan * 2f) : new Vector2(halfSpan * 2f, boxThickness));
    }
}
