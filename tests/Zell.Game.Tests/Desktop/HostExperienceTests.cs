/*
 * Tests the parts around the game that need no window: option parsing, help text, display
 * detection and the logger's two outputs, file and console. Each test builds its own objects and
 * boots no game. The log test works in a temporary folder, while the console test swaps the
 * process-wide Console.Error, so the class sits in the shared console collection, whose tests
 * xUnit does not run side by side.
 */
using Zell.Desktop;
using Zell.Engine.Core;
using Zell.Engine.Input;
using Zell.Game.Tests.Core;

namespace Zell.Game.Tests.Desktop;

/// <summary>What a new user meets at the command line: help, verbosity, the missing display, the log file.</summary>
[Collection(ConsoleCollection.Name)]
public class HostExperienceTests
{
    [Theory]
    [InlineData("--help", true, false)]
    [InlineData("--verbose --headless", false, true)]
    [InlineData("--headless", false, false)]
    public void Help_and_verbose_are_options(string args, bool help, bool verbose)
    {
        var options = CommandLine.Parse(args.Split(' '), out var error);
        Assert.Null(error);
        Assert.Equal(help, options!.Help);
        Assert.Equal(verbose, options.Verbose);
    }

    [Fact]
    public void Help_lists_every_option_and_every_action_with_its_controls()
    {
        var text = HelpText.Build();

        foreach (var option in new[] { "--headless", "--scene", "--frames", "--screenshot", "--data-dir", "--seed", "--bench", "--verbose", "--help" })
            Assert.Contains(option, text);
        // These rows come from a fresh InputBindings, so a newly bound action is checked with no
        // edit here. The option names above are a hand-kept list and must be extended by hand.
        foreach (var row in new InputBindings().Rows)
            Assert.Contains($"{row!.Action}", text);
        Assert.Contains("Enter, Space, pad A", text);
        Assert.Contains("F11", text);
    }

    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void A_display_must_be_named(string? display, string? wayland, bool named)
    {
        // The lookup is passed in as a function, so the real environment plays no part. An empty
        // value counts as unnamed just like null, and one named variable is enough.
        var variables = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(named, Display.IsNamed(name => variables.GetValueOrDefault(name)));
    }

    [Fact]
    public void The_log_file_keeps_every_line_and_the_run_before()
    {
        using var folder = new TempFolder();
        var log = new Logger();
        using (LogFile.Open(log, folder.Path))
        {
            log.Info("first run");
        }
        // Opening again in the same folder moves the first run's lines to the previous file. The
        // logger is shared, so disposing the first LogFile must also detach it.
        using (LogFile.Open(log, folder.Path))
        {
            log.Info("second run");
            log.Warning("something odd");
        }

        // Info lines are written bare; a warning carries its level in brackets.
        Assert.Equal(new[] { "second run", "[Warning] something odd" }, File.ReadAllLines(folder.FileOf(LogFile.FileName)));
        Assert.Equal(new[] { "first run" }, File.ReadAllLines(folder.FileOf(LogFile.PreviousFileName)));
    }

    [Fact]
    public void The_console_shows_only_lines_at_its_level()
    {
        var log = new Logger { EchoToConsole = true, ConsoleLevel = LogLevel.Warning };
        var console = new StringWriter();
        var before = Console.Error;
        Console.SetError(console);
        try
        {
            log.Info("chatter");
            log.Warning("careful");
            log.Error("broken");
        }
        finally
        {
            // Restored even when a log call throws, or later tests would write their errors into
            // this StringWriter.
            Console.SetError(before);
        }
        var shown = console.ToString();
        Assert.Contains("[Warning] careful", shown);
        Assert.Contains("[Error] broken", shown);
        Assert.DoesNotContain("chatter", shown);
    }
}
