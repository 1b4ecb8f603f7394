/*
 * Builds the skeleton data of a small water splash in one pass. Build gets three sprites from the
 * art library, hangs them on bones under one root, then keys two animations on the same bone and
 * slot names. The Drops table feeds both the bones and the droplet keys, so a droplet is added or
 * changed there.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;
using Zell.Engine.Skeletons;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// The splash where a spout dips into the water: "on" loops droplets leaping and a ring of ripple
/// at the surface, "off" lets the last droplets fall back and the ring settle away.
/// </summary>
public static class SplashRig
{
    public const string Name = "splash";

    public static IReadOnlyList<string> AnimationNames { get; } = new[] { "on", "off" };

    /// <summary>
    /// Dx is the sideways travel, Height the top of the leap, and Phase the share of a loop by
    /// which a droplet runs ahead of the others.
    /// </summary>
    private static readonly (string Bone, float Dx, float Height, float Phase)[] Drops =
    {
        ("drop_a", -0.22f, 0.34f, 0f), ("drop_b", 0.18f, 0.42f, 0.33f), ("drop_c", -0.06f, 0.5f, 0.66f), ("drop_d", 0.28f, 0.26f, 0.5f),
    };

    public static SkeletonData Build(ArtLibrary art)
    {
        const string atlas = "rig-props";
        var water = new SKColor(214, 238, 246);
        var ring = art.GetOrAdd("rig/splash/ring", () => new VectorArt("rig/splash/ring", new Vector2(0.8f, 0.2f), new Vector2(0.5f, 0.5f), c =>
        {
            using var oval = Shapes.Ellipse(0.4f, 0.1f, 0.36f, 0.07f);
            Paint.Stroke(c, oval, water.WithAlpha(200), 0.025f);
        }, atlas));
        // Drawn with y up and its pivot on the waterline at y = 0, so "off" flattens the crown
        // into the surface when it scales the height to 0.
        var crown = art.GetOrAdd("rig/splash/crown", () => RigPaint.InBoneSpace("rig/splash/crown", -0.2f, -0.02f, 0.4f, 0.24f, atlas, c =>
        {
            using var shape = Shapes.Blob(new SKPoint[]
            {
                new(-0.18f, 0f), new(-0.12f, 0.1f), new(-0.1f, 0.2f), new(-0.04f, 0.09f), new(0f, 0.21f), new(0.05f, 0.09f),
                new(0.1f, 0.19f), new(0.12f, 0.08f), new(0.18f, 0f), new(0f, -0.01f),
            });
            Paint.FillVertical(c, shape, 0.21f, water.WithAlpha(235), 0f, new SKColor(150, 196, 214, 200));
        }));
        var drop = art.GetOrAdd("rig/splash/drop", () => new VectorArt("rig/splash/drop", new Vector2(0.07f, 0.09f), new Vector2(0.5f, 0.5f), c =>
        {
            using var bead = Shapes.Blob(new SKPoint[] { new(0.035f, 0f), new(0.065f, 0.055f), new(0.035f, 0.088f), new(0.005f, 0.055f) });
            Paint.FillVertical(c, bead, 0f, SKColors.White.WithAlpha(240), 0.09f, water.WithAlpha(220));
        }, atlas));
        var b = new SkeletonBuilder(Name)
            .Bone("root")
            .Bone("ring", "root")
            .Bone("crown", "root")
            .Slot("ring", "ring", "ring").Attachment("ring", "ring", ring)
            .Slot("crown", "crown", "crown").Attachment("crown", "crown", crown);
        foreach (var (bone, dx, _, _) in Drops)
            b.Bone(bone, "root", x: dx * 0.3f).Slot(bone, bone, "drop").Attachment(bone, "drop", drop);
        const float d = 0.9f;
        return b
            .Animation("on", d, a =>
            {
                // The ring has faded out by the time it is widest, which hides its jump back from
                // scale 1.3 to 0.6 at the loop point.
                a.Scale("ring", PropMotion.Uniform(RigMotion.Sample(d, 18, p => 0.6f + 0.7f * p)));
                a.Alpha("ring", RigMotion.Sample(d, 18, p => 1f - p));
                a.Scale("crown", PropMotion.Squash(RigMotion.Sample(d, 18, p => 1f - 0.15f * MathF.Sin(p * MathF.PI * 4f))));
                foreach (var (bone, dx, height, phase) in Drops)
                {
                    // Wraps the droplet's own progress into 0..1: with a phase of 0.33 it starts
                    // its next leap at p = 0.67.
                    float Hop(float p) => (p + phase) % 1f;
                    a.TranslateX(bone, RigMotion.Sample(d, 24, p => dx * Hop(p)));
                    // A parabola that is 0 at both ends of the hop and reaches Height halfway,
                    // since 4 * 0.5 * 0.5 = 1.
                    a.TranslateY(bone, RigMotion.Sample(d, 24, p => 4f * height * Hop(p) * (1f - Hop(p))));
                    // Full strength until 5/6 of the hop, then a fade to 0 at the landing.
                    a.Alpha(bone, RigMotion.Sample(d, 24, p => MathF.Min(1f, 6f * (1f - Hop(p)))));
                }
            })
            .Animation("off", 0.4f, a =>
            {
                a.Scale("ring", (0f, 1f, 1f), (0.4f, 1.5f, 1.5f, Ease.OutQuad));
                a.Alpha("ring", (0f, 0.6f), (0.4f, 0f, Ease.OutQuad));
                a.Scale("crown", (0f, 1f, 1f), (0.3f, 1.1f, 0f, Ease.InQuad));
                a.Alpha("crown", (0f, 1f), (0.3f, 0f));
                foreach (var (bone, dx, height, _) in Drops)
                {
                    // The fall starts from a fixed point, whatever moment "on" had reached; the
                    // default mix of 0.1 below softens that change.
                    a.Translate(bone, (0f, dx * 0.5f, height * 0.8f), (0.3f, dx, 0f, Ease.InQuad));
                    a.Alpha(bone, (0f, 1f), (0.25f, 1f), (0.3f, 0f));
                }
            })
            .DefaultMix(0.1f)
            .Build();
    }
}
