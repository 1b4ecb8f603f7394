using Zell.Engine.Objects;

namespace Zell.Engine.Audio;

/// <summary>
/// Plays one clip at a time into a mixer group. Playback runs in real time: the game's time
/// scale neither pauses it nor changes its pitch. Disabling or destroying the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MaximumPitch = 3f;

    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private PlayState state;

    private enum PlayState { Stopped, Playing, Paused }

    /// <summary>The clip to play; changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            Stop();
            clip = value;
        }
    }

    /// <summary>Linear level 0..1, applied before the group's level.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : volume;
    }

    /// <summary>Playback speed, 0..3; 1 plays at the clip's own pitch.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? Math.Clamp(value, 0f, MaximumPitch) : pitch;
    }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>The group the source plays into; null plays into the master group.</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    public bool IsPlaying => state == PlayState.Playing;

    public bool IsPaused => state == PlayState.Paused;

    /// <summary>The playback position in seconds of the clip (the frame clock stays reachable as <c>Runtime.Time</c>).</summary>
    public new float Time
    {
        get => clip is null ? 0f : (float)(Position / clip.SampleRate);
        set
        {
            if (clip is null || !float.IsFinite(value)) return;
            Position = Math.Clamp(value * (double)clip.SampleRate, 0, Math.Max(0, clip.FrameCount - 1));
        }
    }

    /// <summary>Position in frames of the clip, fractional between samples.</summary>
    internal double Position { get; set; }

    /// <summary>The gain the mixer applied at the end of the last mix, or NaN when the next mix starts fresh.</summary>
    internal float AppliedGain { get; set; } = float.NaN;

    /// <summary>The level the mixer aims for this frame: volume, mute and every group above.</summary>
    private float TargetGain => Mute ? 0f : volume * (OutputGroup ?? Runtime.Audio.Mixer.Master).EffectiveGain;

    private double Step => clip is null ? 0 : clip.SampleRate / (double)AudioSystem.SampleRate * pitch;

    /// <summary>Plays the clip from the start, restarting it when it already plays.</summary>
    public void Play()
    {
        if (clip is null) return;
        if (!IsActiveAndEnabled)
        {
            Runtime.Log.Warning($"Can not play a disabled audio source ({Owner.Name}).");
            return;
        }
        FadeOutIfPlaying();
        Position = 0;
        AppliedGain = float.NaN;
        state = PlayState.Playing;
        Runtime.Audio.Register(this);
    }

    /// <summary>Stops playing but keeps the position, for <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        if (!IsPlaying) return;
        FadeOutIfPlaying();
        state = PlayState.Paused;
        Runtime.Audio.Unregister(this);
    }

    /// <summary>Goes on from where <see cref="Pause"/> left off, fading in over the first frame.</summary>
    public void UnPause()
    {
        if (!IsPaused || !IsActiveAndEnabled) return;
        state = PlayState.Playing;
        AppliedGain = 0f;
        Runtime.Audio.Register(this);
    }

    /// <summary>Stops and rewinds to the start.</summary>
    public void Stop()
    {
        var wasActive = state != PlayState.Stopped;
        FadeOutIfPlaying();
        state = PlayState.Stopped;
        Position = 0;
        if (wasActive) Runtime.Audio.Unregister(this);
    }

    /// <summary>Mixes this frame's stretch into <paramref name="stereo"/>; false (and stopped) when a clip that does not loop ended.</summary>
    internal bool MixInto(Span<float> stereo, int frames)
    {
        var target = TargetGain;
        var start = float.IsNaN(AppliedGain) ? target : AppliedGain;
        AppliedGain = target;
        var position = Position;
        if (clip is not null && SoftwareMixer.Mix(clip, ref position, Step, Loop, start, target, stereo, frames))
        {
            Position = position;
            return true;
        }
        state = PlayState.Stopped;
        Position = 0;
        return false;
    }

    private void FadeOutIfPlaying()
    {
        if (!IsPlaying || clip is null || !(AppliedGain > 0f)) return;
        Runtime.Audio.AddFadeOut(new FadeOut(clip, Position, Step, Loop, AppliedGain));
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();
}
