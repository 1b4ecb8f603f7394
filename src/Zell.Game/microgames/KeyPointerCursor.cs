using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// Lets a microgame played with clicks and drags be played with keys or a controller: turns the
/// engine's key pointer on while the microgame plays (off while its pause panel is up, where the
/// keys move the focus), grabs as the player's grab setting says (held or toggled), and shows a
/// hand where it points, pressed while it is down, hidden while the mouse or a finger is in use.
/// </summary>
public sealed class KeyPointerCursor : Component
{
    /// <summary>Level data: the hand picture, on a canvas of its own above the HUD.</summary>
    public Image? hand;

    public Sprite? upSprite;
    public Sprite? downSprite;

    private HUD? hud;

    protected override void Start() => hud = Owner.Scene.FindComponent<HUD>(includeInactive: true);

    protected override void Update()
    {
        var pointer = Runtime.Gestures.KeyPointer;
        pointer.Enabled = hud is null || !hud.SettingsOpen();
        var record = Globals.GetInstance(Runtime)?.currPlayerData;
        pointer.Toggle = record is not null && GameSettings.GrabPress.Read(record) == GameSettings.TOGGLE;
        if (hand is null) return;
        hand.Alpha = pointer.Active ? 1f : 0f;
        hand.Sprite = pointer.Held ? downSprite : upSprite;
        if (hand.Owner.Parent is { } canvas) hand.RectTransform.AnchoredPosition = canvas.InverseTransformPoint(pointer.Position);
    }

    protected override void OnDisable() => Runtime.Gestures.KeyPointer.Enabled = false;
}
