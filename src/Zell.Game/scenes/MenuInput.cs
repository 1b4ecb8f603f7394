using Zell.Engine.Input;

namespace Zell;

/// <summary>
/// Turns this frame's actions of the one bindings table into menu commands (arrows, d-pad or
/// stick move; Tab and Shift+Tab step; Enter, Space or A choose; Esc or B go back; Esc or Start
/// pause) and remembers which device the player used last, for showing the matching controls.
/// </summary>
public sealed class MenuInput
{
    private static readonly (InputAction Action, MenuCommand Command)[] Commands =
    {
        (InputAction.Up, MenuCommand.Up), (InputAction.Down, MenuCommand.Down),
        (InputAction.Left, MenuCommand.Left), (InputAction.Right, MenuCommand.Right),
        (InputAction.Confirm, MenuCommand.Submit), (InputAction.Cancel, MenuCommand.Cancel), (InputAction.Pause, MenuCommand.Pause),
    };

    /// <summary>The device of the last press or move, for showing the matching controls.</summary>
    public MenuDevice LastDevice { get; private set; } = MenuDevice.Pointer;

    /// <summary>The commands of this frame's presses.</summary>
    public MenuCommand Read(InputActions actions, InputSnapshot input)
    {
        if (input.Pointer.Down) LastDevice = MenuDevice.Pointer;
        if (input.KeysDown.Count > 0) LastDevice = MenuDevice.Keyboard;
        if (input.Gamepad.Connected && (input.Gamepad.ButtonsDown.Count > 0 || input.Gamepad.LeftStick.Length() >= InputActions.StickThreshold))
            LastDevice = MenuDevice.Pad;
        var commands = MenuCommand.None;
        foreach (var (action, command) in Commands)
            if (actions.IsPressed(action)) commands |= command;
        // Shift+Tab also holds Tab's own row, so stepping back wins.
        if (actions.IsPressed(InputAction.Previous)) commands |= MenuCommand.Previous;
        else if (actions.IsPressed(InputAction.Next)) commands |= MenuCommand.Next;
        return commands;
    }

    /// <summary>A press that confirms or skips: confirm, back or pause.</summary>
    public static bool AnyConfirm(InputActions actions) =>
        actions.IsPressed(InputAction.Confirm) || actions.IsPressed(InputAction.Cancel) || actions.IsPressed(InputAction.Pause);
}
