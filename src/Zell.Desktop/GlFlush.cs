using System.Runtime.InteropServices;

namespace Zell.Desktop;

/// <summary>
/// Hands the GL commands issued so far to the driver (glFlush), so a software driver starts
/// drawing them on its worker threads while the game thread goes on. Does nothing where the
/// system GL library cannot be found.
/// </summary>
public static class GlFlush
{
    private delegate void FlushFunction();

    private static readonly FlushFunction? Function = Load();

    public static void Run() => Function?.Invoke();

    private static FlushFunction? Load()
    {
        foreach (var name in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var address))
                return Marshal.GetDelegateForFunctionPointer<FlushFunction>(address);
        }
        return null;
    }
}
