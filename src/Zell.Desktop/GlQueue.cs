using System.Runtime.InteropServices;

namespace Zell.Desktop;

/// <summary>
/// The GL driver's command queue: <see cref="Flush"/> hands the commands issued so far to the
/// driver (a software driver starts drawing them on its worker threads while the game thread goes
/// on); <see cref="Finish"/> waits until they are drawn. Both do nothing where the system GL
/// library cannot be found.
/// </summary>
public static class GlQueue
{
    private delegate void GlFunction();

    private static readonly (GlFunction? Flush, GlFunction? Finish) Functions = Load();

    public static void Flush() => Functions.Flush?.Invoke();

    public static void Finish() => Functions.Finish?.Invoke();

    private static (GlFunction?, GlFunction?) Load()
    {
        foreach (var name in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
        {
            if (NativeLibrary.TryLoad(name, out var library)
                && NativeLibrary.TryGetExport(library, "glFlush", out var flush)
                && NativeLibrary.TryGetExport(library, "glFinish", out var finish))
                return (Marshal.GetDelegateForFunctionPointer<GlFunction>(flush), Marshal.GetDelegateForFunctionPointer<GlFunction>(finish));
        }
        return (null, null);
    }
}
