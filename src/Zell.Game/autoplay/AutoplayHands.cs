using System.Numerics;
using Zell.Engine.Input;

namespace Zell;

/// <summary>
/// The built-in player's hands: a pointer and keys fed into an input feed of their own, one
/// frame at a time. A gesture (tap, drag, swipe, key tap) takes several frames; while one runs
/// the hands are busy and new gestures wait their turn. Positions are screen pixels, origin at
/// the bottom-left, as the device reports them.
/// </summary>
public sealed class AutoplayHands
{
    /// <summary>Frames a swipe takes from press to release: a quick flick.</summary>
    public const int SWIPE_FRAMES = 6;

    private readonly InputFeed feed = new();
    private readonly Queue<Action<InputFeed>> steps = new();

    /// <summary>The feed the hands write into, for a scripted player that moves it itself.</summary>
    internal InputFeed Feed => feed;

    /// <summary>A gesture is still being played out.</summary>
    public bool Busy => steps.Count > 0;

    public bool PointerHeld => feed.PointerPressed;

    public Vector2 PointerPosition => feed.PointerPosition;

    /// <summary>Press and release on the next frame.</summary>
    public void Tap(Vector2 screen)
    {
        steps.Enqueue(f => { f.MovePointer(screen); f.PressPointer(); });
        steps.Enqueue(f => f.ReleasePointer());
    }

    /// <summary>Press, move evenly to the end point over the frames, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        frames = Math.Max(1, frames);
        steps.Enqueue(f => { f.MovePointer(from); f.PressPointer(); });
        for (var i = 1; i <= frames; i++)
        {
            var at = Vector2.Lerp(from, to, i / (float)frames);
            steps.Enqueue(f => f.MovePointer(at));
        }
        steps.Enqueue(f => f.ReleasePointer());
    }

    public void Swipe(Vector2 from, Vector2 to) => Drag(from, to, SWIPE_FRAMES);

    /// <summary>Keeps the pointer pressed at a point (pressing it when it is up); it stays down until <see cref="Release"/>.</summary>
    public void HoldAt(Vector2 screen) => steps.Enqueue(f => { f.MovePointer(screen); f.PressPointer(); });

    public void Release() => steps.Enqueue(f => f.ReleasePointer());

    /// <summary>Presses a key and lets it go on the next frame.</summary>
    public void TapKey(Key key)
    {
        steps.Enqueue(f => f.PressKey(key));
        steps.Enqueue(f => f.ReleaseKey(key));
    }

    /// <summary>Keeps a key down for the given frames.</summary>
    public void HoldKey(Key key, int frames)
    {
        steps.Enqueue(f => f.PressKey(key));
        for (var i = 1; i < frames; i++) steps.Enqueue(_ => { });
        steps.Enqueue(f => f.ReleaseKey(key));
    }

    /// <summary>Does nothing for the given frames, keeping what is held held.</summary>
    public void Wait(int frames)
    {
        for (var i = 0; i < frames; i++) steps.Enqueue(_ => { });
    }

    /// <summary>Drops the gestures not yet played and lets go of the pointer.</summary>
    public void LetGo()
    {
        steps.Clear();
        feed.ReleasePointer();
        foreach (var key in Enum.GetValues<Key>()) feed.ReleaseKey(key);
    }

    /// <summary>Plays the next step of the gesture under way and gives this frame's input.</summary>
    public InputSnapshot NextFrame()
    {
        if (steps.TryDequeue(out var step)) step(feed);
        return feed.NextFrame();
    }
}
