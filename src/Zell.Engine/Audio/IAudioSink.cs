namespace Zell.Engine.Audio;

/// <summary>Where the mixed stream goes: a sound device, a capture buffer, or nowhere.</summary>
public interface IAudioSink
{
    /// <summary>
    /// Lets a device that plays in real time ask for a little more or less than the frame's share
    /// (<paramref name="frames"/>) to keep its queue near its target; buffers keep the share.
    /// </summary>
    int AdjustFrameCount(int frames) => frames;

    /// <summary>Receives one frame's mix: interleaved stereo floats at <see cref="AudioSystem.SampleRate"/>.</summary>
    void Submit(ReadOnlySpan<float> stereo);
}
