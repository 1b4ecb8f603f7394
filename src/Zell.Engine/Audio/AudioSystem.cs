using Zell.Engine.Core;

namespace Zell.Engine.Audio;

/// <summary>
/// The runtime's audio: the mixer, the sources that play, and the end-of-frame mix of all of
/// them into one 48 kHz stereo float stream handed to the sink. Each frame mixes as many samples
/// as the frame lasted in unscaled time, so a run with fixed frames mixes exactly the same stream.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    public const int SampleRate = 48000;

    private readonly Runtime runtime;
    private readonly List<AudioSource> playing = new();
    private readonly List<ClipRender> renders = new();
    private readonly List<FadeOut> fadeOuts = new(16);
    private float[] buffer = new float[SampleRate / 10 * 2];
    private double owedFrames;

    public AudioSystem(Runtime runtime) => this.runtime = runtime;

    public AudioMixer Mixer { get; } = new();

    /// <summary>Where the mix goes; null mixes (so sources advance and end) but keeps nothing.</summary>
    public IAudioSink? Sink { get; set; }

    /// <summary>Renders clips on worker threads; off (the default), a render runs on the main thread at the end of the next frame.</summary>
    public bool RenderOnWorkerThreads { get; set; }

    public int PlayingCount => playing.Count;

    /// <summary>
    /// Starts rendering a clip; its result arrives on the main thread at the end of a frame. The
    /// render may run on a worker thread, so it must not touch the runtime or its objects.
    /// </summary>
    public ClipRender Render(string name, Func<AudioClip> render)
    {
        var job = new ClipRender(name, render, RenderOnWorkerThreads);
        renders.Add(job);
        return job;
    }

    internal void Register(AudioSource source)
    {
        if (!playing.Contains(source)) playing.Add(source);
    }

    internal void Unregister(AudioSource source) => playing.Remove(source);

    internal void AddFadeOut(FadeOut fade) => fadeOuts.Add(fade);

    void IFrameSystem.EndFrame()
    {
        HandOverRenders();
        Mix(runtime.Time.UnscaledDeltaTime);
    }

    private void HandOverRenders()
    {
        for (var i = 0; i < renders.Count; i++)
        {
            var job = renders[i];
            if (!job.TryHandOver()) continue;
            renders.RemoveAt(i--);
            if (job.Error is { } e) runtime.ReportError(null, $"rendering clip {job.Name}", e);
        }
    }

    private void Mix(float seconds)
    {
        owedFrames += seconds * (double)SampleRate;
        var frames = (int)owedFrames;
        owedFrames -= frames;
        if (Sink is not null) frames = Math.Max(0, Sink.AdjustFrameCount(frames));
        if (frames == 0) return;
        if (buffer.Length < frames * 2) buffer = new float[frames * 2];
        var mix = buffer.AsSpan(0, frames * 2);
        mix.Clear();
        var fadeLength = Math.Min(frames, FadeOut.Frames);
        foreach (var fade in fadeOuts)
        {
            var position = fade.Position;
            SoftwareMixer.Mix(fade.Clip, ref position, fade.Step, fade.Loop, fade.Gain, 0f, mix, fadeLength);
        }
        fadeOuts.Clear();
        for (var i = playing.Count - 1; i >= 0; i--)
            if (!playing[i].MixInto(mix, frames)) playing.RemoveAt(i);
        if (Mixer.Mono) SoftwareMixer.DownmixToMono(mix);
        Sink?.Submit(mix);
    }
}
