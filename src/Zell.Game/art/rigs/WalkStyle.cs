namespace Zell;

/// <summary>
/// How a humanoid stands or walks on top of its legs: lean and head tilt (degrees, negative leans
/// forward), arm swing and elbow bend, the near hand on the can's strap or holding an item, both
/// arms held out at one angle (to push, pull or grab), the can hidden, wind on the clothes and a
/// searching head.
/// </summary>
internal sealed record WalkStyle(float Lean, float Head, float ArmSwing, float Elbow)
{
    public float ArmMean { get; init; } = 4f;

    public bool HoldStrap { get; init; }

    /// <summary>What the near hand holds ("rock", "apple"), or nothing.</summary>
    public string? Held { get; init; }

    /// <summary>The world angle (degrees from hanging down, forward positive) both arms are held at, or swinging arms.</summary>
    public float? Reach { get; init; }

    public bool HideCan { get; init; }

    /// <summary>The can is shown full of water.</summary>
    public bool FullCan { get; init; }

    /// <summary>Wind on the skirt and scarf: positive blows from behind, negative into the face; 1 is a storm.</summary>
    public float Wind { get; init; }

    /// <summary>Degrees the head sweeps to and fro once a loop, looking about.</summary>
    public float Scan { get; init; }
}
