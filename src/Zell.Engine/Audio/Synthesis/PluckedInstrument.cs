using Zell.Engine.Core;

namespace Zell.Engine.Audio.Synthesis;

/// <summary>
/// A plucked string (Karplus-Strong): a burst of seeded noise circulating in a delay line one
/// period long, softened a little on every pass. <see cref="Damping"/> near 1 rings longer;
/// <see cref="Brightness"/> near 1 keeps more of the high partials.
/// </summary>
public sealed record PluckedInstrument(float Damping = 0.996f, float Brightness = 0.5f, float Release = 0.05f) : IInstrument
{
    public float Tail => Release;

    public void Play(Span<float> destination, float frequency, float seconds, float velocity, int sampleRate, RandomSource random)
    {
        var period = Math.Max(2, (int)Math.Round(sampleRate / Math.Max(20f, frequency)));
        var line = new float[period];
        for (var i = 0; i < period; i++) line[i] = (float)(random.NextDouble() * 2 - 1);
        var count = Math.Min(destination.Length, NoteLength.Samples(this, seconds, sampleRate));
        var blend = 0.5f + 0.5f * Math.Clamp(Brightness, 0f, 1f);
        for (var i = 0; i < count; i++)
        {
            var at = i % period;
            var current = line[at];
            var next = line[(at + 1) % period];
            line[at] = Damping * (blend * current + (1 - blend) * next);
            var t = i / (double)sampleRate;
            var fade = t <= seconds ? 1f : (float)Math.Max(0, 1 - (t - seconds) / Release);
            destination[i] += velocity * fade * current;
        }
    }
}
