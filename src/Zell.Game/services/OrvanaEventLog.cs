using System.Globalization;
using System.Text;
using Zell.Engine.Core;

namespace Zell;

/// <summary>
/// The events the game sends to the desktop service, one line each (frame, type, JSON text),
/// appended to a file of the data folder. When the file would pass its size limit it becomes the
/// previous file and a new one starts, so the two together never hold more than twice the limit.
/// </summary>
public sealed class OrvanaEventLog
{
    public const string FileName = "orvana-events.log";
    public const string PreviousFileName = "orvana-events.1.log";
    public const int DefaultMaxFileBytes = 128 * 1024;

    private readonly string path;
    private readonly string previousPath;
    private readonly int maxFileBytes;
    private readonly Logger log;

    public OrvanaEventLog(DataFolder folder, Logger log, int maxFileBytes = DefaultMaxFileBytes)
    {
        path = folder.FileOf(FileName);
        previousPath = folder.FileOf(PreviousFileName);
        this.maxFileBytes = Math.Max(256, maxFileBytes);
        this.log = log;
    }

    /// <summary>Longest line kept; longer events are cut.</summary>
    public int MaxLineBytes => maxFileBytes / 4;

    public void Append(long frame, string eventType, string json)
    {
        var bytes = Encoding.UTF8.GetBytes(Line(frame, eventType, json));
        try
        {
            var size = File.Exists(path) ? new FileInfo(path).Length : 0;
            if (size + bytes.Length > maxFileBytes) File.Move(path, previousPath, overwrite: true);
            using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            stream.Write(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Once("OrvanaEventLog.WriteFailed", $"Platform events: writing {FileName} failed: {e.Message}", LogLevel.Warning);
        }
    }

    private string Line(long frame, string eventType, string json)
    {
        var line = new StringBuilder();
        line.Append(frame.ToString(CultureInfo.InvariantCulture)).Append('\t');
        AppendFlat(line, eventType);
        line.Append('\t');
        AppendFlat(line, json);
        return CutToBytes(line.ToString(), MaxLineBytes - 1) + "\n";
    }

    private static string CutToBytes(string text, int maxBytes)
    {
        var bytes = 0;
        var i = 0;
        while (i < text.Length)
        {
            var length = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? 2 : 1;
            var size = Encoding.UTF8.GetByteCount(text.AsSpan(i, length));
            if (bytes + size > maxBytes) break;
            bytes += size;
            i += length;
        }
        return text[..i];
    }

    /// <summary>Keeps the text on one line: control characters (line breaks included) become spaces.</summary>
    private static void AppendFlat(StringBuilder line, string text)
    {
        foreach (var c in text) line.Append(char.IsControl(c) ? ' ' : c);
    }
}
