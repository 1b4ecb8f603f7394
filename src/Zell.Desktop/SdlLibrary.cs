using System.Runtime.InteropServices;

namespace Zell.Desktop;

/// <summary>The window library the MonoGame backend runs on, reached for the few calls MonoGame does not offer.</summary>
internal static class SdlLibrary
{
    private static readonly Lazy<nint> Handle = new(Load);

    /// <summary>An exported function as a delegate, or null where the library or the function is missing.</summary>
    public static T? Function<T>(string name) where T : Delegate =>
        Handle.Value != 0 && NativeLibrary.TryGetExport(Handle.Value, name, out var address)
            ? Marshal.GetDelegateForFunctionPointer<T>(address)
            : null;

    private static nint Load()
    {
        var name = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        if (NativeLibrary.TryLoad(name, typeof(SdlLibrary).Assembly, null, out var library)) return library;
        return NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out library) ? library : 0;
    }
}
