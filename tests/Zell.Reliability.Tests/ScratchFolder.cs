/*
 * Gives each instance its own randomly named directory, created in the constructor so that tests
 * do not share files, and deletes it with everything inside when the instance is disposed.
 */
namespace Zell.Reliability.Tests;

/// <summary>A fresh folder under the system's temporary folder, removed when disposed.</summary>
internal sealed class ScratchFolder : IDisposable
{
    public ScratchFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zell-reliability-tests", System.IO.Path.GetRandomFileName());
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string FileOf(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
