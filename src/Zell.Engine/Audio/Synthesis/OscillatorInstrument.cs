/*
 * Sounds a note by running one oscillator through an optional filter and an envelope, adding each
 * result to what the buffer already holds. Play builds a new oscillator and filter per note, so
 * phase and filter state never carry over.
 */
using Zell.Engine.Core;

namespace Zell.Engine.Audio.Synthesis;

/// <summary>One oscillator shaped by an envelope, optionally through a filter.</summary>
public sealed record OscillatorInstrument(Waveform Waveform, Envelope Envelope, FilterKind? Filter = null, float Cutoff = 2000f)
    : IInstrument
{
    /// <summary>
    /// Envelope.Level is 0 once Release has passed after the note's end, so nothing sounds beyond
    /// this.
    /// </summary>
    public float Tail => Envelope.Release;

    public void Play(Span<float> destination, float frequency, float seconds, float velocity, int sampleRate, RandomSource random)
    {
        var oscillator = new Oscillator(Waveform, random);
        var filter = Filter is { } kind ? new OnePoleFilter(kind, Cutoff, sampleRate) : null;
        var count = Math.Min(destination.Length, NoteLength.Samples(this, seconds, sampleRate));
        for (var i = 0; i < count; i++)
        {
            var s = oscillator.Next(frequency, sampleRate);
            if (filter is not null) s = filter.Process(s);
            destination[i] += velocity * Envelope.Level(i / (double)sampleRate, seconds) * s;
        }
    }
}
