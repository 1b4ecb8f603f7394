namespace Zell.Engine.Platform;

/// <summary>One request made of the haptics, as a recording keeps it.</summary>
public sealed record HapticCall(HapticOperation Operation, HapticKind Kind = HapticKind.None, float Intensity = 0f,
    float Sharpness = 0f, float Duration = 0f, HapticPattern? Pattern = null);
