namespace Zell.Engine.Skeletons;

/// <summary>
/// One animation playing on a track. Track time grows without bound while a loop repeats; the
/// animation time is the track time wrapped into (loop) or clamped to (no loop) the range from
/// <see cref="AnimationStart"/> to <see cref="AnimationEnd"/>.
/// </summary>
public sealed class TrackEntry
{
    private float animationLast = -1f;
    private float nextAnimationLast = -1f;

    internal TrackEntry(int trackIndex, Animation animation, bool loop, float mixDuration, TrackEntry? mixingFrom)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        AnimationEnd = animation.Duration;
        MixDuration = mixDuration;
        MixingFrom = mixingFrom;
    }

    public int TrackIndex { get; }

    public Animation Animation { get; }

    public bool Loop { get; set; }

    /// <summary>Seconds played on the track, times this entry's time scale.</summary>
    public float TrackTime { get; set; }

    public float AnimationStart { get; set; }

    /// <summary>Time in the animation at which the entry stops (or wraps, when looping).</summary>
    public float AnimationEnd { get; set; }

    /// <summary>
    /// The animation time applied last. Setting it also sets the time the next frame starts from,
    /// so no event between the old and the new value fires.
    /// </summary>
    public float AnimationLast
    {
        get => animationLast;
        set => animationLast = nextAnimationLast = value;
    }

    /// <summary>Where in the animation the entry stands now.</summary>
    public float AnimationTime
    {
        get
        {
            if (!Loop) return MathF.Min(TrackTime + AnimationStart, AnimationEnd);
            var range = AnimationEnd - AnimationStart;
            return range > 0f ? AnimationStart + TrackTime % range : AnimationStart;
        }
    }

    /// <summary>Multiplies the state's frame time for this entry (track time and mix time); 0 freezes it.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>How strongly the entry poses the skeleton over the tracks below it, 0..1.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Seconds (in entry time) to crossfade from <see cref="MixingFrom"/>.</summary>
    public float MixDuration { get; set; }

    public float MixTime { get; set; }

    /// <summary>The entry this one replaced and still fades out, itself perhaps mixing from another.</summary>
    public TrackEntry? MixingFrom { get; private set; }

    /// <summary>Keeps the entry mixed from fully applied beneath this one until the mix ends.</summary>
    public bool HoldPrevious { get; set; }

    /// <summary>Share of this entry against the one it mixes from, 0..1.</summary>
    public float MixFraction => MixingFrom is null || MixDuration <= 0f ? 1f : MathF.Min(1f, MixTime / MixDuration);

    internal float TrackLast { get; private set; }

    internal bool CompleteReported { get; set; }

    internal void Advance(float delta)
    {
        animationLast = nextAnimationLast;
        TrackLast = TrackTime;
        var scaled = delta * TimeScale;
        TrackTime += scaled;
        if (MixingFrom is null) return;
        MixTime += scaled;
        MixingFrom.Advance(delta);
        if (MixTime >= MixDuration) MixingFrom = null;
    }

    internal void MarkApplied(float animationTime) => nextAnimationLast = animationTime;

    public override string ToString() => $"{TrackIndex}:{Animation.Name}";
}
