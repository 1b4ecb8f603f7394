using Zell.Engine.Skeletons;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// People standing about: the five ways of waiting in a water line (each its own shift of weight
/// with the feet planted), filling a can at the spring and hoisting it, the herdsman patting his
/// goat, and a look-out peering into the distance.
/// </summary>
internal static class HumanoidStanding
{
    public const string LineIdle = "line_idle_";
    public const int LineIdles = 5;

    private const float Front = 0.07f;
    private const float Back = -0.07f;

    public static readonly string[] Names = Enumerable.Range(0, LineIdles).Select(k => LineIdle + k)
        .Concat(new[] { "start_fill", "idle_filling", "end_fill", "idle_goat", "look" })
        .ToArray();

    public static void Add(SkeletonBuilder b, HumanoidBody body)
    {
        LineIdles0To4(b, body);
        Filling(b, body);
        Herding(b, body);
        Look(b, body);
    }

    private static Pose At(HumanoidBody body, float hipX, float drop, float nearHeel = 0f, float farHeel = 0f) =>
        body.Planted(hipX, drop, Front, Back, nearHeel, farHeel);

    private static void Loop(SkeletonBuilder b, string name, float depth, params PoseKey[] keys) =>
        b.Animation(name, keys[^1].Time, a =>
        {
            KeyPoses.Play(a, keys);
            RigMotion.Breathe(a, HumanoidRig.Torso, depth);
        });

    private static void LineIdles0To4(SkeletonBuilder b, HumanoidBody body)
    {
        var hang = HumanoidBody.Upper(0f, 0f, 4f, 8f, 4f, 8f);
        var rest = At(body, 0f, 0.01f).With(hang);

        // Onto the front foot, a glance down, and back.
        var front = At(body, 0.035f, 0.025f, farHeel: 0.35f);
        Loop(b, LineIdle + 0, 0.016f, (0f, rest), (1.6f, front.With(HumanoidBody.Upper(-3f, -5f, 0f, 10f, 8f, 8f))),
            (3f, front.With(HumanoidBody.Upper(-2f, 2f, 1f, 10f, 7f, 8f))), (4.4f, rest));

        // Hands behind the back, sitting back on the rear foot.
        var behind = HumanoidBody.Upper(0f, 0f, -25f, 15f, -20f, 18f);
        var back = At(body, -0.035f, 0.02f, nearHeel: 0.3f);
        Loop(b, LineIdle + 1, 0.014f, (0f, At(body, 0f, 0.01f).With(behind)), (1.8f, back.With(behind).With(new Pose().Turn(HumanoidRig.Torso, 3f).Turn(HumanoidRig.Head, 3f))),
            (3.4f, back.With(behind).With(new Pose().Turn(HumanoidRig.Torso, 2f).Turn(HumanoidRig.Head, -3f))), (5f, At(body, 0f, 0.01f).With(behind)));

        // Arms folded, rocking from foot to foot while looking up the line.
        var folded = HumanoidBody.Upper(0f, 4f, 22f, 100f, 18f, 105f);
        Loop(b, LineIdle + 2, 0.018f, (0f, At(body, 0f, 0.01f).With(folded)),
            (0.9f, At(body, 0.03f, 0.02f, farHeel: 0.25f).With(folded).With(new Pose().Turn(HumanoidRig.Head, 9f))),
            (1.8f, At(body, 0f, 0.01f).With(folded)),
            (2.7f, At(body, -0.03f, 0.02f, nearHeel: 0.25f).With(folded).With(new Pose().Turn(HumanoidRig.Head, 1f))),
            (3.6f, At(body, 0f, 0.01f).With(folded)));

        // Up on the toes for a long stretch, then a tired slouch before settling.
        var stretch = At(body, -0.01f, -0.03f, 0.3f, 0.3f).With(HumanoidBody.Upper(7f, 10f, 160f, 20f, 150f, 25f));
        Loop(b, LineIdle + 3, 0.02f, (0f, rest), (1.4f, stretch, Ease.OutQuad), (2.4f, stretch),
            (3.6f, At(body, 0.02f, 0.035f).With(HumanoidBody.Upper(-5f, -6f, 6f, 10f, 6f, 10f)), Ease.InOutQuad), (5.2f, rest));

        // Impatient: hands clasped in front, rocking up onto the toes and down.
        var clasp = HumanoidBody.Upper(0f, 0f, 14f, 70f, 12f, 74f);
        var down = At(body, 0f, 0.01f).With(clasp);
        Loop(b, LineIdle + 4, 0.014f, (0f, down), (0.75f, At(body, 0.015f, -0.02f, 0.35f, 0.35f).With(clasp).With(new Pose().Turn(HumanoidRig.Head, 3f))),
            (1.5f, down), (2.25f, At(body, 0.01f, -0.01f, 0.2f, 0.2f).With(clasp)), (3f, down));
    }

    /// <summary>Bends to hold the can under the spring, waits while it fills, then heaves it onto the back and takes the strap.</summary>
    private static void Filling(SkeletonBuilder b, HumanoidBody body)
    {
        var stand = At(body, 0f, 0.01f).With(HumanoidBody.Upper(0f, 0f, 4f, 8f, 4f, 8f));
        var dip = At(body, 0f, 0.06f).With(HumanoidBody.Upper(-8f, 2f, 10f, 14f, 8f, 14f));
        var bend = body.Planted(-0.06f, 0.2f, 0.1f, -0.1f).With(HumanoidBody.Upper(-50f, 30f, 70f, 10f, 62f, 14f));
        var steady = body.Planted(-0.055f, 0.19f, 0.1f, -0.1f).With(HumanoidBody.Upper(-47f, 27f, 68f, 12f, 60f, 16f));
        var heave = body.Planted(-0.02f, 0.15f, 0.1f, -0.1f).With(HumanoidBody.Upper(-24f, 8f, -60f, 120f, -40f, 110f));
        var load = body.Planted(-0.06f, 0.24f, 0.1f, -0.1f).With(HumanoidBody.Upper(-44f, 24f, 62f, 30f, 56f, 30f));
        var strap = At(body, 0f, 0.03f).With(HumanoidBody.Upper(-6f, 3f, 6f, 128f, 6f, 12f));
        b.Animation("start_fill", 1f, a => KeyPoses.Play(a, (0f, stand), (0.3f, dip, Ease.OutQuad), (1f, bend, Ease.InOutQuad)));
        b.Animation("idle_filling", 2.4f, a =>
        {
            KeyPoses.Play(a, (0f, bend), (1.2f, steady), (2.4f, bend));
            RigMotion.Breathe(a, HumanoidRig.Torso, 0.012f);
        });
        b.Animation("end_fill", 1.2f, a => KeyPoses.Play(a, (0f, bend), (0.25f, load, Ease.OutQuad),
            (0.6f, heave, Ease.OutCubic), (1.2f, strap, Ease.InOutSine)));
    }

    /// <summary>The herdsman stands over his goat, patting its back, pleased.</summary>
    private static void Herding(SkeletonBuilder b, HumanoidBody body)
    {
        var legs = body.Planted(0.02f, 0.03f, 0.1f, -0.06f, farHeel: 0.15f);
        var rest = legs.With(HumanoidBody.Upper(-8f, -10f, 40f, 25f, -15f, 70f));
        var pat = legs.With(HumanoidBody.Upper(-9f, -11f, 45f, 16f, -15f, 70f));
        b.Animation("idle_goat", 3.6f, a =>
        {
            KeyPoses.Play(a, (0f, rest), (0.4f, pat), (0.8f, rest), (1.2f, pat), (1.6f, rest), (3.6f, rest.With(new Pose().Turn(HumanoidRig.Head, -6f))));
            RigMotion.Breathe(a, HumanoidRig.Torso, 0.016f);
            a.Attachment("mouth", (0f, FaceArt.MouthOf(Mood.Happy)));
        });
    }

    /// <summary>Stops, shades the eyes with a hand and peers far off, then lowers it to walk on.</summary>
    private static void Look(SkeletonBuilder b, HumanoidBody body)
    {
        var stand = body.Stand();
        var shade = At(body, 0.01f, 0.02f).With(HumanoidBody.Upper(2f, 6f, 120f, 125f, 4f, 10f));
        b.Animation("look", 2f, a => KeyPoses.Play(a, (0f, stand), (0.35f, shade, Ease.OutQuad), (0.9f, shade.With(new Pose().Turn(HumanoidRig.Head, 1f))),
            (1.5f, shade.With(new Pose().Turn(HumanoidRig.Head, 8f))), (2f, stand, Ease.InOutQuad)));
    }

    public static void Mixes(SkeletonBuilder b)
    {
        for (var k = 0; k < LineIdles; k++)
        {
            foreach (var walk in new[] { "walk_empty", "walk_full" }) b.Mix(LineIdle + k, walk, 0.25f, bothWays: true);
            b.Mix(LineIdle + k, "start_fill", 0.3f);
        }
        b.Mix("start_fill", "idle_filling", 0.2f);
        b.Mix("idle_filling", "end_fill", 0.2f);
        b.Mix("end_fill", "walk_full", 0.25f);
        b.Mix("idle", "idle_goat", 0.4f, bothWays: true);
        b.Mix("walk", "look", 0.2f, bothWays: true);
    }
}
