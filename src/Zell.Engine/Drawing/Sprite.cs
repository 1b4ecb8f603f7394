using System.Numerics;

namespace Zell.Engine.Drawing;

/// <summary>
/// A picture with a size in world units and a pivot (0..1 from the bottom-left), independent of
/// its pixels. Pixels are found only when something draws it, so headless runs never make any.
/// </summary>
public sealed class Sprite
{
    private readonly Func<SpriteRegion?>? resolve;

    public Sprite(string name, Vector2 size, Vector2 pivot, Func<SpriteRegion?>? resolve = null)
    {
        Name = name;
        Size = size;
        Pivot = pivot;
        this.resolve = resolve;
    }

    public string Name { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 Size { get; }

    public Vector2 Pivot { get; }

    /// <summary>The pixels to draw, or null when there are none (yet).</summary>
    public SpriteRegion? GetRegion() => resolve?.Invoke();

    /// <summary>A sprite showing a whole texture at the given pixels per world unit.</summary>
    public static Sprite FromTexture(TextureData texture, float pixelsPerUnit, Vector2 pivot) => new(
        texture.Name, new Vector2(texture.Width, texture.Height) / pixelsPerUnit, pivot,
        () => new SpriteRegion(texture, Vector2.Zero, Vector2.One));

    public override string ToString() => Name;
}
