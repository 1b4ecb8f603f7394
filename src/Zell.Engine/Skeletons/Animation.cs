namespace Zell.Engine.Skeletons;

/// <summary>A named set of timelines and user events over a duration in seconds.</summary>
public sealed class Animation
{
    private readonly Timeline[] blended;
    private readonly Timeline[] switched;
    private readonly SkeletonEvent[] events;

    internal Animation(string name, float duration, Timeline[] blended, Timeline[] switched, SkeletonEvent[] events)
    {
        Name = name;
        Duration = duration;
        this.blended = blended;
        this.switched = switched;
        this.events = events.OrderBy(e => e.Time).ToArray();
    }

    public string Name { get; }

    public float Duration { get; }

    /// <summary>User events sorted by time.</summary>
    public IReadOnlyList<SkeletonEvent> Events => events;

    internal SkeletonEvent[] SortedEvents => events;

    /// <summary>Poses the skeleton as this animation stands at <paramref name="time"/>, by <paramref name="weight"/>.</summary>
    internal void ApplyBlended(Skeleton skeleton, float time, float weight, bool replace)
    {
        foreach (var t in blended) t.Apply(skeleton, time, weight, replace);
    }

    /// <summary>Sets the attachments and draw order this animation shows at <paramref name="time"/>.</summary>
    internal void ApplySwitched(Skeleton skeleton, float time)
    {
        foreach (var t in switched) t.Apply(skeleton, time, 1f, true);
    }

    public override string ToString() => Name;
}
