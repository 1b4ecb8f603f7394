using Zell.Engine.Drawing;
using Zell.Engine.Objects;

namespace Zell.Engine.UI;

/// <summary>
/// A clickable element: it raises <see cref="Clicked"/> on a click while interactable, and tints its
/// target graphic for the normal, hovered, pressed and disabled states. A button that is not
/// interactable still takes the pointer's events, so nothing under or above it reacts.
/// </summary>
public sealed class Button : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    ISubmitHandler
{
    private bool hovered;
    private bool pressed;

    public bool Interactable { get; set; } = true;

    /// <summary>Holds the keyboard and pad focus; drawn like a hover.</summary>
    public bool IsFocused { get; internal set; }

    /// <summary>The graphic tinted by state; the graphic on the same object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color HoverColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public event Action? Clicked;

    public void OnPointerEnter(PointerEvent e) => hovered = true;

    public void OnPointerExit(PointerEvent e) => hovered = false;

    public void OnPointerDown(PointerEvent e) => pressed = Interactable;

    public void OnPointerUp(PointerEvent e) => pressed = false;

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable) Clicked?.Invoke();
    }

    /// <summary>Enter or the pad's confirm button on the focused button: the same as a click.</summary>
    public void OnSubmit() => OnPointerClick(new PointerEvent(default, Owner));

    /// <summary>Raises the click as if the player clicked.</summary>
    public void Click() => OnPointerClick(new PointerEvent(default, Owner));

    protected internal override void Awake() => TargetGraphic ??= Owner.GetComponent<Graphic>();

    protected internal override void LateUpdate()
    {
        if (TargetGraphic is null) return;
        TargetGraphic.Tint = !Interactable ? DisabledColor : pressed ? PressedColor : hovered || IsFocused ? HoverColor : NormalColor;
    }

    protected internal override void OnDisable()
    {
        hovered = pressed = false;
        if (TargetGraphic is not null) TargetGraphic.Tint = Color.White;
    }
}
