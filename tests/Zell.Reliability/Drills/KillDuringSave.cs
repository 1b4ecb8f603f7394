using System.Diagnostics;

namespace Zell.Reliability.Drills;

/// <summary>
/// A child game saves in a loop and is killed at a random moment; the next launch's own start-up
/// load must find the last or a later complete save in both records, never less, and never a torn file.
/// </summary>
public static class KillDuringSave
{
    public sealed record Figures(int Kills, int Lost, int Torn)
    {
        public override string ToString() => $"kills {Kills:N0} / lost {Lost} / torn {Torn}";
    }

    public static Figures Run(int kills, int seed, string dataDirectory)
    {
        var random = new Random(seed);
        var confirmed = 0;
        var lost = 0;
        var torn = 0;
        for (var i = 0; i <= kills; i++)
        {
            using var child = ChildGame.Start("save-loop", dataDirectory);
            var start = ReadLine(child).Split(' ');
            if (start.Length != 5 || start[0] != "start") throw new InvalidOperationException($"unexpected first line '{string.Join(' ', start)}'");
            if (int.Parse(start[1]) < confirmed || int.Parse(start[2]) < confirmed || start[4] != "saving") lost++;
            if (start[3] == "torn") torn++;
            if (i == kills)
            {
                Kill(child);
                break;
            }
            confirmed = Math.Max(confirmed, SavedNumber(ReadLine(child)));
            Thread.Sleep(random.Next(0, 12));
            Kill(child);
            string? line;
            while ((line = child.StandardOutput.ReadLine()) is not null)
                if (line.StartsWith("saved ", StringComparison.Ordinal)) confirmed = Math.Max(confirmed, SavedNumber(line));
        }
        return new Figures(kills, lost, torn);
    }

    private static void Kill(Process child)
    {
        child.Kill(entireProcessTree: true);
        child.WaitForExit();
    }

    private static int SavedNumber(string line) =>
        line.StartsWith("saved ", StringComparison.Ordinal) ? int.Parse(line.AsSpan(6)) : throw new InvalidOperationException($"unexpected line '{line}'");

    private static string ReadLine(Process child) =>
        child.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"the child game ended early: {child.StandardError}");
}
