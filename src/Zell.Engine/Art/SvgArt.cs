/*
 * Replays a parsed SVG picture, kept between draws, so that its own bounds fill the recipe's
 * world-unit rectangle.
 */
using System.Numerics;
using SkiaSharp;
using Svg.Skia;

namespace Zell.Engine.Art;

/// <summary>Art from a small SVG document, stretched to the declared size; parsed the first time it is drawn.</summary>
public sealed class SvgArt : ArtRecipe
{
    private readonly string document;
    private SKSvg? svg;

    public SvgArt(string name, Vector2 size, Vector2 pivot, string document, string atlas = ArtLibrary.SharedAtlas)
        : base(name, size, pivot, atlas) => this.document = document;

    public override void Draw(SKCanvas canvas)
    {
        svg ??= Parse(document);
        if (svg.Picture is not { } picture) return;
        var bounds = picture.CullRect;
        // Zero-sized bounds would divide by zero below, so nothing is drawn.
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        canvas.Save();
        // Points are shifted first, then scaled: with bounds (10, 20)..(110, 70) and Size (2, 1),
        // (110, 70) becomes (100, 50), then (2, 1).
        canvas.Scale(Size.X / bounds.Width, Size.Y / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    private SKSvg Parse(string text)
    {
        var parsed = new SKSvg();
        // Throwing leaves the cached field null, so the next draw parses again.
        if (parsed.FromSvg(text) is null) throw new FormatException($"Art '{Name}' is not a readable SVG document.");
        return parsed;
    }
}
