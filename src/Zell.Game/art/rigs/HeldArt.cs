/*
 * Draws hand-held items as vector pictures whose pivot is the point that sits in the hand. Each
 * method returns a VectorArt holding a drawing callback, so the shapes are made when that callback
 * runs, not when the method is called. Coordinates start at the top left with y down, while the
 * pivot is a share of the box measured from its bottom. Round items scale with a radius and the
 * slate with its size, so proportions hold at any scale.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;

namespace Zell;

/// <summary>Small things a hand holds: a throwing stone, an apple and a coffee cup centred on the pivot, and a school slate held by its edge.</summary>
public static class HeldArt
{
    /// <summary>
    /// The box is slightly larger than the stone's outline points, which reach 2.05 radii across
    /// and 1.9 down.
    /// </summary>
    public static VectorArt Rock(string name, float radius, string atlas) =>
        new(name, new Vector2(2.2f * radius, 2f * radius), new Vector2(0.5f, 0.5f), c =>
        {
            var r = radius;
            using var stone = Shapes.Blob(new SKPoint[]
            {
                new(0.25f * r, 0.35f * r), new(1.3f * r, 0.1f * r), new(2.05f * r, 0.7f * r), new(1.9f * r, 1.6f * r),
                new(1.0f * r, 1.9f * r), new(0.2f * r, 1.4f * r),
            });
            Paint.FillLinear(c, stone, new SKPoint(0, 0), new SKPoint(2f * r, 2f * r), new[] { Paint.Hex("#b7afa2"), Paint.Hex("#8a8174"), Paint.Hex("#6a6258") }, new[] { 0f, 0.5f, 1f });
        }, atlas);

    /// <summary>
    /// The leaf takes up the top of the box, so the pivot is below the middle: 0.45 of 2.5 radii
    /// from the bottom is 1.375 radii from the top, close to the centre of the fruit.
    /// </summary>
    public static VectorArt Apple(string name, float radius, string atlas) =>
        new(name, new Vector2(2.2f * radius, 2.5f * radius), new Vector2(0.5f, 0.45f), c =>
        {
            var r = radius;
            // Painted before the fruit, so the fruit covers the leaf wherever they overlap.
            using var leaf = Shapes.Ellipse(1.45f * r, 0.3f * r, 0.35f * r, 0.15f * r);
            Paint.Fill(c, leaf, Paint.Hex("#6f9a3a"));
            using var fruit = Shapes.Blob(new SKPoint[]
            {
                new(1.1f * r, 0.55f * r), new(1.9f * r, 0.5f * r), new(2.1f * r, 1.4f * r), new(1.5f * r, 2.4f * r),
                new(0.7f * r, 2.4f * r), new(0.1f * r, 1.4f * r), new(0.3f * r, 0.5f * r),
            });
            Paint.FillLinear(c, fruit, new SKPoint(0.2f * r, 0.5f * r), new SKPoint(2f * r, 2.3f * r), new[] { Paint.Hex("#e2553c"), Paint.Hex("#b8322a"), Paint.Hex("#8c2620") }, new[] { 0f, 0.55f, 1f });
            using var shine = Shapes.Ellipse(0.7f * r, 1.0f * r, 0.2f * r, 0.3f * r);
            Paint.Fill(c, shine, SKColors.White.WithAlpha(70));
        }, atlas);

    /// <summary>A small handleless cup, white with a painted band, dark coffee at the brim.</summary>
    public static VectorArt Cup(string name, float radius, string atlas) =>
        new(name, new Vector2(2.2f * radius, 1.9f * radius), new Vector2(0.5f, 0.5f), c =>
        {
            var r = radius;
            using var body = Shapes.Build(b =>
            {
                b.MoveTo(0.1f * r, 0.35f * r);
                b.LineTo(2.1f * r, 0.35f * r);
                b.CubicTo(2.0f * r, 1.2f * r, 1.75f * r, 1.75f * r, 1.1f * r, 1.78f * r);
                b.CubicTo(0.45f * r, 1.75f * r, 0.2f * r, 1.2f * r, 0.1f * r, 0.35f * r);
                b.Close();
            });
            Paint.FillLinear(c, body, new SKPoint(0.1f * r, 0), new SKPoint(2.1f * r, 0), new[] { Paint.Hex("#fbf7ee"), Paint.Hex("#e4dccb"), Paint.Hex("#bfb5a3") }, new[] { 0f, 0.6f, 1f });
            // The cup narrows downwards: at the band's lower edge its side is about 0.18 radii in,
            // while this rectangle starts at 0.15, so its corners would stick out unless cut to
            // the body.
            using var band = Shapes.Build(b => b.AddRect(new SKRect(0.15f * r, 0.62f * r, 2.05f * r, 0.82f * r)));
            // Op returns null when the path operation fails; the plain band is then used. It is
            // copied because both variables are disposed at the end, and sharing one path would
            // dispose it twice.
            using var clipped = band.Op(body, SKPathOp.Intersect) ?? new SKPath(band);
            Paint.Fill(c, clipped, Paint.Hex("#3e6fa8"));
            // Centred on the body's flat top edge and just as wide (0.1 to 2.1 radii), so it turns
            // that straight line into a round opening. It must be painted after the body.
            using var brim = Shapes.Ellipse(1.1f * r, 0.35f * r, 1.0f * r, 0.22f * r);
            Paint.Fill(c, brim, Paint.Hex("#4a2a18"));
        }, atlas);

    /// <summary>A chalk slate in a wooden frame with a sum scrawled on it; the pivot is the edge the hand holds.</summary>
    public static VectorArt Slate(string name, Vector2 size, string atlas) =>
        new(name, size, new Vector2(0.08f, 0.5f), c =>
        {
            var (w, h) = (size.X, size.Y);
            using var frame = Shapes.Build(b => b.AddRoundRect(new SKRect(0, 0, w, h), 0.08f * h, 0.08f * h, SKPathDirection.Clockwise));
            Paint.FillLinear(c, frame, new SKPoint(0, 0), new SKPoint(w, h), new[] { Paint.Hex("#b07a45"), Paint.Hex("#7e5330") });
            // The border is 0.08 of the height on all four sides, including left and right, so the
            // frame stays evenly thick whatever the slate's proportions.
            using var board = Shapes.Build(b => b.AddRoundRect(new SKRect(0.08f * h, 0.08f * h, w - 0.08f * h, 0.92f * h), 0.04f * h, 0.04f * h, SKPathDirection.Clockwise));
            Paint.FillLinear(c, board, new SKPoint(0, 0), new SKPoint(w, h), new[] { Paint.Hex("#3b4440"), Paint.Hex("#262d2a") });
            // One path holds the whole sum, and each MoveTo lifts the chalk: an upright stroke, a
            // plus made of two lines, and a seven.
            using var sum = Shapes.Build(b =>
            {
                b.MoveTo(0.25f * w, 0.35f * h);
                b.LineTo(0.25f * w, 0.65f * h);
                b.MoveTo(0.38f * w, 0.5f * h);
                b.LineTo(0.5f * w, 0.5f * h);
                b.MoveTo(0.44f * w, 0.4f * h);
                b.LineTo(0.44f * w, 0.6f * h);
                b.MoveTo(0.6f * w, 0.4f * h);
                b.LineTo(0.74f * w, 0.4f * h);
                b.LineTo(0.62f * w, 0.65f * h);
            });
            Paint.Stroke(c, sum, Paint.Hex("#e8e4da").WithAlpha(210), 0.05f * h);
        }, atlas);
}
