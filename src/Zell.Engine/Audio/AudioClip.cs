namespace Zell.Engine.Audio;

/// <summary>
/// A sound in memory: interleaved float PCM (one or two channels) at its own sample rate, with
/// the name that music and effect look-ups use.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "Clips are mono or stereo.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        if (samples.Length % channels != 0) throw new ArgumentException("The sample count is not a whole number of frames.", nameof(samples));
        Name = name;
        this.samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount => samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => FrameCount / (float)SampleRate;

    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Left and right of one frame; a mono clip gives the same value twice.</summary>
    internal (float Left, float Right) Frame(int index)
    {
        if (Channels == 1)
        {
            var s = samples[index];
            return (s, s);
        }
        var i = index * 2;
        return (samples[i], samples[i + 1]);
    }

    public override string ToString() => Name;
}
