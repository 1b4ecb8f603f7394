/*
 * Starts whole games on data folders holding damaged, locked, shared or leftover files, then
 * checks the disk, the log lines and the notices. The files must be laid out before BootedGame is
 * constructed, because the saves are read, moved aside or written during that start. Where both
 * are declared with using, the game comes after the folder and is therefore disposed first, while
 * its files still exist. Damage and locking have opposite outcomes: a damaged file is renamed and
 * replaced, a locked one is left where it is.
 */
using System.Diagnostics;
using Kestrelfen.Loomcraft;

namespace Zell.Game.Tests.Core;

/// <summary>Save files that are damaged, locked, strange or shared with another game never cost the player progress.</summary>
public class SaveFaultTests
{
    private const string MovedAsideWords = "A saved game could not be read. It was kept aside, and play goes on from a fresh start.";

    /// <summary>
    /// Both save files are tried with four kinds of damage. The "pipe" rows run mkfifo, so they
    /// need a system that has that command.
    /// </summary>
    public static TheoryData<string, string> UnreadableKinds => new()
    {
        { "globals.sav", "garbage" }, { "globals.sav", "empty" }, { "globals.sav", "folder" }, { "globals.sav", "pipe" },
        { "default_player.sav", "garbage" }, { "default_player.sav", "empty" }, { "default_player.sav", "folder" }, { "default_player.sav", "pipe" },
    };

    [Theory]
    [MemberData(nameof(UnreadableKinds))]
    public void An_unreadable_save_is_moved_aside_kept_and_reported_once_and_play_goes_on_fresh(string name, string kind)
    {
        using var folder = new TempFolder();
        var path = folder.FileOf(name);
        // With ".corrupt-1" already taken, the game has to pick the next number, 2, and must not
        // overwrite the older copy.
        File.WriteAllBytes(folder.FileOf(name + ".corrupt-1"), "an older damaged save"u8.ToArray());
        Make(path, kind);

        using var game = new BootedGame(folder.Path);

        var aside = path + ".corrupt-2";
        // Both checks are needed because File.Exists is false for a directory, which is what the
        // "folder" kind leaves behind.
        Assert.True(File.Exists(aside) || Directory.Exists(aside), $"{name} ({kind}) was not moved aside");
        // The other kinds have no content to compare, and opening a pipe for reading would wait
        // for a writer.
        if (kind == "garbage") Assert.Equal("not a record"u8.ToArray(), File.ReadAllBytes(aside));
        Assert.Equal("an older damaged save", File.ReadAllText(path + ".corrupt-1"));
        Assert.NotNull(game.ReadFile(name));
        Assert.Single(game.Lines, l => l == MovedAsideWords);
        Assert.Contains(SaveManager.NOTICE_MOVED_ASIDE, game.Saves.Notices);
        Assert.Empty(game.Runtime.Errors);
    }

    [Fact]
    public void The_player_sees_the_notice_on_screen_for_a_while_and_then_it_fades()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.FileOf(Globals.GLOBAL_SAVE_FILENAME), "not a record"u8.ToArray());

        using var game = new BootedGame(folder.Path);
        var notice = game.Runtime.Scenes.GetSceneByName(SceneCatalog.GlobalScene)!.FindComponent<SaveNotice>()!;
        var words = notice.words!.Owner.GetComponent<Zell.Engine.UI.RichText>()!;
        var alphas = new List<float>();
        // Runs one second past SHOW_TIME at 60 steps a second, so that the last sample falls after
        // the fade-out and can be expected to be exactly 0.
        for (var frame = 0; frame < (int)((SaveNotice.SHOW_TIME + 1f) * 60f); frame++)
        {
            game.Host.Step();
            alphas.Add(notice.group!.Alpha);
        }

        Assert.Equal(MovedAsideWords, words.Text);
        Assert.Equal(1f, alphas.Max());
        // Full opacity should last for SHOW_TIME less one fade in and one fade out, counted at 60
        // steps a second; two frames are allowed for rounding at the ends.
        Assert.True(alphas.Count(a => a >= 1f) >= (int)((SaveNotice.SHOW_TIME - 2 * SaveNotice.FADE_TIME) * 60f) - 2, "the notice was not held up long enough");
        Assert.Equal(0f, alphas[^1]);
    }

    [Fact]
    public void A_save_locked_by_another_program_is_left_untouched_and_not_saved_over()
    {
        using var folder = new TempFolder();
        // Chapter 12 differs from the fresh value 0, so reading 0 further down shows that the game
        // went on without this file's content.
        var progress = new SaveDictionary { [Globals.FILENAME_STR] = Globals.DEFAULT_SAVE_FILENAME, [Globals.HIGHEST_CHAPTER_INT] = "12" };
        var bytes = SaveFileFormat.Encode(progress);
        var path = folder.FileOf(Globals.DEFAULT_SAVE_FILENAME);
        File.WriteAllBytes(path, bytes);

        // FileShare.None makes the game's attempts to open the file fail for as long as this block
        // runs. The final comparison of bytes stands outside the block for the same reason.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            using var game = new BootedGame(folder.Path);
            Assert.Equal(0, game.Globals.currPlayerData.IntValue(Globals.HIGHEST_CHAPTER_INT));
            game.Globals.SavePlayerData();
            game.Globals.SavePlayerData();

            Assert.DoesNotContain("First app launch, generating new global data.", game.Lines.Where(l => l.Contains("player", StringComparison.Ordinal)));
            // Two saves were asked for, yet the refusal is logged once, so repeated saving does
            // not fill the log.
            Assert.Single(game.Lines, l => l.Contains("not saving default_player.sav", StringComparison.Ordinal));
            Assert.Contains(SaveManager.NOTICE_HELD, game.Saves.Notices);
            // A lock says nothing about the content, so the file must not be treated as damaged
            // and renamed.
            Assert.False(File.Exists(path + ".corrupt-1"));
        }
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_second_game_on_the_same_folder_says_so_and_writes_nothing()
    {
        using var folder = new TempFolder();
        // Holding the lock file open without sharing plays the part of the running game. It has to
        // be held before the game under test starts.
        using var otherGame = new FileStream(folder.FileOf(DataFolderLock.FileName), FileMode.Create, FileAccess.ReadWrite, FileShare.None);
        File.WriteAllBytes(folder.FileOf(Globals.GLOBAL_SAVE_FILENAME), "being written by the other game"u8.ToArray());

        using var game = new BootedGame(folder.Path);

        Assert.False(game.Saves.SavingAllowed);
        Assert.Contains("The game is already running. Progress in this window will not be saved.", game.Lines);
        // Listing the whole folder proves that no player save, temporary file or renamed copy
        // appeared. Both sides are sorted because the order of directory entries is not
        // guaranteed.
        Assert.Equal(new[] { DataFolderLock.FileName, Globals.GLOBAL_SAVE_FILENAME }.Order(), Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName).Order());
        Assert.Equal("being written by the other game"u8.ToArray(), File.ReadAllBytes(folder.FileOf(Globals.GLOBAL_SAVE_FILENAME)));
        // The global save is unreadable here too, but this window does not own the folder, so the
        // second-game notice is the only one raised.
        Assert.Equal(new[] { SaveManager.NOTICE_SECOND_GAME }, game.Saves.Notices);
        // The game still runs on fresh data in memory, which counts this as launch 1.
        Assert.Equal(1, game.Globals.currGlobalData.IntValue(Globals.LAUNCH_NUMBER_INT));
        Assert.Empty(game.Runtime.Errors);
    }

    [Fact]
    public void Every_write_has_its_own_temporary_file_and_leftovers_are_removed_at_start()
    {
        using var folder = new TempFolder();
        var path = folder.FileOf(Globals.GLOBAL_SAVE_FILENAME);
        // Neither file is renamed into place, so both stay behind as they would after an
        // interrupted write. Distinct names keep one write from clobbering another's bytes.
        var first = AtomicFile.WriteTemporary(path, new byte[] { 1 });
        var second = AtomicFile.WriteTemporary(path, new byte[] { 2 });
        // The plain ".tmp" name has to be cleaned up as well, while notes.txt shows that unrelated
        // files survive the cleanup.
        File.WriteAllBytes(path + ".tmp", new byte[] { 3 });
        File.WriteAllText(folder.FileOf("notes.txt"), "kept");

        Assert.NotEqual(first, second);
        Assert.Equal(new byte[] { 1 }, File.ReadAllBytes(first));

        using var game = new BootedGame(folder.Path);

        Assert.False(File.Exists(first) || File.Exists(second) || File.Exists(path + ".tmp"));
        Assert.True(File.Exists(folder.FileOf("notes.txt")));
        Assert.NotNull(game.ReadFile(Globals.GLOBAL_SAVE_FILENAME));
    }

    /// <summary>
    /// One launch takes 2147483646 to 2147483647. From there the counter stays put, where a plain
    /// increment would wrap to a negative number.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void The_launch_counter_stops_at_its_largest_value(int stored, int expected)
    {
        using var folder = new TempFolder();
        var global = new SaveDictionary();
        global.SetIntValue(Globals.LAUNCH_NUMBER_INT, stored);
        File.WriteAllBytes(folder.FileOf(Globals.GLOBAL_SAVE_FILENAME), SaveFileFormat.Encode(global));

        using var game = new BootedGame(folder.Path);

        Assert.Equal(expected, game.ReadFile(Globals.GLOBAL_SAVE_FILENAME)!.IntValue(Globals.LAUNCH_NUMBER_INT));
    }

    /// <summary>
    /// Creates the damage named by kind at path; an unknown kind creates nothing. The garbage text
    /// must match the bytes the moved-aside test compares.
    /// </summary>
    private static void Make(string path, string kind)
    {
        switch (kind)
        {
            case "garbage": File.WriteAllBytes(path, "not a record"u8.ToArray()); break;
            case "empty": File.WriteAllBytes(path, Array.Empty<byte>()); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "pipe":
                // Waiting for mkfifo to exit ensures that the pipe exists before the game starts.
                using (var mkfifo = Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                break;
        }
    }
}
