/*
 * Holds the names, shared measurements and painters of the schoolroom scene, and registers them
 * with an art library through Ensure. Each painter works in local coordinates from the top left, y
 * downward, and layers its shapes from back to front, so moving a fill changes what covers what.
 * Chalk outlines and marks go through ChalkStroke, and timber surfaces get their streaks from
 * WoodGrain. The pad, button, slate and grain sizes depend on one another, so the public
 * measurements have to be changed together. Scatter comes from ArtNoise, called with an index and
 * a salt that differs for each property.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;

namespace Zell;

/// <summary>
/// The schoolroom of the math slate: the plastered wall with its window and abacus, the slate in
/// its wooden frame with the chalk tray, the two chalk pads, the green check and red cross in
/// chalk, the chalk washes of the pads' highlights and the grain that makes writing look chalky.
/// </summary>
public static class SchoolArt
{
    public const string Wall = "school/wall";
    public const string Slate = "school/slate";
    public const string DigitPad = "school/digit-pad";
    public const string ConfirmPad = "school/confirm-pad";
    public const string Check = "school/chalk-check";
    public const string Cross = "school/chalk-cross";
    public const string Wash = "school/chalk-wash";
    public const string EntryWash = "school/chalk-entry-wash";
    public const string DigitRing = "school/chalk-ring-digit";
    public const string ConfirmRing = "school/chalk-ring-confirm";
    public const string Grain = "school/chalk-grain";
    public const string Atlas = "school";
    public const string WallAtlas = "school-wall";

    public static readonly Vector2 WallSize = new(26f, 13.5f);
    /// <summary>
    /// The height exceeds FrameHeight by 0.5, which leaves room for the tray: its ledge reaches
    /// down to 7.34 of the 7.6 units.
    /// </summary>
    public static readonly Vector2 SlateSize = new(13.6f, 7.6f);

    /// <summary>Height of the slate's frame without the chalk tray below it.</summary>
    public const float FrameHeight = 7.1f;

    /// <summary>
    /// Thickness of the wooden border on all four sides. DrawSlate insets the board by it, giving a
    /// writing area from 0.3 to 13.3 across and 0.3 to 6.8 down.
    /// </summary>
    public const float FrameWidth = 0.3f;
    public static readonly Vector2 DigitPadSize = new(7.75f, 3.1f);
    public static readonly Vector2 ConfirmPadSize = new(2.8f, 3.1f);
    /// <summary>
    /// Equals the writing area inside the frame: 13.6 - 2 * 0.3 = 13 wide and 7.1 - 2 * 0.3 = 6.5
    /// high. A change to the slate's width, FrameHeight or FrameWidth needs the same change here,
    /// or the grain no longer matches the board.
    /// </summary>
    public static readonly Vector2 GrainSize = new(13f, 6.5f);
    /// <summary>
    /// One cell of the five by two digit pad, 1.55 units square. Static fields are initialised in
    /// textual order, so this line must stay below DigitPadSize; above it, the pad size would still
    /// be zero and so would the button. The 5 and 2 must match the columns and rows Ensure passes
    /// to DrawPad.
    /// </summary>
    public static readonly Vector2 DigitButton = new(DigitPadSize.X / 5, DigitPadSize.Y / 2);
    /// <summary>
    /// One of the two stacked confirm cells, 2.8 by 1.55 units, as tall as a digit button because
    /// both pads are 3.1 high. It must stay below ConfirmPadSize for the same reason of
    /// initialisation order.
    /// </summary>
    public static readonly Vector2 ConfirmButton = new(ConfirmPadSize.X, ConfirmPadSize.Y / 2);

    /// <summary>The slate's green-black, which the grain speckles with.</summary>
    public static readonly SKColor SlateColor = Paint.Hex("#27332f");

    public static readonly SKColor ChalkWhite = Paint.Hex("#f2efe4");

    /// <summary>Height of the chalk line that divides the sum from the pads, down from the top of the frame.</summary>
    public const float DividerFromTop = 2.7f;

    public static void Ensure(ArtLibrary art)
    {
        // The slate's name stands for the whole set: once it is present, nothing below runs again,
        // including EffectArt.Register. Repeated calls on the same library therefore do nothing,
        // but registering that name elsewhere first would leave the other entries out.
        if (art.Contains(Slate)) return;
        art.Register(new VectorArt(Wall, WallSize, new Vector2(0.5f, 0.5f), DrawWall, WallAtlas));
        art.Register(new VectorArt(Slate, SlateSize, new Vector2(0.5f, 0.5f), DrawSlate, Atlas));
        art.Register(new VectorArt(DigitPad, DigitPadSize, new Vector2(0.5f, 0.5f), c => DrawPad(c, DigitPadSize, 5, 2, 1), Atlas));
        art.Register(new VectorArt(ConfirmPad, ConfirmPadSize, new Vector2(0.5f, 0.5f), DrawConfirmPad, Atlas));
        art.Register(new VectorArt(Check, new Vector2(1.6f, 1.6f), new Vector2(0.5f, 0.5f), DrawCheck, Atlas));
        art.Register(new VectorArt(Cross, new Vector2(1.6f, 1.6f), new Vector2(0.5f, 0.5f), DrawCross, Atlas));
        art.Register(new VectorArt(Wash, new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), c => DrawWash(c, SKColors.White), Atlas));
        // This wash has its faintness built in with alpha 60, while the plain wash above is drawn
        // in opaque white.
        art.Register(new VectorArt(EntryWash, new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), c => DrawWash(c, Paint.Hex("#ffe9a0").WithAlpha(60)), Atlas));
        art.Register(new VectorArt(DigitRing, DigitButton, new Vector2(0.5f, 0.5f), c => DrawRing(c, DigitButton), Atlas));
        art.Register(new VectorArt(ConfirmRing, ConfirmButton, new Vector2(0.5f, 0.5f), c => DrawRing(c, ConfirmButton), Atlas));
        art.Register(new VectorArt(Grain, GrainSize, new Vector2(0.5f, 0.5f), DrawGrain, Atlas));
        EffectArt.Register(art);
    }

    // ---- the room ----

    private static void DrawWall(SKCanvas canvas)
    {
        var (w, h) = (WallSize.X, WallSize.Y);
        using var all = Shapes.Build(b => b.AddRect(new SKRect(0, 0, w, h)));
        Paint.FillVertical(canvas, all, 0, Paint.Hex("#e2c596"), h, Paint.Hex("#c99f6c"));
        // Faint blotches break up the flat plaster, alternating white and brown by even and odd
        // index. Some reach below the wainscot's top at 10.6, so the lower wall has to be painted
        // after this loop to cover them.
        for (var i = 0; i < 70; i++)
        {
            var x = ArtNoise.Range(i, 1, 0, w);
            var y = ArtNoise.Range(i, 2, 0, h * 0.8f);
            var tone = (i % 2 == 0 ? SKColors.White : Paint.Hex("#8a5f36")).WithAlpha((byte)ArtNoise.Range(i, 5, 10, 22));
            canvas.Save();
            canvas.Translate(x, y);
            // Scaling after the translate stretches the round glow sideways about its own centre;
            // in the other order its x position would be stretched as well. Save and Restore keep
            // both from carrying over to the next blotch.
            canvas.Scale(ArtNoise.Range(i, 3, 1.5f, 2.8f), 1f);
            Paint.Glow(canvas, 0, 0, ArtNoise.Range(i, 4, 0.4f, 1.1f), tone, tone.WithAlpha(0));
            canvas.Restore();
        }
        // Painted wainscot and the floor below it.
        const float wainscot = 10.6f, floor = 12.7f;
        using var lower = Shapes.Build(b => b.AddRect(new SKRect(0, wainscot, w, h)));
        // The rectangle runs to the bottom of the wall but its gradient ends at the floor line,
        // because the boards painted below cover the rest.
        Paint.FillVertical(canvas, lower, wainscot, Paint.Hex("#4b8a83"), floor, Paint.Hex("#356a65"));
        using var rail = Shapes.Build(b => b.AddRect(new SKRect(0, wainscot - 0.14f, w, wainscot + 0.06f)));
        Paint.Fill(canvas, rail, Paint.Hex("#7b5234"));
        using var boards = Shapes.Build(b => b.AddRect(new SKRect(0, floor, w, h)));
        Paint.FillVertical(canvas, boards, floor, Paint.Hex("#8c5d39"), h, Paint.Hex("#6a4329"));
        DrawWindow(canvas, 2.4f, 2.6f);
        DrawLightShaft(canvas);
        DrawAbacus(canvas, w / 2 + 7.1f, 3.4f);
    }

    private static void DrawWindow(SKCanvas canvas, float x, float y)
    {
        const float ww = 2.6f, wh = 3.6f;
        // The frame is a solid slab 0.2 larger than the opening on each side. The sky painted over
        // its middle leaves only the border visible.
        using var frame = Shapes.Build(b => b.AddRoundRect(new SKRect(x - 0.2f, y - 0.2f, x + ww + 0.2f, y + wh + 0.2f), 0.1f, 0.1f));
        Paint.Fill(canvas, frame, Paint.Hex("#6e4a2f"));
        using var sky = Shapes.Build(b => b.AddRect(new SKRect(x, y, x + ww, y + wh)));
        Paint.FillVertical(canvas, sky, y, Paint.Hex("#8fc6e6"), y + wh, Paint.Hex("#f3e1b5"));
        // The ridge is built in the window's own coordinates, starting at 0, which is why the
        // canvas is moved to x, y just for its fill. The other shapes here already include x and
        // y.
        using var hills = Shapes.Ridge(ww, wh, t => wh * 0.72f - 0.35f * MathF.Sin(t * 2.1f + 0.4f), 0.05f);
        canvas.Save();
        canvas.Translate(x, y);
        Paint.Fill(canvas, hills, Paint.Hex("#b78a4f"));
        canvas.Restore();
        Paint.Glow(canvas, x + ww * 0.7f, y + 0.9f, 0.8f, Paint.Hex("#fff7d6"), Paint.Hex("#fff7d6").WithAlpha(0));
        // The crossbars come after sky, hills and glow so that they pass in front of the view.
        using var bars = Shapes.Build(b =>
        {
            b.AddRect(new SKRect(x + ww / 2 - 0.06f, y, x + ww / 2 + 0.06f, y + wh));
            b.AddRect(new SKRect(x, y + wh / 2 - 0.06f, x + ww, y + wh / 2 + 0.06f));
        });
        Paint.Fill(canvas, bars, Paint.Hex("#6e4a2f"));
        using var sill = Shapes.Build(b => b.AddRect(new SKRect(x - 0.4f, y + wh + 0.15f, x + ww + 0.4f, y + wh + 0.4f)));
        Paint.Fill(canvas, sill, Paint.Hex("#8a5e3b"));
    }

    private static void DrawLightShaft(SKCanvas canvas)
    {
        using var shaft = Shapes.Build(b =>
        {
            // The top corners follow the window placed by DrawWall: it starts at x = 2.4, y = 2.6
            // and is 2.6 wide, so it ends at 5.0. Moving the window means moving these points as
            // well. The lower corners lie on the wall's bottom edge at 13.5.
            b.MoveTo(2.4f, 2.6f);
            b.LineTo(5.0f, 2.6f);
            b.LineTo(13.5f, 13.5f);
            b.LineTo(6.5f, 13.5f);
            b.Close();
        });
        Paint.FillLinear(canvas, shaft, new SKPoint(3.5f, 2.6f), new SKPoint(9f, 13.5f),
            new[] { Paint.Hex("#fff3c8").WithAlpha(70), Paint.Hex("#fff3c8").WithAlpha(0) });
    }

    private static void DrawAbacus(SKCanvas canvas, float x, float y)
    {
        const float aw = 2.2f, ah = 2.6f;
        using var frame = Shapes.Build(b =>
        {
            b.AddRect(new SKRect(x, y, x + 0.16f, y + ah));
            b.AddRect(new SKRect(x + aw - 0.16f, y, x + aw, y + ah));
            b.AddRect(new SKRect(x - 0.1f, y, x + aw + 0.1f, y + 0.18f));
            b.AddRect(new SKRect(x - 0.1f, y + ah - 0.18f, x + aw + 0.1f, y + ah));
        });
        Paint.Fill(canvas, frame, Paint.Hex("#7b5234"));
        string[] colours = { "#d2452f", "#f0a53c", "#f6d34a", "#6fae4f", "#4a8fcf" };
        for (var row = 0; row < 5; row++)
        {
            var ry = y + 0.5f + row * 0.4f;
            using var rod = Shapes.Build(b => { b.MoveTo(x + 0.16f, ry); b.LineTo(x + aw - 0.16f, ry); });
            Paint.Stroke(canvas, rod, Paint.Hex("#5b3a26"), 0.04f);
            // The rows hold 3, 4, 5, 3 and 4 beads, from the remainder of the row number.
            var beads = 3 + row % 3;
            for (var k = 0; k < beads; k++)
            {
                // The last bead is pushed 0.5 to the right, as if slid along the rod. The fullest
                // row just fits: its fifth bead is centred at 0.34 + 1.04 + 0.5 = 1.88 and ends at
                // 2.00, short of the post at 2.04. More beads or wider spacing would run into the
                // frame.
                var bx = x + 0.34f + k * 0.26f + (k >= beads - 1 ? 0.5f : 0f);
                using var bead = Shapes.Ellipse(bx, ry, 0.12f, 0.15f);
                Paint.Fill(canvas, bead, Paint.Hex(colours[row]));
                Paint.Glow(canvas, bx - 0.04f, ry - 0.05f, 0.05f, SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0));
            }
        }
        using var nail = Shapes.Ellipse(x + aw / 2, y - 0.35f, 0.06f, 0.06f);
        using var cord = Shapes.Build(b => { b.MoveTo(x + 0.1f, y); b.LineTo(x + aw / 2, y - 0.35f); b.LineTo(x + aw - 0.1f, y); });
        Paint.Stroke(canvas, cord, Paint.Hex("#5b3a26"), 0.03f);
        // Filled after the cord is stroked, so the nail head covers the cord's peak.
        Paint.Fill(canvas, nail, Paint.Hex("#3a2a20"));
    }

    // ---- the slate ----

    private static void DrawSlate(SKCanvas canvas)
    {
        var w = SlateSize.X;
        const float f = FrameWidth;
        using var shadow = Shapes.Build(b => b.AddRoundRect(new SKRect(0.08f, 0.14f, w - 0.02f, FrameHeight + 0.06f), 0.16f, 0.16f));
        Paint.Fill(canvas, shadow, SKColors.Black.WithAlpha(60));
        using var frame = Shapes.Build(b => b.AddRoundRect(new SKRect(0, 0, w, FrameHeight), 0.14f, 0.14f));
        Paint.FillLinear(canvas, frame, new SKPoint(0, 0), new SKPoint(0, FrameHeight),
            new[] { Paint.Hex("#a8754a"), Paint.Hex("#8a5b37"), Paint.Hex("#6f4529") });
        // Streaks are laid over the whole frame area, and the bevel and board then hide those in
        // the middle, leaving grain on the border only.
        WoodGrain(canvas, new SKRect(0, 0, w, FrameHeight), 60);
        var inner = new SKRect(f, f, w - f, FrameHeight - f);
        // Reaches 0.05 beyond the board on each side, so a thin dark edge remains once the board
        // is filled over it.
        using var bevel = Shapes.Build(b => b.AddRect(new SKRect(inner.Left - 0.05f, inner.Top - 0.05f, inner.Right + 0.05f, inner.Bottom + 0.05f)));
        Paint.Fill(canvas, bevel, Paint.Hex("#4e321f"));
        using var board = Shapes.Build(b => b.AddRect(inner));
        Paint.FillLinear(canvas, board, new SKPoint(inner.Left, inner.Top), new SKPoint(inner.Right, inner.Bottom),
            new[] { Paint.Hex("#33423c"), SlateColor, Paint.Hex("#222c29") });
        canvas.Save();
        // The stretched clouds and some ghost strokes run past the board, and the clip keeps them
        // off the wood. It has to be undone before DrawTray, whose ledge lies outside this
        // rectangle.
        canvas.ClipRect(inner);
        RubbedChalk(canvas, inner);
        canvas.Restore();
        // Can be used directly as a y coordinate because the frame's top edge is at 0.
        var divider = DividerFromTop;
        using var line = Shapes.Build(b =>
        {
            b.MoveTo(inner.Left + 0.5f, divider);
            b.QuadTo(w / 2, divider + 0.05f, inner.Right - 0.5f, divider - 0.02f);
        });
        ChalkStroke(canvas, line, ChalkWhite.WithAlpha(110), 0.05f, 3);
        DrawTray(canvas, w);
    }

    /// <summary>Old sums rubbed out: soft clouds of chalk and the ghosts of strokes.</summary>
    private static void RubbedChalk(SKCanvas canvas, SKRect inner)
    {
        for (var i = 0; i < 26; i++)
        {
            var x = ArtNoise.Range(i, 11, inner.Left, inner.Right);
            var y = ArtNoise.Range(i, 12, inner.Top, inner.Bottom);
            var r = ArtNoise.Range(i, 13, 0.6f, 1.8f);
            canvas.Save();
            canvas.Translate(x, y);
            canvas.Scale(ArtNoise.Range(i, 14, 1.4f, 2.6f), 1f);
            Paint.Glow(canvas, 0, 0, r, SKColors.White.WithAlpha((byte)ArtNoise.Range(i, 15, 8, 20)), SKColors.White.WithAlpha(0));
            canvas.Restore();
        }
        for (var i = 0; i < 14; i++)
        {
            // The right margin of 1.5 is slightly less than the longest stroke of 1.6, so a ghost
            // can overrun by 0.1 and relies on the caller's clip.
            var x = ArtNoise.Range(i, 21, inner.Left + 0.5f, inner.Right - 1.5f);
            var y = ArtNoise.Range(i, 22, inner.Top + 0.4f, inner.Bottom - 0.4f);
            using var ghost = Shapes.Build(b =>
            {
                b.MoveTo(x, y);
                b.CubicTo(x + 0.3f, y - 0.4f, x + 0.7f, y + 0.4f, x + ArtNoise.Range(i, 23, 0.8f, 1.6f), y - 0.1f);
            });
            // A single pass at alpha 18 keeps the ghosts far fainter than the divider, which gets
            // three passes at 110.
            ChalkStroke(canvas, ghost, ChalkWhite.WithAlpha(18), 0.07f, 1);
        }
    }

    private static void DrawTray(SKCanvas canvas, float w)
    {
        // Starts 0.12 above the frame's lower edge, at 6.98, so the ledge overlaps the wood with
        // no gap between them.
        var top = FrameHeight - 0.12f;
        using var ledge = Shapes.Build(b => b.AddRoundRect(new SKRect(0.4f, top, w - 0.4f, top + 0.36f), 0.06f, 0.06f));
        Paint.FillVertical(canvas, ledge, top, Paint.Hex("#b07c50"), top + 0.36f, Paint.Hex("#6f4529"));
        WoodGrain(canvas, new SKRect(0.4f, top, w - 0.4f, top + 0.36f), 8);
        using var lip = Shapes.Build(b => b.AddRect(new SKRect(0.4f, top + 0.3f, w - 0.4f, top + 0.36f)));
        Paint.Fill(canvas, lip, Paint.Hex("#4e321f"));
        // Two sticks of chalk and the felt eraser on the ledge.
        ChalkStick(canvas, 2.2f, top - 0.02f, 0.9f, ChalkWhite);
        ChalkStick(canvas, 3.3f, top + 0.01f, 0.55f, Paint.Hex("#f6d38a"));
        using var felt = Shapes.Build(b => b.AddRoundRect(new SKRect(w - 3.6f, top - 0.2f, w - 2.3f, top + 0.02f), 0.05f, 0.05f));
        Paint.Fill(canvas, felt, Paint.Hex("#c9c3b4"));
        // The wooden back is 0.05 wider than the felt at both ends and overlaps its top by 0.04,
        // so it must be painted second.
        using var block = Shapes.Build(b => b.AddRoundRect(new SKRect(w - 3.65f, top - 0.34f, w - 2.25f, top - 0.16f), 0.06f, 0.06f));
        Paint.FillVertical(canvas, block, top - 0.34f, Paint.Hex("#a8754a"), top - 0.16f, Paint.Hex("#7b5234"));
    }

    private static void ChalkStick(SKCanvas canvas, float x, float bottom, float length, SKColor colour)
    {
        using var stick = Shapes.Build(b => b.AddRoundRect(new SKRect(x, bottom - 0.13f, x + length, bottom), 0.06f, 0.06f));
        Paint.FillVertical(canvas, stick, bottom - 0.13f, colour, bottom, colour.WithAlpha(200));
    }

    private static void WoodGrain(SKCanvas canvas, SKRect area, int lines)
    {
        canvas.Save();
        canvas.ClipRect(area);
        for (var i = 0; i < lines; i++)
        {
            var y = ArtNoise.Range(i, 31, area.Top, area.Bottom);
            // Starting up to 1 unit left of the area lets streaks enter from the edge instead of
            // all beginning inside it. They can also overrun on the right, and the clip set above
            // trims both ends.
            var x = ArtNoise.Range(i, 32, area.Left - 1f, area.Right);
            var len = ArtNoise.Range(i, 33, 1.5f, 5f);
            using var grain = Shapes.Build(b =>
            {
                b.MoveTo(x, y);
                b.CubicTo(x + len * 0.3f, y + 0.03f, x + len * 0.6f, y - 0.03f, x + len, y + 0.01f);
            });
            Paint.Stroke(canvas, grain, Paint.Hex("#3e2716").WithAlpha((byte)ArtNoise.Range(i, 34, 25, 70)), ArtNoise.Range(i, 35, 0.012f, 0.03f));
        }
        canvas.Restore();
    }

    // ---- chalk ----

    /// <summary>A hand-drawn chalk line: the path drawn a few times with a little wobble, each pass thin and half clear.</summary>
    public static void ChalkStroke(SKCanvas canvas, SKPath path, SKColor colour, float width, int passes)
    {
        for (var pass = 0; pass < passes; pass++)
        {
            // Each pass has its own seed (3, 10, 17 and so on), so the outlines wander apart
            // instead of repeating the same jitter. The deviation scales with the width, which
            // keeps thin lines from breaking up more than thick ones.
            using var wobble = SKPathEffect.CreateDiscrete(0.08f, width * 0.35f, (uint)(pass * 7 + 3));
            using var paint = new SKPaint
            {
                IsAntialias = true, Color = colour, Style = SKPaintStyle.Stroke, StrokeWidth = width * (1f - pass * 0.18f),
                StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, PathEffect = wobble,
            };
            canvas.DrawPath(path, paint);
        }
    }

    private static void DrawPad(SKCanvas canvas, Vector2 size, int columns, int rows, int salt)
    {
        var cell = new Vector2(size.X / columns, size.Y / rows);
        for (var c = 0; c < columns; c++)
        for (var r = 0; r < rows; r++)
        {
            // The index c * 7 + r is unique for each cell as long as there are at most seven rows.
            // The inset varies between about 0.10 and 0.14, so neighbouring boxes differ a little,
            // as if drawn by hand.
            var inset = 0.12f + ArtNoise.Range(c * 7 + r, salt, -0.02f, 0.02f);
            var rect = new SKRect(c * cell.X + inset, r * cell.Y + inset, (c + 1) * cell.X - inset, (r + 1) * cell.Y - inset);
            using var box = Shapes.Build(b => b.AddRoundRect(rect, 0.22f, 0.22f));
            ChalkStroke(canvas, box, ChalkWhite.WithAlpha(150), 0.06f, 3);
        }
    }

    private static void DrawConfirmPad(SKCanvas canvas)
    {
        var size = ConfirmPadSize;
        DrawPad(canvas, size, 1, 2, 2);
        var cx = size.X / 2;
        // A quarter and three quarters of the height are the centres of the two rows DrawPad has
        // just drawn: 0.775 and 2.325.
        var top = size.Y / 4;
        // The top button rubs out: a back arrow.
        using var arrow = Shapes.Build(b =>
        {
            b.MoveTo(cx + 0.6f, top);
            b.LineTo(cx - 0.55f, top);
            // A second MoveTo starts a separate stroke, so the arrowhead is not joined to the end
            // of the shaft.
            b.MoveTo(cx - 0.15f, top - 0.38f);
            b.LineTo(cx - 0.6f, top);
            b.LineTo(cx - 0.15f, top + 0.38f);
        });
        ChalkStroke(canvas, arrow, ChalkWhite.WithAlpha(235), 0.11f, 3);
        // The bottom button confirms: a tick.
        var bottom = size.Y * 3 / 4;
        using var tick = Shapes.Build(b =>
        {
            b.MoveTo(cx - 0.55f, bottom);
            b.LineTo(cx - 0.15f, bottom + 0.38f);
            b.LineTo(cx + 0.6f, bottom - 0.42f);
        });
        ChalkStroke(canvas, tick, ChalkWhite.WithAlpha(235), 0.12f, 3);
    }

    private static void DrawCheck(SKCanvas canvas)
    {
        using var tick = Shapes.Build(b =>
        {
            // The points keep clear of the 1.6 unit square's edges to leave room for half the
            // stroke width, 0.09, and the wobble on top of it.
            b.MoveTo(0.25f, 0.85f);
            b.QuadTo(0.5f, 1.05f, 0.62f, 1.3f);
            b.QuadTo(0.95f, 0.7f, 1.4f, 0.28f);
        });
        ChalkStroke(canvas, tick, Paint.Hex("#8ee07f"), 0.18f, 4);
    }

    private static void DrawCross(SKCanvas canvas)
    {
        using var cross = Shapes.Build(b =>
        {
            b.MoveTo(0.32f, 0.3f);
            b.QuadTo(0.8f, 0.75f, 1.3f, 1.32f);
            b.MoveTo(1.3f, 0.28f);
            b.QuadTo(0.75f, 0.8f, 0.3f, 1.3f);
        });
        ChalkStroke(canvas, cross, Paint.Hex("#f27a68"), 0.18f, 4);
    }

    /// <summary>A soft rubbed patch of chalk for highlights (faded further by the renderer).</summary>
    private static void DrawWash(SKCanvas canvas, SKColor colour)
    {
        using var patch = Shapes.Build(b => b.AddRoundRect(new SKRect(0.1f, 0.1f, 0.9f, 0.9f), 0.14f, 0.14f));
        // The patch is inset by 0.1, twice the blur's sigma, which gives most of the soft edge
        // room inside the unit square.
        using var blur = SKImageFilter.CreateBlur(0.05f, 0.05f);
        using var paint = new SKPaint { IsAntialias = true, Color = colour, ImageFilter = blur };
        canvas.DrawPath(patch, paint);
    }

    /// <summary>The focus ring: a bold yellow chalk outline just inside a button's box.</summary>
    private static void DrawRing(SKCanvas canvas, Vector2 size)
    {
        // The inset of 0.05 is smaller than the 0.10 to 0.14 of DrawPad's boxes, so the ring runs
        // between the box outline and the edge of its cell.
        using var ring = Shapes.Build(b => b.AddRoundRect(new SKRect(0.05f, 0.05f, size.X - 0.05f, size.Y - 0.05f), 0.26f, 0.26f));
        ChalkStroke(canvas, ring, Paint.Hex("#ffd95a"), 0.1f, 3);
    }

    /// <summary>Specks of slate colour laid over the writing, so chalk strokes show the board through them.</summary>
    private static void DrawGrain(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The factor is a density for each square unit: 13 * 6.5 * 260 gives 21970 specks. The
        // cost of drawing grows with the area as well as with this number.
        var count = (int)(GrainSize.X * GrainSize.Y * 260);
        for (var i = 0; i < count; i++)
        {
            // One paint serves all the specks and only its colour changes. The varied alpha lets
            // some specks nearly cut through the chalk while others merely dull it.
            paint.Color = SlateColor.WithAlpha((byte)ArtNoise.Range(i, 41, 90, 230));
            canvas.DrawCircle(ArtNoise.Range(i, 42, 0, GrainSize.X), ArtNoise.Range(i, 43, 0, GrainSize.Y), ArtNoise.Range(i, 44, 0.008f, 0.022f), paint);
        }
    }
}
