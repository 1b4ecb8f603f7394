using Microsoft.Xna.Framework;
using Zell.Engine.Platform;

namespace Zell.Desktop;

/// <summary>
/// Carries the game's window wishes to the window (windowed, fullscreen or borderless; vertical
/// sync; the remembered placement) and the window's news back (F11, moves and resizes, focus).
/// </summary>
public sealed class WindowSettings(GraphicsDeviceManager graphics, GameWindow window)
{
    private WindowMode appliedMode;
    private bool appliedVSync = true;
    private WindowPlacement? seen;
    private WindowMode lastFullMode = WindowMode.Fullscreen;

    public void Update(HostDisplay display, bool focused, bool toggleFullscreen)
    {
        display.HasFocus = focused;
        if (toggleFullscreen) display.Mode = display.Mode == WindowMode.Windowed ? lastFullMode : WindowMode.Windowed;
        if (display.Mode != appliedMode || display.VSync != appliedVSync) ApplyMode(display);
        if (appliedMode != WindowMode.Windowed) return;
        if (display.Placement != seen && display.Placement is { } wanted) Place(wanted);
        else if (Current() is { IsUsable: true } now && now != seen)
        {
            display.ReportPlacement(now);
            seen = now;
        }
    }

    private void ApplyMode(HostDisplay display)
    {
        appliedMode = display.Mode;
        appliedVSync = display.VSync;
        if (appliedMode != WindowMode.Windowed) lastFullMode = appliedMode;
        graphics.SynchronizeWithVerticalRetrace = appliedVSync;
        // Borderless covers the desktop at its own resolution; fullscreen switches the display mode.
        graphics.HardwareModeSwitch = appliedMode == WindowMode.Fullscreen;
        graphics.IsFullScreen = appliedMode != WindowMode.Windowed;
        graphics.ApplyChanges();
        seen = null;
    }

    private void Place(WindowPlacement wanted)
    {
        graphics.PreferredBackBufferWidth = wanted.Width;
        graphics.PreferredBackBufferHeight = wanted.Height;
        graphics.ApplyChanges();
        window.Position = new Point(wanted.X, wanted.Y);
        seen = wanted;
    }

    private WindowPlacement Current()
    {
        var bounds = window.ClientBounds;
        return new WindowPlacement(window.Position.X, window.Position.Y, bounds.Width, bounds.Height);
    }
}
