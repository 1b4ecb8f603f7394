using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>The HUD's full-screen backing: a press that reaches it was taken by no HUD control, so it belongs to the world.</summary>
public sealed class HUDBackingPress : Component, IPointerDownHandler, IWorldBacking
{
    public HUD? hud;

    public void OnPointerDown(PointerEvent e) => hud?.MouseJustDownFellThrough();
}
