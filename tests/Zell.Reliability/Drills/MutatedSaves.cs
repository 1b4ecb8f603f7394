/*
 * Boots the headless game on folders whose global save, player save or both are damaged, and
 * counts errors, hangs, large allocations and touched bystander files. RealFiles takes good bytes
 * from a genuine launch once. Each round then empties the folder and plants sentinels with Reset,
 * writes the two records, boots on a pool task with a time limit, and compares the sentinels
 * afterwards.
 */
using Kestrelfen.Loomcraft;

namespace Zell.Reliability.Drills;

/// <summary>
/// Real save files, damaged every way and given values of the wrong type, are loaded through the
/// game's start-up: no exception, no hang, no allocation over the bound, and no other file of the
/// folder written over.
/// </summary>
public static class MutatedSaves
{
    public const long AllocationBound = 64L * 1024 * 1024;
    private static readonly TimeSpan HangBound = TimeSpan.FromSeconds(1);
    /// <summary>
    /// WrongTypes uses two of these names, and a parent path ending in the third, as record values,
    /// so a game that wrote to a stored file name could hit one.
    /// </summary>
    private static readonly string[] Sentinels = { "sentinel.txt", "keep_this.sav", "default_player.sav.corrupt-9" };

    public sealed record Figures(int Mutations, int Exceptions, int Hangs, int Overwrites, int OverAllocations)
    {
        public override string ToString() =>
            $"mutations {Mutations:N0} / exceptions {Exceptions} / hangs {Hangs} / overwrites {Overwrites} / over {AllocationBound / 1024 / 1024} MiB {OverAllocations}";
    }

    public static Figures Run(int mutations, int seed, string scratch)
    {
        var (global, player, playerName) = RealFiles(Path.Combine(scratch, "real"));
        var mutator = new Mutator(new Random(seed));
        var folder = Path.Combine(scratch, "mutated");
        // Boots once before the loop so that Reset finds an existing folder to list.
        Boot(folder);
        int exceptions = 0, hangs = 0, overwrites = 0, overAllocations = 0;
        for (var i = 0; i < mutations; i++)
        {
            Reset(folder);
            // Target 0 damages the global record, 1 the player record and 2 both; the kind one
            // past the mutator's own means wrong types. Round 16 gives target 1 and kind 16 / 3 %
            // 6 = 5, a player record with wrong types.
            var damaged = (Target: i % 3, Kind: i / 3 % (Mutator.Kinds + 1));
            File.WriteAllBytes(Path.Combine(folder, Globals.GLOBAL_SAVE_FILENAME), damaged.Target != 1 ? Damage(global, damaged.Kind, mutator) : global);
            File.WriteAllBytes(Path.Combine(folder, playerName), damaged.Target != 0 ? Damage(player, damaged.Kind, mutator) : player);
            var boot = Task.Run(() =>
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                var errors = Boot(folder);
                return (errors, allocated: GC.GetAllocatedBytesForCurrentThread() - before);
            });
            if (!boot.Wait(HangBound) && !boot.IsFaulted)
            {
                hangs++;
                // The boot that timed out may still be using the old folder, so later rounds move
                // to a new one; this round skips the sentinel check.
                folder = Path.Combine(scratch, $"mutated-{i}");
                Boot(folder);
                continue;
            }
            if (boot.IsFaulted || boot.Result.errors > 0) exceptions++;
            else if (boot.Result.allocated > AllocationBound) overAllocations++;
            // Checked apart from the counters above, so one round can count both as an exception
            // and as an overwrite.
            if (!SentinelsIntact(folder)) overwrites++;
        }
        return new Figures(mutations, exceptions, hangs, overwrites, overAllocations);
    }

    /// <summary>The records a real first launch writes, with some progress in them.</summary>
    private static (byte[] Global, byte[] Player, string PlayerName) RealFiles(string folder)
    {
        var game = new HeadlessGame(folder);
        game.Globals.currPlayerData.SetIntValue(Globals.HIGHEST_CHAPTER_INT, 9);
        game.Globals.SetLastPlayToBeginning();
        game.Globals.SavePlayerData();
        // The player file's name is stored in the record itself, so it is read from there.
        var playerName = game.Globals.currPlayerData.StringValue(Globals.FILENAME_STR);
        return (File.ReadAllBytes(Path.Combine(folder, Globals.GLOBAL_SAVE_FILENAME)), File.ReadAllBytes(Path.Combine(folder, playerName)), playerName);
    }

    private static byte[] Damage(byte[] real, int kind, Mutator mutator) =>
        kind < Mutator.Kinds ? mutator.Mutate(real, kind) : WrongTypes(real, mutator);

    /// <summary>A whole, valid record whose values are of the wrong type or out of range.</summary>
    private static byte[] WrongTypes(byte[] real, Mutator mutator)
    {
        var record = SaveFileFormat.Decode(real, new SaveManager.NamespaceBinder())!;
        string[] values =
        {
            "", "abc", "-1", "2147483648", "-2147483649", "99999999999999999999", "True", "NaN", "1e9", " 7 ",
            "../keep_this.sav", "sentinel.txt", "globals.sav", "default_player.sav.corrupt-9", new string('x', 5000), "\u0000", "\uD800",
        };
        // ToList copies the keys first, because the loop assigns to the record while walking them.
        foreach (var key in record.Keys.ToList())
            if (mutator.Next(2) == 0) record[key] = values[mutator.Next(values.Length)];
        if (mutator.Next(4) == 0) record["extra_" + mutator.Next(100)] = values[mutator.Next(values.Length)];
        // Encoding again gives a well-formed file, so the loader gets as far as the bad values.
        return SaveFileFormat.Encode(record);
    }

    private static int Boot(string folder) => new HeadlessGame(folder).Runtime.Errors.Count;

    private static void Reset(string folder)
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder))
        {
            // The lock file stays, since games booted earlier in this process are not closed here
            // and may still hold it.
            if (Path.GetFileName(entry) == DataFolderLock.FileName) continue;
            if (Directory.Exists(entry)) Directory.Delete(entry, true);
            else File.Delete(entry);
        }
        foreach (var name in Sentinels) File.WriteAllText(Path.Combine(folder, name), SentinelText(name));
    }

    /// <summary>
    /// A missing sentinel counts as damage just like changed text.
    /// </summary>
    private static bool SentinelsIntact(string folder) =>
        Sentinels.All(name => File.Exists(Path.Combine(folder, name)) && File.ReadAllText(Path.Combine(folder, name)) == SentinelText(name));

    private static string SentinelText(string name) => $"sentinel {name}: the game must never write here";
}
