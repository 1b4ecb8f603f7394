/*
 * Boxes quads by their outermost corners so that sprite culling and batch reordering can compare
 * plain rectangles; a rotated quad's box is larger than the quad itself.
 */
using System.Numerics;

namespace Zell.Engine.Drawing;

/// <summary>An axis-aligned rectangle in world units, from its lower-left corner.</summary>
public readonly record struct WorldRect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public float XMax => X + Width;

    public float YMax => Y + Height;

    /// <summary>
    /// Does not reorder the corners: a min above max gives a negative size.
    /// </summary>
    public static WorldRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>
    /// Edges count as overlapping, so x spans 0..2 and 2..3 meet when their y spans do.
    /// </summary>
    public bool Overlaps(WorldRect other) => X <= other.XMax && other.X <= XMax && Y <= other.YMax && other.Y <= YMax;

    /// <summary>
    /// Also covers any gap between the two.
    /// </summary>
    public WorldRect Union(WorldRect other) => FromMinMax(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The bounds of a quad's four corners.</summary>
    public static WorldRect Bounds(in DrawQuad quad) => FromMinMax(
        Vector2.Min(Vector2.Min(quad.P0, quad.P1), Vector2.Min(quad.P2, quad.P3)),
        Vector2.Max(Vector2.Max(quad.P0, quad.P1), Vector2.Max(quad.P2, quad.P3)));
}
