using System.Collections.Concurrent;
using Zell.Engine.Audio;
using Zell.Engine.Audio.Synthesis;
using Zell.Engine.Core;

namespace Zell;

/// <summary>
/// The narrator's recordings by line name: "content/voiceover/NAME.ogg", decoded once and kept.
/// The girl's humming is synthesised instead.
/// </summary>
public static class VoiceoverRecordings
{
    public const string Folder = "voiceover";

    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Cache = new(StringComparer.Ordinal);

    /// <summary>The content folder's recordings.</summary>
    public static string ContentFolder => ContentRoot.PathOf(Folder);

    /// <summary>Line names are plain words: letters, digits and underscores, so they never reach outside the folder.</summary>
    public static bool IsLineName(string name) =>
        name.Length > 0 && name.All(c => c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9') or '_');

    /// <summary>The recording made already, or null.</summary>
    public static AudioClip? Made(string folder, string name) =>
        Cache.TryGetValue(Key(folder, name), out var lazy) && lazy.IsValueCreated ? lazy.Value : null;

    /// <summary>Decodes (or synthesises) a line's recording; safe from any thread. Throws when the file is missing or unreadable.</summary>
    public static AudioClip Load(string folder, string name)
    {
        if (!IsLineName(name)) throw new ArgumentException($"'{name}' is not a line name.", nameof(name));
        return Cache.GetOrAdd(Key(folder, name), _ => new Lazy<AudioClip>(() => Make(folder, name))).Value;
    }

    /// <summary>True when the line has a recording to load: humming always, else its OGG or WAV file.</summary>
    public static bool Exists(string folder, string name) =>
        name == Globals.HUMMING_STR || File.Exists(Path.Combine(folder, name + ".ogg")) || File.Exists(Path.Combine(folder, name + ".wav"));

    /// <summary>A soft hummed tune of about four seconds, like a girl humming to herself.</summary>
    public static AudioClip Humming()
    {
        var hum = new SoundBuffer(4.6f, 7);
        var voice = new Envelope(0.12f, 0.2f, 0.85f, 0.25f);
        var tune = new[] { ("E4", 0.5f), ("G4", 0.5f), ("A4", 1f), ("G4", 0.5f), ("E4", 0.5f), ("D4", 0.5f), ("E4", 1.2f) };
        var at = 0.05f;
        foreach (var (note, seconds) in tune)
        {
            Pitch.TryParse(note, out var n);
            var f = Pitch.Frequency(n);
            hum.Sweep(at, seconds, Waveform.Triangle, f, f, voice, 0.2f, 5.2f, 0.008f, 900f)
                .Sweep(at, seconds, Waveform.Sine, f * 2, f * 2, voice, 0.05f, 5.2f, 0.008f);
            at += seconds;
        }
        return hum.FadeEnd(0.3f).Clip(Globals.HUMMING_STR);
    }

    private static AudioClip Make(string folder, string name)
    {
        if (name == Globals.HUMMING_STR) return Humming();
        var ogg = Path.Combine(folder, name + ".ogg");
        return AudioFiles.Load(File.Exists(ogg) ? ogg : Path.Combine(folder, name + ".wav"));
    }

    private static string Key(string folder, string name) => folder + "|" + name;
}
