/*
 * Registers and paints the small pictures used by gesture hints: hands, swipes, lips, throw steps,
 * key caps and pad buttons. Ensure gives the art library one entry for each, with a callback that
 * runs the matching Draw method. Those methods share a few building parts: Disc for the dark
 * backdrop, SmallHand for a scaled hand, DrawArrow for arrows and DrawSymbol for the mark on a key
 * or button. Coordinates are in the units of the registered size, with y growing downward, and the
 * backdrop has to be drawn first because later shapes cover earlier ones.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;
using Zell.Engine.Input;

namespace Zell;

/// <summary>
/// The gesture hints' pictures: a pointing hand (up and pressed), the swipe pictures with their
/// arrows, the finger on the lips, the throw's three steps, and the key caps and pad buttons that
/// show the same move on the desktop.
/// </summary>
public static class TutorialArt
{
    public const string Hand = "tutorial/hand";
    public const string HandDown = "tutorial/hand-down";
    public const string SwipeUp = "tutorial/swipe-up";
    public const string SwipeDown = "tutorial/swipe-down";
    public const string Lips = "tutorial/lips";
    public const string ThrowReady = "tutorial/throw-ready";
    public const string ThrowSwipe = "tutorial/throw-swipe";
    public const string ThrowRelease = "tutorial/throw-release";
    public const string Atlas = "tutorial";

    /// <summary>
    /// Shared by the hand and the finger on the lips, so both look alike; Line also outlines the
    /// key caps.
    /// </summary>
    private static readonly SKColor Skin = Paint.Hex("#fff8ee");
    private static readonly SKColor Line = Paint.Hex("#6b4a33");
    private static readonly SKColor ArrowColor = Paint.Hex("#ffd86b");

    /// <summary>The picture of a key: "tutorial/key/" and the key's name.</summary>
    public static string KeyGlyph(Key key) => "tutorial/key/" + key;

    /// <summary>The picture of a controller button: "tutorial/pad/" and the button's name.</summary>
    public static string PadGlyph(GamepadButton button) => "tutorial/pad/" + button;

    public static void Ensure(ArtLibrary art)
    {
        // The hand stands for the whole set, which is registered in one go, so later calls do
        // nothing.
        if (art.Contains(Hand)) return;
        var size = new Vector2(1f, 1f);
        // The pivot is the fingertip, so placing the picture puts the tip on the target. DrawHand
        // has the tip at x 0.35 and y 0.1 from the top, which is 0.9 counted from the bottom.
        var tip = new Vector2(0.35f, 0.9f);
        art.Register(new VectorArt(Hand, size, tip, c => DrawHand(c, pressed: false), Atlas));
        art.Register(new VectorArt(HandDown, size, tip, c => DrawHand(c, pressed: true), Atlas));
        art.Register(new VectorArt(SwipeUp, new Vector2(1.2f, 1.4f), new Vector2(0.5f, 0.5f), c => DrawSwipe(c, up: true), Atlas));
        art.Register(new VectorArt(SwipeDown, new Vector2(1.2f, 1.4f), new Vector2(0.5f, 0.5f), c => DrawSwipe(c, up: false), Atlas));
        art.Register(new VectorArt(Lips, new Vector2(1.2f, 1.4f), new Vector2(0.5f, 0.5f), DrawLips, Atlas));
        art.Register(new VectorArt(ThrowReady, new Vector2(1.2f, 1.4f), new Vector2(0.5f, 0.5f), c => DrawThrow(c, 0), Atlas));
        art.Register(new VectorArt(ThrowSwipe, new Vector2(1.2f, 1.4f), new Vector2(0.5f, 0.5f), c => DrawThrow(c, 1), Atlas));
        art.Register(new VectorArt(ThrowRelease, new Vector2(1.2f, 1.4f), new Vector2(0.5f, 0.5f), c => DrawThrow(c, 2), Atlas));
        // Covers each value of the enum, including keys DrawSymbol has no mark for; those get a
        // blank cap. The loop variables are new on each turn, so each callback keeps its own key
        // and width even when it runs later.
        foreach (var key in Enum.GetValues<Key>())
        {
            var wide = key == Key.Space;
            art.Register(new VectorArt(KeyGlyph(key), new Vector2(wide ? 1.3f : 0.62f, 0.62f), new Vector2(0.5f, 0.5f), c => DrawKey(c, key, wide), Atlas));
        }
        foreach (var button in Enum.GetValues<GamepadButton>())
            art.Register(new VectorArt(PadGlyph(button), new Vector2(0.62f, 0.62f), new Vector2(0.5f, 0.5f), c => DrawPad(c, button), Atlas));
    }

    private static void DrawHand(SKCanvas c, bool pressed)
    {
        // The pressed hand has the same pose and differs only by this ring around the fingertip.
        // The ring is drawn first so that the finger lies over it.
        if (pressed)
        {
            using var ring = Shapes.Ellipse(0.35f, 0.1f, 0.2f, 0.08f);
            Paint.Stroke(c, ring, new SKColor(255, 255, 255, 200), 0.03f);
        }
        // The outline starts at the two sides of the fingertip and goes round the hand; Blob joins
        // the last point to the first, so the order of the points matters.
        using var hand = Shapes.Blob(new SKPoint[]
        {
            new(0.29f, 0.1f), new(0.41f, 0.1f), new(0.43f, 0.45f), new(0.58f, 0.42f), new(0.7f, 0.47f), new(0.82f, 0.52f),
            new(0.86f, 0.7f), new(0.78f, 0.92f), new(0.45f, 0.96f), new(0.25f, 0.8f), new(0.14f, 0.6f), new(0.2f, 0.52f),
            new(0.29f, 0.58f),
        });
        // The same outline serves twice: first as a dark shadow, then shifted 0.02 up and left in
        // skin colour, so that the shadow shows at the lower right.
        Paint.Fill(c, hand, new SKColor(60, 36, 20, 60));
        c.Save();
        c.Translate(-0.02f, -0.02f);
        Paint.Fill(c, hand, Skin);
        Paint.Stroke(c, hand, Line, 0.025f);
        c.Restore();
        foreach (var x in new[] { 0.56f, 0.69f })
        {
            using var knuckle = Shapes.Build(b => { b.MoveTo(x - 0.02f, 0.47f); b.LineTo(x, 0.6f); });
            Paint.Stroke(c, knuckle, Line.WithAlpha(150), 0.02f);
        }
    }

    private static void DrawArrow(SKCanvas c, float x, float from, float to, SKColor color)
    {
        // Gives 1 for an arrow pointing down and -1 for one pointing up, so the same offsets work
        // both ways. The arrow is always upright; DrawSymbol turns the canvas for sideways ones.
        var dir = MathF.Sign(to - from);
        // The shaft stops 0.12 before the tip while the head is 0.16 long, so they overlap by 0.04
        // and no gap shows. From 1.1 to 0.25, the shaft ends at 0.37 and the head's base is at
        // 0.41.
        using var shaft = Shapes.Build(b => { b.MoveTo(x, from); b.LineTo(x, to - dir * 0.12f); });
        Paint.Stroke(c, shaft, color, 0.09f);
        using var head = Shapes.Build(b =>
        {
            b.MoveTo(x - 0.14f, to - dir * 0.16f);
            b.LineTo(x, to);
            b.LineTo(x + 0.14f, to - dir * 0.16f);
            b.Close();
        });
        Paint.Fill(c, head, color);
    }

    private static void Disc(SKCanvas c, float w, float h)
    {
        // The radii are just under half the picture's size, which leaves a thin clear margin.
        using var disc = Shapes.Ellipse(w / 2f, h / 2f, w * 0.48f, h * 0.46f);
        Paint.Fill(c, disc, new SKColor(60, 36, 20, 120));
    }

    private static void SmallHand(SKCanvas c, float x, float y, float scale)
    {
        c.Save();
        // Moving before scaling keeps x and y in the caller's units, as the place of the hand's
        // upper left corner. The fingertip lands at x + 0.35 * scale and y + 0.1 * scale.
        c.Translate(x, y);
        c.Scale(scale);
        DrawHand(c, false);
        c.Restore();
    }

    private static void DrawSwipe(SKCanvas c, bool up)
    {
        Disc(c, 1.2f, 1.4f);
        // The arrow's start and end swap sides with the direction, and the hand sits low for a
        // swipe up and high for a swipe down.
        DrawArrow(c, 0.85f, up ? 1.1f : 0.3f, up ? 0.25f : 1.15f, ArrowColor);
        SmallHand(c, 0.12f, up ? 0.55f : 0.2f, 0.7f);
    }

    private static void DrawLips(SKCanvas c)
    {
        Disc(c, 1.2f, 1.4f);
        using var lips = Shapes.Build(b =>
        {
            b.MoveTo(0.3f, 0.75f);
            b.CubicTo(0.45f, 0.6f, 0.75f, 0.6f, 0.9f, 0.75f);
            b.CubicTo(0.75f, 0.92f, 0.45f, 0.92f, 0.3f, 0.75f);
            b.Close();
        });
        Paint.Fill(c, lips, Paint.Hex("#d9646a"));
        // Drawn over the lips and centred on them at x 0.6, reaching past them above and below.
        using var finger = Shapes.Build(b => b.AddRoundRect(new SKRect(0.54f, 0.35f, 0.66f, 1.15f), 0.06f, 0.06f, SKPathDirection.Clockwise));
        Paint.Fill(c, finger, Skin);
        Paint.Stroke(c, finger, Line, 0.025f);
    }

    private static void DrawThrow(SKCanvas c, int step)
    {
        Disc(c, 1.2f, 1.4f);
        // The rock moves up and to the right from step to step; any step other than 0 or 1 gets
        // the last place.
        var rockAt = step switch { 0 => new SKPoint(0.35f, 0.95f), 1 => new SKPoint(0.55f, 0.6f), _ => new SKPoint(0.95f, 0.3f) };
        using var rock = Shapes.Ellipse(rockAt.X, rockAt.Y, 0.11f, 0.09f);
        Paint.Fill(c, rock, Paint.Hex("#8f8376"));
        if (step > 0)
        {
            // Starts at the same low point in both later steps and stops just short of the rock:
            // at (0.45, 0.65) in step 1 and (0.85, 0.35) in step 2.
            using var trail = Shapes.Build(b => { b.MoveTo(0.3f, 1.05f); b.QuadTo(0.4f, 0.55f, rockAt.X - 0.1f, rockAt.Y + 0.05f); });
            Paint.Stroke(c, trail, ArrowColor, 0.06f);
        }
        SmallHand(c, step == 2 ? 0.35f : 0.1f, step == 0 ? 0.55f : 0.3f, 0.65f);
    }

    private static void DrawKey(SKCanvas c, Key key, bool wide)
    {
        // Must match the width Ensure registers for this key, or the cap will not fit its picture.
        var w = wide ? 1.3f : 0.62f;
        // The shadow reaches 0.07 lower than the cap, which makes the key look raised.
        using var shadow = Shapes.Build(b => b.AddRoundRect(new SKRect(0.03f, 0.07f, w - 0.01f, 0.61f), 0.1f, 0.1f, SKPathDirection.Clockwise));
        Paint.Fill(c, shadow, new SKColor(60, 36, 20, 110));
        using var cap = Shapes.Build(b => b.AddRoundRect(new SKRect(0.02f, 0.02f, w - 0.04f, 0.54f), 0.1f, 0.1f, SKPathDirection.Clockwise));
        Paint.FillVertical(c, cap, 0.02f, Paint.Hex("#fffaf0"), 0.54f, Paint.Hex("#eadcc6"));
        Paint.Stroke(c, cap, Line, 0.025f);
        // The centre of the cap, not of the picture: the cap runs from 0.02 to w - 0.04, so its
        // middle is (w - 0.02) / 2, or 0.3 for a normal key.
        DrawSymbol(c, key.ToString(), (w - 0.02f) / 2f, 0.28f, 0.15f);
    }

    private static void DrawPad(SKCanvas c, GamepadButton button)
    {
        var name = button.ToString();
        // The enum names decide the look: those starting with DPad become a cross with one lit arm
        // and return early, the others a round button.
        if (name.StartsWith("DPad", StringComparison.Ordinal))
        {
            using var cross = Shapes.Build(b =>
            {
                b.AddRoundRect(new SKRect(0.22f, 0.04f, 0.4f, 0.58f), 0.04f, 0.04f, SKPathDirection.Clockwise);
                b.AddRoundRect(new SKRect(0.04f, 0.22f, 0.58f, 0.4f), 0.04f, 0.04f, SKPathDirection.Clockwise);
            });
            Paint.Fill(c, cross, Paint.Hex("#4a4a52"));
            // The rest of the name picks the arm, so "DPadUp" gives "Up" and lights the top.
            // Anything but Up, Down or Left lights the right arm.
            var (x, y) = name["DPad".Length..] switch { "Up" => (0.31f, 0.13f), "Down" => (0.31f, 0.49f), "Left" => (0.13f, 0.31f), _ => (0.49f, 0.31f) };
            using var lit = Shapes.Ellipse(x, y, 0.07f, 0.07f);
            Paint.Fill(c, lit, ArrowColor);
            return;
        }
        var color = button switch
        {
            GamepadButton.A => Paint.Hex("#5aa55a"),
            GamepadButton.B => Paint.Hex("#d0544c"),
            GamepadButton.X => Paint.Hex("#4a7fc4"),
            GamepadButton.Y => Paint.Hex("#e0b23a"),
            _ => Paint.Hex("#4a4a52"),
        };
        using var disc = Shapes.Ellipse(0.31f, 0.31f, 0.28f, 0.28f);
        Paint.Fill(c, disc, color);
        Paint.Stroke(c, disc, Paint.Hex("#fffaf0"), 0.025f);
        // Only one-letter names are written on the button. A longer name is passed as an empty
        // string, which DrawSymbol ignores, leaving a plain disc.
        DrawSymbol(c, name.Length == 1 ? name : "", 0.31f, 0.31f, 0.14f);
    }

    /// <summary>An arrow for an arrow key, a bar for the space bar, else the key's letter or digit in strokes.</summary>
    private static void DrawSymbol(SKCanvas c, string name, float cx, float cy, float r)
    {
        var ink = Paint.Hex("#4a3426");
        switch (name)
        {
            case "Up": DrawArrow(c, cx, cy + r, cy - r, ink); return;
            case "Down": DrawArrow(c, cx, cy - r, cy + r, ink); return;
            case "Left":
            case "Right":
                c.Save();
                // Draws the upward arrow on a canvas turned about the symbol's centre. Positive
                // angles turn clockwise here, so 90 points it right and -90 left; the restore
                // keeps the turn from affecting later drawing.
                c.RotateDegrees(name == "Left" ? -90f : 90f, cx, cy);
                DrawArrow(c, cx, cy + r, cy - r, ink);
                c.Restore();
                return;
            case "Space":
                // An open bracket 0.7 wide that ignores r; it fits only the wide cap.
                using (var bar = Shapes.Build(b => { b.MoveTo(cx - 0.35f, cy); b.LineTo(cx - 0.35f, cy + 0.08f); b.LineTo(cx + 0.35f, cy + 0.08f); b.LineTo(cx + 0.35f, cy); }))
                    Paint.Stroke(c, bar, ink, 0.045f);
                return;
        }
        // Names longer than one character and letters missing from the table draw nothing, so a
        // new mark needs an entry in Letters.
        if (name.Length != 1 || !Letters.TryGetValue(name[0], out var strokes)) return;
        using var path = Shapes.Build(b =>
        {
            foreach (var stroke in strokes)
            {
                // Scales the table's -1 to 1 box to r and moves it to the centre: on a normal key
                // the first point of A, (-0.7, 1), becomes (0.195, 0.43). Each stroke needs at
                // least one point, as its first is read without a check.
                b.MoveTo(cx + stroke[0].X * r, cy + stroke[0].Y * r);
                for (var i = 1; i < stroke.Length; i++) b.LineTo(cx + stroke[i].X * r, cy + stroke[i].Y * r);
            }
        });
        // Round caps and joins soften the ends and corners of the strokes.
        using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = ink, StrokeWidth = 0.045f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(path, pen);
    }

    /// <summary>
    /// Keeps the letter table below short enough to read.
    /// </summary>
    private static SKPoint P(float x, float y) => new(x, y);

    /// <summary>Letters as pen strokes in a box from (-1, -1) to (1, 1), y down.</summary>
    private static readonly Dictionary<char, SKPoint[][]> Letters = new()
    {
        ['A'] = [[P(-0.7f, 1), P(0, -1), P(0.7f, 1)], [P(-0.4f, 0.25f), P(0.4f, 0.25f)]],
        ['B'] = [[P(-0.6f, -1), P(-0.6f, 1), P(0.3f, 1), P(0.65f, 0.5f), P(0.3f, 0), P(-0.6f, 0)], [P(-0.6f, -1), P(0.2f, -1), P(0.5f, -0.5f), P(0.2f, 0)]],
        ['D'] = [[P(-0.6f, -1), P(-0.6f, 1), P(0.1f, 1), P(0.65f, 0.4f), P(0.65f, -0.4f), P(0.1f, -1), P(-0.6f, -1)]],
        ['E'] = [[P(0.6f, -1), P(-0.6f, -1), P(-0.6f, 1), P(0.6f, 1)], [P(-0.6f, 0), P(0.4f, 0)]],
        ['F'] = [[P(0.6f, -1), P(-0.6f, -1), P(-0.6f, 1)], [P(-0.6f, 0), P(0.4f, 0)]],
        ['P'] = [[P(-0.6f, 1), P(-0.6f, -1), P(0.3f, -1), P(0.65f, -0.5f), P(0.3f, 0), P(-0.6f, 0)]],
        ['S'] = [[P(0.6f, -0.8f), P(0.2f, -1), P(-0.3f, -1), P(-0.6f, -0.55f), P(-0.3f, -0.1f), P(0.3f, 0.1f), P(0.6f, 0.55f), P(0.3f, 1), P(-0.2f, 1), P(-0.6f, 0.8f)]],
        ['W'] = [[P(-0.8f, -1), P(-0.4f, 1), P(0, -0.2f), P(0.4f, 1), P(0.8f, -1)]],
        ['X'] = [[P(-0.6f, -1), P(0.6f, 1)], [P(0.6f, -1), P(-0.6f, 1)]],
        ['Y'] = [[P(-0.6f, -1), P(0, 0)], [P(0.6f, -1), P(0, 0), P(0, 1)]],
    };
}
