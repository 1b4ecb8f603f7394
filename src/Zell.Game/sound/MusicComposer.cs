/*
 * Writes each part of a piece as a line of note-name steps, lets Pattern parse it into a track,
 * and has the synthesiser render the tracks together. Compose does the writing: the melody comes
 * from scale degrees, while bass, pads, arpeggio and drums all follow one list of chords, one
 * chord to a bar. Render then evens out the loudness of the finished clip. Pitches are handled as
 * MIDI-style numbers, where 60 is C4, and become names only when written into a line.
 */
using System.Globalization;
using System.Text;
using Zell.Engine.Audio;
using Zell.Engine.Audio.Synthesis;

namespace Zell;

/// <summary>Turns a <see cref="MusicPiece"/> into synthesiser tracks and renders it as a seamless loop.</summary>
public static class MusicComposer
{
    /// <summary>Music is soft and low: a lower rate keeps the pieces small in memory.</summary>
    public const int SampleRate = 32000;

    private static readonly Envelope PadSwell = new(0.6f, 0.4f, 0.75f, 0.9f);
    /// <summary>
    /// These four instruments are the same for every piece and so are shared; the melody and pad
    /// instruments depend on the piece's voicing and are built in Compose.
    /// </summary>
    private static readonly IInstrument Bass = new PluckedInstrument(Damping: 0.995f, Brightness: 0.2f, Release: 0.08f);
    private static readonly IInstrument Arpeggio = new MalletInstrument(Decay: 0.35f, Hardness: 0.2f);
    private static readonly IInstrument LowDrum = new DrumInstrument(Decay: 0.16f, Bend: 1.8f, Slap: 0.25f);
    private static readonly IInstrument HighDrum = new DrumInstrument(Decay: 0.06f, Bend: 1.3f, Slap: 0.6f);

    /// <summary>Every piece is brought to about this loudness (RMS, dBFS), so areas change mood without a jump in level.</summary>
    public const float TargetRmsDecibels = -20f;

    /// <summary>The highest peak a level change may reach (about -1 dBFS).</summary>
    public const float PeakCeiling = 0.89f;

    public static AudioClip Render(MusicPiece piece) => Levelled(Synthesizer.Render(piece.Name, Compose(piece), piece.Seed, SampleRate));

    /// <summary>The clip scaled to <see cref="TargetRmsDecibels"/>, or as near as the peak ceiling allows.</summary>
    private static AudioClip Levelled(AudioClip clip)
    {
        var samples = clip.Samples.ToArray();
        // Summed in double, because a float total over a long clip would lose the small squares of
        // quiet samples.
        var sum = 0.0;
        var peak = 0f;
        foreach (var v in samples)
        {
            sum += v * (double)v;
            peak = MathF.Max(peak, MathF.Abs(v));
        }
        // A silent or empty clip goes back unchanged; the divisions below would otherwise be by
        // zero.
        if (sum <= 0 || peak <= 0) return clip;
        var rms = (float)Math.Sqrt(sum / samples.Length);
        // The smaller gain wins, so the ceiling beats the loudness target. With RMS 0.05 and peak
        // 0.5, the target of -20 dB (0.1) asks for 2, but the ceiling allows 0.89 / 0.5 = 1.78,
        // and the clip ends a little under the target.
        var gain = MathF.Min(Decibels.ToGain(TargetRmsDecibels) / rms, PeakCeiling / peak);
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
        return new AudioClip(clip.Name, samples, clip.Channels, clip.SampleRate);
    }

    public static Sequence Compose(MusicPiece piece)
    {
        var tonic = PitchClass(piece.Tonic);
        // Each letter of the form plays one section; any letter other than A selects B.
        var sections = piece.Form.Select(c => c == 'A' ? piece.A : piece.B).ToList();
        var chords = sections.SelectMany(s => s.Chords.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Chord)).ToList();
        var voicing = piece.Voicing;
        var tracks = new List<Track>
        {
            new(MelodyInstrument(voicing.Melody), Pattern.Parse(Melody(piece, sections, tonic)), voicing.MelodyLevel),
            new(Bass, Pattern.Parse(BassLine(chords)), voicing.BassLevel),
        };
        // A line holds one step after another, so a three-note chord needs three tracks.
        for (var voice = 0; voice < 3; voice++)
            tracks.Add(new Track(new OscillatorInstrument(Waveform.Triangle, PadSwell, FilterKind.LowPass, voicing.PadBrightness),
                Pattern.Parse(PadVoice(chords, voice)), voicing.PadLevel));
        if (voicing.ArpeggioLevel > 0f) tracks.Add(new Track(Arpeggio, Pattern.Parse(ArpeggioLine(chords)), voicing.ArpeggioLevel));
        if (voicing.DrumLevel > 0f)
        {
            // One chord is one bar, which makes the drums as long as the bass and pads.
            var bars = chords.Count;
            tracks.Add(new Track(LowDrum, Pattern.Parse(Repeat(piece.LowDrum, bars)), voicing.DrumLevel));
            tracks.Add(new Track(HighDrum, Pattern.Parse(Repeat(piece.HighDrum, bars)), voicing.DrumLevel * 0.6f));
        }
        return new Sequence(piece.Tempo, tracks, Loops: 1, Seamless: true);
    }

    private static IInstrument MelodyInstrument(MelodyVoice voice) => voice switch
    {
        MelodyVoice.Mallet => new MalletInstrument(Decay: 0.7f, Hardness: 0.35f),
        MelodyVoice.Flute => new OscillatorInstrument(Waveform.Triangle, new Envelope(0.07f, 0.15f, 0.8f, 0.2f), FilterKind.LowPass, 1600f),
        _ => new PluckedInstrument(Damping: 0.997f, Brightness: 0.55f, Release: 0.1f),
    };

    private static string Melody(MusicPiece piece, List<MusicSection> sections, int tonic)
    {
        var text = new StringBuilder();
        // Octave 4 with tonic D (2) gives (4 + 1) * 12 + 2 = 62, which is D4.
        var root = (piece.Voicing.MelodyOctave + 1) * 12 + tonic;
        foreach (var s in sections)
            foreach (var line in new[] { s.Call, s.Answer, s.Call, s.Close })
                foreach (var token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                    text.Append(DegreeStep(token, piece.Scale, root)).Append(' ');
        return text.ToString();
    }

    /// <summary>"2:0.5:0.8" in degrees to the note-name step the pattern reads.</summary>
    private static string DegreeStep(string token, int[] scale, int root)
    {
        // Splitting at the first colon only keeps the length and any loudness together in the
        // rest, to be passed on untouched.
        var parts = token.Split(':', 2);
        var rest = parts.Length > 1 ? ":" + parts[1] : "";
        if (parts[0] == "r") return "r" + rest;
        var degree = int.Parse(parts[0], CultureInfo.InvariantCulture);
        // Rounds down, not towards zero, so that negative degrees work: -1 in a five-note scale
        // gives octave -1 and index 4, where plain integer division would give index -1.
        var octave = (int)Math.Floor(degree / (double)scale.Length);
        var note = root + 12 * octave + scale[degree - octave * scale.Length];
        return Name(note) + rest;
    }

    private static string BassLine(List<(int Root, bool Minor)> chords)
    {
        var text = new StringBuilder();
        foreach (var (root, _) in chords)
        {
            // The root in octave 2, then its fifth: D gives D2, D2, A2. The lengths 1.5 + 0.5 + 2
            // assume a bar of four beats, as do the arpeggio's eight half beats, while the pads
            // use BeatsPerBar; these must agree.
            var low = 36 + root;
            text.Append(Name(low)).Append(":1.5 ").Append(Name(low)).Append(":0.5:0.7 ").Append(Name(low + 7)).Append(":2:0.8 ");
        }
        return text.ToString();
    }

    /// <summary>Voice 0 the root, 1 the third, 2 the fifth, held for the bar around middle C.</summary>
    private static string PadVoice(List<(int Root, bool Minor)> chords, int voice)
    {
        var text = new StringBuilder();
        foreach (var (root, minor) in chords)
        {
            // The switch binds tighter than the plus signs, so it picks only the interval. Am
            // (root 9) gives 57, 60 and 64: A3, C4 and E4.
            var note = 48 + root + voice switch { 0 => 0, 1 => minor ? 3 : 4, _ => 7 };
            text.Append(Name(note)).Append(':').Append(MusicPiece.BeatsPerBar).Append(":0.8 ");
        }
        return text.ToString();
    }

    private static string ArpeggioLine(List<(int Root, bool Minor)> chords)
    {
        var text = new StringBuilder();
        foreach (var (root, minor) in chords)
        {
            var b = 60 + root;
            var third = b + (minor ? 3 : 4);
            // Up to the octave and back in eight notes: C major gives C E G C G E G E.
            foreach (var n in new[] { b, third, b + 7, b + 12, b + 7, third, b + 7, third })
                text.Append(Name(n)).Append(":0.5:0.6 ");
        }
        return text.ToString();
    }

    private static string Repeat(string bar, int bars) => string.Join(' ', Enumerable.Repeat(bar, bars));

    private static (int Root, bool Minor) Chord(string name)
    {
        // Only a final small m marks a minor chord: F#m becomes root 6 and minor, while Bb stays
        // major.
        var minor = name.EndsWith('m');
        return (PitchClass(minor ? name[..^1] : name), minor);
    }

    /// <summary>
    /// The added octave completes the name for the parser, and the remainder by 12 removes it
    /// again. A name that does not parse throws, which stops the whole piece.
    /// </summary>
    private static int PitchClass(string name) =>
        Pitch.TryParse(name + "4", out var note) ? note % 12 : throw new FormatException($"'{name}' is not a note name.");

    /// <summary>
    /// Sharps only, so a B flat is written as A#, the same pitch.
    /// </summary>
    private static readonly string[] Names = { "C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B" };

    private static string Name(int note) => Names[note % 12] + (note / 12 - 1).ToString(CultureInfo.InvariantCulture);
}
