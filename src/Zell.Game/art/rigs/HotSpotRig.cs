/*
 * Builds a glowing ember spot from three cached pictures: a wide glow, a brighter core half its
 * size and one small ember shared by all five ember slots. Glow and core hang on one bone and so
 * grow and shrink together, while the embers have bones of their own under the root and keep their
 * places. The single "idle" animation combines slow breathing, core flicker and embers that pulse
 * out of step.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;
using Zell.Engine.Skeletons;

namespace Zell;

/// <summary>The fire's hot spot under the skillet: a round ember glow whose "idle" breathes and flickers.</summary>
public static class HotSpotRig
{
    public const string Name = "hot_spot";
    /// <summary>
    /// Sets the size of glow and core, but not the ember positions, which are fixed in the table
    /// below.
    /// </summary>
    public const float Radius = 1.1f;

    public static IReadOnlyList<string> AnimationNames { get; } = new[] { "idle" };

    /// <summary>
    /// Offsets from the centre; the farthest ember lies about 0.49 out, within the core's radius of
    /// 0.55. Phase sets when each one brightens.
    /// </summary>
    private static readonly (float X, float Y, float Phase)[] Embers =
    {
        (-0.35f, 0.12f, 0f), (0.28f, -0.2f, 0.3f), (0.1f, 0.38f, 0.55f), (-0.12f, -0.34f, 0.8f), (0.46f, 0.16f, 0.15f),
    };

    public static SkeletonData Build(ArtLibrary art)
    {
        const string atlas = "rig-props";
        var size = new Vector2(Radius * 2f, Radius * 2f);
        var glow = art.GetOrAdd("rig/hot_spot/glow", () => new VectorArt("rig/hot_spot/glow", size, new Vector2(0.5f, 0.5f), c =>
        {
            // The last colour has zero alpha, so the disc fades out at its rim and shows no hard
            // edge.
            using var shader = SKShader.CreateRadialGradient(new SKPoint(Radius, Radius), Radius,
                new[] { new SKColor(255, 214, 120, 230), new SKColor(246, 128, 46, 170), new SKColor(200, 60, 24, 0) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            c.DrawCircle(Radius, Radius, Radius, paint);
        }, atlas));
        // This picture is half the glow's size, so its centre and radius are all Radius * 0.5 in
        // its own coordinates.
        var core = art.GetOrAdd("rig/hot_spot/core", () => new VectorArt("rig/hot_spot/core", size * 0.5f, new Vector2(0.5f, 0.5f), c =>
            Paint.Glow(c, Radius * 0.5f, Radius * 0.5f, Radius * 0.5f, new SKColor(255, 246, 200, 220), new SKColor(255, 200, 90, 0)), atlas));
        var ember = art.GetOrAdd("rig/hot_spot/ember", () => new VectorArt("rig/hot_spot/ember", new Vector2(0.14f, 0.14f), new Vector2(0.5f, 0.5f), c =>
            Paint.Glow(c, 0.07f, 0.07f, 0.07f, new SKColor(255, 240, 170, 255), new SKColor(255, 140, 40, 0)), atlas));
        var b = new SkeletonBuilder(Name)
            .Bone("root")
            .Bone("glow", "root")
            .Slot("glow", "glow", "glow").Attachment("glow", "glow", glow)
            .Slot("core", "glow", "core").Attachment("core", "core", core);
        for (var i = 0; i < Embers.Length; i++)
            b.Bone($"ember_{i}", "root", x: Embers[i].X, y: Embers[i].Y).Slot($"ember_{i}", $"ember_{i}", "ember").Attachment($"ember_{i}", "ember", ember);
        const float d = 1.6f;
        return b.Animation("idle", d, a =>
            {
                a.Scale("glow", PropMotion.Uniform(RigMotion.Wave(d, 1f, 0.05f)));
                // One slow sine plus a weaker one five times as fast gives the flicker. The sum
                // stays between 0.5 and 1, and both sines complete whole turns, so the loop closes
                // without a jump.
                a.Alpha("core", RigMotion.Sample(d, 16, p => 0.75f + 0.2f * MathF.Sin(p * MathF.PI * 2f) + 0.05f * MathF.Sin(p * MathF.PI * 10f)));
                for (var i = 0; i < Embers.Length; i++)
                {
                    var phase = Embers[i].Phase;
                    // A base of 0.6 with a swing of 0.4 keeps alpha between 0.2 and 1, so no ember
                    // goes out fully. The same phase drives the small rise below.
                    a.Alpha($"ember_{i}", RigMotion.Wave(d, 0.6f, 0.4f, phase, 2));
                    a.TranslateY($"ember_{i}", RigMotion.Wave(d, 0f, 0.03f, phase));
                }
            })
            .Build();
    }
}
