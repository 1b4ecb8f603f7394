using System.Numerics;
using SkiaSharp;

namespace Zell.Engine.Art;

/// <summary>Art drawn by a C# function on a Skia canvas in world units (origin top-left, y down).</summary>
public sealed class VectorArt : ArtRecipe
{
    private readonly Action<SKCanvas> draw;

    public VectorArt(string name, Vector2 size, Vector2 pivot, Action<SKCanvas> draw, string atlas = ArtLibrary.SharedAtlas)
        : base(name, size, pivot, atlas) => this.draw = draw;

    public override void Draw(SKCanvas canvas) => draw(canvas);
}
