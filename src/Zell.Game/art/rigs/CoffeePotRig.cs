/*
 * Builds the skeleton of a clay coffee pot with two wisps of steam at its spout. Build puts the
 * pot under a tilt bone and hangs the steam bones on the pot, so tipping carries everything along.
 * The "idle" clip moves and fades the steam, while "pour" turns the tilt bone and keeps the steam
 * hidden. DrawPot paints in bone space with y upwards and the pot's foot at 0, whereas the wisp is
 * drawn in picture space with y downwards.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;
using Zell.Engine.Skeletons;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// The round-bellied clay coffee pot with its long neck and spout: "idle" lets steam curl up
/// from the spout, "pour" tips it forward on its front edge and back.
/// </summary>
public static class CoffeePotRig
{
    public const string Name = "coffee_pot";

    public static IReadOnlyList<string> AnimationNames { get; } = new[] { "idle", "pour" };

    public static SkeletonData Build(ArtLibrary art)
    {
        const string atlas = "rig-props";
        // The rectangle covers x from -0.24 to 0.26 and y from -0.01 to 0.55. It has to hold
        // everything DrawPot paints, including the stroke width at the spout's tip near x = 0.24.
        var pot = art.GetOrAdd("rig/coffee_pot/pot", () => RigPaint.InBoneSpace("rig/coffee_pot/pot", -0.24f, -0.01f, 0.5f, 0.56f, atlas, DrawPot));
        var steam = art.GetOrAdd("rig/coffee_pot/steam", () => new VectorArt("rig/coffee_pot/steam", new Vector2(0.12f, 0.3f), new Vector2(0.5f, 0f), c =>
        {
            using var wisp = Shapes.Build(b =>
            {
                b.MoveTo(0.06f, 0.3f);
                b.CubicTo(0.0f, 0.22f, 0.12f, 0.12f, 0.06f, 0.0f);
            });
            Paint.Stroke(c, wisp, SKColors.White.WithAlpha(150), 0.035f);
        }, atlas));
        // The tilt bone sits at the front edge of the foot, x = 0.15, and the pot bone steps back
        // by the same amount. At rest the two cancel and the pot stands on the root; when tilt
        // turns, the pot rolls over that edge. Change both offsets together.
        var b = new SkeletonBuilder(Name)
            .Bone("root")
            .Bone("tilt", "root", x: 0.15f)
            .Bone("pot", "tilt", x: -0.15f)
            .Bone("steam_a", "pot", x: 0.2f, y: 0.42f)
            .Bone("steam_b", "pot", x: 0.17f, y: 0.44f)
            .Slot("pot", "pot", "pot").Attachment("pot", "pot", pot)
            .Slot("steam_a", "steam_a", "steam").Attachment("steam_a", "steam", steam)
            .Slot("steam_b", "steam_b", "steam").Attachment("steam_b", "steam", steam, scaleX: -0.8f, scaleY: 0.8f)
            .Animation("idle", 2.4f, a =>
            {
                // The second wisp runs half a loop behind the first, so one is at its strongest
                // while the other starts over.
                foreach (var (wisp, phase) in new[] { ("steam_a", 0f), ("steam_b", 0.5f) })
                {
                    // Position in the wisp's own rise, wrapped into 0 to 1. At p = 0.5, steam_a is
                    // 0.07 up at alpha 0.85, while steam_b is back at the spout.
                    float Rise(float p) => (p + phase) % 1f;
                    a.TranslateY(wisp, RigMotion.Sample(a.Duration, 24, p => 0.14f * Rise(p)));
                    a.TranslateX(wisp, RigMotion.Sample(a.Duration, 24, p => 0.03f * MathF.Sin(Rise(p) * MathF.PI * 2f)));
                    // The sine is zero at both ends of the rise, which hides the jump from the top
                    // back to the spout.
                    a.Alpha(wisp, RigMotion.Sample(a.Duration, 24, p => 0.85f * MathF.Sin(Rise(p) * MathF.PI)));
                }
            })
            .Animation("pour", 1.6f, a =>
            {
                // Negative angles tip towards the spout. The pot reaches -52 degrees at 0.45 s,
                // creeps on to -56 while pouring, and is upright again at 1.6 s.
                a.Rotate("tilt", (0f, 0f), (0.45f, -52f, Ease.InOutSine), (1.15f, -56f), (1.6f, 0f, Ease.InOutSine));
                // A single key holds for the whole clip, so no steam shows while the pot is
                // tipped.
                a.Alpha("steam_a", (0f, 0f));
                a.Alpha("steam_b", (0f, 0f));
            })
            .DefaultMix(0.2f);
        return b.Build();
    }

    private static void DrawPot(SKCanvas c)
    {
        var clay = Paint.Hex("#3a2b26");
        // Handle and spout come before the body, which then covers their inner ends; drawn later,
        // they would lie visibly across the belly.
        using var handle = Shapes.Build(b =>
        {
            b.MoveTo(-0.04f, 0.36f);
            b.CubicTo(-0.2f, 0.38f, -0.24f, 0.2f, -0.13f, 0.12f);
        });
        Paint.Stroke(c, handle, RigPaint.Shade(clay, 0.85f), 0.035f);
        using var spout = Shapes.Build(b =>
        {
            b.MoveTo(0.06f, 0.2f);
            b.QuadTo(0.18f, 0.26f, 0.22f, 0.42f);
        });
        Paint.Stroke(c, spout, clay, 0.045f);
        using var body = Shapes.Blob(new SKPoint[]
        {
            new(0f, 0f), new(0.15f, 0.04f), new(0.18f, 0.15f), new(0.09f, 0.27f), new(0.04f, 0.4f), new(0.06f, 0.5f),
            new(-0.06f, 0.5f), new(-0.04f, 0.4f), new(-0.09f, 0.27f), new(-0.18f, 0.15f), new(-0.15f, 0.04f),
        });
        // The light side is the spout side, where the sheen is also placed.
        Paint.FillLinear(c, body, new SKPoint(-0.18f, 0.3f), new SKPoint(0.18f, 0.05f),
            new[] { RigPaint.Shade(clay, 0.8f), clay, RigPaint.Light(clay, 0.25f) }, new[] { 0f, 0.5f, 1f });
        using var sheen = Shapes.Ellipse(0.07f, 0.16f, 0.04f, 0.07f);
        Paint.Fill(c, sheen, SKColors.White.WithAlpha(45));
        using var rim = Shapes.Ellipse(0f, 0.5f, 0.065f, 0.018f);
        Paint.Fill(c, rim, RigPaint.Light(clay, 0.15f));
    }
}
