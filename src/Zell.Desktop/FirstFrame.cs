using Zell.Engine.Core;
using Zell.Engine.Input;

namespace Zell.Desktop;

/// <summary>
/// The runtime's first frame (where the first scenes and their art are built), simulated on a
/// worker thread while the window and the graphics device start up. Nothing else may touch the
/// runtime until <see cref="Wait"/> returns.
/// </summary>
public sealed class FirstFrame
{
    public const float Seconds = 1f / 60f;

    private readonly Task frame;

    public FirstFrame(Runtime runtime, int width, int height)
    {
        runtime.Screen.Resize(width, height);
        frame = Task.Run(() => runtime.RunFrame(Seconds, InputSnapshot.Empty));
    }

    public void Wait() => frame.GetAwaiter().GetResult();
}
