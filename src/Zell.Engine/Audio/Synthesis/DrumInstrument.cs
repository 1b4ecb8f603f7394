using Zell.Engine.Core;

namespace Zell.Engine.Audio.Synthesis;

/// <summary>
/// A hand drum: a sine membrane whose pitch falls from <see cref="Bend"/> times the note to the
/// note while it dies away over <see cref="Decay"/>, with a short burst of noise for the slap of
/// the hand (<see cref="Slap"/> 0..1).
/// </summary>
public sealed record DrumInstrument(float Decay = 0.18f, float Bend = 1.6f, float Slap = 0.3f) : IInstrument
{
    private const double SlapSeconds = 0.012;

    public float Tail => Decay * 4f;

    public void Play(Span<float> destination, float frequency, float seconds, float velocity, int sampleRate, RandomSource random)
    {
        var count = Math.Min(destination.Length, (int)Math.Ceiling(Tail * sampleRate));
        var phase = 0.0;
        var noise = new OnePoleFilter(FilterKind.LowPass, 3000f, sampleRate);
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)sampleRate;
            var sweep = 1 + (Bend - 1) * Math.Exp(-t / 0.02);
            phase += frequency * sweep / sampleRate;
            var body = Math.Exp(-t / Decay) * Math.Sin(2 * Math.PI * phase);
            var hit = t < SlapSeconds * 4 ? Slap * Math.Exp(-t / SlapSeconds) * noise.Process((float)(random.NextDouble() * 2 - 1)) : 0.0;
            var onset = i < 48 ? i / 48.0 : 1.0;
            destination[i] += (float)(velocity * onset * (body + hit));
        }
    }
}
