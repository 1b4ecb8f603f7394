using System.Runtime.InteropServices;

namespace Zell.Desktop;

/// <summary>Whether a window can be opened at all, so a run without a display says so at once instead of running unseen.</summary>
public static class Display
{
    public const string Missing = "Zell: no display to open the window on (set DISPLAY, or run with --headless)";

    private const uint VideoSubsystem = 0x20;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int InitCall(uint flags);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void QuitCall(uint flags);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint DriverCall();

    /// <summary>The window library's drivers that show a window someone can see.</summary>
    private static readonly string[] ScreenDrivers = { "x11", "wayland", "windows", "cocoa" };

    /// <summary>
    /// Linux and the BSDs need an X11 or Wayland display named in the environment; then the window
    /// library must reach it with a driver that shows windows (it falls back to off-screen ones otherwise).
    /// </summary>
    public static bool IsAvailable()
    {
        if (!OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS() && !IsNamed(Environment.GetEnvironmentVariable)) return false;
        var init = SdlLibrary.Function<InitCall>("SDL_InitSubSystem");
        var quit = SdlLibrary.Function<QuitCall>("SDL_QuitSubSystem");
        var driver = SdlLibrary.Function<DriverCall>("SDL_GetCurrentVideoDriver");
        if (init is null || quit is null || driver is null) return true;
        if (init(VideoSubsystem) != 0) return false;
        var name = Marshal.PtrToStringUTF8(driver()) ?? "";
        quit(VideoSubsystem);
        return ScreenDrivers.Contains(name);
    }

    public static bool IsNamed(Func<string, string?> variable) =>
        !string.IsNullOrEmpty(variable("DISPLAY")) || !string.IsNullOrEmpty(variable("WAYLAND_DISPLAY"));
}
