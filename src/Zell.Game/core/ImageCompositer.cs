using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;

namespace Kestrelfen.Loomcraft;

/// <summary>
/// A wide picture made of sprite tiles side by side. Its bounds (the union of its sprites') are
/// what a walking area takes as its world bounds.
/// </summary>
public sealed class ImageCompositer : Component
{
    /// <summary>Makes one tile: an object with a sprite renderer (level data).</summary>
    public Template? tileTemplate;

    /// <summary>The tiles' sprites, left to right (level data).</summary>
    public List<Sprite> tiles = new();

    /// <summary>Every sprite renderer on this object and its descendants, taken when created.</summary>
    public List<SpriteRenderer> childSpriteRenderers = new();

    protected override void Awake() => childSpriteRenderers = Owner.GetComponentsInChildren<SpriteRenderer>();

    /// <summary>The union of the sprites' bounds; an empty rectangle at the origin when there are none.</summary>
    public WorldRect GetBounds()
    {
        WorldRect? bounds = null;
        foreach (var renderer in childSpriteRenderers)
        {
            if (renderer.IsDestroyed || renderer.Bounds is not { } b) continue;
            bounds = bounds is { } sum ? sum.Union(b) : b;
        }
        return bounds ?? default;
    }

    /// <summary>Replaces the sprite-carrying descendants with one tile per sprite of <see cref="tiles"/>, left to right from local x 0.</summary>
    public void GenerateCompositeImage()
    {
        foreach (var renderer in Owner.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            var obj = renderer.Owner;
            if (obj == Owner || obj.IsDestroyed || !obj.IsDescendantOf(Owner)) continue;
            obj.SetActive(false);
            obj.SetParent(null);
            obj.Destroy();
        }
        if (tileTemplate is not null)
        {
            var x = 0f;
            foreach (var sprite in tiles)
            {
                var tile = tileTemplate.Instantiate(Owner);
                tile.Name = sprite.Name;
                if (tile.GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = sprite;
                tile.LocalPosition = new Vector2(x, 0f);
                x += sprite.Size.X;
            }
        }
        childSpriteRenderers = Owner.GetComponentsInChildren<SpriteRenderer>();
    }
}
