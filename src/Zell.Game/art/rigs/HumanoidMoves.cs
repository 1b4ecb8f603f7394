using Zell.Engine.Skeletons;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// The other people's ways of moving: the soccer boys' jogs (forwards and backpedalling), their kick
/// and their bent search for a lost ball; the gunmen's wary search, their run, and their steps
/// towards and away from the viewer (stepping on the spot, narrowed as if seen from the front; from
/// behind the face is hidden). Strides are what the people are paced with or move at.
/// </summary>
internal static class HumanoidMoves
{
    public const float JogStride = 4.5f;
    public const float SearchWalkStride = 1f;
    public const float SearchSideStride = 1f;
    public const float RunSideStride = 4f;

    /// <summary>When the kicking foot meets the ball.</summary>
    public const float KickContact = 0.2f;

    public static readonly string[] Names = { "jog_forward", "jog_backward", "search_walk", "search_side", "run_side", "walk_forward", "walk_back", "kick" };

    public static void Add(SkeletonBuilder b, HumanoidBody body)
    {
        var jog = body.Gait(JogStride, 0.42f, 0.1f, 0.05f, 0.22f, 0.15f) with { HeelPitch = 6f, ToePitch = -35f };
        HumanoidAnimations.Walk(b, body, "jog_forward", jog, new WalkStyle(-9f, 5f, 36f, 70f));
        HumanoidAnimations.Walk(b, body, "jog_backward", jog with { Backward = true, HeelPitch = -4f, ToePitch = -20f },
            new WalkStyle(7f, -2f, 16f, 40f) { ArmMean = 26f });
        HumanoidAnimations.Walk(b, body, "search_walk", body.Gait(SearchWalkStride, 0.68f, 0.12f, 0.02f, 0.06f) with { ToePitch = -14f },
            new WalkStyle(-20f, -14f, 8f, 30f) { ArmMean = 20f, Scan = 14f });
        HumanoidAnimations.Walk(b, body, "search_side", body.Gait(SearchSideStride, 0.7f, 0.09f, 0.02f, 0.07f) with { ToePitch = -16f },
            new WalkStyle(-8f, 4f, 0f, 50f) { Reach = 38f, Scan = 10f });
        HumanoidAnimations.Walk(b, body, "run_side", body.Gait(RunSideStride, 0.36f, 0.14f, 0.05f, 0.28f, 0.17f) with { HeelPitch = 4f, ToePitch = -40f },
            new WalkStyle(-15f, 9f, 42f, 80f));
        Facing(b, body, "walk_forward", showFace: true);
        Facing(b, body, "walk_back", showFace: false);
        Kick(b, body);
    }

    /// <summary>Steps on the spot with the body narrowed as if seen head on; the face shows only towards the viewer.</summary>
    private static void Facing(SkeletonBuilder b, HumanoidBody body, string name, bool showFace)
    {
        var l = body.Leg;
        var onTheSpot = new Gait(0.1f, 0.1f) { Stance = 0.56f, Lift = 0.14f * l, Drop = 0.03f * l, Bob = 0.025f * l, HeelPitch = 2f, ToePitch = -14f };
        var style = new WalkStyle(0f, 0f, 14f, 18f);
        b.Animation(name, onTheSpot.Duration, a =>
        {
            var d = a.Duration;
            GaitWriter.Write(a, onTheSpot, HumanoidRig.Hip, body.Near, body.Far);
            a.Scale(HumanoidRig.Hip, (0f, 0.62f, 1f));
            a.Rotate(HumanoidRig.Torso, RigMotion.Wave(d, 0f, 1.5f, 0.2f, 2));
            a.Rotate(HumanoidRig.Head, RigMotion.Wave(d, showFace ? 0f : -4f, 1.5f, 0.35f, 2));
            HumanoidAnimations.Arms(a, style, d, swing: true);
            if (showFace) return;
            foreach (var slot in new[] { "eyes", "brows", "mouth" }) a.Attachment(slot, (0f, null));
        });
    }

    /// <summary>The kicking leg draws back with the arms flung wide, swings through the ball at <see cref="KickContact"/> and follows through.</summary>
    private static void Kick(SkeletonBuilder b, HumanoidBody body)
    {
        var plant = body.Planted(0f, 0.05f, 0.06f, -0.04f);
        var stand = plant.With(HumanoidBody.Upper(-6f, 3f, 10f, 30f, 10f, 30f));
        var back = body.Planted(-0.02f, 0.08f, 0.06f, 0.02f).With(HumanoidBody.Upper(-10f, 6f, 40f, 40f, -30f, 40f))
            .Turn("thigh_near", -40f).Turn("shin_near", -75f).Turn("foot_near", 20f);
        var pass = body.Planted(0f, 0.07f, 0.06f, 0.02f).With(HumanoidBody.Upper(-2f, 1f, 0f, 35f, 10f, 35f))
            .Turn("thigh_near", 8f).Turn("shin_near", -60f).Turn("foot_near", 15f);
        var strike = body.Planted(0.02f, 0.06f, 0.06f, 0.02f).With(HumanoidBody.Upper(6f, -4f, -35f, 30f, 50f, 30f))
            .Turn("thigh_near", 50f).Turn("shin_near", -10f).Turn("foot_near", 10f);
        var follow = body.Planted(0.03f, 0.04f, 0.06f, 0.02f).With(HumanoidBody.Upper(8f, -2f, -20f, 30f, 40f, 30f))
            .Turn("thigh_near", 68f).Turn("shin_near", -18f).Turn("foot_near", 5f);
        b.Animation("kick", 0.5f, a => KeyPoses.Play(a, (0f, stand), (0.12f, back, Ease.OutQuad), (0.16f, pass, Ease.InQuad), (KickContact, strike),
            (0.32f, follow, Ease.OutQuad), (0.5f, stand, Ease.InOutSine)));
    }

    public static void Mixes(SkeletonBuilder b)
    {
        b.Mix("jog_forward", "jog_backward", 0.15f, bothWays: true);
        foreach (var jog in new[] { "jog_forward", "jog_backward" })
        {
            b.Mix(jog, "idle", 0.2f, bothWays: true);
            b.Mix(jog, "kick", 0.08f);
            b.Mix("search_walk", jog, 0.25f, bothWays: true);
        }
        b.Mix("kick", "idle", 0.15f);
        b.Mix("idle", "kick", 0.08f);
        b.Mix("search_walk", "idle", 0.25f, bothWays: true);
        b.Mix("walk_forward", "walk_back", 0.2f, bothWays: true);
        b.Mix("search_side", "run_side", 0.15f, bothWays: true);
        b.Mix("idle", "search_side", 0.2f, bothWays: true);
    }
}
