/*
 * Builds the skeleton of a gate from two cached pictures, a stone post and a stick leaf, each used
 * twice. Build fetches or draws the pictures, places the hinges at the outer edges of the opening
 * and hangs a leaf on each, mirroring the right one so that both reach to the middle. DoorRig then
 * adds the swinging animations and supplies their names, so this class holds no motion of its own.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;
using Zell.Engine.Skeletons;

namespace Zell;

/// <summary>A two-leaf stick gate between stone posts; "open" swings both leaves towards the viewer, "close" brings them back.</summary>
public static class GateRig
{
    public const string Name = "gate";
    /// <summary>
    /// Size of one leaf; post height, hinge spacing and most of the drawing follow from it, so the
    /// opening is two widths, 1.6, across.
    /// </summary>
    public static readonly Vector2 LeafSize = new(0.8f, 1.2f);

    public static IReadOnlyList<string> AnimationNames => DoorRig.AnimationNames;

    public static SkeletonData Build(ArtLibrary art)
    {
        var atlas = "rig-props";
        var (w, h) = (LeafSize.X, LeafSize.Y);
        var post = art.GetOrAdd("rig/gate/post", () => new VectorArt("rig/gate/post", new Vector2(0.3f, h + 0.35f), new Vector2(0.5f, 0f), c =>
        {
            using var stone = Shapes.Build(b => b.AddRoundRect(new SKRect(0.02f, 0.02f, 0.28f, h + 0.35f), 0.1f, 0.1f, SKPathDirection.Clockwise));
            RigPaint.FillRounded(c, stone, 0.02f, 0.28f, Paint.Hex("#9c9486"));
        }, atlas));
        var leaf = art.GetOrAdd("rig/gate/leaf", () => new VectorArt("rig/gate/leaf", new Vector2(w, h), new Vector2(0f, 0f), c =>
        {
            var wood = Paint.Hex("#7d5634");
            for (var i = 0; i < 5; i++)
            {
                // Spreads five sticks evenly between margins of 0.06: at width 0.8 they stand at
                // 0.06, 0.23, 0.40, 0.57 and 0.74.
                var x = 0.06f + i * (w - 0.12f) / 4f;
                using var stick = Shapes.Build(b =>
                {
                    b.MoveTo(x, h);
                    b.LineTo(x + ArtNoise.Range(i, 51, -0.03f, 0.03f), 0.05f + ArtNoise.Range(i, 52, 0f, 0.12f));
                });
                Paint.Stroke(c, stick, RigPaint.Shade(wood, ArtNoise.Range(i, 53, 0.85f, 1.1f)), 0.07f);
            }
            foreach (var y in new[] { 0.3f * h, 0.75f * h })
            {
                using var rail = Shapes.Build(b =>
                {
                    b.MoveTo(0.02f, y);
                    b.QuadTo(w / 2f, y + 0.03f, w - 0.02f, y - 0.02f);
                });
                Paint.Stroke(c, rail, RigPaint.Shade(wood, 0.78f), 0.08f);
            }
        }, atlas));
        // The leaf's pivot is its lower hinge-side corner, so the left leaf covers -0.8 to 0, and
        // scaleX -1 makes the right one run from 0.8 back to 0. Posts sit 0.12 further out and,
        // being 0.3 wide, overlap each leaf by 0.03, which hides the hinge gap.
        var b = new SkeletonBuilder(Name)
            .Bone("root")
            .Bone("hinge_left", "root", x: -w)
            .Bone("hinge_right", "root", x: w, scaleX: -1f)
            .Slot("leaf_left", "hinge_left", "leaf").Attachment("leaf_left", "leaf", leaf)
            .Slot("leaf_right", "hinge_right", "leaf").Attachment("leaf_right", "leaf", leaf)
            .Slot("post_left", "root", "post").Attachment("post_left", "post", post, x: -w - 0.12f)
            .Slot("post_right", "root", "post").Attachment("post_right", "post", post, x: w + 0.12f);
        // Each pair names a hinge bone and its leaf slot, and must match the names given above.
        return DoorRig.Swinging(b, 0.9f, 0.15f, ("hinge_left", "leaf_left"), ("hinge_right", "leaf_right")).Build();
    }
}
