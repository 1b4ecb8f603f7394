using Zell.Engine.Core;

namespace Kestrelfen.Loomcraft;

/// <summary>
/// Reads and writes save records in the game's persistent data folder. Reads never throw and
/// never lose a file: a missing file reads as none; a file that is there but is no readable record
/// (damaged, foreign, empty, not a regular file) is moved aside as "name.corrupt-N" and kept; a
/// file that cannot be opened for a passing reason (locked, no permission) is left alone and not
/// saved over for the rest of the run. Writes replace the file atomically, and a failed write is
/// logged and leaves the old file as it was. A second game on the same folder saves nothing.
/// </summary>
public sealed class SaveManager : SingletonBehavior<SaveManager>
{
    /// <summary>Tries at opening a file that refuses to open before it is left alone.</summary>
    public const int OPEN_ATTEMPTS = 3;

    public const string NOTICE_MOVED_ASIDE = "save_notice_moved_aside";
    public const string NOTICE_HELD = "save_notice_held";
    public const string NOTICE_SECOND_GAME = "save_notice_second_game";
    public const string NOTICE_UNWRITABLE = "save_notice_unwritable";

    /// <summary>The persistent data folder followed by "/", set when the manager is created.</summary>
    public string saveFilePath = "";

    private readonly NamespaceBinder _namespaceBinder = new();
    private readonly HashSet<string> heldPaths = new(StringComparer.Ordinal);
    private readonly List<string> notices = new();
    private DataFolder? folder;
    private string? savingRefused;

    /// <summary>The player-facing notices (term keys) raised so far, each once, in order.</summary>
    public IReadOnlyList<string> Notices => notices;

    /// <summary>Whether this run may write to the data folder.</summary>
    public bool SavingAllowed => folder is not null && savingRefused is null;

    protected override void AwakeInstance()
    {
        folder = Runtime.Services.Get<DataFolder>();
        if (folder is null)
        {
            Runtime.Log.Warning("SaveManager: no data folder; nothing will be saved.");
            return;
        }
        saveFilePath = folder.Path + "/";
        switch (DataFolderLock.Acquire(folder.Path))
        {
            case DataFolderLock.Outcome.Taken:
                var removed = AtomicFile.RemoveLeftovers(folder.Path);
                if (removed > 0) Runtime.Log.Info($"SaveManager: removed {removed} unfinished temporary file(s).");
                break;
            case DataFolderLock.Outcome.InUse:
                RefuseSaving($"another game is running on the data folder {folder.Path}", NOTICE_SECOND_GAME);
                break;
            case DataFolderLock.Outcome.Unwritable:
                RefuseSaving($"the data folder {folder.Path} cannot be written", NOTICE_UNWRITABLE);
                break;
        }
    }

    /// <summary>The record in the data folder's file of that name, or none.</summary>
    public SaveDictionary? Load(string filename) => Load(filename, out _);

    /// <summary>The record in the data folder's file of that name, or none, and what the read found.</summary>
    public SaveDictionary? Load(string filename, out SaveReadOutcome outcome)
    {
        var path = PathOf(filename);
        if (path is null)
        {
            outcome = SaveReadOutcome.Missing;
            return null;
        }
        return Read(path, out outcome);
    }

    /// <summary>Writes the record to the data folder's file of that name; false when it could not be written.</summary>
    public bool Save(SaveDictionary data, string filename)
    {
        var path = PathOf(filename);
        if (path is null)
        {
            Runtime.Log.Warning($"SaveManager: cannot save to '{filename}'.");
            return false;
        }
        return SaveFile(data, path);
    }

    public T? LoadFile<T>(string path) where T : SaveDictionary => Read(path, out _) as T;

    public bool SaveFile<T>(T data, string path) where T : SaveDictionary
    {
        var name = Path.GetFileName(path);
        if (savingRefused is not null)
        {
            Runtime.Log.Once($"SaveManager.refused:{name}", $"SaveManager: not saving {name}: {savingRefused}.", LogLevel.Warning);
            return false;
        }
        if (heldPaths.Contains(path))
        {
            Runtime.Log.Once($"SaveManager.held:{name}", $"SaveManager: not saving {name}: it could not be opened at start and is left as it is.", LogLevel.Warning);
            return false;
        }
        try
        {
            AtomicFile.Write(path, SaveFileFormat.Encode(data));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Warning($"SaveManager: writing {name} failed: {e.Message}");
            return false;
        }
    }

    public bool FileExists(string path) => File.Exists(path);

    public void RemoveFile(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Warning($"SaveManager: removing {Path.GetFileName(path)} failed: {e.Message}");
        }
    }

    private SaveDictionary? Read(string path, out SaveReadOutcome outcome)
    {
        if (Directory.Exists(path)) return Unreadable(path, "it is a folder", out outcome);
        var info = new FileInfo(path);
        if (!info.Exists)
        {
            outcome = SaveReadOutcome.Missing;
            return null;
        }
        // Pipes and devices report no length; they are never opened, so a read cannot block.
        if (info.Length == 0) return Unreadable(path, "it is empty or not a regular file", out outcome);
        if (info.Length > SaveFileFormat.MaxFileBytes) return Unreadable(path, "it is far too long", out outcome);
        byte[] bytes;
        using (var stream = Open(path, out outcome))
        {
            if (stream is null) return outcome == SaveReadOutcome.Held ? Hold(path, "it is locked or may not be read", out outcome) : null;
            if (!stream.CanSeek || stream.Length == 0 || stream.Length > SaveFileFormat.MaxFileBytes)
            {
                stream.Dispose();
                return Unreadable(path, "it is not a regular file of a record's size", out outcome);
            }
            bytes = new byte[stream.Length];
            try
            {
                stream.ReadExactly(bytes);
            }
            catch (Exception e) when (e is IOException or EndOfStreamException)
            {
                stream.Dispose();
                return Unreadable(path, e.Message, out outcome);
            }
        }
        var record = SaveFileFormat.Decode(bytes, _namespaceBinder);
        if (record is null) return Unreadable(path, "it holds no readable record", out outcome);
        outcome = SaveReadOutcome.Loaded;
        return record;
    }

    /// <summary>
    /// Opens a file for reading, trying again at once a few times while it refuses (a sharing clash
    /// that clears in passing); null when it is gone or keeps refusing. It never waits on the clock:
    /// a file that stays held is left alone for the run.
    /// </summary>
    private static FileStream? Open(string path, out SaveReadOutcome outcome)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                outcome = SaveReadOutcome.Loaded;
                return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            }
            catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
            {
                outcome = SaveReadOutcome.Missing;
                return null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (attempt >= OPEN_ATTEMPTS)
                {
                    outcome = SaveReadOutcome.Held;
                    return null;
                }
            }
        }
    }

    /// <summary>Moves an unreadable file aside, keeping it; when it cannot be moved, leaves it alone instead.</summary>
    private SaveDictionary? Unreadable(string path, string why, out SaveReadOutcome outcome)
    {
        var name = Path.GetFileName(path);
        if (savingRefused is not null)
        {
            // A run that may not write leaves the folder exactly as it found it.
            outcome = SaveReadOutcome.Held;
            return null;
        }
        for (var n = 1; ; n++)
        {
            var aside = $"{path}.corrupt-{n}";
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                if (Directory.Exists(path)) Directory.Move(path, aside);
                else File.Move(path, aside);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return Hold(path, $"{why}, and it could not be moved aside: {e.Message}", out outcome);
            }
            Runtime.Log.Warning($"SaveManager: {name} could not be read ({why}); kept as {Path.GetFileName(aside)}.");
            Notify(NOTICE_MOVED_ASIDE);
            outcome = SaveReadOutcome.MovedAside;
            return null;
        }
    }

    private SaveDictionary? Hold(string path, string why, out SaveReadOutcome outcome)
    {
        heldPaths.Add(path);
        Runtime.Log.Warning($"SaveManager: {Path.GetFileName(path)} could not be opened ({why}); it is left as it is and not saved over this run.");
        Notify(NOTICE_HELD);
        outcome = SaveReadOutcome.Held;
        return null;
    }

    private void RefuseSaving(string why, string notice)
    {
        savingRefused = why;
        Runtime.Log.Warning($"SaveManager: {why}; this run saves nothing.");
        Notify(notice);
    }

    /// <summary>Tells the player once per run, in the game's own words, and logs the same words as a warning, so the console shows them too.</summary>
    private void Notify(string term)
    {
        if (notices.Contains(term)) return;
        notices.Add(term);
        Runtime.Log.Warning(Runtime.UI.Localization.Lookup(term));
    }

    /// <summary>The full path of a plain file name in the data folder; null for a name with folder parts or no folder.</summary>
    private string? PathOf(string filename)
    {
        if (folder is null) return null;
        try
        {
            return folder.FileOf(filename);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// Maps the class name stored in a file to the record class. Names written before the record
    /// class had its namespace ("SaveDictionary") read as the current class; every other name is
    /// refused rather than looked up, so a file can never name a class for the reader to make.
    /// </summary>
    public sealed class NamespaceBinder
    {
        private const string RecordClass = "Kestrelfen.Loomcraft.SaveDictionary";

        public Type? BindToType(string typeName)
        {
            var bound = typeName.Contains(RecordClass, StringComparison.Ordinal)
                ? typeName
                : typeName.Replace("SaveDictionary", RecordClass, StringComparison.Ordinal);
            return bound == typeof(SaveDictionary).FullName ? typeof(SaveDictionary) : null;
        }
    }
}
