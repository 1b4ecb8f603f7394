/*
 * Registers and draws the wide land layers of the savanna: two ranges of hills and the ground.
 * Each layer has a profile function that gives the height of its crest at x, and its drawing
 * method builds the silhouette from that function, clips to it and paints details placed by the
 * same function or by noise. SavannaArt.Ensure calls Register after checking that the set is not
 * yet present; Register makes no such check itself. Widths and heights are repeated as constants
 * in the drawing methods and must match the registered sizes.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;

namespace Zell;

/// <summary>The land of the highland savanna: terraced far hills, nearer red hills and the walkable ground.</summary>
public static class SavannaLandArt
{
    public const string HillsFar = "savanna/hills-far";
    public const string HillsNear = "savanna/hills-near";
    public const string Ground = "savanna/ground";
    public const string Atlas = "savanna-land";

    public static void Register(ArtLibrary art)
    {
        art.Register(new VectorArt(HillsFar, new Vector2(32f, 3.6f), new Vector2(0.5f, 0f), DrawHillsFar, Atlas));
        art.Register(new VectorArt(HillsNear, new Vector2(32f, 3f), new Vector2(0.5f, 0f), DrawHillsNear, Atlas));
        art.Register(new VectorArt(Ground, new Vector2(32f, 3.4f), new Vector2(0.5f, 1f), DrawGround, Atlas));
    }

    /// <summary>
    /// Returns a y that grows downward, so a larger value is a lower crest. The silhouette, the
    /// terraces and the trees all use it, which keeps them together when the numbers change.
    /// </summary>
    private static float FarTop(float x) => 1.0f + Shapes.Waves(x, 4.2f, (11f, 0.55f), (5.2f, 0.28f), (2.3f, 0.06f));

    private static void DrawHillsFar(SKCanvas canvas)
    {
        const float w = 32f, h = 3.6f;
        using var hill = Shapes.Ridge(w, h, FarTop, 0.3f);
        Paint.FillVertical(canvas, hill, 0.4f, Paint.Hex("#b99a5c"), h, Paint.Hex("#a98449"));
        // Terraces: bands that follow the slope, a little darker, each with a lit edge.
        canvas.Save();
        canvas.ClipPath(hill, antialias: true);
        for (var i = 1; i <= 6; i++)
        {
            // Each terrace is the crest moved down by drop and sampled further along by lean, so
            // the lines are not plain copies of one another. The first has 0.42 and 0.9, the sixth
            // 2.52 and 5.4. Alpha 46 covers about 18 percent, and the bands overlap, so at the
            // foot of the hill six layers cover about 70 percent.
            var drop = i * 0.42f;
            var lean = i * 0.9f;
            using var band = Shapes.Ridge(w, h, x => FarTop(x + lean) + drop, 0.3f);
            Paint.Fill(canvas, band, Paint.Hex("#8e6c3a").WithAlpha(46));
            using var edge = Shapes.Build(b =>
            {
                var points = new List<SKPoint>();
                // Must use the same expression as the band above, or the lit edge leaves the top
                // of its terrace.
                for (var x = 0f; x <= w; x += 0.3f) points.Add(new SKPoint(x, FarTop(x + lean) + drop));
                Shapes.SmoothThrough(b, points);
            });
            Paint.Stroke(canvas, edge, Paint.Hex("#d8bd7c").WithAlpha(90), 0.035f);
        }
        // Far trees as small dark dots along the terraces.
        for (var i = 0; i < 46; i++)
        {
            // The second argument differs for x, y and radius so that the three values vary apart
            // from one another.
            var x = ArtNoise.Range(i, 5, 0.3f, w - 0.3f);
            var y = FarTop(x) + ArtNoise.Range(i, 6, 0.15f, 2.6f);
            var r = ArtNoise.Range(i, 7, 0.07f, 0.14f);
            using var tree = Shapes.Ellipse(x, y, r * 1.7f, r);
            Paint.Fill(canvas, tree, Paint.Hex("#76703a").WithAlpha(200));
        }
        canvas.Restore();
    }

    private static float NearTop(float x) => 1.1f + Shapes.Waves(x, 1.3f, (13f, 0.6f), (6.1f, 0.25f), (1.9f, 0.04f));

    private static void DrawHillsNear(SKCanvas canvas)
    {
        const float w = 32f, h = 3f;
        using var hill = Shapes.Ridge(w, h, NearTop, 0.3f);
        Paint.FillVertical(canvas, hill, 0.5f, Paint.Hex("#c0804a"), h, Paint.Hex("#a3603a"));
        canvas.Save();
        canvas.ClipPath(hill, antialias: true);
        // Lit crests toward the upper left.
        using var lit = Shapes.Between(w, h, x => NearTop(x) + 0.02f, x => NearTop(x - 0.6f) + 0.35f, 0.3f);
        // The band's thickness is 0.33 plus NearTop(x - 0.6) minus NearTop(x). Where the hill
        // climbs 0.1 to the right over that distance it is 0.43, where it falls 0.1 it is 0.23, so
        // slopes facing left catch more light. Between may return null, and then there is nothing
        // to paint.
        if (lit is not null) Paint.Fill(canvas, lit, Paint.Hex("#d6a063").WithAlpha(120));
        for (var i = 0; i < 30; i++)
        {
            var x = ArtNoise.Range(i, 15, 0.3f, w - 0.3f);
            var y = NearTop(x) + ArtNoise.Range(i, 16, 0.25f, 1.9f);
            DrawBush(canvas, x, y, ArtNoise.Range(i, 17, 0.07f, 0.13f), Paint.Hex("#7f6a34"), Paint.Hex("#93853f"));
        }
        canvas.Restore();
    }

    /// <summary>A small round bush with a lit top.</summary>
    public static void DrawBush(SKCanvas canvas, float x, float y, float r, SKColor dark, SKColor light)
    {
        // The radius r is half the height; the width is 3.2 times r, so r 0.1 gives a bush 0.32 by
        // 0.2. The lit ellipse is moved up and left and must be painted second.
        using var body = Shapes.Ellipse(x, y, r * 1.6f, r);
        Paint.Fill(canvas, body, dark);
        using var top = Shapes.Ellipse(x - r * 0.3f, y - r * 0.35f, r * 1.05f, r * 0.55f);
        Paint.Fill(canvas, top, light);
    }

    /// <summary>
    /// Its waves are much smaller than those of the hills, which keeps the ground nearly level.
    /// </summary>
    private static float GroundTop(float x) => 0.35f + Shapes.Waves(x, 0.4f, (9f, 0.09f), (3.7f, 0.04f));

    private static void DrawGround(SKCanvas canvas)
    {
        const float w = 32f, h = 3.4f;
        using var earth = Shapes.Ridge(w, h, GroundTop, 0.25f);
        Paint.FillVertical(canvas, earth, 0.3f, Paint.Hex("#b85e34"), h, Paint.Hex("#7e3a22"));
        canvas.Save();
        canvas.ClipPath(earth, antialias: true);
        // A worn path of paler earth along the top.
        using var band = Shapes.Between(w, h, x => GroundTop(x) + 0.18f + Shapes.Waves(x, 3f, (7f, 0.06f)),
            x => GroundTop(x) + 0.62f + Shapes.Waves(x, 5f, (8f, 0.1f)), 0.25f);
        // The two edges get their own extra waves, so the path varies in width as it follows the
        // lip.
        if (band is not null) Paint.FillVertical(canvas, band, 0.4f, Paint.Hex("#d5935c"), 1.1f, Paint.Hex("#c47a48"));
        // Dry grass along the lip.
        using var grass = Shapes.Between(w, h, x => GroundTop(x) - 0.02f, x => GroundTop(x) + 0.16f + Shapes.Waves(x, 9f, (1.3f, 0.04f)), 0.25f);
        // The grass starts 0.02 above the lip and the clip trims it, so no bare earth shows along
        // the edge. It is painted after the path and covers it where the two wavy edges meet.
        if (grass is not null) Paint.Fill(canvas, grass, Paint.Hex("#d4ae58"));
        // Pebbles and darker clods lower down.
        for (var i = 0; i < 90; i++)
        {
            var x = ArtNoise.Range(i, 21, 0.2f, w - 0.2f);
            // Measured from the top of the picture and not from GroundTop; 0.9 lies well below the
            // lip, so the pebbles stay in the earth.
            var y = ArtNoise.Range(i, 22, 0.9f, h - 0.1f);
            var r = ArtNoise.Range(i, 23, 0.03f, 0.09f);
            using var pebble = Shapes.Ellipse(x, y, r * 1.6f, r);
            Paint.Fill(canvas, pebble, (i % 3 == 0 ? Paint.Hex("#d08a58") : Paint.Hex("#8e4428")).WithAlpha(170));
        }
        canvas.Restore();
    }
}
