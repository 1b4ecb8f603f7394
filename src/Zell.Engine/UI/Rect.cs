/*
 * Stores one corner and a size and derives the other edges, so Offset shifts the corner alone and
 * Union converts through min and max corners.
 */
using System.Numerics;

namespace Zell.Engine.UI;

/// <summary>An axis-aligned rectangle, y up: (X, Y) is the bottom-left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static readonly Rect Empty = default;

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(XMax, YMax);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    /// <summary>
    /// Edges count as inside, so a point on a shared edge lies in both neighbours.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>The smallest rectangle holding both; an empty rectangle adds nothing.</summary>
    public Rect Union(Rect other)
    {
        // Only the all-zero value is skipped: (0, 0, 2, 2) joined with zero-sized (5, 5, 0, 0)
        // still grows to (0, 0, 5, 5).
        if (this == Empty) return other;
        if (other == Empty) return this;
        return FromMinMax(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));
    }

    public Rect Offset(Vector2 delta) => this with { X = X + delta.X, Y = Y + delta.Y };
}
