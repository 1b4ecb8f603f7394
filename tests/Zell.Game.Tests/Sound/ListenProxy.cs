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

    /// <summary>The step from the last sample back to the first, and the largest step within 10 ms on either side of that seam.</summary>
    public static (float Seam, float Around) LoopJoin(AudioClip clip)
    {
        var s = clip.Samples;
        var c = clip.Channels;
        var n = clip.SampleRate / 100 * c;
        var around = 0f;
        for (var i = c; i < n; i++) around = MathF.Max(around, MathF.Max(MathF.Abs(s[i] - s[i - c]), MathF.Abs(s[^i] - s[^(i + c)])));
        var seam = 0f;
        for (var ch = 0; ch < c; ch++) seam = MathF.Max(seam, MathF.Abs(s[ch] - s[s.Length - c + ch]));
        return (seam, around);
    }
}
