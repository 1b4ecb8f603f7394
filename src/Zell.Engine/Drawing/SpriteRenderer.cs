using System.Numerics;

namespace Zell.Engine.Drawing;

/// <summary>Draws one sprite at its object's transform, tinted, optionally mirrored about the pivot.</summary>
public class SpriteRenderer : Renderer, IColored
{
    public Sprite? Sprite { get; set; }

    /// <summary>Tint and alpha multiplied with the sprite's pixels.</summary>
    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>The world rectangle the sprite covers.</summary>
    public WorldRect? Bounds => UntexturedQuad(Owner.LocalToWorld) is { } quad ? WorldRect.Bounds(quad) : null;

    public override void Draw(DrawList list, WorldRect visible)
    {
        if (Color.A <= 0f || UntexturedQuad(Owner.DrawToWorld) is not { } quad) return;
        if (!WorldRect.Bounds(quad).Overlaps(visible)) return;
        if (Sprite!.GetRegion() is not { } region) return;
        list.AddWorld(quad with { Texture = region.Texture, Uv0 = region.UvTopLeft, Uv2 = region.UvBottomRight }, SortKey);
    }

    /// <summary>The sprite's quad in world units, tinted, before its pixels are looked up; null without a sprite.</summary>
    private DrawQuad? UntexturedQuad(in Matrix3x2 toWorld)
    {
        if (Sprite is not { } sprite) return null;
        var min = -sprite.Pivot * sprite.Size;
        var max = min + sprite.Size;
        if (FlipX) (min.X, max.X) = (-min.X, -max.X);
        if (FlipY) (min.Y, max.Y) = (-min.Y, -max.Y);
        return DrawQuad.Transformed(min, max, toWorld, null, Vector2.Zero, Vector2.One, Color);
    }
}
