namespace Zell.Engine.Skeletons;

/// <summary>One keyed user event of an animation: what it is, when it fires and its payload.</summary>
public sealed class SkeletonEvent
{
    internal SkeletonEvent(EventData data, float time, int intValue, float floatValue, string? stringValue)
    {
        Data = data;
        Time = time;
        Int = intValue;
        Float = floatValue;
        String = stringValue;
    }

    public EventData Data { get; }

    /// <summary>Time in the animation, in seconds.</summary>
    public float Time { get; }

    public int Int { get; }

    public float Float { get; }

    public string? String { get; }

    public override string ToString() => $"{Data.Name}@{Time}";
}
