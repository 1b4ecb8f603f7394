using System.Numerics;

namespace Zell.Engine.Input;

/// <summary>
/// A pointer the keys and the controller drive, for play made of clicks and drags. While it is
/// <see cref="Enabled"/> and the last device is not the pointer, it stands in for the device's
/// pointer before the UI routes it and the gestures read it, so every press, drag and button
/// works unchanged: the movement actions (arrows, WASD, d-pad, left stick) move it, gathering
/// speed while held, and Confirm or Interact press it, held or, in <see cref="Toggle"/> mode,
/// pressed once to grab and once more to let go. A moved or pressed mouse takes over again.
/// </summary>
public sealed class KeyPointer
{
    /// <summary>Below this lean the left stick leaves the pointer to the direction actions.</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>Speed at the start of a move, in screen heights per second.</summary>
    public float StartSpeed { get; set; } = 0.3f;

    /// <summary>Speed once the move has gathered pace, in screen heights per second.</summary>
    public float TopSpeed { get; set; } = 1f;

    /// <summary>Seconds of moving to go from <see cref="StartSpeed"/> to <see cref="TopSpeed"/>.</summary>
    public float AccelerationSeconds { get; set; } = 0.7f;

    /// <summary>Set by whoever wants click and drag play from keys and controller.</summary>
    public bool Enabled { get; set; }

    /// <summary>A press grabs until the next press instead of while held.</summary>
    public bool Toggle { get; set; }

    /// <summary>It drives the pointer this frame.</summary>
    public bool Active { get; private set; }

    /// <summary>Where it points, in screen pixels from the bottom-left; follows the device's pointer while not active.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>It is pressed down.</summary>
    public bool Held { get; private set; }

    private float movingSeconds;
    private bool latched;
    private bool pendingUp;

    /// <summary>The input the frame reads: the device's own, or with this pointer in place of the device's.</summary>
    internal InputSnapshot Drive(InputSnapshot input, InputActions actions, InputDevice lastDevice, float deltaSeconds, Vector2 screen)
    {
        var wasActive = Active;
        Active = Enabled && lastDevice != InputDevice.Pointer;
        // It starts from where the mouse was left.
        if (Active && !wasActive) Position = Clamp(input.Pointer.Position, screen);
        if (!Active)
        {
            Position = input.Pointer.Position;
            Held = latched = pendingUp = false;
            movingSeconds = 0f;
            return input;
        }
        Move(input.Gamepad, actions, deltaSeconds, screen);
        var wasHeld = Held;
        var pressed = actions.IsPressed(InputAction.Confirm) || actions.IsPressed(InputAction.Interact);
        if (Toggle)
        {
            if (pressed) latched = !latched;
            Held = latched;
        }
        else Held = actions.IsHeld(InputAction.Confirm) || actions.IsHeld(InputAction.Interact);
        // A press let go within one frame still goes down on this frame and up on the next.
        var down = !wasHeld && (Held || pressed);
        var up = pendingUp || (wasHeld && !Held);
        pendingUp = down && !Held;
        var state = new PointerState(down, Held || down, up && !down, Position);
        return Replace(input, state);
    }

    private void Move(GamepadState pad, InputActions actions, float deltaSeconds, Vector2 screen)
    {
        var lean = pad.LeftStick.Length() > StickDeadZone ? pad.LeftStick : new Vector2(
            actions.Axis(InputAction.Left, InputAction.Right), actions.Axis(InputAction.Down, InputAction.Up));
        if (lean == Vector2.Zero)
        {
            movingSeconds = 0f;
            return;
        }
        if (lean.Length() > 1f) lean = Vector2.Normalize(lean);
        movingSeconds += deltaSeconds;
        var pace = AccelerationSeconds > 0f ? Math.Clamp(movingSeconds / AccelerationSeconds, 0f, 1f) : 1f;
        var speed = (StartSpeed + (TopSpeed - StartSpeed) * pace * pace) * screen.Y;
        Position = Clamp(Position + lean * speed * deltaSeconds, screen);
    }

    private static Vector2 Clamp(Vector2 point, Vector2 screen) =>
        new(Math.Clamp(point.X, 0f, MathF.Max(0f, screen.X - 1f)), Math.Clamp(point.Y, 0f, MathF.Max(0f, screen.Y - 1f)));

    private static InputSnapshot Replace(InputSnapshot input, PointerState pointer)
    {
        var touches = new List<Touch>(input.Touches.Count + 1);
        if (pointer.Down) touches.Add(new Touch(0, TouchPhase.Began, pointer.Position));
        else if (pointer.Up) touches.Add(new Touch(0, TouchPhase.Ended, pointer.Position));
        else if (pointer.Held) touches.Add(new Touch(0, TouchPhase.Moved, pointer.Position));
        foreach (var touch in input.Touches)
            if (touch.FingerId != 0) touches.Add(touch);
        return new InputSnapshot(pointer, touches, input.KeysHeld, input.KeysDown, input.KeysUp, input.TypedText, input.Gamepad);
    }
}
