using SkiaSharp;

namespace Zell;

/// <summary>Fills and strokes for the game's flat vector art: solid colours and soft gradients, always anti-aliased.</summary>
public static class Paint
{
    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    public static void Fill(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };
        canvas.DrawPath(path, paint);
    }

    /// <summary>Fills with a gradient from <paramref name="from"/> at y0 to <paramref name="to"/> at y1.</summary>
    public static void FillVertical(SKCanvas canvas, SKPath path, float y0, SKColor from, float y1, SKColor to)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1),
            new[] { from, to }, null, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, Style = SKPaintStyle.Fill };
        canvas.DrawPath(path, paint);
    }

    /// <summary>Fills with a gradient between two points through several colours.</summary>
    public static void FillLinear(SKCanvas canvas, SKPath path, SKPoint from, SKPoint to, SKColor[] colors, float[]? stops = null)
    {
        using var shader = SKShader.CreateLinearGradient(from, to, colors, stops, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, Style = SKPaintStyle.Fill };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A round glow: <paramref name="inner"/> at the centre fading to <paramref name="outer"/> at the radius.</summary>
    public static void Glow(SKCanvas canvas, float cx, float cy, float radius, SKColor inner, SKColor outer)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius, new[] { inner, outer }, null, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(cx, cy, radius, paint);
    }

    public static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
    }
}
