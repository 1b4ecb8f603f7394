namespace Zell.Engine.Platform;

/// <summary>One pulse of a haptic pattern: when it starts, how long it lasts (0 for a tap), its strength and sharpness 0..1.</summary>
public readonly record struct HapticEvent(float Time, float Duration, float Intensity, float Sharpness);
