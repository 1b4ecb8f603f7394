using SkiaSharp;

namespace Zell;

/// <summary>
/// The game's window icon: a rounded tile with the evening sky, the sun low over a savanna hill
/// and the yellow jerry can in front, readable down to small sizes.
/// </summary>
public static class GameIconArt
{
    /// <summary>The icon as straight (not premultiplied) RGBA bytes, row by row from the top.</summary>
    public static byte[] RenderRgba(int size)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(size / 64f);
            Draw(canvas);
        }
        return bitmap.Bytes;
    }

    /// <summary>Fills below a gentle curve from (0, left) over (peakX, peakY) to (64, right).</summary>
    private static void Land(SKCanvas c, float left, float peakX, float peakY, float right, SKColor color)
    {
        using var land = Shapes.Build(b =>
        {
            b.MoveTo(0, left);
            b.QuadTo(peakX, peakY, 64, right);
            b.LineTo(64, 64);
            b.LineTo(0, 64);
            b.Close();
        });
        Paint.Fill(c, land, color);
    }

    private static void Draw(SKCanvas c)
    {
        using var tile = Shapes.Build(b => b.AddRoundRect(new SKRect(2, 2, 62, 62), 13, 13, SKPathDirection.Clockwise));
        Paint.FillVertical(c, tile, 2, Paint.Hex("#f6b26b"), 62, Paint.Hex("#c8643c"));
        c.Save();
        c.ClipPath(tile, antialias: true);
        Paint.Glow(c, 40, 30, 16, Paint.Hex("#fff1c4"), Paint.Hex("#fff1c4").WithAlpha(0));
        using var sun = Shapes.Build(b => b.AddCircle(40, 30, 8));
        Paint.Fill(c, sun, Paint.Hex("#fde7a8"));
        Land(c, 46, 22, 34, 42, Paint.Hex("#7a4a2a"));
        Land(c, 52, 30, 44, 50, Paint.Hex("#5a3520"));
        c.Restore();

        var yellow = Paint.Hex("#f2b90c");
        using var handle = Shapes.Build(b => b.AddRoundRect(new SKRect(17, 27, 31, 33), 2.5f, 2.5f, SKPathDirection.Clockwise));
        Paint.Fill(c, handle, RigPaint.Shade(yellow, 0.8f));
        using var can = Shapes.Build(b => b.AddRoundRect(new SKRect(12, 31, 36, 56), 4, 4, SKPathDirection.Clockwise));
        Paint.FillLinear(c, can, new SKPoint(12, 31), new SKPoint(36, 56), new[] { RigPaint.Light(yellow, 0.2f), yellow, RigPaint.Shade(yellow, 0.8f) }, new[] { 0f, 0.45f, 1f });
        using var ribs = Shapes.Build(b =>
        {
            b.MoveTo(16, 35);
            b.LineTo(32, 52);
            b.MoveTo(32, 35);
            b.LineTo(16, 52);
        });
        Paint.Stroke(c, ribs, RigPaint.Shade(yellow, 0.78f), 2.2f);
        using var cap = Shapes.Build(b => b.AddRoundRect(new SKRect(12, 27, 17, 32), 1.5f, 1.5f, SKPathDirection.Clockwise));
        Paint.Fill(c, cap, Paint.Hex("#3f5a78"));
    }
}
