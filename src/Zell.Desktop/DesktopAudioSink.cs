using Microsoft.Xna.Framework.Audio;
using Zell.Engine.Audio;
using Zell.Engine.Core;

namespace Zell.Desktop;

/// <summary>
/// Streams the engine's mix to the sound device through a dynamic sound instance as 16-bit
/// stereo. It keeps about three frames queued: when the queue runs short it asks the mixer for a
/// little more, when it grows it asks for less, so latency stays low without running dry.
/// Without a device, or when the device fails, the game goes on silently (logged once).
/// </summary>
public sealed class DesktopAudioSink : IAudioSink, IDisposable
{
    private const int TargetQueuedFrames = AudioSystem.SampleRate / 20;

    private readonly DynamicSoundEffectInstance instance;
    private readonly Logger log;
    private byte[] pcm = new byte[AudioSystem.SampleRate / 10 * 4];
    private int lastBufferFrames = AudioSystem.SampleRate / 60;
    private bool failed;

    private DesktopAudioSink(DynamicSoundEffectInstance instance, Logger log)
    {
        this.instance = instance;
        this.log = log;
    }

    /// <summary>A sink on the default device, or null (logged once) when there is none.</summary>
    public static DesktopAudioSink? TryCreate(Logger log)
    {
        try
        {
            return new DesktopAudioSink(new DynamicSoundEffectInstance(AudioSystem.SampleRate, AudioChannels.Stereo), log);
        }
        catch (Exception e) when (IsDeviceFailure(e))
        {
            NoteSilent(log, e);
            return null;
        }
    }

    public int AdjustFrameCount(int frames)
    {
        if (failed) return frames;
        var queued = instance.PendingBufferCount * lastBufferFrames;
        if (queued == 0) return frames + TargetQueuedFrames;
        if (queued < TargetQueuedFrames / 2) return frames + frames / 4;
        if (queued > TargetQueuedFrames * 2) return frames - frames / 4;
        return frames;
    }

    public void Submit(ReadOnlySpan<float> stereo)
    {
        if (failed || stereo.Length == 0) return;
        var bytes = stereo.Length * 2;
        if (pcm.Length < bytes) pcm = new byte[bytes];
        for (var i = 0; i < stereo.Length; i++)
        {
            var s = (short)(Math.Clamp(stereo[i], -1f, 1f) * short.MaxValue);
            pcm[2 * i] = (byte)s;
            pcm[2 * i + 1] = (byte)(s >> 8);
        }
        try
        {
            instance.SubmitBuffer(pcm, 0, bytes);
            lastBufferFrames = stereo.Length / 2;
            if (instance.State != SoundState.Playing) instance.Play();
        }
        catch (Exception e) when (IsDeviceFailure(e))
        {
            failed = true;
            NoteSilent(log, e);
        }
    }

    public void Dispose() => instance.Dispose();

    private static bool IsDeviceFailure(Exception e) =>
        e is NoAudioHardwareException or InstancePlayLimitException or InvalidOperationException
            or DllNotFoundException or TypeInitializationException;

    private static void NoteSilent(Logger log, Exception e) =>
        log.Once("audio-device", $"No audio device ({e.GetType().Name}: {e.Message}); the game runs silently.", LogLevel.Warning);
}
