/*
 * Draws the can as vector art scaled from the given size, so the proportions hold at any width and
 * height. Create returns a VectorArt whose callback paints from back to front: handle and cap,
 * body, optional water, ribs and rim. The full flag changes nothing but the water, so full and
 * empty cans share one outline and canvas.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;

namespace Zell;

/// <summary>
/// The yellow jerry can: a rounded body with pressed cross ribs, a handle on top and a cap; full,
/// the water shows darker through the plastic up to a bright waterline.
/// </summary>
public static class JerryCanArt
{
    /// <summary>Share of the can's height the water reaches when it is full.</summary>
    public const float FullLevel = 0.8f;

    public static VectorArt Create(string name, Vector2 size, string atlas, bool full = false)
    {
        var (w, h) = (size.X, size.Y);
        // The canvas is larger than the can to leave room for the handle. With the shift below,
        // the body spans 0.05w to 1.05w of 1.1w and 0.22h to 1.22h of 1.25h, and the handle's top
        // at -0.16h lands at 0.06h.
        return new VectorArt(name, new Vector2(w * 1.1f, h * 1.25f), new Vector2(0.5f, 0.42f), c =>
        {
            c.Save();
            c.Translate(w * 0.05f, h * 0.22f);
            var yellow = Paint.Hex("#f2b90c");
            using var handle = Shapes.Build(b => b.AddRoundRect(new SKRect(w * 0.22f, -h * 0.16f, w * 0.8f, h * 0.04f), w * 0.08f, w * 0.08f, SKPathDirection.Clockwise));
            using var hole = Shapes.Build(b => b.AddRoundRect(new SKRect(w * 0.3f, -h * 0.1f, w * 0.72f, h * 0.0f), w * 0.04f, w * 0.04f, SKPathDirection.Clockwise));
            // If the path operation fails and gives null, the handle is drawn solid. The fallback
            // is a copy, so grip and handle each dispose of their own path.
            using var grip = handle.Op(hole, SKPathOp.Difference) ?? new SKPath(handle);
            Paint.Fill(c, grip, RigPaint.Shade(yellow, 0.85f));
            using var cap = Shapes.Build(b => b.AddRoundRect(new SKRect(w * 0.02f, -h * 0.12f, w * 0.2f, h * 0.05f), w * 0.04f, w * 0.04f, SKPathDirection.Clockwise));
            Paint.Fill(c, cap, Paint.Hex("#3f5a78"));
            // Painted after the handle and cap so that it covers their lower ends, which reach
            // down to 0.04h and 0.05h.
            using var body = Shapes.Build(b => b.AddRoundRect(new SKRect(0, 0, w, h), w * 0.14f, w * 0.14f, SKPathDirection.Clockwise));
            Paint.FillLinear(c, body, new SKPoint(0, 0), new SKPoint(w, h), new[] { RigPaint.Light(yellow, 0.2f), yellow, RigPaint.Shade(yellow, 0.8f) }, new[] { 0f, 0.45f, 1f });
            c.Save();
            // Trims the square-cornered water rectangle to the body's rounded corners.
            c.ClipPath(body, antialias: true);
            using var ribs = Shapes.Build(b =>
            {
                b.MoveTo(w * 0.15f, h * 0.15f);
                b.LineTo(w * 0.85f, h * 0.85f);
                b.MoveTo(w * 0.85f, h * 0.15f);
                b.LineTo(w * 0.15f, h * 0.85f);
            });
            if (full)
            {
                // Y grows downwards, so a level of 0.8 puts the waterline at 0.2h from the top.
                var top = h * (1f - FullLevel);
                using var water = Shapes.Build(b => b.AddRect(new SKRect(0, top, w, h)));
                Paint.FillVertical(c, water, top, new SKColor(150, 92, 10, 150), h, new SKColor(110, 60, 5, 185));
                using var line = Shapes.Build(b => { b.MoveTo(w * 0.05f, top); b.LineTo(w * 0.95f, top); });
                Paint.Stroke(c, line, RigPaint.Light(yellow, 0.45f).WithAlpha(200), w * 0.035f);
            }
            // Stroked after the water so the ribs stay visible on a full can. The narrow light
            // stroke leaves 0.0225w of the dark one showing on either side, which reads as a
            // raised edge.
            Paint.Stroke(c, ribs, RigPaint.Shade(yellow, 0.82f), w * 0.07f);
            Paint.Stroke(c, ribs, RigPaint.Light(yellow, 0.3f).WithAlpha(120), w * 0.025f);
            using var rim = Shapes.Build(b => b.AddRoundRect(new SKRect(w * 0.06f, h * 0.05f, w * 0.94f, h * 0.95f), w * 0.1f, w * 0.1f, SKPathDirection.Clockwise));
            Paint.Stroke(c, rim, RigPaint.Shade(yellow, 0.88f), w * 0.03f);
            c.Restore();
            c.Restore();
        }, atlas);
    }
}
