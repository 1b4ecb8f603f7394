using System.Numerics;
using SkiaSharp;
using Zell.Engine.Core;

namespace Zell.Engine.Art;

/// <summary>
/// Art from a PNG under the content folder. Its size comes from the file's header at the given
/// pixels per unit; the pixels are decoded (premultiplied) only when first drawn.
/// </summary>
public sealed class PngArt : ArtRecipe
{
    private readonly string path;
    private SKBitmap? bitmap;

    private PngArt(string name, string path, Vector2 size, Vector2 pivot, string atlas)
        : base(name, size, pivot, atlas) => this.path = path;

    /// <summary>A recipe for a content file such as "art/sun.png" (forward slashes, inside the content folder).</summary>
    public static PngArt FromContent(string relativePath, float pixelsPerUnit, Vector2 pivot, string atlas = ArtLibrary.SharedAtlas)
    {
        if (pixelsPerUnit <= 0) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit));
        var path = ContentRoot.PathOf(relativePath);
        using var codec = SKCodec.Create(path) ?? throw new FileNotFoundException($"'{relativePath}' is not a readable image.", path);
        var size = new Vector2(codec.Info.Width, codec.Info.Height) / pixelsPerUnit;
        return new PngArt(relativePath, path, size, pivot, atlas);
    }

    public override void Draw(SKCanvas canvas)
    {
        bitmap ??= Decode();
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, new SKRect(0, 0, Size.X, Size.Y), new SKSamplingOptions(SKCubicResampler.Mitchell));
    }

    /// <summary>Lets the decoded pixels go; they are decoded again when next drawn.</summary>
    public override void ReleasePixels()
    {
        bitmap?.Dispose();
        bitmap = null;
    }

    // The page's surface is premultiplied, so drawing the decoded image premultiplies it.
    private SKBitmap Decode() => SKBitmap.Decode(path) ?? throw new FormatException($"'{Name}' could not be decoded.");
}
