using Zell.Engine.Audio;
using Zell.Engine.Core;
using Zell.Engine.Input;

namespace Zell.Desktop;

/// <summary>
/// The runtime's first frame (where the first scenes and their art are built), simulated on a
/// worker thread while the window and the graphics device start up. Nothing else may touch the
/// runtime until <see cref="Wait"/> returns. Made before the window, so it starts as early as it
/// can; the runtime's sound output waits aside meanwhile.
/// </summary>
public sealed class FirstFrame
{
    public const float Seconds = 1f / 60f;

    private readonly Task frame;

    public FirstFrame(Runtime runtime, int width = DesktopGame.StartWidth, int height = DesktopGame.StartHeight)
    {
        HeldSink = runtime.Audio.Sink;
        runtime.Audio.Sink = null;
        runtime.Screen.Resize(width, height);
        frame = Task.Run(() => runtime.RunFrame(Seconds, InputSnapshot.Empty));
    }

    /// <summary>The runtime's sound output, taken away while the first frame runs; the window gives it back.</summary>
    public IAudioSink? HeldSink { get; }

    public void Wait() => frame.GetAwaiter().GetResult();
}
