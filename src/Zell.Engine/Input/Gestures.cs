using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Drawing;

namespace Zell.Engine.Input;

/// <summary>
/// The gestures of one frame, worked out once from the input snapshot right after the clock and
/// the UI's pointer routing. Everything that reacts to the player reads this one layer: the area
/// controller and the girl (taps, holds, swipes, drags at world points, walking actions), the HUD
/// and the menus (<see cref="Actions"/> for keyboard and controller focus), microgames, tutorials
/// and the built-in player. Positions are screen pixels with the origin at the bottom-left;
/// <c>World…</c> members give the same points through the main camera. Durations are unscaled
/// seconds, so gestures work while the game is frozen.
/// </summary>
/// <remarks>
/// A press and release inside one frame still makes a press on one frame and a tap on the next.
/// World input should ignore presses the UI took: check <see cref="PressTakenByUI"/>, or read
/// <see cref="WorldPressed"/> and <see cref="WorldTapped"/>, which already do.
/// </remarks>
public sealed class Gestures
{
    /// <summary>Screen pixels a release must move on an axis from its press to make a swipe that way.</summary>
    public float SwipeThreshold { get; set; } = 125f;

    /// <summary>Longest press, in seconds, that can still end in a swipe.</summary>
    public float SwipeMaxSeconds { get; set; } = 0.6f;

    /// <summary>Two presses at most this many pixels apart ...</summary>
    public float DoublePressRadius { get; set; } = 64f;

    /// <summary>... and at most this many seconds apart make a double press.</summary>
    public float DoublePressSeconds { get; set; } = 0.5f;

    /// <summary>Longest press, in seconds, that ends in a tap.</summary>
    public float TapMaxSeconds { get; set; } = 0.5f;

    /// <summary>Pixels a press may wander before it becomes a drag (and can no longer be a tap).</summary>
    public float DragThreshold { get; set; } = 24f;

    /// <summary>Seconds a press must stay (without dragging) to count as a hold.</summary>
    public float HoldSeconds { get; set; } = 0.4f;

    private double pressTime = double.NegativeInfinity;
    private double previousPressTime = double.NegativeInfinity;
    private Vector2 previousPressPosition;
    private Vector2 lastPosition;
    private Camera? camera;

    private readonly LastDeviceTracker devices = new();

    /// <summary>Logical actions (menu directions, confirm, pause, walk, jump ...) from keys and controller buttons.</summary>
    public InputActions Actions { get; } = new();

    /// <summary>The device the player pressed or moved last; every on-screen prompt shows its controls.</summary>
    public InputDevice LastDevice => devices.Device;

    /// <summary>The pointer the keys and the controller drive while it is enabled and they are in use.</summary>
    public KeyPointer KeyPointer { get; } = new();

    /// <summary>
    /// The input the frame runs with: reads the actions and the device in use from the device's
    /// input, then lets the key pointer stand in for the device's pointer. The runtime calls it
    /// after the clock, before the UI's pointer routing.
    /// </summary>
    internal InputSnapshot PrepareInput(Runtime runtime, InputSnapshot input)
    {
        Actions.Update(input);
        devices.Note(input);
        var screen = new Vector2(runtime.Screen.Width, runtime.Screen.Height);
        return KeyPointer.Drive(input, Actions, LastDevice, runtime.Time.UnscaledDeltaTime, screen);
    }

    // ---- the pointer this frame ----

    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>The pointer's world point through the main camera (the screen point when there is no camera).</summary>
    public Vector2 WorldPosition => ToWorld(Position);

    /// <summary>A press began this frame.</summary>
    public bool Pressed { get; private set; }

    /// <summary>The pointer is down (including the frame of its press).</summary>
    public bool Held { get; private set; }

    /// <summary>The press ended this frame.</summary>
    public bool Released { get; private set; }

    /// <summary>The UI took the current press (or the one that ended this frame); world input leaves it alone.</summary>
    public bool PressTakenByUI { get; private set; }

    /// <summary>The pointer is over a UI element that catches it.</summary>
    public bool PointerOverUI { get; private set; }

    /// <summary>A press began this frame that the UI did not take.</summary>
    public bool WorldPressed => Pressed && !PressTakenByUI;

    // ---- the press in progress ----

    /// <summary>Where the current (or just ended) press began.</summary>
    public Vector2 PressPosition { get; private set; }

    public Vector2 PressWorldPosition => ToWorld(PressPosition);

    /// <summary>Seconds the current press has lasted; for a press that ended this frame, its whole length; else 0.</summary>
    public float HoldDuration { get; private set; }

    /// <summary>The press has stayed put for <see cref="HoldSeconds"/> or longer.</summary>
    public bool Holding { get; private set; }

    /// <summary>The press became a hold this frame.</summary>
    public bool HoldStarted { get; private set; }

    // ---- what the frame made of it ----

    /// <summary>This frame's press came within <see cref="DoublePressRadius"/> and <see cref="DoublePressSeconds"/> of the one before.</summary>
    public bool DoublePressed { get; private set; }

    /// <summary>A short press that did not wander ended this frame (also when press and release fell in one frame).</summary>
    public bool Tapped { get; private set; }

    /// <summary>A tap the UI did not take.</summary>
    public bool WorldTapped => Tapped && !PressTakenByUI;

    /// <summary>The swipe that ended this frame, or <see cref="Swipe.None"/>.</summary>
    public Swipe Swipe { get; private set; } = Swipe.None;

    /// <summary>The press has wandered past <see cref="DragThreshold"/>: it is a drag until released.</summary>
    public bool Dragging { get; private set; }

    /// <summary>The press became a drag this frame.</summary>
    public bool DragStarted { get; private set; }

    /// <summary>How far the pointer moved since the last frame while dragging, in screen pixels.</summary>
    public Vector2 DragDelta { get; private set; }

    /// <summary>Works out this frame's gestures; the runtime calls it after <see cref="PrepareInput"/> and the UI's pointer routing.</summary>
    internal void Update(Runtime runtime)
    {
        var input = runtime.Input;
        var now = runtime.Time.UnscaledTime;
        camera = runtime.Drawing.MainCamera;

        var pointer = input.Pointer;
        var wasHeld = Held;
        Position = pointer.Position;
        Pressed = pointer.Down;
        Held = pointer.Down || pointer.Held;
        Released = pointer.Up || (wasHeld && !Held && !Pressed);
        PointerOverUI = runtime.UI.IsPointerOverUI;
        DoublePressed = Tapped = HoldStarted = DragStarted = false;
        Swipe = Swipe.None;
        DragDelta = Vector2.Zero;

        if (Pressed) BeginPress(now, runtime.UI.PressTakenByUI);
        else if (Held) TrackPress(now);
        if (Released) EndPress(now);
        if (!Held && !Released)
        {
            HoldDuration = 0f;
            PressTakenByUI = false;
        }
        lastPosition = Position;
    }

    private Vector2 ToWorld(Vector2 screen) => camera is { IsDestroyed: false } c ? c.ScreenToWorld(screen) : screen;

    private void BeginPress(double now, bool takenByUI)
    {
        DoublePressed = now - previousPressTime <= DoublePressSeconds
            && Vector2.Distance(Position, previousPressPosition) <= DoublePressRadius;
        previousPressTime = now;
        previousPressPosition = Position;
        pressTime = now;
        PressPosition = Position;
        PressTakenByUI = takenByUI;
        Dragging = Holding = false;
        HoldDuration = 0f;
    }

    private void TrackPress(double now)
    {
        HoldDuration = (float)(now - pressTime);
        if (!Dragging && Vector2.Distance(Position, PressPosition) > DragThreshold)
        {
            Dragging = DragStarted = true;
            Holding = false;
        }
        if (Dragging) DragDelta = Position - lastPosition;
        else if (!Holding && HoldDuration >= HoldSeconds) Holding = HoldStarted = true;
    }

    private void EndPress(double now)
    {
        HoldDuration = (float)(now - pressTime);
        var delta = Position - PressPosition;
        if (HoldDuration <= SwipeMaxSeconds)
        {
            var direction = Swipe.DirectionOf(delta, SwipeThreshold);
            if (direction != SwipeDirection.None) Swipe = new Swipe(direction, delta, HoldDuration);
        }
        Tapped = !Swipe.IsSwipe && !Dragging && delta.Length() <= DragThreshold && HoldDuration <= TapMaxSeconds;
        Dragging = Holding = false;
    }
}
