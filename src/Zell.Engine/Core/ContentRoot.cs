namespace Zell.Engine.Core;

/// <summary>Finds files under the game's content folder, which is copied beside the executable.</summary>
public static class ContentRoot
{
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The full path of a content file given by a relative path with forward slashes; paths leaving the folder are refused.</summary>
    public static string PathOf(string relativePath)
    {
        var full = Path.GetFullPath(Path.Combine(Folder, relativePath));
        var root = Path.GetFullPath(Folder) + Path.DirectorySeparatorChar;
        if (!full.StartsWith(root, StringComparison.Ordinal))
            throw new ArgumentException($"'{relativePath}' is outside the content folder.", nameof(relativePath));
        return full;
    }
}
