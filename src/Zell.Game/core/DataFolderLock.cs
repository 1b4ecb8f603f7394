namespace Kestrelfen.Loomcraft;

/// <summary>
/// The lock file that marks a data folder as in use by one running game. The process takes it
/// the first time a game in it opens the folder and keeps it until it exits, so games that run
/// side by side in one process share it, while a second game process on the same folder is
/// refused and must not write there.
/// </summary>
internal static class DataFolderLock
{
    internal const string FileName = "zell.lock";

    private static readonly Dictionary<string, FileStream> Held = new(StringComparer.Ordinal);

    internal enum Outcome { Taken, AlreadyHeld, InUse, Unwritable }

    /// <summary>Takes the folder's lock for this process; <see cref="Outcome.Taken"/> only the first time.</summary>
    internal static Outcome Acquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        lock (Held)
        {
            ReleaseRemoved();
            if (Held.ContainsKey(path)) return Outcome.AlreadyHeld;
            try
            {
                Held[path] = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                return Outcome.Taken;
            }
            catch (UnauthorizedAccessException)
            {
                return Outcome.Unwritable;
            }
            catch (IOException) when (File.Exists(path))
            {
                return Outcome.InUse;
            }
            catch (IOException)
            {
                return Outcome.Unwritable;
            }
        }
    }

    /// <summary>Lets go of locks whose folder was removed: they guard nothing, even if a folder of that name comes back.</summary>
    private static void ReleaseRemoved()
    {
        foreach (var (path, stream) in Held)
        {
            if (File.Exists(path)) continue;
            stream.Dispose();
            Held.Remove(path);
        }
    }
}
