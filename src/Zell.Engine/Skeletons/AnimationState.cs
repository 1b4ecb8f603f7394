namespace Zell.Engine.Skeletons;

/// <summary>
/// Plays animations on numbered tracks; higher tracks pose over lower ones. Setting an animation
/// replaces the track's entry and crossfades from it over the rig's mix duration for the pair.
/// Notifications are delivered after the state has changed, so handlers may set or clear tracks.
/// </summary>
public sealed class AnimationState
{
    private readonly List<TrackEntry?> tracks = new();
    private readonly List<Notification> queue = new();
    private bool draining;

    public AnimationState(SkeletonData data) => Data = data;

    public SkeletonData Data { get; }

    /// <summary>Multiplies the frame time of every track.</summary>
    public float TimeScale { get; set; } = 1f;

    public IReadOnlyList<TrackEntry?> Tracks => tracks;

    /// <summary>An entry began playing on its track.</summary>
    public event Action<TrackEntry>? AnimationStarted;

    /// <summary>An entry stopped being its track's current entry: replaced or cleared.</summary>
    public event Action<TrackEntry>? AnimationEnded;

    /// <summary>An entry reached its animation end: each wrap of a loop, or once when it stops.</summary>
    public event Action<TrackEntry>? AnimationCompleted;

    /// <summary>Playback of a track's current entry passed a keyed user event.</summary>
    public event Action<TrackEntry, SkeletonEvent>? UserEvent;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Count ? tracks[track] : null;

    /// <summary>Plays the named animation on the track; a name the rig lacks is rejected.</summary>
    public TrackEntry SetAnimation(int track, string animationName, bool loop)
    {
        var animation = Data.FindAnimation(animationName)
            ?? throw new ArgumentException($"Skeleton '{Data.Name}' has no animation '{animationName}'.", nameof(animationName));
        return SetAnimation(track, animation, loop);
    }

    public TrackEntry SetAnimation(int track, Animation animation, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        while (tracks.Count <= track) tracks.Add(null);
        var current = tracks[track];
        var mix = current is null ? 0f : Data.GetMix(current.Animation, animation);
        var entry = new TrackEntry(track, animation, loop, mix, current);
        tracks[track] = entry;
        if (current is not null) queue.Add(new Notification(NotificationKind.Ended, current));
        queue.Add(new Notification(NotificationKind.Started, entry));
        Drain();
        return entry;
    }

    /// <summary>Stops the track: it plays nothing afterwards.</summary>
    public void ClearTrack(int track)
    {
        QueueClear(track);
        Drain();
    }

    public void ClearTracks()
    {
        for (var i = 0; i < tracks.Count; i++) QueueClear(i);
        Drain();
    }

    /// <summary>Advances every track by <paramref name="delta"/> seconds times the state's time scale.</summary>
    public void Update(float delta)
    {
        delta *= TimeScale;
        foreach (var entry in tracks) entry?.Advance(delta);
    }

    /// <summary>Poses the skeleton from its setup pose through every track, firing the events passed since the last update.</summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetToSetupPose();
        foreach (var entry in tracks)
        {
            if (entry is null) continue;
            skeleton.CaptureBase();
            ApplyMixed(entry, skeleton, 1f);
            var time = entry.AnimationTime;
            if (entry.Alpha > 0f) entry.Animation.ApplySwitched(skeleton, time);
            QueuePlayback(entry, time);
        }
        Drain();
    }

    private static void ApplyMixed(TrackEntry entry, Skeleton skeleton, float weight)
    {
        weight *= entry.Alpha;
        var time = entry.AnimationTime;
        var from = entry.MixingFrom;
        if (from is null)
        {
            entry.Animation.ApplyBlended(skeleton, time, weight, false);
        }
        else
        {
            var t = entry.MixFraction;
            ApplyMixed(from, skeleton, entry.HoldPrevious ? weight : weight * (1f - t));
            entry.Animation.ApplyBlended(skeleton, time, weight * t, entry.HoldPrevious);
        }
        entry.MarkApplied(time);
    }

    /// <summary>Queues the events passed since the last frame and the completion, in playback order.</summary>
    private void QueuePlayback(TrackEntry entry, float time)
    {
        var last = entry.AnimationLast;
        var range = entry.AnimationEnd - entry.AnimationStart;
        if (entry.Loop && range > 0f && MathF.Floor(entry.TrackTime / range) > MathF.Floor(entry.TrackLast / range))
        {
            QueueEvents(entry, last, entry.AnimationEnd, false);
            queue.Add(new Notification(NotificationKind.Completed, entry));
            QueueEvents(entry, entry.AnimationStart, time, true);
            return;
        }
        QueueEvents(entry, last, time, false);
        if (entry.Loop) return;
        if (entry.TrackTime < range)
        {
            entry.CompleteReported = false;
        }
        else if (!entry.CompleteReported)
        {
            entry.CompleteReported = true;
            queue.Add(new Notification(NotificationKind.Completed, entry));
        }
    }

    private void QueueEvents(TrackEntry entry, float after, float until, bool includeStart)
    {
        foreach (var e in entry.Animation.SortedEvents)
        {
            if (e.Time > until) break;
            if (e.Time > after || (includeStart && e.Time == after)) queue.Add(new Notification(NotificationKind.UserEvent, entry, e));
        }
    }

    private void QueueClear(int track)
    {
        var current = GetCurrent(track);
        if (current is null) return;
        tracks[track] = null;
        queue.Add(new Notification(NotificationKind.Ended, current));
    }

    private void Drain()
    {
        if (draining) return;
        draining = true;
        try
        {
            for (var i = 0; i < queue.Count; i++)
            {
                var n = queue[i];
                switch (n.Kind)
                {
                    case NotificationKind.Started: AnimationStarted?.Invoke(n.Entry); break;
                    case NotificationKind.Ended: AnimationEnded?.Invoke(n.Entry); break;
                    case NotificationKind.Completed: AnimationCompleted?.Invoke(n.Entry); break;
                    default: UserEvent?.Invoke(n.Entry, n.Event!); break;
                }
            }
        }
        finally
        {
            queue.Clear();
            draining = false;
        }
    }
}
