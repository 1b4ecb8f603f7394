/*
 * Builds a grass clump in which each blade has its own bone, slot and picture, all driven by the
 * Blades table. Build draws the blades and plants their bones along the root, then Sway adds three
 * animations that differ only in duration and swing. Setup and motion both read the table by
 * index, so a blade added there is drawn and animated without further changes.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;
using Zell.Engine.Skeletons;

namespace Zell;

/// <summary>A clump of dry grass whose blades bend from their roots; it sways in the wind gently, slowly or in gusts.</summary>
public static class GrassRig
{
    public const string Name = "grass_clump";

    public static IReadOnlyList<string> AnimationNames { get; } = new[] { "sway_gentle", "sway_slow", "sway_fast" };

    /// <summary>
    /// Position, height and lean shape a blade at rest; Phase only staggers its sway so that the
    /// clump does not move as one piece.
    /// </summary>
    private static readonly (float X, float Height, float Lean, float Phase)[] Blades =
    {
        (-0.42f, 0.55f, 14f, 0f), (-0.26f, 0.8f, 6f, 0.15f), (-0.1f, 0.95f, -2f, 0.3f), (0.06f, 0.7f, -8f, 0.45f),
        (0.2f, 0.88f, -12f, 0.6f), (0.36f, 0.6f, -18f, 0.75f), (-0.02f, 0.5f, 20f, 0.9f),
    };

    public static SkeletonData Build(ArtLibrary art)
    {
        const string atlas = "rig-props";
        var b = new SkeletonBuilder(Name).Bone("root");
        for (var i = 0; i < Blades.Length; i++)
        {
            var (x, height, lean, _) = Blades[i];
            // Heights differ from blade to blade, so each needs its own cache key; a shared key
            // would hand every blade the first picture.
            var key = $"rig/grass/blade_{i}";
            var tone = i % 3;
            var blade = art.GetOrAdd(key, () => new VectorArt(key, new Vector2(0.16f, height), new Vector2(0.5f, 0f), c => DrawBlade(c, height, tone), atlas));
            b.Bone($"blade_{i}", "root", x: x, rotation: lean)
                .Slot($"blade_{i}", $"blade_{i}", "blade").Attachment($"blade_{i}", "blade", blade);
        }
        // These names are repeated by hand in AnimationNames, so change both together.
        Sway(b, "sway_gentle", 3.2f, 4f);
        Sway(b, "sway_slow", 5.5f, 7f);
        Sway(b, "sway_fast", 1.4f, 5f);
        return b.Build();
    }

    private static void Sway(SkeletonBuilder b, string name, float duration, float degrees) =>
        b.Animation(name, duration, a =>
        {
            // The wave is centred half a swing below the lean: blade 0 in "sway_gentle" gets 14 -
            // 2 = 12 with a swing of 4.
            for (var i = 0; i < Blades.Length; i++)
                a.Rotate($"blade_{i}", RigMotion.Wave(duration, Blades[i].Lean - degrees * 0.5f, degrees, Blades[i].Phase * 0.4f));
        });

    private static void DrawBlade(SKCanvas c, float height, int tone)
    {
        // Tone must stay within 0 to 2; the first colour of a pair is the tip's, the second the
        // root's.
        var colors = new[] { ("#d9b25a", "#8f7a36"), ("#c9a04c", "#7d6a2e"), ("#e3c270", "#9c8440") }[tone];
        using var path = Shapes.Build(p =>
        {
            p.MoveTo(0.02f, height);
            p.QuadTo(0.05f, height * 0.45f, 0.08f, 0f);
            p.QuadTo(0.11f, height * 0.45f, 0.14f, height);
            p.Close();
        });
        Paint.FillVertical(c, path, 0f, Paint.Hex(colors.Item1), height, Paint.Hex(colors.Item2));
    }
}
