/*
 * Paints the scenery of the hyena ground as vector pictures and registers them in one atlas.
 * Ensure gives each public name its size and its painter, so it must run before the names are
 * used. Every painter works in its own picture's units with y growing downward, and layers its
 * shapes from back to front, so the order of the fills decides what covers what.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;

namespace Zell;

/// <summary>
/// The hyena ground: the picked-over carcass the pack feeds on, the pile of stones by the path,
/// the flat-topped rock that gives shade, a streak of blowing sand and the warm morning haze.
/// </summary>
public static class HyenaArt
{
    public const string Carcass = "hyena/carcass";
    public const string StonePile = "hyena/stone-pile";
    public const string ShadeRock = "hyena/shade-rock";
    public const string SandStreak = "hyena/sand-streak";
    public const string SandPuff = "hyena/sand-puff";
    public const string MorningHaze = "hyena/morning-haze";
    public const string Atlas = "hyena";

    /// <summary>
    /// Carcass is registered first and serves as the mark that the set is in place, so a repeated
    /// call returns at once. The painters' coordinates are fixed numbers: changing a size here does
    /// not rescale the drawing inside it.
    /// </summary>
    public static void Ensure(ArtLibrary art)
    {
        if (art.Contains(Carcass)) return;
        art.Register(new VectorArt(Carcass, new Vector2(2.4f, 1f), new Vector2(0.5f, 0.08f), DrawCarcass, Atlas));
        art.Register(new VectorArt(StonePile, new Vector2(1.4f, 0.5f), new Vector2(0.5f, 0.1f), DrawStonePile, Atlas));
        art.Register(new VectorArt(ShadeRock, new Vector2(5.2f, 3.4f), new Vector2(0.42f, 0.03f), DrawShadeRock, Atlas));
        art.Register(new VectorArt(SandStreak, new Vector2(5f, 0.16f), new Vector2(0.5f, 0.5f), DrawSandStreak, Atlas));
        art.Register(new VectorArt(SandPuff, new Vector2(3f, 1.6f), new Vector2(0.5f, 0.5f), DrawSandPuff, Atlas));
        art.Register(new VectorArt(MorningHaze, new Vector2(4f, 4f), new Vector2(0.5f, 0.5f), DrawHaze, Atlas));
    }

    private static void DrawCarcass(SKCanvas c)
    {
        using var body = Shapes.Blob(new SKPoint[]
        {
            new(0.15f, 0.9f), new(0.3f, 0.55f), new(0.8f, 0.35f), new(1.4f, 0.32f), new(1.95f, 0.45f), new(2.25f, 0.8f), new(2.1f, 0.93f), new(0.4f, 0.95f),
        });
        Paint.FillVertical(c, body, 0.3f, Paint.Hex("#8a4b3c"), 0.95f, Paint.Hex("#5a2e26"));
        // Each rib rises from the body's lower part and bows to the left: for x = 0.7 it runs from
        // (0.7, 0.9) past (0.58, 0.45) to (0.75, 0.3).
        foreach (var x in new[] { 0.7f, 0.95f, 1.2f, 1.45f, 1.7f })
        {
            using var rib = Shapes.Build(b =>
            {
                b.MoveTo(x, 0.9f);
                b.QuadTo(x - 0.12f, 0.45f, x + 0.05f, 0.3f);
            });
            Paint.Stroke(c, rib, Paint.Hex("#e8dcc3"), 0.07f);
        }
        // Drawn after the ribs, so that it runs over their upper ends, which stop at y 0.3, near
        // the height of the spine's arch.
        using var spine = Shapes.Build(b =>
        {
            b.MoveTo(0.5f, 0.36f);
            b.QuadTo(1.2f, 0.2f, 1.95f, 0.42f);
        });
        Paint.Stroke(c, spine, Paint.Hex("#d8c9ad"), 0.08f);
        using var horn = Shapes.Build(b =>
        {
            b.MoveTo(2.05f, 0.7f);
            b.QuadTo(2.3f, 0.45f, 2.2f, 0.2f);
        });
        Paint.Stroke(c, horn, Paint.Hex("#4a3a2c"), 0.06f);
        // Painted last and half transparent, so it also darkens the foot of the body and the ribs.
        // It spans y 0.9 to 1, down to the picture's lower edge.
        using var shadow = Shapes.Ellipse(1.2f, 0.95f, 1.15f, 0.05f);
        Paint.Fill(c, shadow, new SKColor(40, 25, 15, 90));
    }

    /// <summary>
    /// Six points around a centre, reaching rx to the sides and ry up and down. The last two share
    /// the height cy + ry, which gives the stone a flat base to rest on. The caller disposes the
    /// path.
    /// </summary>
    private static SKPath Stone(float cx, float cy, float rx, float ry) => Shapes.Blob(new SKPoint[]
    {
        new(cx - rx, cy + ry * 0.3f), new(cx - rx * 0.7f, cy - ry * 0.85f), new(cx + rx * 0.2f, cy - ry), new(cx + rx, cy - ry * 0.2f),
        new(cx + rx * 0.8f, cy + ry), new(cx - rx * 0.5f, cy + ry),
    });

    private static void DrawStonePile(SKCanvas c)
    {
        (float X, float Y, float Rx, float Ry, string Color)[] stones =
        {
            (0.3f, 0.36f, 0.22f, 0.1f, "#9a8a76"), (0.75f, 0.38f, 0.28f, 0.09f, "#8b7b68"), (1.12f, 0.37f, 0.2f, 0.09f, "#a8987f"), (0.55f, 0.22f, 0.18f, 0.09f, "#b3a28a"),
        };
        // Array order is paint order: the fourth stone comes last and its base at y 0.31 overlaps
        // the tops of the lower ones, at 0.26 to 0.29, so it seems to lie on them.
        foreach (var (x, y, rx, ry, color) in stones)
        {
            using var stone = Stone(x, y, rx, ry);
            Paint.Fill(c, stone, Paint.Hex(color));
        }
    }

    private static void DrawShadeRock(SKCanvas c)
    {
        // Painted before the rock, unlike the carcass's shadow, so just the part that sticks out
        // past the base shows.
        using var shadow = Shapes.Ellipse(2.6f, 3.32f, 2.5f, 0.08f);
        Paint.Fill(c, shadow, new SKColor(60, 35, 20, 80));
        using var rock = Shapes.Blob(new SKPoint[]
        {
            new(0.25f, 3.34f), new(0.55f, 2.3f), new(0.35f, 1.2f), new(1.0f, 0.4f), new(2.6f, 0.14f), new(4.4f, 0.32f), new(5.05f, 0.85f),
            new(4.55f, 1.6f), new(4.75f, 2.6f), new(4.85f, 3.34f),
        });
        Paint.FillVertical(c, rock, 0.1f, Paint.Hex("#c09672"), 3.3f, Paint.Hex("#7a5a48"));
        using var top = Shapes.Blob(new SKPoint[] { new(0.7f, 0.75f), new(1.3f, 0.35f), new(2.6f, 0.2f), new(4.3f, 0.38f), new(4.8f, 0.8f), new(3.0f, 0.95f) });
        Paint.Fill(c, top, new SKColor(255, 230, 190, 70));
        // A translucent band below the overhanging top, laid over the rock's gradient so that the
        // colour beneath still shows through.
        using var under = Shapes.Blob(new SKPoint[] { new(0.45f, 1.4f), new(2.5f, 1.15f), new(4.6f, 1.5f), new(4.7f, 2.0f), new(2.5f, 1.7f), new(0.5f, 1.9f) });
        Paint.Fill(c, under, new SKColor(70, 45, 35, 60));
        foreach (var (x0, y0, x1, y1, x2, y2) in new[] { (2.1f, 0.9f, 2.35f, 1.9f, 2.15f, 2.8f), (3.7f, 1.8f, 3.9f, 2.5f, 3.75f, 3.2f) })
        {
            using var crack = Shapes.Build(b =>
            {
                b.MoveTo(x0, y0);
                b.LineTo(x1, y1);
                b.LineTo(x2, y2);
            });
            Paint.Stroke(c, crack, Paint.Hex("#5a4033"), 0.05f);
        }
        foreach (var (x, y) in new[] { (1.2f, 2.6f), (3.1f, 2.2f), (4.2f, 1.1f) })
        {
            using var speck = Shapes.Ellipse(x, y, 0.12f, 0.06f);
            Paint.Fill(c, speck, new SKColor(90, 65, 50, 90));
        }
    }

    private static void DrawSandStreak(SKCanvas c)
    {
        // The ellipse fills the picture's whole width, and the gradient fades both tips out. The
        // end colours keep a sandy tone at alpha 0, so the fade does not drift towards another
        // tint.
        using var streak = Shapes.Ellipse(2.5f, 0.08f, 2.5f, 0.07f);
        Paint.FillLinear(c, streak, new SKPoint(0f, 0f), new SKPoint(5f, 0f),
            [new SKColor(226, 190, 130, 0), new SKColor(236, 200, 140, 235), new SKColor(226, 190, 130, 0)]);
    }

    /// <summary>
    /// The radius of 1.5 is half the picture's width, so the sand thins out to nothing at the left
    /// and right ends.
    /// </summary>
    private static void DrawSandPuff(SKCanvas c) => Paint.Glow(c, 1.5f, 0.8f, 1.5f, new SKColor(214, 170, 110, 170), new SKColor(214, 170, 110, 0));

    private static void DrawHaze(SKCanvas c)
    {
        // Covers the full 4 by 4 picture, opaque at the top and thinning to alpha 120 at the
        // bottom.
        using var square = Shapes.Build(b => b.AddRect(new SKRect(0f, 0f, 4f, 4f), SKPathDirection.Clockwise));
        Paint.FillVertical(c, square, 0f, new SKColor(255, 196, 150, 255), 4f, new SKColor(255, 226, 190, 120));
    }
}
