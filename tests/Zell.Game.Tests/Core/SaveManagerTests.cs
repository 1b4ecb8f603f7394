/*
 * Saves and loads records through a SaveManager in a bare Runtime over a temporary folder. xUnit
 * constructs the class anew for each test case, so folder, manager and collected log lines are not
 * shared between cases. Files get into the folder through Save, or as raw bytes when the content
 * must be something Save would not write, and are then read back through Load. Load answers null
 * for a file it cannot accept, so the tests look for null and not for exceptions.
 */
using Kestrelfen.Loomcraft;
using Zell.Engine.Core;

namespace Zell.Game.Tests.Core;

public sealed class SaveManagerTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Runtime runtime = new();
    private readonly SaveManager saves;
    private readonly List<string> lines = new();

    public SaveManagerTests()
    {
        // The folder service and the log listener are set up before the component is added, so
        // whatever SaveManager does on being added finds its folder and has its messages recorded.
        runtime.Services.Register(new DataFolder(folder.Path));
        runtime.Log.LineWritten += (_, line) => lines.Add(line);
        saves = runtime.Scenes.CreateScene("Saves").CreateObject("SaveManager").AddComponent<SaveManager>();
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Picks values that are hard to encode: multi-byte letters, a NUL character, quotes, an emoji
    /// that takes two UTF-16 units, and an entry whose key and value are both empty.
    /// </summary>
    private static SaveDictionary Sample()
    {
        var record = new SaveDictionary();
        record.SetIntValue("LAUNCH_NUMBER", 7);
        record.SetBoolValue("SOUND_DISABLED_BOOL", true);
        record.SetStringValue("LANGUAGE_STR", "am");
        record.SetStringValue("NAME", "ሰላም \u0000 \"quoted\" 😀");
        record.SetStringValue("", "");
        return record;
    }

    [Fact]
    public void The_save_path_is_the_data_folder_and_a_slash()
    {
        Assert.Equal(folder.Path + "/", saves.saveFilePath);
    }

    [Fact]
    public void A_record_reads_back_exactly()
    {
        var record = Sample();
        Assert.True(saves.Save(record, "p.sav"));
        var loaded = saves.Load("p.sav");
        Assert.NotNull(loaded);
        Assert.Equal(record, loaded);
        Assert.DoesNotContain(Directory.GetFiles(folder.Path), f => AtomicFile.IsTemporaryName(Path.GetFileName(f)));
    }

    [Fact]
    public void A_shorter_record_over_a_longer_one_reads_back_as_just_the_new_entries()
    {
        saves.Save(Sample(), "p.sav");
        // The new file is shorter than the old one, so writing over it in place without truncating
        // would leave old bytes at the end.
        var shorter = new SaveDictionary { ["only"] = "one" };
        saves.Save(shorter, "p.sav");
        Assert.Equal(shorter, saves.Load("p.sav"));
    }

    [Fact]
    public void A_missing_file_reads_as_none()
    {
        Assert.Null(saves.Load("nobody.sav", out var outcome));
        Assert.Equal(SaveReadOutcome.Missing, outcome);
        // The lock file belongs to the manager; looking for a missing save must not create
        // anything beside it.
        Assert.Equal(new[] { DataFolderLock.FileName }, Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// The Build rows carry a correct checksum, so it is their class name that gets them refused.
    /// "Other.SaveDictionary" shows that a matching last part of the name is not enough.
    /// </summary>
    public static TheoryData<byte[]> Unreadable => new()
    {
        Array.Empty<byte>(),
        "garbage, not a save file at all"u8.ToArray(),
        new byte[4096],
        SaveFileBytes.Build("Some.Other.Record", ("a", "b")),
        SaveFileBytes.Build("Other.SaveDictionary", ("a", "b")),
        SaveFileBytes.Build("System.String"),
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Empty_garbage_and_foreign_files_read_as_none(byte[] content)
    {
        File.WriteAllBytes(folder.FileOf("bad.sav"), content);
        Assert.Null(saves.Load("bad.sav"));
    }

    [Fact]
    public void A_wrong_checksum_reads_as_none()
    {
        var bytes = SaveFileBytes.Build("Kestrelfen.Loomcraft.SaveDictionary", ("a", "b"));
        // Flips one bit in the hash and leaves the record itself intact, so nothing but the
        // checksum comparison can refuse this file.
        bytes[^1] ^= 0x01;
        File.WriteAllBytes(folder.FileOf("bad.sav"), bytes);
        Assert.Null(saves.Load("bad.sav"));
    }

    [Theory]
    [InlineData("Kestrelfen.Loomcraft.SaveDictionary")]
    [InlineData("SaveDictionary")]
    public void Records_of_the_current_and_the_namespace_free_class_name_load(string className)
    {
        File.WriteAllBytes(folder.FileOf("old.sav"), SaveFileBytes.Build(className, ("LAUNCH_NUMBER", "3")));
        var loaded = saves.Load("old.sav");
        Assert.NotNull(loaded);
        Assert.Equal(3, loaded.IntValue("LAUNCH_NUMBER"));
    }

    /// <summary>
    /// Two exact names are bound, with and without the namespace. Any other name gives null and
    /// does not throw, even one that ends in SaveDictionary or names a real framework type.
    /// </summary>
    [Theory]
    [InlineData("SaveDictionary", true)]
    [InlineData("Kestrelfen.Loomcraft.SaveDictionary", true)]
    [InlineData("Old.SaveDictionary", false)]
    [InlineData("System.IO.FileInfo", false)]
    [InlineData("", false)]
    public void The_binder_maps_only_names_of_the_record_class(string typeName, bool bound)
    {
        var type = new SaveManager.NamespaceBinder().BindToType(typeName);
        Assert.Equal(bound ? typeof(SaveDictionary) : null, type);
    }

    [Fact]
    public void Every_truncation_of_a_valid_file_reads_as_none()
    {
        saves.Save(Sample(), "t.sav");
        var bytes = File.ReadAllBytes(folder.FileOf("t.sav"));
        // Stops one byte short of the full length, because the complete file would load.
        for (var length = 0; length < bytes.Length; length++)
        {
            File.WriteAllBytes(folder.FileOf("t.sav"), bytes[..length]);
            Assert.Null(saves.Load("t.sav"));
        }
    }

    [Fact]
    public void Random_mutations_read_as_none_or_as_the_original()
    {
        var original = Sample();
        saves.Save(original, "m.sav");
        var bytes = File.ReadAllBytes(folder.FileOf("m.sav"));
        // The fixed seed repeats the same 3000 mutations on every run, so a failure can be
        // reproduced.
        var random = new RandomSource(20261222);
        var asOriginal = 0;
        for (var trial = 0; trial < 3000; trial++)
        {
            var mutated = Mutate(bytes, random);
            File.WriteAllBytes(folder.FileOf("m.sav"), mutated);
            var loaded = saves.Load("m.sav");
            // Refusal is the usual result. A file that does load must equal the original, which
            // can happen when edits cancel out, such as a byte replaced by its own value.
            if (loaded is null) continue;
            Assert.Equal(original, loaded);
            asOriginal++;
        }
        // Guards the test itself: if every trial loaded, the edits would have changed nothing and
        // the loop would prove nothing.
        Assert.True(asOriginal < 3000, "no mutation was detected");
    }

    /// <summary>
    /// Applies one to three random edits to a copy: flip a bit, replace, remove, insert or append a
    /// byte. The upper bound of Range is exclusive, as its use for indexing the list requires.
    /// </summary>
    private static byte[] Mutate(byte[] bytes, RandomSource random)
    {
        var list = new List<byte>(bytes);
        var edits = random.Range(1, 4);
        for (var e = 0; e < edits; e++)
        {
            var at = random.Range(0, list.Count);
            switch (random.Range(0, 5))
            {
                case 0: list[at] ^= (byte)(1 << random.Range(0, 8)); break;
                case 1: list[at] = (byte)random.Range(0, 256); break;
                case 2: list.RemoveAt(at); break;
                case 3: list.Insert(at, (byte)random.Range(0, 256)); break;
                default: list.Add((byte)random.Range(0, 256)); break;
            }
            // Keeps at least one byte, since the next edit needs a valid position to index.
            if (list.Count == 0) list.Add(0);
        }
        return list.ToArray();
    }

    [Fact]
    public void A_crash_between_the_temporary_file_and_the_rename_leaves_the_old_save()
    {
        var old = Sample();
        saves.Save(old, "c.sav");
        var path = folder.FileOf("c.sav");

        var newer = new SaveDictionary { ["LAUNCH_NUMBER"] = "8" };
        // Writes ten bytes of the new save to a temporary file and never renames it, as if the
        // game had died halfway. The leftover must neither be read as the save nor block the next
        // write.
        AtomicFile.WriteTemporary(path, SaveFileFormat.Encode(newer)[..10]);

        Assert.Equal(old, saves.Load("c.sav"));
        Assert.True(saves.Save(newer, "c.sav"));
        Assert.Equal(newer, saves.Load("c.sav"));
    }

    [Fact]
    public void A_failed_write_is_logged_and_leaves_what_was_there_and_no_temporary_file()
    {
        // A directory with a file in it cannot be replaced by a file of the same name, which makes
        // the save fail without relying on permissions.
        Directory.CreateDirectory(folder.FileOf("w.sav"));
        File.WriteAllText(Path.Combine(folder.FileOf("w.sav"), "inside.txt"), "kept");

        Assert.False(saves.Save(new SaveDictionary { ["x"] = "y" }, "w.sav"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(folder.FileOf("w.sav"), "inside.txt")));
        Assert.DoesNotContain(Directory.GetFiles(folder.Path), f => AtomicFile.IsTemporaryName(Path.GetFileName(f)));
        Assert.Contains(lines, l => l.StartsWith("SaveManager: writing w.sav failed", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("../escape.sav")]
    [InlineData("sub/inner.sav")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData("")]
    public void Names_with_folder_parts_are_neither_read_nor_written(string name)
    {
        Assert.False(saves.Save(Sample(), name));
        Assert.Null(saves.Load(name));
        Assert.Equal(new[] { DataFolderLock.FileName }, Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
        // "../escape.sav" would land in the parent of the temporary folder, which the listing
        // above does not cover.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(folder.Path)!, "escape.sav")));
    }

    [Fact]
    public void Files_can_be_checked_and_removed_by_path()
    {
        saves.Save(Sample(), "r.sav");
        // FileExists, RemoveFile and LoadFile take a full path, while Save and Load take a bare
        // file name.
        var path = folder.FileOf("r.sav");
        Assert.True(saves.FileExists(path));
        saves.RemoveFile(path);
        Assert.False(saves.FileExists(path));
        Assert.Null(saves.LoadFile<SaveDictionary>(path));
    }
}
