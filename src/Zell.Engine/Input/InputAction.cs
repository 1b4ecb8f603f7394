namespace Zell.Engine.Input;

/// <summary>
/// What the player means, whatever device said it. Menus read the first nine; the girl reads
/// the walking ones. Keys and controller buttons map to these through <see cref="InputBindings"/>.
/// </summary>
public enum InputAction
{
    /// <summary>Menu focus up; climbing up.</summary>
    Up,

    /// <summary>Menu focus down.</summary>
    Down,

    /// <summary>Menu focus left.</summary>
    Left,

    /// <summary>Menu focus right.</summary>
    Right,

    /// <summary>Press the focused menu item (submit).</summary>
    Confirm,

    /// <summary>Leave the current panel (back).</summary>
    Cancel,

    /// <summary>Pause or resume the game.</summary>
    Pause,

    /// <summary>Menu focus to the next item in order.</summary>
    Next,

    /// <summary>Menu focus to the previous item in order.</summary>
    Previous,

    /// <summary>The girl walks left while held.</summary>
    WalkLeft,

    /// <summary>The girl walks right while held.</summary>
    WalkRight,

    /// <summary>The girl crouches and sneaks; pressed again, she stands up.</summary>
    Sneak,

    /// <summary>Held, the girl charges a jump; released, she jumps.</summary>
    Jump,

    /// <summary>Pick up, grab or use what is in reach.</summary>
    Interact,

    /// <summary>Throw what she carries.</summary>
    Throw,

    /// <summary>Write the digit on a number pad (the number keys).</summary>
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,

    /// <summary>Rub out the last digit written.</summary>
    EraseDigit,
}
