/*
 * Registers the vector pictures of the school yard and of the shrub seen up close, and holds the
 * code that paints each of them. Ensure is the way in: it hands the art library a name, size,
 * pivot, drawing callback and atlas for each picture, and the private Draw methods do the painting
 * when their callback is run. Drawings use the same units as the registered sizes, with y growing
 * downward from the top left corner. Later shapes cover earlier ones, so the order of statements
 * in a drawing decides what is seen. Scattered details take their numbers from ArtNoise by index,
 * and the methods keep no state between calls.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;

namespace Zell;

/// <summary>
/// The school yard and the soccer shrub: the whitewashed schoolhouse under its tin roof with
/// blue shutters, the wooden benches, the yard's shrub, the question mark over the lost ball, and
/// for the shrub up close its leafy body, its branches (drawn from their base on the left), the
/// big ball with its shadow and the yard behind.
/// </summary>
public static class SchoolYardArt
{
    public const string Schoolhouse = "schoolyard/schoolhouse";
    public const string Bench = "schoolyard/bench";
    public const string Shrub = "schoolyard/shrub";
    public const string QuestionIcon = "schoolyard/question-icon";
    public const string ChalkTin = "schoolyard/chalk-tin";
    public const string ShrubBody = "schoolyard/shrub-body";
    public const string Branch = "schoolyard/branch";
    public const string BigBall = "schoolyard/big-ball";
    public const string BallShadow = "schoolyard/ball-shadow";
    public const string CloseYard = "schoolyard/close-yard";
    /// <summary>
    /// Add puts the yard pictures in this atlas; the up-close ones name CloseAtlas themselves.
    /// </summary>
    public const string Atlas = "schoolyard";
    public const string CloseAtlas = "schoolyard-close";

    /// <summary>
    /// DrawSchoolhouse reads the width from here for the wall and roof, but the door, board and
    /// windows sit at fixed x values. The door spans 5.9 to 7.1, centred on 6.5, which is half of
    /// 13, so a new width would leave it off centre.
    /// </summary>
    public static readonly Vector2 SchoolhouseSize = new(13f, 5.2f);
    public static readonly Vector2 BranchSize = new(5.2f, 1.9f);
    /// <summary>
    /// DrawCloseYard places its horizon and the schoolhouse corner as fractions of this size, but
    /// windows, door and roof have fixed measures and would not grow with it.
    /// </summary>
    public static readonly Vector2 CloseYardSize = new(26f, 13.5f);
    /// <summary>
    /// Half the side of the ball's square picture, so the picture is 1.7 by 1.7. DrawBigBall scales
    /// its measures by this value.
    /// </summary>
    public const float BigBallRadius = 0.85f;

    public static void Ensure(ArtLibrary art)
    {
        // One name stands for the whole set, since all the pictures are registered together below.
        // That makes repeated calls harmless, and a new picture belongs after this test.
        if (art.Contains(Schoolhouse)) return;
        // The pivot's y fits a count upward from the bottom edge, although drawings count y
        // downward: 0.02 of 5.2 is about 0.1, which is where the wall's foot lies, at 5.1 from the
        // top.
        Add(art, Schoolhouse, SchoolhouseSize, new Vector2(0.5f, 0.02f), DrawSchoolhouse);
        Add(art, Bench, new Vector2(2.2f, 0.62f), new Vector2(0.5f, 0f), DrawBench);
        // The size is written twice, once for the library and once for DrawBush, and the two must
        // agree or the bush will not fill its picture. The last numbers are the clump count and
        // the noise salt.
        Add(art, Shrub, new Vector2(2.6f, 1.5f), new Vector2(0.5f, 0.02f), c => DrawBush(c, 2.6f, 1.5f, 11, 3));
        Add(art, ChalkTin, new Vector2(0.26f, 0.34f), new Vector2(0.5f, 0f), DrawChalkTin);
        Add(art, QuestionIcon, new Vector2(0.6f, 0.6f), new Vector2(0.5f, 0.5f), DrawQuestionIcon);
        // The same bush painter with more clumps. DrawBush uses its salt and the next two numbers,
        // so 7 to 9 here stay apart from 3 to 5 of the small shrub.
        art.Register(new VectorArt(ShrubBody, new Vector2(15f, 6.4f), new Vector2(0.5f, 0f), c => DrawBush(c, 15f, 6.4f, 26, 7), CloseAtlas));
        // The pivot is the middle of the left edge, which is where DrawBranch puts the base of the
        // stem.
        art.Register(new VectorArt(Branch, BranchSize, new Vector2(0f, 0.5f), DrawBranch, CloseAtlas));
        art.Register(new VectorArt(BigBall, new Vector2(BigBallRadius * 2f, BigBallRadius * 2f), new Vector2(0.5f, 0.5f), DrawBigBall, CloseAtlas));
        art.Register(new VectorArt(BallShadow, new Vector2(2.2f, 0.6f), new Vector2(0.5f, 0.5f), c =>
        {
            // The radii stop 0.05 and 0.04 short of the picture's edges, so the oval is not cut
            // off.
            using var shadow = Shapes.Ellipse(1.1f, 0.3f, 1.05f, 0.26f);
            Paint.Fill(c, shadow, new SKColor(40, 24, 10, 90));
        }, CloseAtlas));
        art.Register(new VectorArt(CloseYard, CloseYardSize, new Vector2(0.5f, 0.5f), DrawCloseYard, CloseAtlas));
    }

    /// <summary>
    /// Shortens registration for the yard pictures by filling in their shared atlas.
    /// </summary>
    private static void Add(ArtLibrary art, string name, Vector2 size, Vector2 pivot, Action<SKCanvas> draw) =>
        art.Register(new VectorArt(name, size, pivot, draw, Atlas));

    // ---- the yard ----

    private static void DrawSchoolhouse(SKCanvas c)
    {
        var (w, h) = (SchoolhouseSize.X, SchoolhouseSize.Y);
        // Heights of the wall's top and bottom, measured downward. The foot stays 0.1 above the
        // picture's bottom edge to leave room for the door step.
        const float eave = 1.5f, foot = 5.1f;
        using var wall = Shapes.Build(b => b.AddRect(new SKRect(0.5f, eave, w - 0.5f, foot)));
        Paint.FillLinear(c, wall, new SKPoint(0.5f, 0), new SKPoint(w - 0.5f, 0),
            new[] { Paint.Hex("#f1e4c8"), Paint.Hex("#e8d5b0"), Paint.Hex("#cdb48c") }, new[] { 0f, 0.55f, 1f });
        // The band, the smudges and the eave shadow are drawn wider than the wall or may cross its
        // edge, so they are clipped to it. The clip must end before the step and the roof, which
        // reach outside the wall.
        c.Save();
        c.ClipPath(wall, antialias: true);
        using var band = Shapes.Build(b => b.AddRect(new SKRect(0, foot - 0.9f, w, foot)));
        Paint.FillVertical(c, band, foot - 0.9f, Paint.Hex("#4f7fa3"), foot, Paint.Hex("#3b6385"));
        for (var i = 0; i < 40; i++)
        {
            // Centres stay between y 1.9 and 4.1, just above the blue band that starts at 4.2.
            // Each property passes its own second number to ArtNoise, so place, size and strength
            // are drawn separately.
            using var smudge = Shapes.Ellipse(ArtNoise.Range(i, 1, 0.5f, w - 0.5f), ArtNoise.Range(i, 2, eave + 0.4f, foot - 1f),
                ArtNoise.Range(i, 3, 0.15f, 0.5f), ArtNoise.Range(i, 4, 0.05f, 0.14f));
            Paint.Fill(c, smudge, Paint.Hex("#a3825a").WithAlpha((byte)ArtNoise.Range(i, 5, 12, 30)));
        }
        // The shade under the roof fades from alpha 150 to nothing over 0.55 units.
        using var eaveShadow = Shapes.Build(b => b.AddRect(new SKRect(0, eave, w, eave + 0.55f)));
        Paint.FillVertical(c, eaveShadow, eave, Paint.Hex("#6b4c2e").WithAlpha(150), eave + 0.55f, Paint.Hex("#6b4c2e").WithAlpha(0));
        c.Restore();

        // Each x is the left edge of the opening, and shutters add 0.5 on both sides: the window
        // at 1.6 covers 1.1 to 3.2, and the next one starts at 3.6.
        foreach (var x in new[] { 1.6f, 4.1f, 8.9f, 11.4f }) Window(c, x, eave + 1.05f);
        using var door = Shapes.Build(b => b.AddRoundRect(new SKRoundRect(new SKRect(5.9f, eave + 0.9f, 7.1f, foot), 0.08f)));
        Paint.FillVertical(c, door, eave + 0.9f, Paint.Hex("#3f6e93"), foot, Paint.Hex("#2d5575"));
        using var doorLine = Shapes.Build(b => { b.MoveTo(6.5f, eave + 1f); b.LineTo(6.5f, foot - 0.05f); });
        Paint.Stroke(c, doorLine, Paint.Hex("#23445e"), 0.04f);
        // Drawn after the door so that it covers the lowest 0.05 of it. It ends at y 5.18, still
        // inside the 5.2 high picture.
        using var step = Shapes.Build(b => b.AddRect(new SKRect(5.6f, foot - 0.05f, 7.4f, foot + 0.08f)));
        Paint.Fill(c, step, Paint.Hex("#9b8468"));

        // The painted board over the door: an open book and a pencil.
        using var board = Shapes.Build(b => b.AddRoundRect(new SKRoundRect(new SKRect(5.45f, eave + 0.15f, 7.55f, eave + 0.75f), 0.06f)));
        Paint.Fill(c, board, Paint.Hex("#2f5d48"));
        // Two closed pages mirrored about x 6.5, sharing the spine from eave + 0.36 to eave +
        // 0.62.
        using var book = Shapes.Build(b =>
        {
            b.MoveTo(6.1f, eave + 0.3f); b.QuadTo(6.3f, eave + 0.26f, 6.5f, eave + 0.36f); b.LineTo(6.5f, eave + 0.62f);
            b.QuadTo(6.3f, eave + 0.52f, 6.1f, eave + 0.56f); b.Close();
            b.MoveTo(6.9f, eave + 0.3f); b.QuadTo(6.7f, eave + 0.26f, 6.5f, eave + 0.36f); b.LineTo(6.5f, eave + 0.62f);
            b.QuadTo(6.7f, eave + 0.52f, 6.9f, eave + 0.56f); b.Close();
        });
        Paint.Fill(c, book, Paint.Hex("#f2ead2"));
        using var pencil = Shapes.Build(b => { b.MoveTo(7.05f, eave + 0.62f); b.LineTo(7.35f, eave + 0.26f); });
        Paint.Stroke(c, pencil, Paint.Hex("#e8b43c"), 0.06f);

        // The tin roof: a low slope with its ribs, the front edge catching the light.
        using var roof = Shapes.Build(b =>
        {
            b.MoveTo(0f, eave + 0.05f);
            b.LineTo(0.9f, 0.35f);
            b.LineTo(w - 0.9f, 0.35f);
            b.LineTo(w, eave + 0.05f);
            b.Close();
        });
        Paint.FillVertical(c, roof, 0.35f, Paint.Hex("#a7b2b6"), eave, Paint.Hex("#7b878d"));
        c.Save();
        // The ribs start above the roof and end below it, so the clip trims them to its slanted
        // outline.
        c.ClipPath(roof, antialias: true);
        for (var x = 0.3f; x < w; x += 0.42f)
        {
            // The lower end moves away from the middle by 8 percent of the rib's distance from it,
            // which fans the ribs outward. At x 0.3 the shift is (0.3 - 6.5) * 0.08, about -0.5;
            // at the centre it is zero.
            using var rib = Shapes.Build(b => { b.MoveTo(x, 0.3f); b.LineTo(x + (x - w / 2f) * 0.08f, eave + 0.1f); });
            Paint.Stroke(c, rib, Paint.Hex("#5f6a70").WithAlpha(120), 0.045f);
        }
        for (var i = 0; i < 6; i++)
        {
            using var rust = Shapes.Ellipse(ArtNoise.Range(i, 11, 1f, w - 1f), ArtNoise.Range(i, 12, 0.7f, eave - 0.1f), ArtNoise.Range(i, 13, 0.2f, 0.6f), 0.1f);
            Paint.Fill(c, rust, Paint.Hex("#9a5b34").WithAlpha(70));
        }
        c.Restore();
        // Drawn after the clip is lifted, because it reaches 0.12 below the eave and so hides the
        // seam between roof and wall.
        using var edge = Shapes.Build(b => b.AddRect(new SKRect(0f, eave, w, eave + 0.12f)));
        Paint.Fill(c, edge, Paint.Hex("#d7dee0"));
    }

    private static void Window(SKCanvas c, float x, float top)
    {
        // x and top give the upper left corner of the opening, 1.1 wide and 1.2 high; the shutters
        // and the sill extend beyond it.
        using var hole = Shapes.Build(b => b.AddRect(new SKRect(x, top, x + 1.1f, top + 1.2f)));
        Paint.FillVertical(c, hole, top, Paint.Hex("#2b2a2a"), top + 1.2f, Paint.Hex("#4a3a2c"));
        using var bars = Shapes.Build(b =>
        {
            b.MoveTo(x + 0.55f, top); b.LineTo(x + 0.55f, top + 1.2f);
            b.MoveTo(x, top + 0.6f); b.LineTo(x + 1.1f, top + 0.6f);
        });
        Paint.Stroke(c, bars, Paint.Hex("#3f6e93"), 0.07f);
        // The left edges of the two shutters: one ends where the opening begins, the other begins
        // where it ends.
        foreach (var side in new[] { x - 0.5f, x + 1.1f })
        {
            using var shutter = Shapes.Build(b => b.AddRect(new SKRect(side, top, side + 0.5f, top + 1.2f)));
            Paint.FillVertical(c, shutter, top, Paint.Hex("#4f86ad"), top + 1.2f, Paint.Hex("#3b6890"));
            // Gives six slats, at 0.15, 0.33 and so on to 1.05 below the top; the next would be at
            // 1.23, past the limit.
            for (var y = top + 0.15f; y < top + 1.15f; y += 0.18f)
            {
                using var slat = Shapes.Build(b => { b.MoveTo(side + 0.06f, y); b.LineTo(side + 0.44f, y); });
                Paint.Stroke(c, slat, Paint.Hex("#2c5273").WithAlpha(150), 0.03f);
            }
        }
        using var sill = Shapes.Build(b => b.AddRect(new SKRect(x - 0.08f, top + 1.2f, x + 1.18f, top + 1.3f)));
        Paint.Fill(c, sill, Paint.Hex("#b59a76"));
    }

    private static void DrawBench(SKCanvas c)
    {
        // The legs come first and start at 0.3, so the seat, which reaches down to 0.36, hides
        // their tops. They end at 0.62, the picture's full height, so the bench stands on its
        // bottom pivot.
        using var legs = Shapes.Build(b =>
        {
            b.AddRect(new SKRect(0.25f, 0.3f, 0.38f, 0.62f));
            b.AddRect(new SKRect(1.82f, 0.3f, 1.95f, 0.62f));
        });
        Paint.Fill(c, legs, Paint.Hex("#5c3b22"));
        using var seat = Shapes.Build(b => b.AddRoundRect(new SKRoundRect(new SKRect(0.05f, 0.18f, 2.15f, 0.36f), 0.05f)));
        Paint.FillVertical(c, seat, 0.18f, Paint.Hex("#b07a48"), 0.36f, Paint.Hex("#7e5230"));
        using var grain = Shapes.Build(b => { b.MoveTo(0.2f, 0.26f); b.QuadTo(1.1f, 0.23f, 2f, 0.27f); });
        Paint.Stroke(c, grain, Paint.Hex("#5c3b22").WithAlpha(110), 0.02f);
    }

    /// <summary>A round leafy shrub: overlapping clumps, dark below and sunlit at the top, with small leaves at the rim.</summary>
    private static void DrawBush(SKCanvas c, float w, float h, int clumps, int salt)
    {
        // The pass is the outer loop so that the large dark clumps are all behind the smaller,
        // brighter and higher ones of the second pass.
        for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < clumps; i++)
            {
                // The middle of the clump's share of the width, from 0 to 1. With 11 clumps the
                // first is at about 0.045 and the last at about 0.955, so neither sits right on
                // the edge.
                var t = (i + 0.5f) / clumps;
                var cx = w * (0.08f + 0.84f * t) + ArtNoise.Range(i, salt, -0.04f, 0.04f) * w;
                // Zero at the sides and one in the middle, which makes the middle clumps larger
                // and lifts them into a dome.
                var arch = MathF.Sin(t * MathF.PI);
                var r = h * (0.22f + 0.16f * arch) * (pass == 0 ? 1f : 0.7f);
                // The lower bound keeps a clump's top inside the picture. For the 1.5 high shrub,
                // a middle clump of the first pass has r 0.57 and would be centred at 0.46, with
                // its top above the edge; the bound moves it down to 0.58.
                var cy = MathF.Max(h - r * 0.9f - arch * h * (pass == 0 ? 0.35f : 0.5f), r * 1.02f);
                // The half width is cut to 98 percent of the distance to the nearer side, so outer
                // clumps do not cross the picture's edge. Without noise the small shrub's first
                // clump has its centre at 0.31 and shrinks from 0.42 to 0.30.
                using var clump = Shapes.Ellipse(cx, cy, MathF.Min(r * 1.15f, MathF.Min(cx, w - cx) * 0.98f), r);
                var top = pass == 0 ? Paint.Hex("#6f8f3a") : Paint.Hex("#93ad4c");
                var bottom = pass == 0 ? Paint.Hex("#33501f") : Paint.Hex("#557a2c");
                Paint.FillVertical(c, clump, cy - r, top, cy + r, bottom);
            }
        for (var i = 0; i < clumps * 5; i++)
        {
            var x = ArtNoise.Range(i, salt + 1, 0.05f, 0.95f) * w;
            var arch = MathF.Sin(x / w * MathF.PI);
            // The height range follows the same dome: up to 0.95 of the picture's height in the
            // middle, but less than half of it at the sides. This keeps leaves from floating
            // beside the clumps.
            var y = h - ArtNoise.Range(i, salt + 2, 0.1f, 0.95f) * h * (0.4f + 0.6f * arch);
            using var leaf = Shapes.Ellipse(x, y, h * 0.035f, h * 0.022f);
            // One leaf in three is pale, the others dark, and both let the clumps show through.
            Paint.Fill(c, leaf, (i % 3 == 0 ? Paint.Hex("#b8c868") : Paint.Hex("#41612a")).WithAlpha(170));
        }
    }

    /// <summary>A small tin of chalk sticks.</summary>
    private static void DrawChalkTin(SKCanvas c)
    {
        // Pairs of foot x and sideways lean. The sticks are drawn before the tin, which starts at
        // y 0.12 and hides their lower ends at 0.2.
        foreach (var (x, tilt) in new[] { (0.09f, -0.03f), (0.14f, 0.02f), (0.18f, 0.04f) })
        {
            using var stick = Shapes.Build(b => { b.MoveTo(x, 0.2f); b.LineTo(x + tilt, 0.03f); });
            Paint.Stroke(c, stick, Paint.Hex("#f4f1e6"), 0.04f);
        }
        using var tin = Shapes.Build(b => b.AddRoundRect(new SKRoundRect(new SKRect(0.03f, 0.12f, 0.23f, 0.34f), 0.03f)));
        // Both points have the same y, so the colour changes only from left to right.
        Paint.FillLinear(c, tin, new SKPoint(0.03f, 0), new SKPoint(0.23f, 0),
            new[] { Paint.Hex("#c9ced0"), Paint.Hex("#8d979c") });
        using var rim = Shapes.Build(b => { b.MoveTo(0.03f, 0.14f); b.LineTo(0.23f, 0.14f); });
        Paint.Stroke(c, rim, Paint.Hex("#eef1f2"), 0.025f);
    }

    private static void DrawQuestionIcon(SKCanvas c)
    {
        // The dark glow is centred 0.02 below the disc and must be painted first, so that it shows
        // only around the rim, a little more at the bottom.
        Paint.Glow(c, 0.3f, 0.32f, 0.3f, new SKColor(0, 0, 0, 60), new SKColor(0, 0, 0, 0));
        using var disc = Shapes.Ellipse(0.3f, 0.3f, 0.25f, 0.25f);
        Paint.FillVertical(c, disc, 0.05f, Paint.Hex("#ffffff"), 0.55f, Paint.Hex("#efe7d8"));
        // An open curve that is stroked, not filled. It ends at y 0.35, leaving a gap above the
        // separate dot at 0.45.
        using var hook = Shapes.Build(b =>
        {
            b.MoveTo(0.21f, 0.22f);
            b.QuadTo(0.22f, 0.13f, 0.3f, 0.13f);
            b.QuadTo(0.39f, 0.13f, 0.39f, 0.21f);
            b.QuadTo(0.39f, 0.27f, 0.32f, 0.3f);
            b.LineTo(0.3f, 0.35f);
        });
        Paint.Stroke(c, hook, Paint.Hex("#5a3a22"), 0.055f);
        using var dot = Shapes.Ellipse(0.3f, 0.45f, 0.035f, 0.035f);
        Paint.Fill(c, dot, Paint.Hex("#5a3a22"));
    }

    // ---- the shrub up close ----

    /// <summary>A branch from its base at the left: a tapering woody stem, short twigs and clusters of leaves thickening toward the tip.</summary>
    private static void DrawBranch(SKCanvas c)
    {
        var (w, h) = (BranchSize.X, BranchSize.Y);
        var mid = h / 2f;
        // The stem narrows from 0.24 thick at the base to 0.04 at the tip. The upper edge bends
        // further from the middle than the lower one, which gives a slight upward bow.
        using var stem = Shapes.Build(b =>
        {
            b.MoveTo(0f, mid - 0.12f);
            b.QuadTo(w * 0.5f, mid - 0.16f, w - 0.3f, mid - 0.02f);
            b.LineTo(w - 0.3f, mid + 0.02f);
            b.QuadTo(w * 0.5f, mid + 0.07f, 0f, mid + 0.12f);
            b.Close();
        });
        Paint.FillVertical(c, stem, mid - 0.13f, Paint.Hex("#8a6640"), mid + 0.13f, Paint.Hex("#5a3f24"));
        const int leaves = 46;
        // The first pass draws the twigs and mostly darker leaves; the second lays smaller light
        // leaves over them, so there are 92 leaves in all.
        for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < leaves; i++)
            {
                // A position along the branch from 0.18 to 0.98 of its length, which keeps the
                // part near the base bare.
                var t = 0.18f + 0.8f * ArtNoise.Hash01(i, 20 + pass);
                var x = w * t;
                // How far leaves may stray from the stem. It grows until t reaches 0.85 and then
                // stays level; dividing by 0.75, the largest value of the bracket, makes that
                // limit mid - 0.25, here 0.7, which leaves room for the leaf itself.
                var spread = (0.2f + 0.55f * MathF.Sin(MathF.Min(t, 0.85f) / 0.85f * MathF.PI * 0.5f)) * (mid - 0.25f) / 0.75f;
                var ly = mid + ArtNoise.Range(i, 22 + pass, -1f, 1f) * spread;
                // The noise number does not depend on the pass, so leaf i gets the same sideways
                // shift in both passes; the same holds for its tilt.
                var lx = x + ArtNoise.Range(i, 24, -0.15f, 0.25f);
                if (pass == 0)
                {
                    // The twig starts 0.2 to the left of the leaf and at a fifth of its offset, so
                    // it seems to grow out of the stem toward the tip.
                    using var twig = Shapes.Build(b => { b.MoveTo(lx - 0.2f, mid + (ly - mid) * 0.2f); b.LineTo(lx, ly); });
                    Paint.Stroke(c, twig, Paint.Hex("#5e4428"), 0.03f);
                }
                var r = ArtNoise.Range(i, 26 + pass, 0.2f, 0.32f) * (pass == 0 ? 1f : 0.8f);
                var tilt = ArtNoise.Range(i, 28, -0.5f, 0.5f);
                // Two curves joining the same pair of pointed ends. A quadratic curve goes only
                // halfway to its control point, so an untilted leaf is 0.4 r high on each side.
                using var leaf = Shapes.Build(b =>
                {
                    b.MoveTo(lx - r, ly - tilt * r);
                    b.QuadTo(lx, ly - r * 0.8f, lx + r, ly + tilt * r);
                    b.QuadTo(lx, ly + r * 0.8f, lx - r, ly - tilt * r);
                    b.Close();
                });
                var light = pass == 1 || ArtNoise.Hash01(i, 29) > 0.6f;
                Paint.FillVertical(c, leaf, ly - r, light ? Paint.Hex("#a9c35a") : Paint.Hex("#6f9238"), ly + r,
                    light ? Paint.Hex("#6f9238") : Paint.Hex("#3e5e24"));
            }
    }

    private static void DrawBigBall(SKCanvas c)
    {
        var r = BigBallRadius;
        // Slightly smaller than the picture's half width, so that the smooth edge is not cut off.
        using var ball = Shapes.Ellipse(r, r, r * 0.97f, r * 0.97f);
        Paint.FillLinear(c, ball, new SKPoint(r * 0.4f, r * 0.3f), new SKPoint(r * 1.7f, r * 1.8f),
            new[] { Paint.Hex("#fbf8ef"), Paint.Hex("#e3dccb"), Paint.Hex("#a89d88") }, new[] { 0f, 0.55f, 1f });
        c.Save();
        c.ClipPath(ball, antialias: true);
        // Offset from the centre and size of each dark patch, as fractions of the radius. The
        // outer ones cross the ball's rim and rely on the clip: the top one is centred at 0.05 r
        // and would reach to -0.17 r.
        foreach (var (dx, dy, s) in new[] { (0f, 0f, 0.3f), (-0.62f, -0.38f, 0.24f), (0.62f, -0.38f, 0.24f), (-0.4f, 0.62f, 0.24f), (0.4f, 0.62f, 0.24f), (0f, -0.95f, 0.2f) })
        {
            var (px, py) = (r + dx * r, r + dy * r);
            using var patch = Shapes.Build(b =>
            {
                for (var k = 0; k < 5; k++)
                {
                    // Starts straight up, since y grows downward, and goes round in steps of 72
                    // degrees, giving a five-sided patch with a point at the top.
                    var a = -MathF.PI / 2f + k * 2f * MathF.PI / 5f;
                    var (x, y) = (px + MathF.Cos(a) * s * r * 1.1f, py + MathF.Sin(a) * s * r * 1.1f);
                    if (k == 0) b.MoveTo(x, y);
                    else b.LineTo(x, y);
                }
                b.Close();
            });
            Paint.Fill(c, patch, Paint.Hex("#34302d"));
        }
        // Painted after the patches so that the light lies over them too.
        using var sheen = Shapes.Ellipse(r * 0.7f, r * 0.55f, r * 0.32f, r * 0.2f);
        Paint.Fill(c, sheen, SKColors.White.WithAlpha(90));
        c.Restore();
    }

    /// <summary>The yard seen low from beside the shrub: pale sky, far hills, the schoolhouse off to the right, the trodden earth.</summary>
    private static void DrawCloseYard(SKCanvas c)
    {
        var (w, h) = (CloseYardSize.X, CloseYardSize.Y);
        var horizon = h * 0.55f;
        // Fills the whole picture as a backdrop, though the colour change ends at the horizon, as
        // the ground covers the rest.
        using var sky = Shapes.Build(b => b.AddRect(new SKRect(0, 0, w, h)));
        Paint.FillVertical(c, sky, 0, Paint.Hex("#9cc3da"), horizon, Paint.Hex("#f3e6c4"));
        // The two waves add at most 0.7 up or down, so the ridge stays between 1.8 and 0.4 above
        // the horizon, and the fill below starts at that highest level. The base lies 0.2 under
        // the horizon, where the ground will hide it.
        using var hills = Shapes.Ridge(w, horizon + 0.2f, x => horizon - 1.1f - Shapes.Waves(x, 2.3f, (9f, 0.5f), (4f, 0.2f)), 0.25f);
        Paint.FillVertical(c, hills, horizon - 1.8f, Paint.Hex("#c9b48d"), horizon, Paint.Hex("#d9c49a"));

        // The near corner is at x 13, and the wall runs on to the picture's right edge. Its foot
        // is 0.1 below the horizon so that the ground, drawn later, leaves no gap.
        var (left, top, bottom) = (w * 0.5f, h * 0.3f, horizon + 0.1f);
        using var wall = Shapes.Build(b => b.AddRect(new SKRect(left, top, w, bottom)));
        Paint.FillLinear(c, wall, new SKPoint(left, 0), new SKPoint(w, 0), new[] { Paint.Hex("#f1e4c8"), Paint.Hex("#dcc7a2") });
        using var band = Shapes.Build(b => b.AddRect(new SKRect(left, bottom - 0.7f, w, bottom)));
        Paint.Fill(c, band, Paint.Hex("#4f7fa3"));
        using var roof = Shapes.Build(b => { b.MoveTo(left - 0.6f, top + 0.1f); b.LineTo(left + 0.4f, top - 1.1f); b.LineTo(w, top - 1.1f); b.LineTo(w, top + 0.1f); b.Close(); });
        Paint.FillVertical(c, roof, top - 1.1f, Paint.Hex("#aab4b8"), top, Paint.Hex("#7f8b91"));
        // These ribs all lean the same way, by 0.3, instead of fanning out as in DrawSchoolhouse,
        // which suits a roof seen from one end.
        for (var x = left; x < w; x += 0.4f)
        {
            using var rib = Shapes.Build(b => { b.MoveTo(x + 0.3f, top - 1.05f); b.LineTo(x, top + 0.05f); });
            Paint.Stroke(c, rib, Paint.Hex("#5f6a70").WithAlpha(110), 0.04f);
        }
        using var eave = Shapes.Build(b => b.AddRect(new SKRect(left, top + 0.1f, w, top + 0.6f)));
        Paint.FillVertical(c, eave, top + 0.1f, Paint.Hex("#6b4c2e").WithAlpha(130), top + 0.6f, Paint.Hex("#6b4c2e").WithAlpha(0));
        // With its shutters, the middle window covers left + 5.8 to 8.3 and the last one 10.0 to
        // 12.5, which leaves the door at 8.5 to 9.8 a gap of 0.2 on each side. Moving one means
        // checking the others.
        foreach (var x in new[] { left + 2.2f, left + 6.4f, left + 10.6f })
        {
            using var window = Shapes.Build(b => b.AddRect(new SKRect(x, top + 1f, x + 1.3f, top + 2.4f)));
            Paint.Fill(c, window, Paint.Hex("#34302c"));
            foreach (var side in new[] { x - 0.6f, x + 1.3f })
            {
                using var shutter = Shapes.Build(b => b.AddRect(new SKRect(side, top + 1f, side + 0.6f, top + 2.4f)));
                Paint.Fill(c, shutter, Paint.Hex("#4f86ad"));
            }
        }
        using var door = Shapes.Build(b => b.AddRect(new SKRect(left + 8.5f, top + 0.9f, left + 9.8f, bottom)));
        Paint.Fill(c, door, Paint.Hex("#3f6e93"));

        // Must come after the hills, wall and door, because it covers their lower ends. The top
        // edge rises only 0.15 in the middle, half of the control point's 0.3.
        using var ground = Shapes.Build(b =>
        {
            b.MoveTo(0, horizon);
            b.QuadTo(w * 0.5f, horizon - 0.3f, w, horizon);
            b.LineTo(w, h);
            b.LineTo(0, h);
            b.Close();
        });
        Paint.FillVertical(c, ground, horizon - 0.3f, Paint.Hex("#d2a06a"), h, Paint.Hex("#a86a3e"));
        for (var i = 0; i < 60; i++)
        {
            // Starts 0.4 below the horizon, which keeps pebbles off the building.
            using var pebble = Shapes.Ellipse(ArtNoise.Range(i, 31, 0, w), ArtNoise.Range(i, 32, horizon + 0.4f, h), ArtNoise.Range(i, 33, 0.04f, 0.12f), 0.04f);
            Paint.Fill(c, pebble, Paint.Hex("#7d4e2c").WithAlpha(90));
        }
    }
}
