using Zell.Engine.Core;

namespace Zell;

/// <summary>Set while the controls page waits for the key or button to bind, so the menus leave that press alone.</summary>
public sealed class KeyCapture
{
    public bool Active { get; set; }

    public static KeyCapture Of(Runtime runtime)
    {
        if (runtime.Services.Get<KeyCapture>() is { } capture) return capture;
        capture = new KeyCapture();
        runtime.Services.Register(capture);
        return capture;
    }
}
