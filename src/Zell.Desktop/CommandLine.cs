using System.Globalization;

namespace Zell.Desktop;

/// <summary>The executable's options, parsed from its arguments.</summary>
public sealed record CommandLine
{
    public const string Usage =
        "usage: Zell [--headless] [--scene NAME | --step N] [--autoplay [--until SCENE]] [--frames N] [--screenshot FILE] [--data-dir DIR] [--seed N] [--bench [--profile]] [--analytics-collector URL] [--verbose] [--help]";

    public bool Headless { get; init; }

    /// <summary>Print the options and the controls, then stop.</summary>
    public bool Help { get; init; }

    /// <summary>Show every log line on the console, not only warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>Render the busy test scene and print frame times instead of playing.</summary>
    public bool Bench { get; init; }

    /// <summary>With <see cref="Bench"/>: also time each phase of drawing, waiting for the driver after each.</summary>
    public bool Profile { get; init; }
    public string? Scene { get; init; }

    /// <summary>Start at this step of the day, as its chapter button does.</summary>
    public int? Step { get; init; }

    /// <summary>The built-in player plays from the start.</summary>
    public bool Autoplay { get; init; }

    /// <summary>With <see cref="Autoplay"/>: stop when this scene is entered.</summary>
    public string? Until { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public string? DataDirectory { get; init; }
    public ulong Seed { get; init; }

    /// <summary>Where play events are posted (https, or http to this machine); none keeps them on this computer.</summary>
    public string? AnalyticsCollector { get; init; }

    /// <summary>Parses the arguments; on a bad one returns null and a message saying what is wrong.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new CommandLine();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--help":
                    options = options with { Help = true };
                    break;
                case "--verbose":
                    options = options with { Verbose = true };
                    break;
                case "--bench":
                    options = options with { Bench = true };
                    break;
                case "--profile":
                    options = options with { Profile = true };
                    break;
                case "--scene":
                    var scene = Value();
                    if (string.IsNullOrWhiteSpace(scene)) { error = "--scene needs a scene name"; return null; }
                    options = options with { Scene = scene };
                    break;
                case "--step":
                    var steps = Globals.BuildSceneOrder().Count;
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var step) || step >= steps)
                    { error = $"--step needs a step of the day from 0 to {steps - 1}"; return null; }
                    options = options with { Step = step };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    break;
                case "--until":
                    var until = Value();
                    if (string.IsNullOrWhiteSpace(until) || !KnownScene(until))
                    { error = "--until needs the name of a scene of the game"; return null; }
                    options = options with { Until = until };
                    break;
                case "--frames":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                    { error = $"--frames needs a whole number from 1 to {int.MaxValue}"; return null; }
                    options = options with { Frames = frames };
                    break;
                case "--screenshot":
                    var file = Value();
                    if (string.IsNullOrWhiteSpace(file)) { error = "--screenshot needs a file name"; return null; }
                    if (ScreenshotFolderProblem(file) is { } folderProblem) { error = folderProblem; return null; }
                    options = options with { Screenshot = file };
                    break;
                case "--data-dir":
                    var dir = Value();
                    if (string.IsNullOrWhiteSpace(dir)) { error = "--data-dir needs a folder"; return null; }
                    options = options with { DataDirectory = dir };
                    break;
                case "--seed":
                    if (!ulong.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
                    { error = $"--seed needs a whole number from 0 to {ulong.MaxValue}"; return null; }
                    options = options with { Seed = seed };
                    break;
                case "--analytics-collector":
                    var collector = Value();
                    if (Zell.AnalyticsCollector.Parse(collector) is null)
                    { error = "--analytics-collector needs an https address (or http to this machine)"; return null; }
                    options = options with { AnalyticsCollector = collector };
                    break;
                default:
                    error = $"unknown option '{arg}'";
                    return null;
            }
        }
        if (options.Step is not null && options.Scene is not null) { error = "--step and --scene both name where to start; give one"; return null; }
        if (options.Until is not null && !options.Autoplay) { error = "--until needs --autoplay"; return null; }
        if (options.Autoplay && options.Bench) { error = "--autoplay and --bench are different runs; give one"; return null; }
        if (options.Screenshot is not null && options.Frames is null) { error = "--screenshot needs --frames"; return null; }
        if (options.Profile && !options.Bench) { error = "--profile needs --bench"; return null; }
        if (options.Bench && options.Headless) { error = "--bench needs a window, not --headless"; return null; }
        if (options.Screenshot is not null && options.Headless) { error = "--screenshot needs a window, not --headless"; return null; }
        return options;
    }

    /// <summary>A scene the game has, or a scene of the day's steps (which may not be built yet).</summary>
    private static bool KnownScene(string name) =>
        SceneCatalog.Names.Contains(name) || DevelopmentCatalog.Contains(name) || Globals.BuildSceneOrder().Exists(step => step.sceneName == name);

    /// <summary>A screenshot goes into a folder that already exists; the game makes no folders outside its data folder.</summary>
    private static string? ScreenshotFolderProblem(string file)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(file));
            return folder is null || Directory.Exists(folder) ? null : $"--screenshot: the folder '{folder}' does not exist";
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"--screenshot: '{file}' is not a usable file name";
        }
    }
}
