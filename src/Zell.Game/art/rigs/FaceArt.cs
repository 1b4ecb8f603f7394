/*
 * Draws the eyes, brows and mouth for each mood, and builds the string keys that name those
 * pieces. The origin is the head's centre and y grows downwards, so brows have negative y and the
 * mouth positive. The public Draw methods choose numbers by mood and leave the shapes to Eye, Arc
 * and Curve, or build a path themselves. A mood without its own case falls through to the neutral
 * shape. The class keeps no changing state, so calls may come in any order.
 */
using SkiaSharp;

namespace Zell;

/// <summary>
/// The simple faces, three quarters to the right, in head radii: two eyes (the far one narrower),
/// brows and a mouth per mood, and closed eyes for blinks and fainting.
/// </summary>
public static class FaceArt
{
    /// <summary>
    /// Shares its prefix with Eyes, so a mood named Closed would produce this same key.
    /// </summary>
    public const string ClosedEyes = "eyes_closed";

    /// <summary>
    /// Both eyes and the mouth lie right of the centre, which is what turns the face to the right.
    /// </summary>
    private static readonly SKPoint NearEye = new(0.2f, -0.02f);
    private static readonly SKPoint FarEye = new(0.7f, -0.05f);
    private static readonly SKPoint Mouth = new(0.6f, 0.47f);
    private static readonly SKColor Ink = Paint.Hex("#2b1b15");

    public static string Eyes(Mood mood) => "eyes_" + Key(mood);

    public static string Brows(Mood mood) => "brows_" + Key(mood);

    public static string MouthOf(Mood mood) => "mouth_" + Key(mood);

    /// <summary>
    /// Mood.Happy becomes "happy", and Eyes then gives "eyes_happy". Renaming an enum member
    /// changes its keys. The invariant lower-casing keeps them the same under every system
    /// language.
    /// </summary>
    public static string Key(Mood mood) => mood.ToString().ToLowerInvariant();

    public static void DrawEyes(SKCanvas canvas, Mood mood)
    {
        // The far eye is drawn at 0.72 of the width but at full height, as on a head turned away.
        foreach (var (centre, narrow) in new[] { (NearEye, 1f), (FarEye, 0.72f) })
        {
            switch (mood)
            {
                case Mood.Happy:
                    Arc(canvas, centre, 0.13f * narrow, -0.06f, 0.075f);
                    break;
                case Mood.Surprised:
                    Eye(canvas, centre, 0.13f * narrow, 0.2f, 1f);
                    break;
                case Mood.Sad:
                    Eye(canvas, centre, 0.11f * narrow, 0.15f, 0.62f);
                    break;
                // Worried lands here too: its eyes are the neutral ones, and only brows and mouth
                // show the mood.
                default:
                    Eye(canvas, centre, 0.115f * narrow, 0.17f, 1f);
                    break;
            }
        }
    }

    public static void DrawClosedEyes(SKCanvas canvas)
    {
        // A positive rise makes the lids sag downwards, unlike the upward arcs of the happy eyes.
        Arc(canvas, NearEye, 0.13f, 0.05f, 0.06f);
        Arc(canvas, FarEye, 0.095f, 0.05f, 0.06f);
    }

    public static void DrawBrows(SKCanvas canvas, Mood mood, SKColor hair)
    {
        // Lift raises the whole brow, tilt raises the inner end and lowers the outer one, and bend
        // arches the middle.
        var (lift, tilt, bend) = mood switch
        {
            Mood.Happy => (0.05f, 0f, 0.05f),
            Mood.Sad => (0f, 0.09f, -0.01f),
            Mood.Worried => (0.05f, 0.12f, 0.02f),
            Mood.Surprised => (0.13f, 0f, 0.06f),
            _ => (0f, 0f, 0.02f),
        };
        var colour = RigPaint.Shade(hair, 0.9f);
        // The sign says on which side the inner end lies: to the right for the near eye, to the
        // left for the far one, so both point at the nose. Worried near brow: y is -0.39, the
        // inner end lies at (0.3, -0.51) and the outer at (0.1, -0.354).
        foreach (var (centre, width, inner) in new[] { (NearEye, 0.2f, 1f), (FarEye, 0.15f, -1f) })
        {
            var y = centre.Y - 0.32f - lift;
            var innerX = centre.X + inner * width / 2f;
            var outerX = centre.X - inner * width / 2f;
            using var brow = Shapes.Build(b =>
            {
                b.MoveTo(outerX, y + tilt * 0.3f);
                b.QuadTo(centre.X, y - bend - tilt * 0.2f, innerX, y - tilt);
            });
            Paint.Stroke(canvas, brow, colour, 0.075f);
        }
    }

    public static void DrawMouth(SKCanvas canvas, Mood mood, SKColor skin)
    {
        // The lip colour is derived from the skin, so it suits each complexion.
        var lip = RigPaint.Mix(RigPaint.Shade(skin, 0.5f), Paint.Hex("#7a1f1f"), 0.35f);
        var (x, y) = (Mouth.X, Mouth.Y);
        switch (mood)
        {
            case Mood.Happy:
                using (var smile = Shapes.Build(b =>
                {
                    b.MoveTo(x - 0.17f, y - 0.05f);
                    b.QuadTo(x, y - 0.02f, x + 0.16f, y - 0.07f);
                    b.QuadTo(x + 0.02f, y + 0.22f, x - 0.17f, y - 0.05f);
                    b.Close();
                }))
                {
                    Paint.Fill(canvas, smile, lip);
                }
                // Painted after the smile so the teeth lie on top of it, just under its upper
                // edge.
                using (var teeth = Shapes.Build(b =>
                {
                    b.MoveTo(x - 0.13f, y - 0.04f);
                    b.QuadTo(x, y - 0.02f, x + 0.12f, y - 0.06f);
                    b.QuadTo(x, y + 0.04f, x - 0.13f, y - 0.04f);
                    b.Close();
                }))
                {
                    Paint.Fill(canvas, teeth, Paint.Hex("#fbf3e6"));
                }
                break;
            case Mood.Surprised:
                using (var o = Shapes.Ellipse(x, y + 0.02f, 0.075f, 0.1f)) Paint.Fill(canvas, o, lip);
                break;
            case Mood.Sad:
                // A negative smile turns the curve over: the middle goes up and the corners drop.
                Curve(canvas, x, y + 0.05f, -0.07f, lip);
                break;
            case Mood.Worried:
                using (var wave = Shapes.Build(b =>
                {
                    b.MoveTo(x - 0.14f, y + 0.03f);
                    b.CubicTo(x - 0.06f, y - 0.05f, x + 0.02f, y + 0.08f, x + 0.13f, y - 0.01f);
                }))
                {
                    Paint.Stroke(canvas, wave, lip, 0.06f);
                }
                break;
            default:
                Curve(canvas, x, y, 0.05f, lip);
                break;
        }
    }

    private static void Eye(SKCanvas canvas, SKPoint c, float rx, float ry, float open)
    {
        canvas.Save();
        // Cuts off the top of the eye like a lowered lid. For the sad eye, ry 0.15 and open 0.62
        // put the edge 0.036 above the centre, hiding the upper 38 percent of its height.
        if (open < 1f) canvas.ClipRect(new SKRect(c.X - 1f, c.Y - ry + 2f * ry * (1f - open), c.X + 1f, c.Y + 1f));
        using var eye = Shapes.Ellipse(c.X, c.Y, rx, ry);
        Paint.Fill(canvas, eye, Ink);
        // Lifts the clip before the glint, which is therefore drawn whole. Without it the clip
        // would also stay on the canvas for whatever is drawn next.
        canvas.Restore();
        // Both radii come from rx, so the glint stays round and shrinks with the narrower far eye.
        using var glint = Shapes.Ellipse(c.X + rx * 0.3f, c.Y - ry * 0.35f, rx * 0.32f, rx * 0.32f);
        Paint.Fill(canvas, glint, SKColors.White.WithAlpha(230));
    }

    /// <summary>A soft arc over the eye's place; <paramref name="rise"/> below 0 curves up (a smile of the eyes).</summary>
    private static void Arc(SKCanvas canvas, SKPoint c, float half, float rise, float width)
    {
        using var arc = Shapes.Build(b =>
        {
            b.MoveTo(c.X - half, c.Y);
            // A quadratic curve gets only halfway to its control point, so doubling makes the
            // arc's middle move by exactly rise.
            b.QuadTo(c.X, c.Y + rise * 2f, c.X + half, c.Y);
        });
        Paint.Stroke(canvas, arc, Ink, width);
    }

    /// <summary>
    /// Positive smile lowers the middle and lifts the corners; the right side is slightly shorter
    /// to follow the turned head.
    /// </summary>
    private static void Curve(SKCanvas canvas, float x, float y, float smile, SKColor colour)
    {
        using var line = Shapes.Build(b =>
        {
            b.MoveTo(x - 0.13f, y - smile * 0.3f);
            b.QuadTo(x, y + smile, x + 0.12f, y - smile * 0.4f);
        });
        Paint.Stroke(canvas, line, colour, 0.06f);
    }
}
