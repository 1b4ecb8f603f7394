/*
 * Registers the HUD's fixed pictures and builds its cards on demand, as vector drawings that share
 * one atlas. Ensure ties each public name to a picture size and a painter, so it has to run before
 * those names are looked up. Card needs no such call, because it adds its own entry under a name
 * made from its measures. The painters draw with y growing downward, in picture units, and count
 * on the size given at registration.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;
using Zell.Engine.Drawing;

namespace Zell;

/// <summary>
/// The HUD's pictures: white discs and soft shadows for caps, dots and round buttons, the icons,
/// the jump ring, and rounded cards of any size. Sizes are a hundredth of the canvas' reference
/// units, so the pictures are drawn at about the screen's resolution.
/// </summary>
public static class HudArt
{
    public const string Atlas = "hud";
    /// <summary>
    /// A picture 0.64 wide stands for 64 reference units; Card divides by this to go from reference
    /// units to picture units.
    /// </summary>
    public const float UnitsPerPicture = 100f;

    public const string Disc = "hud/disc";
    public const string DiscShadow = "hud/disc-shadow";
    public const string HalfDiscLeft = "hud/half-disc-left";
    public const string HalfDiscRight = "hud/half-disc-right";
    public const string Pause = "hud/pause";
    public const string Skip = "hud/skip";
    public const string Close = "hud/close";
    public const string Check = "hud/check";
    public const string Cross = "hud/cross";
    public const string Sun = "hud/sun";
    public const string Drop = "hud/drop";
    public const string Ring = "hud/ring";
    public const string RingFill = "hud/ring-fill";
    public const string Glow = "hud/glow";

    private static readonly SKColor Ink = Paint.Hex("#5a4636");

    /// <summary>
    /// Disc stands for the whole set: it is registered first, and finding it ends the call, so
    /// calling again adds nothing. A new picture belongs below that test, with a size that matches
    /// the coordinates its painter uses.
    /// </summary>
    public static void Ensure(ArtLibrary art)
    {
        if (art.Contains(Disc)) return;
        var centre = new Vector2(0.5f, 0.5f);
        art.Register(new VectorArt(Disc, new Vector2(0.64f), centre, c => Circle(c, 0.32f, 0.32f, 0.31f, SKColors.White), Atlas));
        // Both halves keep the full disc's 0.64 picture instead of a narrower one, so they line up
        // with it when placed at the same spot.
        art.Register(new VectorArt(HalfDiscLeft, new Vector2(0.64f), centre, c => HalfCircle(c, left: true), Atlas));
        art.Register(new VectorArt(HalfDiscRight, new Vector2(0.64f), centre, c => HalfCircle(c, left: false), Atlas));
        art.Register(new VectorArt(DiscShadow, new Vector2(0.9f), centre, c => SoftShadow(c, Shapes.Ellipse(0.45f, 0.47f, 0.3f, 0.3f)), Atlas));
        art.Register(new VectorArt(Pause, new Vector2(0.5f), centre, DrawPause, Atlas));
        art.Register(new VectorArt(Skip, new Vector2(0.5f), centre, DrawSkip, Atlas));
        art.Register(new VectorArt(Close, new Vector2(0.4f), centre, DrawClose, Atlas));
        art.Register(new VectorArt(Check, new Vector2(0.7f), centre, DrawCheck, Atlas));
        art.Register(new VectorArt(Cross, new Vector2(0.7f), centre, DrawCross, Atlas));
        art.Register(new VectorArt(Sun, new Vector2(0.56f), centre, DrawSun, Atlas));
        art.Register(new VectorArt(Drop, new Vector2(0.56f), centre, DrawDrop, Atlas));
        // The 1.6 given to RingShape repeats the picture's size and must change with it. RingFill
        // uses the same shape at full opacity, so it covers this fainter ring exactly.
        art.Register(new VectorArt(Ring, new Vector2(1.6f), centre, c => RingShape(c, 1.6f, Paint.Hex("#ffffff").WithAlpha(110)), Atlas));
        art.Register(new VectorArt(Glow, new Vector2(1f), centre, c => Paint.Glow(c, 0.5f, 0.5f, 0.5f, SKColors.White, SKColors.White.WithAlpha(0)), Atlas));
        art.Register(new VectorArt(RingFill, new Vector2(1.6f), centre, c => RingShape(c, 1.6f, SKColors.White), Atlas));
    }

    /// <summary>A rounded card of a size in reference units, with a soft shadow under it; made once per size and colour.</summary>
    public static Sprite Card(ArtLibrary art, Vector2 size, float radius, Color color)
    {
        // The name is the cache key, so it must hold everything that changes the drawing. The
        // invariant culture keeps a width of 120.5 from being written with a comma, and so under
        // another name, in some locales.
        var name = string.Create(CultureInfo.InvariantCulture, $"hud/card-{size.X}x{size.Y}-{radius}-{ToSk(color)}");
        return art.GetOrAdd(name, () =>
        {
            var margin = CardMargin / UnitsPerPicture;
            var w = size.X / UnitsPerPicture;
            var h = size.Y / UnitsPerPicture;
            var r = radius / UnitsPerPicture;
            // A card of 200 by 80 becomes 2 by 0.8, and with a margin of 0.3 on each side the
            // picture is 2.6 by 1.4.
            return new VectorArt(name, new Vector2(w + 2 * margin, h + 2 * margin), new Vector2(0.5f, 0.5f), c =>
            {
                // The shadow lies 0.05 lower and is painted first, so the card hides all but its
                // rim. That leaves 0.25 below it, about four times the blur's sigma; a larger blur
                // or offset needs a larger CardMargin.
                using var shadow = RoundRect(margin, margin + 0.05f, w, h, r);
                SoftShadow(c, shadow);
                using var card = RoundRect(margin, margin, w, h, r);
                Paint.Fill(c, card, ToSk(color));
            }, Atlas);
        });
    }

    /// <summary>How far a card's picture reaches beyond the card on each side, in reference units.</summary>
    public const float CardMargin = 30f;

    /// <summary>
    /// Expects components from 0 to 1. The cast drops the fraction, so 1 gives 255 and 0.5 gives
    /// 127.
    /// </summary>
    private static SKColor ToSk(Color color) =>
        new((byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255), (byte)(color.A * 255));

    private static SKPath RoundRect(float x, float y, float w, float h, float r) =>
        Shapes.Build(b => b.AddRoundRect(new SKRoundRect(new SKRect(x, y, x + w, y + h), r), SKPathDirection.Clockwise));

    private static void Circle(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using var path = Shapes.Ellipse(cx, cy, r, r);
        Paint.Fill(c, path, color);
    }

    /// <summary>Half of the disc, cut through its centre, so a pill's ends and middle never overlap.</summary>
    private static void HalfCircle(SKCanvas c, bool left)
    {
        c.Save();
        // A hair past the centre, so the filtered edge does not show a seam against the middle.
        const float overlap = 0.006f;
        // The left half is kept up to x 0.326 and the right half from 0.314, so together they
        // share a strip 0.012 wide around the centre at 0.32. Save and Restore keep the clip from
        // cutting later drawing.
        c.ClipRect(left ? new SKRect(0, 0, 0.32f + overlap, 0.64f) : new SKRect(0.32f - overlap, 0, 0.64f, 0.64f));
        Circle(c, 0.32f, 0.32f, 0.31f, SKColors.White);
        c.Restore();
    }

    private static void SoftShadow(SKCanvas c, SKPath path)
    {
        // The blur's sigma is in picture units like the path, so the softness scales with the
        // picture.
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.06f);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(60, 40, 25, 90), MaskFilter = blur };
        c.DrawPath(path, paint);
    }

    private static void DrawPause(SKCanvas c)
    {
        using var left = RoundRect(0.15f, 0.12f, 0.075f, 0.26f, 0.035f);
        using var right = RoundRect(0.275f, 0.12f, 0.075f, 0.26f, 0.035f);
        Paint.Fill(c, left, Ink);
        Paint.Fill(c, right, Ink);
    }

    private static void DrawSkip(SKCanvas c)
    {
        // The second arrow starts at 0.24, just before the first one's tip at 0.25, and the bar
        // starts at 0.385, just before the second tip at 0.39, so the icon reads as one joined
        // mark.
        using var first = Shapes.Build(b => { b.MoveTo(0.1f, 0.14f); b.LineTo(0.25f, 0.25f); b.LineTo(0.1f, 0.36f); b.Close(); });
        using var second = Shapes.Build(b => { b.MoveTo(0.24f, 0.14f); b.LineTo(0.39f, 0.25f); b.LineTo(0.24f, 0.36f); b.Close(); });
        Paint.Fill(c, first, Ink);
        Paint.Fill(c, second, Ink);
        Paint.Stroke(c, first, Ink, 0.03f);
        Paint.Stroke(c, second, Ink, 0.03f);
        using var bar = RoundRect(0.385f, 0.13f, 0.04f, 0.24f, 0.02f);
        Paint.Fill(c, bar, Ink);
    }

    private static void DrawClose(SKCanvas c)
    {
        using var cross = Shapes.Build(b => { b.MoveTo(0.12f, 0.12f); b.LineTo(0.28f, 0.28f); b.MoveTo(0.28f, 0.12f); b.LineTo(0.12f, 0.28f); });
        Paint.Stroke(c, cross, Ink, 0.045f);
    }

    private static void DrawCheck(SKCanvas c)
    {
        Circle(c, 0.35f, 0.35f, 0.3f, Paint.Hex("#7bb661"));
        using var tick = Shapes.Build(b => { b.MoveTo(0.21f, 0.36f); b.LineTo(0.31f, 0.46f); b.LineTo(0.5f, 0.25f); });
        Paint.Stroke(c, tick, SKColors.White, 0.07f);
    }

    private static void DrawCross(SKCanvas c)
    {
        Circle(c, 0.35f, 0.35f, 0.3f, Paint.Hex("#d9714e"));
        using var cross = Shapes.Build(b => { b.MoveTo(0.25f, 0.25f); b.LineTo(0.45f, 0.45f); b.MoveTo(0.45f, 0.25f); b.LineTo(0.25f, 0.45f); });
        Paint.Stroke(c, cross, SKColors.White, 0.07f);
    }

    private static void DrawSun(SKCanvas c)
    {
        var gold = Paint.Hex("#f2a93b");
        for (var i = 0; i < 8; i++)
        {
            // Eight rays, 45 degrees apart. For i = 2 the ray points straight down, from (0.28,
            // 0.45) to (0.28, 0.52). Starting at 0.17 from the centre leaves a gap around the disc
            // of radius 0.12.
            var a = i * MathF.PI / 4;
            using var ray = Shapes.Build(b =>
            {
                b.MoveTo(0.28f + MathF.Cos(a) * 0.17f, 0.28f + MathF.Sin(a) * 0.17f);
                b.LineTo(0.28f + MathF.Cos(a) * 0.24f, 0.28f + MathF.Sin(a) * 0.24f);
            });
            Paint.Stroke(c, ray, gold, 0.04f);
        }
        Circle(c, 0.28f, 0.28f, 0.12f, gold);
    }

    private static void DrawDrop(SKCanvas c)
    {
        using var drop = Shapes.Build(b =>
        {
            // The outline mirrors around x 0.28: a point at the top, the widest part at y 0.35 and
            // a round base at 0.52, which are also the limits of the gradient below.
            b.MoveTo(0.28f, 0.05f);
            b.CubicTo(0.36f, 0.18f, 0.45f, 0.27f, 0.45f, 0.35f);
            b.CubicTo(0.45f, 0.45f, 0.37f, 0.52f, 0.28f, 0.52f);
            b.CubicTo(0.19f, 0.52f, 0.11f, 0.45f, 0.11f, 0.35f);
            b.CubicTo(0.11f, 0.27f, 0.2f, 0.18f, 0.28f, 0.05f);
            b.Close();
        });
        Paint.FillVertical(c, drop, 0.05f, Paint.Hex("#7fc8e8"), 0.52f, Paint.Hex("#3d8fc4"));
        using var shine = Shapes.Ellipse(0.22f, 0.38f, 0.035f, 0.06f);
        Paint.Fill(c, shine, SKColors.White.WithAlpha(170));
    }

    private static void RingShape(SKCanvas c, float size, SKColor color)
    {
        var half = size / 2;
        using var outer = Shapes.Ellipse(half, half, half * 0.98f, half * 0.98f);
        using var inner = Shapes.Ellipse(half, half, half * 0.8f, half * 0.8f);
        // Cutting the inner ellipse out leaves a band from 0.8 to 0.98 of the half size, 0.144
        // wide for a size of 1.6. Op returns null when the path operation fails, and then nothing
        // is drawn.
        using var ring = outer.Op(inner, SKPathOp.Difference);
        if (ring is not null) Paint.Fill(c, ring, color);
    }
}
