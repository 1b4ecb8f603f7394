using System.Numerics;

namespace Zell.Engine.Drawing;

/// <summary>
/// One textured quad in world units or screen pixels (y up). Corners go bottom-left,
/// bottom-right, top-right, top-left; UVs are in 0..1 with v = 0 at the texture's top row.
/// A null texture draws a solid colour.
/// </summary>
public readonly record struct DrawQuad(
    TextureData? Texture,
    Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3,
    Vector2 Uv0, Vector2 Uv2,
    Color Color)
{
    public static DrawQuad Solid(float x, float y, float width, float height, Color color) => new(
        null,
        new Vector2(x, y), new Vector2(x + width, y), new Vector2(x + width, y + height), new Vector2(x, y + height),
        Vector2.Zero, Vector2.One, color);

    /// <summary>The rectangle from <paramref name="min"/> to <paramref name="max"/> carried through a transform.</summary>
    public static DrawQuad Transformed(Vector2 min, Vector2 max, in Matrix3x2 transform,
        TextureData? texture, Vector2 uvTopLeft, Vector2 uvBottomRight, Color color) => new(
        texture,
        Vector2.Transform(min, transform), Vector2.Transform(new Vector2(max.X, min.Y), transform),
        Vector2.Transform(max, transform), Vector2.Transform(new Vector2(min.X, max.Y), transform),
        uvTopLeft, uvBottomRight, color);
}
