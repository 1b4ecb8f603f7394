using Zell.Engine.Audio;

namespace Zell.Game.Tests.Sound;

/// <summary>What a listener would notice in a clip, measured on its samples.</summary>
internal static class ListenProxy
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public static double RmsDecibels(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples) sum += s * (double)s;
        var rms = samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length);
        return rms <= 0 ? double.NegativeInfinity : 20 * Math.Log10(rms);
    }

    /// <summary>The step from the last frame back to the first, against the largest step inside the clip.</summary>
    public static (float Seam, float LargestInside) LoopJoin(AudioClip clip)
    {
        var s = clip.Samples;
        var c = clip.Channels;
        var largest = 0f;
        for (var i = c; i < s.Length; i++) largest = MathF.Max(largest, MathF.Abs(s[i] - s[i - c]));
        var seam = 0f;
        for (var ch = 0; ch < c; ch++) seam = MathF.Max(seam, MathF.Abs(s[ch] - s[s.Length - c + ch]));
        return (seam, largest);
    }
}
