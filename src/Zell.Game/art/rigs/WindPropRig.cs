/*
 * Builds two skeletons out of stems that all hang from one root bone, so a clump has no motion of
 * its own, only that of its stems. BuildGrass and BuildShrub each supply a stem table and a
 * callback that makes the picture for a stem. Build turns these into bones, slots and attachments,
 * then has Sway add four animations for each wind. The pictures are vector drawings kept in the
 * art library under a key per stem index.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;
using Zell.Engine.Drawing;
using Zell.Engine.Skeletons;

namespace Zell;

/// <summary>
/// Dry grass and a thorn shrub that bend from their roots in the wind: "nowind" in the still
/// morning, "slow" between the sandstorm's gusts and "fast" in a gust, each also in three
/// variations (suffix 0, 1, 2) that sway out of step.
/// </summary>
public static class WindPropRig
{
    public const string GrassName = "wind_grass";
    public const string ShrubName = "wind_shrub";

    /// <summary>The wind suffixes of the variations.</summary>
    public static readonly string[] Variations = ["0", "1", "2"];

    /// <summary>
    /// Degrees is the size of the sway and Lean a constant bend added to each stem; stronger winds
    /// sway faster, wider and further over.
    /// </summary>
    private static readonly (string Name, float Duration, float Degrees, float Lean)[] Winds =
    [
        ("nowind", 4.5f, 3f, 0f), ("slow", 2.6f, 9f, -6f), ("fast", 0.9f, 14f, -22f),
    ];

    /// <summary>
    /// X places the root along the ground, Lean is the resting angle in degrees, and Phase delays
    /// the stem within the loop so that neighbours don't move as one.
    /// </summary>
    private record Stem(float X, float Height, float Lean, float Phase);

    public static SkeletonData BuildGrass(ArtLibrary art)
    {
        var stems = new[]
        {
            new Stem(-0.42f, 0.55f, 14f, 0f), new Stem(-0.26f, 0.82f, 6f, 0.15f), new Stem(-0.1f, 0.95f, -2f, 0.3f), new Stem(0.06f, 0.72f, -8f, 0.45f),
            new Stem(0.2f, 0.9f, -12f, 0.6f), new Stem(0.36f, 0.6f, -18f, 0.75f), new Stem(-0.02f, 0.5f, 20f, 0.9f),
        };
        return Build(GrassName, stems, (i, stem) =>
        {
            var key = $"rig/wind-grass/blade_{i}";
            // The remainder keeps the tone within DrawBlade's three colour pairs, so blades 0, 3
            // and 6 look alike.
            return art.GetOrAdd(key, () => new VectorArt(key, new Vector2(0.16f, stem.Height), new Vector2(0.5f, 0f), c => DrawBlade(c, stem.Height, i % 3), "rig-props"));
        });
    }

    public static SkeletonData BuildShrub(ArtLibrary art)
    {
        var stems = new[]
        {
            new Stem(-0.5f, 1.1f, 24f, 0f), new Stem(-0.2f, 1.5f, 8f, 0.2f), new Stem(0.1f, 1.6f, -6f, 0.4f), new Stem(0.4f, 1.2f, -20f, 0.6f),
        };
        return Build(ShrubName, stems, (i, stem) =>
        {
            var key = $"rig/wind-shrub/branch_{i}";
            return art.GetOrAdd(key, () => new VectorArt(key, new Vector2(0.9f, stem.Height), new Vector2(0.5f, 0f), c => DrawBranch(c, stem.Height, i), "rig-props"));
        });
    }

    private static SkeletonData Build(string name, Stem[] stems, Func<int, Stem, Sprite> part)
    {
        var b = new SkeletonBuilder(name).Bone("root");
        for (var i = 0; i < stems.Length; i++)
        {
            var stem = stems[i];
            b.Bone($"stem_{i}", "root", x: stem.X, rotation: stem.Lean)
                .Slot($"stem_{i}", $"stem_{i}", "stem").Attachment($"stem_{i}", "stem", part(i, stem));
        }
        foreach (var (wind, duration, degrees, lean) in Winds)
        {
            Sway(b, wind, stems, duration, degrees, lean, 0f);
            // Variations differ in length as well as phase: "slow0", "slow1" and "slow2" last
            // 2.21, 2.6 and 2.99 seconds.
            for (var v = 0; v < Variations.Length; v++) Sway(b, wind + Variations[v], stems, duration * (0.85f + 0.15f * v), degrees, lean, 0.23f * (v + 1));
        }
        return b.Build();
    }

    private static void Sway(SkeletonBuilder b, string name, Stem[] stems, float duration, float degrees, float lean, float shift) =>
        b.Animation(name, duration, a =>
        {
            // The resting lean is part of the angle, so the clump keeps its spread while bent:
            // grass stem 0 in "fast" gets 14 - 22 - 7 = -15. The remainder wraps the phase into
            // one loop: 0.9 * 0.4 + 0.69 = 1.05 becomes 0.05.
            for (var i = 0; i < stems.Length; i++)
                a.Rotate($"stem_{i}", RigMotion.Wave(duration, stems[i].Lean + lean - degrees * 0.5f, degrees, (stems[i].Phase * 0.4f + shift) % 1f));
        });

    private static void DrawBlade(SKCanvas c, float height, int tone)
    {
        var (top, bottom) = new[] { ("#d9b25a", "#8f7a36"), ("#c9a04c", "#7d6a2e"), ("#e3c270", "#9c8440") }[tone];
        using var path = Shapes.Build(p =>
        {
            p.MoveTo(0.02f, height);
            p.QuadTo(0.05f, height * 0.45f, 0.08f, 0f);
            p.QuadTo(0.11f, height * 0.45f, 0.14f, height);
            p.Close();
        });
        Paint.FillVertical(c, path, 0f, Paint.Hex(top), height, Paint.Hex(bottom));
    }

    private static void DrawBranch(SKCanvas c, float height, int seed)
    {
        using var stick = Shapes.Build(p =>
        {
            p.MoveTo(0.45f, height);
            p.QuadTo(0.4f, height * 0.5f, 0.47f, 0.15f);
        });
        Paint.Stroke(c, stick, Paint.Hex("#5b4331"), 0.05f);
        for (var k = 0; k < 4; k++)
        {
            // Leaves start at the tip and stop short of the root: at height 1.1 they sit at 0.15,
            // 0.325, 0.5 and 0.675.
            var y = 0.15f + k * (height - 0.4f) / 4f;
            // Adding the seed makes neighbouring branches start on opposite sides.
            var x = 0.45f + ((k + seed) % 2 == 0 ? -0.18f : 0.18f);
            using var leaves = Shapes.Ellipse(x, y, 0.22f, 0.12f);
            Paint.Fill(c, leaves, Paint.Hex((k + seed) % 3 == 0 ? "#7d8a3e" : "#6a7834"));
        }
    }
}
