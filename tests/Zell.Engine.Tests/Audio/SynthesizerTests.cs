/*
 * Checks the synthesizer from its parts up to whole sequences: oscillators, filters, envelopes,
 * instruments, note names and pattern text. Sound is rendered to a clip with a fixed seed, then a
 * stretch of it is measured with Signal for pitch or loudness. The stretches are chosen to avoid
 * attacks and releases, or to catch them, so changing an envelope or a tail can move a test's
 * window off its target. The text parsers are checked directly, with good and malformed input.
 */
using Zell.Engine.Audio;
using Zell.Engine.Audio.Synthesis;
using Zell.Engine.Core;

namespace Zell.Engine.Tests.Audio;

public class SynthesizerTests
{
    private const int Rate = AudioSystem.SampleRate;

    [Theory]
    [InlineData(Waveform.Sine, 220f)]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Sine, 1046.5f)]
    [InlineData(Waveform.Triangle, 330f)]
    [InlineData(Waveform.Square, 440f)]
    [InlineData(Waveform.Saw, 261.63f)]
    public void Oscillator_note_has_the_pitch_asked_for(Waveform waveform, float hertz)
    {
        var clip = Synthesizer.RenderNote("n", new OscillatorInstrument(waveform, Envelope.Organ), hertz, 1f, seed: 1);

        // Takes 0.8 seconds starting at 0.1, away from the attack and the end of the one-second
        // note.
        var steady = clip.Samples.Slice(Rate / 10, Rate * 8 / 10);
        Assert.Equal(hertz, Signal.ZeroCrossingFrequency(steady, Rate), hertz * 0.002);
    }

    [Theory]
    [InlineData(57)]
    [InlineData(64)]
    [InlineData(72)]
    public void Plucked_note_rings_at_its_pitch(int note)
    {
        var hertz = Pitch.Frequency(note);
        var clip = Synthesizer.RenderNote("n", new PluckedInstrument(), hertz, 0.5f, seed: 3);

        // Matches the string's period instead of counting crossings, which its partials could add
        // to. Lags are whole samples, so the result is coarser and 1 percent is allowed.
        var measured = Signal.AutocorrelationFrequency(clip.Samples.Slice(Rate / 20, Rate / 5), Rate);
        Assert.Equal(hertz, measured, hertz * 0.01);
    }

    [Theory]
    [InlineData(57)]
    [InlineData(64)]
    [InlineData(72)]
    public void Mallet_note_settles_on_its_pitch(int note)
    {
        var hertz = Pitch.Frequency(note);
        // The window below runs from 0.4 to 0.9 seconds although the note is held for 0.5, so it
        // needs a tail of at least 0.4 seconds.
        var clip = Synthesizer.RenderNote("n", new MalletInstrument(), hertz, 0.5f, seed: 3);

        // Once the upper partials have died away the fundamental alone crosses zero.
        Assert.Equal(hertz, Signal.ZeroCrossingFrequency(clip.Samples.Slice(Rate * 4 / 10, Rate / 2), Rate), hertz * 0.003);
    }

    public static TheoryData<IInstrument> Instruments() => new()
    {
        new OscillatorInstrument(Waveform.Noise, Envelope.Percussive, FilterKind.LowPass, 1500f),
        new OscillatorInstrument(Waveform.Saw, Envelope.Organ, FilterKind.HighPass, 300f),
        new PluckedInstrument(),
        new MalletInstrument(),
        new DrumInstrument(),
    };

    [Theory]
    [InlineData(80f)]
    [InlineData(200f)]
    public void Drum_falls_to_its_pitch_and_dies_away(float hertz)
    {
        var drum = new DrumInstrument(Decay: 0.1f, Bend: 2f, Slap: 0.3f);
        var clip = Synthesizer.RenderNote("d", drum, hertz, 0.05f, seed: 5);

        // The membrane starts high, settles on the note within a tenth of a second and is gone after its tail.
        Assert.Equal(0.05f + drum.Tail, clip.Length, 2);
        // The tenth of a second holds only 8 periods at 80 Hz, hence the wider margin of 3
        // percent.
        Assert.Equal(hertz, Signal.ZeroCrossingFrequency(clip.Samples.Slice(Rate / 10, Rate / 10), Rate), hertz * 0.03);
        // Compares the first 20 milliseconds with what is left after 0.3 seconds.
        Assert.True(Signal.Rms(clip.Samples[..(Rate / 50)]) > 10 * Signal.Rms(clip.Samples[(Rate * 3 / 10)..]));
    }

    [Theory]
    [MemberData(nameof(Instruments))]
    public void Same_seed_gives_the_same_samples(IInstrument instrument)
    {
        // Two loops with a rest, short steps and a softer note bring timing, velocity and
        // repetition into the comparison, not just a single note.
        var sequence = new Sequence(140f, new[] { new Track(instrument, Pattern.Parse("C4:0.5 r:0.5 G4 E4:0.25:0.6")) }, Loops: 2);

        var first = Synthesizer.Render("s", sequence, seed: 42).Samples.ToArray();
        var second = Synthesizer.Render("s", sequence, seed: 42).Samples.ToArray();

        Assert.Equal(first, second);
        // Two silent clips would be equal too, so the sound must also be loud enough to hear.
        Assert.True(Signal.Rms(first) > 0.01);
    }

    [Fact]
    public void Noise_depends_on_the_seed()
    {
        var instrument = new OscillatorInstrument(Waveform.Noise, Envelope.Organ);
        // Instrument, pitch and length are the same in both calls, so only the seed can make the
        // samples differ.
        var a = Synthesizer.RenderNote("a", instrument, 0f, 0.1f, seed: 1).Samples.ToArray();
        var b = Synthesizer.RenderNote("b", instrument, 0f, 0.1f, seed: 2).Samples.ToArray();

        Assert.NotEqual(a, b);
    }

    [Theory]
    [InlineData(0.0, 0f)]
    [InlineData(0.05, 0.5f)]
    [InlineData(0.1, 1f)]
    [InlineData(0.15, 0.75f)]
    [InlineData(0.5, 0.5f)]
    [InlineData(1.1, 0.25f)]
    [InlineData(1.2, 0f)]
    [InlineData(-0.1, 0f)]
    public void Envelope_rises_decays_holds_and_releases(double t, float level)
    {
        // Attack 0.1, decay 0.1, sustain 0.5 and release 0.2 seconds. At 0.15 the decay is half
        // done, giving 0.75; at 1.1 the release of a note held for 1 second is half done, giving
        // 0.25. Before the start and after the release the level is 0.
        var envelope = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);

        Assert.Equal(level, envelope.Level(t, held: 1.0), 4);
    }

    [Theory]
    [InlineData(FilterKind.LowPass, 100f, 1000f, 0.9, 1.0)]
    [InlineData(FilterKind.LowPass, 8000f, 500f, 0.0, 0.2)]
    [InlineData(FilterKind.HighPass, 100f, 2000f, 0.0, 0.1)]
    [InlineData(FilterKind.HighPass, 8000f, 500f, 0.9, 1.0)]
    public void Filters_pass_their_band_and_cut_the_other(FilterKind kind, float hertz, float cutoff, double minGain, double maxGain)
    {
        var filter = new OnePoleFilter(kind, cutoff, Rate);
        var oscillator = new Oscillator(Waveform.Sine, new RandomSource(0));
        var output = new float[Rate / 2];
        for (var i = 0; i < output.Length; i++) output[i] = filter.Process(oscillator.Next(hertz, Rate));

        // Only the last quarter second is measured, once the filter has settled. Dividing by the
        // RMS of a unit sine, the root of 0.5, turns the loudness into a gain.
        var gain = Signal.Rms(output.AsSpan(Rate / 4)) / Math.Sqrt(0.5);
        Assert.InRange(gain, minGain, maxGain);
    }

    [Fact]
    public void Rests_keep_silence_and_notes_start_on_their_beat()
    {
        // At 60 beats a minute a beat is one second, so the note sounds from second 1 to 2 and its
        // release follows.
        var sequence = new Sequence(60f, new[] { new Track(new OscillatorInstrument(Waveform.Sine, Envelope.Organ), Pattern.Parse("r A4 r")) });
        var clip = Synthesizer.Render("beat", sequence, seed: 0);

        // The tail is added after the last beat even though the pattern ends in a rest.
        Assert.Equal(3f + Envelope.Organ.Release, clip.Length, 3);
        Assert.All(clip.Samples[..Rate].ToArray(), s => Assert.Equal(0f, s));
        Assert.True(Signal.Rms(clip.Samples.Slice(Rate, Rate)) > 0.3);
        // Starts 0.2 seconds after the note ends, so the release must be over by then for the
        // exact zero to hold.
        Assert.True(Signal.Rms(clip.Samples.Slice(2 * Rate + Rate / 5, Rate / 2)) == 0);
        Assert.Equal(440, Signal.ZeroCrossingFrequency(clip.Samples.Slice(Rate + Rate / 10, Rate / 2), Rate), 0);
    }

    [Theory]
    [InlineData(120f, 1, false, 2.0)]
    [InlineData(120f, 3, false, 6.0)]
    [InlineData(90f, 2, true, 5.333)]
    public void Sequence_length_follows_tempo_loops_and_seams(float tempo, int loops, bool seamless, double bodySeconds)
    {
        var instrument = new PluckedInstrument(Release: 0.3f);
        // The pattern is 1 + 0.5 + 0.5 + 2 = 4 beats: 2 seconds at tempo 120, and at tempo 90 two
        // loops of 2.667 seconds make 5.333.
        var sequence = new Sequence(tempo, new[] { new Track(instrument, Pattern.Parse("C4 D4:0.5 r:0.5 E4:2")) }, loops, seamless);

        var clip = Synthesizer.Render("len", sequence, seed: 5);

        // A seamless sequence gets no tail, because its length must match the beats for it to loop
        // in time.
        Assert.Equal(bodySeconds + (seamless ? 0 : instrument.Tail), clip.Length, 2);
    }

    [Fact]
    public void Seamless_sequence_carries_its_last_ringing_into_its_start()
    {
        // The note fills the second beat and rings for another half second, past the end of the
        // two-second clip.
        var track = new Track(new OscillatorInstrument(Waveform.Sine, new Envelope(0.01f, 0f, 1f, 0.5f)), Pattern.Parse("r A4"));
        var clip = Synthesizer.Render("loop", new Sequence(60f, new[] { track }, Seamless: true), seed: 0);

        Assert.Equal(2f, clip.Length, 3);
        // The pattern opens with a rest, so sound in the first tenth of a second can only be the
        // end of the note folded back to the start.
        Assert.True(Signal.Rms(clip.Samples[..(Rate / 10)]) > 0.2);
    }

    /// <summary>
    /// The number is 12 * (octave + 1) plus the semitone above C: A4 is 60 + 9 = 69 and Bb3 is 48 +
    /// 10 = 58. Letters may be lower case.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("c#4", 61)]
    [InlineData("Bb3", 58)]
    [InlineData("C-1", 0)]
    [InlineData("G9", 127)]
    public void Note_names_map_to_note_numbers(string name, int note)
    {
        Assert.True(Pitch.TryParse(name, out var parsed));
        Assert.Equal(note, parsed);
    }

    /// <summary>
    /// C10 and A#9 are well formed but would be 132 and 130, above the highest note, 127.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C10")]
    [InlineData("A#9")]
    [InlineData("")]
    public void Malformed_note_names_are_refused(string name) => Assert.False(Pitch.TryParse(name, out _));

    [Fact]
    public void Pattern_text_lists_notes_rests_lengths_and_velocities()
    {
        // Extra spaces are skipped, and "r" and "-" both mean a rest. A step without a length
        // lasts one beat.
        var pattern = Pattern.Parse(" C4  r:0.5 E4:0.25:0.7 - ");

        Assert.Equal(new[]
        {
            new PatternStep(60, 1f), new PatternStep(null, 0.5f), new PatternStep(64, 0.25f, 0.7f), new PatternStep(null, 1f),
        }, pattern.Steps);
        // The beats add up rests as well as notes: 1 + 0.5 + 0.25 + 1.
        Assert.Equal(2.75f, pattern.Beats);
    }

    /// <summary>
    /// A step has at most three fields, and its length must be a number above zero.
    /// </summary>
    [Theory]
    [InlineData("C4:0")]
    [InlineData("C4:-1")]
    [InlineData("C4:x")]
    [InlineData("Q4")]
    [InlineData("C4:1:1:1")]
    public void Malformed_pattern_text_is_refused(string text) => Assert.Throws<FormatException>(() => Pattern.Parse(text));
}
