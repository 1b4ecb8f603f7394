/*
 * Registers the player's pictures in an art library and holds the drawing code for them. Ensure is
 * the entry point: it hands the library a name, a size, an anchor vector and a drawing callback
 * per picture, and the callbacks paint through Shapes and Paint. Callbacks use the same units as
 * the registered size, with y growing downward as Skia does, so a size and its drawing must change
 * together. The only state kept between calls is what the library itself holds.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;

namespace Zell;

/// <summary>The girl's small pictures and the props she handles: her shadow, the coffee bubble, a crate, a throwing rock, a jump arrow, a charge bar and a low rock ledge.</summary>
public static class PlayerArt
{
    public const string Shadow = "player/shadow";
    public const string Coffee = "player/coffee";
    public const string Crate = "player/crate";
    public const string CrateLit = "player/crate-lit";
    public const string Rock = "player/rock";
    public const string JumpArrow = "player/jump-arrow";
    public const string Ledge = "player/ledge";
    public const string MeterBack = "player/meter-back";
    public const string MeterFill = "player/meter-fill";
    public const string MeterMark = "player/meter-mark";
    public const string Atlas = "player";

    public static void Ensure(ArtLibrary art)
    {
        // Shadow is registered first, so its presence stands for the whole set and a repeated call
        // returns at once. No other code may register that name beforehand, or the rest of the set
        // would be skipped.
        if (art.Contains(Shadow)) return;
        // The outer colour repeats the inner red, green and blue with alpha 0, so the fade changes
        // opacity alone and does not shift in hue.
        art.Register(new VectorArt(Shadow, new Vector2(1.3f, 0.3f), new Vector2(0.5f, 0.5f),
            c => Paint.Glow(c, 0.65f, 0.15f, 0.65f, new SKColor(40, 24, 10, 110), new SKColor(40, 24, 10, 0)), Atlas));
        art.Register(new VectorArt(Coffee, new Vector2(0.8f, 0.8f), new Vector2(0.5f, 0f), DrawCoffee, Atlas));
        art.Register(new VectorArt(Crate, new Vector2(1.3f, 1.1f), new Vector2(0.5f, 0f), c => DrawCrate(c, false), Atlas));
        art.Register(new VectorArt(CrateLit, new Vector2(1.3f, 1.1f), new Vector2(0.5f, 0f), c => DrawCrate(c, true), Atlas));
        art.Register(HeldArt.Rock(Rock, 0.11f, Atlas));
        art.Register(new VectorArt(JumpArrow, new Vector2(0.9f, 0.6f), new Vector2(0.5f, 0.5f), DrawArrow, Atlas));
        // The corner radius of 0.09 is half the height of 0.18, which makes the ends full half
        // circles.
        art.Register(new VectorArt(MeterBack, new Vector2(1.2f, 0.18f), new Vector2(0f, 0.5f), c =>
        {
            using var bar = Shapes.Build(b => b.AddRoundRect(new SKRect(0f, 0f, 1.2f, 0.18f), 0.09f, 0.09f, SKPathDirection.Clockwise));
            Paint.Fill(c, bar, new SKColor(60, 36, 20, 170));
            Paint.Stroke(c, bar, new SKColor(255, 240, 210, 220), 0.025f);
        }, Atlas));
        // Lower than the back bar, 0.12 against 0.18, so centred on it the fill leaves 0.03 free
        // above and below. It shares the back bar's anchor vector, which differs from the other
        // pictures here; change both together to keep the two aligned.
        art.Register(new VectorArt(MeterFill, new Vector2(1.2f, 0.12f), new Vector2(0f, 0.5f), c =>
        {
            using var bar = Shapes.Build(b => b.AddRoundRect(new SKRect(0.02f, 0f, 1.18f, 0.12f), 0.06f, 0.06f, SKPathDirection.Clockwise));
            Paint.FillLinear(c, bar, new SKPoint(0, 0), new SKPoint(1.2f, 0), new[] { Paint.Hex("#f7d070"), Paint.Hex("#f29a2e") });
        }, Atlas));
        // At 0.3 high the mark is taller than the 0.18 back bar, so centred on it the mark stands
        // out 0.06 at top and bottom.
        art.Register(new VectorArt(MeterMark, new Vector2(0.06f, 0.3f), new Vector2(0.5f, 0.5f), c =>
        {
            using var mark = Shapes.Build(b => b.AddRect(new SKRect(0f, 0f, 0.06f, 0.3f)));
            Paint.Fill(c, mark, new SKColor(255, 250, 240, 240));
        }, Atlas));
        art.Register(new VectorArt(Ledge, new Vector2(5f, 1.2f), new Vector2(0.5f, 0f), DrawLedge, Atlas));
    }

    private static void DrawCoffee(SKCanvas c)
    {
        using var bubble = Shapes.Ellipse(0.4f, 0.33f, 0.36f, 0.3f);
        Paint.Fill(c, bubble, new SKColor(255, 250, 238, 235));
        // The tail's two upper corners lie inside the bubble, whose lowest point is y 0.63, so the
        // two fills join without a gap. Only the tip at 0.78 hangs clear.
        using var tail = Shapes.Build(b =>
        {
            b.MoveTo(0.34f, 0.58f);
            b.LineTo(0.4f, 0.78f);
            b.LineTo(0.5f, 0.6f);
            b.Close();
        });
        Paint.Fill(c, tail, new SKColor(255, 250, 238, 235));
        using var cup = Shapes.Build(b =>
        {
            b.MoveTo(0.24f, 0.3f);
            b.LineTo(0.56f, 0.3f);
            b.CubicTo(0.56f, 0.46f, 0.5f, 0.5f, 0.4f, 0.5f);
            b.CubicTo(0.3f, 0.5f, 0.24f, 0.46f, 0.24f, 0.3f);
            b.Close();
        });
        Paint.Fill(c, cup, Paint.Hex("#f4efe4"));
        Paint.Stroke(c, cup, Paint.Hex("#7a4a2a"), 0.025f);
        using var band = Shapes.Build(b => { b.MoveTo(0.255f, 0.38f); b.LineTo(0.545f, 0.38f); });
        Paint.Stroke(c, band, Paint.Hex("#3e6fa8"), 0.03f);
        // Centre 0.4 and half width 0.16 span x 0.24 to 0.56, exactly the cup's opening. It is
        // painted after the cup's outline so that it covers the straight line across the top.
        using var brim = Shapes.Ellipse(0.4f, 0.3f, 0.16f, 0.035f);
        Paint.Fill(c, brim, Paint.Hex("#4a2a18"));
        foreach (var x in new[] { 0.34f, 0.46f })
        {
            using var steam = Shapes.Build(b =>
            {
                b.MoveTo(x, 0.25f);
                // The control points pull first left and then right by 0.04, giving an S curve
                // that ends straight above its start.
                b.CubicTo(x - 0.04f, 0.2f, x + 0.04f, 0.15f, x, 0.1f);
            });
            Paint.Stroke(c, steam, new SKColor(140, 120, 100, 170), 0.02f);
        }
    }

    /// <summary>A wooden crate; lit, its frame glows warm to show she can take hold of it.</summary>
    private static void DrawCrate(SKCanvas c, bool lit)
    {
        var wood = Paint.Hex("#a86f3e");
        var dark = Paint.Hex("#6e4525");
        using var box = Shapes.Build(b => b.AddRect(new SKRect(0.02f, 0.02f, 1.28f, 1.08f)));
        Paint.FillLinear(c, box, new SKPoint(0, 0), new SKPoint(1.3f, 1.1f), new[] { Paint.Hex("#c28a55"), wood, Paint.Hex("#8e5a30") });
        for (var i = 1; i < 4; i++)
        {
            // The step of 0.265 is a quarter of the box height of 1.06, so seams at 0.285, 0.55
            // and 0.815 divide it into four equal boards.
            var y = 0.02f + i * 0.265f;
            using var seam = Shapes.Build(b => { b.MoveTo(0.04f, y); b.LineTo(1.26f, y); });
            Paint.Stroke(c, seam, dark.WithAlpha(150), 0.018f);
        }
        using var brace = Shapes.Build(b => { b.MoveTo(0.12f, 1.0f); b.LineTo(1.18f, 0.1f); });
        Paint.Stroke(c, brace, Paint.Hex("#8a5630"), 0.11f);
        // Drawn after the seams and the brace because its 0.09 wide stroke hides their ends.
        using var frame = Shapes.Build(b => b.AddRect(new SKRect(0.06f, 0.06f, 1.24f, 1.04f)));
        Paint.Stroke(c, frame, dark, 0.09f);
        // Lit and unlit crates share all the drawing up to here and have the same size, so
        // swapping one for the other changes nothing but the warm rim.
        if (!lit) return;
        using var glow = Shapes.Build(b => b.AddRect(new SKRect(0.03f, 0.03f, 1.27f, 1.07f)));
        Paint.Stroke(c, glow, new SKColor(255, 228, 150, 220), 0.04f);
    }

    private static void DrawArrow(SKCanvas c)
    {
        // The outline is symmetric about y 0.3, half the picture's height, and points to the
        // right. Any other direction has to come from how the picture is placed.
        using var arrow = Shapes.Build(b =>
        {
            b.MoveTo(0.05f, 0.2f);
            b.LineTo(0.5f, 0.2f);
            b.LineTo(0.5f, 0.05f);
            b.LineTo(0.86f, 0.3f);
            b.LineTo(0.5f, 0.55f);
            b.LineTo(0.5f, 0.4f);
            b.LineTo(0.05f, 0.4f);
            b.Close();
        });
        Paint.Fill(c, arrow, new SKColor(255, 236, 170, 230));
        Paint.Stroke(c, arrow, Paint.Hex("#b8742a"), 0.035f);
    }

    private static void DrawLedge(SKCanvas c)
    {
        // The points run once around the outline: up the left side, along the top, then back along
        // the underside. Keep that order when editing, or the outline crosses itself.
        using var slab = Shapes.Blob(new SKPoint[]
        {
            new(0.1f, 0.9f), new(0.3f, 0.25f), new(1.4f, 0.05f), new(3.0f, 0.12f), new(4.6f, 0.2f), new(4.95f, 0.8f),
            new(4.2f, 1.15f), new(2.5f, 1.1f), new(0.9f, 1.18f),
        });
        Paint.FillLinear(c, slab, new SKPoint(0, 0), new SKPoint(0, 1.2f), new[] { Paint.Hex("#9a8c7a"), Paint.Hex("#7a6d5e"), Paint.Hex("#5a4f44") }, new[] { 0f, 0.5f, 1f });
        // No clip is set here, so the crack's points must themselves stay within the slab.
        using var crack = Shapes.Build(b => { b.MoveTo(1.6f, 0.3f); b.LineTo(1.8f, 0.7f); b.LineTo(1.7f, 1.0f); });
        Paint.Stroke(c, crack, Paint.Hex("#4a4038").WithAlpha(160), 0.03f);
    }
}
