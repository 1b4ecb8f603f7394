/*
 * Paints the mountain descent's scenery as vector pictures in one atlas, and holds the looks of
 * the two men who argue there. Ensure registers each picture under its public name with a size and
 * a painter, and must run before the names are used; the two looks do not depend on it. The
 * painters use their own picture's units with y growing downward, and stack fills and strokes from
 * back to front. What looks scattered comes from loop counters and remainders, not from random
 * numbers, so a picture comes out the same each time it is drawn.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;

namespace Zell;

/// <summary>
/// The mountain descent: the rock face the path has come down, the valley far below with the
/// village's roofs and the plain beyond, a cave the path tunnels through, stone steps dropping
/// away, boulders and the old well with its one rope, and the two men who quarrel over it.
/// </summary>
public static class MountainArt
{
    public const string Cliff = "mountain/cliff";
    public const string Valley = "mountain/valley";
    public const string Steps = "mountain/steps";
    public const string Rock = "mountain/rock";
    public const string Scree = "mountain/scree";
    public const string Well = "mountain/well";
    public const string CaveBack = "mountain/cave-back";
    public const string CaveRock = "mountain/cave-rock";
    public const string Atlas = "mountain";

    /// <summary>The man who says the rope is his because his family drinks first: a rust shirt and a white cap.</summary>
    public static HumanoidLook ArguerA { get; } = new("arguer_a")
    {
        Height = 1.84f,
        Skin = Paint.Hex("#6a4129"),
        Garment = Garment.ShirtAndTrousers,
        Top = Paint.Hex("#b5532f"),
        Bottom = Paint.Hex("#3f4a5c"),
        Shoes = Paint.Hex("#3b2a20"),
        HeadWear = HeadWear.Cap,
        HeadWearColor = Paint.Hex("#efe9da"),
    };

    /// <summary>The herdsman who says it is his because his goats were here first: a blue shawl over the shoulders.</summary>
    public static HumanoidLook ArguerB { get; } = new("arguer_b")
    {
        Height = 1.78f,
        Skin = Paint.Hex("#855436"),
        Garment = Garment.ShirtAndTrousers,
        Top = Paint.Hex("#2d6f9b"),
        Bottom = Paint.Hex("#d8c89c"),
        Shoes = Paint.Hex("#4a3226"),
        Hair = HairStyle.Cropped,
        HairColor = Paint.Hex("#2a1d15"),
    };

    /// <summary>
    /// Cliff is registered first and tells whether the set is already there, so later calls return
    /// at once. Each size has to agree with the fixed coordinates in its painter.
    /// </summary>
    public static void Ensure(ArtLibrary art)
    {
        if (art.Contains(Cliff)) return;
        art.Register(new VectorArt(Cliff, new Vector2(16f, 9f), new Vector2(0.5f, 0f), DrawCliff, Atlas));
        art.Register(new VectorArt(Valley, new Vector2(24f, 5f), new Vector2(0.5f, 0f), DrawValley, Atlas));
        art.Register(new VectorArt(Steps, new Vector2(4.4f, 1.4f), new Vector2(0.5f, 0.12f), DrawSteps, Atlas));
        art.Register(new VectorArt(Rock, new Vector2(2.2f, 1.7f), new Vector2(0.5f, 0.05f), DrawRock, Atlas));
        art.Register(new VectorArt(Scree, new Vector2(2.4f, 0.6f), new Vector2(0.5f, 0.3f), DrawScree, Atlas));
        art.Register(new VectorArt(Well, new Vector2(2.6f, 2.9f), new Vector2(0.5f, 0.04f), DrawWell, Atlas));
        art.Register(new VectorArt(CaveBack, new Vector2(5.2f, 3.4f), new Vector2(0.5f, 0.03f), DrawCaveBack, Atlas));
        art.Register(new VectorArt(CaveRock, new Vector2(6f, 4.2f), new Vector2(0.5f, 0.05f), DrawCaveRock, Atlas));
    }

    /// <summary>A stone with a lit top and a shadowed base, as the path's rocks are drawn.</summary>
    private static SKPath Stone(float cx, float cy, float rx, float ry, float tilt) => Shapes.Blob(new SKPoint[]
    {
        new(cx - rx, cy + ry * 0.3f), new(cx - rx * 0.7f, cy - ry * (0.8f + tilt)), new(cx - rx * 0.1f, cy - ry),
        new(cx + rx * 0.75f, cy - ry * (0.75f - tilt)), new(cx + rx, cy + ry * 0.2f), new(cx + rx * 0.55f, cy + ry), new(cx - rx * 0.65f, cy + ry),
    });

    private static void DrawCliff(SKCanvas c)
    {
        // The face falls from the top left to the path's level on the right, in ledges.
        using var face = Shapes.Build(b =>
        {
            // The outline climbs the left edge to y 0.4, then each curve starts where the last one
            // ended, down to the lower right corner. Close runs back along the bottom, so moving a
            // shared end point reshapes two curves.
            b.MoveTo(0f, 9f);
            b.LineTo(0f, 0.4f);
            b.CubicTo(2.2f, 0.1f, 3.5f, 0.8f, 4.4f, 1.6f);
            b.CubicTo(5.4f, 2.4f, 6.2f, 2.2f, 7.2f, 3.2f);
            b.CubicTo(8.4f, 4.4f, 9.6f, 4.6f, 10.8f, 5.6f);
            b.CubicTo(12.2f, 6.8f, 14.4f, 8.2f, 16f, 9f);
            b.Close();
        });
        Paint.FillLinear(c, face, new SKPoint(0f, 0f), new SKPoint(10f, 9f), new[] { Paint.Hex("#a98a78"), Paint.Hex("#8c6e60"), Paint.Hex("#6f5449") });
        (float X, float Y, float W)[] ledges = { (2.6f, 1.1f, 2.2f), (5.6f, 2.7f, 2f), (8.8f, 4.6f, 2.3f), (12.2f, 6.6f, 2.4f) };
        // Each ledge is a light stroke with a dark one about 0.15 below it, which makes it stand
        // out from the face. The entry (2.6, 1.1, 2.2) runs from x 1.5 to 3.7, bowed upward in the
        // middle and ending 0.05 lower on the right.
        foreach (var (x, y, w) in ledges)
        {
            using var ledge = Shapes.Build(b => { b.MoveTo(x - w / 2f, y); b.QuadTo(x, y - 0.18f, x + w / 2f, y + 0.05f); });
            Paint.Stroke(c, ledge, new SKColor(214, 190, 160, 150), 0.12f);
            using var shade = Shapes.Build(b => { b.MoveTo(x - w / 2f, y + 0.14f); b.QuadTo(x, y + 0.02f, x + w / 2f, y + 0.2f); });
            Paint.Stroke(c, shade, new SKColor(60, 40, 35, 70), 0.1f);
        }
        for (var i = 0; i < 9; i++)
        {
            // The cracks move 1.7 right and 0.75 down at each turn, so they follow the slope of
            // the face: the first starts at (0.8, 2.2), the last at (14.4, 8.2).
            var x = 0.8f + i * 1.7f;
            var y = 2.2f + i * 0.75f;
            using var crack = Shapes.Build(b => { b.MoveTo(x, y); b.LineTo(x + 0.25f, y + 0.6f); b.LineTo(x + 0.1f, y + 1.2f); });
            Paint.Stroke(c, crack, new SKColor(70, 48, 40, 80), 0.05f);
        }
        // Tufts of dry grass hold on to the ledges.
        foreach (var (x, y, _) in ledges)
            for (var k = 0; k < 3; k++)
            {
                // Three blades per ledge, rooted at 0.5 and 0.2 left of its middle and 0.1 right
                // of it. They reuse the ledge's own x and y, so the grass moves along when an
                // entry is changed.
                using var blade = Shapes.Build(b => { b.MoveTo(x - 0.5f + k * 0.3f, y); b.QuadTo(x - 0.55f + k * 0.3f, y - 0.25f, x - 0.35f + k * 0.3f, y - 0.4f); });
                Paint.Stroke(c, blade, Paint.Hex("#c8a85a"), 0.05f);
            }
    }

    /// <summary>The cave's inside behind the path: dark rock lit a little from its two mouths.</summary>
    private static void DrawCaveBack(SKCanvas c)
    {
        using var hollow = Shapes.Build(b =>
        {
            // The hollow mirrors around x 2.6, and the two glows below sit at 0.3 and 4.9, equally
            // far from that middle. Moving one mouth's light means moving the other to keep the
            // balance.
            b.MoveTo(0.1f, 3.4f);
            b.CubicTo(0.2f, 1.6f, 1.2f, 0.2f, 2.6f, 0.15f);
            b.CubicTo(4.0f, 0.2f, 5.0f, 1.6f, 5.1f, 3.4f);
            b.Close();
        });
        Paint.FillVertical(c, hollow, 0.1f, Paint.Hex("#3b2b26"), 3.4f, Paint.Hex("#5a4136"));
        Paint.Glow(c, 0.3f, 2.7f, 1.3f, new SKColor(255, 214, 170, 90), new SKColor(255, 214, 170, 0));
        Paint.Glow(c, 4.9f, 2.7f, 1.3f, new SKColor(255, 214, 170, 90), new SKColor(255, 214, 170, 0));
        for (var i = 0; i < 5; i++)
        {
            // The top varies with i % 2 and the lower end with i % 3, so neighbours differ without
            // a table: the five drips are about 0.35, 0.35, 0.55, 0.25 and 0.45 long.
            using var drip = Shapes.Build(b => { b.MoveTo(1.3f + i * 0.65f, 0.5f + (i % 2) * 0.1f); b.LineTo(1.36f + i * 0.65f, 0.85f + (i % 3) * 0.1f); });
            Paint.Stroke(c, drip, new SKColor(120, 96, 84, 120), 0.05f);
        }
    }

    /// <summary>The rock the path tunnels through, in front of the girl: an arch of stone with a lit face.</summary>
    private static void DrawCaveRock(SKCanvas c)
    {
        // One solid outline closed along the ground, with no opening cut into it. Its fill is
        // opaque, so whatever is drawn behind it disappears while within the outline.
        using var rock = Shapes.Build(b =>
        {
            b.MoveTo(0f, 4.2f);
            b.CubicTo(0.05f, 2.6f, 0.5f, 0.9f, 1.6f, 0.45f);
            b.CubicTo(2.6f, 0.05f, 3.8f, 0.1f, 4.6f, 0.55f);
            b.CubicTo(5.5f, 1.1f, 5.95f, 2.6f, 6f, 4.2f);
            b.Close();
        });
        Paint.FillLinear(c, rock, new SKPoint(0.5f, 0.3f), new SKPoint(5f, 4.2f), new[] { Paint.Hex("#b39684"), Paint.Hex("#8f7261"), Paint.Hex("#6a5144") });
        (float X, float Y, float Rx, float Ry)[] faces = { (1.6f, 1.4f, 0.9f, 0.5f), (3.6f, 1.0f, 1.1f, 0.45f), (4.6f, 2.5f, 0.8f, 0.6f), (1.2f, 3.0f, 0.7f, 0.5f) };
        foreach (var (x, y, rx, ry) in faces)
        {
            using var face = Stone(x, y, rx, ry, 0.05f);
            // An alpha of 36 lets the rock's gradient show through, so these patches read as
            // lighter planes of the same stone.
            Paint.Fill(c, face, new SKColor(255, 238, 220, 36));
        }
        for (var i = 0; i < 4; i++)
        {
            // The first two points drop by 0.6 on every second crack while the end stays at y 2.4,
            // so the cracks are 1.4 and 0.8 tall in turn.
            using var crack = Shapes.Build(b => { b.MoveTo(1f + i * 1.3f, 1f + (i % 2) * 0.6f); b.LineTo(1.2f + i * 1.3f, 1.7f + (i % 2) * 0.6f); b.LineTo(1.1f + i * 1.3f, 2.4f); });
            Paint.Stroke(c, crack, new SKColor(70, 48, 40, 110), 0.05f);
        }
        for (var k = 0; k < 5; k++)
        {
            // The roots at y 0.32 lie a little inside the rock, whose top edge is near 0.2 here,
            // so the blades seem to grow out of it.
            using var blade = Shapes.Build(b => { b.MoveTo(2.2f + k * 0.28f, 0.32f); b.QuadTo(2.15f + k * 0.28f, 0.05f, 2.35f + k * 0.28f, -0.1f); });
            Paint.Stroke(c, blade, Paint.Hex("#c8a85a"), 0.05f);
        }
    }

    private static void DrawValley(SKCanvas c)
    {
        // The plain far below, hazy with the morning, a line of river trees and the village's roofs.
        using var plain = Shapes.Ridge(24f, 5f, x => 1.4f + Shapes.Waves(x, 3f, (7f, 0.25f), (2.5f, 0.08f)), 0.2f);
        Paint.FillVertical(c, plain, 1.2f, Paint.Hex("#c9a98a"), 5f, Paint.Hex("#a88667"));
        using var fields = Shapes.Ridge(24f, 5f, x => 2.6f + Shapes.Waves(x, 7f, (5f, 0.2f), (1.6f, 0.06f)), 0.2f);
        Paint.FillVertical(c, fields, 2.4f, Paint.Hex("#b8a06a"), 5f, Paint.Hex("#9b8454"));
        for (var i = 0; i < 14; i++)
        {
            // The trees stand at y 2.45 or 2.53, near the upper edge of the fields, and hide the
            // line where the two grounds meet. The shift by i % 3 breaks up their even spacing of
            // 1.5.
            using var tree = Shapes.Ellipse(2f + i * 1.5f + (i % 3) * 0.3f, 2.45f + (i % 2) * 0.08f, 0.32f, 0.14f);
            Paint.Fill(c, tree, new SKColor(112, 122, 78, 170));
        }
        for (var i = 0; i < 7; i++)
        {
            var x = 13.4f + i * 0.55f;
            var y = 2.05f + (i % 2) * 0.12f;
            // A house is 0.32 wide and its wall 0.14 high. The roof starts 0.01 below the wall's
            // top, so no gap opens between them, and overhangs the wall by 0.06 on each side.
            using var wall = Shapes.Build(b => { b.MoveTo(x - 0.16f, y); b.LineTo(x - 0.16f, y - 0.14f); b.LineTo(x + 0.16f, y - 0.14f); b.LineTo(x + 0.16f, y); b.Close(); });
            Paint.Fill(c, wall, new SKColor(190, 160, 120, 200));
            using var roof = Shapes.Build(b => { b.MoveTo(x - 0.22f, y - 0.13f); b.LineTo(x, y - 0.34f); b.LineTo(x + 0.22f, y - 0.13f); b.Close(); });
            Paint.Fill(c, roof, new SKColor(150, 110, 70, 210));
        }
        // Laid over everything else, strongest at the top and gone at the bottom, so the far
        // ground looks paler than the near. Shapes added after it would stand out clear of the
        // haze.
        using var haze = Shapes.Build(b => { b.MoveTo(0f, 1f); b.LineTo(24f, 1f); b.LineTo(24f, 5f); b.LineTo(0f, 5f); b.Close(); });
        Paint.FillVertical(c, haze, 1f, new SKColor(255, 226, 200, 110), 5f, new SKColor(255, 226, 200, 0));
    }

    private static void DrawSteps(SKCanvas c)
    {
        // Flat stones laid down the slope, each a little lower than the last.
        for (var i = 0; i < 4; i++)
        {
            // The first slab is centred at x 0.55 and the last at 3.85, each 0.22 lower than the
            // one before. A slab reaches 0.55 to either side, half the step of 1.1, so neighbours
            // just meet, as at x 1.1, and the row fills the width of 4.4.
            var x = 0.55f + i * 1.1f;
            var y = 0.35f + i * 0.22f;
            using var slab = Shapes.Build(b =>
            {
                b.MoveTo(x - 0.5f, y);
                b.QuadTo(x, y - 0.12f, x + 0.55f, y + 0.02f);
                b.LineTo(x + 0.5f, y + 0.3f);
                b.QuadTo(x, y + 0.38f, x - 0.55f, y + 0.28f);
                b.Close();
            });
            // The gradient's limits move with y, so every slab gets the same light top and dark
            // base however low it lies.
            Paint.FillVertical(c, slab, y - 0.1f, Paint.Hex("#b7a38e"), y + 0.38f, Paint.Hex("#7c6959"));
            using var edge = Shapes.Build(b => { b.MoveTo(x - 0.48f, y + 0.02f); b.QuadTo(x, y - 0.09f, x + 0.5f, y + 0.04f); });
            Paint.Stroke(c, edge, new SKColor(255, 240, 220, 90), 0.04f);
        }
    }

    private static void DrawRock(SKCanvas c)
    {
        // The tilt of 0.08 lifts the left shoulder to 0.88 of the half height and lowers the right
        // one to 0.67. The small stone's -0.05 turns this around, with 0.75 on the left and 0.8 on
        // the right. Painted later, it overlaps the big one's lower left.
        using var big = Stone(1.2f, 0.95f, 0.95f, 0.72f, 0.08f);
        Paint.FillLinear(c, big, new SKPoint(0.4f, 0.2f), new SKPoint(1.9f, 1.7f), new[] { Paint.Hex("#c4ae98"), Paint.Hex("#8e7866"), Paint.Hex("#5e4c40") });
        using var small = Stone(0.45f, 1.3f, 0.42f, 0.34f, -0.05f);
        Paint.FillLinear(c, small, new SKPoint(0.1f, 1f), new SKPoint(0.9f, 1.7f), new[] { Paint.Hex("#b39d88"), Paint.Hex("#6f5c4e") });
        using var shine = Shapes.Ellipse(0.95f, 0.55f, 0.35f, 0.14f);
        Paint.Fill(c, shine, new SKColor(255, 240, 222, 60));
        using var crack = Shapes.Build(b => { b.MoveTo(1.35f, 0.4f); b.LineTo(1.5f, 0.85f); b.LineTo(1.4f, 1.3f); });
        Paint.Stroke(c, crack, new SKColor(70, 50, 40, 130), 0.035f);
        using var lichen = Shapes.Ellipse(1.6f, 0.62f, 0.18f, 0.07f);
        Paint.Fill(c, lichen, new SKColor(176, 170, 96, 170));
    }

    private static void DrawScree(SKCanvas c)
    {
        for (var i = 0; i < 9; i++)
        {
            // Position, size and colour run on remainders of 2 and 3, so the pattern repeats after
            // six pebbles. For i = 5 the pebble lies at (1.45, 0.44), with half sizes of 0.15 and
            // 0.11, in the lighter colour.
            var x = 0.2f + i * 0.25f;
            var y = 0.3f + (i % 3) * 0.07f;
            using var pebble = Stone(x, y, 0.1f + (i % 2) * 0.05f, 0.07f + (i % 3) * 0.02f, 0f);
            Paint.Fill(c, pebble, i % 2 == 0 ? Paint.Hex("#9d8a78") : Paint.Hex("#bca894"));
        }
    }

    private static void DrawWell(SKCanvas c)
    {
        // Two posts and a beam with the rope wound on it, over a ring of stones.
        foreach (var x in new[] { 0.35f, 2.25f })
        {
            // The posts reach down to y 2.2, below the upper edge of the stone ring, which is
            // painted later and hides their feet.
            using var post = Shapes.Build(b => { b.MoveTo(x - 0.08f, 2.2f); b.LineTo(x - 0.06f, 0.4f); b.LineTo(x + 0.06f, 0.38f); b.LineTo(x + 0.08f, 2.2f); b.Close(); });
            Paint.FillVertical(c, post, 0.4f, Paint.Hex("#8a5d3a"), 2.2f, Paint.Hex("#5c3b24"));
        }
        using var beam = Shapes.Build(b => { b.MoveTo(0.2f, 0.42f); b.LineTo(2.4f, 0.36f); b.LineTo(2.4f, 0.5f); b.LineTo(0.2f, 0.56f); b.Close(); });
        Paint.Fill(c, beam, Paint.Hex("#7a5132"));
        using var coil = Shapes.Ellipse(1.3f, 0.47f, 0.32f, 0.11f);
        Paint.Fill(c, coil, Paint.Hex("#c9a764"));
        for (var i = 0; i < 4; i++)
        {
            // Slanted strokes across the coil, all within its width of 0.98 to 1.62, so they look
            // like turns of rope.
            using var turn = Shapes.Build(b => { b.MoveTo(1.05f + i * 0.15f, 0.37f); b.LineTo(1.1f + i * 0.15f, 0.57f); });
            Paint.Stroke(c, turn, Paint.Hex("#a0803f"), 0.03f);
        }
        // Starts at y 0.55, inside the coil, so the rope seems to unwind from it, and ends at 1.5,
        // exactly on the bucket's rim. Moving the bucket means changing this end too.
        using var rope = Shapes.Build(b => { b.MoveTo(1.3f, 0.55f); b.LineTo(1.3f, 1.5f); });
        Paint.Stroke(c, rope, Paint.Hex("#b8974e"), 0.04f);
        using var bucket = Shapes.Build(b => { b.MoveTo(1.14f, 1.5f); b.LineTo(1.46f, 1.5f); b.LineTo(1.41f, 1.78f); b.LineTo(1.19f, 1.78f); b.Close(); });
        Paint.Fill(c, bucket, Paint.Hex("#6d6a66"));
        using var ring = Shapes.Build(b =>
        {
            // The upper edge sags to about y 1.85 in the middle and the dark mouth is painted over
            // it. The bucket's base at 1.78 stays just above both, so it hangs free over the well.
            b.MoveTo(0.1f, 2.85f);
            b.LineTo(0.15f, 1.95f);
            b.QuadTo(1.3f, 1.75f, 2.45f, 1.95f);
            b.LineTo(2.5f, 2.85f);
            b.Close();
        });
        Paint.FillVertical(c, ring, 1.8f, Paint.Hex("#b5a08a"), 2.85f, Paint.Hex("#7b6859"));
        using var mouth = Shapes.Ellipse(1.3f, 1.93f, 1.12f, 0.14f);
        Paint.Fill(c, mouth, Paint.Hex("#3a2a22"));
        for (var row = 0; row < 3; row++)
            for (var k = 0; k < 5; k++)
            {
                // The middle row shifts by half a stone, 0.25, as in a laid wall. That would put
                // its last joint at x 2.55, beyond the ring's side, so the test below drops it;
                // the other rows end at 2.3 and keep all five.
                var x = 0.3f + k * 0.5f + (row % 2) * 0.25f;
                if (x > 2.35f) continue;
                using var joint = Shapes.Build(b => { b.MoveTo(x, 2.12f + row * 0.26f); b.LineTo(x, 2.34f + row * 0.26f); });
                Paint.Stroke(c, joint, new SKColor(80, 62, 50, 120), 0.03f);
            }
        for (var row = 0; row < 3; row++)
        {
            // The courses use the joints' row height of 0.26. The first line, at y 2.36, falls
            // midway between joints that end at 2.34 and those that start at 2.38, so both loops
            // must change together.
            using var course = Shapes.Build(b => { b.MoveTo(0.14f, 2.36f + row * 0.26f); b.LineTo(2.46f, 2.36f + row * 0.26f); });
            Paint.Stroke(c, course, new SKColor(80, 62, 50, 110), 0.03f);
        }
    }
}
