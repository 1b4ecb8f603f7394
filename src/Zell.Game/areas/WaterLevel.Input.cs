using System.Collections;
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Objects;
using Zell.Engine.Physics;

namespace Zell;

public partial class WaterLevel
{
    /// <summary>Routes this frame's gesture to the girl: a double press, a swipe, or the control style's handler.</summary>
    public virtual void UpdateInput()
    {
        if (state != LevelState.LEVEL_PLAY || player is null || player.ignoreControls) return;
        var gestures = Runtime.Gestures;
        if (gestures.DoublePressed) player.DoubleClickEvent(GetWorldMouseXY());
        else if (!gestures.Swipe.IsSwipe || gestures.PressTakenByUI) RunControlStyle(player);
        else player.SwipeEvent((Pim.Dir8)(int)gestures.Swipe.Direction);
        mouseLastPos = Globals.GetPointerPosition();
    }

    private void RunControlStyle(IAreaPlayer girl)
    {
        var style = Globals?.currSessionData.moveControlStyle ?? (int)Globals.MovementControlStyle.MOVE_STYLE_SNEAKY;
        if (style == (int)Globals.MovementControlStyle.MOVE_STYLE_SNEAKY) girl.ControlStyleSneaky();
        else girl.ControlStyleClick();
    }

    /// <summary>The pointer's world point through the area camera.</summary>
    public Vector2 GetWorldMouseXY()
    {
        var screen = Globals.GetPointerPosition();
        var pointer = new Vector2(screen.X, screen.Y);
        return mainCamera?.myCam is { } cam ? cam.ScreenToWorld(pointer) : pointer;
    }

    public SceneObject? CheckClickedObject() => CheckRaycastObject(GetWorldMouseXY());

    /// <summary>The clickable object or pick-up sensor under a world point.</summary>
    public SceneObject? CheckRaycastObject(Vector2 worldXY)
    {
        var mask = Runtime.Physics.Layers.GetMask("ClickableObjects", "PhysicalPickupSensor");
        return Runtime.Physics.OverlapPoint(worldXY, mask)?.Owner;
    }

    public SceneObject? CheckClickedGrabSensor()
    {
        var mask = Runtime.Physics.Layers.GetMask("PhysicalGrabSensor");
        return Runtime.Physics.OverlapPoint(GetWorldMouseXY(), mask)?.Owner;
    }

    // ---- the girl reaching things ----

    /// <summary>The target's physics body touches the girl's capsule.</summary>
    public bool PlayerTouchingRegion(SceneObject target) =>
        player?.bodyCollider is { } capsule && target.GetComponent<PhysicsBody>() is { } body && body.IsActiveAndEnabled
        && body.IsTouching(capsule);

    /// <summary>The target's collider touches the girl's capsule.</summary>
    public bool PlayerTouchingActionTarget(SceneObject target) =>
        player?.bodyCollider is { } capsule && target.GetComponent<Collider>() is { } collider && collider.IsActiveAndEnabled
        && collider.IsTouching(capsule);

    public bool PlayerTouchingClickedActionTarget(SceneObject target) => target == currActionTarget && PlayerTouchingRegion(target);

    public IEnumerator WaitForPlayerArrived(SceneObject target)
    {
        while (!PlayerTouchingRegion(target)) yield return null;
    }

    public IEnumerator WaitForPlayerActivate(SceneObject target)
    {
        while (!PlayerTouchingActionTarget(target)) yield return null;
        ConsumeActionTarget();
    }

    /// <summary>Waits until the girl touches one of the targets (tested in list order); that one is added to <paramref name="activated"/>.</summary>
    public IEnumerator WaitForPlayerActivate(List<SceneObject> targets, List<SceneObject> activated)
    {
        activated.Clear();
        while (true)
        {
            foreach (var target in targets)
            {
                if (!PlayerTouchingActionTarget(target)) continue;
                activated.Add(target);
                ConsumeActionTarget();
                yield break;
            }
            yield return null;
        }
    }

    private void ConsumeActionTarget()
    {
        currActionTarget = null;
        actionTargetConsumed = true;
    }
}
