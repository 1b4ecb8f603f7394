using System.Text;

namespace Zell;

/// <summary>
/// Lines appended to a file; when a line would take the file past its limit, the file becomes the
/// previous file and a new one starts, so the two together never hold more than twice the limit.
/// A line longer than a quarter of the limit is dropped. It logs nothing itself, so it can write
/// from any thread.
/// </summary>
public sealed class RotatingLineFile
{
    public const int MinimumBytes = 256;

    private readonly string previousPath;

    public RotatingLineFile(string path, string previousPath, int maxFileBytes)
    {
        Path = path;
        this.previousPath = previousPath;
        MaxFileBytes = Math.Max(MinimumBytes, maxFileBytes);
    }

    public string Path { get; }

    public int MaxFileBytes { get; }

    public int MaxLineBytes => MaxFileBytes / 4;

    /// <summary>Appends the lines (each without its line break); the reason when the file could not be written, else null.</summary>
    public string? Append(IEnumerable<string> lines)
    {
        try
        {
            foreach (var line in lines)
            {
                var bytes = Encoding.UTF8.GetBytes(line + "\n");
                if (bytes.Length > MaxLineBytes) continue;
                var size = File.Exists(Path) ? new FileInfo(Path).Length : 0;
                if (size + bytes.Length > MaxFileBytes) File.Move(Path, previousPath, overwrite: true);
                using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
                stream.Write(bytes);
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
