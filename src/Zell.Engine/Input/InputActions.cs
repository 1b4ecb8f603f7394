namespace Zell.Engine.Input;

/// <summary>
/// The state of every <see cref="InputAction"/> this frame, read through <see cref="Bindings"/>:
/// pressed this frame, held, released this frame. A key or button pressed and released within
/// one frame still reads as pressed (and as released in the same or the next frame), so no tap
/// of any device is lost. Updated once per frame by the gesture layer, right after the clock.
/// </summary>
public sealed class InputActions
{
    /// <summary>How far the left stick must lean (0..1) to count as held in a direction.</summary>
    public const float StickThreshold = 0.5f;

    private static readonly int Count = Enum.GetValues<InputAction>().Length;

    private readonly bool[] held = new bool[Count];
    private readonly bool[] pressed = new bool[Count];
    private readonly bool[] released = new bool[Count];

    public InputBindings Bindings { get; } = new();

    /// <summary>The action began this frame.</summary>
    public bool IsPressed(InputAction action) => pressed[(int)action];

    /// <summary>Some control of the action is down now.</summary>
    public bool IsHeld(InputAction action) => held[(int)action];

    /// <summary>The action ended this frame.</summary>
    public bool IsReleased(InputAction action) => released[(int)action];

    /// <summary>-1 while only the negative action is held, +1 while only the positive one is, else 0 (e.g. walk left/right).</summary>
    public float Axis(InputAction negative, InputAction positive) =>
        (IsHeld(positive) ? 1f : 0f) - (IsHeld(negative) ? 1f : 0f);

    internal void Update(InputSnapshot input)
    {
        var rows = Bindings.Rows;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i] is not { } row) continue;
            var wasHeld = held[i];
            var heldNow = false;
            var downEdge = false;
            // Index loops: this runs every frame and interface enumerators would box.
            for (var k = 0; k < row.Keys.Count && ModifierHeld(input, row.Modifiers); k++)
            {
                heldNow |= input.IsKeyHeld(row.Keys[k]);
                downEdge |= input.IsKeyDown(row.Keys[k]);
            }
            for (var b = 0; b < row.Buttons.Count; b++)
            {
                heldNow |= input.Gamepad.IsHeld(row.Buttons[b]);
                downEdge |= input.Gamepad.IsDown(row.Buttons[b]);
            }
            for (var s = 0; s < row.Sticks.Count; s++) heldNow |= Leans(input.Gamepad, row.Sticks[s]);
            pressed[i] = !wasHeld && (heldNow || downEdge);
            released[i] = (wasHeld || pressed[i]) && !heldNow;
            held[i] = heldNow;
        }
    }

    private static bool ModifierHeld(InputSnapshot input, IReadOnlyList<Key>? modifiers)
    {
        if (modifiers is null || modifiers.Count == 0) return true;
        for (var m = 0; m < modifiers.Count; m++)
            if (input.IsKeyHeld(modifiers[m])) return true;
        return false;
    }

    private static bool Leans(GamepadState pad, StickDirection direction) => direction switch
    {
        StickDirection.Up => pad.LeftStick.Y > StickThreshold,
        StickDirection.Down => pad.LeftStick.Y < -StickThreshold,
        StickDirection.Left => pad.LeftStick.X < -StickThreshold,
        _ => pad.LeftStick.X > StickThreshold,
    };
}
