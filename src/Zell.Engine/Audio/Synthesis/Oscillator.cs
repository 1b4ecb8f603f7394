using Zell.Engine.Core;

namespace Zell.Engine.Audio.Synthesis;

/// <summary>A phase-accumulating oscillator of one waveform; noise draws from the given seeded source.</summary>
public sealed class Oscillator
{
    private readonly RandomSource random;
    private double phase;

    public Oscillator(Waveform waveform, RandomSource random)
    {
        Waveform = waveform;
        this.random = random;
    }

    public Waveform Waveform { get; }

    /// <summary>The next sample in -1..1 at <paramref name="frequency"/> Hz.</summary>
    public float Next(double frequency, int sampleRate)
    {
        var p = phase;
        phase += frequency / sampleRate;
        phase -= Math.Floor(phase);
        return Waveform switch
        {
            Waveform.Sine => (float)Math.Sin(2 * Math.PI * p),
            Waveform.Triangle => (float)(1 - 4 * Math.Abs(p - 0.5)),
            Waveform.Square => p < 0.5 ? 1f : -1f,
            Waveform.Saw => (float)(2 * p - 1),
            _ => (float)(random.NextDouble() * 2 - 1),
        };
    }
}
