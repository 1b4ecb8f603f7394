namespace Zell;

/// <summary>
/// How a humanoid walk looks on top of its gait: lean and head tilt (degrees, negative leans
/// forward), arm swing and elbow bend, the near hand on the can's strap, the can hidden.
/// </summary>
internal sealed record WalkStyle(float Lean, float Head, float ArmSwing, float Elbow)
{
    public float ArmMean { get; init; } = 4f;

    public bool HoldStrap { get; init; }

    public bool HideCan { get; init; }
}
