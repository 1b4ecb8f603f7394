/*
 * Turns glyph outlines into bitmaps on shared texture pages and remembers where each one landed.
 * Get answers from the cache or rasterises, which reserves a spot through Allocate, copies the
 * pixels into the page and notes the page as changed. Publish then marks the noted pages, so it
 * has to run after the Get calls whose glyphs are to be shown.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Drawing;

namespace Zell.Engine.Text;

/// <summary>
/// Glyph bitmaps rasterised once per face, glyph and pixel size, packed in rows into 1024x1024
/// pages of white coverage that quads tint. Only drawing asks for glyphs, so headless runs never rasterise.
/// </summary>
public sealed class GlyphAtlas
{
    public const int PageSize = 1024;
    public const int MaxPixelSize = 256;
    private const int Padding = 1;

    private readonly Dictionary<(SKTypeface Face, ushort Glyph, int Size), GlyphImage> cache = new();
    private readonly List<TextureData> pages = new();
    private readonly HashSet<TextureData> changed = new();
    private int cursorX;
    private int cursorY;
    private int rowHeight;

    public IReadOnlyList<TextureData> Pages => pages;

    public GlyphImage Get(SKTypeface face, ushort glyph, int pixelSize)
    {
        // Clamped before the key is made, so a request for 300 shares the entry for 256, and its
        // Offset and Size are in pixels of the 256 size.
        pixelSize = Math.Clamp(pixelSize, 1, MaxPixelSize);
        var key = (face, glyph, pixelSize);
        if (cache.TryGetValue(key, out var image)) return image;
        image = Rasterise(face, glyph, pixelSize);
        cache[key] = image;
        return image;
    }

    /// <summary>Tells the backend about pages that gained glyphs since the last call.</summary>
    public void Publish()
    {
        foreach (var page in changed) page.MarkChanged();
        changed.Clear();
    }

    private GlyphImage Rasterise(SKTypeface face, ushort glyph, int pixelSize)
    {
        using var font = new SKFont(face, pixelSize) { Edging = SKFontEdging.Antialias, Subpixel = true };
        using var path = font.GetGlyphPath(glyph);
        // A glyph without an outline takes no room on a page; Get caches this empty image too.
        if (path is null || path.IsEmpty) return default;
        var b = path.Bounds;
        // Rounds outwards to whole pixels and adds a clear border against bleeding from
        // neighbours: bounds 0.3 to 7.6 give x0 = -1 and width 10.
        var x0 = (int)MathF.Floor(b.Left) - Padding;
        var y0 = (int)MathF.Floor(b.Top) - Padding;
        var width = (int)MathF.Ceiling(b.Right) + Padding - x0;
        var height = (int)MathF.Ceiling(b.Bottom) + Padding - y0;
        var (page, px, py) = Allocate(width, height);

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-x0, -y0);
            canvas.DrawPath(path, paint);
        }
        var source = bitmap.GetPixelSpan();
        // Copied row by row because a page row is PageSize pixels long, not width.
        for (var row = 0; row < height; row++)
            source.Slice(row * width * 4, width * 4).CopyTo(page.Pixels.AsSpan(((py + row) * PageSize + px) * 4, width * 4));
        changed.Add(page);

        // Skia's y points down, so the bottom edge y0 + height is negated: y0 = -11 and height 14
        // give an offset of -3.
        return new GlyphImage(page,
            new Vector2(px / (float)PageSize, py / (float)PageSize),
            new Vector2((px + width) / (float)PageSize, (py + height) / (float)PageSize),
            new Vector2(x0, -(y0 + height)), new Vector2(width, height));
    }

    private (TextureData Page, int X, int Y) Allocate(int width, int height)
    {
        if (pages.Count == 0) NewPage();
        if (cursorX + width > PageSize)
        {
            cursorX = 0;
            cursorY += rowHeight;
            rowHeight = 0;
        }
        // Only the last page is filled; space left on earlier pages is not revisited.
        if (cursorY + height > PageSize) NewPage();
        var spot = (pages[^1], cursorX, cursorY);
        cursorX += width;
        rowHeight = Math.Max(rowHeight, height);
        return spot;
    }

    private void NewPage()
    {
        pages.Add(new TextureData($"glyphs{pages.Count}", PageSize, PageSize));
        cursorX = 0;
        cursorY = 0;
        rowHeight = 0;
    }
}
