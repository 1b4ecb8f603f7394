using System.Numerics;
using SkiaSharp;

namespace Zell.Engine.Art;

/// <summary>
/// A named picture drawn by code. It declares its size in world units and its pivot, so sprites
/// can be placed without pixels; <see cref="Draw"/> runs only when a screen needs the pixels.
/// </summary>
public abstract class ArtRecipe
{
    protected ArtRecipe(string name, Vector2 size, Vector2 pivot, string atlas)
    {
        if (size.X <= 0 || size.Y <= 0) throw new ArgumentOutOfRangeException(nameof(size), "Art needs a positive size.");
        Name = name;
        Size = size;
        Pivot = pivot;
        Atlas = atlas;
    }

    public string Name { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size { get; }

    /// <summary>0..1 from the bottom-left corner.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Recipes with the same atlas name share texture pages.</summary>
    public string Atlas { get; }

    /// <summary>
    /// Draws the picture. The canvas is in world units with its origin at the top-left corner of
    /// the picture and y pointing down, so (0, 0)..(Size.X, Size.Y) is the whole picture.
    /// </summary>
    public abstract void Draw(SKCanvas canvas);

    /// <summary>Lets go of anything kept only for drawing once the picture's page is freed; it is made again when next drawn.</summary>
    public virtual void ReleasePixels()
    {
    }
}
