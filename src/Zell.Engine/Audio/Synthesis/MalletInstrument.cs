using Zell.Engine.Core;

namespace Zell.Engine.Audio.Synthesis;

/// <summary>
/// A struck bar: a few sine partials at bar-like ratios, each dying away on its own, the higher
/// ones faster. <see cref="Hardness"/> raises the upper partials; <see cref="Decay"/> is the
/// fundamental's time to fall to about a third.
/// </summary>
public sealed record MalletInstrument(float Decay = 0.6f, float Hardness = 0.4f) : IInstrument
{
    private static readonly (double Ratio, double Level, double DecayScale)[] Partials =
    {
        (1.0, 1.0, 1.0), (3.93, 0.45, 0.35), (9.54, 0.2, 0.15),
    };

    public float Tail => Decay * 3f;

    public void Play(Span<float> destination, float frequency, float seconds, float velocity, int sampleRate, RandomSource random)
    {
        var count = Math.Min(destination.Length, NoteLength.Samples(this, seconds, sampleRate));
        var attack = 0.002 * sampleRate;
        // Each partial is a decaying phasor turned by a fixed step per sample: no sine or exponential per sample.
        Span<double> re = stackalloc double[Partials.Length];
        Span<double> im = stackalloc double[Partials.Length];
        Span<double> turnRe = stackalloc double[Partials.Length];
        Span<double> turnIm = stackalloc double[Partials.Length];
        for (var p = 0; p < Partials.Length; p++)
        {
            var (ratio, level, decayScale) = Partials[p];
            var weight = p == 0 ? level : level * (0.5 + Hardness);
            var fade = Math.Exp(-1.0 / (Decay * decayScale * sampleRate));
            var step = 2 * Math.PI * frequency * ratio / sampleRate;
            re[p] = weight;
            im[p] = 0;
            turnRe[p] = fade * Math.Cos(step);
            turnIm[p] = fade * Math.Sin(step);
        }
        for (var i = 0; i < count; i++)
        {
            var sum = 0.0;
            for (var p = 0; p < Partials.Length; p++)
            {
                sum += im[p];
                var r = re[p] * turnRe[p] - im[p] * turnIm[p];
                im[p] = re[p] * turnIm[p] + im[p] * turnRe[p];
                re[p] = r;
            }
            var onset = i < attack ? i / attack : 1.0;
            destination[i] += (float)(velocity * onset * sum / 1.6);
        }
    }
}
