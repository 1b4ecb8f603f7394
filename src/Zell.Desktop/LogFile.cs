using Zell.Engine.Core;

namespace Zell.Desktop;

/// <summary>
/// Keeps every log line of a run in "zell.log" in the data folder; the run before is kept as
/// "zell.previous.log". A folder that cannot be written leaves the console as the only log.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "zell.log";
    public const string PreviousFileName = "zell.previous.log";

    private readonly StreamWriter writer;
    private readonly Logger log;
    private readonly Lock gate = new();

    private LogFile(StreamWriter writer, Logger log)
    {
        this.writer = writer;
        this.log = log;
        log.LineWritten += Write;
    }

    public static LogFile? Open(Logger log, string dataDirectory)
    {
        try
        {
            Directory.CreateDirectory(dataDirectory);
            var path = Path.Combine(dataDirectory, FileName);
            if (File.Exists(path)) File.Move(path, Path.Combine(dataDirectory, PreviousFileName), overwrite: true);
            return new LogFile(new StreamWriter(path, append: false) { AutoFlush = true }, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The log cannot be written to {dataDirectory}: {e.Message}");
            return null;
        }
    }

    private void Write(LogLevel level, string line)
    {
        lock (gate)
        {
            try
            {
                writer.WriteLine(level == LogLevel.Info ? line : $"[{level}] {line}");
            }
            catch (IOException)
            {
                // A full disk loses log lines, never the game.
            }
        }
    }

    public void Dispose()
    {
        log.LineWritten -= Write;
        lock (gate)
        {
            try
            {
                writer.Dispose();
            }
            catch (IOException)
            {
                // The last buffered lines are lost on a full disk; the run still ends cleanly.
            }
        }
    }
}
