using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Zell.Desktop;

/// <summary>
/// Every press and release of the left mouse button as the window system reports it, so a click
/// shorter than a frame (which polling the button once per frame never sees) still reaches the
/// game. Listens to the window library's event stream; where that library cannot be reached it
/// stays empty and the once-per-frame state is all there is.
/// </summary>
public sealed class SdlMouseButtons : IDisposable
{
    private const int MouseButtonDown = 0x401;
    private const int MouseButtonUp = 0x402;
    private const byte LeftButton = 1;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(nint userData, nint sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchCall(EventFilter filter, nint userData);

    private readonly ConcurrentQueue<(bool Pressed, Vector2 WindowPosition)> events = new();
    private readonly EventFilter filter;
    private readonly WatchCall? removeWatch;

    private SdlMouseButtons()
    {
        filter = OnEvent;
        var add = SdlLibrary.Function<WatchCall>("SDL_AddEventWatch");
        removeWatch = SdlLibrary.Function<WatchCall>("SDL_DelEventWatch");
        if (add is null || removeWatch is null) return;
        add(filter, 0);
        Listening = true;
    }

    /// <summary>True when the events are heard; false means only the polled state is known.</summary>
    public bool Listening { get; }

    public static SdlMouseButtons Start() => new();

    /// <summary>Takes the next press (true) or release (false) in window pixels (y down), oldest first.</summary>
    public bool TryTake(out bool pressed, out Vector2 windowPosition)
    {
        var taken = events.TryDequeue(out var e);
        (pressed, windowPosition) = e;
        return taken;
    }

    private int OnEvent(nint userData, nint sdlEvent)
    {
        var type = Marshal.ReadInt32(sdlEvent);
        if (type is not (MouseButtonDown or MouseButtonUp)) return 1;
        // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state, clicks, padding, x, y.
        if (Marshal.ReadByte(sdlEvent, 16) != LeftButton) return 1;
        var position = new Vector2(Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24));
        events.Enqueue((type == MouseButtonDown, position));
        return 1;
    }

    public void Dispose()
    {
        if (Listening) removeWatch!(filter, 0);
    }
}
