namespace Zell.Engine.Core;

/// <summary>The persistent data folder: saves, settings and logs live under it.</summary>
public sealed class DataFolder
{
    public DataFolder(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>The full path of a file directly in the folder; names with folder parts are refused.</summary>
    public string FileOf(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName) || fileName != System.IO.Path.GetFileName(fileName)
            || fileName is "." or ".." || fileName.IndexOfAny(System.IO.Path.GetInvalidFileNameChars()) >= 0)
            throw new ArgumentException($"'{fileName}' is not a plain file name.", nameof(fileName));
        return System.IO.Path.Combine(Path, fileName);
    }
}
