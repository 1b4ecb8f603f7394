namespace Zell.Engine.Audio;

/// <summary>
/// Adds one playing source into a stereo buffer: linear interpolation between clip samples,
/// pitch by reading speed, loops wrapping across the seam, and the gain ramped over the buffer
/// so level changes between frames do not click.
/// </summary>
internal static class SoftwareMixer
{
    /// <summary>Mixes <paramref name="frames"/> stereo frames of <paramref name="source"/>; false when its clip ended.</summary>
    public static bool Mix(AudioSource source, Span<float> stereo, int frames, int outputRate)
    {
        var clip = source.Clip;
        if (clip is null || clip.FrameCount == 0) return false;
        var target = source.TargetGain;
        var start = float.IsNaN(source.AppliedGain) ? target : source.AppliedGain;
        source.AppliedGain = target;
        var length = clip.FrameCount;
        var loop = source.Loop;
        var step = clip.SampleRate / (double)outputRate * source.Pitch;
        var position = source.Position;
        var gainStep = frames > 0 ? (target - start) / frames : 0f;
        var gain = start;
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
            if (!loop)
            {
                source.Position = 0;
                return false;
            }
            position %= length;
        }
        source.Position = position;
        return true;
    }
}
