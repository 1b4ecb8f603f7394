/*
 * Serves as both the drill runner and the child game, since ChildGame starts this same assembly
 * with a child mode as its first argument. RunAll runs the four drills one after another, each in
 * its own subfolder of one scratch folder, and prints each result as it comes. The exit code is 0
 * when every failure count is zero, 1 when any is not, and 2 for unknown arguments.
 */
using Zell.Reliability.Drills;

namespace Zell.Reliability;

/// <summary>
/// The reliability drills from the command line ("--deep" or "--quick", printing their figures), and
/// the child game modes the drills start ("save-loop DIR", "launch DIR").
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        switch (args)
        {
            // The save loop has no normal end; the drill that starts it kills the process.
            case ["save-loop", var folder]: return ChildModes.SaveLoop(folder);
            case ["launch", var folder]: return ChildModes.Launch(folder);
            case ["--deep"]: return RunAll(Settings.Deep);
            case ["--quick"]: return RunAll(Settings.Quick);
            default:
                Console.Error.WriteLine("usage: Zell.Reliability --deep | --quick");
                return 2;
        }
    }

    private static int RunAll(Settings settings)
    {
        var scratch = Path.Combine(Path.GetTempPath(), "zell-reliability-" + Path.GetRandomFileName());
        try
        {
            var kills = KillDuringSave.Run(settings.Kills, settings.Seed, Folder(scratch, "kills"));
            Console.WriteLine(kills);
            var mutations = MutatedSaves.Run(settings.Mutations, settings.Seed, Folder(scratch, "saves"));
            Console.WriteLine(mutations);
            var pairs = TwoGames.Run(settings.Pairs, Folder(scratch, "pairs"));
            Console.WriteLine(pairs);
            var media = MutatedMedia.Run(settings.MediaMutations, settings.Seed, Folder(scratch, "media"));
            Console.WriteLine(media);
            foreach (var example in media.Examples) Console.WriteLine("  " + example);
            // Kills, mutations and pairs only say how much was run, so they are left out of the
            // verdict.
            var clean = kills is { Lost: 0, Torn: 0 }
                && mutations is { Exceptions: 0, Hangs: 0, Overwrites: 0, OverAllocations: 0 }
                && pairs is { Lost: 0, Torn: 0, BothRefused: 0 }
                && media is { Hangs: 0, Unnamed: 0, OverAllocations: 0 };
            return clean ? 0 : 1;
        }
        finally
        {
            // Runs also when a drill throws, so no scratch data is meant to outlive the run.
            Directory.Delete(scratch, recursive: true);
        }
    }

    private static string Folder(string scratch, string name)
    {
        var folder = Path.Combine(scratch, name);
        Directory.CreateDirectory(folder);
        return folder;
    }
}
