using System.Diagnostics;
using System.Globalization;
using Zell.Engine.Core;
using Zell.Engine.Hosting;

namespace Zell.Desktop.Bench;

/// <summary>The --bench mode: the busy scene in a window, then the same scene headless, with their frame times.</summary>
public static class BenchRun
{
    private const double BudgetMs = 1000.0 / 60.0;

    public static int Run(ulong seed)
    {
        if (typeof(Runtime).Assembly.GetCustomAttributes(typeof(DebuggableAttribute), false) is [DebuggableAttribute { IsJITOptimizerDisabled: true }])
            Console.WriteLine("note: this is a Debug build without JIT optimisation; measure with -c Release");
        var windowed = CreateRuntime(seed);
        BenchTextPanel.Add(windowed);
        using (var game = new BenchGame(windowed))
        {
            game.Run();
            Print("window frame", game.Frames);
            Print("  update", game.Updates);
            Print("  render", game.Renders);
            Console.WriteLine($"  {windowed.DrawList.World.Count} world quads, {windowed.DrawList.Passes.Count} passes, "
                + $"{game.DrawCalls} draw calls, {windowed.Drawing.Art.Pages.Count()} atlas pages, "
                + $"{windowed.Drawing.Renderers.Count} renderers");
        }

        var headless = CreateRuntime(seed);
        Print("headless update", TimeHeadless(headless, buildDrawList: false));
        var offscreen = CreateRuntime(seed);
        Print("headless update with the draw list built", TimeHeadless(offscreen, buildDrawList: true));
        var musicFine = BenchMusic.Run(seed);
        var errors = windowed.Errors.Count + headless.Errors.Count + offscreen.Errors.Count;
        return errors == 0 && musicFine ? 0 : 1;
    }

    private static FrameTimes TimeHeadless(Runtime runtime, bool buildDrawList)
    {
        var host = new HeadlessHost(runtime);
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

    private static Runtime CreateRuntime(ulong seed)
    {
        var runtime = new Runtime(seed);
        runtime.Scenes.Register(BenchScene.Name, BenchScene.Build);
        runtime.Scenes.LoadSceneAsync(BenchScene.Name);
        return runtime;
    }

    private static void Print(string what, FrameTimes times) => Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
        "{0}: median {1:0.00} ms ({2:0}% of 16.7 ms), p95 {3:0.00} ms over {4} frames",
        what, times.Median, times.Median / BudgetMs * 100, times.P95, times.Count));
}
