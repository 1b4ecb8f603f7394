using Zell.Engine.Core;
using Zell.Engine.Platform;

namespace Zell.Desktop;

/// <summary>The outside world as the desktop offers it: data folder, system language, web pages and haptics.</summary>
public static class DesktopServices
{
    public static HostPlatform Platform =>
        OperatingSystem.IsWindows() ? HostPlatform.Windows : OperatingSystem.IsMacOS() ? HostPlatform.MacOS : HostPlatform.Linux;

    /// <summary>The persistent data folder: the one chosen on the command line, else the platform's user data folder.</summary>
    public static string DataDirectory(string? chosen) =>
        UserDataPaths.Resolve(chosen, Platform, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>Registers the services; with a window, haptics reach a game controller through its rumble.</summary>
    public static void Register(Runtime runtime, bool window)
    {
        runtime.Services.Register<ISystemLanguage>(new DesktopSystemLanguage());
        runtime.Services.Register<IWebPageOpener>(new DesktopWebPageOpener(new WebAddressPolicy(BuildSettings.WebPages), runtime.Log));
        var haptics = new RumbleTimeline();
        runtime.Services.Register<IHaptics>(haptics);
        if (!window) return;
        runtime.AddSystem(new GamepadRumble(haptics, runtime.Time));
        runtime.Audio.RenderOnWorkerThreads = true;
    }
}
