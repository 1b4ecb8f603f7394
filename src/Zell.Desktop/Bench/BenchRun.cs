/*
 * Runs the benchmark from start to exit code. Run picks a temporary data folder and hands Measure
 * a factory, so the windowed, headless and draw-list measurements each get a fresh runtime built
 * from the same seed and scene. Measure prints the timings, then runs the music check, and turns
 * errors and its verdict into the result. The folder is deleted at the end, even after an
 * exception.
 */
using System.Diagnostics;
using System.Globalization;
using Zell.Engine.Core;
using Zell.Engine.Hosting;

namespace Zell.Desktop.Bench;

/// <summary>
/// The --bench mode: a scene in a window (the busy test scene, or any scene of the game by name),
/// then the same scene headless, with their frame times and the time to the first frame.
/// </summary>
public static class BenchRun
{
    /// <summary>
    /// One frame at 60 per second, about 16.67 ms; a median of 8.33 ms prints as 50%.
    /// </summary>
    private const double BudgetMs = 1000.0 / 60.0;

    /// <summary>
    /// Returns 0 for a good run, 1 when a runtime reported errors or the music check failed, and 2
    /// for an ArgumentException from anywhere in the measurement. Other exceptions pass through
    /// once the folder is removed.
    /// </summary>
    public static int Run(ulong seed, string? scene, bool profile = false)
    {
        if (typeof(Runtime).Assembly.GetCustomAttributes(typeof(DebuggableAttribute), false) is [DebuggableAttribute { IsJITOptimizerDisabled: true }])
            Console.WriteLine("note: this is a Debug build without JIT optimisation; measure with -c Release");
        // The process id keeps benchmarks running at the same time out of each other's folders.
        var dataDirectory = Path.Combine(Path.GetTempPath(), $"zell-bench-{Environment.ProcessId}");
        try
        {
            return Measure(() => CreateRuntime(seed, scene, dataDirectory), scene is null, seed, profile);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"Zell: {e.Message}");
            return 2;
        }
        finally
        {
            if (Directory.Exists(dataDirectory)) Directory.Delete(dataDirectory, recursive: true);
        }
    }

    /// <summary>
    /// The window goes first because its first-frame time counts from the start of the process:
    /// work placed before it would lengthen that figure.
    /// </summary>
    private static int Measure(Func<Runtime> create, bool withTextPanel, ulong seed, bool profile)
    {
        var windowed = create();
        // The panel must be in place before FirstFrame takes the runtime. Only the windowed
        // runtime gets it, so the headless figures leave its cost out.
        if (withTextPanel) BenchTextPanel.Add(windowed);
        using (var game = new BenchGame(windowed, new FirstFrame(windowed), profile))
        {
            game.Run();
            if (game.FirstFrameSeconds is { } first)
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "first frame presented {0:0.000} s after the process started", first));
            // Two entries when the drawing effect was in use and both passes finished, one when
            // the renderer was shader-free from the start.
            foreach (var path in game.Paths)
            {
                Console.WriteLine(path.Description);
                Print($"window frame ({path.Name})", path.Frames);
                Print("  update", path.Updates);
                Print("  render", path.Renders);
                Console.WriteLine($"  {path.WorldQuads} world quads, {path.Passes} passes, {path.DrawCalls} draw calls");
                foreach (var (phase, samples) in path.Profile?.Phases ?? [])
                    Print($"    phase {phase}", samples);
            }
            Console.WriteLine($"  {windowed.Drawing.Art.Pages.Count()} atlas pages, {windowed.Drawing.Renderers.Count} renderers");
        }

        var headless = create();
        Print("headless update", TimeHeadless(headless, buildDrawList: false));
        var offscreen = create();
        Print("headless update with the draw list built", TimeHeadless(offscreen, buildDrawList: true));
        var musicFine = BenchMusic.Run(seed);
        // The music check has a runtime of its own and already counts that one's errors in its
        // result.
        var errors = windowed.Errors.Count + headless.Errors.Count + offscreen.Errors.Count;
        return errors == 0 && musicFine ? 0 : 1;
    }

    private static FrameTimes TimeHeadless(Runtime runtime, bool buildDrawList)
    {
        var host = new HeadlessHost(runtime);
        // Set before the warm-up, so the discarded frames exercise the same work as the measured
        // ones.
        runtime.DrawingEnabled = buildDrawList;
        host.Step(BenchGame.WarmUpFrames);
        var times = new FrameTimes();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < BenchGame.MeasuredFrames; i++)
        {
            var start = clock.Elapsed.TotalMilliseconds;
            host.Step();
            times.Add(clock.Elapsed.TotalMilliseconds - start);
        }
        return times;
    }

    /// <summary>The busy test scene, or the named scene of the game with a data folder of its own (the player's saves stay untouched).</summary>
    private static Runtime CreateRuntime(ulong seed, string? scene, string dataDirectory)
    {
        if (scene is not null)
        {
            // Events stay in memory and no consent question covers the scene: the scene is measured as it plays.
            var options = DesktopServices.Options(new GameOptions { DataDirectory = dataDirectory, Seed = seed, StartScene = scene }, window: true);
            return GameBoot.Create(options with { AnalyticsService = _ => new RecordingAnalyticsService() });
        }
        var runtime = new Runtime(seed);
        // Registered first, since the load asks for the scene by name.
        runtime.Scenes.Register(BenchScene.Name, BenchScene.Build);
        runtime.Scenes.LoadSceneAsync(BenchScene.Name);
        return runtime;
    }

    private static void Print(string what, FrameTimes times) => Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
        "{0}: median {1:0.00} ms ({2:0}% of 16.7 ms), p95 {3:0.00} ms over {4} frames",
        what, times.Median, times.Median / BudgetMs * 100, times.P95, times.Count));
}
