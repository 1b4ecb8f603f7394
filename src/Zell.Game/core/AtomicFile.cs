using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Kestrelfen.Loomcraft;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new content: the
/// bytes go to a temporary file of its own beside it, are flushed to disk, the temporary file is
/// renamed over the old one and the folder is flushed. Every write has its own temporary name, so
/// writers never meet in one temporary file.
/// </summary>
internal static partial class AtomicFile
{
    internal static void Write(string path, byte[] bytes)
    {
        var temporary = WriteTemporary(path, bytes);
        try
        {
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            Discard(temporary);
            throw;
        }
        FolderFlush.Flush(Path.GetDirectoryName(path)!);
    }

    /// <summary>First half of a write: the new content sits, flushed, in a fresh temporary file whose path is returned.</summary>
    internal static string WriteTemporary(string path, byte[] bytes)
    {
        var temporary = $"{path}.{RandomNumberGenerator.GetHexString(16, lowercase: true)}.tmp";
        try
        {
            using var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            Discard(temporary);
            throw;
        }
        return temporary;
    }

    /// <summary>Whether a file name is a temporary file of a write, current or left by a crash.</summary>
    internal static bool IsTemporaryName(string fileName) => TemporaryName().IsMatch(fileName);

    /// <summary>Removes the temporary files that writes interrupted by a crash left in the folder; returns how many.</summary>
    internal static int RemoveLeftovers(string folder)
    {
        var removed = 0;
        foreach (var file in Directory.EnumerateFiles(folder))
        {
            if (!IsTemporaryName(Path.GetFileName(file))) continue;
            if (Discard(file)) removed++;
        }
        return removed;
    }

    private static bool Discard(string temporary)
    {
        try
        {
            File.Delete(temporary);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    [GeneratedRegex(@"^.+\.(?:[0-9a-f]{16}\.)?tmp\z", RegexOptions.CultureInvariant)]
    private static partial Regex TemporaryName();
}
