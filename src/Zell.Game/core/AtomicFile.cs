namespace Kestrelfen.Loomcraft;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new content: the
/// bytes go to a temporary file beside it, are flushed to disk, and the temporary file is renamed
/// over the old one.
/// </summary>
internal static class AtomicFile
{
    internal static string TemporaryPathOf(string path) => path + ".tmp";

    internal static void Write(string path, byte[] bytes)
    {
        WriteTemporary(path, bytes);
        Commit(path);
    }

    /// <summary>First half of a write: the new content sits, flushed, in the temporary file.</summary>
    internal static void WriteTemporary(string path, byte[] bytes)
    {
        using var stream = new FileStream(TemporaryPathOf(path), FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Second half: the temporary file takes the old file's place in one rename.</summary>
    internal static void Commit(string path) => File.Move(TemporaryPathOf(path), path, overwrite: true);

    /// <summary>Removes a temporary file left by a failed write; a failure here changes nothing.</summary>
    internal static void DiscardTemporary(string path)
    {
        try
        {
            File.Delete(TemporaryPathOf(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
