namespace Zell.Engine.Platform;

/// <summary>One-shot vibration patterns, in the order their values are stored.</summary>
public enum HapticKind
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
    None,
}
