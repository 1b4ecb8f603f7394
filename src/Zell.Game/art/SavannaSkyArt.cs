/*
 * Registers the distant backdrop as vector drawings in one shared atlas, each entry pairing a name
 * and a size with a static callback that paints it. The callbacks hold no state and paint in local
 * coordinates, with y growing downward from 0. Sky, sun, stars and mountains build on their
 * registered size as plain numbers, so a size changed in Register must be changed there too; the
 * clouds get theirs as arguments. Later fills cover earlier ones, so call order is depth order.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;

namespace Zell;

/// <summary>The far layers of the highland savanna: sky, sun, clouds and blue-grey mountains.</summary>
public static class SavannaSkyArt
{
    public const string Sky = "savanna/sky";
    public const string Sun = "savanna/sun";
    public const string CloudWide = "savanna/cloud-wide";
    public const string CloudSmall = "savanna/cloud-small";
    public const string Mountains = "savanna/mountains";
    public const string Stars = "savanna/stars";
    public const string Atlas = "savanna-far";

    public static void Register(ArtLibrary art)
    {
        art.Register(new VectorArt(Sky, new Vector2(28f, 13f), new Vector2(0.5f, 0f), DrawSky, Atlas));
        art.Register(new VectorArt(Sun, new Vector2(3.2f, 3.2f), new Vector2(0.5f, 0.5f), DrawSun, Atlas));
        art.Register(new VectorArt(CloudWide, new Vector2(5.2f, 1.5f), new Vector2(0.5f, 0.5f), c => DrawCloud(c, 5.2f, 1.5f, 3), Atlas));
        art.Register(new VectorArt(CloudSmall, new Vector2(3f, 1.05f), new Vector2(0.5f, 0.5f), c => DrawCloud(c, 3f, 1.05f, 11), Atlas));
        art.Register(new VectorArt(Stars, new Vector2(20f, 5f), new Vector2(0.5f, 0f), DrawStars, Atlas));
        art.Register(new VectorArt(Mountains, new Vector2(32f, 4.2f), new Vector2(0.5f, 0f), DrawMountains, Atlas));
    }

    private static void DrawSky(SKCanvas canvas)
    {
        using var rect = Shapes.Build(b => b.AddRect(new SKRect(0, 0, 28f, 13f), SKPathDirection.Clockwise));
        // Colours and stops pair up by index, so both arrays must keep the same length. Stops are
        // fractions of the 13 units of height: 0.62 puts the third colour at about y = 8.1.
        Paint.FillLinear(canvas, rect, new SKPoint(0, 0), new SKPoint(0, 13f),
            new[] { Paint.Hex("#4f86c0"), Paint.Hex("#7fb0d6"), Paint.Hex("#bcd6de"), Paint.Hex("#f3dcae"), Paint.Hex("#f6d39a") },
            new[] { 0f, 0.35f, 0.62f, 0.86f, 1f });
    }

    private static void DrawSun(SKCanvas canvas)
    {
        Paint.Glow(canvas, 1.6f, 1.6f, 1.6f, Paint.Hex("#fff3cc").WithAlpha(150), Paint.Hex("#ffe6a8").WithAlpha(0));
        Paint.Glow(canvas, 1.6f, 1.6f, 0.75f, Paint.Hex("#fffaf0").WithAlpha(200), Paint.Hex("#fff1c4").WithAlpha(0));
        using var disc = Shapes.Ellipse(1.6f, 1.6f, 0.42f, 0.42f);
        // The gradient spans exactly the disc: centre 1.6 minus and plus the radius 0.42 gives
        // 1.18 and 2.02.
        Paint.FillVertical(canvas, disc, 1.18f, Paint.Hex("#fffdf5"), 2.02f, Paint.Hex("#fff0c0"));
    }

    private static void DrawCloud(SKCanvas canvas, float w, float h, int salt)
    {
        // A flat base with round puffs on top; the underside takes a little of the sky's blue.
        var puffs = 6;
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(new SKRect(w * 0.06f, h * 0.55f, w * 0.94f, h * 0.92f), h * 0.18f, h * 0.18f, SKPathDirection.Clockwise);
        for (var i = 0; i < puffs; i++)
        {
            var t = (i + 0.5f) / puffs;
            // Puffs shrink toward the ends: the outermost, at t = 0.083, are scaled by 0.67 and
            // the middle pair by 0.93.
            var r = h * ArtNoise.Range(i, salt, 0.24f, 0.36f) * (1f - MathF.Abs(t - 0.5f) * 0.8f);
            var cx = w * (0.12f + 0.76f * t);
            // A larger puff rises higher, while its lowest point, 0.6h + 0.5r, stays above the
            // base's bottom edge at 0.92h, which keeps the underside flat.
            var cy = h * 0.6f - r * 0.5f;
            builder.AddCircle(cx, cy, r, SKPathDirection.Clockwise);
        }
        using var raw = builder.Detach();
        // Simplify returns null when it fails; the fallback is a copy, so that each using disposes
        // its own object.
        using var path = raw.Simplify() ?? new SKPath(raw);
        Paint.FillVertical(canvas, path, 0, Paint.Hex("#fffdf8").WithAlpha(235), h, Paint.Hex("#dfe6ee").WithAlpha(225));
    }

    private static void DrawStars(SKCanvas canvas)
    {
        for (var i = 0; i < 70; i++)
        {
            var x = ArtNoise.Range(i, 61, 0.1f, 19.9f);
            var y = ArtNoise.Range(i, 62, 0.1f, 4.9f);
            var r = ArtNoise.Range(i, 63, 0.012f, 0.035f);
            // Fainter toward the horizon, where the last light still is.
            var alpha = (byte)(230 * (1f - y / 5f * 0.8f));
            // Alpha runs from about 226 at y = 0.1 down to 49 at y = 4.9.
            Paint.Glow(canvas, x, y, r * 3f, SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha(0));
        }
    }

    private static void DrawMountains(SKCanvas canvas)
    {
        const float w = 32f, h = 4.2f;
        using var back = Shapes.Ridge(w, h, x => 1.2f + Shapes.Waves(x, 0.7f, (9.5f, 0.55f), (4.3f, 0.3f), (2.1f, 0.08f)), 0.35f);
        Paint.FillVertical(canvas, back, 0.6f, Paint.Hex("#9eadc6"), h, Paint.Hex("#c4cbd4"));
        using var front = Shapes.Ridge(w, h, x => 2.3f + Shapes.Waves(x, 2.1f, (7.3f, 0.5f), (3.1f, 0.22f), (1.3f, 0.05f)), 0.3f);
        Paint.FillVertical(canvas, front, 1.6f, Paint.Hex("#8293b0"), h, Paint.Hex("#b2b8c2"));
        // Haze along the foot of the range.
        using var haze = Shapes.Build(b => b.AddRect(new SKRect(0, h * 0.55f, w, h), SKPathDirection.Clockwise));
        // Starting at alpha 0 keeps the top edge of the haze, at y = 2.31, from showing as a line.
        Paint.FillVertical(canvas, haze, h * 0.55f, Paint.Hex("#efe0c4").WithAlpha(0), h, Paint.Hex("#efdcbc").WithAlpha(170));
    }
}
