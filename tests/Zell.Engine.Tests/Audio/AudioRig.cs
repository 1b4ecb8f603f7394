using Zell.Engine.Audio;
using Zell.Engine.Core;
using Zell.Engine.Hosting;

namespace Zell.Engine.Tests.Audio;

/// <summary>A headless runtime whose mix is captured, with helpers to add sources.</summary>
internal sealed class AudioRig
{
    /// <summary>Stereo frames mixed per headless frame (1/60 s at 48 kHz).</summary>
    public const int FramesPerStep = AudioSystem.SampleRate / 60;

    public AudioRig()
    {
        Runtime = new Runtime(7);
        Host = new HeadlessHost(Runtime);
        Runtime.Audio.Sink = Capture;
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public CaptureAudioSink Capture { get; } = new();

    public AudioMixer Mixer => Runtime.Audio.Mixer;

    public AudioSource AddSource(AudioClip clip, AudioMixerGroup? group = null, bool loop = false) =>
        Runtime.CreateObject(clip.Name).AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            s.OutputGroup = group;
            s.Loop = loop;
        });

    /// <summary>Left channel samples of the capture, from one stereo frame on.</summary>
    public float[] Left(int from = 0) => Channel(0, from);

    public float[] Right(int from = 0) => Channel(1, from);

    private float[] Channel(int channel, int from)
    {
        var n = Capture.FrameCount - from;
        var result = new float[Math.Max(0, n)];
        for (var i = 0; i < result.Length; i++) result[i] = Capture.Samples[(from + i) * 2 + channel];
        return result;
    }
}
