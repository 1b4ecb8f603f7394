using System.Runtime.InteropServices;

namespace Zell.Desktop;

/// <summary>Gives the window the game's own icon, drawn by the art code (MonoGame has no call for it).</summary>
public static class WindowIcon
{
    public const int Size = 64;

    // SDL_PIXELFORMAT_ABGR8888: bytes R, G, B, A in memory on little-endian machines.
    private const uint RgbaBytes = 0x16762004;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint CreateSurfaceCall(nint pixels, int width, int height, int depth, int pitch, uint format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetIconCall(nint window, nint surface);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeSurfaceCall(nint surface);

    /// <summary>Sets the icon of the window behind <paramref name="windowHandle"/>; false where the window library cannot.</summary>
    public static bool Apply(nint windowHandle)
    {
        var create = SdlLibrary.Function<CreateSurfaceCall>("SDL_CreateRGBSurfaceWithFormatFrom");
        var set = SdlLibrary.Function<SetIconCall>("SDL_SetWindowIcon");
        var free = SdlLibrary.Function<FreeSurfaceCall>("SDL_FreeSurface");
        if (create is null || set is null || free is null || windowHandle == 0) return false;
        var pixels = GameIconArt.RenderRgba(Size);
        var pinned = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var surface = create(pinned.AddrOfPinnedObject(), Size, Size, 32, Size * 4, RgbaBytes);
            if (surface == 0) return false;
            set(windowHandle, surface);
            free(surface);
            return true;
        }
        finally
        {
            pinned.Free();
        }
    }
}
