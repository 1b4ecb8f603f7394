namespace Zell.Engine.Audio;

/// <summary>
/// Adds a stretch of a clip into a stereo buffer: linear interpolation between clip samples,
/// pitch as reading speed, loops wrapping across the seam, and the gain ramped over the stretch
/// so level changes between frames do not click.
/// </summary>
internal static class SoftwareMixer
{
    /// <summary>Mixes <paramref name="frames"/> stereo frames from <paramref name="position"/> on; false when a clip that does not loop ended.</summary>
    public static bool Mix(AudioClip clip, ref double position, double step, bool loop, float startGain, float endGain,
        Span<float> stereo, int frames)
    {
        var length = clip.FrameCount;
        if (length == 0) return false;
        var gainStep = frames > 0 ? (endGain - startGain) / frames : 0f;
        var gain = startGain;
        for (var i = 0; i < frames; i++)
        {
            gain += gainStep;
            var i0 = (int)position;
            var frac = (float)(position - i0);
            var next = i0 + 1;
            if (next >= length) next = loop ? 0 : i0;
            var (l0, r0) = clip.Frame(i0);
            var (l1, r1) = clip.Frame(next);
            stereo[2 * i] += gain * (l0 + (l1 - l0) * frac);
            stereo[2 * i + 1] += gain * (r0 + (r1 - r0) * frac);
            position += step;
            if (position < length) continue;
            if (!loop) return false;
            position %= length;
        }
        return true;
    }

    /// <summary>Gives both channels of every stereo frame their mean.</summary>
    public static void DownmixToMono(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var mid = 0.5f * (stereo[i] + stereo[i + 1]);
            stereo[i] = mid;
            stereo[i + 1] = mid;
        }
    }
}
