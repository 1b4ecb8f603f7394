using Zell.Engine.Input;

namespace Zell;

/// <summary>
/// Turns this frame's actions of the one bindings table into menu commands (arrows, d-pad or
/// stick move; Tab and Shift+Tab step; Enter, Space or A choose; Esc or B go back; Esc or Start
/// pause).
/// </summary>
public static class MenuInput
{
    private static readonly (InputAction Action, MenuCommand Command)[] Commands =
    {
        (InputAction.Up, MenuCommand.Up), (InputAction.Down, MenuCommand.Down),
        (InputAction.Left, MenuCommand.Left), (InputAction.Right, MenuCommand.Right),
        (InputAction.Confirm, MenuCommand.Submit), (InputAction.Cancel, MenuCommand.Cancel), (InputAction.Pause, MenuCommand.Pause),
    };

    /// <summary>The commands of this frame's presses.</summary>
    public static MenuCommand Read(InputActions actions)
    {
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
