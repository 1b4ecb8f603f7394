/*
 * Registers the pictures of the dry creek in an art library and holds the code that draws them.
 * Ensure is the way in: it hands each drawing method to a VectorArt together with a size, and the
 * drawing methods work in those same units, from 0 at the top left to the full width and height.
 * Later shapes cover earlier ones, so the order of calls is part of the picture. Scattered details
 * take their places from ArtNoise by index and seed, so they come out the same on every draw.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;

namespace Zell;

/// <summary>
/// The dried-up creek: its bank of cracked red earth where the channels come down from the
/// hill, the dry bed the path crosses with its last muddy puddle, and the close view of the bank
/// the dirty-water microgame plays on, with the rocks that block the channels.
/// </summary>
public static class CreekArt
{
    public const string Backdrop = "creek/backdrop";
    public const string Bank = "creek/bank";
    public const string Bed = "creek/bed";
    public const string Rock = "creek/rock";
    public const string BigRock = "creek/big-rock";
    public const string Can = "creek/can";
    public const string LineCan = "creek/line-can";
    public const string Atlas = "creek";

    public static readonly Vector2 CanSize = new(1.4f, 1.75f);

    private static readonly SKColor Earth = Paint.Hex("#b0683d");
    private static readonly SKColor DarkEarth = Paint.Hex("#7c4527");
    private static readonly SKColor Grass = Paint.Hex("#d8b457");

    /// <summary>
    /// The check for Backdrop stands for the whole set, so a second call for the same library adds
    /// nothing. A new picture belongs after that check and needs none of its own.
    /// </summary>
    public static void Ensure(ArtLibrary art)
    {
        if (art.Contains(Backdrop)) return;
        art.Register(new VectorArt(Backdrop, new Vector2(19.2f, 10.8f), new Vector2(0.5f, 0.5f), DrawBackdrop, Atlas));
        art.Register(new VectorArt(Bank, new Vector2(9f, 3.2f), new Vector2(0.5f, 0f), DrawBank, Atlas));
        art.Register(new VectorArt(Bed, new Vector2(6.5f, 0.9f), new Vector2(0.5f, 0.45f), DrawBed, Atlas));
        art.Register(HeldArt.Rock(Rock, 0.2f, Atlas));
        art.Register(HeldArt.Rock(BigRock, 0.6f, Atlas));
        art.Register(JerryCanArt.Create(Can, CanSize, Atlas));
        art.Register(JerryCanArt.Create(LineCan, new Vector2(0.42f, 0.52f), Atlas));
    }

    /// <summary>Tufts of dry grass along a line, tall blades leaning with the wind.</summary>
    private static void Tufts(SKCanvas c, int seed, int count, float left, float right, float top, float bottom, float size)
    {
        // One call uses four salts, seed to seed + 3. The callers of all three scatter helpers
        // keep their seeds ten apart, so no two scatters share a salt and fall into the same
        // pattern.
        for (var i = 0; i < count; i++)
        {
            var x = ArtNoise.Range(i, seed, left, right);
            var y = ArtNoise.Range(i, seed + 1, top, bottom);
            var s = size * ArtNoise.Range(i, seed + 2, 0.7f, 1.2f);
            using var tuft = Shapes.Build(b =>
            {
                // Five blades fan out from a narrow foot. With s = 1 the outer right blade (k = 2)
                // runs from x + 0.10 to a tip at x + 0.45 and back to x + 0.13, while the outer
                // left one tips at x - 0.35; the extra 0.05 on every tip makes the lean.
                for (var k = -2; k <= 2; k++)
                {
                    b.MoveTo(x + k * 0.05f * s, y);
                    b.QuadTo(x + k * 0.12f * s, y - 0.3f * s, x + k * 0.2f * s + 0.05f * s, y - 0.55f * s);
                    b.LineTo(x + k * 0.05f * s + 0.03f * s, y);
                }
            });
            Paint.Fill(c, tuft, RigPaint.Shade(Grass, ArtNoise.Range(i, seed + 3, 0.75f, 1f)));
        }
    }

    /// <summary>
    /// Draws short bent cracks of two segments. Both later points are measured from the start, not
    /// from each other, so a crack can fold back on itself. Cutting the heights to 0.3 and 0.4
    /// keeps the cracks flat: with a length of 0.35 the end lies at most 0.49 sideways and 0.14 up
    /// or down.
    /// </summary>
    private static void Cracks(SKCanvas c, int seed, int count, float left, float right, float top, float bottom, float length, SKColor color)
    {
        for (var i = 0; i < count; i++)
        {
            var x = ArtNoise.Range(i, seed, left, right);
            var y = ArtNoise.Range(i, seed + 1, top, bottom);
            using var crack = Shapes.Build(b =>
            {
                b.MoveTo(x, y);
                b.LineTo(x + ArtNoise.Range(i, seed + 2, -length, length), y + ArtNoise.Range(i, seed + 3, -length, length) * 0.3f);
                b.LineTo(x + ArtNoise.Range(i, seed + 4, -length, length) * 1.4f, y + ArtNoise.Range(i, seed + 5, -length, length) * 0.4f);
            });
            Paint.Stroke(c, crack, color, 0.03f);
        }
    }

    private static void Pebbles(SKCanvas c, int seed, int count, float left, float right, float top, float bottom, float size)
    {
        for (var i = 0; i < count; i++)
        {
            var x = ArtNoise.Range(i, seed, left, right);
            var y = ArtNoise.Range(i, seed + 1, top, bottom);
            var r = size * ArtNoise.Range(i, seed + 2, 0.5f, 1.2f);
            // Painted before the stone and reaching 0.85 r below its centre, where the stone ends
            // at 0.7 r, so a thin dark edge shows beneath it.
            using var shadow = Shapes.Ellipse(x + r * 0.15f, y + r * 0.45f, r * 1.1f, r * 0.4f);
            Paint.Fill(c, shadow, DarkEarth.WithAlpha(90));
            using var stone = Shapes.Ellipse(x, y, r, r * 0.7f);
            Paint.FillVertical(c, stone, y - r, Paint.Hex("#c7bba8"), y + r, Paint.Hex("#857a6c"));
        }
    }

    /// <summary>The bank close up, seen from above the water's way: the dry hill at the top, red earth cracked by the sun below.</summary>
    private static void DrawBackdrop(SKCanvas c)
    {
        using var all = Shapes.Build(b => b.AddRect(new SKRect(0f, 0f, 19.2f, 10.8f)));
        Paint.FillVertical(c, all, 0f, Paint.Hex("#c98c55"), 10.8f, Paint.Hex("#9c5a33"));
        using var hill = Shapes.Build(b =>
        {
            b.MoveTo(0f, 0f);
            b.LineTo(19.2f, 0f);
            b.LineTo(19.2f, 1.6f);
            b.CubicTo(14f, 2.6f, 12f, 1.4f, 9.6f, 1.7f);
            b.CubicTo(7f, 2f, 4f, 2.8f, 0f, 1.9f);
            b.Close();
        });
        Paint.FillVertical(c, hill, 0f, Paint.Hex("#e3c572"), 2.6f, Paint.Hex("#c59a4e"));
        Tufts(c, 11, 40, 0.2f, 19f, 0.6f, 2.3f, 0.7f);
        // Darkens the middle after the ground is painted but before the cracks and pebbles, so
        // those keep their own colours.
        Paint.Glow(c, 9.6f, 7.4f, 6.5f, DarkEarth.WithAlpha(110), DarkEarth.WithAlpha(0));
        Cracks(c, 21, 60, 0.5f, 18.7f, 2.8f, 10.5f, 0.35f, DarkEarth.WithAlpha(150));
        Pebbles(c, 31, 26, 0.6f, 18.6f, 3f, 10.3f, 0.14f);
        // This belt and the next keep to the left and right edges, so their roots leave x from 3.2
        // to 16 free.
        Tufts(c, 41, 14, 0.3f, 3.2f, 3f, 10.5f, 0.6f);
        Tufts(c, 51, 14, 16f, 18.9f, 3f, 10.5f, 0.6f);
    }

    /// <summary>The creek's bank behind the path: a low slope of red earth with dry grass on its crest.</summary>
    private static void DrawBank(SKCanvas c)
    {
        using var bank = Shapes.Build(b =>
        {
            b.MoveTo(0f, 3.2f);
            b.CubicTo(1.2f, 1.6f, 2.6f, 0.5f, 4.5f, 0.45f);
            b.CubicTo(6.4f, 0.5f, 7.8f, 1.6f, 9f, 3.2f);
            b.Close();
        });
        Paint.FillVertical(c, bank, 0.4f, RigPaint.Light(Earth, 0.18f), 3.2f, Paint.Hex("#c4763f"));
        Tufts(c, 61, 18, 1.4f, 7.6f, 0.6f, 1.6f, 0.45f);
        Cracks(c, 71, 16, 1.5f, 7.5f, 1.4f, 2.6f, 0.25f, DarkEarth.WithAlpha(140));
    }

    /// <summary>The dry bed where the path crosses the creek: damp dark earth, cracked plates and a last brown puddle.</summary>
    private static void DrawBed(SKCanvas c)
    {
        using var bed = Shapes.Build(b =>
        {
            b.MoveTo(0f, 0.35f);
            b.CubicTo(1.5f, 0.2f, 5f, 0.2f, 6.5f, 0.35f);
            b.CubicTo(5.6f, 0.85f, 0.9f, 0.85f, 0f, 0.35f);
            b.Close();
        });
        Paint.FillVertical(c, bed, 0.2f, Paint.Hex("#6e3f24"), 0.8f, Paint.Hex("#8c5433"));
        Cracks(c, 81, 22, 0.6f, 5.9f, 0.35f, 0.7f, 0.22f, Paint.Hex("#4f2c18").WithAlpha(200));
        // The puddle comes after the cracks, so it hides those beneath it, and before the pebbles,
        // which may lie on it.
        using var puddle = Shapes.Ellipse(3.6f, 0.52f, 0.9f, 0.1f);
        Paint.FillVertical(c, puddle, 0.42f, Paint.Hex("#a49474"), 0.62f, Paint.Hex("#5e4c32"));
        Pebbles(c, 91, 9, 0.5f, 6f, 0.3f, 0.65f, 0.09f);
    }
}
