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
        if (options.Bench) return Bench.BenchRun.Run(options.Seed, options.Scene);
        var gameOptions = new GameOptions
        {
            DataDirectory = DesktopServices.DataDirectory(options.DataDirectory),
            Seed = options.Seed,
            StartScene = options.Scene,
            Headless = options.Headless,
        };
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
        DesktopServices.Register(runtime, window: !options.Headless);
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
        using var game = new DesktopGame(runtime, options.Frames, options.Screenshot);
        game.Run();
        return game.ExitCode;
    }
}
