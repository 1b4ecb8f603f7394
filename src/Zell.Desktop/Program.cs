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
        if (options.Bench) return Bench.BenchRun.Run(options.Seed, options.Scene);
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
            Headless = options.Headless,
            AnalyticsCollector = options.AnalyticsCollector,
            StudioWebPage = BuildSettings.StudioWebPage,
        }, window: !options.Headless);
        Engine.Core.Runtime runtime;
        try
        {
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
        return options.Headless ? RunHeadless(runtime, options.Frames) : RunWindow(runtime, options);
    }

    private static int RunHeadless(Engine.Core.Runtime runtime, int? frames)
    {
        var host = new HeadlessHost(runtime);
        if (frames is { } n) host.Step(n);
        else while (!runtime.QuitRequested && runtime.Errors.Count == 0) host.Step();
        return runtime.Errors.Count == 0 ? 0 : 1;
    }

    private static int RunWindow(Engine.Core.Runtime runtime, CommandLine options)
    {
        try
        {
            using var game = new DesktopGame(runtime, options.Frames, options.Screenshot);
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
