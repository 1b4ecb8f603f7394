/*
 * Checks that the event log stays bounded on disk, both over many events and for one huge event.
 * The tests append through a log with a 1024-byte limit, then read the files themselves. A line
 * holds the frame, event type and JSON text, separated by tabs.
 */
using System.Text;
using Zell.Engine.Core;
using Zell.Game.Tests.Core;

namespace Zell.Game.Tests.Services;

public class OrvanaEventLogTests
{
    [Fact]
    public void The_log_rotates_so_that_it_never_grows_past_twice_its_limit()
    {
        using var folder = new TempFolder();
        var log = new OrvanaEventLog(new DataFolder(folder.Path), new Logger(), maxFileBytes: 1024);

        // At over 40 bytes a line, 500 events come to about twenty times the limit, so the log
        // must rotate repeatedly and replace the previous file.
        for (var frame = 0; frame < 500; frame++) log.Append(frame, "inGame.Progress", "{\"progressionName\": \"" + frame + "\"}");

        var current = new FileInfo(folder.FileOf(OrvanaEventLog.FileName));
        var previous = new FileInfo(folder.FileOf(OrvanaEventLog.PreviousFileName));
        Assert.InRange(current.Length, 1, 1024);
        Assert.InRange(previous.Length, 1, 1024);
        Assert.StartsWith("499\t", File.ReadAllLines(current.FullName)[^1]);
        Assert.Equal(2, Directory.GetFiles(folder.Path).Length);
    }

    [Fact]
    public void An_oversized_event_is_cut_to_one_line_of_bounded_size()
    {
        using var folder = new TempFolder();
        var log = new OrvanaEventLog(new DataFolder(folder.Path), new Logger(), maxFileBytes: 1024);

        // "é" takes two bytes in UTF-8, so a cut made by byte count could split one, which would
        // decode as U+FFFD.
        log.Append(7, "big\nevent", "{\"text\": \"" + new string('é', 5000) + "\"}");

        var bytes = File.ReadAllBytes(folder.FileOf(OrvanaEventLog.FileName));
        Assert.InRange(bytes.Length, 1, log.MaxLineBytes);
        var text = Encoding.UTF8.GetString(bytes);
        Assert.StartsWith("7\tbig event\t{", text);
        Assert.Single(text.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.DoesNotContain('\uFFFD', text);
    }
}
