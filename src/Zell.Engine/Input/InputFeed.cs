using System.Numerics;

namespace Zell.Engine.Input;

/// <summary>
/// Turns raw device state into one snapshot per frame. A backend or a test tells it where the
/// pointer is and whether it is pressed; a press and release within one frame still shows as a
/// down on that frame and an up on the next, and so does a game controller button. The pointer is
/// reported as finger 0.
/// </summary>
public sealed class InputFeed
{
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> pressedSinceLastFrame = new();
    private readonly HashSet<Key> releasedSinceLastFrame = new();
    private readonly System.Text.StringBuilder typed = new();
    private Vector2 position;
    private bool pointerPressed;
    private bool pendingDown;
    private bool pendingUp;
    private bool deferredUp;
    private Vector2 lastTouchPosition;
    private readonly ButtonEdges<GamepadButton> buttons = new();
    private bool gamepadConnected;
    private Vector2 leftStick;
    private Vector2 rightStick;
    private float leftTrigger;
    private float rightTrigger;

    public Vector2 PointerPosition => position;

    public bool PointerPressed => pointerPressed;

    public void MovePointer(Vector2 screenPosition) => position = screenPosition;

    public void PressPointer()
    {
        if (pointerPressed) return;
        pointerPressed = true;
        pendingDown = true;
    }

    public void ReleasePointer()
    {
        if (!pointerPressed) return;
        pointerPressed = false;
        if (pendingDown) deferredUp = true;
        else pendingUp = true;
    }

    public void PressKey(Key key)
    {
        if (held.Add(key)) pressedSinceLastFrame.Add(key);
    }

    public void ReleaseKey(Key key)
    {
        if (held.Remove(key)) releasedSinceLastFrame.Add(key);
    }

    public void TypeText(string text) => typed.Append(text);

    /// <summary>Plugs the game controller in or out; unplugging releases its buttons and centres its sticks.</summary>
    public void SetGamepadConnected(bool connected)
    {
        gamepadConnected = connected;
        if (connected) return;
        buttons.ReleaseAll();
        SetSticks(default, default);
        SetTriggers(0f, 0f);
    }

    public void PressButton(GamepadButton button)
    {
        gamepadConnected = true;
        buttons.Press(button);
    }

    public void ReleaseButton(GamepadButton button) => buttons.Release(button);

    /// <summary>Stick positions, each clamped to the unit circle; y is up.</summary>
    public void SetSticks(Vector2 left, Vector2 right)
    {
        leftStick = ClampStick(left);
        rightStick = ClampStick(right);
    }

    public void SetTriggers(float left, float right)
    {
        leftTrigger = float.IsFinite(left) ? Math.Clamp(left, 0f, 1f) : 0f;
        rightTrigger = float.IsFinite(right) ? Math.Clamp(right, 0f, 1f) : 0f;
    }

    /// <summary>Builds the snapshot of the frame about to run and resets the per-frame edges.</summary>
    public InputSnapshot NextFrame()
    {
        var down = pendingDown;
        var up = pendingUp;
        var heldNow = pointerPressed || down;
        var touches = new List<Touch>(1);
        if (down) touches.Add(new Touch(0, TouchPhase.Began, position));
        else if (up) touches.Add(new Touch(0, TouchPhase.Ended, position));
        else if (heldNow)
            touches.Add(new Touch(0, position == lastTouchPosition ? TouchPhase.Stationary : TouchPhase.Moved, position));
        lastTouchPosition = position;

        var snapshot = new InputSnapshot(
            new PointerState(down, heldNow && !up, up, position),
            touches,
            new HashSet<Key>(held),
            new HashSet<Key>(pressedSinceLastFrame),
            new HashSet<Key>(releasedSinceLastFrame),
            typed.ToString(),
            NextGamepad());

        pendingDown = false;
        pendingUp = deferredUp;
        deferredUp = false;
        pressedSinceLastFrame.Clear();
        releasedSinceLastFrame.Clear();
        typed.Clear();
        return snapshot;
    }

    private GamepadState NextGamepad()
    {
        var (held, down, up) = buttons.NextFrame();
        if (!gamepadConnected && up.Count == 0) return GamepadState.Disconnected;
        return new GamepadState(gamepadConnected, held, down, up, leftStick, rightStick, leftTrigger, rightTrigger);
    }

    private static Vector2 ClampStick(Vector2 v)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y)) return default;
        var length = v.Length();
        return length > 1f ? v / length : v;
    }
}
