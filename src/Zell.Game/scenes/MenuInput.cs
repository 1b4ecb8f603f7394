using System.Numerics;
using Zell.Engine.Input;

namespace Zell;

/// <summary>
/// The one place that maps keys and pad buttons to menu commands: arrows and the d-pad or left
/// stick move, Tab and Shift+Tab step, Enter, Space and A choose, Esc and B go back, Esc and
/// Start pause. The stick counts once each time it is pushed past half way.
/// </summary>
public sealed class MenuInput
{
    public const float StickThreshold = 0.5f;

    private static readonly (Key Key, MenuCommand Command)[] Keys =
    {
        (Key.Up, MenuCommand.Up), (Key.Down, MenuCommand.Down), (Key.Left, MenuCommand.Left), (Key.Right, MenuCommand.Right),
        (Key.Enter, MenuCommand.Submit), (Key.Space, MenuCommand.Submit), (Key.Escape, MenuCommand.Cancel | MenuCommand.Pause),
    };

    private static readonly (GamepadButton Button, MenuCommand Command)[] Buttons =
    {
        (GamepadButton.DPadUp, MenuCommand.Up), (GamepadButton.DPadDown, MenuCommand.Down),
        (GamepadButton.DPadLeft, MenuCommand.Left), (GamepadButton.DPadRight, MenuCommand.Right),
        (GamepadButton.A, MenuCommand.Submit), (GamepadButton.B, MenuCommand.Cancel), (GamepadButton.Start, MenuCommand.Pause),
    };

    private MenuCommand stickHeld;

    /// <summary>The device of the last press or move, for showing the matching controls.</summary>
    public MenuDevice LastDevice { get; private set; } = MenuDevice.Pointer;

    /// <summary>The commands of this frame's presses.</summary>
    public MenuCommand Read(InputSnapshot input)
    {
        var commands = MenuCommand.None;
        if (input.Pointer.Down) LastDevice = MenuDevice.Pointer;
        if (input.KeysDown.Count > 0) LastDevice = MenuDevice.Keyboard;
        foreach (var (key, command) in Keys)
            if (input.IsKeyDown(key)) commands |= command;
        if (input.IsKeyDown(Key.Tab))
            commands |= input.IsKeyHeld(Key.LeftShift) || input.IsKeyHeld(Key.RightShift) ? MenuCommand.Previous : MenuCommand.Next;
        var pad = input.Gamepad;
        if (!pad.Connected)
        {
            stickHeld = MenuCommand.None;
            return commands;
        }
        foreach (var (button, command) in Buttons)
            if (pad.IsDown(button)) commands |= command;
        if (pad.ButtonsDown.Count > 0) LastDevice = MenuDevice.Pad;
        var stick = StickDirection(pad.LeftStick);
        if (stick != MenuCommand.None) LastDevice = MenuDevice.Pad;
        if (stick != stickHeld) commands |= stick;
        stickHeld = stick;
        return commands;
    }

    /// <summary>A press that confirms or skips: any of Enter, Space, Esc, A, B or Start.</summary>
    public static bool AnyConfirm(InputSnapshot input) =>
        input.IsKeyDown(Key.Enter) || input.IsKeyDown(Key.Space) || input.IsKeyDown(Key.Escape)
        || input.Gamepad.IsDown(GamepadButton.A) || input.Gamepad.IsDown(GamepadButton.B) || input.Gamepad.IsDown(GamepadButton.Start);

    private static MenuCommand StickDirection(Vector2 stick)
    {
        if (stick.Length() < StickThreshold) return MenuCommand.None;
        if (MathF.Abs(stick.X) > MathF.Abs(stick.Y)) return stick.X > 0 ? MenuCommand.Right : MenuCommand.Left;
        return stick.Y > 0 ? MenuCommand.Up : MenuCommand.Down;
    }
}
