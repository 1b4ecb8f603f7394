/*
 * Chooses one of two sprites every frame from the state of the scene's player, which is looked up
 * once at start.
 */
using Zell.Engine.Drawing;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>A movable object's picture: highlighted while the girl faces it ready to grab or holds it.</summary>
public sealed class PushableObject : Component
{
    public SpriteRenderer? myRenderer;
    public Sprite? normalSprite;
    public Sprite? highlightSprite;
    public PlayerController? player;

    protected override void Start() => player = Owner.Scene.FindComponent<PlayerController>();

    protected override void Update()
    {
        if (myRenderer is null) return;
        myRenderer.Sprite = Highlighted() ? highlightSprite : normalSprite;
    }

    private bool Highlighted()
    {
        if (player is null) return false;
        var state = player.currAnimationState;
        var ready = player.IsFullControlState() || state is PlayerAnimationState.GRAB_POSITIONING or PlayerAnimationState.GRABBING;
        // The point she faces must sit on a direct child of this object, so facing another
        // object's point leaves this one with its normal sprite.
        return ready && player.FacingClosePushableObject() is { } p && p.Owner.Parent == Owner;
    }
}
