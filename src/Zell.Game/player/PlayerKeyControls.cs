using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Input;
using Zell.Engine.Objects;
using Dir8 = Kestrelfen.Loomcraft.Pim.Dir8;

namespace Zell;

/// <summary>
/// Keyboard and controller play the girl through the gesture layer's actions and the operations
/// the pointer uses: a walk key stands for a pointer held ahead of her, up and down are the upward
/// and downward swipes, Interact grabs (while held), picks up or throws, Jump charges a jump at an
/// arrow, walks her to the nearest arrow ahead in reach, or presses on what she touches. Runs
/// before her own update each frame.
/// </summary>
public sealed class PlayerKeyControls : Component
{
    /// <summary>How far ahead a jump arrow may be for the jump key to walk her to it.</summary>
    public const float ArrowReach = 3f;

    public PlayerController? player;

    private readonly List<JumpArrow> arrows = new();
    private readonly PressLatch jump = new();
    private readonly PressLatch grab = new();
    private bool standWhenFree;

    protected override void Awake() => player ??= GetComponent<PlayerController>();

    protected override void Start() => Owner.Scene.FindComponents(results: arrows);

    protected override void Update()
    {
        if (player is null) return;
        var actions = Runtime.Gestures.Actions;
        var record = Globals.GetInstance(Runtime)?.currPlayerData;
        jump.Update(record is not null && GameSettings.JumpPress.Read(record) == GameSettings.TOGGLE, actions.IsPressed(InputAction.Jump), actions.IsHeld(InputAction.Jump));
        grab.Update(record is not null && GameSettings.GrabPress.Read(record) == GameSettings.TOGGLE, actions.IsPressed(InputAction.Interact), actions.IsHeld(InputAction.Interact));
        player.keyJumpPressed = jump.Pressed;
        player.keyJumpHeld = jump.Held;
        var holdToSneak = record is not null && GameSettings.SneakPress.Read(record) == GameSettings.HOLD;
        // Down crouches as the swipe down does; the sneak action does too, wherever the player has put it.
        var crouchPressed = actions.IsPressed(InputAction.Down) || actions.IsPressed(InputAction.Sneak);
        // Held sneaking: letting go stands her up, once she has finished crouching if she was still going down.
        if (crouchPressed || !holdToSneak || !player.isSneaking) standWhenFree = false;
        else if (LetGoOfCrouch(actions)) standWhenFree = true;
        if (player.ignoreControls || player.level is { takesPlayerInput: false })
        {
            player.keyWalkDir = 0;
            player.keyGrabHeld = false;
            return;
        }
        player.keyWalkDir = (int)actions.Axis(InputAction.WalkLeft, InputAction.WalkRight);
        var grabbing = player.currAnimationState is PlayerAnimationState.GRAB_POSITIONING or PlayerAnimationState.GRABBING;
        if (!grabbing && !grab.Pressed) grab.Release();
        player.keyGrabHeld = grab.Held && grabbing;
        if (actions.IsPressed(InputAction.Up)) player.SwipeEvent(Dir8.NORTH);
        else if (crouchPressed) player.SwipeEvent(Dir8.SOUTH);
        else if (standWhenFree && player.IsFullControlState())
        {
            standWhenFree = false;
            player.SwipeEvent(Dir8.NORTH);
        }
        else if (grab.Pressed || actions.IsPressed(InputAction.Throw)) Interact();
        else if (player.keyJumpPressed) PressOnTouched();
        if (player.keyWalkDir != 0 && player.IsFullControlState()) player.ClickedGroundSneakyStyle();
    }

    /// <summary>The last key holding her down was let go this frame.</summary>
    private static bool LetGoOfCrouch(InputActions actions) =>
        (actions.IsReleased(InputAction.Down) || actions.IsReleased(InputAction.Sneak)) && !actions.IsHeld(InputAction.Down) && !actions.IsHeld(InputAction.Sneak);

    private void Interact()
    {
        var p = player!;
        if (!p.IsFullControlState()) return;
        if (p.HoldingRock()) p.StartRockThrow(p.actualFacing);
        else if (p.PickupInReach() is { } item) p.PickUpRock(item);
        else p.keyGrabHeld = p.StartGrab();
    }

    /// <summary>A press on what she stands at: the rock or apple she touches is picked up, else a clickable she touches becomes the action target.</summary>
    private void PressOnTouched()
    {
        var p = player!;
        if (!p.IsFullControlState()) return;
        if (!p.HoldingRock() && p.PickupInReach() is { } item)
        {
            p.PickUpRock(item);
            return;
        }
        if (NearestArrowAhead(p) is { } arrow) p.SetCursorTarget(arrow.Owner.GetX());
        else if (p.level is { } level && p.ClickableInReach() is { } target) level.currActionTarget = target;
    }

    private JumpArrow? NearestArrowAhead(PlayerController p)
    {
        JumpArrow? nearest = null;
        var best = ArrowReach;
        var x = p.Owner.GetX();
        for (var i = 0; i < arrows.Count; i++)
        {
            var arrow = arrows[i];
            var ahead = (arrow.Owner.GetX() - x) * p.actualFacing;
            if (!arrow.IsActive() || arrow.jumpDir != p.actualFacing || ahead < 0f || ahead > best) continue;
            best = ahead;
            nearest = arrow;
        }
        return nearest;
    }
}
