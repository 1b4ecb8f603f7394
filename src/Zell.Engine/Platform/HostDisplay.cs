namespace Zell.Engine.Platform;

/// <summary>How the game's window is shown.</summary>
public enum WindowMode
{
    Windowed,
    Fullscreen,
    Borderless,
}

/// <summary>Where a window sits on the desktop and how large it is, in pixels.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    /// <summary>A placement a window can take: at least a small window, not absurdly far off.</summary>
    public bool IsUsable => Width >= 320 && Height >= 180 && Width <= 16384 && Height <= 16384
        && Math.Abs(X) <= 32768 && Math.Abs(Y) <= 32768;
}

/// <summary>
/// What the game asks of the window (mode, vertical sync, placement) and what the window tells the
/// game (its placement after the player moved it, whether it has focus). The game sets the wishes
/// from the player's settings; a host with a window applies them and reports back.
/// </summary>
public sealed class HostDisplay
{
    public WindowMode Mode { get; set; }

    public bool VSync { get; set; } = true;

    /// <summary>The windowed placement to restore, or null for the host's default.</summary>
    public WindowPlacement? Placement { get; set; }

    /// <summary>False while another program has the keyboard; a headless host always has focus.</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>Set by the host when the player moved or resized the window.</summary>
    public void ReportPlacement(WindowPlacement placement)
    {
        if (placement.IsUsable) Placement = placement;
    }
}
