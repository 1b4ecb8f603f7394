namespace Zell.Engine.Platform;

/// <summary>Where each operating system keeps an application's persistent user data.</summary>
public static class UserDataPaths
{
    public const string FolderName = "Zell";

    /// <summary>
    /// The data folder: <paramref name="chosen"/> when given, else the platform's place —
    /// Linux $XDG_DATA_HOME/Zell (when absolute) or ~/.local/share/Zell, Windows
    /// %APPDATA%\Zell, macOS ~/Library/Application Support/Zell.
    /// </summary>
    public static string Resolve(string? chosen, HostPlatform platform, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(chosen)) return Path.GetFullPath(chosen);
        return platform switch
        {
            HostPlatform.Windows => Path.Combine(SetOr(environment("APPDATA"), Path.Combine(home, "AppData", "Roaming")), FolderName),
            HostPlatform.MacOS => Path.Combine(home, "Library", "Application Support", FolderName),
            _ => Path.Combine(AbsoluteOr(environment("XDG_DATA_HOME"), Path.Combine(home, ".local", "share")), FolderName),
        };
    }

    private static string SetOr(string? value, string fallback) => string.IsNullOrWhiteSpace(value) ? fallback : value;

    // A relative XDG_DATA_HOME is not valid and falls back to the default.
    private static string AbsoluteOr(string? value, string fallback) =>
        !string.IsNullOrWhiteSpace(value) && Path.IsPathFullyQualified(value) ? value : fallback;
}
