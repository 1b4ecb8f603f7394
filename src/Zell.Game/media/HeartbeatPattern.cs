using Zell.Engine.Platform;

namespace Zell;

/// <summary>
/// The girl's heartbeat as a vibration: a strong, dull beat and a softer one after it, the same
/// two beats the "heartbeat" sound makes.
/// </summary>
public static class HeartbeatPattern
{
    public const string NAME = "heartbeat";

    /// <summary>Seconds from the first beat to the second.</summary>
    public const float SECOND_BEAT = 0.24f;

    public static HapticPattern Pattern { get; } = new(NAME, new[]
    {
        new HapticEvent(0f, 0.09f, 0.9f, 0.15f),
        new HapticEvent(SECOND_BEAT, 0.07f, 0.55f, 0.25f),
    });
}
