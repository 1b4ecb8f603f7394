using System.Numerics;

namespace Zell.Engine.Drawing;

/// <summary>Draws one sprite at its object's transform, tinted, optionally mirrored about the pivot.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Tint and alpha multiplied with the sprite's pixels.</summary>
    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>The sprite's corners in world units (BL, BR, TR, TL before flipping), or null without a sprite.</summary>
    public (Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3)? WorldCorners()
    {
        if (Sprite is not { } sprite) return null;
        var min = -sprite.Pivot * sprite.Size;
        var max = min + sprite.Size;
        if (FlipX) (min.X, max.X) = (-min.X, -max.X);
        if (FlipY) (min.Y, max.Y) = (-min.Y, -max.Y);
        var m = Owner.LocalToWorld;
        return (Vector2.Transform(min, m), Vector2.Transform(new Vector2(max.X, min.Y), m),
            Vector2.Transform(max, m), Vector2.Transform(new Vector2(min.X, max.Y), m));
    }

    /// <summary>The world rectangle the sprite covers.</summary>
    public WorldRect? Bounds => WorldCorners() is { } c
        ? WorldRect.Bounds(new DrawQuad(null, c.P0, c.P1, c.P2, c.P3, Vector2.Zero, Vector2.One, Color))
        : null;

    public override void Draw(DrawList list, WorldRect visible)
    {
        if (Color.A <= 0f || WorldCorners() is not { } c) return;
        var quad = new DrawQuad(null, c.P0, c.P1, c.P2, c.P3, Vector2.Zero, Vector2.One, Color);
        if (!WorldRect.Bounds(quad).Overlaps(visible)) return;
        if (Sprite!.GetRegion() is not { } region) return;
        list.AddWorld(quad with { Texture = region.Texture, Uv0 = region.UvTopLeft, Uv2 = region.UvBottomRight }, SortKey);
    }
}
