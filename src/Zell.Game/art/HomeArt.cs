/*
 * Draws the family's home and registers it in an art library, from the room and its things to the
 * evening sky and the round icons. Ensure is the way in; it goes mostly through Add, which fills
 * in the shared atlas name, and gives each picture a size, a pivot and its drawing. The drawing
 * code paints in the units of that size, from the top left with y growing downwards, so its
 * numbers must fit the size given in Ensure. The icons pass their glyph through Icon, which paints
 * the disc first. Wall patches, floor marks and stars come from ArtNoise.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;

namespace Zell;

/// <summary>
/// The family's home: the mud-plastered room with its bed, tables, coffee things, lamp and the
/// light through the door; the small children; the yard's ball, fireflies, waves and coffee
/// icons; and the round icons that mark what can be looked at, taken or left through.
/// </summary>
public static class HomeArt
{
    public const string RoomWall = "home/room-wall";
    public const string Floor = "home/floor";
    public const string Bed = "home/bed";
    public const string Table = "home/table";
    public const string MorningBowl = "home/morning-bowl";
    public const string Cup = "home/cup";
    public const string CoffeePot = "home/coffee-pot";
    public const string BeanPan = "home/bean-pan";
    public const string CoffeeBag = "home/coffee-bag";
    public const string JerryCan = "home/jerry-can";
    public const string Lamp = "home/lamp";
    public const string LampGlow = "home/lamp-glow";
    public const string DoorLight = "home/door-light";
    public const string Child = "home/child";
    public const string Ball = "home/ball";
    public const string Firefly = "home/firefly";
    public const string Wave = "home/wave";
    public const string LookIcon = "home/look-icon";
    public const string CoffeeIcon = "home/coffee-icon";
    public const string LeaveIcon = "home/leave-icon";
    public const string EveningSky = "home/evening-sky";
    public const string Atlas = "home";

    /// <summary>
    /// Shared by Ensure, DrawRoomWall and DrawFloor: the floor takes its width from here, so wall
    /// and floor stay equally wide. Window, plate and mat sit at fixed places and do not move with
    /// it.
    /// </summary>
    public static readonly Vector2 RoomSize = new(19.4f, 7.6f);

    /// <summary>The night sky is drawn small and shown scaled up: it is soft and has only points of light.</summary>
    public static readonly Vector2 EveningSkySize = new(24f, 13f);

    public static void Ensure(ArtLibrary art)
    {
        // RoomWall is registered first and serves as the mark that the whole set is there; a
        // second call for the same library returns at once.
        if (art.Contains(RoomWall)) return;
        Add(art, RoomWall, RoomSize, new Vector2(0.5f, 0f), DrawRoomWall);
        // The height 3.6 is repeated in DrawFloor; change both together, or the floor will no
        // longer fill its picture.
        Add(art, Floor, new Vector2(RoomSize.X, 3.6f), new Vector2(0.5f, 1f), DrawFloor);
        Add(art, Bed, new Vector2(2.6f, 1f), new Vector2(0.5f, 0f), DrawBed);
        Add(art, Table, new Vector2(1.6f, 0.8f), new Vector2(0.5f, 0f), DrawTable);
        Add(art, MorningBowl, new Vector2(0.5f, 0.22f), new Vector2(0.5f, 0f), DrawBowl);
        Add(art, Cup, new Vector2(0.18f, 0.16f), new Vector2(0.5f, 0f), DrawCup);
        Add(art, CoffeePot, new Vector2(0.42f, 0.6f), new Vector2(0.5f, 0f), DrawPot);
        Add(art, BeanPan, new Vector2(0.6f, 0.14f), new Vector2(0.5f, 0f), DrawPan);
        Add(art, CoffeeBag, new Vector2(0.55f, 0.4f), new Vector2(0.5f, 0f), DrawBag);
        art.Register(JerryCanArt.Create(JerryCan, new Vector2(0.55f, 0.7f), Atlas));
        Add(art, Lamp, new Vector2(0.3f, 0.5f), new Vector2(0.5f, 0f), DrawLamp);
        // The radius is half the picture's side and the outer colour has alpha 0, so the light
        // fades out right at the edge and leaves no visible square.
        Add(art, LampGlow, new Vector2(7f, 7f), new Vector2(0.5f, 0.5f), c =>
            Paint.Glow(c, 3.5f, 3.5f, 3.5f, new SKColor(255, 206, 120, 190), new SKColor(255, 150, 60, 0)));
        Add(art, DoorLight, new Vector2(5f, 2.4f), new Vector2(0.5f, 0.5f), DrawDoorLight);
        Add(art, Child, new Vector2(0.55f, 1.05f), new Vector2(0.5f, 0f), DrawChild);
        Add(art, Ball, new Vector2(0.28f, 0.28f), new Vector2(0.5f, 0f), DrawBall);
        Add(art, Firefly, new Vector2(0.36f, 0.36f), new Vector2(0.5f, 0.5f), c =>
        {
            Paint.Glow(c, 0.18f, 0.18f, 0.18f, new SKColor(236, 255, 150, 200), new SKColor(190, 255, 90, 0));
            Paint.Glow(c, 0.18f, 0.18f, 0.05f, new SKColor(255, 255, 230, 255), new SKColor(240, 255, 170, 0));
        });
        Add(art, Wave, new Vector2(0.5f, 0.4f), new Vector2(0.5f, 0f), DrawWave);
        Add(art, LookIcon, new Vector2(0.6f, 0.6f), new Vector2(0.5f, 0.5f), c => Icon(c, DrawEye));
        Add(art, CoffeeIcon, new Vector2(0.6f, 0.6f), new Vector2(0.5f, 0.5f), c => Icon(c, DrawCupGlyph));
        Add(art, LeaveIcon, new Vector2(0.6f, 0.6f), new Vector2(0.5f, 0.5f), c => Icon(c, DrawArrow));
        Add(art, EveningSky, new Vector2(EveningSkySize.X, EveningSkySize.Y), new Vector2(0.5f, 0f), DrawEveningSky);
    }

    private static void Add(ArtLibrary art, string name, Vector2 size, Vector2 pivot, Action<SKCanvas> draw) =>
        art.Register(new VectorArt(name, size, pivot, draw, Atlas));

    private static void DrawRoomWall(SKCanvas c)
    {
        var (w, h) = (RoomSize.X, RoomSize.Y);
        using var wall = Shapes.Build(b => b.AddRect(new SKRect(0, 0, w, h), SKPathDirection.Clockwise));
        Paint.FillVertical(c, wall, 0f, Paint.Hex("#6e4a33"), h, Paint.Hex("#a8744c"));
        for (var i = 0; i < 26; i++)
        {
            // Salts 1 to 5 give each patch its place, its two radii and its alpha, so these vary
            // independently of each other. An alpha of 20 to 55 out of 255 fits the byte cast and
            // keeps the patches faint.
            using var patch = Shapes.Ellipse(ArtNoise.Range(i, 1, 0f, w), ArtNoise.Range(i, 2, 1.2f, h - 0.6f), ArtNoise.Range(i, 3, 0.6f, 1.8f), ArtNoise.Range(i, 4, 0.2f, 0.5f));
            Paint.Fill(c, patch, Paint.Hex("#b9855a").WithAlpha((byte)ArtNoise.Range(i, 5, 20f, 55f)));
        }
        using var beam = Shapes.Build(b => b.AddRect(new SKRect(0, 0.55f, w, 0.85f), SKPathDirection.Clockwise));
        Paint.Fill(c, beam, Paint.Hex("#4a2f20"));
        for (var i = 0; i < 9; i++)
        {
            // Nine rafters make eight gaps: with w = 19.4 they stand 2.225 apart, from 0.8 to
            // 18.6, which leaves the same 0.8 at both ends.
            var x = 0.8f + i * (w - 1.6f) / 8f;
            using var rafter = Shapes.Build(b => b.AddRect(new SKRect(x - 0.08f, 0f, x + 0.08f, 0.6f), SKPathDirection.Clockwise));
            Paint.Fill(c, rafter, Paint.Hex("#3e271b"));
        }
        // Painted after the rafters, which reach down to 0.6, so it hides them to 0.55 and only
        // the last 0.05 shows against the beam.
        using var thatch = Shapes.Build(b => b.AddRect(new SKRect(0, 0, w, 0.55f), SKPathDirection.Clockwise));
        Paint.FillVertical(c, thatch, 0f, Paint.Hex("#6b5530"), 0.55f, Paint.Hex("#8a6d3b"));
        using var skirting = Shapes.Build(b => b.AddRect(new SKRect(0, h - 0.45f, w, h), SKPathDirection.Clockwise));
        Paint.FillVertical(c, skirting, h - 0.45f, Paint.Hex("#8a5a3a"), h, Paint.Hex("#6a432c"));
        // A small window high on the left wall, shuttered.
        using var window = Shapes.Build(b => b.AddRoundRect(new SKRect(3.2f, 2.1f, 4.3f, 3.1f), 0.12f, 0.12f, SKPathDirection.Clockwise));
        Paint.Fill(c, window, Paint.Hex("#3a2417"));
        using var shutter = Shapes.Build(b => b.AddRoundRect(new SKRect(3.28f, 2.18f, 3.72f, 3.02f), 0.06f, 0.06f, SKPathDirection.Clockwise));
        Paint.Fill(c, shutter, Paint.Hex("#7d5634"));
        // A woven basket plate hangs on the wall.
        using var plate = Shapes.Ellipse(9.6f, 2.6f, 0.55f, 0.55f);
        Paint.Fill(c, plate, Paint.Hex("#c98f3e"));
        using var ring = Shapes.Ellipse(9.6f, 2.6f, 0.32f, 0.32f);
        Paint.Stroke(c, ring, Paint.Hex("#8d3b2a"), 0.08f);
        using var centre = Shapes.Ellipse(9.6f, 2.6f, 0.1f, 0.1f);
        Paint.Fill(c, centre, Paint.Hex("#2f6b6a"));
    }

    private static void DrawBed(SKCanvas c)
    {
        using var frame = Shapes.Build(b => b.AddRoundRect(new SKRect(0.05f, 0.45f, 2.55f, 0.8f), 0.08f, 0.08f, SKPathDirection.Clockwise));
        Paint.Fill(c, frame, Paint.Hex("#6b4429"));
        foreach (var x in new[] { 0.15f, 2.35f })
        {
            // The legs start at 0.7, inside the frame that ends at 0.8, so no gap shows at the
            // joint.
            using var leg = Shapes.Build(b => b.AddRect(new SKRect(x, 0.7f, x + 0.12f, 1f), SKPathDirection.Clockwise));
            Paint.Fill(c, leg, Paint.Hex("#533420"));
        }
        // Mattress, blanket and stripes go on in this order, each over the last. The blanket
        // starts at x = 0.8 to 0.9, so the head end stays free for the pillow, which spans 0.13 to
        // 0.77.
        using var mattress = Shapes.Build(b => b.AddRoundRect(new SKRect(0.1f, 0.25f, 2.5f, 0.55f), 0.14f, 0.14f, SKPathDirection.Clockwise));
        Paint.FillVertical(c, mattress, 0.25f, Paint.Hex("#e9dcc0"), 0.55f, Paint.Hex("#cdbb98"));
        using var blanket = Shapes.Build(b =>
        {
            b.MoveTo(0.9f, 0.22f);
            b.LineTo(2.5f, 0.22f);
            b.LineTo(2.5f, 0.62f);
            b.QuadTo(1.6f, 0.7f, 0.8f, 0.6f);
            b.Close();
        });
        Paint.FillVertical(c, blanket, 0.2f, Paint.Hex("#c9473a"), 0.65f, Paint.Hex("#9c2f28"));
        for (var i = 0; i < 4; i++)
        {
            // The stripes start at x = 1.1, 1.48, 1.86 and 2.24 and lean 0.05 to the left. They
            // end at 0.62, just above the blanket's curved lower edge.
            using var stripe = Shapes.Build(b => { b.MoveTo(1.1f + i * 0.38f, 0.25f); b.LineTo(1.05f + i * 0.38f, 0.62f); });
            Paint.Stroke(c, stripe, Paint.Hex("#f0c24a"), 0.05f);
        }
        using var pillow = Shapes.Ellipse(0.45f, 0.2f, 0.32f, 0.12f);
        Paint.Fill(c, pillow, Paint.Hex("#f4ecd8"));
    }

    private static void DrawTable(SKCanvas c)
    {
        using var top = Shapes.Build(b => b.AddRoundRect(new SKRect(0f, 0f, 1.6f, 0.14f), 0.05f, 0.05f, SKPathDirection.Clockwise));
        Paint.FillVertical(c, top, 0f, Paint.Hex("#9a6a40"), 0.14f, Paint.Hex("#74492b"));
        foreach (var x in new[] { 0.14f, 1.34f })
        {
            using var leg = Shapes.Build(b =>
            {
                b.MoveTo(x, 0.12f);
                b.LineTo(x + 0.12f, 0.12f);
                // The foot is pushed 0.04 away from the table's middle, with the side told by x <
                // 0.8, and is narrower than the top: the left leg goes from 0.14-0.26 down to
                // 0.12-0.20, the right one from 1.34-1.46 to 1.40-1.48.
                b.LineTo(x + 0.1f + (x < 0.8f ? -0.04f : 0.04f), 0.8f);
                b.LineTo(x + 0.02f + (x < 0.8f ? -0.04f : 0.04f), 0.8f);
                b.Close();
            });
            Paint.Fill(c, leg, Paint.Hex("#5e3b23"));
        }
    }

    private static void DrawBowl(SKCanvas c)
    {
        using var bowl = Shapes.Build(b =>
        {
            b.MoveTo(0f, 0.04f);
            // The curve gets only halfway to its control point: (0.04 + 0.34) / 2 = 0.19, so the
            // bottom of the bowl stays inside the height of 0.22 although the control lies outside
            // it.
            b.QuadTo(0.25f, 0.34f, 0.5f, 0.04f);
            b.Close();
        });
        Paint.FillVertical(c, bowl, 0f, Paint.Hex("#b5653a"), 0.22f, Paint.Hex("#7b3e22"));
        using var food = Shapes.Ellipse(0.25f, 0.05f, 0.2f, 0.05f);
        Paint.Fill(c, food, Paint.Hex("#e6cf8a"));
    }

    private static void DrawCup(SKCanvas c)
    {
        using var cup = Shapes.Build(b =>
        {
            b.MoveTo(0.01f, 0.02f);
            b.LineTo(0.17f, 0.02f);
            b.QuadTo(0.16f, 0.16f, 0.09f, 0.16f);
            b.QuadTo(0.02f, 0.16f, 0.01f, 0.02f);
            b.Close();
        });
        Paint.FillVertical(c, cup, 0f, Paint.Hex("#fbf7ee"), 0.16f, Paint.Hex("#d8d0c0"));
        using var rim = Shapes.Build(b => { b.MoveTo(0.02f, 0.05f); b.LineTo(0.16f, 0.05f); });
        Paint.Stroke(c, rim, Paint.Hex("#3d8a9a"), 0.02f);
    }

    private static void DrawPot(SKCanvas c)
    {
        using var pot = Shapes.Build(b =>
        {
            b.MoveTo(0.17f, 0.02f);
            b.LineTo(0.25f, 0.02f);
            b.LineTo(0.24f, 0.22f);
            b.QuadTo(0.42f, 0.3f, 0.38f, 0.46f);
            b.QuadTo(0.33f, 0.6f, 0.21f, 0.6f);
            b.QuadTo(0.09f, 0.6f, 0.04f, 0.46f);
            b.QuadTo(0f, 0.3f, 0.18f, 0.22f);
            b.Close();
        });
        // Shades from left to right instead of top to bottom, which makes the pot look round;
        // without given positions the two colours spread evenly over the width.
        Paint.FillLinear(c, pot, new SKPoint(0f, 0f), new SKPoint(0.42f, 0f), new[] { Paint.Hex("#4a2a1c"), Paint.Hex("#2a1710") });
        using var spout = Shapes.Build(b => { b.MoveTo(0.33f, 0.36f); b.QuadTo(0.45f, 0.28f, 0.42f, 0.12f); });
        Paint.Stroke(c, spout, Paint.Hex("#3a2116"), 0.04f);
        using var shine = Shapes.Ellipse(0.13f, 0.42f, 0.03f, 0.08f);
        Paint.Fill(c, shine, Paint.Hex("#8a6a58").WithAlpha(160));
    }

    private static void DrawPan(SKCanvas c)
    {
        using var pan = Shapes.Build(b => b.AddRoundRect(new SKRect(0.05f, 0.04f, 0.55f, 0.13f), 0.04f, 0.04f, SKPathDirection.Clockwise));
        Paint.Fill(c, pan, Paint.Hex("#3b3b3e"));
        for (var i = 0; i < 9; i++)
        {
            // Nine beans run from x = 0.12 to 0.48. The step of 0.045 is less than their width of
            // 0.05, so they join into one row, and at y = 0.045 they straddle the pan's upper edge
            // at 0.04.
            using var bean = Shapes.Ellipse(0.12f + i * 0.045f, 0.045f, 0.025f, 0.018f);
            Paint.Fill(c, bean, Paint.Hex(i % 2 == 0 ? "#6b8a3a" : "#7d9a48"));
        }
        using var handle = Shapes.Build(b => { b.MoveTo(0.05f, 0.08f); b.LineTo(0f, 0.06f); });
        Paint.Stroke(c, handle, Paint.Hex("#2a2a2c"), 0.03f);
    }

    private static void DrawBag(SKCanvas c)
    {
        using var bag = Shapes.Build(b =>
        {
            b.MoveTo(0.1f, 0.4f);
            b.QuadTo(0f, 0.2f, 0.12f, 0.05f);
            b.LineTo(0.43f, 0.05f);
            b.QuadTo(0.55f, 0.2f, 0.45f, 0.4f);
            b.Close();
        });
        Paint.FillVertical(c, bag, 0f, Paint.Hex("#d8c08a"), 0.4f, Paint.Hex("#b39a62"));
        using var tie = Shapes.Build(b => { b.MoveTo(0.14f, 0.1f); b.LineTo(0.41f, 0.1f); });
        Paint.Stroke(c, tie, Paint.Hex("#8d3b2a"), 0.03f);
    }

    private static void DrawLamp(SKCanvas c)
    {
        using var body = Shapes.Build(b => b.AddRoundRect(new SKRect(0.04f, 0.2f, 0.26f, 0.5f), 0.04f, 0.04f, SKPathDirection.Clockwise));
        Paint.Fill(c, body, Paint.Hex("#5b6a78"));
        // Reaches down to 0.27, past the body's upper edge at 0.2, and is painted later, so it
        // stands in front. The wide light around the lamp is a picture of its own, LampGlow.
        using var glass = Shapes.Ellipse(0.15f, 0.16f, 0.08f, 0.11f);
        Paint.Fill(c, glass, Paint.Hex("#ffe8a8"));
        Paint.Glow(c, 0.15f, 0.16f, 0.06f, new SKColor(255, 255, 240, 255), new SKColor(255, 220, 140, 0));
    }

    /// <summary>Morning sun that falls in through the door and lies on the floor before it.</summary>
    private static void DrawDoorLight(SKCanvas c)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(2.5f, 1.2f), 2.5f,
            new[] { new SKColor(255, 228, 170, 110), new SKColor(255, 214, 150, 40), new SKColor(255, 200, 130, 0) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.Save();
        // Squashes the circle about its own centre: the radius of 2.5 becomes 2.5 * 0.48 = 1.2 up
        // and down, which fills the 5 by 2.4 picture exactly. The gradient is squashed with it, so
        // it still fades to nothing at the rim. Restore then gives the canvas back unscaled.
        c.Scale(1f, 0.48f, 2.5f, 1.2f);
        c.DrawCircle(2.5f, 1.2f, 2.5f, paint);
        c.Restore();
    }

    /// <summary>The packed clay floor, swept smooth, with a woven mat in the middle of the room.</summary>
    private static void DrawFloor(SKCanvas c)
    {
        var (w, h) = (RoomSize.X, 3.6f);
        using var floor = Shapes.Build(b => b.AddRect(new SKRect(0, 0, w, h), SKPathDirection.Clockwise));
        Paint.FillVertical(c, floor, 0f, Paint.Hex("#8a5a3a"), h, Paint.Hex("#5a3624"));
        for (var i = 0; i < 18; i++)
        {
            // Wide and very thin ellipses read as broom strokes. Salts 21 to 25 are kept apart
            // from the wall's 1 to 5, so the floor does not repeat the wall's scatter.
            using var sweep = Shapes.Ellipse(ArtNoise.Range(i, 21, 0f, w), ArtNoise.Range(i, 22, 0.4f, h), ArtNoise.Range(i, 23, 0.8f, 2.2f), ArtNoise.Range(i, 24, 0.05f, 0.12f));
            Paint.Fill(c, sweep, Paint.Hex("#9c6a46").WithAlpha((byte)ArtNoise.Range(i, 25, 25f, 60f)));
        }
        using var mat = Shapes.Build(b => b.AddRoundRect(new SKRect(6.2f, 0.35f, 13.4f, 1.25f), 0.1f, 0.1f, SKPathDirection.Clockwise));
        Paint.FillVertical(c, mat, 0.35f, Paint.Hex("#c9a25e"), 1.25f, Paint.Hex("#a8843f"));
        for (var i = 0; i < 14; i++)
        {
            // Fourteen threads start from 6.45 to 12.95, so even with their lean of 0.12 they stay
            // between the mat's edges at 6.2 and 13.4. Beginning with the first, one in three is
            // red.
            var x = 6.45f + i * 0.5f;
            using var weave = Shapes.Build(b => { b.MoveTo(x, 0.4f); b.LineTo(x - 0.12f, 1.2f); });
            Paint.Stroke(c, weave, Paint.Hex(i % 3 == 0 ? "#8d3b2a" : "#9a7838"), 0.06f);
        }
    }

    private static void DrawChild(SKCanvas c)
    {
        var skin = Paint.Hex("#8a5434");
        using var dress = Shapes.Build(b =>
        {
            b.MoveTo(0.2f, 0.4f);
            b.LineTo(0.35f, 0.4f);
            b.LineTo(0.45f, 0.85f);
            b.LineTo(0.1f, 0.85f);
            b.Close();
        });
        Paint.FillVertical(c, dress, 0.4f, Paint.Hex("#3d7fb0"), 0.85f, Paint.Hex("#2e5f88"));
        foreach (var x in new[] { 0.19f, 0.31f })
        {
            // Starts at 0.84, just inside the dress that ends at 0.85, so leg and hem meet without
            // a gap.
            using var leg = Shapes.Build(b => { b.MoveTo(x, 0.84f); b.LineTo(x, 1.03f); });
            Paint.Stroke(c, leg, skin, 0.07f);
        }
        using var arm = Shapes.Build(b => { b.MoveTo(0.34f, 0.46f); b.QuadTo(0.45f, 0.55f, 0.44f, 0.68f); });
        Paint.Stroke(c, arm, skin, 0.06f);
        using var head = Shapes.Ellipse(0.28f, 0.23f, 0.17f, 0.18f);
        Paint.Fill(c, head, skin);
        // Angles run clockwise from the right, so a sweep of 180 from 180 covers the upper half of
        // the oval; the fill closes it with a straight line at y = 0.19.
        using var hair = Shapes.Build(b => b.AddArc(new SKRect(0.1f, 0.04f, 0.46f, 0.34f), 180f, 180f));
        Paint.Fill(c, hair, Paint.Hex("#221510"));
        using var eye = Shapes.Ellipse(0.35f, 0.24f, 0.02f, 0.025f);
        Paint.Fill(c, eye, Paint.Hex("#1a0f0a"));
    }

    private static void DrawBall(SKCanvas c)
    {
        using var ball = Shapes.Ellipse(0.14f, 0.14f, 0.13f, 0.13f);
        Paint.FillVertical(c, ball, 0f, Paint.Hex("#f3eee2"), 0.28f, Paint.Hex("#bdb4a2"));
        foreach (var (x, y) in new[] { (0.14f, 0.12f), (0.06f, 0.2f), (0.22f, 0.2f), (0.07f, 0.06f), (0.21f, 0.06f) })
        {
            using var patch = Shapes.Ellipse(x, y, 0.035f, 0.032f);
            Paint.Fill(c, patch, Paint.Hex("#3a3532"));
        }
    }

    private static void DrawWave(SKCanvas c)
    {
        for (var i = 0; i < 3; i++)
        {
            var r = 0.12f + i * 0.08f;
            // The arc covers 220 to 320 degrees, centred on 270, which points straight up. Around
            // the bottom middle of the picture the radii grow 0.12, 0.20, 0.28 while the alpha
            // drops 230, 180, 130, so the ripple fades outwards.
            using var arc = Shapes.Build(b => b.AddArc(new SKRect(0.25f - r, 0.4f - r, 0.25f + r, 0.4f + r), 220f, 100f));
            Paint.Stroke(c, arc, new SKColor(255, 244, 214, (byte)(230 - i * 50)), 0.035f);
        }
    }

    /// <summary>The round marker of everything that can be used: a soft white disc with a brown glyph.</summary>
    private static void Icon(SKCanvas c, Action<SKCanvas> glyph)
    {
        // Lies 0.02 lower than the disc and is wider, so it shows around it as a shadow, mostly
        // below.
        Paint.Glow(c, 0.3f, 0.32f, 0.3f, new SKColor(0, 0, 0, 60), new SKColor(0, 0, 0, 0));
        using var disc = Shapes.Ellipse(0.3f, 0.3f, 0.25f, 0.25f);
        Paint.FillVertical(c, disc, 0.05f, Paint.Hex("#ffffff"), 0.55f, Paint.Hex("#efe7d8"));
        // Comes last so that the disc does not cover it. A glyph draws in the same 0.6 square and
        // has to stay inside the disc, which spans 0.05 to 0.55 on both axes.
        glyph(c);
    }

    private static void DrawEye(SKCanvas c)
    {
        using var eye = Shapes.Build(b =>
        {
            b.MoveTo(0.12f, 0.3f);
            // The controls at 0.12 and 0.48 pull the lids only halfway, to y = 0.21 and 0.39,
            // which leaves 0.03 above and below the pupil at 0.24 to 0.36.
            b.QuadTo(0.3f, 0.12f, 0.48f, 0.3f);
            b.QuadTo(0.3f, 0.48f, 0.12f, 0.3f);
            b.Close();
        });
        Paint.Fill(c, eye, Paint.Hex("#6b4429"));
        using var pupil = Shapes.Ellipse(0.3f, 0.3f, 0.06f, 0.06f);
        Paint.Fill(c, pupil, Paint.Hex("#ffffff"));
    }

    private static void DrawCupGlyph(SKCanvas c)
    {
        using var cup = Shapes.Build(b =>
        {
            b.MoveTo(0.17f, 0.26f);
            b.LineTo(0.43f, 0.26f);
            b.QuadTo(0.42f, 0.44f, 0.3f, 0.44f);
            b.QuadTo(0.18f, 0.44f, 0.17f, 0.26f);
            b.Close();
        });
        Paint.Fill(c, cup, Paint.Hex("#6b4429"));
        foreach (var x in new[] { 0.25f, 0.34f })
        {
            using var steam = Shapes.Build(b => { b.MoveTo(x, 0.22f); b.QuadTo(x + 0.04f, 0.18f, x, 0.13f); });
            Paint.Stroke(c, steam, Paint.Hex("#a07850"), 0.025f);
        }
    }

    private static void DrawArrow(SKCanvas c)
    {
        using var arrow = Shapes.Build(b =>
        {
            // The arrow points right and is symmetric about y = 0.3, the disc's centre: the shaft
            // spans 0.26 to 0.34, the head 0.17 to 0.43.
            b.MoveTo(0.14f, 0.26f);
            b.LineTo(0.32f, 0.26f);
            b.LineTo(0.32f, 0.17f);
            b.LineTo(0.47f, 0.3f);
            b.LineTo(0.32f, 0.43f);
            b.LineTo(0.32f, 0.34f);
            b.LineTo(0.14f, 0.34f);
            b.Close();
        });
        Paint.Fill(c, arrow, Paint.Hex("#6b4429"));
    }

    /// <summary>The night over the yard: deep violet above, a last orange glow at the horizon.</summary>
    private static void DrawEveningSky(SKCanvas c)
    {
        var (w, h) = (EveningSkySize.X, EveningSkySize.Y);
        using var sky = Shapes.Build(b => b.AddRect(new SKRect(0, 0, w, h), SKPathDirection.Clockwise));
        // With h = 13 the colour stops fall at 0, 5.85, 10.4 and 13, so the orange blends in only
        // over the lowest fifth.
        Paint.FillLinear(c, sky, new SKPoint(0, 0), new SKPoint(0, h),
            new[] { Paint.Hex("#0d0b24"), Paint.Hex("#1f1a48"), Paint.Hex("#4a2f6a"), Paint.Hex("#c0603e") }, new[] { 0f, 0.45f, 0.8f, 1f });
        for (var i = 0; i < 260; i++)
        {
            // Stars end at 9.75 of 13, above the stop at 10.4 where the orange begins. Salts 10 to
            // 13 are used neither by the wall nor by the floor.
            var y = ArtNoise.Range(i, 11, 0f, h * 0.75f);
            var r = ArtNoise.Range(i, 12, 0.01f, 0.03f);
            using var star = Shapes.Ellipse(ArtNoise.Range(i, 10, 0f, w), y, r, r);
            Paint.Fill(c, star, new SKColor(255, 250, 230, (byte)ArtNoise.Range(i, 13, 90f, 240f)));
        }
    }
}
