/*
 * Tests what happens when the data folder can or cannot be created. The failing cases put an
 * ordinary file in the way, then ask the check directly and run the whole program, expecting the
 * same message from both. The error stream is swapped during the run, so the class joins the
 * console collection.
 */
using Zell.Desktop;

namespace Zell.Game.Tests.Desktop;

[Collection(ConsoleCollection.Name)]
public class DataDirectoryTests
{
    [Theory]
    [InlineData("", "is a file")]
    [InlineData("below", "cannot create the data folder")]
    public void A_data_folder_that_cannot_be_made_is_a_one_line_message_and_exit_2(string below, string message)
    {
        var file = Path.Combine(Path.GetTempPath(), "zell-datadir-" + Path.GetRandomFileName());
        File.WriteAllText(file, "a file, not a folder");
        var stderr = Console.Error;
        using var captured = new StringWriter();
        try
        {
            // An empty value uses the file itself as the folder; otherwise the folder lies beneath
            // the file, where no directory can be made.
            var folder = below.Length == 0 ? file : Path.Combine(file, below);
            Assert.Contains(message, DataDirectoryCheck.Problem(folder));
            Console.SetError(captured);
            Assert.Equal(2, Program.Main(new[] { "--headless", "--frames", "2", "--data-dir", folder }));
        }
        finally
        {
            Console.SetError(stderr);
            File.Delete(file);
        }
        var lines = captured.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // A single line means that neither a stack trace nor the usage text followed the message.
        Assert.Single(lines);
        Assert.StartsWith("Zell: ", lines[0]);
        Assert.Contains(message, lines[0]);
    }

    [Fact]
    public void A_missing_data_folder_is_made()
    {
        var folder = Path.Combine(Path.GetTempPath(), "zell-datadir-" + Path.GetRandomFileName(), "inner");
        try
        {
            Assert.Null(DataDirectoryCheck.Problem(folder));
            Assert.True(Directory.Exists(folder));
        }
        finally
        {
            // Deletes the random parent, which the check had to create along with the inner
            // folder.
            Directory.Delete(Path.GetDirectoryName(folder)!, true);
        }
    }
}
