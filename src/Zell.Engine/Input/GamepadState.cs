/*
 * Carries one frame's controller values, which the constructor stores and nothing here changes
 * later. InputFeed builds one per frame, and InputActions and KeyPointer read it through the
 * snapshot.
 */
using System.Numerics;

namespace Zell.Engine.Input;

/// <summary>
/// The first game controller this frame: buttons held, pressed and released, both sticks
/// (-1..1, y up) and both triggers (0..1).
/// </summary>
public sealed class GamepadState
{
    /// <summary>
    /// Must stay above Disconnected: static initializers run in textual order, so below it the sets
    /// there would be null.
    /// </summary>
    private static readonly IReadOnlySet<GamepadButton> NoButtons = new HashSet<GamepadButton>();

    public static readonly GamepadState Disconnected = new(false, NoButtons, NoButtons, NoButtons, default, default, 0f, 0f);

    /// <summary>
    /// Keeps the given sets without copying and checks no ranges; InputFeed clamps sticks and
    /// triggers beforehand.
    /// </summary>
    public GamepadState(bool connected, IReadOnlySet<GamepadButton> held, IReadOnlySet<GamepadButton> down,
        IReadOnlySet<GamepadButton> up, Vector2 leftStick, Vector2 rightStick, float leftTrigger, float rightTrigger)
    {
        Connected = connected;
        ButtonsHeld = held;
        ButtonsDown = down;
        ButtonsUp = up;
        LeftStick = leftStick;
        RightStick = rightStick;
        LeftTrigger = leftTrigger;
        RightTrigger = rightTrigger;
    }

    /// <summary>
    /// Can be false while ButtonsUp is not empty, as InputFeed still reports releases after an
    /// unplug.
    /// </summary>
    public bool Connected { get; }

    public IReadOnlySet<GamepadButton> ButtonsHeld { get; }

    public IReadOnlySet<GamepadButton> ButtonsDown { get; }

    public IReadOnlySet<GamepadButton> ButtonsUp { get; }

    public Vector2 LeftStick { get; }

    public Vector2 RightStick { get; }

    public float LeftTrigger { get; }

    public float RightTrigger { get; }

    public bool IsHeld(GamepadButton button) => ButtonsHeld.Contains(button);

    public bool IsDown(GamepadButton button) => ButtonsDown.Contains(button);

    public bool IsUp(GamepadButton button) => ButtonsUp.Contains(button);
}
