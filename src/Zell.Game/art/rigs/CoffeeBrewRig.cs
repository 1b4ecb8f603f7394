/*
 * Builds the skeleton for a round coffee surface with a turning swirl and five bubbles on top.
 * Build fetches or creates the three drawings in the art library, gives the swirl and each bubble
 * a bone of their own, then writes one three-second loop. The Bubbles table drives both the bones
 * and the animation, so an entry added there gets its bone, slot and keys without further changes.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;
using Zell.Engine.Skeletons;

namespace Zell;

/// <summary>The brewing coffee seen from above in the pot's mouth: "idle" turns a swirl of foam and lets bubbles rise and pop.</summary>
public static class CoffeeBrewRig
{
    public const string Name = "coffee_brew";
    /// <summary>
    /// The surface and the swirl scale with this, but the bubble positions do not. The farthest
    /// bubble sits about 0.34 from the centre, so a much smaller radius would leave bubbles outside
    /// the coffee.
    /// </summary>
    public const float Radius = 0.6f;

    public static IReadOnlyList<string> AnimationNames { get; } = new[] { "idle" };

    /// <summary>
    /// Phase is the fraction of the loop by which a bubble runs ahead, so they don't all pop
    /// together.
    /// </summary>
    private static readonly (float X, float Y, float Phase)[] Bubbles =
    {
        (-0.22f, 0.14f, 0f), (0.18f, -0.2f, 0.25f), (0.06f, 0.3f, 0.5f), (-0.3f, -0.16f, 0.7f), (0.32f, 0.08f, 0.85f),
    };

    public static SkeletonData Build(ArtLibrary art)
    {
        const string atlas = "rig-props";
        var size = new Vector2(Radius * 2f, Radius * 2f);
        var surface = art.GetOrAdd("rig/coffee_brew/surface", () => new VectorArt("rig/coffee_brew/surface", size, new Vector2(0.5f, 0.5f), c =>
        {
            using var disc = Shapes.Ellipse(Radius, Radius, Radius, Radius);
            // The bright centre is shifted to the upper left. The far rim lies about 1.28 radii
            // from it, beyond the gradient's 1.2, and Clamp fills that remainder with the darkest
            // brown.
            using var shader = SKShader.CreateRadialGradient(new SKPoint(Radius * 0.8f, Radius * 0.8f), Radius * 1.2f,
                new[] { Paint.Hex("#7a4a2c"), Paint.Hex("#4a2a1a"), Paint.Hex("#2e1a10") }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            c.DrawPath(disc, paint);
        }, atlas));
        var swirl = art.GetOrAdd("rig/coffee_brew/swirl", () => new VectorArt("rig/coffee_brew/swirl", size, new Vector2(0.5f, 0.5f), c =>
        {
            for (var arm = 0; arm < 3; arm++)
            {
                using var spiral = Shapes.Build(b =>
                {
                    for (var i = 0; i <= 20; i++)
                    {
                        // Each arm is a line through 21 points, winding 252 degrees while its
                        // distance grows from 0.12 to 0.82 of the radius. The three arms start 120
                        // degrees apart.
                        var t = i / 20f;
                        var angle = arm * MathF.PI * 2f / 3f + t * MathF.PI * 1.4f;
                        var r = Radius * (0.12f + 0.7f * t);
                        var p = new SKPoint(Radius + MathF.Cos(angle) * r, Radius + MathF.Sin(angle) * r);
                        if (i == 0) b.MoveTo(p);
                        else b.LineTo(p);
                    }
                });
                Paint.Stroke(c, spiral, new SKColor(214, 170, 120, 120), 0.05f);
            }
        }, atlas));
        var bubble = art.GetOrAdd("rig/coffee_brew/bubble", () => new VectorArt("rig/coffee_brew/bubble", new Vector2(0.1f, 0.1f), new Vector2(0.5f, 0.5f), c =>
        {
            using var ring = Shapes.Ellipse(0.05f, 0.05f, 0.038f, 0.038f);
            Paint.Fill(c, ring, new SKColor(150, 100, 64, 200));
            Paint.Stroke(c, ring, new SKColor(230, 196, 150, 200), 0.012f);
        }, atlas));
        var b = new SkeletonBuilder(Name)
            .Bone("root")
            .Bone("swirl", "root")
            .Slot("surface", "root", "surface").Attachment("surface", "surface", surface)
            .Slot("swirl", "swirl", "swirl").Attachment("swirl", "swirl", swirl);
        // A bone per bubble lets it grow around its own centre.
        for (var i = 0; i < Bubbles.Length; i++)
            b.Bone($"bubble_{i}", "root", x: Bubbles[i].X, y: Bubbles[i].Y).Slot($"bubble_{i}", $"bubble_{i}", "bubble").Attachment($"bubble_{i}", "bubble", bubble);
        const float d = 3f;
        return b.Animation("idle", d, a =>
            {
                // The swirl ends on a full turn, which looks the same as the start, so the loop
                // has no jump. Both halves cover 180 degrees in 1.5 seconds, keeping the speed
                // even.
                a.Rotate("swirl", (0f, 0f), (d / 2f, -180f), (d, -360f));
                for (var i = 0; i < Bubbles.Length; i++)
                {
                    var phase = Bubbles[i].Phase;
                    // Wraps the shifted time back into 0 to 1. With phase 0.7, a bubble starts
                    // over at p = 0.3.
                    float Life(float p) => (p + phase) % 1f;
                    a.Scale($"bubble_{i}", PropMotion.Uniform(RigMotion.Sample(d, 24, p => 0.3f + 0.9f * Life(p))));
                    // The bubble grows from 0.3 towards 1.2 and is hidden from 0.85 of its life
                    // on, so its drop back to the small size happens out of sight.
                    a.Alpha($"bubble_{i}", RigMotion.Sample(d, 24, p => Life(p) < 0.85f ? 1f : 0f));
                }
                a.Alpha("swirl", RigMotion.Wave(d, 0.85f, 0.15f));
            })
            .Build();
    }
}
