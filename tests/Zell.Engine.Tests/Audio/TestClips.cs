using Zell.Engine.Audio;

namespace Zell.Engine.Tests.Audio;

internal static class TestClips
{
    public static AudioClip Constant(float value, float seconds = 1f, string name = "constant") =>
        new(name, Enumerable.Repeat(value, (int)(seconds * AudioSystem.SampleRate)).ToArray(), 1, AudioSystem.SampleRate);

    /// <summary>A stereo clip with a fixed value on each side.</summary>
    public static AudioClip Stereo(float left, float right, float seconds = 1f, string name = "stereo")
    {
        var frames = (int)(seconds * AudioSystem.SampleRate);
        var samples = new float[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            samples[2 * i] = left;
            samples[2 * i + 1] = right;
        }
        return new AudioClip(name, samples, 2, AudioSystem.SampleRate);
    }

    /// <summary>A mono sine of a whole number of periods, so it loops seamlessly.</summary>
    public static AudioClip Sine(int periods, float seconds)
    {
        var frames = (int)(seconds * AudioSystem.SampleRate);
        var samples = new float[frames];
        for (var i = 0; i < frames; i++) samples[i] = (float)Math.Sin(2 * Math.PI * periods * i / frames);
        return new AudioClip("sine", samples, 1, AudioSystem.SampleRate);
    }

    /// <summary>A mono ramp from 0 towards 1: each sample tells its own position.</summary>
    public static AudioClip Ramp(float seconds)
    {
        var frames = (int)(seconds * AudioSystem.SampleRate);
        return new AudioClip("ramp", Enumerable.Range(0, frames).Select(i => i / (float)frames).ToArray(), 1, AudioSystem.SampleRate);
    }
}
