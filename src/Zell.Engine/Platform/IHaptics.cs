namespace Zell.Engine.Platform;

/// <summary>Vibration. While <see cref="Active"/> is false everything that would start a vibration is dropped.</summary>
public interface IHaptics
{
    /// <summary>The global on/off switch.</summary>
    bool Active { get; set; }

    void Play(HapticKind kind);

    /// <summary>A steady rumble for <paramref name="duration"/> seconds; devices that cannot rumble steadily play <paramref name="fallback"/>.</summary>
    void PlayContinuous(float intensity, float sharpness, float duration, HapticKind fallback);

    void StopContinuous();

    void StopAll();

    void PlayPattern(HapticPattern pattern);
}
