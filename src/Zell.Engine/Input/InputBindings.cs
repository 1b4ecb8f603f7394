namespace Zell.Engine.Input;

/// <summary>
/// The one table from keys, controller buttons and stick directions to <see cref="InputAction"/>s.
/// Every reader of actions (menus, HUD, the girl, the built-in player) goes through it, so a
/// control is rebound in one place. Rows can be replaced at run time with <see cref="Bind"/>.
/// </summary>
public sealed class InputBindings
{
    private readonly Binding?[] rows = new Binding?[Enum.GetValues<InputAction>().Length];

    /// <summary>The game's controls: arrows or WASD, Enter/Space to confirm, Escape to go back or pause, the number keys and Backspace on number pads, a standard controller alike.</summary>
    public InputBindings()
    {
        Bind(new Binding(InputAction.Up, [Key.Up, Key.W], [GamepadButton.DPadUp], [StickDirection.Up]));
        Bind(new Binding(InputAction.Down, [Key.Down, Key.S], [GamepadButton.DPadDown], [StickDirection.Down]));
        Bind(new Binding(InputAction.Left, [Key.Left, Key.A], [GamepadButton.DPadLeft], [StickDirection.Left]));
        Bind(new Binding(InputAction.Right, [Key.Right, Key.D], [GamepadButton.DPadRight], [StickDirection.Right]));
        Bind(new Binding(InputAction.Confirm, [Key.Enter, Key.Space], [GamepadButton.A], []));
        Bind(new Binding(InputAction.Cancel, [Key.Escape, Key.Backspace], [GamepadButton.B], []));
        Bind(new Binding(InputAction.Pause, [Key.Escape, Key.P], [GamepadButton.Start], []));
        Bind(new Binding(InputAction.Next, [Key.Tab], [GamepadButton.RightShoulder], []));
        Bind(new Binding(InputAction.Previous, [Key.Tab], [GamepadButton.LeftShoulder], [], [Key.LeftShift, Key.RightShift]));
        Bind(new Binding(InputAction.WalkLeft, [Key.Left, Key.A], [GamepadButton.DPadLeft], [StickDirection.Left]));
        Bind(new Binding(InputAction.WalkRight, [Key.Right, Key.D], [GamepadButton.DPadRight], [StickDirection.Right]));
        Bind(new Binding(InputAction.Sneak, [Key.Down, Key.S], [GamepadButton.DPadDown, GamepadButton.LeftShoulder], [StickDirection.Down]));
        Bind(new Binding(InputAction.Jump, [Key.Space], [GamepadButton.A], []));
        Bind(new Binding(InputAction.Interact, [Key.E], [GamepadButton.X], []));
        Bind(new Binding(InputAction.Throw, [Key.F], [GamepadButton.Y, GamepadButton.RightShoulder], []));
        for (var digit = 0; digit <= 9; digit++) Bind(new Binding(DigitAction(digit), [Key.D0 + digit], [], []));
        Bind(new Binding(InputAction.EraseDigit, [Key.Backspace, Key.Delete], [GamepadButton.B], []));
    }

    /// <summary>The action of writing a digit from 0 to 9.</summary>
    public static InputAction DigitAction(int digit) => InputAction.Digit0 + digit;

    /// <summary>Every row, indexed by action (null for an action without controls).</summary>
    public IReadOnlyList<Binding?> Rows => rows;

    /// <summary>The controls of one action (an empty row when it has none).</summary>
    public Binding this[InputAction action] =>
        rows[(int)action] ?? new Binding(action, [], [], []);

    /// <summary>Replaces the row of the binding's action.</summary>
    public void Bind(Binding binding) => rows[(int)binding.Action] = binding;

    /// <summary>
    /// One action's controls: keys, controller buttons and left-stick directions; any of them
    /// triggers it. With <paramref name="Modifiers"/>, a key counts only while one of them is held too.
    /// </summary>
    public sealed record Binding(InputAction Action, IReadOnlyList<Key> Keys, IReadOnlyList<GamepadButton> Buttons, IReadOnlyList<StickDirection> Sticks,
        IReadOnlyList<Key>? Modifiers = null)
    {
        /// <summary>The controls for a help screen, such as "Left, A, pad DPadLeft, left stick Left" or "LeftShift/RightShift+Tab".</summary>
        public string Describe() => string.Join(", ",
            Keys.Select(k => Modifiers is { Count: > 0 } ? string.Join("/", Modifiers) + "+" + k : k.ToString())
                .Concat(Buttons.Select(b => "pad " + b))
                .Concat(Sticks.Select(s => "left stick " + s)));
    }
}
