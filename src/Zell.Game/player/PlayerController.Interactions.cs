/*
 * Handles her dealings with objects: overlap queries find what is in reach, and per-frame steps or
 * scripts then act on it. UpdateAnimationState runs the grab and climb steps according to
 * currAnimationState, while picking up, throwing and putting on the can are scripts spread over
 * several frames. Once such a script has taken the controls through StopAnimationsAndControls, it
 * must end with StartIdleState(true) to give them back. A grab goes from GRAB_POSITIONING to
 * GRABBING when she reaches the push position, and the joint then ties the two bodies until
 * ClearGrabState or StopAnimationsAndControls disables it.
 */
using System.Collections;
using System.Numerics;
using Kestrelfen.Loomcraft;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Physics;
using Zell.Engine.Scripting;
using Zell.Engine.Skeletons;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>What the girl does with the world: grabbing, pushing and pulling, climbing, rocks and apples, the can, regions and her skeleton's events.</summary>
public sealed partial class PlayerController
{
    /// <summary>How far above or below her hand a grab point may be.</summary>
    public const float GrabReach = 1f;

    /// <summary>Pointer within this of the grab point: she holds on without moving.</summary>
    public const float PushDeadZone = 0.5f;

    /// <summary>Speed of the step to a grab point, units per second.</summary>
    public const float GrabStepSpeed = 4f;

    /// <summary>A throw aimed nearer than this drops the item at her feet.</summary>
    public const float DropDistance = 0.1f;

    /// <summary>
    /// X is the speed to either side, given its sign in ThrowRock; Y is the upward speed.
    /// </summary>
    public static readonly Vector2 ThrowVelocity = new(10f, 2f);

    // ---- pushables in reach ----

    public PushablePoint? NearCloseGrabbableObject(bool playerMustFaceObject)
    {
        // Crouching or a cleared grabEnabled hides pushables from grabbing, auto-push and climbing
        // alike, since they all search through here.
        if (!grabEnabled || isSneaking || body is null || pushSensor is null) return null;
        if (body.Overlap(pushableFilter, pushableCollisions) == 0) return null;
        var handY = pushSensor.Owner.GetY();
        for (var i = 0; i < pushableCollisions.Count; i++)
        {
            var p = pushableCollisions[i].Owner.GetComponentInParent<PushablePoint>(true);
            if (p?.grabPoint is not { } grab) continue;
            // The first overlap that passes wins, not the nearest. With her hand at height 1, a
            // grab point at 1.8 passes and one at 2 does not, because the comparison is strict.
            if (MathF.Abs(grab.GetY() - handY) < GrabReach && OnCorrectSideOfPushable(p, playerMustFaceObject)) return p;
        }
        return null;
    }

    public PushablePoint? FacingClosePushableObject() => NearCloseGrabbableObject(true);

    public PushablePoint? NearCloseClimbableObject() => NearCloseGrabbableObject(false) is { } p && p.IsClimbable() ? p : null;

    /// <summary>
    /// A pushDirection of 0 accepts either side; otherwise the grab point must lie that way from
    /// her. With the grab point at x 5 and her at 4, s is 1, so a pushDirection of -1 fails. When
    /// she must face the object, actualFacing has to agree as well.
    /// </summary>
    public bool OnCorrectSideOfPushable(PushablePoint pushable, bool mustFaceObject)
    {
        var s = Sign((pushable.grabPoint?.GetX() ?? 0f) - Owner.GetX());
        if (!mustFaceObject) return pushable.pushDirection == 0 || s == pushable.pushDirection;
        return pushable.pushDirection == 0 ? s == actualFacing : pushable.pushDirection == actualFacing && pushable.pushDirection == s;
    }

    /// <summary>
    /// Touching a blocker becomes a push only while the pointer or a key is held, so brushing
    /// against it after release starts nothing.
    /// </summary>
    public bool ShouldAutoPush(PushablePoint? pushableInFront) =>
        pushableInFront is { } p && p.IsBlocker() && p.bodyCollider is { } solid && bodyCollider is not null
        && solid.IsTouching(bodyCollider) && PointerIsDown();

    // ---- grabbing, pushing and pulling ----

    /// <summary>A held grab key or press on the pushable she faces: she steps to it and takes hold.</summary>
    public bool StartGrab()
    {
        // Only the state changes here; UpdateGrabPositioning makes the step on later updates.
        if (!IsFullControlState() || FacingClosePushableObject() is null) return false;
        currAnimationState = PlayerAnimationState.GRAB_POSITIONING;
        return true;
    }

    /// <summary>
    /// Gives the x where she stands to hold the object, one push offset short of the grab point. A
    /// grab point at 5 with direction 1 and offset 1.1 gives 3.9. A pushable without a fixed
    /// direction uses the side she is on now and turns her to face it.
    /// </summary>
    public float GetPushPosition(PushablePoint pushable, int cursorDir)
    {
        var grabX = pushable.grabPoint?.GetX() ?? Owner.GetX();
        var dir = pushable.pushDirection;
        if (dir == 0)
        {
            dir = Sign(grabX - Owner.GetX());
            if (actualFacing != dir) SetFacing(dir);
        }
        return grabX - (bodyAnimSet?.PushOffset() ?? 1.1f) * dir;
    }

    public void PositionGrab(PushablePoint pushableInFront, int cursorDir)
    {
        var target = GetPushPosition(pushableInFront, cursorDir);
        var x = Owner.GetX();
        Owner.SetX(Pim.Attract(x, target, GrabStepSpeed * Time.DeltaTime));
        // Until she is at the target the state stays as it is and a later update steps on; a
        // missing body or joint also ends here.
        if (MathF.Abs(Owner.GetX() - target) > 0.0001f || body is null || grabJoint is null || pushableInFront.body is not { } other) return;
        currAnimationState = PlayerAnimationState.GRABBING;
        grabJoint.ConnectedBody = other;
        var centre = other.WorldCenterOfMass;
        // Her anchor takes the height of the other body's centre of mass, matching the connected
        // anchor, so the joint runs level between them while both stand upright.
        grabJoint.Anchor = new Vector2(0f, Owner.InverseTransformPoint(centre).Y);
        grabJoint.ConnectedAnchor = new Vector2(0f, other.LocalCenterOfMass.Y);
        grabJoint.Enabled = true;
    }

    /// <summary>
    /// Keys win over the pointer, and a held grab key without a walk direction gives 0, which means
    /// holding on. By pointer, with the grab point at 5, a pointer at 5.4 gives 0 and one at 4
    /// gives -1.
    /// </summary>
    public int PushPullDir(PushablePoint pushable)
    {
        if (KeysSteer()) return keyWalkDir;
        var grabX = pushable.grabPoint?.GetX() ?? Owner.GetX();
        var pointerX = PointerWorldX();
        return MathF.Abs(pointerX - grabX) <= PushDeadZone ? 0 : Sign(pointerX - grabX);
    }

    /// <summary>
    /// True only when a force was applied; a zero direction settles her at the push position and
    /// stops her sideways speed instead.
    /// </summary>
    public bool PushTowardCursor(PushablePoint pushable)
    {
        if (!pushable.IsPushable() || body is null) return false;
        var dir = PushPullDir(pushable);
        if (dir == 0)
        {
            PositionGrab(pushable, 0);
            body.Velocity = body.Velocity with { X = 0f };
            return false;
        }
        body.AddForce(new Vector2(dir * pushForce * Time.DeltaTime, 0f));
        return true;
    }

    /// <summary>
    /// The joint goes first, or she would stay tied to the object once she walks again. Moving the
    /// marker beside her drops any older walk target.
    /// </summary>
    public void ClearGrabState(bool startIdle, bool resetCursor)
    {
        if (grabJoint is not null) grabJoint.Enabled = false;
        if (startIdle) StartIdleState(true);
        if (resetCursor) SetCursorToMe(0.05f);
    }

    private void UpdateGrabPositioning()
    {
        if (!PointerIsDown() || pushableInFront is null)
        {
            ClearGrabState(true, true);
            return;
        }
        PositionGrab(pushableInFront, DirTowardCursor());
        // PositionGrab may just have moved her on to GRABBING, where UpdateGrabbing picks the
        // animation.
        if (currAnimationState == PlayerAnimationState.GRAB_POSITIONING) bodyAnimSet?.UpdateIdle();
    }

    private void UpdateGrabbing()
    {
        if (!PointerIsDown() || pushableInFront is null)
        {
            ClearGrabState(true, true);
            // Replaces the 0.05 offset ClearGrabState has just set, leaving the marker at the edge
            // of AtCursor's range.
            SetCursorToMe(0.25f);
            return;
        }
        // The walk shows only when a direction is chosen, a force was applied and she moves at 0.1
        // or faster; against an object that does not give way she keeps the idle pose. The checks
        // run left to right, so a zero direction applies no force.
        var moved = PushPullDir(pushableInFront) != 0 && PushTowardCursor(pushableInFront) && MathF.Abs(body?.Velocity.X ?? 0f) >= 0.1f;
        if (moved)
        {
            // UpdateAnimationState clears this on every update, so it has to be set again for as
            // long as she moves the object.
            pushRumbleOn = true;
            bodyAnimSet?.UpdateWalk();
            SyncWalkToVel();
        }
        else bodyAnimSet?.UpdateIdle();
    }

    // ---- climbing ----

    public void TryClimbUp(PushablePoint pushable)
    {
        if (pushable.climbEndPt is not { } end) return;
        StopAnimationsAndControls(PlayerAnimationState.CLIMBING_UP);
        // With the body out of the simulation, UpdateClimb alone decides her position; it puts the
        // body back on arrival.
        if (body is not null) body.Simulated = false;
        currClimbUpPushable = pushable;
        SetFacing(Sign(end.GetX() - Owner.GetX()));
        var d = bodyAnimSet?.StartClimbUpAnimation() ?? 1f;
        // Spreads the distance over the animation so that both end together: 1.5 units in 1 second
        // give a speed of 1.5. The floor of 0.01 prevents a division by zero.
        climbSpeed = Vector2.Distance(Owner.GetXY(), end.GetXY()) / MathF.Max(d, 0.01f);
        sounds?.PlayGeneral("climbup");
    }

    public void ClimbDown(Vector2 groundPt)
    {
        StopAnimationsAndControls(PlayerAnimationState.CLIMBING_DOWN);
        if (body is not null) body.Simulated = false;
        var width = bodyCollider?.Size.X ?? 0f;
        // Aims a tenth of her width past the hit, the way she faces: width 1, facing right and
        // ground at x 3 give 3.1. It must read actualFacing before SetFacing can change it.
        currClimbDownPoint = new Vector2(groundPt.X + width * actualFacing * 0.1f, groundPt.Y);
        SetFacing(Sign(currClimbDownPoint.X - Owner.GetX()));
        var d = bodyAnimSet?.StartClimbDownAnimation() ?? 1f;
        climbSpeed = Vector2.Distance(Owner.GetXY(), currClimbDownPoint) / MathF.Max(d, 0.01f);
        sounds?.PlayGeneral("climbdown");
    }

    /// <summary>
    /// Runs on each update in either climbing state. When the climbed object has no end point any
    /// more, the target is her own position and the climb finishes at once.
    /// </summary>
    private void UpdateClimb()
    {
        var end = currAnimationState == PlayerAnimationState.CLIMBING_UP
            ? currClimbUpPushable?.climbEndPt?.GetXY() ?? Owner.GetXY()
            : currClimbDownPoint;
        var xy = Pim.Attract(Owner.GetXY(), end, climbSpeed * Time.DeltaTime);
        Owner.SetXY(xy);
        if (MathF.Abs(xy.X - end.X) > 0.0001f || MathF.Abs(xy.Y - end.Y) > 0.0001f) return;
        // Reads the ground again at the arrival point, so the next update's ledge check compares
        // with where she now stands.
        DetectGround();
        if (body is not null) body.Simulated = true;
        StartIdleState(true);
        if (body is not null) body.Velocity = Vector2.Zero;
        SetCursorToMe(0.05f);
    }

    // ---- rocks and apples ----

    public bool HoldingRock() => heldItem is not null;

    public bool HoldingApple() => heldItem is { isApple: true };

    public void PickUpRock(ThrowableObject rock) => StartScript(PickupRockScript(rock));

    /// <summary>The rock or apple whose pick-up sensor her body touches, or none.</summary>
    public ThrowableObject? PickupInReach()
    {
        if (body is null || body.Overlap(pickupFilter, pickupCollisions) == 0) return null;
        for (var i = 0; i < pickupCollisions.Count; i++)
            if (pickupCollisions[i].Owner.GetComponentInParent<ThrowableObject>() is { } item && item != heldItem) return item;
        return null;
    }

    /// <summary>A clickable object (layer "ClickableObjects") her body touches, or none.</summary>
    public SceneObject? ClickableInReach()
    {
        // Borrows pickupCollisions as its result list, which overwrites whatever PickupInReach
        // left there.
        if (body is null || body.Overlap(clickableFilter, pickupCollisions) == 0) return null;
        return pickupCollisions[0].Owner;
    }

    private IEnumerator PickupRockScript(ThrowableObject rock)
    {
        rock.Hold();
        StopAnimationsAndControls(PlayerAnimationState.GENERIC_NO_CONTROLS);
        var o = bodyAnimSet?.PickUpRockOffset() ?? 1f;
        var x = Owner.GetX();
        var rockX = rock.Owner.GetX();
        // She can stand on either side of the rock and takes the nearer one. With the rock at 5,
        // offset 1, facing right and standing at 5.8, the spots are 4 and 6; 6 is nearer, so she
        // turns left and steps there.
        if (MathF.Abs(rockX + o * actualFacing - x) < MathF.Abs(rockX - o * actualFacing - x)) SetFacing(-actualFacing);
        var (reach, rest) = bodyAnimSet?.PlayPickupAnimation(rock) ?? (0f, 0f);
        // The step lasts exactly as long as the reach, so she has arrived when the item goes into
        // her hand.
        StepTo(rockX - o * actualFacing, reach);
        yield return Wait.Seconds(reach);
        sounds?.MediumImpact();
        rock.PickUp();
        heldItem = rock;
        yield return Wait.Seconds(rest);
        SetCursorToMe(0.05f);
        StartIdleState(true);
    }

    /// <summary>
    /// ThrowRock uses only the side of the target, so 5 units merely has to exceed DropDistance; an
    /// hDir of 0 would drop the item.
    /// </summary>
    public void StartRockThrow(int hDir) => StartScript(ThrowRock(new Vector2(Owner.GetX() + hDir * 5f, Owner.GetY())));

    /// <summary>
    /// The distance does not change the throw: a target 3 or 30 units to her left gives a velocity
    /// of (-10, 2). A drop skips the animation and never takes the controls away.
    /// </summary>
    public IEnumerator ThrowRock(Vector2 worldTarget)
    {
        if (heldItem is not { } item) yield break;
        var dx = worldTarget.X - Owner.GetX();
        var v = new Vector2(Sign(dx) * ThrowVelocity.X, ThrowVelocity.Y);
        if (MathF.Abs(dx) < DropDistance)
        {
            item.Release(Vector2.Zero);
            heldItem = null;
            yield break;
        }
        StopAnimationsAndControls(PlayerAnimationState.GENERIC_NO_CONTROLS);
        SetFacing(Sign(dx));
        var (release, duration) = bodyAnimSet?.ThrowRock() ?? (0f, 0f);
        yield return Wait.Seconds(release);
        item.ObjectThrown(v);
        level?.PlayerThrewRock(item);
        // Cleared at the release, or UpdateHeldItem would pull the item back to her hand.
        heldItem = null;
        sounds?.PlayGeneral("throw");
        // The duration covers the whole throw, so only the part after the release remains.
        yield return Wait.Seconds(duration - release);
        SetCursorToMe(0.05f);
        StartIdleState(true);
    }

    private void UpdateHeldItem()
    {
        // Called after the state machine in each update, so the item is placed on the hand bone
        // after any movement made there.
        if (heldItem is null || bodyAnimation is null || heldItemBone is null) return;
        heldItem.Owner.SetXY(bodyAnimation.GetBonePosition(heldItemBone));
    }

    /// <summary>Tweens her to <paramref name="x"/>; arrived, she stands there rather than sliding on with the steps' speed.</summary>
    private Tween StepTo(float x, float duration) =>
        Owner.TweenMoveX(x, duration).OnComplete(() =>
        {
            if (body is not null) body.Velocity = body.Velocity with { X = 0f };
        });

    // ---- the jerry can and the coffee icon ----

    public void StartPutOnJerrycan(SceneObject jerrycan) => StartScript(PutOnJerrycanScript(jerrycan));

    public IEnumerator PutOnJerrycanScript(SceneObject jerrycan)
    {
        StopAnimationsAndControls(PlayerAnimationState.GENERIC_NO_CONTROLS);
        var (walk, duration) = bodyAnimSet?.PutOnJerrycan() ?? (0.48333332f, 1.6f);
        var distance = bodyAnimSet?.PutOnJerrycanXDistance() ?? 1.1f;
        StepTo(jerrycan.GetX() - distance * actualFacing, walk);
        yield return Wait.Seconds(walk);
        // The flag and the scene object change together, so the can is never both worn and lying
        // there; CanSuffix reads the flag to choose her animations.
        hasJerry = true;
        jerrycan.SetActive(false);
        yield return Wait.Seconds(duration);
        SetCursorToMe(0.05f);
        StartIdleState(true);
    }

    public void StartShowCoffee() => StartScript(ShowCoffeeScript());

    /// <summary>
    /// Takes 4.5 seconds in all: a wait of 0.5, a fade-in of 0.5, 3 shown and a fade-out of 0.5.
    /// Her controls stay on throughout.
    /// </summary>
    public IEnumerator ShowCoffeeScript()
    {
        if (Owner.GetChildSprite(CoffeeIcon) is not { } icon) yield break;
        yield return Wait.Seconds(0.5f);
        yield return Wait.For(icon.TweenAlpha(1f, 0.5f));
        yield return Wait.Seconds(3f);
        yield return Wait.For(icon.TweenAlpha(0f, 0.5f));
    }

    /// <summary>Her child that shows the coffee cup above her head.</summary>
    public const string CoffeeIcon = "COFFEE";

    // ---- regions ----

    private void UpdateRegions()
    {
        // Both flags are rebuilt from the overlaps on each update, so leaving a region needs no
        // event of its own.
        inShade = inNoStandArea = false;
        if (bodyCollider is null || bodyCollider.Overlap(regionFilter, regionCollisions) == 0) return;
        for (var i = 0; i < regionCollisions.Count; i++)
        {
            if (regionCollisions[i].GetComponent<PlayerRegion>() is not { } region) continue;
            switch (region.type)
            {
                case RegionType.SHADE:
                    inShade = true;
                    break;
                case RegionType.NO_STANDING:
                    inNoStandArea = true;
                    break;
                case RegionType.DEATH_PIT:
                    level?.LoseLevelStd(0f);
                    break;
            }
        }
    }

    // ---- skeleton events ----

    public void OnSkeletonCustomEvent(TrackEntry trackEntry, SkeletonEvent e)
    {
        switch (e.Data.Name)
        {
            case "footstep":
                if (walkDustEmitter is not null && walkDustEmitter.Bursts.Count > 0) walkDustEmitter.Emit(walkDustEmitter.Bursts[0].MaxCount);
                sounds?.PlayRandomFootstep();
                break;
            case "pickup":
                sounds?.PlayGeneral("pickup_item");
                break;
            case "faint":
                sounds?.PlayGeneral("faint");
                break;
            case "pushpull":
                // The index runs 0, 1, 2 and back to 0, so one push event in three makes a sound.
                if (pushGruntIndex == 0) sounds?.PlayRandomPush();
                pushGruntIndex = (pushGruntIndex + 1) % 3;
                break;
        }
    }
}
