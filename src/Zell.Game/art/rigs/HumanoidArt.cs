/*
 * Paints the sprites a humanoid skeleton wears, in the colours and proportions of one look.
 * Register decides which pieces the look needs and gives each a name and a drawing function; the
 * private methods paint the shapes. Body parts are drawn in bone space, where y grows upwards and
 * sizes come from the frame. Head parts share a space in which the head has radius 1, y grows
 * downwards and the face looks towards positive x, so they stack without offsets of their own.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;
using Zell.Engine.Drawing;

namespace Zell;

/// <summary>
/// Draws every piece of one humanoid look: limbs, body, dress or trousers, head with hair or
/// head wear, the face parts of every mood and the jerry can. Pieces are named by their
/// attachment name and registered once per look as "rig/NAME/PIECE".
/// </summary>
public static class HumanoidArt
{
    /// <summary>
    /// Each look gets its own atlas, named after it, so two looks with the same name would share
    /// one.
    /// </summary>
    public static string Atlas(HumanoidLook look) => "rig-" + look.Name;

    /// <summary>
    /// Adds the pieces for one look and returns their sprites by way of RigPieces. Garment, head
    /// wear and the can decide which optional pieces exist, so code that attaches "skirt",
    /// "scarf_tail", "can" or "strap" has to check the look or body first.
    /// </summary>
    public static Dictionary<string, Sprite> Register(ArtLibrary art, HumanoidLook look, HumanoidFrame f)
    {
        var atlas = Atlas(look);
        var pieces = new RigPieces(art, look.Name);

        var dress = look.Garment == Garment.Dress;
        // Under a dress the legs are bare, so thigh and shin take the skin colour instead of the
        // trousers'.
        var legColour = dress ? look.Skin : look.Bottom;
        pieces.Add("thigh", n => RigPaint.Limb(n, f.ThighLength, f.ThighWidth.Top, f.ThighWidth.Bottom, legColour, atlas));
        pieces.Add("shin", n => RigPaint.Limb(n, f.ShinLength, f.ShinWidth.Top, f.ShinWidth.Bottom, legColour, atlas));
        pieces.Add("foot", n => Foot(n, f, look.Shoes, atlas));
        pieces.Add("upper_arm", n => RigPaint.Limb(n, f.UpperArmLength, f.UpperArmWidth.Top, f.UpperArmWidth.Bottom, look.Skin, atlas, look.Top, dress ? 0.45f : 0.6f));
        pieces.Add("forearm", n => RigPaint.Limb(n, f.ForearmLength, f.ForearmWidth.Top, f.ForearmWidth.Bottom, look.Skin, atlas));
        pieces.Add("hand", n => RigPaint.Limb(n, f.HandWidth * 0.3f, f.HandWidth, f.HandWidth * 0.82f, look.Skin, atlas));
        // The neck is drawn longer than its bone, by 0.05 times the scale, and a little darker
        // than the face so that it reads as shaded.
        pieces.Add("neck", n => RigPaint.Limb(n, f.NeckLength + 0.05f * f.Scale, f.HeadRadius * 0.62f, f.HeadRadius * 0.66f, RigPaint.Shade(look.Skin, 0.9f), atlas));
        pieces.Add("torso", n => Torso(n, f, look, atlas));
        if (dress) pieces.Add("skirt", n => Skirt(n, f, look, atlas));
        // The ear is drawn only on a bare head; a cap or a scarf leaves it out.
        pieces.Add("head", n => HeadArt.Create(n, f.HeadRadius, atlas, c => Head(c, look.Skin, look.HeadWear == HeadWear.None)));
        // A scarf replaces the hair altogether, while a cap is worn over it and needs both pieces.
        if (look.HeadWear != HeadWear.Scarf)
            pieces.Add("hair", n => HeadArt.Create(n, f.HeadRadius, atlas, c => Hair(c, look)));
        if (look.HeadWear == HeadWear.Scarf)
        {
            pieces.Add("scarf", n => HeadArt.Create(n, f.HeadRadius, atlas, c => Scarf(c, look.HeadWearColor)));
            pieces.Add("scarf_tail", n => RigPaint.Limb(n, f.HeadRadius * 0.9f, f.HeadRadius * 0.42f, f.HeadRadius * 0.26f, RigPaint.Shade(look.HeadWearColor, 0.92f), atlas));
        }
        if (look.HeadWear == HeadWear.Cap)
            pieces.Add("cap", n => HeadArt.Create(n, f.HeadRadius, atlas, c => Cap(c, look.HeadWearColor)));
        foreach (var mood in Enum.GetValues<Mood>())
        {
            // The loop variable is new for each mood, so a drawing function that runs later still
            // paints its own mood.
            pieces.Add(FaceArt.Eyes(mood), n => HeadArt.Create(n, f.HeadRadius, atlas, c => FaceArt.DrawEyes(c, mood)));
            pieces.Add(FaceArt.Brows(mood), n => HeadArt.Create(n, f.HeadRadius, atlas, c => FaceArt.DrawBrows(c, mood, look.HairColor)));
            pieces.Add(FaceArt.MouthOf(mood), n => HeadArt.Create(n, f.HeadRadius, atlas, c => FaceArt.DrawMouth(c, mood, look.Skin)));
        }
        pieces.Add(FaceArt.ClosedEyes, n => HeadArt.Create(n, f.HeadRadius, atlas, FaceArt.DrawClosedEyes));
        // The things a hand can hold are added for every look, whether or not it ever carries
        // them, and scale with the body.
        pieces.Add(HumanoidRig.Rock, n => HeldArt.Rock(n, 0.075f * f.Scale, atlas));
        pieces.Add(HumanoidRig.Apple, n => HeldArt.Apple(n, 0.062f * f.Scale, atlas));
        pieces.Add(HumanoidRig.Cup, n => HeldArt.Cup(n, 0.045f * f.Scale, atlas));
        pieces.Add(HumanoidRig.Slate, n => HeldArt.Slate(n, new Vector2(0.42f, 0.3f) * f.Scale, atlas));
        if (look.JerryCan)
        {
            pieces.Add("can", n => JerryCanArt.Create(n, new Vector2(0.3f, 0.38f) * f.Scale, atlas));
            // The full can has the same size as the plain one, so swapping the attachment during
            // an animation doesn't shift it.
            pieces.Add(HumanoidRig.FullCan, n => JerryCanArt.Create(n, new Vector2(0.3f, 0.38f) * f.Scale, atlas, full: true));
            pieces.Add("strap", n => Strap(n, f, atlas));
        }
        return pieces.Sprites;
    }

    /// <summary>
    /// The origin is the ankle: the sole lies one ankle height below it, the heel reaches back to
    /// -0.3 of the foot's length and the toe forward to 0.78.
    /// </summary>
    private static VectorArt Foot(string name, HumanoidFrame f, SKColor colour, string atlas)
    {
        var l = f.FootLength;
        var h = f.AnkleHeight;
        // The box runs from -0.35 to 0.85 of the length and from -1.05 to 0.45 of the ankle
        // height, a margin around the outline. Points moved beyond it risk being cut off.
        return RigPaint.InBoneSpace(name, -0.35f * l, -1.05f * h, 1.2f * l, 1.5f * h, atlas, c =>
        {
            using var shoe = Shapes.Blob(new SKPoint[]
            {
                new(-0.2f * l, 0.3f * h), new(0.12f * l, 0.32f * h), new(0.5f * l, -0.35f * h), new(0.78f * l, -0.72f * h),
                new(0.66f * l, -1f * h), new(0f, -1f * h), new(-0.28f * l, -0.9f * h), new(-0.3f * l, -0.3f * h),
            });
            Paint.FillVertical(c, shoe, 0.3f * h, RigPaint.Light(colour, 0.12f), -1f * h, RigPaint.Shade(colour, 0.8f));
        });
    }

    /// <summary>
    /// Draws the upper body from the hip at y = 0 to the neck just above y = l. The outline is
    /// fuller at the front, which faces positive x.
    /// </summary>
    private static VectorArt Torso(string name, HumanoidFrame f, HumanoidLook look, string atlas)
    {
        var t = f.TorsoWidth;
        var l = f.TorsoLength;
        return RigPaint.InBoneSpace(name, -0.62f * t, -0.08f * l, 1.24f * t, 1.2f * l, atlas, c =>
        {
            using var body = Shapes.Blob(new SKPoint[]
            {
                new(0f, -0.05f * l), new(0.43f * t, -0.02f * l), new(0.46f * t, 0.3f * l), new(0.5f * t, 0.68f * l),
                new(0.4f * t, 0.97f * l), new(0.08f * t, 1.07f * l), new(-0.3f * t, 1.03f * l), new(-0.48f * t, 0.82f * l),
                new(-0.46f * t, 0.36f * l), new(-0.42f * t, -0.02f * l),
            });
            RigPaint.FillRounded(c, body, -0.5f * t, 0.5f * t, look.Top);
            c.Save();
            // Neckline, fold, hips and hem are drawn larger than they need to be and trimmed here
            // to the body's outline, so they must stay between Save and Restore.
            c.ClipPath(body, antialias: true);
            using var neckline = Shapes.Ellipse(0.18f * t, 1.06f * l, 0.2f * t, 0.09f * l);
            Paint.Fill(c, neckline, RigPaint.Shade(look.Top, 0.78f));
            using var fold = Shapes.Build(b =>
            {
                b.MoveTo(-0.2f * t, 0.9f * l);
                b.QuadTo(-0.05f * t, 0.5f * l, -0.18f * t, 0.1f * l);
            });
            Paint.Stroke(c, fold, RigPaint.Shade(look.Top, 0.88f), 0.03f * t);
            if (look.Garment == Garment.ShirtAndTrousers)
            {
                // The top of the trousers is painted onto the torso, reaching up to between 0.11
                // and 0.17 of its length, so that shirt and legs join without a gap at the hip.
                using var hips = Shapes.Build(b =>
                {
                    b.MoveTo(-t, -0.2f * l);
                    b.LineTo(-t, 0.11f * l);
                    b.QuadTo(0f, 0.17f * l, t, 0.15f * l);
                    b.LineTo(t, -0.2f * l);
                    b.Close();
                });
                RigPaint.FillRounded(c, hips, -0.5f * t, 0.5f * t, look.Bottom);
                // The hem follows the upper edge of the trousers 0.01 of the length higher at each
                // point. Change both curves together or a strip will show between them.
                using var hem = Shapes.Build(b =>
                {
                    b.MoveTo(-t, 0.12f * l);
                    b.QuadTo(0f, 0.18f * l, t, 0.16f * l);
                });
                Paint.Stroke(c, hem, RigPaint.Shade(look.Top, 0.8f), 0.04f * t);
            }
            c.Restore();
        });
    }

    private static VectorArt Skirt(string name, HumanoidFrame f, HumanoidLook look, string atlas)
    {
        var t = f.TorsoWidth;
        // The skirt covers the thigh and 40 percent of the shin: with both bones 0.4 long it is
        // 0.56 long.
        var len = f.ThighLength + f.ShinLength * 0.4f;
        // The height adds 0.1 * t to the part below the origin, so the box ends just above the
        // waist and leaves room for the sash.
        return RigPaint.InBoneSpace(name, -0.85f * t, -1.08f * len, 1.7f * t, 1.08f * len + 0.1f * t, atlas, c =>
        {
            using var skirt = Shapes.Blob(new SKPoint[]
            {
                new(-0.45f * t, 0.05f * t), new(0f, 0.08f * t), new(0.45f * t, 0.05f * t), new(0.56f * t, -0.45f * len),
                new(0.76f * t, -0.98f * len), new(0.3f * t, -1.03f * len), new(-0.3f * t, -1f * len), new(-0.78f * t, -1.02f * len),
                new(-0.58f * t, -0.45f * len),
            });
            // The shading runs across from dark at the back to light at the front, with the plain
            // colour at 0.55 of the way, about 0.08 * t.
            Paint.FillLinear(c, skirt, new SKPoint(-0.8f * t, 0), new SKPoint(0.8f * t, 0),
                new[] { RigPaint.Shade(look.Top, 0.82f), look.Top, RigPaint.Light(look.Top, 0.1f) }, new[] { 0f, 0.55f, 1f });
            c.Save();
            c.ClipPath(skirt, antialias: true);
            // Each fold fans out on its way down, because x is multiplied by 0.6, 0.9 and then
            // 1.3. For 0.42 that gives 0.25, 0.38 and 0.55 times the torso width.
            foreach (var x in new[] { -0.28f, 0.1f, 0.42f })
            {
                using var fold = Shapes.Build(b =>
                {
                    b.MoveTo(x * 0.6f * t, -0.1f * len);
                    b.QuadTo(x * 0.9f * t, -0.55f * len, x * 1.3f * t, -1.05f * len);
                });
                Paint.Stroke(c, fold, RigPaint.Shade(look.Top, 0.86f), 0.05f * t);
            }
            // The sash takes the Bottom colour, which the legs don't use under a dress. It is
            // wider than the waist and relies on the clip to trim it.
            using var sash = Shapes.Build(b => b.AddRect(new SKRect(-t, -0.1f * t, t, 0.1f * t), SKPathDirection.Clockwise));
            RigPaint.FillDown(c, sash, 0.1f * t, -0.1f * t, look.Bottom);
            c.Restore();
        });
    }

    /// <summary>
    /// Uses the torso's own measures and space, so the strap lies across the body from the back
    /// shoulder to the front of the chest when both are attached to the same bone.
    /// </summary>
    private static VectorArt Strap(string name, HumanoidFrame f, string atlas)
    {
        var t = f.TorsoWidth;
        var l = f.TorsoLength;
        return RigPaint.InBoneSpace(name, -0.6f * t, 0.4f * l, 1.2f * t, 0.75f * l, atlas, c =>
        {
            using var strap = Shapes.Build(b =>
            {
                b.MoveTo(-0.42f * t, 0.98f * l);
                b.CubicTo(-0.1f * t, 1.09f * l, 0.3f * t, 0.95f * l, 0.44f * t, 0.52f * l);
            });
            // The same path is stroked twice, first wide and dark, then narrow and half
            // transparent as a highlight. Reversed, the dark stroke would cover the light one.
            Paint.Stroke(c, strap, Paint.Hex("#7a4a26"), 0.09f * t);
            Paint.Stroke(c, strap, Paint.Hex("#9a6535").WithAlpha(160), 0.035f * t);
        });
    }

    private static void Head(SKCanvas c, SKColor skin, bool ear)
    {
        if (ear)
        {
            using var earShape = Shapes.Ellipse(-0.12f, 0.12f, 0.17f, 0.24f);
            Paint.Fill(c, earShape, RigPaint.Shade(skin, 0.86f));
        }
        // Skull, jaw and nose are joined into one outline, so a single gradient runs over them
        // without seams. The nose ellipse reaches x = 1.1, just past the skull.
        using var head = Union(Shapes.Ellipse(0f, 0f, 1f, 1f), Shapes.Ellipse(0.3f, 0.36f, 0.7f, 0.62f), Shapes.Ellipse(0.97f, 0.13f, 0.13f, 0.11f));
        Paint.FillLinear(c, head, new SKPoint(-1f, -0.6f), new SKPoint(1f, 0.4f),
            new[] { RigPaint.Shade(skin, 0.82f), skin, RigPaint.Light(skin, 0.1f) }, new[] { 0f, 0.55f, 1f });
        if (ear)
        {
            // The inner ear is painted after the head so that it lies on top of the skin fill.
            using var inner = Shapes.Ellipse(-0.1f, 0.13f, 0.08f, 0.13f);
            Paint.Fill(c, inner, RigPaint.Shade(skin, 0.72f).WithAlpha(150));
        }
        // A soft blush on the cheek, fading from a low alpha to nothing at its rim.
        Paint.Glow(c, 0.55f, 0.3f, 0.26f, Paint.Hex("#e0605a").WithAlpha(60), Paint.Hex("#e0605a").WithAlpha(0));
    }

    /// <summary>
    /// Takes ownership of the paths passed in: they are disposed along the way, and the caller
    /// disposes only the result. At least one path is needed; a single one is returned as it is.
    /// </summary>
    private static SKPath Union(params SKPath[] parts)
    {
        var result = parts[0];
        foreach (var p in parts.Skip(1))
        {
            // Op can return null when the shapes can't be combined. The outline so far is then
            // copied, because the old path is disposed on the next line, and the part that failed
            // is left out.
            var merged = result.Op(p, SKPathOp.Union) ?? new SKPath(result);
            result.Dispose();
            p.Dispose();
            result = merged;
        }
        return result;
    }

    private static void Hair(SKCanvas c, HumanoidLook look)
    {
        // A shaved head uses the same shape as the other styles, but its colour is blended with
        // the skin to look like stubble.
        var colour = look.Hair == HairStyle.Shaved ? RigPaint.Mix(look.HairColor, look.Skin, 0.55f) : look.HairColor;
        // This polygon is the hairline. Its outer corners lie well outside the head, so only the
        // edge from the forehead down past the temple to the nape cuts the round cap below.
        using var line = Shapes.Build(b => b.AddPoly(new SKPoint[]
        {
            new(-1.4f, -1.4f), new(1f, -1.4f), new(0.95f, -0.62f), new(0.55f, -0.64f), new(0.2f, -0.48f), new(-0.08f, -0.3f),
            new(-0.3f, -0.16f), new(-0.38f, 0.22f), new(-0.55f, 0.62f), new(-1.4f, 0.62f),
        }, true));
        c.Save();
        c.ClipPath(line, antialias: true);
        // The hair is slightly larger than the head, with a radius of 1.07 and its centre shifted
        // back and up, which gives it thickness at the crown.
        using var cap = Shapes.Ellipse(-0.03f, -0.05f, 1.07f, 1.07f);
        Paint.FillLinear(c, cap, new SKPoint(-1f, 0), new SKPoint(1f, 0), new[] { RigPaint.Shade(colour, 0.85f), RigPaint.Light(colour, 0.12f) });
        if (look.Hair != HairStyle.Shaved)
        {
            for (var i = 0; i < 26; i++)
            {
                // With y pointing down, angles from -3.1 to 0.4 run from the back of the head over
                // the crown to just past the front, so the light curls fall mostly where there is
                // hair; the clip trims the rest.
                var a = ArtNoise.Range(i, 5, -3.1f, 0.4f);
                var d = ArtNoise.Range(i, 6, 0.55f, 1.02f);
                using var curl = Shapes.Ellipse(MathF.Cos(a) * d - 0.03f, MathF.Sin(a) * d - 0.05f, 0.1f, 0.1f);
                Paint.Fill(c, curl, RigPaint.Light(colour, 0.2f).WithAlpha(70));
            }
        }
        // Restoring before the early return below keeps the clip from staying on the canvas for
        // every style.
        c.Restore();
        if (look.Hair != HairStyle.Bun) return;
        // The bun sits at the upper back and reaches beyond the cap, to about x = -1.2, so it
        // shows in the silhouette.
        using var bun = Shapes.Ellipse(-0.82f, -0.66f, 0.38f, 0.36f);
        Paint.FillLinear(c, bun, new SKPoint(-1.2f, -1f), new SKPoint(-0.4f, -0.3f), new[] { RigPaint.Light(colour, 0.15f), RigPaint.Shade(colour, 0.85f) });
    }

    private static void Scarf(SKCanvas c, SKColor colour)
    {
        using var outer = Shapes.Ellipse(-0.07f, -0.07f, 1.13f, 1.13f);
        using var face = Shapes.Ellipse(0.52f, 0.22f, 0.66f, 0.8f);
        // Cuts the opening for the face out of the cloth. If the operation yields null, the uncut
        // outline is used instead.
        using var wrap = outer.Op(face, SKPathOp.Difference) ?? new SKPath(outer);
        // The knot behind the neck is painted before the wrap, so the cloth overlaps its front
        // edge.
        using var knot = Union(Shapes.Ellipse(-0.95f, 0.5f, 0.24f, 0.2f), Shapes.Ellipse(-0.78f, 0.72f, 0.2f, 0.17f));
        Paint.FillLinear(c, knot, new SKPoint(-1.2f, 0.4f), new SKPoint(-0.6f, 0.9f), new[] { RigPaint.Light(colour, 0.05f), RigPaint.Shade(colour, 0.8f) });
        Paint.FillLinear(c, wrap, new SKPoint(-1.1f, -0.9f), new SKPoint(0.9f, 0.6f),
            new[] { RigPaint.Shade(colour, 0.84f), colour, RigPaint.Light(colour, 0.15f) }, new[] { 0f, 0.5f, 1f });
        c.Save();
        c.ClipPath(wrap, antialias: true);
        // The same fold is drawn three times, each moved further back and down, which makes the
        // cloth look wound around the head.
        foreach (var (dx, dy) in new[] { (0f, 0f), (-0.2f, 0.25f), (-0.45f, 0.5f) })
        {
            using var fold = Shapes.Build(b =>
            {
                b.MoveTo(0.2f + dx, -1.1f + dy);
                b.QuadTo(-0.5f + dx, -0.6f + dy, -0.85f + dx, 0.2f + dy);
            });
            Paint.Stroke(c, fold, RigPaint.Shade(colour, 0.82f).WithAlpha(150), 0.07f);
        }
        // The hem shares the opening's centre and is 0.04 larger. Its stroke is 0.07 wide and so
        // starts at 0.665, just outside the opening's 0.66, which puts the whole border on cloth.
        using var hem = Shapes.Ellipse(0.52f, 0.22f, 0.7f, 0.84f);
        Paint.Stroke(c, hem, RigPaint.Light(colour, 0.3f).WithAlpha(140), 0.07f);
        c.Restore();
    }

    private static void Cap(SKCanvas c, SKColor colour)
    {
        // The brim goes first so that the dome covers its back half, leaving only the part in
        // front of the forehead, up to x = 1.3.
        using var brim = Shapes.Ellipse(0.82f, -0.34f, 0.48f, 0.12f);
        Paint.Fill(c, brim, RigPaint.Shade(colour, 0.78f));
        using var dome = Shapes.Build(b =>
        {
            b.MoveTo(-1.06f, -0.2f);
            // The control points near -1.4 pull the curve up to about y = -1.1, clear of the hair
            // beneath. The button at -1.08 sits on that top, so move them together.
            b.CubicTo(-1.1f, -1.35f, 1.0f, -1.4f, 0.98f, -0.32f);
            b.QuadTo(0f, -0.48f, -1.06f, -0.2f);
            b.Close();
        });
        Paint.FillLinear(c, dome, new SKPoint(-1f, -1f), new SKPoint(1f, -0.3f), new[] { RigPaint.Shade(colour, 0.85f), RigPaint.Light(colour, 0.12f) });
        using var button = Shapes.Ellipse(-0.05f, -1.08f, 0.1f, 0.07f);
        Paint.Fill(c, button, RigPaint.Shade(colour, 0.7f));
    }
}
