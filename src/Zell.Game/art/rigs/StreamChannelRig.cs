/*
 * Turns three fixed curves into the sprites, slots and animations of a branching stream. The beds,
 * water pieces, glint paths and BlockPoint are placed through At, so they stay lined up when a
 * curve in Path is moved. Build adds the slots from back to front, then calls AddChannel once per
 * channel to key its five states. Slots, bones and keys find each other by names made from
 * Channels, so a name pattern changed in Build must change in AddChannel too.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;
using Zell.Engine.Drawing;
using Zell.Engine.Skeletons;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// The dried-up stream: three channels ("left", "middle", "right") run down the slope into one
/// basin at the origin. Each channel is animated on its own track and keys only its own pieces:
/// "_blocked_idle" holds a little water above its rock, "_flow" sends the water down the channel
/// into its lobe of the pool, "_full_idle" runs it with glints, "_dry_up" drains it from the top
/// leaving damp earth, and "_dry_idle" holds the empty, damp bed. Its setup pose is every channel blocked.
/// </summary>
public static class StreamChannelRig
{
    public const string Name = "dirty_stream";
    public const int Segments = 4;

    public static IReadOnlyList<string> Channels { get; } = new[] { "left", "middle", "right" };

    public static IReadOnlyList<string> States { get; } = new[] { "_blocked_idle", "_flow", "_full_idle", "_dry_up", "_dry_idle" };

    /// <summary>
    /// Static initialisers run in the order they are written, so this must stay below Channels and
    /// States. It gives 15 names grouped by channel, from "left_blocked_idle" to "right_dry_idle".
    /// </summary>
    public static IReadOnlyList<string> AnimationNames { get; } = Channels.SelectMany(c => States.Select(s => c + s)).ToArray();

    private static readonly SKColor Earth = Paint.Hex("#8f5a36");
    private static readonly SKColor Muddy = new(96, 76, 50);
    private static readonly SKColor MuddyLight = new(146, 124, 86);
    private static readonly SKColor Reflection = new(184, 174, 142);
    private static readonly Color Damp = new(0.78f, 0.72f, 0.7f, 1f);

    /// <summary>Where a channel starts up the slope, bends and ends at the basin.</summary>
    private static (Vector2 Top, Vector2 Bend, Vector2 Bottom) Path(int channel) => channel switch
    {
        0 => (new Vector2(-2.5f, 3.1f), new Vector2(-1.5f, 1.1f), new Vector2(-0.6f, 0.2f)),
        1 => (new Vector2(0.15f, 3.3f), new Vector2(-0.35f, 1.6f), new Vector2(0f, 0.25f)),
        _ => (new Vector2(2.5f, 3.1f), new Vector2(1.5f, 1.1f), new Vector2(0.6f, 0.2f)),
    };

    /// <summary>Where a channel's rock belongs: just below the water it holds back while blocked.</summary>
    public static Vector2 BlockPoint(int channel) => At(channel, 1f / Segments);

    /// <summary>
    /// A quadratic Bezier curve: t = 0 gives Top, t = 1 gives Bottom, and Bend pulls the line
    /// without lying on it. For the middle channel t = 0.5 gives about (-0.14, 1.69), while its
    /// Bend is (-0.35, 1.6).
    /// </summary>
    private static Vector2 At(int channel, float t)
    {
        var (a, b, c) = Path(channel);
        var u = 1f - t;
        return u * u * a + 2f * u * t * b + t * t * c;
    }

    public static SkeletonData Build(ArtLibrary art)
    {
        const string atlas = "rig-props";
        var b = new SkeletonBuilder(Name).Bone("root");
        var basin = art.GetOrAdd("rig/dirty_stream/basin", () => RigPaint.InBoneSpace("rig/dirty_stream/basin", -1.9f, -0.5f, 3.8f, 1f, atlas, c =>
        {
            using var rim = Shapes.Ellipse(0f, 0f, 1.85f, 0.45f);
            Paint.FillVertical(c, rim, 0.45f, RigPaint.Shade(Earth, 0.72f), -0.45f, RigPaint.Light(Earth, 0.15f));
            for (var i = 0; i < 9; i++)
            {
                using var crack = Shapes.Build(p =>
                {
                    var x = ArtNoise.Range(i, 81, -1.4f, 1.4f);
                    var y = ArtNoise.Range(i, 82, -0.25f, 0.2f);
                    p.MoveTo(x, y);
                    p.LineTo(x + ArtNoise.Range(i, 83, -0.2f, 0.2f), y + ArtNoise.Range(i, 84, -0.08f, 0.08f));
                    p.LineTo(x + ArtNoise.Range(i, 85, -0.25f, 0.25f), y + ArtNoise.Range(i, 86, -0.1f, 0.1f));
                });
                Paint.Stroke(c, crack, RigPaint.Shade(Earth, 0.6f).WithAlpha(150), 0.018f);
            }
        }));
        for (var ch = 0; ch < Channels.Count; ch++)
        {
            var channel = ch;
            // The bed runs from 0.5 to 0.62 wide against 0.3 to 0.42 for the water, which leaves a
            // strip of earth on both sides.
            var bed = art.GetOrAdd($"rig/dirty_stream/bed_{Channels[ch]}", () => Ribbon($"rig/dirty_stream/bed_{Channels[ch]}", channel, 0f, 1f, 0.5f, 0.62f, atlas,
                (c, path, box) => Paint.FillLinear(c, path, new SKPoint(box.Left, 0), new SKPoint(box.Right, 0),
                    new[] { RigPaint.Shade(Earth, 0.7f), RigPaint.Shade(Earth, 0.86f), RigPaint.Shade(Earth, 0.7f) })));
            b.Slot("bed_" + Channels[ch], "root", "bed").Attachment("bed_" + Channels[ch], "bed", bed);
        }
        b.Slot("basin", "root", "basin").Attachment("basin", "basin", basin);
        var lobe = art.GetOrAdd("rig/dirty_stream/pool", () => new VectorArt("rig/dirty_stream/pool", new Vector2(1.9f, 0.64f), new Vector2(0.5f, 0.5f), c =>
        {
            using var water = Shapes.Ellipse(0.95f, 0.32f, 0.92f, 0.3f);
            Paint.FillVertical(c, water, 0f, Reflection, 0.64f, Muddy);
            using var shine = Shapes.Ellipse(0.75f, 0.2f, 0.35f, 0.05f);
            Paint.Fill(c, shine, SKColors.White.WithAlpha(70));
        }, atlas));
        for (var ch = 0; ch < Channels.Count; ch++)
        {
            var pool = "pool_" + Channels[ch];
            // The lobes are 1.84 wide but stand 0.72 apart, so neighbours overlap and read as one
            // pool. They start transparent because the setup pose is the blocked stream.
            b.Bone(pool, "root", x: (ch - 1) * 0.72f, y: ch == 1 ? 0.03f : -0.02f)
                .Slot(pool, pool, "pool", Color.White.WithAlpha(0f)).Attachment(pool, "pool", lobe);
        }
        var glint = art.GetOrAdd("rig/dirty_stream/glint", () => new VectorArt("rig/dirty_stream/glint", new Vector2(0.2f, 0.06f), new Vector2(0.5f, 0.5f), c =>
        {
            using var streak = Shapes.Ellipse(0.1f, 0.03f, 0.09f, 0.02f);
            Paint.Fill(c, streak, SKColors.White.WithAlpha(150));
        }, atlas));
        for (var ch = 0; ch < Channels.Count; ch++)
        {
            // A for variable is shared by all passes of its loop, so the recipe lambda below
            // captures this copy, and t0, t1 and slot, which belong to one pass.
            var channel = ch;
            for (var s = 0; s < Segments; s++)
            {
                // Each piece reaches 8% of a segment past its quarter, clamped to the curve:
                // segment 1 covers 0.23 to 0.52 and segment 0 covers 0 to 0.27. The shared stretch
                // gives the faded uphill end water to blend over.
                var (t0, t1) = (Math.Max(0f, (s - 0.08f) / Segments), Math.Min(1f, (s + 1.08f) / Segments));
                var slot = Segment(ch, s);
                var sprite = art.GetOrAdd($"rig/dirty_stream/{slot}", () => Ribbon($"rig/dirty_stream/{slot}", channel, t0, t1, 0.3f, 0.42f, atlas,
                    (c, path, box) => FillWater(c, path, box)));
                b.Slot(slot, "root", "water", Color.White.WithAlpha(s == 0 ? 0.82f : 0f)).Attachment(slot, "water", sprite);
            }
            foreach (var g in new[] { "a", "b" })
            {
                var name = $"glint_{g}_{Channels[ch]}";
                // The glint bones stand at the top of the channel, and "_full_idle" keys offsets
                // from that point.
                var top = At(ch, 0f);
                b.Bone(name, "root", x: top.X, y: top.Y).Slot(name, name, "glint", Color.White.WithAlpha(0f)).Attachment(name, "glint", glint);
            }
        }
        for (var ch = 0; ch < Channels.Count; ch++) AddChannel(b, ch);
        return b.DefaultMix(0f).Build();
    }

    private static string Segment(int channel, int segment) => $"water{segment}_{Channels[channel]}";

    /// <summary>
    /// Adds the five states of one channel. Each state keys the alpha of the four water pieces, the
    /// pool and both glints, so it does not depend on what the state before it left visible. A
    /// piece added to a channel needs keys in all five for this to hold.
    /// </summary>
    private static void AddChannel(SkeletonBuilder b, int ch)
    {
        var name = Channels[ch];
        var pool = "pool_" + name;
        var glints = new[] { $"glint_a_{name}", $"glint_b_{name}" };
        void Segments(AnimationBuilder a, Func<int, Key[]> keys)
        {
            // The local function hides the constant of the same name, hence the class name in
            // front.
            for (var s = 0; s < StreamChannelRig.Segments; s++) a.Alpha(Segment(ch, s), keys(s));
        }
        void Hidden(AnimationBuilder a, params string[] slots)
        {
            foreach (var slot in slots) a.Alpha(slot, (0f, 0f));
        }
        b.Animation(name + "_blocked_idle", 2f, a =>
        {
            Segments(a, s => s == 0 ? RigMotion.Wave(2f, 0.82f, 0.08f) : new Key[] { (0f, 0f) });
            a.Scale(pool, (0f, 0f, 0f));
            Hidden(a, pool);
            Hidden(a, glints);
        });
        b.Animation(name + "_flow", 1.6f, a =>
        {
            // Segments fill one after another, 0.4 apart: segment 2 waits until 0.4 and is full at
            // 0.85, segment 3 runs from 0.8 to 1.25. For segment 1 the first two keys both fall at
            // time 0 with the value 0.
            Segments(a, s => s == 0 ? new Key[] { (0f, 1f) } : new Key[] { (0f, 0f), ((s - 1) * 0.4f, 0f), ((s - 1) * 0.4f + 0.45f, 1f, Ease.OutQuad) });
            // The pool starts to swell at 1.1, while the last segment is still filling, and ends
            // with the animation at 1.6.
            a.Scale(pool, (0f, 0f, 0f), (1.1f, 0.2f, 0.2f), (1.6f, 1f, 1f, Ease.OutBack));
            a.Alpha(pool, (0f, 0f), (1.1f, 0.6f), (1.4f, 1f));
            Hidden(a, glints);
        });
        const float run = 1.4f;
        b.Animation(name + "_full_idle", run, a =>
        {
            Segments(a, s => RigMotion.Wave(run, 0.95f, 0.05f, s * 0.25f));
            a.Scale(pool, PropMotion.Squash(RigMotion.Wave(run, 1f, 0.025f)));
            a.Alpha(pool, (0f, 1f));
            for (var g = 0; g < glints.Length; g++)
            {
                // The second glint runs half a loop apart from the first, so one is halfway down
                // when the other starts.
                var phase = g * 0.5f;
                float Along(float p) => (p + phase) % 1f;
                var top = At(ch, 0f);
                a.TranslateX(glints[g], RigMotion.Sample(run, 24, p => At(ch, Along(p)).X - top.X));
                a.TranslateY(glints[g], RigMotion.Sample(run, 24, p => At(ch, Along(p)).Y - top.Y));
                // The sine is 0 at both ends of the channel, so a glint is invisible when it
                // leaves the basin for the top again.
                a.Alpha(glints[g], RigMotion.Sample(run, 24, p => MathF.Sin(Along(p) * MathF.PI)));
            }
        });
        const float dry = 3f;
        b.Animation(name + "_dry_up", dry, a =>
        {
            // Drains from the top, 0.55 apart: segment 0 fades from 0 to 0.9, segment 3 from 1.65
            // to 2.55, which still fits the length of 3. A later start or longer fade must stay
            // within that length.
            Segments(a, s => new Key[] { (0f, 1f), (s * 0.55f, 1f), (s * 0.55f + 0.9f, 0f, Ease.InOutSine) });
            a.Scale(pool, (0f, 1f, 1f), (1.2f, 1f, 1f), (dry, 0.3f, 0.15f, Ease.InOutSine));
            a.Alpha(pool, (0f, 1f), (2.2f, 0.8f), (dry, 0f, Ease.InQuad));
            a.Color("bed_" + name, (0f, Color.White), (dry, Damp, Ease.OutQuad));
            Hidden(a, glints);
        });
        b.Animation(name + "_dry_idle", 1f, a =>
        {
            Segments(a, _ => new Key[] { (0f, 0f) });
            Hidden(a, pool);
            // Holds the tint that "_dry_up" ends on, so the bed does not change colour between the
            // two.
            a.Color("bed_" + name, (0f, Damp));
            Hidden(a, glints);
        });
    }

    /// <summary>Muddy water across the band with a pale sky reflection, its uphill end fading out so the water ahead of it shows through softly.</summary>
    private static void FillWater(SKCanvas c, SKPath path, SKRect box)
    {
        // The mask below multiplies whatever it covers. The layer limits that to this water;
        // without it the mask would also cut into what the canvas already holds.
        c.SaveLayer();
        Paint.FillLinear(c, path, new SKPoint(box.Left, 0), new SKPoint(box.Right, 0),
            new[] { Muddy, MuddyLight, Reflection, MuddyLight, Muddy }, new[] { 0f, 0.3f, 0.45f, 0.6f, 1f });
        // The box is in bone space with y up, so Bottom, its largest y, is the uphill end. Water
        // is transparent there and reaches full strength 30% of the box's height further down.
        using var fade = SKShader.CreateLinearGradient(new SKPoint(0, box.Bottom), new SKPoint(0, box.Bottom - box.Height * 0.3f),
            new[] { SKColors.White.WithAlpha(0), SKColors.White }, null, SKShaderTileMode.Clamp);
        using var mask = new SKPaint { Shader = fade, BlendMode = SKBlendMode.DstIn };
        c.DrawRect(box, mask);
        c.Restore();
    }

    /// <summary>A band along a channel from <paramref name="t0"/> to <paramref name="t1"/>, widening downhill, in bone space.</summary>
    private static VectorArt Ribbon(string name, int channel, float t0, float t1, float topWidth, float bottomWidth, string atlas,
        Action<SKCanvas, SKPath, SKRect> fill)
    {
        const int steps = 12;
        var left = new List<SKPoint>();
        var right = new List<SKPoint>();
        for (var i = 0; i <= steps; i++)
        {
            var t = t0 + (t1 - t0) * i / steps;
            var p = At(channel, t);
            // The direction comes from two points around t, clamped to the curve's ends. At t = 0
            // or 1 one of them is the end itself, which still leaves a distance to normalise.
            var ahead = At(channel, Math.Min(1f, t + 0.01f)) - At(channel, Math.Max(0f, t - 0.01f));
            var n = Vector2.Normalize(new Vector2(-ahead.Y, ahead.X));
            // The width and its 8% wobble follow t along the whole channel, not along this ribbon,
            // so neighbouring water pieces have the same edges where they overlap.
            var w = (topWidth + (bottomWidth - topWidth) * t) / 2f * (1f + 0.08f * MathF.Sin(t * 19f + channel));
            left.Add(new SKPoint(p.X + n.X * w, p.Y + n.Y * w));
            right.Add(new SKPoint(p.X - n.X * w, p.Y - n.Y * w));
        }
        // The outline goes down one edge and back up the other; without the reversal it would
        // cross itself.
        right.Reverse();
        var all = left.Concat(right).ToArray();
        // With y up, Top holds the smallest y, which is why it is passed on as the picture's
        // bottom. The resulting pivot lets a ribbon hang on the root without an offset.
        var box = new SKRect(all.Min(q => q.X) - 0.02f, all.Min(q => q.Y) - 0.02f, all.Max(q => q.X) + 0.02f, all.Max(q => q.Y) + 0.02f);
        return RigPaint.InBoneSpace(name, box.Left, box.Top, box.Width, box.Height, atlas, c =>
        {
            using var path = Shapes.Build(pb =>
            {
                Shapes.SmoothThrough(pb, left);
                Shapes.SmoothThrough(pb, right, moveFirst: false);
                pb.Close();
            });
            fill(c, path, box);
        });
    }
}
