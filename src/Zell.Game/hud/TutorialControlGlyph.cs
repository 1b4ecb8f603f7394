using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Drawing;
using Zell.Engine.Input;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>
/// Beside a gesture hint, the key or controller button that makes the same move, taken from the
/// bindings table: the key after keyboard or pointer use, the button after controller use. It
/// shows and hides with the hint's own picture.
/// </summary>
public sealed class TutorialControlGlyph : Component
{
    public enum Device { KEYBOARD = 0, GAMEPAD = 1 }

    /// <summary>Level data: the move the hint teaches.</summary>
    public InputAction action = InputAction.Up;

    /// <summary>Level data: the hint's picture whose alpha this glyph follows.</summary>
    public SpriteRenderer? follow;

    /// <summary>Glyph alpha per unit of the followed alpha (hints show at half alpha, keys read better a little stronger).</summary>
    public float alphaScale = 1.6f;

    public Device lastDevice = Device.KEYBOARD;

    private SpriteRenderer? glyph;

    protected override void Awake()
    {
        glyph = GetComponent<SpriteRenderer>();
        glyph?.SetAlpha(0f);
    }

    protected override void Update()
    {
        if (glyph is null) return;
        var input = Runtime.Input;
        var pad = input.Gamepad;
        if (pad.ButtonsDown.Count > 0 || pad.LeftStick.Length() > InputActions.StickThreshold) lastDevice = Device.GAMEPAD;
        else if (input.KeysDown.Count > 0 || input.Pointer.Down) lastDevice = Device.KEYBOARD;
        glyph.Sprite = GlyphSprite();
        glyph.SetAlpha(Math.Clamp((follow?.GetAlpha() ?? 0f) * alphaScale, 0f, 1f));
    }

    /// <summary>The picture of the action's first key, or of its first button after controller use.</summary>
    public Sprite? GlyphSprite()
    {
        var row = Runtime.Gestures.Actions.Bindings[action];
        var art = Runtime.Drawing.Art;
        if (lastDevice == Device.GAMEPAD && row.Buttons.Count > 0) return art.Get(TutorialArt.PadGlyph(row.Buttons[0]));
        return row.Keys.Count > 0 ? art.Get(TutorialArt.KeyGlyph(row.Keys[0])) : null;
    }
}
