using System.Numerics;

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
}
