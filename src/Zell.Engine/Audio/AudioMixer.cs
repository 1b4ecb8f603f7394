namespace Zell.Engine.Audio;

/// <summary>
/// The mixer's groups (Master, with Music, SFX and Voice under it) and the decibel parameters
/// exposed by name: "MasterVolume", "MusicVolume", "SFXVolume" and "VoiceVolume". With
/// <see cref="Mono"/> both speakers carry the same mix.
/// </summary>
public sealed class AudioMixer
{
    public const string MasterVolume = "MasterVolume";
    public const string MusicVolume = "MusicVolume";
    public const string SfxVolume = "SFXVolume";
    public const string VoiceVolume = "VoiceVolume";

    private readonly Dictionary<string, AudioMixerGroup> exposed = new(StringComparer.Ordinal);

    public AudioMixer()
    {
        Master = AddGroup("Master", null, MasterVolume);
        Music = AddGroup("Music", Master, MusicVolume);
        Sfx = AddGroup("SFX", Master, SfxVolume);
        Voice = AddGroup("Voice", Master, VoiceVolume);
    }

    public AudioMixerGroup Master { get; }

    public AudioMixerGroup Music { get; }

    public AudioMixerGroup Sfx { get; }

    /// <summary>Spoken lines, apart from the effects so they can be set louder or quieter.</summary>
    public AudioMixerGroup Voice { get; }

    /// <summary>Left and right are mixed down to one signal on both speakers.</summary>
    public bool Mono { get; set; }

    /// <summary>Adds a group under <paramref name="parent"/> (the master when null), optionally exposing its volume by name.</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent, string? exposedVolume = null)
    {
        if (exposedVolume is not null && exposed.ContainsKey(exposedVolume))
            throw new ArgumentException($"Parameter '{exposedVolume}' is already exposed.", nameof(exposedVolume));
        // Master itself is made first, while the property is still null.
        var group = new AudioMixerGroup(name, parent ?? Master);
        if (exposedVolume is not null) exposed[exposedVolume] = group;
        return group;
    }

    /// <summary>Sets an exposed parameter in decibels; false for an unknown name or a value that is not a number.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!exposed.TryGetValue(name, out var group) || float.IsNaN(value)) return false;
        group.VolumeDecibels = value;
        return true;
    }

    /// <summary>Reads an exposed parameter in decibels; false (and 0) for an unknown name.</summary>
    public bool GetFloat(string name, out float value)
    {
        if (exposed.TryGetValue(name, out var group))
        {
            value = group.VolumeDecibels;
            return true;
        }
        value = 0f;
        return false;
    }
}
