using Kestrelfen.Loomcraft;

namespace Zell.Reliability.Drills;

/// <summary>
/// Two games launch at once on one data folder, again and again. Every launch that says it saves
/// must be counted in the launch number, and the record must never be torn.
/// </summary>
public static class TwoGames
{
    public sealed record Figures(int Pairs, int Lost, int Torn, int BothRefused)
    {
        public override string ToString() => $"pairs {Pairs:N0} / lost {Lost} / torn {Torn} / both refused {BothRefused}";
    }

    public static Figures Run(int pairs, string dataDirectory)
    {
        var saving = 0;
        var torn = 0;
        var bothRefused = 0;
        for (var i = 0; i < pairs; i++)
        {
            using var first = ChildGame.Start("launch", dataDirectory);
            using var second = ChildGame.Start("launch", dataDirectory);
            var said = new[] { first.StandardOutput.ReadToEnd().Trim(), second.StandardOutput.ReadToEnd().Trim() };
            first.WaitForExit();
            second.WaitForExit();
            var savers = said.Count(s => s == "saving");
            if (savers == 0) bothRefused++;
            saving += savers;
            if (GlobalRecord(dataDirectory) is null) torn++;
        }
        var launches = GlobalRecord(dataDirectory)?.IntValue(Globals.LAUNCH_NUMBER_INT) ?? 0;
        return new Figures(pairs, Math.Max(0, saving - launches), torn, bothRefused);
    }

    /// <summary>The global record read straight from the file, without opening the folder as a game would.</summary>
    private static SaveDictionary? GlobalRecord(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, Globals.GLOBAL_SAVE_FILENAME);
        return File.Exists(path) ? SaveFileFormat.Decode(File.ReadAllBytes(path), new SaveManager.NamespaceBinder()) : null;
    }
}
