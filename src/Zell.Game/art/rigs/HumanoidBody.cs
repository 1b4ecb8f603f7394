using System.Numerics;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>A humanoid's measures as the animations need them: its legs as chains, what it carries, and stances.</summary>
internal sealed class HumanoidBody
{
    public HumanoidBody(HumanoidFrame frame, bool hasCan, bool hasScarfTail)
    {
        Frame = frame;
        HasCan = hasCan;
        HasScarfTail = hasScarfTail;
        Near = new LegChain("thigh_near", "shin_near", "foot_near", frame.ThighLength, frame.ShinLength, frame.HipHeight);
        Far = Near with { Upper = "thigh_far", Lower = "shin_far", Foot = "foot_far", Phase = 0.5f };
    }

    public HumanoidFrame Frame { get; }

    public bool HasCan { get; }

    public bool HasScarfTail { get; }

    public LegChain Near { get; }

    public LegChain Far { get; }

    public float Leg => Frame.LegLength;

    /// <summary>A gait fitted to the legs; drop, bob and lift are shares of the leg length.</summary>
    public Gait Gait(float stride, float stance, float dropShare, float bobShare, float liftShare, float lowPhase = 0f) =>
        Zell.Gait.Reaching(stride, Leg, stance, dropShare * Leg, bobShare * Leg, liftShare * Leg, lowPhase);

    /// <summary>Standing straight with every bone the actions move at rest, to start and end them on.</summary>
    public Pose Stand() => new Pose().Move(HumanoidRig.Hip, 0f, 0f)
        .Leg(Near, new Vector2(0.02f, -Leg)).Leg(Far, new Vector2(-0.02f, -Leg))
        .Turn(HumanoidRig.Torso, 0f).Turn(HumanoidRig.Head, 0f)
        .Turn("arm_near", 4f).Turn("arm_far", 4f).Turn("forearm_near", 8f).Turn("forearm_far", 8f);

    /// <summary>Knees bent to lower the hip by a share of the leg, feet planted a little apart.</summary>
    public Pose Crouch(float dropShare, float spread = 0.04f)
    {
        var drop = dropShare * Leg;
        var s = spread * Frame.Scale;
        return new Pose()
            .Move(HumanoidRig.Hip, 0f, -drop)
            .Leg(Near, new Vector2(s, -(Leg - drop)))
            .Leg(Far, new Vector2(-s, -(Leg - drop)));
    }

    /// <summary>
    /// The hip moved by <paramref name="hipX"/> (a share of the body's scale) and lowered by a share of
    /// the leg, with both soles kept where they stand (<paramref name="nearX"/>, <paramref name="farX"/>
    /// ahead of the setup hip, shares of the scale); a heel share lifts that heel onto the toes.
    /// </summary>
    public Pose Planted(float hipX, float dropShare, float nearX, float farX, float nearHeel = 0f, float farHeel = 0f)
    {
        var s = Frame.Scale;
        var drop = dropShare * Leg;
        Vector2 Ankle(float x, float heel) => new((x - hipX) * s, -(Leg - drop) + heel * Frame.FootLength * 0.5f);
        return new Pose().Move(HumanoidRig.Hip, hipX * s, -drop)
            .Leg(Near, Ankle(nearX, nearHeel), -nearHeel * 55f)
            .Leg(Far, Ankle(farX, farHeel), -farHeel * 55f);
    }

    /// <summary>Sitting on the ground, knees drawn up and feet flat <paramref name="reach"/> (shares of the leg) ahead of the hip.</summary>
    public Pose Seated(float nearReach = 0.72f, float farReach = 0.66f)
    {
        var seat = 0.1f * Frame.Scale;
        var y = Frame.AnkleHeight - seat;
        return new Pose().Move(HumanoidRig.Hip, 0f, seat - Frame.HipHeight).Turn("skirt", 96f)
            .Leg(Near, new Vector2(nearReach * Leg, y)).Leg(Far, new Vector2(farReach * Leg, y));
    }

    /// <summary>The upper body: torso lean and head tilt (negative forward and down), each arm's shoulder and elbow.</summary>
    public static Pose Upper(float torso, float head, float armNear, float elbowNear, float armFar, float elbowFar) => new Pose()
        .Turn(HumanoidRig.Torso, torso).Turn(HumanoidRig.Head, head)
        .Turn("arm_near", armNear).Turn("forearm_near", elbowNear).Turn("arm_far", armFar).Turn("forearm_far", elbowFar);

    /// <summary>
    /// Keys between two poses (times <paramref name="start"/> to <paramref name="end"/>) with the hip and
    /// legs solved at each in-between crouch, so that the soles stay on the ground where plain
    /// interpolation of the joints would sink them.
    /// </summary>
    public IEnumerable<PoseKey> Between(Pose from, Pose to, float fromDrop, float toDrop, float start, float end, int count = 3)
    {
        for (var i = 1; i <= count; i++)
        {
            var u = (float)i / (count + 1);
            var mid = new Pose();
            foreach (var bone in from.Turns.Keys.Union(to.Turns.Keys))
                mid.Turn(bone, from.Turns.GetValueOrDefault(bone) + (to.Turns.GetValueOrDefault(bone) - from.Turns.GetValueOrDefault(bone)) * u);
            yield return new PoseKey(start + (end - start) * u, mid.With(Crouch(fromDrop + (toDrop - fromDrop) * u)), Ease.Linear);
        }
    }
}
