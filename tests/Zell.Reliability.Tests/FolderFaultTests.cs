/*
 * Starts the desktop program as a child process on a data folder that has been given one fault,
 * then checks its exit code, its output and the player save. Stage writes good saves, applies the
 * fault and returns the expected result with a cleanup action. The test runs the game, calls the
 * cleanup, and only then compares and decodes the save. Faults probes the machine first, so that
 * cases needing enforced permissions or a tmpfs are listed only where they can be staged.
 */
using System.Diagnostics;
using Kestrelfen.Loomcraft;

namespace Zell.Reliability.Tests;

/// <summary>
/// The executable on a data folder with a fault: the exit code and message a player gets, and
/// the good save still there afterwards. Faults the machine cannot stage (permissions for the
/// superuser, a tmpfs without the right to mount) are left out of the table.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class FolderFaultTests
{
    /// <summary>
    /// WriteGoodSaves stores this number and the test reads it back, so a save that was lost or
    /// replaced by a new one shows up.
    /// </summary>
    private const int Chapter = 12;

    public static TheoryData<string> Faults()
    {
        var faults = new TheoryData<string> { "save is a folder", "save is a pipe", "save locked", "second game", "data folder is a file" };
        if (PermissionsEnforced())
        {
            faults.Add("read-only folder");
            faults.Add("no permission");
        }
        if (TmpfsMountable()) faults.Add("full disk");
        return faults;
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_gets_a_clear_message_and_keeps_the_good_save(string fault)
    {
        using var scratch = new ScratchFolder();
        var folder = Path.Combine(scratch.Path, "data");
        Directory.CreateDirectory(folder);
        var expected = Stage(fault, folder, out var cleanup);
        int exit;
        string output;
        try
        {
            (exit, output) = RunGame(fault == "data folder is a file" ? Path.Combine(folder, "file") : folder);
        }
        finally
        {
            // The cleanup runs before the checks because GoodPlayer has to read the save, which
            // the "no permission" case has closed, and it runs even if starting the game throws.
            cleanup();
        }
        try
        {
            Assert.True(expected.Exit == exit, $"{fault}: exit {exit}\n{output}");
            Assert.Contains(expected.Message, output);
            // In the excluded case the game was given the path of a plain file inside the folder,
            // so the saves beside it were not its data.
            if (fault != "data folder is a file")
                Assert.Equal(Chapter, GoodPlayer(folder).IntValue(Globals.HIGHEST_CHAPTER_INT));
        }
        finally
        {
            // Unmounting waits until after the checks, since the player save lives on the tmpfs
            // and vanishes with it.
            if (fault == "full disk") UnmountAt(folder);
        }
    }

    private static (int Exit, string Message) Stage(string fault, string folder, out Action cleanup)
    {
        // Cases with nothing to undo keep this empty action, so the caller can invoke it without a
        // check.
        cleanup = () => { };
        // Mounting has to come before the saves are written, or the new file system would hide
        // them.
        if (fault == "full disk") Mount(folder);
        WriteGoodSaves(folder);
        var global = Path.Combine(folder, Globals.GLOBAL_SAVE_FILENAME);
        switch (fault)
        {
            case "save is a folder":
                File.Delete(global);
                Directory.CreateDirectory(global);
                return (0, "kept as globals.sav.corrupt-1");
            case "save is a pipe":
                File.Delete(global);
                // Opening a pipe for reading normally blocks until a writer appears, so this case
                // also shows that the game does not wait on one.
                Run("mkfifo", global);
                return (0, "kept as globals.sav.corrupt-1");
            case "save locked":
                // The handle stays open in the test process while the game runs; disposing it is
                // the cleanup.
                var held = new FileStream(global, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
                cleanup = held.Dispose;
                return (0, "globals.sav could not be opened");
            case "second game":
                // Holding the lock file exclusively stands in for another running game, with no
                // second process needed.
                var other = new FileStream(Path.Combine(folder, DataFolderLock.FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                cleanup = other.Dispose;
                return (0, "The game is already running. Progress in this window will not be saved.");
            case "data folder is a file":
                File.WriteAllText(Path.Combine(folder, "file"), "not a folder");
                return (2, "is a file");
            case "read-only folder":
                // Without the write bit, files in the folder can still be opened but none can be
                // created, renamed or deleted.
                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                cleanup = () => File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                return (0, "The game cannot write to its save folder.");
            case "no permission":
                File.SetUnixFileMode(PlayerPath(folder), UnixFileMode.None);
                cleanup = () => File.SetUnixFileMode(PlayerPath(folder), UnixFileMode.UserRead | UnixFileMode.UserWrite);
                return (0, "default_player.sav could not be opened");
            default:
                // "full disk" lands here. The space is used up only after the good saves are
                // complete, so it is the game's own writing that fails.
                FillDisk(folder);
                return (0, "SaveManager: writing");
        }
    }

    private static void WriteGoodSaves(string folder)
    {
        var global = new SaveDictionary();
        global.SetIntValue(Globals.LAUNCH_NUMBER_INT, 41);
        // The global save names the player save as the last one used, which ties the two files
        // together.
        global.SetStringValue(Globals.LAST_USED_FILENAME_STR, Globals.DEFAULT_SAVE_FILENAME);
        File.WriteAllBytes(Path.Combine(folder, Globals.GLOBAL_SAVE_FILENAME), SaveFileFormat.Encode(global));
        var player = new SaveDictionary();
        player.SetStringValue(Globals.FILENAME_STR, Globals.DEFAULT_SAVE_FILENAME);
        player.SetIntValue(Globals.HIGHEST_CHAPTER_INT, Chapter);
        File.WriteAllBytes(PlayerPath(folder), SaveFileFormat.Encode(player));
    }

    private static SaveDictionary GoodPlayer(string folder)
    {
        var path = PlayerPath(folder);
        Assert.True(File.Exists(path), "the player save is gone");
        var record = SaveFileFormat.Decode(File.ReadAllBytes(path), new SaveManager.NamespaceBinder());
        Assert.NotNull(record);
        return record;
    }

    private static string PlayerPath(string folder) => Path.Combine(folder, Globals.DEFAULT_SAVE_FILENAME);

    private static (int Exit, string Output) RunGame(string folder)
    {
        // The host path variable is used when it is set and not empty; otherwise "dotnet" is
        // looked up on the path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { typeof(Zell.Desktop.Program).Assembly.Location, "--headless", "--frames", "10", "--scene", "GlobalScene", "--data-dir", folder })
            start.ArgumentList.Add(arg);
        using var game = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read to its end.
        // Reading them one after the other could deadlock once the child filled the pipe nobody
        // was reading.
        var error = game.StandardError.ReadToEndAsync();
        var output = game.StandardOutput.ReadToEnd();
        game.WaitForExit();
        return (game.ExitCode, output + error.Result);
    }

    /// <summary>
    /// Tries a real write in a folder without write permission. The superuser is not held back by
    /// mode bits, so the write succeeds and the answer is false.
    /// </summary>
    private static bool PermissionsEnforced()
    {
        using var probe = new ScratchFolder();
        File.SetUnixFileMode(probe.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            File.WriteAllText(probe.FileOf("probe"), "x");
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        finally
        {
            // Write permission is given back before the scratch folder is disposed.
            File.SetUnixFileMode(probe.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    private static bool TmpfsMountable()
    {
        if (!OperatingSystem.IsLinux()) return false;
        using var probe = new ScratchFolder();
        // A refused mount gives a non-zero exit code and so a false; a successful one is undone at
        // once.
        if (!Run("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", probe.Path)) return false;
        UnmountAt(probe.Path);
        return true;
    }

    private static void Mount(string folder) => Assert.True(Run("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", folder));

    private static void UnmountAt(string folder) => Run("umount", folder);

    /// <summary>
    /// Writes until the disk refuses, which is the only way out of the loop. On the 256 KiB tmpfs
    /// that takes at most 64 blocks of 4096 bytes, and the file remains to keep the space taken.
    /// </summary>
    private static void FillDisk(string folder)
    {
        using var filler = new FileStream(Path.Combine(folder, "filler"), FileMode.Create);
        var block = new byte[4096];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Waits for the program and reports whether it exited with 0. A program that cannot be found
    /// makes Process.Start throw instead of giving false.
    /// </summary>
    private static bool Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
