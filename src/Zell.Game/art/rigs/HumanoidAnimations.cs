using Zell.Engine.Skeletons;

namespace Zell;

/// <summary>
/// The body animations every humanoid has: breathing idles, walks paced by stride (full and
/// empty can, low stamina, without the can, crouched), a run, the two jump halves, the faint,
/// and a face loop per mood. Walk strides are the world distance one second of animation covers.
/// </summary>
internal static class HumanoidAnimations
{
    private const float WalkStride = HumanoidRig.WalkStride;
    private const float SneakStride = HumanoidRig.SneakStride;
    private const float RunStride = HumanoidRig.RunStride;

    private const string Hip = HumanoidRig.Hip;
    private const string Torso = HumanoidRig.Torso;
    private const string Head = HumanoidRig.Head;

    public static readonly string[] Names =
    {
        "idle", "idle_full", "idle_empty", "idle_lo", "idle_nojerry", "idle_crouch",
        "walk", "walk_full", "walk_empty", "walk_lo", "walk_nojerry", "walk_crouch",
        "run", "hjump", "vjump", "faint",
        HumanoidRig.Face(Mood.Neutral), HumanoidRig.Face(Mood.Happy), HumanoidRig.Face(Mood.Sad),
        HumanoidRig.Face(Mood.Worried), HumanoidRig.Face(Mood.Surprised),
    };

    public static void Add(SkeletonBuilder b, HumanoidBody body)
    {
        var calm = new WalkStyle(0f, 0f, 3f, 8f);
        Idle(b, body, "idle", calm, 3.2f, 0.016f, new Pose());
        Idle(b, body, "idle_empty", calm, 3.2f, 0.016f, new Pose());
        Idle(b, body, "idle_full", new WalkStyle(-6f, 4f, 2f, 10f) { HoldStrap = true }, 3f, 0.018f, body.Crouch(0.03f));
        Idle(b, body, "idle_lo", new WalkStyle(-11f, -12f, 2f, 6f) { ArmMean = 2f }, 2.2f, 0.03f, body.Crouch(0.04f));
        Idle(b, body, "idle_nojerry", calm with { HideCan = true }, 3.2f, 0.016f, new Pose());
        Idle(b, body, "idle_crouch", new WalkStyle(-24f, 20f, 2f, 45f) { ArmMean = 30f }, 2.6f, 0.014f, body.Crouch(0.3f, 0.09f));

        var walk = new WalkStyle(-3f, 1f, 24f, 14f);
        Walk(b, body, "walk", body.Gait(WalkStride, 0.62f, 0.075f, 0.035f, 0.12f), walk);
        Walk(b, body, "walk_empty", body.Gait(WalkStride, 0.62f, 0.075f, 0.035f, 0.12f), walk);
        Walk(b, body, "walk_nojerry", body.Gait(WalkStride, 0.62f, 0.075f, 0.035f, 0.13f), walk with { ArmSwing = 28f, HideCan = true });
        Walk(b, body, "walk_full", body.Gait(WalkStride * 0.75f, 0.64f, 0.09f, 0.045f, 0.1f), new WalkStyle(-9f, 5f, 10f, 12f) { HoldStrap = true });
        Walk(b, body, "walk_lo", body.Gait(WalkStride * 0.5f, 0.66f, 0.08f, 0.03f, 0.04f) with { ToePitch = -12f, HeelPitch = 4f },
            new WalkStyle(-12f, -10f, 8f, 6f));
        Walk(b, body, "walk_crouch", body.Gait(SneakStride, 0.64f, 0.28f, 0.02f, 0.1f) with { ToePitch = -14f },
            new WalkStyle(-26f, 22f, 12f, 45f) { ArmMean = 28f });
        Walk(b, body, "run", body.Gait(RunStride, 0.34f, 0.14f, 0.05f, 0.3f, 0.17f) with { HeelPitch = 4f, ToePitch = -40f },
            new WalkStyle(-14f, 8f, 44f, 80f));

        Jumps(b, body);
        Faint(b, body);
        foreach (var mood in Enum.GetValues<Mood>()) Face(b, mood);
        Mixes(b);
    }

    private static void Idle(SkeletonBuilder b, HumanoidBody body, string name, WalkStyle s, float breath, float depth, Pose legs) =>
        b.Animation(name, breath, a =>
        {
            KeyPoses.Play(a, (0f, legs));
            RigMotion.Breathe(a, Torso, depth);
            RigMotion.Sway(a, Torso, s.Lean, -depth * 40f);
            RigMotion.Sway(a, Head, s.Head - s.Lean * 0.5f, depth * 60f, 0.6f);
            Arms(a, s, breath, swing: false);
            HideCanIf(a, body, s.HideCan);
        });

    private static void Walk(SkeletonBuilder b, HumanoidBody body, string name, Gait gait, WalkStyle s) =>
        b.Animation(name, gait.Duration, a =>
        {
            var d = a.Duration;
            GaitWriter.Write(a, gait, Hip, body.Near, body.Far);
            a.Rotate(Torso, RigMotion.Wave(d, s.Lean, 1.2f, 0.2f, 2));
            a.Rotate(Head, RigMotion.Wave(d, s.Head - s.Lean * 0.5f, 1.6f, 0.35f, 2));
            Arms(a, s, d, swing: true);
            a.Rotate("skirt", RigMotion.Wave(d, 0f, 2.5f, 0.15f, 2));
            if (body.HasScarfTail) a.Rotate("scarf_tail", RigMotion.Wave(d, -6f, 8f, 0.3f, 2));
            if (body.HasCan && !s.HideCan) a.TranslateY(HumanoidRig.Can, RigMotion.Wave(d, 0f, 0.012f * body.Frame.Scale, 0.15f, 2));
            HideCanIf(a, body, s.HideCan);
        });

    /// <summary>Arms counter-swing the legs (the near arm back while the near foot lands); elbows bend as an arm comes forward.</summary>
    private static void Arms(AnimationBuilder a, WalkStyle s, float d, bool swing)
    {
        var mean = s.ArmMean - s.Lean;
        var amp = swing ? s.ArmSwing : s.ArmSwing * 0.5f;
        var elbow = amp * 0.4f;
        if (s.HoldStrap)
        {
            a.Rotate("arm_near", RigMotion.Wave(d, 6f - s.Lean, 2f, 0.1f, swing ? 2 : 1));
            a.Rotate("forearm_near", RigMotion.Wave(d, 128f, 3f, 0.1f, swing ? 2 : 1));
        }
        else
        {
            a.Rotate("arm_near", RigMotion.Wave(d, mean, -amp));
            a.Rotate("forearm_near", RigMotion.Wave(d, s.Elbow + elbow, -elbow, 0.05f));
        }
        a.Rotate("arm_far", RigMotion.Wave(d, mean, amp));
        a.Rotate("forearm_far", RigMotion.Wave(d, s.Elbow + elbow, elbow, 0.05f));
        a.Rotate("hand_near", RigMotion.Wave(d, 4f, -amp * 0.2f, 0.1f));
        a.Rotate("hand_far", RigMotion.Wave(d, 4f, amp * 0.2f, 0.1f));
    }

    private static void HideCanIf(AnimationBuilder a, HumanoidBody body, bool hide)
    {
        if (!hide || !body.HasCan) return;
        a.Attachment(HumanoidRig.Can, (0f, null));
        a.Attachment("strap", (0f, null));
    }

    /// <summary>"hjump" is the charge (crouch to 0.117 s, take-off to 0.533 s); "vjump" the flight: rise, apex from 0.533 s, landing from 0.8 s.</summary>
    private static void Jumps(SkeletonBuilder b, HumanoidBody body)
    {
        var l = body.Leg;
        var crouch = body.Crouch(0.24f, 0.05f).With(new Pose()
            .Turn(Torso, -18f).Turn(Head, 14f).Turn("arm_near", -40f).Turn("arm_far", -30f).Turn("forearm_near", 20f).Turn("forearm_far", 20f));
        var push = new Pose()
            .Leg(body.Near, new(0.02f, -l), -30f).Leg(body.Far, new(-0.04f, -l), -30f)
            .Turn(Torso, -6f).Turn(Head, 4f).Turn("arm_near", 150f).Turn("arm_far", 135f).Turn("forearm_near", 10f).Turn("forearm_far", 15f);
        var tuck = new Pose().Move(Hip, 0f, 0.04f * l)
            .Turn("thigh_near", 60f).Turn("shin_near", -80f).Turn("foot_near", -5f)
            .Turn("thigh_far", 40f).Turn("shin_far", -70f).Turn("foot_far", -10f)
            .Turn(Torso, -8f).Turn("arm_near", 120f).Turn("arm_far", 100f).Turn("forearm_near", 30f).Turn("forearm_far", 35f);
        var reach = new Pose()
            .Turn("thigh_near", 25f).Turn("shin_near", -25f).Turn("foot_near", 8f)
            .Turn("thigh_far", 8f).Turn("shin_far", -15f).Turn("foot_far", 4f)
            .Turn(Torso, -4f).Turn(Head, 2f).Turn("arm_near", 80f).Turn("arm_far", 60f).Turn("forearm_near", 15f).Turn("forearm_far", 15f);
        var land = body.Crouch(0.26f, 0.06f).With(new Pose()
            .Turn(Torso, -16f).Turn(Head, 10f).Turn("arm_near", 35f).Turn("arm_far", 25f).Turn("forearm_near", 30f).Turn("forearm_far", 30f));
        var stand = new Pose().Move(Hip, 0f, 0f).Leg(body.Near, new(0.02f, -l)).Leg(body.Far, new(-0.02f, -l))
            .Turn(Torso, 0f).Turn(Head, 0f);
        b.Animation("hjump", 0.53333336f, a => KeyPoses.Play(a,
            (0f, stand), (0.11666667f, crouch, Ease.OutQuad), (0.25f, push, Ease.OutCubic), (0.53333336f, tuck, Ease.InOutSine)));
        b.Animation("vjump", 1.0666667f, a => KeyPoses.Play(a,
            (0f, push), (0.53333336f, tuck, Ease.OutQuad), (0.8f, reach, Ease.InOutSine), (0.88f, land, Ease.OutQuad),
            (1.0666667f, stand, Ease.InOutSine)));
    }

    /// <summary>Sways, the knees buckle, she drops to her knees and sinks forward onto the ground; "faint" fires as she lands.</summary>
    private static void Faint(SkeletonBuilder b, HumanoidBody body)
    {
        var f = body.Frame;
        var sway = body.Crouch(0.05f, 0.02f).With(new Pose().Turn(Torso, 5f).Turn(Head, 12f).Turn("arm_near", 8f).Turn("arm_far", -5f));
        var buckle = body.Crouch(0.42f, 0.07f).With(new Pose()
            .Turn(Torso, -14f).Turn(Head, -25f).Turn("arm_near", 14f).Turn("arm_far", 10f).Turn("forearm_near", 15f).Turn("forearm_far", 15f));
        var kneel = new Pose().Move(Hip, 0f, -(f.HipHeight - f.ThighLength - 0.06f * f.Scale))
            .Turn("thigh_near", 14f).Turn("shin_near", -100f).Turn("foot_near", -10f)
            .Turn("thigh_far", 6f).Turn("shin_far", -95f).Turn("foot_far", -5f)
            .Turn(Torso, -22f).Turn(Head, -20f).Turn("arm_near", 20f).Turn("arm_far", 14f).Turn("forearm_near", 10f).Turn("forearm_far", 10f);
        var lie = new Pose().Move(Hip, 0f, -(f.HipHeight - 0.15f * f.Scale)).Turn("skirt", -78f)
            .Turn("thigh_near", -82f).Turn("shin_near", -8f).Turn("foot_near", 60f)
            .Turn("thigh_far", -86f).Turn("shin_far", -4f).Turn("foot_far", 65f)
            .Turn(Torso, -84f).Turn(Head, 38f).Turn("arm_near", -4f).Turn("arm_far", -9f).Turn("forearm_near", 12f).Turn("forearm_far", 8f);
        b.Animation("faint", 1.6f, a =>
        {
            KeyPoses.Play(a, (0f, new Pose()), (0.3f, sway), (0.7f, buckle, Ease.InQuad), (1.05f, kneel, Ease.OutQuad), (1.6f, lie, Ease.InQuad));
            a.Attachment("eyes", (0f, FaceArt.Eyes(Mood.Worried)), (0.35f, FaceArt.ClosedEyes));
            a.Attachment("brows", (0f, FaceArt.Brows(Mood.Worried)), (0.7f, FaceArt.Brows(Mood.Neutral)));
            a.Attachment("mouth", (0f, FaceArt.MouthOf(Mood.Worried)), (0.7f, FaceArt.MouthOf(Mood.Neutral)));
            a.Event(1.6f, "faint");
        });
    }

    /// <summary>A face loop: the mood's eyes, brows and mouth, with a blink where the eyes are open.</summary>
    private static void Face(SkeletonBuilder b, Mood mood) =>
        b.Animation(HumanoidRig.Face(mood), 4f, a =>
        {
            var eyes = FaceArt.Eyes(mood);
            if (mood is Mood.Happy or Mood.Surprised) a.Attachment("eyes", (0f, eyes));
            else a.Attachment("eyes", (0f, eyes), (3.1f, FaceArt.ClosedEyes), (3.22f, eyes));
            a.Attachment("brows", (0f, FaceArt.Brows(mood)));
            a.Attachment("mouth", (0f, FaceArt.MouthOf(mood)));
        });

    private static void Mixes(SkeletonBuilder b)
    {
        b.DefaultMix(0.15f);
        foreach (var idle in Names.Where(n => n.StartsWith("idle", StringComparison.Ordinal)))
        {
            foreach (var walk in Names.Where(n => n.StartsWith("walk", StringComparison.Ordinal)))
                b.Mix(idle, walk, 0.2f, bothWays: true);
            b.Mix(idle, "faint", 0.12f);
            b.Mix("vjump", idle, 0.1f);
        }
        b.Mix("hjump", "vjump", 0.05f);
        b.Mix("walk", "run", 0.12f, bothWays: true);
        b.Mix("walk_empty", "run", 0.12f, bothWays: true);
    }
}
