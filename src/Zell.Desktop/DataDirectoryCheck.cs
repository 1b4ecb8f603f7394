namespace Zell.Desktop;

/// <summary>Makes sure the data folder exists before the game starts; a folder that cannot be made is a bad option, not a crash.</summary>
public static class DataDirectoryCheck
{
    /// <summary>Creates the folder if needed; null when it is there, else a one-line message saying why it cannot be used.</summary>
    public static string? Problem(string folder)
    {
        try
        {
            if (File.Exists(folder)) return $"the data folder '{folder}' is a file";
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot create the data folder '{folder}': {e.Message}";
        }
    }
}
