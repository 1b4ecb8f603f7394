using System.Collections.Concurrent;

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

    private static readonly ConcurrentDictionary<string, FileStream> Held = new(StringComparer.Ordinal);

    internal enum Outcome { Taken, AlreadyHeld, InUse, Unwritable }

    /// <summary>Takes the folder's lock for this process; <see cref="Outcome.Taken"/> only the first time.</summary>
    internal static Outcome Acquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        lock (Held)
        {
            if (Held.TryGetValue(path, out var held))
            {
                if (File.Exists(path)) return Outcome.AlreadyHeld;
                // The folder was removed and made again under the same name: the old lock guards nothing.
                held.Dispose();
                Held.TryRemove(path, out _);
            }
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
}
