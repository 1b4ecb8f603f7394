/*
 * Registers the pictures for the goat's hillside in an art library and draws them with Skia paths.
 * Ensure ties each name to a size and its drawing; the two bubbles share DrawBubble and then add
 * their own icon on top. The drawing code works in the units of the registered size, with y
 * growing downwards. Nothing here is random: the grass tufts of the backdrop are placed by plain
 * arithmetic on the loop index.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;

namespace Zell;

/// <summary>
/// The goat's hillside: the apple lying in the grass, the goat's wish bubble with an apple in it,
/// the herdsman's thank-you bubble with a heart, and the close view of the path for the lure.
/// </summary>
public static class GoatArt
{
    public const string Apple = "goat/apple";
    public const string WishBubble = "goat/wish-bubble";
    public const string ThanksBubble = "goat/thanks-bubble";
    public const string Backdrop = "goat/backdrop";
    public const string Atlas = "goat";

    public const float AppleRadius = 0.13f;
    /// <summary>
    /// Used both to register the backdrop and to draw it, so sky, hills and path follow a change
    /// here; the sun's radius and the shape of the tufts are fixed numbers and do not.
    /// </summary>
    public static readonly Vector2 BackdropSize = new(20f, 11.4f);

    public static void Ensure(ArtLibrary art)
    {
        // Apple is registered first and stands for the whole set, so a second call for the same
        // library adds nothing.
        if (art.Contains(Apple)) return;
        art.Register(HeldArt.Apple(Apple, AppleRadius, Atlas));
        art.Register(new VectorArt(WishBubble, new Vector2(1.2f, 1.1f), new Vector2(0.5f, 0f), c =>
        {
            DrawBubble(c);
            DrawIconApple(c, 0.6f, 0.48f, 0.2f);
        }, Atlas));
        art.Register(new VectorArt(ThanksBubble, new Vector2(1.2f, 1.1f), new Vector2(0.5f, 0f), c =>
        {
            DrawBubble(c);
            using var heart = Shapes.Build(b =>
            {
                b.MoveTo(0.6f, 0.7f);
                b.CubicTo(0.2f, 0.45f, 0.3f, 0.18f, 0.6f, 0.32f);
                // Mirrors the curve before it about x = 0.6: the controls at 0.9 and 1.0 answer
                // those at 0.3 and 0.2.
                b.CubicTo(0.9f, 0.18f, 1.0f, 0.45f, 0.6f, 0.7f);
                b.Close();
            });
            Paint.Fill(c, heart, Paint.Hex("#d9443a"));
        }, Atlas));
        art.Register(new VectorArt(Backdrop, BackdropSize, new Vector2(0.5f, 0.5f), DrawBackdrop, Atlas));
    }

    /// <summary>A round speech bubble with a small tail pointing down, cream on a warm outline.</summary>
    private static void DrawBubble(SKCanvas c)
    {
        using var bubble = Shapes.Build(b =>
        {
            b.AddRoundRect(new SKRect(0.08f, 0.06f, 1.12f, 0.86f), 0.36f, 0.36f, SKPathDirection.Clockwise);
            b.MoveTo(0.5f, 0.8f);
            b.LineTo(0.6f, 1.06f);
            b.LineTo(0.72f, 0.8f);
            b.Close();
        });
        Paint.Fill(c, bubble, Paint.Hex("#fff6e4"));
        Paint.Stroke(c, bubble, Paint.Hex("#8a5a3a"), 0.04f);
    }

    /// <summary>
    /// Only the fruit's size and the height of the leaf follow r. The sizes and sideways offsets of
    /// leaf and shine are fixed and go with the radius of 0.2 in the one call.
    /// </summary>
    private static void DrawIconApple(SKCanvas c, float cx, float cy, float r)
    {
        using var fruit = Shapes.Ellipse(cx, cy + 0.02f, r, r * 0.92f);
        Paint.Fill(c, fruit, Paint.Hex("#d2452f"));
        using var leaf = Shapes.Ellipse(cx + 0.09f, cy - r - 0.02f, 0.08f, 0.035f);
        Paint.Fill(c, leaf, Paint.Hex("#6f9a3a"));
        using var shine = Shapes.Ellipse(cx - 0.08f, cy - 0.05f, 0.04f, 0.06f);
        Paint.Fill(c, shine, SKColors.White.WithAlpha(90));
    }

    /// <summary>Midday on the hill: pale sky, the far ridge, the grassy slope and the dusty path across the bottom.</summary>
    private static void DrawBackdrop(SKCanvas c)
    {
        var (w, h) = (BackdropSize.X, BackdropSize.Y);
        using var sky = Shapes.Build(b => b.AddRect(new SKRect(0f, 0f, w, h)));
        Paint.FillVertical(c, sky, 0f, Paint.Hex("#f6e7c4"), h * 0.6f, Paint.Hex("#f3d9a4"));
        using var sun = Shapes.Ellipse(w * 0.78f, h * 0.16f, 0.9f, 0.9f);
        Paint.Fill(c, sun, Paint.Hex("#fff3d0"));
        using var ridge = Shapes.Build(b =>
        {
            b.MoveTo(0f, h * 0.5f);
            b.CubicTo(w * 0.2f, h * 0.36f, w * 0.35f, h * 0.42f, w * 0.5f, h * 0.38f);
            b.CubicTo(w * 0.7f, h * 0.33f, w * 0.85f, h * 0.45f, w, h * 0.4f);
            // Each strip of land is closed down to the bottom edge, so the next one can cover it
            // and no gap opens between their curves.
            b.LineTo(w, h);
            b.LineTo(0f, h);
            b.Close();
        });
        Paint.Fill(c, ridge, Paint.Hex("#c9a67a"));
        using var slope = Shapes.Build(b =>
        {
            b.MoveTo(0f, h * 0.62f);
            b.CubicTo(w * 0.3f, h * 0.55f, w * 0.6f, h * 0.6f, w, h * 0.56f);
            b.LineTo(w, h);
            b.LineTo(0f, h);
            b.Close();
        });
        Paint.FillVertical(c, slope, h * 0.55f, Paint.Hex("#a9a056"), h, Paint.Hex("#7f7d3e"));
        using var path = Shapes.Build(b =>
        {
            b.MoveTo(0f, h * 0.9f);
            b.CubicTo(w * 0.3f, h * 0.86f, w * 0.7f, h * 0.9f, w, h * 0.87f);
            b.LineTo(w, h);
            b.LineTo(0f, h);
            b.Close();
        });
        Paint.Fill(c, path, Paint.Hex("#d8b98a"));
        for (var i = 0; i < 14; i++)
        {
            // Fourteen tufts stand from 0.04 to 0.95 of the width, which is 0.8 to 19 for a width
            // of 20. The height cycles through three rows, 0.68, 0.73 and 0.78 of h, between the
            // slope's edge and the path.
            var x = w * (0.04f + 0.07f * i);
            var y = h * (0.68f + 0.05f * (i % 3));
            using var tuft = Shapes.Build(b =>
            {
                b.MoveTo(x - 0.18f, y);
                b.LineTo(x - 0.05f, y - 0.32f);
                b.LineTo(x, y);
                b.LineTo(x + 0.08f, y - 0.38f);
                b.LineTo(x + 0.2f, y);
                b.Close();
            });
            Paint.Fill(c, tuft, Paint.Hex("#6d7032"));
        }
    }
}
