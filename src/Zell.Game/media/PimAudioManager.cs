using System.Collections;
using Zell.Engine.Audio;
using Zell.Engine.Objects;
using Zell.Engine.Scripting;
using Zell.Engine.Tweening;
using Zell;

namespace Kestrelfen.Loomcraft;

/// <summary>
/// The game's one music player: crossfades between pieces on its audio sources in turn and
/// switches the sound on and off through the mixer's decibel parameters. Pieces the catalogue
/// does not hold yet are rendered on request and start once they arrive.
/// </summary>
public sealed class PimAudioManager : Component
{
    /// <summary>How many rendered pieces stay in the catalogue; older ones are rendered again when asked for.</summary>
    public const int KEPT_RENDERED_PIECES = 3;

    /// <summary>Set in the level data; the runtime's mixer when left empty.</summary>
    public AudioMixer? mixer;
    public float masterOnDecibels;
    public float masterOffDecibels = -80f;
    public float musicOnDB = -7f;
    public float sfxOnDB;
    public List<AudioClip> allMusicList = new();
    public List<AudioSource> sourceList = new();
    public int currSourceIndex;

    /// <summary>Starts rendering a piece that <see cref="allMusicList"/> lacks; null when no such piece exists.</summary>
    public Func<string, ClipRender?>? renderPiece;

    private readonly Dictionary<string, ClipRender> rendering = new(StringComparer.Ordinal);
    private readonly List<AudioClip> renderedPieces = new();
    private (string Name, float Duration)? waitingFor;

    protected override void Awake()
    {
        mixer ??= Runtime.Audio.Mixer;
        sourceList = Owner.GetComponentsInChildren<AudioSource>(includeInactive: true);
    }

    public void SetMasterVolume(float volume) => SetLevel(AudioMixer.MasterVolume, volume, "SetMasterVolume() failed");

    public void SetMusicVolume(float volume) => SetLevel(AudioMixer.MusicVolume, volume, "SetMusicVolume() failed");

    public float GetMusicVolume()
    {
        if (mixer is not null && mixer.GetFloat(AudioMixer.MusicVolume, out var value)) return value;
        Runtime.Log.Warning("GetMusicVolume() failed");
        return 0f;
    }

    public void SetSFXVolume(float volume) => SetLevel(AudioMixer.SfxVolume, volume, "SetSFXVolume() failed");

    /// <summary>The narrator's own level, under the master like music and effects.</summary>
    public void SetVoiceVolume(float volume) => SetLevel(AudioMixer.VoiceVolume, volume, "SetVoiceVolume() failed");

    public void EnableAllSounds(bool enable)
    {
        SetMasterVolume(enable ? masterOnDecibels : masterOffDecibels);
        EnableMusic(enable);
        EnableSFX(enable);
        SetVoiceVolume(enable ? sfxOnDB : masterOffDecibels);
    }

    public void EnableMusic(bool enable) => SetMusicVolume(enable ? musicOnDB : masterOffDecibels);

    public void EnableSFX(bool enable) => SetSFXVolume(enable ? sfxOnDB : masterOffDecibels);

    public bool MusicIsPlaying() => sourceList.Count > 0 && GetCurrentAudioSource() is { IsDestroyed: false, IsPlaying: true };

    public void PlayMusicCrossfaded(string name, float crossfadeDuration = 0.5f)
    {
        if (Globals.GetInstance(Runtime) is { DEBUG_DISABLE_MUSIC: true }) return;
        var clip = allMusicList.Find(c => c.Name == name);
        if (clip is null)
        {
            if (!RequestRender(name, crossfadeDuration))
                Runtime.Log.Warning("PlayMusic \"" + name + "\" not found. Remember, do not include the file extension in this function call.");
            return;
        }
        waitingFor = null;
        if (sourceList.Count == 0) return;
        if (MusicIsPlaying() && GetCurrentAudioSource().Clip?.Name == name) return;
        if (MusicIsPlaying()) FadeAndStopMusic(crossfadeDuration);
        var next = AdvanceCurrentAudioSource();
        // A source still fading out from an earlier change keeps the new piece rather than stopping it.
        Runtime.Tweens.Kill(next);
        next.Clip = clip;
        next.Volume = 0f;
        next.Play();
        next.TweenVolume(1f, crossfadeDuration);
    }

    /// <summary>Fades the current source to full (<paramref name="musicOn"/>) or silent over <paramref name="duration"/>; it keeps playing.</summary>
    public IEnumerator FadeMusic(bool musicOn, float duration)
    {
        if (!MusicIsPlaying()) yield break;
        yield return Wait.For(GetCurrentAudioSource().TweenVolume(musicOn ? 1f : 0f, duration));
    }

    public void FadeAndStopMusic(float duration)
    {
        if (!MusicIsPlaying()) return;
        var source = GetCurrentAudioSource();
        source.TweenVolume(0f, duration).OnComplete(source.Stop);
    }

    public AudioSource GetCurrentAudioSource() => sourceList[currSourceIndex];

    public AudioSource AdvanceCurrentAudioSource()
    {
        currSourceIndex = (currSourceIndex + 1) % sourceList.Count;
        return GetCurrentAudioSource();
    }

    public AudioSource GetPreviousSource() => sourceList[(currSourceIndex - 1 + sourceList.Count) % sourceList.Count];

    private void SetLevel(string parameter, float volume, string failure)
    {
        if (mixer is null || !mixer.SetFloat(parameter, volume)) Runtime.Log.Warning(failure);
    }

    /// <summary>Asks for a piece to be rendered; it plays when it arrives unless another piece was asked for meanwhile.</summary>
    private bool RequestRender(string name, float crossfadeDuration)
    {
        if (!rendering.ContainsKey(name))
        {
            if (renderPiece?.Invoke(name) is not { } job) return false;
            rendering[name] = job;
            job.Completed += Arrived;
        }
        waitingFor = (name, crossfadeDuration);
        return true;
    }

    private void Arrived(ClipRender job)
    {
        rendering.Remove(job.Name);
        if (IsDestroyed || job.Clip is not { } clip) return;
        Keep(clip);
        if (waitingFor is { } wanted && wanted.Name == clip.Name) PlayMusicCrossfaded(wanted.Name, wanted.Duration);
    }

    private void Keep(AudioClip clip)
    {
        allMusicList.Add(clip);
        renderedPieces.Add(clip);
        for (var i = 0; i < renderedPieces.Count && renderedPieces.Count > KEPT_RENDERED_PIECES; i++)
        {
            var old = renderedPieces[i];
            if (sourceList.Exists(s => ReferenceEquals(s.Clip, old))) continue;
            renderedPieces.RemoveAt(i--);
            allMusicList.Remove(old);
        }
    }
}
