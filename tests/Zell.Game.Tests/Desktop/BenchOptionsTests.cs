/*
 * Covers the benchmark's command-line options, its frame time statistics and its refusal of an
 * unknown scene. These are separate checks with no shared state, but they join the console
 * collection so that they do not run beside tests that swap the console streams.
 */
using Zell.Desktop;
using Zell.Desktop.Bench;

namespace Zell.Game.Tests.Desktop;

[Collection(ConsoleCollection.Name)]
public class BenchOptionsTests
{
    [Theory]
    [InlineData("--bench", true, null)]
    [InlineData("--bench --seed 4", true, null)]
    [InlineData("--bench --headless", false, "--bench needs a window, not --headless")]
    [InlineData("--scene DemoArt", false, null)]
    [InlineData("--bench --scene DemoArt", true, null)]
    [InlineData("--bench --profile", true, null, true)]
    [InlineData("--profile --bench --scene DemoArt", true, null, true)]
    [InlineData("--profile", false, "--profile needs --bench")]
    public void Bench_option_is_parsed_and_needs_a_window(string args, bool bench, string? error, bool profile = false)
    {
        var options = CommandLine.Parse(args.Split(' '), out var message);

        Assert.Equal(error, message);
        // Parse gives null options when it reports an error, so the flags fall back to false; rows
        // with an error therefore expect false even when --bench was given.
        Assert.Equal(bench, options?.Bench ?? false);
        Assert.Equal(profile, options?.Profile ?? false);
    }

    /// <summary>
    /// Nearest rank picks an actual sample after sorting. With 20 samples the median is the 10th
    /// and the 95th percentile the 19th, so the single 100 does not show; with five, the 95th
    /// percentile is the 5th. No samples give zero for both.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 5, 1, 3, 2, 4 }, 3, 5)]
    [InlineData(new double[] { 10, 10, 10, 10 }, 10, 10)]
    [InlineData(new double[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 100 }, 10, 19)]
    [InlineData(new double[0], 0, 0)]
    public void Frame_times_report_the_nearest_rank_median_and_95th_percentile(double[] samples, double median, double p95)
    {
        var times = new FrameTimes();
        foreach (var s in samples) times.Add(s);

        Assert.Equal(median, times.Median);
        Assert.Equal(p95, times.P95);
    }

    [Fact]
    public void Benching_an_unknown_scene_fails_before_opening_a_window_and_leaves_no_data_folder()
    {
        // The run happens inside the test process, so this process's id is the one in the folder
        // name.
        var folder = Path.Combine(Path.GetTempPath(), $"zell-bench-{Environment.ProcessId}");

        Assert.Equal(2, BenchRun.Run(1, "NoSuchScene"));
        Assert.False(Directory.Exists(folder));
    }
}
