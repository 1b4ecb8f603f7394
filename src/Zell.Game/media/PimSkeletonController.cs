using System.Collections;
using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Scripting;
using Zell.Engine.Skeletons;
using Zell.Engine.Tweening;

namespace Kestrelfen.Loomcraft;

/// <summary>
/// Drives one character's skeleton: named animations on tracks, stretched to a duration or
/// limited to a range, waits, walk cycles paced to real speed, skins, tint and fades, and user
/// events forwarded to a listener. All playback state stays in the skeleton's animation state.
/// </summary>
public sealed class PimSkeletonController : Component
{
    /// <summary>One frame at 60 frames per second: the shortest range an entry plays.</summary>
    public const float ONE_FRAME = 0.016666668f;

    /// <summary>Range components below this are "not given".</summary>
    private const float RANGE_NOT_GIVEN = -0.01f;

    private const float MIN_SYNC = 0.001f;

    private static readonly Vector2 NoRange = new(-1f, -1f);

    public Skeleton? skeleton;
    public AnimationState? animState;
    public SkeletonRenderer? meshRenderer;
    public string currAnimationName = "";
    public IPimSkeletonListener? eventListener;

    protected override void OnEnable() => InitializeIfNecessary();

    protected override void OnDestroy()
    {
        if (animState is null) return;
        animState.AnimationStarted -= OnSkeletonAnimationStart;
        animState.AnimationEnded -= OnSkeletonAnimationEnd;
        animState.UserEvent -= OnUserDefinedEvent;
    }

    public void InitializeIfNecessary()
    {
        if (skeleton is not null) return;
        var found = GetComponent<SkeletonRenderer>() ?? Owner.GetComponentInChildren<SkeletonRenderer>(includeInactive: true);
        if (found?.Skeleton is null || found.State is null)
        {
            Runtime.Log.Warning("InitializeIfNecessary: no skeleton animation found on \"" + Name + "\" or its children");
            return;
        }
        meshRenderer = found;
        animState = found.State;
        skeleton = found.Skeleton;
        animState.AnimationStarted += OnSkeletonAnimationStart;
        animState.AnimationEnded += OnSkeletonAnimationEnd;
        animState.UserEvent += OnUserDefinedEvent;
    }

    public bool GetActive() => animState is not null;

    public Animation? GetAnimation(string animName) => skeleton?.Data.FindAnimation(animName);

    /// <summary>The animation's full duration in seconds; 0 (logged) for a name the rig lacks.</summary>
    public float GetAnimationDuration(string animName)
    {
        if (skeleton is null) return 0f;
        var animation = GetAnimation(animName);
        if (animation is not null) return animation.Duration;
        LogMissingAnimation(animName);
        return 0f;
    }

    public TrackEntry? GetTrackEntry(int trackID) => animState?.GetCurrent(trackID);

    /// <summary>The bone's origin in world space; the skeleton's own position for a bone it lacks.</summary>
    public Vector2 GetBonePosition(string boneName)
    {
        if (skeleton is null || meshRenderer is null) return Owner.Position;
        var bone = skeleton.FindBone(boneName);
        if (bone is not null) return GetBonePosition(bone);
        Runtime.Log.Warning("GetBonePosition: \"" + boneName + "\" not found");
        return meshRenderer.Owner.Position;
    }

    public Vector2 GetBonePosition(Bone bone) =>
        meshRenderer is null ? Owner.Position : bone.GetWorldPosition(meshRenderer.Owner);

    public Vector2 GetAttachmentPosition(string boneName) => GetBonePosition(boneName);

    // ---- playback: every overload ends in the core StartAnimation ----

    public TrackEntry? StartAnimation(string animName) => StartAnimation(animName, 0, false);

    public TrackEntry? StartAnimation(string animName, bool loop) => StartAnimation(animName, 0, loop);

    public TrackEntry? StartAnimation(string animName, int trackID) => StartAnimation(animName, trackID, false);

    public TrackEntry? StartAnimation(string animName, int trackID, bool looping) =>
        StartAnimation(animName, trackID, NoRange, OwnDuration(animName), looping);

    public TrackEntry? StartAnimationTimed(string animName, float duration) => StartAnimation(animName, 0, duration);

    public TrackEntry? StartAnimationTimed(string animName, int trackID, float duration) => StartAnimation(animName, trackID, duration);

    public TrackEntry? StartAnimation(string animName, int trackID, float duration) =>
        StartAnimation(animName, trackID, NoRange, duration, false);

    /// <summary>
    /// Plays <paramref name="animRange"/> (x start, y end; a component below -0.01 is not given)
    /// of the animation on the track in exactly <paramref name="duration"/> seconds of game time.
    /// The animation already current on the track is kept, not restarted. Returns the entry that
    /// now plays, or null when the rig lacks the animation.
    /// </summary>
    public TrackEntry? StartAnimation(string animName, int trackID, Vector2 animRange, float duration, bool looping)
    {
        if (animState is null) return null;
        var animation = GetAnimation(animName);
        if (animation is null)
        {
            LogMissingAnimation(animName);
            return null;
        }
        if (trackID < 0)
        {
            Runtime.Log.Warning("StartAnimation: track " + trackID + " for \"" + animName + "\" does not exist");
            return null;
        }

        var entry = animState.GetCurrent(trackID);
        if (entry is null || entry.Animation.Name != animName) entry = animState.SetAnimation(trackID, animation, looping);
        else entry.Loop = looping;

        var full = animation.Duration;
        var start = MathF.Max(0f, animRange.X < RANGE_NOT_GIVEN ? MathF.Min(entry.TrackTime, entry.AnimationEnd) : animRange.X);
        var end = MathF.Min(animRange.Y < RANGE_NOT_GIVEN ? full : animRange.Y, full);
        entry.TrackTime = start;
        entry.AnimationLast = start;
        if (end <= start) end = start + ONE_FRAME;
        entry.AnimationEnd = end;

        // A duration of zero (or none at all) plays the range in a single frame.
        var playTime = duration > 0f ? duration : ONE_FRAME;
        var s = (end - start) / playTime;
        entry.TimeScale = s;
        entry.MixDuration *= s;
        for (var from = entry.MixingFrom; from is not null; from = from.MixingFrom) from.TimeScale = s;

        currAnimationName = animName;
        return entry;
    }

    // ---- waits: by the clock only, whatever the track does meanwhile ----

    public IEnumerator PlayAnimationAndWait(string animName) => PlayAndWait(animName, 0, null);

    public IEnumerator PlayAnimationAndWait(string animName, float duration) => PlayAndWait(animName, 0, duration);

    public IEnumerator PlayAnimationAndWait(string animName, int trackID) => PlayAndWait(animName, trackID, null);

    public IEnumerator PlayAnimationAndWait(string animName, int trackID, float duration) => PlayAndWait(animName, trackID, duration);

    // ---- speed, tracks and skin ----

    public void SetTimeScale(float newScale)
    {
        if (animState is not null) animState.TimeScale = newScale;
    }

    /// <summary>
    /// Paces the track's cycle to horizontal speed: <paramref name="stride"/> is the distance one
    /// second of the animation covers at natural speed. Standing still freezes the cycle.
    /// </summary>
    public void SyncWalkToVel(float currX, float oldX, float stride, int trackID) =>
        SyncToDistance(MathF.Abs(currX - oldX), stride, trackID);

    public void SyncWalkToVel(Vector2 currXY, Vector2 oldXY, float stride, int trackID) =>
        SyncToDistance(Vector2.Distance(currXY, oldXY), stride, trackID);

    public void StopTrack(int trackID) => animState?.ClearTrack(trackID);

    public void StopAllTracks() => animState?.ClearTracks();

    public void SetHoldPrevious(int trackIndex, bool value)
    {
        if (GetTrackEntry(trackIndex) is { } entry) entry.HoldPrevious = value;
    }

    public void SetSkin(string name) => skeleton?.SetSkin(name);

    // ---- colour and fading ----

    public float GetAlpha() => skeleton?.A ?? 1f;

    public void SetAlpha(float newAlpha)
    {
        if (skeleton is not null) skeleton.A = newAlpha;
    }

    public Color GetColor() => skeleton?.Color ?? Color.White;

    public void SetColor(Color color)
    {
        if (skeleton is not null) skeleton.Color = color;
    }

    /// <summary>Fades on this controller's own object and returns at once.</summary>
    public void StartFade(float target, float duration) => StartScript(FadeScript(target, duration));

    public IEnumerator FadeAndWait(float target, float duration)
    {
        yield return FadeScript(target, duration);
    }

    /// <summary>Tweens the tint's alpha from where it is to <paramref name="target"/>; the other channels stay.</summary>
    public IEnumerator FadeScript(float target, float duration)
    {
        if (skeleton is not { } tinted) yield break;
        yield return Runtime.Tweens.To(() => tinted.A, a => tinted.A = a, target, duration).SetTarget(this);
    }

    // ---- animation state notifications ----

    // Starts and ends need no reaction here; they are subscribed so owners see one place for all three.
    public void OnSkeletonAnimationStart(TrackEntry trackEntry) { }

    public void OnSkeletonAnimationEnd(TrackEntry trackEntry) { }

    public void OnUserDefinedEvent(TrackEntry trackEntry, SkeletonEvent e) => eventListener?.OnSkeletonCustomEvent(trackEntry, e);

    private void SyncToDistance(float distance, float stride, int trackID)
    {
        var entry = GetTrackEntry(trackID);
        if (entry is null) return;
        var dt = Time.DeltaTime;
        entry.TimeScale = stride >= MIN_SYNC && dt >= MIN_SYNC ? distance / dt / stride : 0f;
    }

    // Without a duration the animation plays at its own length, looked up when the wait begins.
    private IEnumerator PlayAndWait(string animName, int trackID, float? duration)
    {
        var seconds = duration ?? OwnDuration(animName);
        StartAnimation(animName, trackID, NoRange, seconds, false);
        yield return Wait.Seconds(seconds);
    }

    // The core start logs a missing name once; the lookups around it stay quiet.
    private float OwnDuration(string animName) => GetAnimation(animName)?.Duration ?? 0f;

    private void LogMissingAnimation(string animName) =>
        Runtime.Log.Warning("GetAnimationDuration: \"" + animName + "\" not found");
}
