/*
 * Builds the skeleton for a poured stream, in a water and a coffee version that differ in name and
 * colours. Build fetches or paints three pieces of art (stream, glint and splash), hangs them on
 * bones under one root and adds the clips. They are meant to run as start, then a looping idle,
 * then end. The default mix is zero, so the clips cut from one to the next, and start finishes
 * with the stream at the full scale from which idle begins.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;
using Zell.Engine.Skeletons;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// A poured stream hanging from a lip at the rig's origin down to a splash <see cref="Length"/> below:
/// "start" lets it fall until it reaches the bottom, "idle" loops the running stream with glints
/// sliding down and a churning splash, "end" lets its tail drop away until nothing is left.
/// </summary>
public static class PourStreamRig
{
    public const string Water = "water_pour";
    public const string Coffee = "coffee_pour";
    public const float Length = 1.6f;

    /// <summary>
    /// Has to match the clip names given to the builder in Build.
    /// </summary>
    public static IReadOnlyList<string> AnimationNames { get; } = new[] { "start", "idle", "end" };

    public static SkeletonData BuildWater(ArtLibrary art) =>
        Build(art, Water, new SKColor(196, 228, 240, 215), new SKColor(120, 178, 205, 200));

    public static SkeletonData BuildCoffee(ArtLibrary art) =>
        Build(art, Coffee, new SKColor(122, 74, 44, 245), new SKColor(60, 34, 22, 250));

    private static SkeletonData Build(ArtLibrary art, string name, SKColor light, SKColor deep)
    {
        const string atlas = "rig-props";
        // The art key holds the name but not the colours, so a new colour pair needs a name of its
        // own.
        var stream = art.GetOrAdd($"rig/{name}/stream", () => RigPaint.InBoneSpace($"rig/{name}/stream", -0.1f, -Length, 0.2f, Length + 0.02f, atlas, c =>
        {
            using var ribbon = Shapes.Build(b =>
            {
                // The ribbon narrows from 0.11 wide at the lip to 0.076 at the bottom. Y points up
                // here, so the stream runs to negative values.
                b.MoveTo(-0.055f, 0f);
                b.CubicTo(-0.05f, -Length * 0.35f, -0.03f, -Length * 0.7f, -0.038f, -Length);
                b.LineTo(0.038f, -Length);
                b.CubicTo(0.03f, -Length * 0.7f, 0.06f, -Length * 0.35f, 0.055f, 0f);
                b.Close();
            });
            Paint.FillLinear(c, ribbon, new SKPoint(-0.06f, 0f), new SKPoint(0.06f, 0f), new[] { deep, light, deep }, new[] { 0f, 0.6f, 1f });
        }));
        var glint = art.GetOrAdd($"rig/{name}/glint", () => new VectorArt($"rig/{name}/glint", new Vector2(0.04f, 0.22f), new Vector2(0.5f, 0.5f), c =>
        {
            using var streak = Shapes.Ellipse(0.02f, 0.11f, 0.01f, 0.1f);
            Paint.Fill(c, streak, SKColors.White.WithAlpha(170));
        }, atlas));
        var splash = art.GetOrAdd($"rig/{name}/splash", () => RigPaint.InBoneSpace($"rig/{name}/splash", -0.26f, -0.04f, 0.52f, 0.22f, atlas, c =>
        {
            using var crown = Shapes.Blob(new SKPoint[]
            {
                new(-0.24f, 0f), new(-0.16f, 0.07f), new(-0.12f, 0.16f), new(-0.07f, 0.08f), new(0f, 0.18f),
                new(0.07f, 0.08f), new(0.12f, 0.16f), new(0.16f, 0.07f), new(0.24f, 0f), new(0f, -0.03f),
            });
            Paint.FillVertical(c, crown, 0.18f, light, -0.03f, deep);
        }));
        var d = 0.6f;
        // Glints and splash hang from the root, not from the stream, so scaling the stream leaves
        // them undistorted. In start the splash begins to grow at 0.28, just before the stream
        // lands at 0.3. In end the stream shrinks and drops with the same ease and timing, which
        // pins its bottom in place: a quarter of the way, its top is at -0.4 and its length 1.2,
        // so it still ends at -1.6. Change both tracks together.
        return new SkeletonBuilder(name)
            .Bone("root")
            .Bone("stream", "root")
            .Bone("glint_a", "root", x: 0.012f, y: -0.1f)
            .Bone("glint_b", "root", x: -0.01f, y: -0.1f)
            .Bone("splash", "root", y: -Length)
            .Slot("stream", "stream", "stream").Attachment("stream", "stream", stream)
            .Slot("glint_a", "glint_a", "glint").Attachment("glint_a", "glint", glint)
            .Slot("glint_b", "glint_b", "glint").Attachment("glint_b", "glint", glint, scaleX: 0.7f, scaleY: 0.8f)
            .Slot("splash", "splash", "splash").Attachment("splash", "splash", splash)
            .Animation("start", 0.35f, a => a
                .Scale("stream", (0f, 1f, 0f), (0.3f, 1f, 1f, Ease.InQuad))
                .Scale("splash", (0f, 0f, 0f), (0.28f, 0f, 0f), (0.35f, 1f, 1f, Ease.OutQuad))
                .Alpha("glint_a", (0f, 0f))
                .Alpha("glint_b", (0f, 0f)))
            .Animation("idle", d, a =>
            {
                // Two full sine waves per loop swing the width between 0.94 and 1.06 and meet at
                // the seam. The vertical scale stays 1 so the stream keeps reaching the splash.
                a.Scale("stream", RigMotion.Sample(d, 12, p => 1f + 0.06f * MathF.Sin(p * MathF.PI * 4f)).Select(k => new Key2(k.Time, k.Value, 1f)).ToArray());
                a.Scale("splash", PropMotion.Squash(RigMotion.Sample(d, 12, p => 1f + 0.12f * MathF.Sin(p * MathF.PI * 6f))));
                // The half-cycle offset puts one glint midway down as the other starts from the
                // top.
                foreach (var (g, phase) in new[] { ("glint_a", 0f), ("glint_b", 0.5f) })
                {
                    // The remainder wraps the fall back to 0: with phase 0.5, p of 0.75 gives
                    // 0.25.
                    float Fall(float p) => (p + phase) % 1f;
                    // The glint bones start at -0.1, so a travel of 1.3 takes them to -1.4, short
                    // of the splash at -1.6.
                    a.TranslateY(g, RigMotion.Sample(d, 24, p => -(Length - 0.3f) * Fall(p)));
                    // The alpha is zero at both ends of the fall and full halfway, which hides the
                    // jump back to the top.
                    a.Alpha(g, RigMotion.Sample(d, 24, p => MathF.Sin(Fall(p) * MathF.PI)));
                }
            })
            .Animation("end", 0.35f, a => a
                .Scale("stream", (0f, 1f, 1f), (0.3f, 1f, 0f, Ease.InQuad))
                .TranslateY("stream", (0f, 0f), (0.3f, -Length, Ease.InQuad))
                .Scale("splash", (0f, 1f, 1f), (0.25f, 1f, 1f), (0.35f, 0f, 0f, Ease.InQuad))
                .Alpha("glint_a", (0f, 0f))
                .Alpha("glint_b", (0f, 0f)))
            .DefaultMix(0f)
            .Build();
    }
}
