/*
 * Registers the walk scenery as vector drawings in one atlas, each with a size, a pivot and a draw
 * callback. Ensure is the way in: it adds the whole set to the library once, and the private Draw
 * methods are handed over as callbacks. Inside a callback, coordinates run in the same units as
 * the registered size, with y growing downwards from the top edge. Pivots are fractions of that
 * size with y counted up from the bottom, so y = 0 stands a piece on the ground and y = 1 hangs it
 * below. Stone supplies the outline shared by the rock step, the boulder and the cairn.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;

namespace Zell;

/// <summary>
/// The walks' own pieces and landmarks: the rock step she climbs, the ravine she jumps, the
/// boulder and its pit, the terraced fields of the morning hills, the termite mound of the noon
/// plain, a cairn of stones, and a bird for the sky.
/// </summary>
public static class WalkArt
{
    public const string RockStep = "walk/rock-step";
    public const string Ravine = "walk/ravine";
    public const string Boulder = "walk/boulder";
    public const string BoulderPit = "walk/boulder-pit";
    public const string Terraces = "walk/terraces";
    public const string TermiteMound = "walk/termite-mound";
    public const string Cairn = "walk/cairn";
    public const string Bird = "walk/bird";
    public const string Atlas = "walk";

    public static void Ensure(ArtLibrary art)
    {
        // RockStep stands for the whole set: once it is in the library, nothing below is
        // registered. A piece added here must therefore come after this check, and the rock step
        // must not be registered separately beforehand.
        if (art.Contains(RockStep)) return;
        // The pivot at 0.08 of 1.25 lies 0.1 above the bottom edge, so that much of the rock sinks
        // below the point where it is placed.
        art.Register(new VectorArt(RockStep, new Vector2(1.5f, 1.25f), new Vector2(0.5f, 0.08f), DrawRockStep, Atlas));
        // Pivot y = 1 puts the origin on the top edge, so the hole hangs down from ground level.
        // The width and height passed to DrawHole repeat the registered size and have to change
        // with it.
        art.Register(new VectorArt(Ravine, new Vector2(3.2f, 3.4f), new Vector2(0.5f, 1f), c => DrawHole(c, 3.2f, 3.4f, 0.5f), Atlas));
        art.Register(new VectorArt(BoulderPit, new Vector2(2.2f, 1.6f), new Vector2(0.5f, 1f), c => DrawHole(c, 2.2f, 1.6f, 0.2f), Atlas));
        art.Register(new VectorArt(Boulder, new Vector2(1.5f, 1.45f), new Vector2(0.5f, 0f), DrawBoulder, Atlas));
        art.Register(new VectorArt(Terraces, new Vector2(14f, 3f), new Vector2(0.5f, 0f), DrawTerraces, Atlas));
        art.Register(new VectorArt(TermiteMound, new Vector2(1.6f, 2.6f), new Vector2(0.5f, 0.03f), DrawMound, Atlas));
        art.Register(new VectorArt(Cairn, new Vector2(1.1f, 1.2f), new Vector2(0.5f, 0.03f), DrawCairn, Atlas));
        art.Register(new VectorArt(Bird, new Vector2(0.5f, 0.2f), new Vector2(0.5f, 0.5f), DrawBird, Atlas));
    }

    /// <summary>
    /// Seven points around the centre, with two at cy + ry so the stone rests on a flattish base. A
    /// positive tilt raises the left shoulder and lowers the right; the boulder's -0.05 gives
    /// factors 0.80 and 0.85, so its right shoulder sits higher. The caller owns the returned path
    /// and disposes it.
    /// </summary>
    private static SKPath Stone(float cx, float cy, float rx, float ry, float tilt) => Shapes.Blob(new SKPoint[]
    {
        new(cx - rx, cy + ry * 0.2f), new(cx - rx * 0.75f, cy - ry * (0.85f + tilt)), new(cx, cy - ry), new(cx + rx * 0.8f, cy - ry * (0.8f - tilt)),
        new(cx + rx, cy + ry * 0.25f), new(cx + rx * 0.6f, cy + ry), new(cx - rx * 0.6f, cy + ry),
    });

    private static void DrawRockStep(SKCanvas c)
    {
        using var rock = Stone(0.75f, 0.62f, 0.72f, 0.55f, 0.05f);
        Paint.FillVertical(c, rock, 0.05f, Paint.Hex("#b9a48c"), 1.2f, Paint.Hex("#7b6655"));
        using var face = Stone(0.55f, 0.75f, 0.35f, 0.3f, 0.1f);
        Paint.Fill(c, face, new SKColor(255, 240, 220, 40));
        using var moss = Shapes.Ellipse(0.8f, 0.12f, 0.4f, 0.07f);
        Paint.Fill(c, moss, Paint.Hex("#8c8f4e"));
    }

    private static void DrawHole(SKCanvas c, float w, float h, float lip)
    {
        using var hole = Shapes.Build(b =>
        {
            // The walls narrow from the full width at the top to a floor between 0.35w and 0.65w,
            // so the 3.2 wide ravine has a floor 0.96 wide.
            b.MoveTo(0f, 0f);
            b.CubicTo(w * 0.1f, h * 0.4f, w * 0.2f, h * 0.9f, w * 0.35f, h);
            b.LineTo(w * 0.65f, h);
            b.CubicTo(w * 0.8f, h * 0.9f, w * 0.9f, h * 0.4f, w, 0f);
            b.Close();
        });
        Paint.FillVertical(c, hole, 0f, Paint.Hex("#6a3520"), h, Paint.Hex("#2c160e"));
        // The lip only shapes this shaded line: it sags to 0.3 of lip in the middle, which is 0.15
        // for the ravine and 0.06 for the boulder pit.
        using var edge = Shapes.Build(b => { b.MoveTo(-0.05f, lip * 0.1f); b.QuadTo(w * 0.5f, lip * 0.5f, w + 0.05f, lip * 0.1f); });
        Paint.Stroke(c, edge, new SKColor(40, 20, 10, 90), 0.06f);
        for (var i = 0; i < 5; i++)
        {
            // Pebbles run from 0.25w to 0.73w, and i % 2 alternates their height between 0.75h and
            // 0.79h so they don't form a straight row.
            var x = w * (0.25f + 0.12f * i);
            using var pebble = Shapes.Ellipse(x, h * (0.75f + 0.04f * (i % 2)), 0.08f, 0.05f);
            Paint.Fill(c, pebble, new SKColor(120, 80, 55, 120));
        }
    }

    private static void DrawBoulder(SKCanvas c)
    {
        using var boulder = Stone(0.75f, 0.76f, 0.74f, 0.68f, -0.05f);
        // Light falls from the upper left, and the shine below is placed on that same side; move
        // both together.
        Paint.FillLinear(c, boulder, new SKPoint(0.1f, 0.1f), new SKPoint(1.4f, 1.4f), new[] { Paint.Hex("#c8b39a"), Paint.Hex("#8a735f"), Paint.Hex("#5f4c3e") });
        using var crack = Shapes.Build(b => { b.MoveTo(0.55f, 0.3f); b.LineTo(0.7f, 0.6f); b.LineTo(0.62f, 0.9f); });
        Paint.Stroke(c, crack, new SKColor(70, 50, 40, 140), 0.03f);
        using var shine = Shapes.Ellipse(0.5f, 0.38f, 0.22f, 0.12f);
        Paint.Fill(c, shine, new SKColor(255, 245, 230, 60));
    }

    private static void DrawTerraces(SKCanvas c)
    {
        var fields = new[] { Paint.Hex("#b98a4c"), Paint.Hex("#a8884a"), Paint.Hex("#9c7a42"), Paint.Hex("#8d6c3b") };
        for (var i = 0; i < 4; i++)
        {
            // Fields go from the highest and narrowest to the lowest and widest: top runs 0.3,
            // 0.95, 1.6, 2.25 while inset shrinks 2.4, 1.7, 1.0, 0.3. A band is 0.7 deep but the
            // step is 0.65, so the crown of the next field covers the foot of the one before,
            // which relies on this drawing order.
            var top = 0.3f + i * 0.65f;
            var inset = 2.4f - i * 0.7f;
            using var band = Shapes.Build(b =>
            {
                b.MoveTo(inset, top + 0.2f);
                b.CubicTo(inset + 3f, top - 0.05f, 14f - inset - 3f, top - 0.05f, 14f - inset, top + 0.2f);
                b.LineTo(14f - inset + 0.4f, top + 0.7f);
                b.LineTo(inset - 0.4f, top + 0.7f);
                b.Close();
            });
            Paint.Fill(c, band, fields[i]);
            using var wall = Shapes.Build(b => { b.MoveTo(inset - 0.3f, top + 0.62f); b.LineTo(14f - inset + 0.3f, top + 0.62f); });
            Paint.Stroke(c, wall, Paint.Hex("#7d6a58"), 0.08f);
            // Slanted crop strokes, kept clear of the band's ends. For the top field x goes from
            // 2.8 to below 11.4 in steps of 0.55, which gives 16 strokes.
            for (var x = inset + 0.4f; x < 14f - inset - 0.2f; x += 0.55f)
            {
                using var row = Shapes.Build(b => { b.MoveTo(x, top + 0.5f); b.LineTo(x + 0.25f, top + 0.25f); });
                Paint.Stroke(c, row, new SKColor(120, 140, 60, 120), 0.05f);
            }
        }
    }

    private static void DrawMound(SKCanvas c)
    {
        using var mound = Shapes.Build(b =>
        {
            b.MoveTo(0.05f, 2.6f);
            b.CubicTo(0.3f, 1.6f, 0.45f, 0.6f, 0.7f, 0.05f);
            b.CubicTo(0.8f, 0.0f, 0.9f, 0.2f, 0.95f, 0.5f);
            b.CubicTo(1.05f, 0.7f, 1.2f, 0.6f, 1.25f, 0.9f);
            b.CubicTo(1.35f, 1.6f, 1.5f, 2.2f, 1.58f, 2.6f);
            b.Close();
        });
        Paint.FillLinear(c, mound, new SKPoint(0f, 0f), new SKPoint(1.6f, 0f), new[] { Paint.Hex("#c97a48"), Paint.Hex("#9a5232") });
        for (var i = 0; i < 6; i++)
        {
            // The ridges are 0.12 apart at the foot and 0.05 apart at the top, so they draw
            // together as the mound narrows.
            using var ridge = Shapes.Build(b => { b.MoveTo(0.4f + 0.12f * i, 2.5f); b.QuadTo(0.55f + 0.1f * i, 1.5f, 0.75f + 0.05f * i, 0.5f); });
            Paint.Stroke(c, ridge, new SKColor(110, 55, 30, 70), 0.03f);
        }
    }

    private static void DrawCairn(SKCanvas c)
    {
        (float X, float Y, float Rx, float Ry, string Color)[] stones =
        {
            (0.55f, 1.02f, 0.5f, 0.17f, "#8f8070"), (0.5f, 0.74f, 0.38f, 0.14f, "#a39380"), (0.58f, 0.5f, 0.28f, 0.12f, "#8a7a6a"),
            (0.52f, 0.3f, 0.18f, 0.1f, "#b2a18c"), (0.55f, 0.14f, 0.1f, 0.07f, "#9a8a78"),
        };
        // Stones are listed from the bottom up and overlap slightly: the lowest reaches up to 0.85
        // and the second down to 0.88, so no gap shows between them.
        foreach (var (x, y, rx, ry, color) in stones)
        {
            using var stone = Stone(x, y, rx, ry, 0.05f);
            Paint.Fill(c, stone, Paint.Hex(color));
        }
    }

    private static void DrawBird(SKCanvas c)
    {
        // The path is left open because it is only stroked. The control points lie above the top
        // edge, yet the curve itself rises only to about 0.04, which keeps the stroke inside the
        // picture.
        using var wings = Shapes.Build(b =>
        {
            b.MoveTo(0.02f, 0.08f);
            b.QuadTo(0.14f, -0.02f, 0.25f, 0.12f);
            b.QuadTo(0.36f, -0.02f, 0.48f, 0.08f);
        });
        Paint.Stroke(c, wings, Paint.Hex("#3d3340"), 0.035f);
    }
}
