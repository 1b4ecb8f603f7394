/*
 * Appends accepted requests to one list in call order, and Calls exposes that same list, so it
 * keeps growing after a test has read it.
 */
namespace Zell.Engine.Platform;

/// <summary>Haptics for tests: keeps every request that would have been felt (nothing while inactive) and the stops.</summary>
public sealed class RecordingHaptics : IHaptics
{
    private readonly List<HapticCall> calls = new();

    public bool Active { get; set; } = true;

    public IReadOnlyList<HapticCall> Calls => calls;

    public void Play(HapticKind kind)
    {
        // None is dropped even while active, so no OneShot entry carries it.
        if (Active && kind != HapticKind.None) calls.Add(new HapticCall(HapticOperation.OneShot, kind));
    }

    public void PlayContinuous(float intensity, float sharpness, float duration, HapticKind fallback)
    {
        if (Active) calls.Add(new HapticCall(HapticOperation.Continuous, fallback, intensity, sharpness, duration));
    }

    /// <summary>
    /// Recorded whatever Active says, because a stop starts no vibration.
    /// </summary>
    public void StopContinuous() => calls.Add(new HapticCall(HapticOperation.StopContinuous));

    public void StopAll() => calls.Add(new HapticCall(HapticOperation.StopAll));

    public void PlayPattern(HapticPattern pattern)
    {
        if (Active) calls.Add(new HapticCall(HapticOperation.Pattern, Pattern: pattern));
    }
}
