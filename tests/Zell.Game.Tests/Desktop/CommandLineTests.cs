/*
 * Tests the argument parser and the program's exit codes. Parser tests split a line into arguments
 * and look at either the options or the error, since a failed parse returns null and a message.
 * The last test calls the program's entry point in process and captures its error stream, which is
 * why the class belongs to the console collection.
 */
using Zell.Desktop;

namespace Zell.Game.Tests.Desktop;

[Collection(ConsoleCollection.Name)]
public class CommandLineTests
{
    [Theory]
    [InlineData("--headless --frames 120", true, 120, null, null)]
    [InlineData("--scene MainMenu --seed 7", false, null, "MainMenu", 7UL)]
    [InlineData("", false, null, null, null)]
    public void Valid_arguments(string args, bool headless, int? frames, string? scene, ulong? seed)
    {
        var options = CommandLine.Parse(Split(args), out var error);
        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal(headless, options.Headless);
        Assert.Equal(frames, options.Frames);
        Assert.Equal(scene, options.Scene);
        // A null seed in a row means that none was given, and the parser then reports 0.
        Assert.Equal(seed ?? 0, options.Seed);
    }

    [Fact]
    public void An_analytics_collector_is_taken_only_as_a_safe_address()
    {
        // The https form is accepted here, while the plain http form of the same address is among
        // the bad arguments below. Without the option the collector stays null.
        var options = CommandLine.Parse(Split("--analytics-collector https://collector.example/in"), out var error);
        Assert.Null(error);
        Assert.Equal("https://collector.example/in", options!.AnalyticsCollector);
        Assert.Null(CommandLine.Parse(Split(""), out _)!.AnalyticsCollector);
    }

    /// <summary>
    /// Each message is only a fragment that the error must contain. Rows cover missing values, an
    /// option standing where a value belongs, numbers out of range and options that need or exclude
    /// one another. Frames start at 1 and must fit a signed 32-bit integer, while a seed may be 0
    /// and use the full unsigned 64-bit range.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option")]
    [InlineData("--frames", "--frames")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--frames -3", "--frames")]
    [InlineData("--frames ten", "--frames")]
    [InlineData("--seed -1", "--seed")]
    [InlineData("--scene", "--scene")]
    [InlineData("--scene --headless", "--scene")]
    [InlineData("--screenshot a.png", "--screenshot needs --frames")]
    [InlineData("--headless --frames 3 --screenshot a.png", "needs a window")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--analytics-collector", "--analytics-collector")]
    [InlineData("--analytics-collector http://collector.example/in", "--analytics-collector")]
    [InlineData("--seed -5", "--seed needs a whole number from 0 to 18446744073709551615")]
    [InlineData("--frames 99999999999", "--frames needs a whole number from 1 to 2147483647")]
    [InlineData("--frames 3 --screenshot /nonexistent-zell-folder/shot.png", "--screenshot: the folder '/nonexistent-zell-folder' does not exist")]
    public void Bad_arguments_say_what_is_wrong(string args, string message)
    {
        Assert.Null(CommandLine.Parse(Split(args), out var error));
        Assert.Contains(message, error);
    }

    [Fact]
    public void The_executable_exits_2_with_usage_on_a_bad_option_and_0_after_headless_frames()
    {
        var dir = Path.Combine(Path.GetTempPath(), "zell-cli-" + Path.GetRandomFileName());
        try
        {
            var stderr = Console.Error;
            using var captured = new StringWriter();
            // The error stream belongs to the whole process, so the inner finally puts it back
            // even when an exit code is wrong.
            Console.SetError(captured);
            try
            {
                Assert.Equal(2, Program.Main(new[] { "--nope" }));
                Assert.Equal(0, Program.Main(new[] { "--headless", "--frames", "30", "--data-dir", dir }));
                // The arguments parse here, but the scene does not exist, and that also exits with
                // 2.
                Assert.Equal(2, Program.Main(new[] { "--headless", "--frames", "3", "--scene", "Nowhere", "--data-dir", dir }));
            }
            finally
            {
                Console.SetError(stderr);
            }
            Assert.Contains(CommandLine.Usage, captured.ToString());
        }
        finally
        {
            // The folder exists only if a run got far enough to create it, and deleting a missing
            // one would throw.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Dropping empty entries turns an empty line into no arguments, rather than one empty
    /// argument.
    /// </summary>
    private static string[] Split(string args) => args.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
