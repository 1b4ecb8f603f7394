using Zell.Engine.Drawing;
using Zell.Engine.Input;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>
/// The math slate on a keyboard or controller: the number keys write, Backspace rubs out, and the
/// directions move a chalk ring over the pads' buttons, the digit pad's columns first, then the
/// confirm pad's. Confirm works the button under the ring, or confirms the entry while no ring is
/// shown. Using the pointer hides the ring until the next direction.
/// </summary>
public sealed class MathPadFocus : Component
{
    public MicroMath? level;
    public MathButtonArea? digitPad;
    public MathButtonArea? confirmPad;

    /// <summary>Level data: the chalk ring drawn around the focused button.</summary>
    public SpriteRenderer? focusRing;

    /// <summary>Level data: the ring's picture on the digit pad and on the confirm pad, whose buttons are wider.</summary>
    public Sprite? digitRingSprite;

    public Sprite? confirmRingSprite;

    /// <summary>Column over both pads (digit columns, then confirm columns) and row from the bottom.</summary>
    public (int X, int Y) focus = (0, 1);

    public bool focusShown;

    protected override void Start() => ShowRing();

    protected override void Update()
    {
        var gestures = Runtime.Gestures;
        if (gestures.Pressed) focusShown = false;
        if (level is not null && level.state == WaterLevel.LevelState.LEVEL_PLAY && Time.TimeScale > 0f) ReadActions(gestures.Actions);
        ShowRing();
    }

    private void ReadActions(InputActions actions)
    {
        for (var digit = 0; digit <= 9; digit++)
            if (actions.IsPressed(InputBindings.DigitAction(digit))) level!.NumberPressed(digit);
        if (actions.IsPressed(InputAction.EraseDigit)) level!.BackPressed();
        if (actions.IsPressed(InputAction.Left)) Move(-1, 0);
        if (actions.IsPressed(InputAction.Right)) Move(1, 0);
        if (actions.IsPressed(InputAction.Up)) Move(0, 1);
        if (actions.IsPressed(InputAction.Down)) Move(0, -1);
        if (!actions.IsPressed(InputAction.Confirm)) return;
        if (focusShown && Focused() is var (pad, button) && pad is not null) pad.PressButton(button);
        else level!.ConfirmPressed();
    }

    /// <summary>The first direction only shows the ring where it was; later ones move it.</summary>
    private void Move(int dx, int dy)
    {
        if (!focusShown)
        {
            focusShown = true;
            return;
        }
        focus = (Math.Clamp(focus.X + dx, 0, Columns - 1), Math.Clamp(focus.Y + dy, 0, Rows - 1));
    }

    private int DigitColumns => digitPad?.gridDimensions.X ?? 0;

    private int Columns => DigitColumns + (confirmPad?.gridDimensions.X ?? 0);

    private int Rows => Math.Max(digitPad?.gridDimensions.Y ?? 1, confirmPad?.gridDimensions.Y ?? 1);

    /// <summary>The pad and its own button under the ring.</summary>
    public (MathButtonArea? Pad, (int X, int Y) Button) Focused()
    {
        if (focus.X < DigitColumns) return (digitPad, (focus.X, Math.Min(focus.Y, (digitPad?.gridDimensions.Y ?? 1) - 1)));
        return (confirmPad, (focus.X - DigitColumns, Math.Min(focus.Y, (confirmPad?.gridDimensions.Y ?? 1) - 1)));
    }

    private void ShowRing()
    {
        if (focusRing is null) return;
        var (pad, button) = Focused();
        var shown = focusShown && pad is not null && level is { state: WaterLevel.LevelState.LEVEL_PLAY };
        focusRing.Color = focusRing.Color.WithAlpha(shown ? 1f : 0f);
        if (pad is null) return;
        focusRing.Owner.Position = pad.ButtonCentre(button);
        focusRing.Sprite = pad == confirmPad ? confirmRingSprite : digitRingSprite;
    }
}
