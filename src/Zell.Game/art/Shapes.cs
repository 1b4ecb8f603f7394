using SkiaSharp;

namespace Zell;

/// <summary>Path shapes for the art: smooth curves through points, ridges, blobs.</summary>
public static class Shapes
{
    public static SKPath Build(Action<SKPathBuilder> draw)
    {
        using var builder = new SKPathBuilder();
        draw(builder);
        return builder.Detach();
    }

    /// <summary>A smooth curve through the points (Catmull-Rom as cubic segments), starting with a move to the first.</summary>
    public static void SmoothThrough(SKPathBuilder b, IReadOnlyList<SKPoint> points, bool moveFirst = true)
    {
        if (moveFirst) b.MoveTo(points[0]);
        else b.LineTo(points[0]);
        for (var i = 0; i < points.Count - 1; i++)
        {
            var p0 = points[Math.Max(0, i - 1)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(points.Count - 1, i + 2)];
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
            b.CubicTo(c1, c2, p2);
        }
    }

    /// <summary>
    /// A filled band from a wavy top edge down to <paramref name="bottom"/>: the height at x is
    /// <paramref name="top"/>(x), sampled every <paramref name="step"/> units across <paramref name="width"/>.
    /// </summary>
    public static SKPath Ridge(float width, float bottom, Func<float, float> top, float step)
    {
        var points = new List<SKPoint>();
        for (var x = 0f; x < width + step; x += step) points.Add(new SKPoint(Math.Min(x, width), top(Math.Min(x, width))));
        return Build(b =>
        {
            b.MoveTo(0, bottom);
            SmoothThrough(b, points, moveFirst: false);
            b.LineTo(width, bottom);
            b.Close();
        });
    }

    /// <summary>
    /// The band between two wavy edges across <paramref name="width"/>: what lies under <paramref name="upper"/>
    /// but above <paramref name="lower"/>, or null where nothing does.
    /// </summary>
    public static SKPath? Between(float width, float bottom, Func<float, float> upper, Func<float, float> lower, float step)
    {
        using var top = Ridge(width, bottom, upper, step);
        using var under = Ridge(width, bottom, lower, step);
        return top.Op(under, SKPathOp.Difference);
    }

    /// <summary>A closed smooth blob through the points.</summary>
    public static SKPath Blob(IReadOnlyList<SKPoint> points) => Build(b =>
    {
        var n = points.Count;
        b.MoveTo(points[0]);
        for (var i = 0; i < n; i++)
        {
            var p0 = points[(i - 1 + n) % n];
            var p1 = points[i];
            var p2 = points[(i + 1) % n];
            var p3 = points[(i + 2) % n];
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
            b.CubicTo(c1, c2, p2);
        }
        b.Close();
    });

    /// <summary>A smooth, repeatable wave made of a few sines; the same x always gives the same height.</summary>
    public static float Waves(float x, float seed, params (float Length, float Height)[] parts)
    {
        var y = 0f;
        for (var i = 0; i < parts.Length; i++)
            y += MathF.Sin(x * 2f * MathF.PI / parts[i].Length + seed * (i + 1.37f)) * parts[i].Height;
        return y;
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry) =>
        Build(b => b.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), SKPathDirection.Clockwise));
}
