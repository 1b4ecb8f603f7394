using System.Globalization;
using Zell.Engine.Core;
using Zell.Engine.Platform;

namespace Zell.Desktop;

/// <summary>
/// The outside world as the desktop offers it, read once here and handed to the game through its
/// options: data folder, user name, system language and locale, sound device, web pages and haptics.
/// </summary>
public static class DesktopServices
{
    public static HostPlatform Platform =>
        OperatingSystem.IsWindows() ? HostPlatform.Windows : OperatingSystem.IsMacOS() ? HostPlatform.MacOS : HostPlatform.Linux;

    /// <summary>The persistent data folder: the one chosen on the command line, else the platform's user data folder.</summary>
    public static string DataDirectory(string? chosen) =>
        UserDataPaths.Resolve(chosen, Platform, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The game's options for this machine; with a window, sound reaches the device and haptics a controller's rumble.</summary>
    public static GameOptions Options(GameOptions start, bool window)
    {
        var culture = CultureInfo.CurrentUICulture;
        return start with
        {
            UserName = Environment.UserName,
            SystemLanguage = LocaleNames.Resolve(
                Environment.GetEnvironmentVariable("LC_ALL"),
                Environment.GetEnvironmentVariable("LC_MESSAGES"),
                Environment.GetEnvironmentVariable("LANG"),
                culture.Name),
            SystemLocale = SystemLocale.Detect(Environment.GetEnvironmentVariable, culture),
            WebPageOpener = runtime => new DesktopWebPageOpener(new WebAddressPolicy(BuildSettings.WebPages), runtime.Log),
            Haptics = runtime => Haptics(runtime, window),
            AudioSink = window ? runtime => DesktopAudioSink.TryCreate(runtime.Log) : null,
        };
    }

    private static IHaptics Haptics(Runtime runtime, bool window)
    {
        var haptics = new RumbleTimeline();
        if (window) runtime.AddSystem(new GamepadRumble(haptics, runtime.Time));
        return haptics;
    }
}
