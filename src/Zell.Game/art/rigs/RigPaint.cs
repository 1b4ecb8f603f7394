using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;
using Zell.Engine.Drawing;

namespace Zell;

/// <summary>
/// Colours and body pieces for rigs: tapered limbs with round ends (so joints overlap without
/// gaps), lit from the front and shaded at the back, in soft gradients without outlines.
/// </summary>
public static class RigPaint
{
    /// <summary>Slot tint of the limbs on the far side of a body.</summary>
    public static readonly Color FarShade = new(0.76f, 0.74f, 0.78f, 1f);

    public static SKColor Shade(SKColor c, float factor) =>
        new((byte)Math.Clamp(c.Red * factor, 0f, 255f), (byte)Math.Clamp(c.Green * factor, 0f, 255f), (byte)Math.Clamp(c.Blue * factor, 0f, 255f), c.Alpha);

    /// <summary>Moves the colour towards <paramref name="to"/> by <paramref name="t"/>.</summary>
    public static SKColor Mix(SKColor c, SKColor to, float t) => new(
        (byte)(c.Red + (to.Red - c.Red) * t), (byte)(c.Green + (to.Green - c.Green) * t),
        (byte)(c.Blue + (to.Blue - c.Blue) * t), (byte)(c.Alpha + (to.Alpha - c.Alpha) * t));

    public static SKColor Light(SKColor c, float t) => Mix(c, SKColors.White, t);

    /// <summary>
    /// A limb segment hanging down from its joint: round ends of the two widths, <paramref name="length"/>
    /// between their centres. The pivot is the upper joint's centre, so the bone's child sits at (0, -length).
    /// </summary>
    /// <remarks>A <paramref name="sleeve"/> colour covers the upper <paramref name="sleeveShare"/> of the length, a little wider.</remarks>
    public static VectorArt Limb(string name, float length, float topWidth, float bottomWidth, SKColor color, string atlas,
        SKColor? sleeve = null, float sleeveShare = 0f)
    {
        var margin = sleeve is null ? 0f : topWidth * 0.08f;
        var width = MathF.Max(topWidth, bottomWidth) + margin * 2f;
        var size = new Vector2(width, length + (topWidth + bottomWidth) / 2f + margin);
        var top = topWidth / 2f + margin;
        var pivot = new Vector2(0.5f, 1f - top / size.Y);
        return new VectorArt(name, size, pivot, canvas =>
        {
            using var path = Capsule(width / 2f, top, length + top, topWidth / 2f, bottomWidth / 2f);
            FillRounded(canvas, path, 0f, width, color);
            if (sleeve is not { } cloth) return;
            var cut = top + length * sleeveShare;
            var atCut = topWidth / 2f + (bottomWidth - topWidth) / 2f * sleeveShare + margin;
            using var cover = Capsule(width / 2f, top, cut, topWidth / 2f + margin, atCut);
            canvas.Save();
            canvas.ClipRect(new SKRect(0, 0, width, cut + atCut * 0.2f));
            FillRounded(canvas, cover, 0f, width, cloth);
            canvas.Restore();
        }, atlas);
    }

    /// <summary>A tapered capsule between two circle centres on one vertical line.</summary>
    public static SKPath Capsule(float cx, float topY, float bottomY, float topRadius, float bottomRadius)
    {
        using var b = new SKPathBuilder();
        b.AddCircle(cx, topY, topRadius, SKPathDirection.Clockwise);
        b.AddCircle(cx, bottomY, bottomRadius, SKPathDirection.Clockwise);
        b.MoveTo(cx - topRadius, topY);
        b.LineTo(cx + topRadius, topY);
        b.LineTo(cx + bottomRadius, bottomY);
        b.LineTo(cx - bottomRadius, bottomY);
        b.Close();
        using var raw = b.Detach();
        return raw.Simplify() ?? new SKPath(raw);
    }

    /// <summary>Fills across x0..x1 with a lit front (right) edge, the colour, and a shaded back.</summary>
    public static void FillRounded(SKCanvas canvas, SKPath path, float x0, float x1, SKColor color) =>
        Paint.FillLinear(canvas, path, new SKPoint(x0, 0), new SKPoint(x1, 0),
            new[] { Shade(color, 0.84f), color, Light(color, 0.1f) }, new[] { 0f, 0.55f, 1f });

    /// <summary>Fills top to bottom from a lighter top to a shaded bottom.</summary>
    public static void FillDown(SKCanvas canvas, SKPath path, float y0, float y1, SKColor color) =>
        Paint.FillVertical(canvas, path, y0, Light(color, 0.1f), y1, Shade(color, 0.86f));

    /// <summary>Runs <paramref name="draw"/> with the canvas moved to <paramref name="origin"/>.</summary>
    public static void At(SKCanvas canvas, SKPoint origin, Action draw)
    {
        canvas.Save();
        canvas.Translate(origin.X, origin.Y);
        draw();
        canvas.Restore();
    }
    /// <summary>A picture whose canvas is in bone space (y up) around the bone, inside the given box.</summary>
    public static VectorArt InBoneSpace(string name, float left, float bottom, float width, float height, string atlas, Action<SKCanvas> draw) =>
        new(name, new Vector2(width, height), new Vector2(-left / width, -bottom / height), canvas =>
        {
            canvas.Save();
            canvas.Translate(-left, height + bottom);
            canvas.Scale(1f, -1f);
            draw(canvas);
            canvas.Restore();
        }, atlas);

}
