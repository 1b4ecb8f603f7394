using System.Numerics;

namespace Zell.Engine.Input;

/// <summary>
/// Which device the player used last: a key press, a controller button, a stick leaning past the
/// action threshold or a pulled trigger, a pointer press or a pointer that really moved. A resting
/// mouse and stick noise below the threshold change nothing.
/// </summary>
public sealed class LastDeviceTracker
{
    /// <summary>Screen pixels the mouse must travel in a frame to count as used.</summary>
    public const float PointerMoveThreshold = 2f;

    private Vector2? lastPointerPosition;

    public InputDevice Device { get; private set; } = InputDevice.Pointer;

    public void Note(InputSnapshot input)
    {
        var pointer = input.Pointer;
        var moved = lastPointerPosition is { } last && Vector2.Distance(last, pointer.Position) >= PointerMoveThreshold;
        lastPointerPosition = pointer.Position;
        if (pointer.Down || moved) Device = InputDevice.Pointer;
        if (input.KeysDown.Count > 0) Device = InputDevice.Keyboard;
        if (PadUsed(input.Gamepad)) Device = InputDevice.Pad;
    }

    private static bool PadUsed(GamepadState pad) =>
        pad.Connected && (pad.ButtonsDown.Count > 0
            || pad.LeftStick.Length() >= InputActions.StickThreshold
            || pad.RightStick.Length() >= InputActions.StickThreshold
            || MathF.Max(pad.LeftTrigger, pad.RightTrigger) >= InputActions.StickThreshold);
}
