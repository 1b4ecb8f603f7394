/*
 * Draws the vector pieces a four-legged rig is assembled from and returns their sprites keyed by
 * short piece name. QuadrupedRig.Build calls Register first and then looks the sprites up by those
 * same names, so the two must agree. Each piece is drawn around the origin of the bone it hangs
 * on, with y pointing up and the animal facing right. Proportions come from the look, and its kind
 * picks hoof or paw, markings and head. Nothing is kept between calls.
 */
using SkiaSharp;
using Zell.Engine.Art;
using Zell.Engine.Drawing;

namespace Zell;

/// <summary>
/// Draws the pieces of a four-legged animal: its body with markings, legs, paws or hooves, neck,
/// tail and a head for its kind, registered once per look as "rig/NAME/PIECE".
/// </summary>
public static class QuadrupedArt
{
    /// <summary>
    /// Height of the ankle above the sole. QuadrupedRig.Legs subtracts the same constant from the
    /// joint heights, so the drawn legs and the bones stay equally long; with a FrontHeight of 0.5
    /// the leg is 0.45, split into two halves of 0.225.
    /// </summary>
    public const float PawHeight = 0.05f;

    /// <summary>
    /// The keys used here ("front_upper", "paw", "tail_0") are what the rig indexes the returned
    /// dictionary with, so renaming one without the other makes the lookup throw.
    /// </summary>
    public static Dictionary<string, Sprite> Register(ArtLibrary art, QuadrupedLook look)
    {
        var atlas = "rig-" + look.Name;
        var pieces = new RigPieces(art, look.Name);

        var w = look.LegWidth;
        var front = look.FrontHeight - PawHeight;
        var hind = look.HindHeight - PawHeight;
        var lowerLeg = look.Kind == QuadrupedKind.Hyena ? RigPaint.Shade(look.Coat, 0.9f) : look.Coat;
        // Each lower leg starts at the width its upper leg ends with (w in front, 0.95w behind),
        // which keeps the knee free of a step.
        pieces.Add("front_upper", n => RigPaint.Limb(n, front * 0.5f, w * 1.7f, w, look.Coat, atlas));
        pieces.Add("front_lower", n => RigPaint.Limb(n, front * 0.5f, w, w * 0.78f, lowerLeg, atlas));
        pieces.Add("hind_upper", n => RigPaint.Limb(n, hind * 0.5f, w * 2.2f, w * 0.95f, look.Coat, atlas));
        pieces.Add("hind_lower", n => RigPaint.Limb(n, hind * 0.5f, w * 0.95f, w * 0.75f, lowerLeg, atlas));
        // One paw serves all four feet; the rig darkens the far ones through the slot colour.
        pieces.Add("paw", n => Paw(n, look, atlas));
        // The rig attaches this limb at y = NeckLength and it hangs down to the bone's origin, so
        // the first, narrower width lies at the head and the wider one at the shoulder.
        pieces.Add("neck", n => RigPaint.Limb(n, look.NeckLength, look.BodyDepth * 0.5f, look.BodyDepth * 0.62f,
            look.Kind == QuadrupedKind.Goat ? look.Marking : look.Coat, atlas));
        pieces.Add("body", n => Body(n, look, atlas));
        // The box spans x from -0.45 to 1.05 and y from -0.5 to 0.6 head lengths; a longer horn,
        // ear or muzzle in Head needs a larger box.
        pieces.Add("head", n => RigPaint.InBoneSpace(n, -0.45f * look.HeadLength, -0.5f * look.HeadLength, 1.5f * look.HeadLength, 1.1f * look.HeadLength, atlas,
            c => Head(c, look)));
        // The rig spaces the tail bones by the same quotient. With zero segments the loop does not
        // run and no tail piece is made.
        var seg = look.TailLength / look.TailSegments;
        for (var i = 0; i < look.TailSegments; i++)
        {
            // The tail tapers evenly to 60% of its width, each segment starting where the last one
            // ended: a width of 0.06 over two segments gives 0.06 to 0.048, then 0.048 to 0.036.
            var top = look.TailWidth * (1f - 0.4f * i / look.TailSegments);
            var bottom = look.TailWidth * (1f - 0.4f * (i + 1) / look.TailSegments);
            var last = i == look.TailSegments - 1;
            var colour = last && look.Kind != QuadrupedKind.Goat ? look.Dark : look.Coat;
            // The hyena's last segment flares into a tuft instead of tapering. This has to be set
            // before the lambda below captures the width.
            if (last && look.Kind == QuadrupedKind.Hyena) bottom = look.TailWidth * 1.5f;
            pieces.Add("tail_" + i, n => RigPaint.Limb(n, seg, top, bottom, colour, atlas));
        }
        return pieces.Sprites;
    }

    /// <summary>
    /// The origin is the ankle, so the sole lies at -PawHeight, which is ground level when the rig
    /// stands. The goat's hoof stays narrow, while other kinds get toes reaching 0.95 leg widths
    /// forward.
    /// </summary>
    private static VectorArt Paw(string name, QuadrupedLook look, string atlas)
    {
        var w = look.LegWidth;
        var h = PawHeight;
        var colour = look.Kind == QuadrupedKind.Goat ? look.Dark : RigPaint.Shade(look.Coat, 0.85f);
        return RigPaint.InBoneSpace(name, -w, -h * 1.1f, w * 2.4f, h * 1.1f + w * 0.5f, atlas, c =>
        {
            using var paw = look.Kind == QuadrupedKind.Goat
                ? Shapes.Blob(new SKPoint[] { new(-0.35f * w, 0.1f * w), new(0.35f * w, 0.1f * w), new(0.55f * w, -h), new(-0.45f * w, -h) })
                : Shapes.Blob(new SKPoint[] { new(-0.4f * w, 0.2f * w), new(0.3f * w, 0.15f * w), new(0.95f * w, -0.6f * h), new(0.9f * w, -h), new(-0.5f * w, -h) });
            Paint.FillVertical(c, paw, 0.2f * w, RigPaint.Light(colour, 0.08f), -h, RigPaint.Shade(colour, 0.8f));
        });
    }

    /// <summary>
    /// The origin is the trunk bone, midway between shoulder and hip height, and yf and yh are the
    /// joints' offsets from it. Heights of 0.6 and 0.5 give 0.05 and -0.05, so a hunched animal's
    /// back slopes down to the rump.
    /// </summary>
    private static VectorArt Body(string name, QuadrupedLook look, string atlas)
    {
        var l = look.BodyLength;
        var d = look.BodyDepth;
        var mid = (look.FrontHeight + look.HindHeight) / 2f;
        var yf = look.FrontHeight - mid;
        var yh = look.HindHeight - mid;
        var hump = look.Kind == QuadrupedKind.Hyena ? 0.72f : 0.55f;
        // The box reaches 0.8d below the lower joint and 0.9d above the higher one, which leaves
        // room for the hyena's hump at 0.72d.
        return RigPaint.InBoneSpace(name, -l / 2f - 0.5f * d, -0.8f * d + MathF.Min(yf, yh), l + d, 1.7f * d + MathF.Abs(yf - yh), atlas, c =>
        {
            // The outline runs from the chest over the shoulder and back to the rump, then forward
            // along the belly.
            using var body = Shapes.Blob(new SKPoint[]
            {
                new(l / 2f + 0.34f * d, yf + 0.12f * d), new(l / 2f + 0.02f * d, yf + hump * d), new(0f, (yf + yh) / 2f + 0.48f * d),
                new(-l / 2f - 0.06f * d, yh + 0.48f * d), new(-l / 2f - 0.34f * d, yh + 0.08f * d), new(-l / 2f - 0.16f * d, yh - 0.38f * d),
                new(-l / 4f, (yf + yh) / 2f - 0.4f * d), new(l / 4f, (yf + yh) / 2f - 0.44f * d), new(l / 2f + 0.14f * d, yf - 0.36f * d),
            });
            var top = (yf + yh) / 2f + 0.5f * d;
            Paint.FillVertical(c, body, top, RigPaint.Light(look.Coat, 0.08f), top - d, look.Belly);
            // Markings are drawn larger than the body and rely on this clip to trim them to its
            // outline; Restore lifts the clip again.
            c.Save();
            c.ClipPath(body, antialias: true);
            Markings(c, look, l, d, yf, yh);
            c.Restore();
        });
    }

    /// <summary>
    /// Expects the canvas to be clipped to the body already, since several shapes overhang it. The
    /// goat's rump patch, for one, starts at 0.4d behind the hip while the outline ends at 0.34d.
    /// </summary>
    private static void Markings(SKCanvas c, QuadrupedLook look, float l, float d, float yf, float yh)
    {
        switch (look.Kind)
        {
            case QuadrupedKind.Hyena:
                // The mane follows the hump's crest, so the clip cuts off the outer part of the
                // stroke. It comes before the spots, which may lie over it.
                using (var mane = Shapes.Build(b =>
                {
                    b.MoveTo(l / 2f + 0.05f * d, yf + 0.75f * d);
                    b.QuadTo(0f, (yf + yh) / 2f + 0.55f * d, -l / 3f, yh + 0.5f * d);
                }))
                {
                    Paint.Stroke(c, mane, RigPaint.Shade(look.Coat, 0.7f), 0.12f * d);
                }
                for (var i = 0; i < 26; i++)
                {
                    var x = ArtNoise.Range(i, 11, -l / 2f - 0.2f * d, l / 2f + 0.2f * d);
                    var y = ArtNoise.Range(i, 12, -0.3f * d, 0.35f * d) + (yf + yh) / 2f;
                    // The bounds give radii from 0.07d to 0.12d, or 0.028 to 0.048 for a depth of
                    // 0.4.
                    var r = ArtNoise.Range(i, 13, 0.035f, 0.06f) * d * 2f;
                    using var spot = Shapes.Ellipse(x, y, r, r * 0.85f);
                    Paint.Fill(c, spot, look.Marking.WithAlpha(200));
                }
                break;
            case QuadrupedKind.Goat:
                using (var patch = Shapes.Blob(new SKPoint[]
                {
                    new(-l / 2f - 0.4f * d, yh + 0.6f * d), new(-l / 6f, yh + 0.6f * d), new(-l / 8f, yh + 0.1f * d), new(-l / 3f, yh - 0.3f * d),
                    new(-l / 2f - 0.4f * d, yh - 0.2f * d),
                }))
                {
                    Paint.Fill(c, patch, look.Marking);
                }
                // Has the colour of the goat's neck and head, so the dark front runs on into the
                // body.
                using (var shoulder = Shapes.Ellipse(l / 2f + 0.15f * d, yf + 0.35f * d, 0.32f * d, 0.3f * d))
                {
                    Paint.Fill(c, shoulder, look.Marking);
                }
                break;
            default:
                using (var back = Shapes.Ellipse(0f, (yf + yh) / 2f + 0.45f * d, l * 0.6f, 0.25f * d))
                {
                    Paint.Fill(c, back, look.Marking.WithAlpha(160));
                }
                break;
        }
    }

    /// <summary>
    /// Measures are fractions of the head length from the head bone's origin, so the whole head
    /// scales with it. Later shapes cover earlier ones, which makes the order within each case
    /// matter.
    /// </summary>
    private static void Head(SKCanvas c, QuadrupedLook look)
    {
        var h = look.HeadLength;
        var eye = SKColor.Parse("#23170f");
        switch (look.Kind)
        {
            case QuadrupedKind.Hyena:
            {
                // Drawn before the skull, which hides the ear's base; the inner ear has to follow
                // later to stay visible.
                using var ear = Shapes.Ellipse(-0.08f * h, 0.32f * h, 0.14f * h, 0.15f * h);
                Paint.Fill(c, ear, look.Dark);
                using var skull = Shapes.Ellipse(0.12f * h, 0.06f * h, 0.33f * h, 0.28f * h);
                using var muzzle = Shapes.Ellipse(0.55f * h, -0.06f * h, 0.34f * h, 0.18f * h);
                Fill(c, skull, muzzle, look.Coat, -0.25f * h, 0.35f * h);
                using var tip = Shapes.Ellipse(0.8f * h, -0.04f * h, 0.15f * h, 0.13f * h);
                Paint.Fill(c, tip, look.Dark);
                using var innerEar = Shapes.Ellipse(-0.07f * h, 0.33f * h, 0.07f * h, 0.08f * h);
                Paint.Fill(c, innerEar, RigPaint.Light(look.Dark, 0.2f));
                // The spots come before the eye so that none can cover it.
                for (var i = 0; i < 5; i++)
                {
                    using var spot = Shapes.Ellipse(ArtNoise.Range(i, 21, -0.1f, 0.25f) * h, ArtNoise.Range(i, 22, -0.1f, 0.2f) * h, 0.035f * h, 0.03f * h);
                    Paint.Fill(c, spot, look.Marking.WithAlpha(180));
                }
                Eye(c, 0.34f * h, 0.12f * h, 0.045f * h, eye);
                break;
            }
            case QuadrupedKind.Goat:
            {
                // Starts inside the skull's outline and is stroked first, so the skull hides the
                // root.
                using var horn = Shapes.Build(b =>
                {
                    b.MoveTo(0.05f * h, 0.24f * h);
                    b.QuadTo(-0.05f * h, 0.5f * h, -0.32f * h, 0.42f * h);
                });
                Paint.Stroke(c, horn, Paint.Hex("#b5a58a"), 0.08f * h);
                using var skull = Shapes.Ellipse(0.1f * h, 0.06f * h, 0.27f * h, 0.23f * h);
                using var muzzle = Shapes.Ellipse(0.5f * h, -0.1f * h, 0.3f * h, 0.14f * h);
                Fill(c, skull, muzzle, look.Marking, -0.25f * h, 0.3f * h);
                using var nose = Shapes.Ellipse(0.72f * h, -0.12f * h, 0.1f * h, 0.09f * h);
                Paint.Fill(c, nose, RigPaint.Mix(look.Marking, Paint.Hex("#d9b8a0"), 0.5f));
                using var beard = Shapes.Blob(new SKPoint[] { new(0.3f * h, -0.2f * h), new(0.45f * h, -0.22f * h), new(0.35f * h, -0.42f * h) });
                Paint.Fill(c, beard, RigPaint.Light(look.Coat, 0.2f));
                // Comes after the skull, so this ear lies on the side of the head and droops
                // backwards.
                using var ear = Shapes.Build(b =>
                {
                    b.MoveTo(-0.05f * h, 0.12f * h);
                    b.QuadTo(-0.35f * h, 0.1f * h, -0.38f * h, -0.05f * h);
                    b.QuadTo(-0.2f * h, 0.02f * h, -0.05f * h, 0.02f * h);
                    b.Close();
                });
                Paint.Fill(c, ear, RigPaint.Shade(look.Marking, 0.85f));
                Eye(c, 0.24f * h, 0.1f * h, 0.04f * h, Paint.Hex("#c99a3a"));
                // A flat bar 0.06h wide and 0.02h high. It must follow Eye, whose iris would
                // otherwise cover it.
                using var pupil = Shapes.Ellipse(0.24f * h, 0.1f * h, 0.03f * h, 0.01f * h);
                Paint.Fill(c, pupil, eye);
                break;
            }
            default:
            {
                using var ear = Shapes.Ellipse(-0.06f * h, 0.12f * h, 0.09f * h, 0.1f * h);
                Paint.Fill(c, ear, RigPaint.Shade(look.Coat, 0.8f));
                using var skull = Shapes.Ellipse(0.1f * h, 0.05f * h, 0.38f * h, 0.36f * h);
                using var snout = Shapes.Ellipse(0.36f * h, -0.08f * h, 0.2f * h, 0.17f * h);
                Fill(c, skull, snout, look.Coat, -0.3f * h, 0.4f * h);
                // The dark mask goes over the filled head, then the pale brow along its upper
                // edge, and the eye last, inside the mask.
                using var mask = Shapes.Ellipse(0.34f * h, -0.03f * h, 0.22f * h, 0.24f * h);
                Paint.Fill(c, mask, look.Dark);
                using var brow = Shapes.Build(b =>
                {
                    b.MoveTo(0.15f * h, 0.24f * h);
                    b.QuadTo(0.35f * h, 0.33f * h, 0.52f * h, 0.18f * h);
                });
                Paint.Stroke(c, brow, look.Belly, 0.07f * h);
                Eye(c, 0.38f * h, 0.07f * h, 0.04f * h, Paint.Hex("#6b4a22"));
                break;
            }
        }
    }

    /// <summary>
    /// Joins skull and muzzle so that one gradient runs over both without a seam, light at y1 (top)
    /// and dark at y0 (bottom). The caller still owns and disposes both paths.
    /// </summary>
    private static void Fill(SKCanvas c, SKPath skull, SKPath muzzle, SKColor colour, float y0, float y1)
    {
        // Op returns null when the union fails; the head is then drawn without its muzzle. The
        // fallback is a copy because this using would otherwise dispose the caller's skull.
        using var head = skull.Op(muzzle, SKPathOp.Union) ?? new SKPath(skull);
        Paint.FillVertical(c, head, y1, RigPaint.Light(colour, 0.1f), y0, RigPaint.Shade(colour, 0.85f));
    }

    /// <summary>
    /// The glint sits up and to the right by 0.3r, inside the iris, and is drawn last.
    /// </summary>
    private static void Eye(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var eye = Shapes.Ellipse(x, y, r, r * 0.9f);
        Paint.Fill(c, eye, colour);
        using var glint = Shapes.Ellipse(x + r * 0.3f, y + r * 0.3f, r * 0.3f, r * 0.3f);
        Paint.Fill(c, glint, SKColors.White.WithAlpha(220));
    }
}
