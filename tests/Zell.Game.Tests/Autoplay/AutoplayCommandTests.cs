/*
 * Runs the desktop program's Main inside the test process and checks its exit code, printed lines
 * and error text. Run swaps the console writers for string writers and gives each call its own
 * data folder, then undoes both. The console belongs to the whole process, so the class joins a
 * collection whose tests do not run in parallel with one another.
 */
using System.Globalization;
using Zell.Desktop;
using Zell.Game.Tests.Desktop;

namespace Zell.Game.Tests.Autoplay;

/// <summary>The executable's --autoplay run: one line per scene entered, the end, the benchmark line, and its exit codes.</summary>
[Collection(ConsoleCollection.Name)]
public class AutoplayCommandTests
{
    [Fact]
    public void A_headless_autoplay_prints_each_scene_and_the_benchmark_and_exits_0_at_the_end()
    {
        var (code, output, _) = Run("--headless", "--autoplay", "--until", "IntroStoryShort");
        Assert.Equal(0, code);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(new[] { "OrvanaSplash", "Kestrelfen", "MainMenu", "IntroStoryShort" },
            lines.Where(l => l.StartsWith("scene ", StringComparison.Ordinal)).Select(l => l.Split(' ')[1]));
        // Pins the shape of the line but not its numbers, as the frame and time may change with
        // the game.
        Assert.Matches(@"^scene OrvanaSplash visit - frame \d+ time \d+\.\d\ds$", lines[0]);
        Assert.Contains("autoplay: reached IntroStoryShort", lines);
        Assert.Matches(@"^benchmark: [\d.]+ game seconds in [\d.]+ wall seconds, [\d.]+ game seconds per wall second$", lines[^1]);
    }

    [Theory]
    [InlineData("--step", "99")]
    [InlineData("--until", "Nowhere")]
    public void A_bad_value_prints_the_usage_line_and_exits_2(string option, string value)
    {
        var (code, _, errors) = Run("--headless", "--autoplay", option, value);
        Assert.Equal(2, code);
        Assert.Contains(CommandLine.Usage, errors);
    }

    [Fact]
    public void A_step_whose_scene_is_not_built_is_refused_with_the_usage_line_and_a_built_last_step_plays()
    {
        var order = Globals.BuildSceneOrder();
        // The search starts at 1, so the default of 0 from FirstOrDefault can only mean that every
        // later step is built.
        var missing = Enumerable.Range(1, order.Count - 1).FirstOrDefault(i => !SceneCatalog.Names.Contains(order[i].sceneName));
        if (missing == 0)
        {
            // Steps count from 0, so with 40 of them the last is 39. Playing it through to the
            // credits shows the highest index is accepted.
            Assert.Equal(0, Run("--headless", "--autoplay", "--step", (order.Count - 1).ToString(CultureInfo.InvariantCulture), "--until", "EndingCredits").Code);
            return;
        }
        var (code, _, errors) = Run("--headless", "--autoplay", "--step", missing.ToString(CultureInfo.InvariantCulture));
        Assert.Equal(2, code);
        Assert.Contains($"Step {missing} ({order[missing].sceneName}) is not in this build yet", errors);
        Assert.Contains(CommandLine.Usage, errors);
    }

    /// <summary>
    /// Returns the exit code with everything written to both streams. The real writers are saved
    /// first and put back in the finally block, so a throwing run cannot leave later tests writing
    /// into a disposed writer.
    /// </summary>
    private static (int Code, string Output, string Errors) Run(params string[] args)
    {
        var dir = Path.Combine(Path.GetTempPath(), "zell-autoplay-" + Path.GetRandomFileName());
        var (stdout, stderr) = (Console.Out, Console.Error);
        using var output = new StringWriter();
        using var errors = new StringWriter();
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            var code = Program.Main([.. args, "--data-dir", dir]);
            return (code, output.ToString(), errors.ToString());
        }
        finally
        {
            Console.SetOut(stdout);
            Console.SetError(stderr);
            // Directory.Delete throws on a missing folder, which would hide the run's own result.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
