using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Physics;

namespace Zell;

/// <summary>
/// One chalk pad of the math slate: a grid of buttons over its box collider. The highlight follows
/// the finger over the buttons; lifting the finger works the button under it. The digit pad writes
/// numbers, the confirm pad confirms (bottom row) or rubs out (top row).
/// </summary>
public sealed class MathButtonArea : Component
{
    public const float HOVER_ALPHA = 0.2f;
    public const float ALPHA_SPEED = 10f;

    public MicroMath? level;

    /// <summary>Level data: columns and rows of the button grid.</summary>
    public (int X, int Y) gridDimensions = (1, 1);

    public Vector2 botLeft;
    public Vector2 buttonSize;

    /// <summary>Level data: the press highlight, moved onto the pressed button.</summary>
    public SpriteRenderer? confirm;

    /// <summary>Level data: backing of the confirm pad, shown while an entry exists.</summary>
    public SpriteRenderer? entryBackground;

    public bool isConfirmSet;
    public float hoverAlpha;
    public float entryAlpha;
    public (int X, int Y) hoverButton = NoButton;

    public static readonly (int X, int Y) NoButton = (-1, -1);

    protected override void Awake()
    {
        level = Owner.Scene.FindComponent<MicroMath>(includeInactive: true);
        if (GetComponent<BoxCollider>() is not { } box) return;
        var size = box.Size * Owner.LossyScale;
        botLeft = Owner.Position + box.Offset * Owner.LossyScale - size / 2f;
        buttonSize = new Vector2(size.X / gridDimensions.X, size.Y / gridDimensions.Y);
    }

    public (int X, int Y) GetButtonPressed(Vector2 localCoords)
    {
        var column = Math.Clamp((int)MathF.Floor(localCoords.X / buttonSize.X), 0, gridDimensions.X - 1);
        var row = Math.Clamp((int)MathF.Floor(localCoords.Y / buttonSize.Y), 0, gridDimensions.Y - 1);
        return (column, row);
    }

    public void PlayerTouchingArea(Vector2 mouseWorldCoords)
    {
        hoverButton = GetButtonPressed(mouseWorldCoords - botLeft);
        if (confirm is not null) confirm.Owner.Position = ButtonCentre(hoverButton);
    }

    public void PlayerReleasedArea(Vector2 mouseWorldCoords) => PressButton(GetButtonPressed(mouseWorldCoords - botLeft));

    /// <summary>Works one button: a digit, confirm (bottom row of the confirm pad) or back.</summary>
    public void PressButton((int X, int Y) button)
    {
        if (level is null) return;
        if (!isConfirmSet) level.NumberPressed(gridDimensions.X * ((button.Y + 1) % 2) + button.X);
        else if (button.Y == 0) level.ConfirmPressed();
        else level.BackPressed();
    }

    public Vector2 ButtonCentre((int X, int Y) button) =>
        botLeft + buttonSize * new Vector2(button.X + 0.5f, button.Y + 0.5f);

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        entryAlpha = level is not null && level.IsNumEntered() && isConfirmSet ? MathF.Min(1f, entryAlpha + ALPHA_SPEED * dt) : 0f;
        hoverAlpha = hoverButton != NoButton ? Toward(hoverAlpha, HOVER_ALPHA, ALPHA_SPEED * dt) : 0f;
        if (confirm is not null) confirm.Color = confirm.Color.WithAlpha(hoverAlpha);
        if (entryBackground is not null) entryBackground.Color = entryBackground.Color.WithAlpha(entryAlpha);
        hoverButton = NoButton;
    }

    private static float Toward(float value, float target, float step) =>
        value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);
}
