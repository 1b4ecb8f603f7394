using System.Numerics;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Drawing;
using Zell.Engine.Input;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>
/// Beside a gesture hint, the key or controller button that makes the same move, taken from the
/// bindings table, for the device the player used last: after pointer use the hint's hand shows
/// alone, after keyboard use the key, after controller use the button, each in place of the
/// hand. The glyph shows and hides with the hand's own fade.
/// </summary>
public sealed class TutorialControlGlyph : Component
{
    /// <summary>Level data: the move the hint teaches.</summary>
    public InputAction action = InputAction.Up;

    /// <summary>Level data: the hint's picture whose alpha this glyph follows.</summary>
    public SpriteRenderer? follow;

    /// <summary>Glyph alpha per unit of the followed alpha (hints show at half alpha, keys read better a little stronger).</summary>
    public float alphaScale = 1.6f;

    private SpriteRenderer? glyph;

    /// <summary>
    /// A glyph of <paramref name="action"/> as a child of <paramref name="parent"/> at the world
    /// point <paramref name="at"/>, drawn with <paramref name="follow"/>'s layer and order and
    /// shown in its place.
    /// </summary>
    public static TutorialControlGlyph Attach(SceneObject parent, SpriteRenderer follow, Vector2 at, InputAction action)
    {
        var obj = parent.CreateChild("Control Glyph");
        obj.Position = at;
        obj.AddComponent<SpriteRenderer>(r =>
        {
            r.SortingLayerName = follow.SortingLayerName;
            r.SortingOrder = follow.SortingOrder;
        });
        return obj.AddComponent<TutorialControlGlyph>(g =>
        {
            g.action = action;
            g.follow = follow;
        });
    }

    protected override void Awake()
    {
        glyph = GetComponent<SpriteRenderer>();
        glyph?.SetAlpha(0f);
    }

    protected override void Update()
    {
        if (glyph is null) return;
        glyph.Sprite = GlyphSprite();
        var shown = glyph.Sprite is not null;
        if (follow is not null) follow.Enabled = !shown;
        glyph.SetAlpha(shown ? Math.Clamp((follow?.GetAlpha() ?? 0f) * alphaScale, 0f, 1f) : 0f);
    }

    /// <summary>The picture of the action's first key after keyboard use, of its first button after controller use; none after pointer use.</summary>
    public Sprite? GlyphSprite()
    {
        var row = Runtime.Gestures.Actions.Bindings[action];
        var art = Runtime.Drawing.Art;
        return Runtime.Gestures.LastDevice switch
        {
            InputDevice.Pad when row.Buttons.Count > 0 => art.Get(TutorialArt.PadGlyph(row.Buttons[0])),
            InputDevice.Keyboard when row.Keys.Count > 0 => art.Get(TutorialArt.KeyGlyph(row.Keys[0])),
            _ => null,
        };
    }
}
