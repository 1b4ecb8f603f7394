namespace Zell.Engine.Audio;

/// <summary>Keeps everything the mixer produced, so tests can measure what a player would have heard.</summary>
public sealed class CaptureAudioSink : IAudioSink
{
    private float[] samples = new float[AudioSystem.SampleRate * 2];
    private int count;

    /// <summary>Interleaved stereo samples captured so far.</summary>
    public ReadOnlySpan<float> Samples => samples.AsSpan(0, count);

    /// <summary>Stereo frames captured so far.</summary>
    public int FrameCount => count / 2;

    public float Left(int frame) => Samples[frame * 2];

    public float Right(int frame) => Samples[frame * 2 + 1];

    public void Submit(ReadOnlySpan<float> stereo)
    {
        if (count + stereo.Length > samples.Length)
            Array.Resize(ref samples, Math.Max(samples.Length * 2, count + stereo.Length));
        stereo.CopyTo(samples.AsSpan(count));
        count += stereo.Length;
    }
}
