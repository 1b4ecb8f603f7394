using Zell.Engine.Art;
using Zell.Engine.Drawing;
using Zell.Engine.Skeletons;

namespace Zell;

/// <summary>
/// Builds a four-legged rig from a look, facing right with the paws at the origin: far legs and the
/// tail behind the body, near legs in front. Animations: a breathing "idle", a lateral-sequence
/// "walk" and a trotting "run", paced by stride (the front feet fire "footstep"), and each kind's own.
/// </summary>
public static class QuadrupedRig
{
    public const string Body = "body";
    public const string Trunk = "trunk";
    public const string Head = "head";

    /// <summary>What every four-legged rig plays.</summary>
    public static IReadOnlyList<string> CommonAnimationNames { get; } = new[] { "idle", "walk", "run" };

    /// <summary>Every animation of a rig of this kind: the common ones and the kind's own.</summary>
    public static IReadOnlyList<string> AnimationNames(QuadrupedKind kind) => CommonAnimationNames.Concat(QuadrupedExtras.Names(kind)).ToArray();

    public static SkeletonData Build(ArtLibrary art, QuadrupedLook look)
    {
        var sprites = QuadrupedArt.Register(art, look);
        var mid = (look.FrontHeight + look.HindHeight) / 2f;
        var d = look.BodyDepth;
        var headTilt = look.Kind switch { QuadrupedKind.Hyena => 14f, QuadrupedKind.Goat => 12f, _ => 4f };
        var b = new SkeletonBuilder(look.Name)
            .Bone("root")
            .Bone(Body, "root")
            .Bone(Trunk, Body, y: mid)
            .Bone("neck", Trunk, x: look.BodyLength / 2f + 0.12f * d, y: look.FrontHeight - mid + 0.22f * d, rotation: -look.NeckAngle)
            .Bone(Head, "neck", y: look.NeckLength, rotation: look.NeckAngle - headTilt);
        var seg = look.TailLength / look.TailSegments;
        for (var i = 0; i < look.TailSegments; i++)
        {
            b.Bone("tail_" + i, i == 0 ? Trunk : "tail_" + (i - 1),
                x: i == 0 ? -look.BodyLength / 2f - 0.3f * d : 0f,
                y: i == 0 ? look.HindHeight - mid + 0.3f * d : -seg,
                rotation: i == 0 ? look.TailAngle : look.TailCurl);
        }
        var legs = Legs(look);
        foreach (var leg in legs)
        {
            var front = leg.Upper.StartsWith("front", StringComparison.Ordinal);
            var side = leg.Upper.Contains("far", StringComparison.Ordinal) ? -0.02f : 0.02f;
            var x = (front ? look.BodyLength : -look.BodyLength) / 2f + side;
            b.Bone(leg.Upper, Body, x: x, y: leg.JointHeight).Bone(leg.Lower, leg.Upper, y: -leg.UpperLength).Bone(leg.Foot, leg.Lower, y: -leg.LowerLength);
        }

        var far = legs.Where(l => l.Upper.Contains("far", StringComparison.Ordinal)).ToArray();
        var near = legs.Where(l => l.Upper.Contains("near", StringComparison.Ordinal)).ToArray();
        foreach (var leg in far) UpperSlot(b, leg, sprites, RigPaint.FarShade);
        foreach (var leg in far) LowerSlots(b, leg, sprites, RigPaint.FarShade);
        for (var i = 0; i < look.TailSegments; i++) b.Slot("tail_" + i, "tail_" + i, "tail_" + i).Attachment("tail_" + i, "tail_" + i, sprites["tail_" + i]);
        foreach (var leg in near) UpperSlot(b, leg, sprites, Color.White);
        b.Slot("neck", "neck", "neck").Attachment("neck", "neck", sprites["neck"], y: look.NeckLength);
        b.Slot(Body, Trunk, Body).Attachment(Body, Body, sprites[Body]);
        b.Slot(Head, Head, Head).Attachment(Head, Head, sprites[Head]);
        foreach (var leg in near) LowerSlots(b, leg, sprites, Color.White);

        Animations(b, look, legs);
        return b.Build();
    }

    /// <summary>Lateral walk order: hind near, front near, hind far, front far; the front feet step.</summary>
    private static LegChain[] Legs(QuadrupedLook look)
    {
        var front = look.FrontHeight - QuadrupedArt.PawHeight;
        var hind = look.HindHeight - QuadrupedArt.PawHeight;
        return new[]
        {
            new LegChain("front_far_upper", "front_far_lower", "front_far_paw", front / 2f, front / 2f, look.FrontHeight, 1, 0.75f),
            new LegChain("hind_far_upper", "hind_far_lower", "hind_far_paw", hind / 2f, hind / 2f, look.HindHeight, -1, 0.5f, Steps: false),
            new LegChain("front_near_upper", "front_near_lower", "front_near_paw", front / 2f, front / 2f, look.FrontHeight, 1, 0.25f),
            new LegChain("hind_near_upper", "hind_near_lower", "hind_near_paw", hind / 2f, hind / 2f, look.HindHeight, -1, 0f, Steps: false),
        };
    }

    /// <summary>Upper legs hang from inside the body, which covers their tops; the lower legs and paws overlap them at the joint.</summary>
    private static void UpperSlot(SkeletonBuilder b, LegChain leg, Dictionary<string, Sprite> sprites, Color shade)
    {
        var piece = Kind(leg) + "_upper";
        b.Slot(leg.Upper, leg.Upper, piece, shade).Attachment(leg.Upper, piece, sprites[piece]);
    }

    private static void LowerSlots(SkeletonBuilder b, LegChain leg, Dictionary<string, Sprite> sprites, Color shade)
    {
        var piece = Kind(leg) + "_lower";
        b.Slot(leg.Lower, leg.Lower, piece, shade).Attachment(leg.Lower, piece, sprites[piece])
            .Slot(leg.Foot, leg.Foot, "paw", shade).Attachment(leg.Foot, "paw", sprites["paw"]);
    }

    private static string Kind(LegChain leg) => leg.Upper.StartsWith("front", StringComparison.Ordinal) ? "front" : "hind";

    private static void Animations(SkeletonBuilder b, QuadrupedLook look, LegChain[] legs)
    {
        var m = new QuadrupedMotion(b, look, legs);
        m.Standing("idle", 3f, 0f, 0f, 0f);
        m.Moving("walk", m.Walking(look.WalkStride), m.Legs, 0f, 0f, 0f);
        m.Moving("run", m.Running(look.RunStride), m.Trot, -8f, -4f, 0f, pitch: -2f, nod: 4f, wag: 10f);
        QuadrupedExtras.Add(m);
        b.DefaultMix(0.2f).Mix("idle", "walk", 0.25f, bothWays: true).Mix("walk", "run", 0.15f, bothWays: true);
    }
}
