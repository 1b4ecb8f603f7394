/*
 * Turns the command line into a run of the game and the run's outcome into the process exit code.
 * Main checks options, display and data directory before it builds the runtime, then passes that
 * to RunHeadless or RunWindow, with an AutoPlayer attached if asked for. Code 2 stands for bad
 * arguments or an unusable data directory, 1 for no display or graphics device, or for runtime
 * errors in a headless run.
 */
using Zell.Engine.Hosting;

namespace Zell.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"Zell: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.Out.Write(HelpText.Build());
            return 0;
        }
        if (!options.Headless && !Display.IsAvailable())
        {
            Console.Error.WriteLine(Display.Missing);
            return 1;
        }
        // The benchmark returns here, before the data directory is checked or a runtime is built.
        if (options.Bench) return Bench.BenchRun.Run(options.Seed, options.Scene, options.Profile);
        var dataDirectory = DesktopServices.DataDirectory(options.DataDirectory);
        if (DataDirectoryCheck.Problem(dataDirectory) is { } problem)
        {
            Console.Error.WriteLine($"Zell: {problem}");
            return 2;
        }
        var gameOptions = DesktopServices.Options(new GameOptions
        {
            DataDirectory = dataDirectory,
            Seed = options.Seed,
            StartScene = options.Scene,
            StartStep = options.Step,
            Headless = options.Headless,
            AnalyticsCollector = options.AnalyticsCollector,
            StudioWebPage = BuildSettings.StudioWebPage,
        }, window: !options.Headless);
        Engine.Core.Runtime runtime;
        try
        {
            // An ArgumentException from the boot counts as a usage mistake, hence the usage text
            // and code 2.
            runtime = GameBoot.Create(gameOptions);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"Zell: {e.Message}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        runtime.Log.EchoToConsole = true;
        runtime.Log.ConsoleLevel = options.Verbose ? Engine.Core.LogLevel.Info : Engine.Core.LogLevel.Warning;
        using var logFile = LogFile.Open(runtime.Log, gameOptions.DataDirectory);
        var player = options.Autoplay ? new AutoPlayer(runtime, options.Until) : null;
        if (player is not null)
        {
            // Subscribed before Attach, so scenes entered from that call on are printed.
            player.SceneEntered += entry => Console.Out.WriteLine(entry.ToString());
            player.Attach();
        }
        // Started after the boot, so the autoplay report's seconds leave out building the runtime.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var exitCode = options.Headless ? RunHeadless(runtime, options.Frames, player) : RunWindow(runtime, options, player);
        if (player is not null) exitCode = AutoplayReport.Finish(player, exitCode, clock.Elapsed.TotalSeconds);
        return exitCode;
    }

    private static int RunHeadless(Engine.Core.Runtime runtime, int? frames, AutoPlayer? player)
    {
        var host = new HeadlessHost(runtime);
        // Autoplay ends at an outcome or after the given frames; with neither player nor frame
        // count, the loop runs until a quit request or the first error.
        if (player is not null) host.StepUntil(() => player.Outcome is not null, frames ?? int.MaxValue);
        else if (frames is { } n) host.Step(n);
        else while (!runtime.QuitRequested && runtime.Errors.Count == 0) host.Step();
        return runtime.Errors.Count == 0 ? 0 : 1;
    }

    private static int RunWindow(Engine.Core.Runtime runtime, CommandLine options, AutoPlayer? player)
    {
        try
        {
            // Device creation can still fail after the display check passed; other exceptions go
            // on to the caller.
            using var game = new DesktopGame(runtime, new FirstFrame(runtime), options.Frames, options.Screenshot, player);
            game.Run();
            return game.ExitCode;
        }
        catch (Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException e)
        {
            Console.Error.WriteLine($"{Display.Missing} ({e.Message})");
            return 1;
        }
    }
}
