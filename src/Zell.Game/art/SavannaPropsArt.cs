/*
 * Registers and draws the standing props of the savanna, from trees and a hut to grass. Register
 * ties names and sizes to drawing methods that paint from back to front, so the order of the calls
 * in a method decides what hides what. Shapes are given in the units of the registered size, with
 * y growing downward and the foot of a prop near the full height. Scattered details take their
 * values from ArtNoise by index and a fixed number, and clips are closed with Restore before parts
 * that must reach beyond them.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;

namespace Zell;

/// <summary>Props of the highland savanna: the acacia, a round thatched hut, a stone wall, a euphorbia and foreground grass.</summary>
public static class SavannaPropsArt
{
    public const string Acacia = "savanna/acacia";
    public const string Hut = "savanna/hut";
    public const string StoneWall = "savanna/stone-wall";
    public const string Euphorbia = "savanna/euphorbia";
    public const string GrassFront = "savanna/grass-front";
    public const string GrassTuft = "savanna/grass-tuft";
    public const string Campfire = "savanna/campfire";
    public const string Atlas = "savanna-props";

    public static void Register(ArtLibrary art)
    {
        art.Register(new VectorArt(Acacia, new Vector2(6.4f, 5.2f), new Vector2(0.47f, 0.02f), DrawAcacia, Atlas));
        art.Register(new VectorArt(Hut, new Vector2(4.4f, 4.2f), new Vector2(0.5f, 0.02f), DrawHut, Atlas));
        art.Register(new VectorArt(StoneWall, new Vector2(4f, 1f), new Vector2(0.5f, 0.05f), DrawStoneWall, Atlas));
        art.Register(new VectorArt(Euphorbia, new Vector2(1.8f, 3.2f), new Vector2(0.5f, 0.02f), DrawEuphorbia, Atlas));
        // Both grass pictures share DrawGrass, and the width and height passed must equal the
        // registered size. DrawGrass uses five noise numbers counting from the last argument, so 3
        // takes 3 to 7 and the tuft's 8 takes 8 to 12 without overlap.
        art.Register(new VectorArt(GrassFront, new Vector2(10f, 1.9f), new Vector2(0.5f, 0f), c => DrawGrass(c, 10f, 1.9f, 170, 3), Atlas));
        art.Register(new VectorArt(Campfire, new Vector2(1.2f, 0.5f), new Vector2(0.5f, 0.08f), DrawCampfire, Atlas));
        art.Register(new VectorArt(GrassTuft, new Vector2(1.4f, 0.7f), new Vector2(0.5f, 0f), c => DrawGrass(c, 1.4f, 0.7f, 22, 8), Atlas));
    }

    private static void DrawAcacia(SKCanvas canvas)
    {
        var bark = Paint.Hex("#5b3a26");
        var barkLit = Paint.Hex("#7a5237");
        // The trunk ends at y 2.85 while the main branches start at 2.9 to 3.05, inside it, so no
        // gap opens at the fork.
        using var trunk = Shapes.Build(b =>
        {
            b.MoveTo(2.85f, 5.2f);
            b.CubicTo(2.95f, 4.4f, 2.78f, 3.6f, 2.9f, 2.85f);
            b.LineTo(3.22f, 2.85f);
            b.CubicTo(3.2f, 3.7f, 3.35f, 4.5f, 3.42f, 5.2f);
            b.Close();
        });
        Paint.FillLinear(canvas, trunk, new SKPoint(2.8f, 0), new SKPoint(3.45f, 0), new[] { barkLit, bark });
        (SKPoint From, SKPoint Mid, SKPoint To, float Width)[] branches =
        {
            (new(3.0f, 3.0f), new(2.3f, 2.4f), new(1.25f, 1.55f), 0.16f),
            (new(3.02f, 2.95f), new(2.75f, 2.1f), new(2.45f, 1.3f), 0.13f),
            (new(3.1f, 2.9f), new(3.5f, 2.1f), new(3.85f, 1.2f), 0.14f),
            (new(3.15f, 3.05f), new(4.1f, 2.5f), new(5.1f, 1.6f), 0.15f),
            (new(2.4f, 2.35f), new(2.0f, 1.9f), new(1.9f, 1.45f), 0.07f),
            (new(4.0f, 2.45f), new(4.4f, 2.0f), new(4.4f, 1.4f), 0.07f),
        };
        // The tips all end inside one of the canopy ovals below, which are painted later and hide
        // them. A tip that is moved has to stay inside one.
        foreach (var (from, mid, to, width) in branches)
        {
            using var branch = Shapes.Build(b => { b.MoveTo(from); b.QuadTo(mid, to); });
            Paint.Stroke(canvas, branch, bark, width);
            using var lit = Shapes.Build(b =>
            {
                b.MoveTo(from.X - width * 0.2f, from.Y);
                b.QuadTo(mid.X - width * 0.25f, mid.Y - width * 0.15f, to.X - width * 0.2f, to.Y);
            });
            // A thinner line moved to the left serves as the lit side. For width 0.16 it is 0.056
            // wide and starts 0.032 left of the middle, so it stays on the branch.
            Paint.Stroke(canvas, lit, barkLit.WithAlpha(150), width * 0.35f);
        }
        (float X, float Y, float Rx, float Ry)[] puffs =
        {
            (1.25f, 1.38f, 1.15f, 0.42f), (2.35f, 1.08f, 1.3f, 0.5f), (3.7f, 1.02f, 1.35f, 0.52f),
            (5.05f, 1.36f, 1.05f, 0.4f), (3.1f, 1.45f, 2.5f, 0.34f), (2.9f, 0.8f, 0.9f, 0.33f),
        };
        using var canopy = Union(puffs, 0f);
        using var shadow = Union(puffs, 0.16f);
        // The same outline lowered by 0.16 goes first, so only a dark rim remains visible under
        // the canopy.
        Paint.Fill(canvas, shadow, Paint.Hex("#44532a"));
        Paint.FillVertical(canvas, canopy, 0.45f, Paint.Hex("#7f923d"), 1.85f, Paint.Hex("#5f7230"));
        canvas.Save();
        canvas.ClipPath(canopy, antialias: true);
        foreach (var (x, y, rx, ry) in puffs)
        {
            // The union has merged the ovals into one silhouette; a highlight up and to the left
            // in each brings the separate clumps back.
            using var light = Shapes.Ellipse(x - rx * 0.22f, y - ry * 0.45f, rx * 0.72f, ry * 0.42f);
            Paint.Fill(canvas, light, Paint.Hex("#9aab4e").WithAlpha(170));
        }
        for (var i = 0; i < 60; i++)
        {
            var x = ArtNoise.Range(i, 31, 0.3f, 6.1f);
            var y = ArtNoise.Range(i, 32, 0.55f, 1.85f);
            using var leaf = Shapes.Ellipse(x, y, 0.12f, 0.035f);
            Paint.Fill(canvas, leaf, (i % 2 == 0 ? Paint.Hex("#4f6029") : Paint.Hex("#a3b35a")).WithAlpha(55));
        }
        canvas.Restore();
    }

    /// <summary>
    /// Joins ellipses, given as centre and radii, into one path moved down by dy. The caller owns
    /// the result and must dispose it.
    /// </summary>
    private static SKPath Union((float X, float Y, float Rx, float Ry)[] ellipses, float dy)
    {
        using var builder = new SKPathBuilder();
        foreach (var (x, y, rx, ry) in ellipses)
            builder.AddOval(new SKRect(x - rx, y - ry + dy, x + rx, y + ry + dy), SKPathDirection.Clockwise);
        using var raw = builder.Detach();
        // Simplify turns the overlapping ovals into a single outline and returns null when it
        // fails. The fallback has to be a copy because raw is disposed on return; as all ovals
        // wind the same way, overlaps remain filled there too.
        return raw.Simplify() ?? new SKPath(raw);
    }

    private static void DrawHut(SKCanvas canvas)
    {
        // The wall begins at y 2.2, above the eaves at about 2.5, so the roof painted later covers
        // its top edge.
        using var wall = Shapes.Build(b =>
        {
            b.MoveTo(0.72f, 2.2f);
            b.LineTo(3.68f, 2.2f);
            b.LineTo(3.7f, 4.02f);
            b.QuadTo(2.2f, 4.3f, 0.7f, 4.02f);
            b.Close();
        });
        Paint.FillLinear(canvas, wall, new SKPoint(0.7f, 0), new SKPoint(3.7f, 0),
            new[] { Paint.Hex("#dba76a"), Paint.Hex("#c98c52"), Paint.Hex("#9c6238") }, new[] { 0f, 0.45f, 1f });
        canvas.Save();
        canvas.ClipPath(wall, antialias: true);
        // This rectangle and the next are wider than the wall and rely on the clip to follow its
        // sides and curved foot.
        using var plinth = Shapes.Build(b => b.AddRect(new SKRect(0, 3.75f, 4.4f, 4.3f), SKPathDirection.Clockwise));
        Paint.Fill(canvas, plinth, Paint.Hex("#8a4f2e").WithAlpha(120));
        using var eaveShadow = Shapes.Build(b => b.AddRect(new SKRect(0, 2.2f, 4.4f, 2.85f), SKPathDirection.Clockwise));
        Paint.FillVertical(canvas, eaveShadow, 2.2f, Paint.Hex("#5e3620").WithAlpha(170), 2.85f, Paint.Hex("#5e3620").WithAlpha(0));
        canvas.Restore();
        using var door = Shapes.Build(b =>
        {
            b.MoveTo(1.78f, 4.12f);
            b.LineTo(1.78f, 3.25f);
            b.QuadTo(2.15f, 2.75f, 2.52f, 3.25f);
            b.LineTo(2.52f, 4.14f);
            b.Close();
        });
        Paint.Fill(canvas, door, Paint.Hex("#4a2a1b"));
        // Follows the left side and the arch but leaves the right side and the sill open, so the
        // edge light falls on one side, in line with the wall's lighter left.
        using var doorLight = Shapes.Build(b => { b.MoveTo(1.78f, 4.1f); b.LineTo(1.78f, 3.25f); b.QuadTo(2.15f, 2.75f, 2.52f, 3.25f); });
        Paint.Stroke(canvas, doorLight, Paint.Hex("#e2b57c").WithAlpha(140), 0.05f);

        using var roof = Shapes.Build(b =>
        {
            b.MoveTo(2.2f, 0.12f);
            b.CubicTo(1.6f, 0.8f, 0.7f, 1.8f, 0.08f, 2.5f);
            var fringe = 14;
            // Runs along the eaves from left to right in 14 scallops about 0.3 wide. The sag is 0
            // at both ends and 0.12 in the middle, so the seventh ends at x 2.2, y 2.592 and the
            // last at 4.32, 2.52, where the right slope starts.
            for (var i = 1; i <= fringe; i++)
            {
                var x = 0.08f + (4.32f - 0.08f) * i / fringe;
                var sag = 0.12f * MathF.Sin(i / (float)fringe * MathF.PI);
                b.QuadTo(x - 0.15f, 2.72f + sag, x, 2.52f + sag * 0.6f);
            }
            b.CubicTo(3.7f, 1.8f, 2.8f, 0.8f, 2.2f, 0.12f);
            b.Close();
        });
        Paint.FillVertical(canvas, roof, 0.1f, Paint.Hex("#e6c574"), 2.7f, Paint.Hex("#b8893e"));
        canvas.Save();
        canvas.ClipPath(roof, antialias: true);
        using var shade = Shapes.Build(b => b.AddRect(new SKRect(0, 0, 4.4f, 3f), SKPathDirection.Clockwise));
        // Both colours are the same brown, from alpha 0 at x 1.9 to 120 at 4.3, so the left part
        // of the roof keeps its colour and the right darkens.
        Paint.FillLinear(canvas, shade, new SKPoint(1.9f, 0), new SKPoint(4.3f, 0),
            new[] { Paint.Hex("#8a5f24").WithAlpha(0), Paint.Hex("#8a5f24").WithAlpha(120) });
        for (var i = 0; i <= 26; i++)
        {
            var x = 0.1f + 4.2f * i / 26f + ArtNoise.Range(i, 41, -0.05f, 0.05f);
            // The upper ends are drawn together to 12 percent of their distance from the middle,
            // so the straws fan out from the top: x 0.1 starts at 1.948. They run to 2.85, below
            // the fringe, and the clip cuts them off there.
            using var straw = Shapes.Build(b => { b.MoveTo(2.2f + (x - 2.2f) * 0.12f, 0.35f); b.LineTo(x, 2.85f); });
            Paint.Stroke(canvas, straw, Paint.Hex("#9c7230").WithAlpha(95), 0.028f);
        }
        for (var row = 1; row <= 3; row++)
        {
            var y = 0.62f * row + 0.15f;
            // Treats the roof as a straight cone from its tip at y 0.12 to a half width of 2.12 at
            // 2.52. The three rows at y 0.77, 1.39 and 2.01 get half widths of about 0.57, 1.12
            // and 1.67.
            var half = (y - 0.12f) / 2.4f * 2.12f;
            using var band = Shapes.Build(b => { b.MoveTo(2.2f - half, y + 0.05f); b.QuadTo(2.2f, y + 0.22f, 2.2f + half, y + 0.05f); });
            Paint.Stroke(canvas, band, Paint.Hex("#a57a36").WithAlpha(130), 0.05f);
        }
        canvas.Restore();
        // Reaches above the tip of the roof, so it has to be painted after the clip is lifted.
        using var knot = Shapes.Build(b =>
        {
            b.MoveTo(2.1f, 0.3f);
            b.LineTo(2.17f, -0.02f);
            b.LineTo(2.25f, -0.02f);
            b.LineTo(2.3f, 0.3f);
            b.Close();
        });
        Paint.Fill(canvas, knot, Paint.Hex("#7a5426"));
    }

    private static void DrawStoneWall(SKCanvas canvas)
    {
        // Pairs of centre height and vertical radius, lowest row first, so that upper stones lie
        // over the ones beneath.
        var rows = new[] { (0.78f, 0.2f), (0.5f, 0.18f), (0.25f, 0.15f) };
        for (var r = 0; r < rows.Length; r++)
        {
            var (y, ry) = rows[r];
            var x = 0.1f + r * 0.12f;
            // Starts each row at its own noise index. A row is at most 3.85 long and a stone
            // advances at least 0.31, so it holds 13 stones at most and never reaches the next
            // row's indices.
            var i = r * 40;
            while (true)
            {
                var rx = ArtNoise.Range(i, 51, 0.17f, 0.3f);
                // Tested before painting, so a stone that would pass the right limit is left out.
                // The limit moves in by 0.15 per row and the start by 0.12, which narrows the wall
                // upward.
                if (x + rx * 2f > 3.95f - r * 0.15f) break;
                using var stone = Shapes.Ellipse(x + rx, y, rx, ry * ArtNoise.Range(i, 52, 0.8f, 1.05f));
                var tone = ArtNoise.Hash01(i, 53);
                // One tone value picks both the upper and the lower colour, so the two shades of a
                // stone belong together.
                Paint.FillVertical(canvas, stone, y - ry, tone < 0.5f ? Paint.Hex("#b5a48a") : Paint.Hex("#a39178"),
                    y + ry, tone < 0.5f ? Paint.Hex("#8a7862") : Paint.Hex("#7c6a55"));
                // Taking off 0.03 makes neighbours overlap slightly. The smallest horizontal
                // radius is 0.17, so x keeps growing and the loop ends.
                x += rx * 2f - 0.03f;
                i++;
            }
        }
    }

    private static void DrawEuphorbia(SKCanvas canvas)
    {
        var green = Paint.Hex("#5b7a3c");
        var lit = Paint.Hex("#86a553");
        using var trunk = Shapes.Build(b =>
        {
            b.MoveTo(0.78f, 3.2f);
            b.LineTo(0.82f, 2.3f);
            b.LineTo(0.98f, 2.3f);
            b.LineTo(1.02f, 3.2f);
            b.Close();
        });
        Paint.FillLinear(canvas, trunk, new SKPoint(0.78f, 0), new SKPoint(1.02f, 0), new[] { Paint.Hex("#7d6a44"), Paint.Hex("#5a4a30") });
        // Arms rise from one crown and bend upward, the outer ones lower, like a candelabra.
        float[] xs = { 0.18f, 0.42f, 0.66f, 0.9f, 1.14f, 1.38f, 1.62f };
        foreach (var x in xs)
        {
            // Distance from the middle arm, 0 there and 1 at the outermost. At x 0.42 it is 0.667,
            // giving a top of about 0.66 and a width of 0.167; at x 0.18 the top is 1.22 and the
            // width 0.15. An arm placed further out would exceed 1 and come out lower and thinner
            // still.
            var d = MathF.Abs(x - 0.9f) / 0.72f;
            var top = 0.22f + 1.0f * d * d;
            var width = 0.2f - 0.05f * d;
            using var arm = Shapes.Build(b =>
            {
                b.MoveTo(0.9f, 2.4f);
                b.CubicTo(0.9f + (x - 0.9f) * 0.3f, 2.5f, x, 2.35f, x, 2.0f);
                b.LineTo(x, top);
            });
            Paint.Stroke(canvas, arm, green, width);
            // Starts at y 2.0, where the arm's bend ends and it runs straight up, so a straight
            // line is enough to follow it.
            using var rib = Shapes.Build(b => { b.MoveTo(x - width * 0.22f, 2.0f); b.LineTo(x - width * 0.22f, top + 0.05f); });
            Paint.Stroke(canvas, rib, lit, width * 0.22f);
        }
    }

    private static void DrawCampfire(SKCanvas canvas)
    {
        using var logA = Shapes.Build(b => { b.MoveTo(0.25f, 0.4f); b.LineTo(0.85f, 0.16f); });
        using var logB = Shapes.Build(b => { b.MoveTo(0.95f, 0.4f); b.LineTo(0.35f, 0.14f); });
        Paint.Stroke(canvas, logA, Paint.Hex("#5a3521"), 0.11f);
        Paint.Stroke(canvas, logB, Paint.Hex("#6b4128"), 0.11f);
        // Painted over the crossed logs so they look lit, and before the stones so these stay in
        // front.
        Paint.Glow(canvas, 0.6f, 0.3f, 0.22f, Paint.Hex("#ffb347"), Paint.Hex("#ff7a2a").WithAlpha(0));
        for (var i = 0; i < 7; i++)
        {
            var x = 0.1f + i * 0.165f;
            // The row of stones bows upward: 0.42 at both ends and 0.37 at the fourth stone. With
            // a spacing of 0.165 and a width of 0.17, neighbours just touch.
            var y = 0.42f - 0.05f * MathF.Sin(i / 6f * MathF.PI);
            using var stone = Shapes.Ellipse(x, y, 0.085f, 0.06f);
            Paint.FillVertical(canvas, stone, y - 0.06f, Paint.Hex("#a89682"), y + 0.06f, Paint.Hex("#6e604f"));
        }
    }

    private static void DrawGrass(SKCanvas canvas, float w, float h, int blades, int salt)
    {
        SKColor[] tones = { Paint.Hex("#a47a33"), Paint.Hex("#c0923d"), Paint.Hex("#d8ae52"), Paint.Hex("#e8c66a") };
        for (var i = 0; i < blades; i++)
        {
            // Integer division spreads the blades over the tones from dark at the back to light in
            // front. With 22 blades, index 5 gives 0, 6 gives 1 and 21 gives 3; as i stays below
            // blades, the result never passes the last tone.
            var layer = i * tones.Length / blades;
            var x = ArtNoise.Range(i, salt, 0.1f, w - 0.1f);
            // Rear blades may reach the full height h, while the front layer is scaled by 0.8125,
            // so the darker grass shows above it.
            var height = h * ArtNoise.Range(i, salt + 1, 0.35f, 1f) * (0.75f + 0.25f * (1f - layer / (float)tones.Length));
            var lean = ArtNoise.Range(i, salt + 2, -0.35f, 0.35f) * height;
            // Blades are thickened with the picture's height, by 1.4 for 1.9 and by about 0.77 for
            // 0.7.
            var width = ArtNoise.Range(i, salt + 3, 0.03f, 0.06f) * (h / 1.9f + 0.4f);
            using var blade = Shapes.Build(b =>
            {
                b.MoveTo(x - width, h);
                b.QuadTo(x - width * 0.5f + lean * 0.3f, h - height * 0.6f, x + lean, h - height);
                b.QuadTo(x + width * 0.5f + lean * 0.3f, h - height * 0.6f, x + width, h);
                b.Close();
            });
            Paint.Fill(canvas, blade, tones[layer]);
            // Only blades taller than 0.6 of the picture can carry a seed head, and among those
            // only the ones whose noise value is below 0.18.
            if (ArtNoise.Hash01(i, salt + 4) < 0.18f && height > h * 0.6f)
            {
                using var seed = Shapes.Ellipse(x + lean, h - height + 0.04f, 0.035f, 0.09f);
                Paint.Fill(canvas, seed, Paint.Hex("#f0d890"));
            }
        }
    }
}
