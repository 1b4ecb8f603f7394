namespace Zell.Engine.Platform;

/// <summary>A named sequence of pulses, such as a heartbeat.</summary>
public sealed record HapticPattern(string Name, IReadOnlyList<HapticEvent> Events)
{
    /// <summary>Seconds from the start to the end of the last pulse.</summary>
    public float Length => Events.Count == 0 ? 0f : Events.Max(e => e.Time + e.Duration);
}
