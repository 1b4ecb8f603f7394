using Zell.Engine.Audio;
using Zell.Engine.Audio.Synthesis;
using Zell.Engine.Core;

namespace Zell;

/// <summary>
/// A mono buffer that sound recipes draw into: tones and sweeps, filtered noise bursts, struck
/// and plucked notes at given times. Loops fold their ends into each other so they repeat
/// without a click.
/// </summary>
public sealed class SoundBuffer
{
    public const int Rate = AudioSystem.SampleRate;

    private readonly float[] samples;
    private readonly RandomSource random;

    public SoundBuffer(float seconds, ulong seed)
    {
        samples = new float[Math.Max(1, (int)(seconds * Rate))];
        random = new RandomSource(seed);
    }

    public float Seconds => samples.Length / (float)Rate;

    public RandomSource Random => random;

    /// <summary>A tone gliding from <paramref name="from"/> to <paramref name="to"/> Hz (exponentially) under an envelope.</summary>
    public SoundBuffer Sweep(float at, float seconds, Waveform wave, float from, float to, Envelope envelope, float level,
        float vibratoHz = 0f, float vibratoDepth = 0f, float? lowPass = null)
    {
        var osc = new Oscillator(wave, random);
        var filter = lowPass is { } cut ? new OnePoleFilter(FilterKind.LowPass, cut, Rate) : null;
        var count = (int)((seconds + envelope.Release) * Rate);
        var start = (int)(at * Rate);
        for (var i = 0; i < count && start + i < samples.Length; i++)
        {
            var t = i / (double)Rate;
            var progress = Math.Min(1.0, t / seconds);
            var frequency = from * Math.Pow(to / from, progress) * (1 + vibratoDepth * Math.Sin(2 * Math.PI * vibratoHz * t));
            var s = osc.Next(frequency, Rate);
            if (filter is not null) s = filter.Process(s);
            samples[start + i] += level * envelope.Level(t, seconds) * s;
        }
        return this;
    }

    public SoundBuffer Tone(float at, float seconds, Waveform wave, float frequency, Envelope envelope, float level, float? lowPass = null) =>
        Sweep(at, seconds, wave, frequency, frequency, envelope, level, lowPass: lowPass);

    /// <summary>Noise between two cutoffs (gentle filters, two poles each) under an envelope.</summary>
    public SoundBuffer Noise(float at, float seconds, float lowCut, float highCut, Envelope envelope, float level)
    {
        var high1 = new OnePoleFilter(FilterKind.HighPass, lowCut, Rate);
        var high2 = new OnePoleFilter(FilterKind.HighPass, lowCut, Rate);
        var low1 = new OnePoleFilter(FilterKind.LowPass, highCut, Rate);
        var low2 = new OnePoleFilter(FilterKind.LowPass, highCut, Rate);
        var count = (int)((seconds + envelope.Release) * Rate);
        var start = (int)(at * Rate);
        for (var i = 0; i < count && start + i < samples.Length; i++)
        {
            var n = (float)(random.NextDouble() * 2 - 1);
            var s = low2.Process(low1.Process(high2.Process(high1.Process(n))));
            samples[start + i] += level * envelope.Level(i / (double)Rate, seconds) * s;
        }
        return this;
    }

    /// <summary>A note of a synthesiser instrument.</summary>
    public SoundBuffer Note(float at, IInstrument instrument, float frequency, float seconds, float level)
    {
        var start = Math.Min(samples.Length, (int)(at * Rate));
        instrument.Play(samples.AsSpan(start), frequency, seconds, level, Rate, random);
        return this;
    }

    /// <summary>Scales everything by a slow swell between <paramref name="low"/> and 1 of <paramref name="cycles"/> whole cycles, so a loop's ends match.</summary>
    public SoundBuffer Swell(int cycles, float low, float phase = 0f)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var w = 0.5 - 0.5 * Math.Cos(2 * Math.PI * (cycles * i / (double)samples.Length + phase));
            samples[i] *= (float)(low + (1 - low) * w);
        }
        return this;
    }

    /// <summary>A sound of the buffer's length that fades out over its last <paramref name="seconds"/>, ending in silence.</summary>
    public SoundBuffer FadeEnd(float seconds)
    {
        var n = Math.Min(samples.Length, (int)(seconds * Rate));
        for (var i = 0; i < n; i++) samples[samples.Length - 1 - i] *= i / (float)n;
        return this;
    }

    /// <summary>The clip as it is: a one-shot.</summary>
    public AudioClip Clip(string name) => new(name, Limited(samples), 1, Rate);

    /// <summary>
    /// A loop: the last <paramref name="overlap"/> seconds cross-fade (equal power) into the
    /// start, and the clip is that much shorter, so its end flows into its beginning.
    /// </summary>
    public AudioClip Loop(string name, float overlap = 0.25f)
    {
        var n = Math.Min(samples.Length / 2, (int)(overlap * Rate));
        var body = samples.Length - n;
        var looped = new float[body];
        Array.Copy(samples, looped, body);
        for (var i = 0; i < n; i++)
        {
            var x = (i + 0.5) / n;
            looped[i] = (float)(samples[i] * Math.Sin(x * Math.PI / 2) + samples[body + i] * Math.Cos(x * Math.PI / 2));
        }
        return new AudioClip(name, Limited(looped), 1, Rate);
    }

    /// <summary>Keeps the loudest peak at about -1 dBFS, scaling down only.</summary>
    private static float[] Limited(float[] s)
    {
        var peak = 0f;
        foreach (var v in s) peak = MathF.Max(peak, MathF.Abs(v));
        const float ceiling = 0.89f;
        if (peak > ceiling)
            for (var i = 0; i < s.Length; i++) s[i] *= ceiling / peak;
        return s;
    }
}
