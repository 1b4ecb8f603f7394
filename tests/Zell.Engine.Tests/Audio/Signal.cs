/*
 * Measures frequency, loudness and jumps in a span of samples, so that tests can judge sound
 * without comparing it sample by sample. The functions keep no state and expect a single channel.
 * Zero crossings suit clean tones, while autocorrelation suits tones whose partials may cross zero
 * more than once in a period.
 */
namespace Zell.Engine.Tests.Audio;

/// <summary>Measurements on rendered sound.</summary>
internal static class Signal
{
    /// <summary>The frequency from upward zero crossings over a span of samples.</summary>
    public static double ZeroCrossingFrequency(ReadOnlySpan<float> samples, int sampleRate)
    {
        // The first crossing only opens the count, so count holds whole periods. Crossings at 100,
        // 200 and 300 give 2 periods over 200 samples, which is 480 Hz at a rate of 48000.
        int first = -1, last = -1, count = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            if (!(samples[i - 1] < 0 && samples[i] >= 0)) continue;
            if (first < 0) first = i;
            else count++;
            last = i;
        }
        return count == 0 ? 0 : count * (double)sampleRate / (last - first);
    }

    /// <summary>The frequency whose period best matches the signal with itself (50 Hz to 2 kHz).</summary>
    public static double AutocorrelationFrequency(ReadOnlySpan<float> samples, int sampleRate)
    {
        var best = 0.0;
        var bestLag = 0;
        // The same number of products for each lag keeps the sums comparable. The span must hold
        // at least sampleRate / 25 samples, or the longest lag reads past its end.
        var window = samples.Length / 2;
        for (var lag = sampleRate / 2000; lag <= sampleRate / 50; lag++)
        {
            var sum = 0.0;
            for (var i = 0; i < window; i++) sum += samples[i] * samples[i + lag];
            // The strict comparison keeps the shorter of two equal lags, and silence leaves
            // bestLag at 0.
            if (sum > best)
            {
                best = sum;
                bestLag = lag;
            }
        }
        return bestLag == 0 ? 0 : sampleRate / (double)bestLag;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples) sum += s * (double)s;
        return samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length);
    }

    public static float LargestStep(ReadOnlySpan<float> samples)
    {
        var largest = 0f;
        for (var i = 1; i < samples.Length; i++) largest = MathF.Max(largest, MathF.Abs(samples[i] - samples[i - 1]));
        return largest;
    }
}
