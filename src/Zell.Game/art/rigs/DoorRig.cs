/*
 * Builds a plank door in a plastered frame and supplies the swing animation for hinged leaves in
 * general. Build draws the frame and the panel, hangs the panel on a hinge bone at its left edge,
 * and passes the skeleton builder to Swinging. Swinging adds four clips that squeeze the hinge
 * bone sideways and tint the leaf, using Each to write the same keys for every hinge and leaf
 * pair. The skeleton stays flat: the turn is suggested by width and colour alone.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;
using Zell.Engine.Drawing;
using Zell.Engine.Skeletons;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// A wooden plank door in a mud-plastered frame, hinged on its left edge; "open" swings it
/// towards the viewer (it narrows and darkens on its hinge) and "close" brings it back.
/// </summary>
public static class DoorRig
{
    public const string Name = "door";
    /// <summary>
    /// Size of the door leaf. The frame is built around it, 0.15 wider on either side and 0.2
    /// higher.
    /// </summary>
    public static readonly Vector2 Size = new(0.95f, 1.9f);

    public static IReadOnlyList<string> AnimationNames { get; } = new[] { "closed", "open", "opened", "close" };

    public static SkeletonData Build(ArtLibrary art)
    {
        var atlas = "rig-props";
        var (w, h) = (Size.X, Size.Y);
        var frame = art.GetOrAdd("rig/door/frame", () => new VectorArt("rig/door/frame", new Vector2(w + 0.3f, h + 0.2f), new Vector2(0.5f, 0f), c =>
        {
            using var wall = Shapes.Build(b => b.AddRoundRect(new SKRect(0, 0, w + 0.3f, h + 0.2f), 0.12f, 0.12f, SKPathDirection.Clockwise));
            RigPaint.FillDown(c, wall, 0, h + 0.2f, Paint.Hex("#b98458"));
            // The dark doorway behind the panel, seen once the leaf narrows. It is as wide as the
            // panel and 0.05 taller, since it starts 0.15 below the frame's top and the frame adds
            // 0.2.
            using var dark = Shapes.Build(b => b.AddRect(new SKRect(0.15f, 0.15f, w + 0.15f, h + 0.2f), SKPathDirection.Clockwise));
            Paint.FillVertical(c, dark, 0.15f, Paint.Hex("#2a1a12"), h, Paint.Hex("#4a2e1e"));
        }, atlas));
        var panel = art.GetOrAdd("rig/door/panel", () => PlankPanel("rig/door/panel", w, h, atlas, Paint.Hex("#8a5a36")));
        // The hinge lies half a width to the left and the panel is attached half a width to the
        // right of it, so the closed door is centred. Scaling the hinge in x then pulls the panel
        // towards its left edge instead of its middle.
        var b = new SkeletonBuilder(Name)
            .Bone("root")
            .Bone("hinge", "root", x: -w / 2f)
            .Slot("frame", "root", "frame").Attachment("frame", "frame", frame)
            .Slot("panel", "hinge", "panel").Attachment("panel", "panel", panel, x: w / 2f);
        // Open, the leaf is 0.12 of 0.95 wide, about 0.11.
        return Swinging(b, 0.7f, 0.12f, ("hinge", "panel")).Build();
    }

    /// <summary>Boards side by side with two cross battens, pivot at the bottom centre.</summary>
    private static VectorArt PlankPanel(string name, float w, float h, string atlas, SKColor wood) =>
        new(name, new Vector2(w, h), new Vector2(0.5f, 0f), c =>
        {
            // Boards are at least about 0.2 wide where the width allows it, and there are never
            // fewer than two. A width of 0.95 gives 4.75, cut to 4 boards of 0.2375 each.
            var boards = Math.Max(2, (int)(w / 0.2f));
            var bw = w / boards;
            for (var i = 0; i < boards; i++)
            {
                // The 0.01 inset on both sides leaves a gap of 0.02 between neighbouring boards.
                using var board = Shapes.Build(b => b.AddRoundRect(new SKRect(i * bw + 0.01f, 0.01f, (i + 1) * bw - 0.01f, h), 0.03f, 0.03f, SKPathDirection.Clockwise));
                var tone = RigPaint.Shade(wood, ArtNoise.Range(i, 41, 0.88f, 1.08f));
                RigPaint.FillRounded(c, board, i * bw, (i + 1) * bw, tone);
            }
            // Measured from the top edge, so for a height of 1.9 the battens start at about 0.42
            // and 1.41.
            foreach (var y in new[] { 0.22f * h, 0.74f * h })
            {
                using var batten = Shapes.Build(b => b.AddRoundRect(new SKRect(0.02f, y, w - 0.02f, y + 0.1f), 0.03f, 0.03f, SKPathDirection.Clockwise));
                RigPaint.FillDown(c, batten, y, y + 0.1f, RigPaint.Shade(wood, 0.8f));
            }
        }, atlas);

    /// <summary>
    /// "open" swings each leaf on its hinge towards the viewer over <paramref name="seconds"/> (it narrows to
    /// <paramref name="openWidth"/> of itself and darkens), "close" brings it back; "opened" and "closed" hold.
    /// </summary>
    public static SkeletonBuilder Swinging(SkeletonBuilder b, float seconds, float openWidth, params (string Hinge, string Leaf)[] leaves)
    {
        // White leaves the painted colours as they are; turned darkens them by roughly two fifths.
        var shut = Color.White;
        var turned = new Color(0.62f, 0.6f, 0.62f, 1f);
        // The end of "open" matches the pose held by "opened", and "close" starts from that same
        // pose; with a mix time of 0 the clips switch at once, so a difference between them would
        // show as a jump. At 0.7 seconds, "open" narrows only to 0.97 in the first 0.105 s before
        // the real swing. "close" is shut at 0.595 s and rests until the end.
        return b
            .Animation("closed", 1f, a => Each(leaves, (h, _) => a.Scale(h, (0f, 1f, 1f))))
            .Animation("opened", 1f, a => Each(leaves, (h, l) => a.Scale(h, (0f, openWidth, 1f)).Color(l, (0f, turned))))
            .Animation("open", seconds, a => Each(leaves, (h, l) => a
                .Scale(h, (0f, 1f, 1f), (seconds * 0.15f, 0.97f, 1f, Ease.InQuad), (seconds, openWidth, 1f, Ease.OutCubic))
                .Color(l, (0f, shut), (seconds, turned, Ease.OutCubic))))
            .Animation("close", seconds, a => Each(leaves, (h, l) => a
                .Scale(h, (0f, openWidth, 1f), (seconds * 0.85f, 1f, 1f, Ease.InCubic), (seconds, 1f, 1f))
                .Color(l, (0f, turned), (seconds * 0.85f, shut, Ease.InCubic))))
            .DefaultMix(0f);
    }

    /// <summary>
    /// Runs inside one clip's set-up, so a double door's leaves share the same timing.
    /// </summary>
    private static void Each((string Hinge, string Leaf)[] leaves, Action<string, string> keys)
    {
        foreach (var (hinge, leaf) in leaves) keys(hinge, leaf);
    }
}
