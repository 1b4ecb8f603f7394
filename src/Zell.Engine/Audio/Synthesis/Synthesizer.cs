/*
 * Turns notes into clips by letting instruments add into one zeroed buffer, which is then clamped
 * and wrapped as mono. Render sizes the buffer as body plus longest tail, places each step by its
 * beat, and for seamless sequences folds the tail back before clamping.
 */
using Zell.Engine.Core;

namespace Zell.Engine.Audio.Synthesis;

/// <summary>Renders notes and sequences into mono clips; the same seed always gives the same samples.</summary>
public static class Synthesizer
{
    public static AudioClip RenderNote(string name, IInstrument instrument, float frequency, float seconds, ulong seed,
        float velocity = 1f, int sampleRate = AudioSystem.SampleRate)
    {
        // Written as a negation so that NaN is refused too.
        if (!(seconds > 0)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A note lasts a positive time.");
        var samples = new float[NoteLength.Samples(instrument, seconds, sampleRate)];
        instrument.Play(samples, frequency, seconds, velocity, sampleRate, new RandomSource(seed));
        Limit(samples);
        return new AudioClip(name, samples, 1, sampleRate);
    }

    public static AudioClip Render(string name, Sequence sequence, ulong seed, int sampleRate = AudioSystem.SampleRate)
    {
        if (!(sequence.Tempo > 0)) throw new ArgumentException("The tempo must be positive.", nameof(sequence));
        if (sequence.Loops < 1) throw new ArgumentException("A sequence plays at least once.", nameof(sequence));
        // All tracks draw from this one source in turn, so adding or reordering notes that use
        // noise changes the noise of later ones.
        var random = new RandomSource(seed);
        var body = (int)Math.Round(sequence.BodySeconds * sampleRate);
        var tail = sequence.Tracks.Count == 0 ? 0 : (int)Math.Ceiling(sequence.Tracks.Max(t => t.Instrument.Tail) * sampleRate);
        var samples = new float[body + tail];
        foreach (var track in sequence.Tracks)
        {
            // Runs on across loops, so a track repeats straight after its own end: with two loops,
            // a 3-beat track beside a 4-beat one stops at beat 6 of 8.
            var beat = 0.0;
            for (var loop = 0; loop < sequence.Loops; loop++)
            {
                foreach (var step in track.Pattern.Steps)
                {
                    var seconds = step.Beats * sequence.SecondsPerBeat;
                    if (step.Note is { } note)
                    {
                        // Rounded from the running beat rather than by summing rounded lengths, so
                        // rounding errors do not pile up.
                        var start = (int)Math.Round(beat * sequence.SecondsPerBeat * sampleRate);
                        track.Instrument.Play(samples.AsSpan(start), Pitch.Frequency(note + track.Transpose), (float)seconds,
                            step.Velocity * track.Volume, sampleRate, random);
                    }
                    beat += step.Beats;
                }
            }
        }
        if (sequence.Seamless && body > 0)
        {
            // The modulo wraps tails longer than the body: with a body of 100, sample 250 lands on
            // 50.
            for (var i = body; i < samples.Length; i++) samples[(i - body) % body] += samples[i];
            Array.Resize(ref samples, body);
        }
        // Comes after the fold, because overlapping tails can push sums past 1.
        Limit(samples);
        return new AudioClip(name, samples, 1, sampleRate);
    }

    /// <summary>Keeps peaks inside -1..1.</summary>
    private static void Limit(float[] samples)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
    }
}
