using System.Globalization;

namespace Zell.Desktop;

/// <summary>The end of an --autoplay run: how it ended, how fast it played, and the exit code that says so.</summary>
public static class AutoplayReport
{
    /// <summary>0 when the run played to its end without errors, else 1.</summary>
    public static int Finish(AutoPlayer player, int hostExitCode, double wallSeconds)
    {
        var outcome = player.Outcome ?? (player.Runtime.QuitRequested
            ? AutoplayOutcome.Done("the game was closed")
            : AutoplayOutcome.Done($"stopped after {player.Runtime.Time.FrameCount} frames"));
        if (outcome.Succeeded && player.Runtime.Errors.Count > 0)
            outcome = AutoplayOutcome.Failed($"error reported: {player.Runtime.Errors[0]}");
        (outcome.Succeeded ? Console.Out : Console.Error).WriteLine($"autoplay: {outcome.Message}");
        Console.Out.WriteLine(Benchmark(player.Runtime.Time.UnscaledTime, wallSeconds));
        return outcome.Succeeded && hostExitCode == 0 ? 0 : 1;
    }

    public static string Benchmark(double gameSeconds, double wallSeconds) => string.Create(CultureInfo.InvariantCulture,
        $"benchmark: {gameSeconds:0.0} game seconds in {wallSeconds:0.00} wall seconds, {gameSeconds / Math.Max(wallSeconds, 1e-6):0.0} game seconds per wall second");
}
