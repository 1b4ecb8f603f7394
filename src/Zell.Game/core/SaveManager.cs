using Zell.Engine.Core;

namespace Kestrelfen.Loomcraft;

/// <summary>
/// Reads and writes save records in the game's persistent data folder. Reads never throw: a
/// missing, empty, damaged or foreign file reads as none. Writes replace the file atomically, and
/// a failed write is logged and leaves the old file as it was.
/// </summary>
public sealed class SaveManager : SingletonBehavior<SaveManager>
{
    /// <summary>The persistent data folder followed by "/", set when the manager is created.</summary>
    public string saveFilePath = "";

    private readonly NamespaceBinder _namespaceBinder = new();
    private DataFolder? folder;

    protected override void AwakeInstance()
    {
        folder = Runtime.Services.Get<DataFolder>();
        if (folder is null)
        {
            Runtime.Log.Warning("SaveManager: no data folder; nothing will be saved.");
            return;
        }
        saveFilePath = folder.Path + "/";
    }

    /// <summary>The record in the data folder's file of that name, or none.</summary>
    public SaveDictionary? Load(string filename)
    {
        var path = PathOf(filename);
        if (path is null || !FileExists(path)) return null;
        return LoadFile<SaveDictionary>(path);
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

    public T? LoadFile<T>(string path) where T : SaveDictionary
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > SaveFileFormat.MaxFileBytes) return null;
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return SaveFileFormat.Decode(bytes, _namespaceBinder) as T;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    public bool SaveFile<T>(T data, string path) where T : SaveDictionary
    {
        try
        {
            AtomicFile.Write(path, SaveFileFormat.Encode(data));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            AtomicFile.DiscardTemporary(path);
            Runtime.Log.Warning($"SaveManager: writing {Path.GetFileName(path)} failed: {e.Message}");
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
