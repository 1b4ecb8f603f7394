using Zell;
using Zell.Engine.Drawing;
using Zell.Engine.Input;
using Zell.Engine.Physics;

namespace Kestrelfen.Loomcraft;

/// <summary>
/// A button in the world: its collider is the hit area for the pointer, and its sprite shows
/// whether it is up, pressed or hovered. A click is a press that started on it and ends on it.
/// </summary>
public class PimWorldButton : PimWidget
{
    public enum PimButtonState { BUTTON_UP = 0, BUTTON_DOWN = 1, BUTTON_HOVER = 2, BUTTON_DISABLED = 3 }

    public Sprite? buttonUpSprite;
    public Sprite? buttonHoverSprite;
    public Sprite? buttonDownSprite;
    public Sprite? buttonDisabledSprite;

    /// <summary>The sprite renderer on this object, taken when created.</summary>
    public SpriteRenderer? myRenderer;

    /// <summary>The collider on this object, taken when created.</summary>
    public Collider? myCollider;

    public PimButtonState state;

    /// <summary>Whether the press in progress began over the button.</summary>
    public bool startedOnButton;

    protected override void Awake()
    {
        myRenderer = GetComponent<SpriteRenderer>();
        myCollider = GetComponent<Collider>();
    }

    protected override void Update()
    {
        if (state == PimButtonState.BUTTON_DISABLED) return;
        var over = myCollider is { IsDestroyed: false } && myCollider.OverlapPoint(GetWorldMouseXY());
        if (Globals.GetPointerIsDown())
        {
            if (Globals.GetPointerJustDown()) startedOnButton = over;
            state = startedOnButton && over ? PimButtonState.BUTTON_DOWN : PimButtonState.BUTTON_UP;
        }
        else
        {
            if (over && ReleasedThisFrame(Runtime.Input) && startedOnButton) ClickCallback();
            state = over ? PimButtonState.BUTTON_HOVER : PimButtonState.BUTTON_UP;
            startedOnButton = false;
        }
        ShowState();
    }

    /// <summary>Stops reacting to the pointer; the sprite shown last stays.</summary>
    public void DisableWidget() => state = PimButtonState.BUTTON_DISABLED;

    public void EnableWidget() => state = PimButtonState.BUTTON_UP;

    /// <summary>The primary mouse button went up, or finger 0 lifted, in this frame.</summary>
    private static bool ReleasedThisFrame(InputSnapshot input)
    {
        if (input.Pointer.Up) return true;
        foreach (var touch in input.Touches)
            if (touch.FingerId == 0 && touch.Phase == TouchPhase.Ended) return true;
        return false;
    }

    /// <summary>Shows the state's sprite; a state without a sprite of its own shows the up sprite.</summary>
    private void ShowState()
    {
        if (myRenderer is not { IsDestroyed: false }) return;
        var sprite = state switch
        {
            PimButtonState.BUTTON_DOWN => buttonDownSprite,
            PimButtonState.BUTTON_HOVER => buttonHoverSprite,
            _ => null,
        } ?? buttonUpSprite;
        if (sprite is not null) myRenderer.Sprite = sprite;
    }
}
