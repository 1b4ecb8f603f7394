using System.Runtime.InteropServices;

namespace Kestrelfen.Loomcraft;

/// <summary>
/// Flushes a folder's entries to disk, so a rename inside it survives a power cut. Done where the
/// platform lets a folder be opened and synced (Linux, macOS); elsewhere the rename is left to the
/// file system.
/// </summary>
internal static class FolderFlush
{
    private const int ReadOnly = 0;

    internal static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        var descriptor = Open(folder, ReadOnly);
        if (descriptor < 0) return;
        Sync(descriptor);
        Close(descriptor);
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int Sync(int descriptor);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int descriptor);
}
