using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Objects;
using Dir8 = Kestrelfen.Loomcraft.Pim.Dir8;

namespace Zell;

/// <summary>
/// Turns presses and releases of the pointer into this frame's swipe direction and double press.
/// Times are unscaled seconds of the game clock; positions are screen pixels.
/// </summary>
public sealed class SwipeManager : Component
{
    public const float swipeThreshold = 125f;

    public float swipeTimeThreshold = 0.6f;
    public float doubleClickRadius = 64f;
    public float doubleClickTime = 0.5f;
    public Vector2 fingerDownXY;
    public double fingerDownTime = double.NegativeInfinity;
    public Vector2 fingerUpXY;
    public double fingerUpTime = double.NegativeInfinity;
    public Dir8 swipeDir = Dir8.ORIGIN;
    public Vector2 lastFingerDownXY;
    public double lastFingerDownTime = double.NegativeInfinity;
    public bool justDoubleClicked;

    protected override void Update()
    {
        justDoubleClicked = false;
        swipeDir = Dir8.ORIGIN;
        var gestures = Runtime.Gestures;
        var now = Time.UnscaledTime;
        if (Globals.GetPointerJustDown()) FingerDown(Flat(Globals.GetPointerPosition()), now);
        if (gestures.Released) FingerUp(gestures.Position, now);
    }

    /// <summary>A press at <paramref name="screenXY"/>: remembers it and notes a double press.</summary>
    public void FingerDown(Vector2 screenXY, double now)
    {
        lastFingerDownXY = fingerDownXY;
        lastFingerDownTime = fingerDownTime;
        fingerDownXY = fingerUpXY = screenXY;
        fingerDownTime = now;
        justDoubleClicked = Vector2.Distance(screenXY, lastFingerDownXY) <= doubleClickRadius && now - lastFingerDownTime <= doubleClickTime;
    }

    /// <summary>The release of the press: a quick, long enough move is a swipe for this frame.</summary>
    public void FingerUp(Vector2 screenXY, double now)
    {
        var pressXY = fingerUpXY;
        fingerDownXY = screenXY;
        fingerUpTime = now;
        swipeDir = SwipeOf(screenXY - pressXY, (float)(now - fingerDownTime), swipeTimeThreshold);
        fingerUpXY = screenXY;
    }

    /// <summary>The direction of a release <paramref name="delta"/> pixels from its press after <paramref name="seconds"/>.</summary>
    public static Dir8 SwipeOf(Vector2 delta, float seconds, float timeThreshold)
    {
        if (seconds > timeThreshold) return Dir8.ORIGIN;
        var h = delta.X > swipeThreshold ? 1 : delta.X < -swipeThreshold ? -1 : 0;
        var v = delta.Y > swipeThreshold ? 1 : delta.Y < -swipeThreshold ? -1 : 0;
        return (h, v) switch
        {
            (1, 1) => Dir8.NORTH_EAST,
            (-1, 1) => Dir8.NORTH_WEST,
            (_, 1) => Dir8.NORTH,
            (1, -1) => Dir8.SOUTH_EAST,
            (-1, -1) => Dir8.SOUTH_WEST,
            (_, -1) => Dir8.SOUTH,
            (1, _) => Dir8.EAST,
            (-1, _) => Dir8.WEST,
            _ => Dir8.ORIGIN,
        };
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
