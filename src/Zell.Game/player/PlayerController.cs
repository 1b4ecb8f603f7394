/*
 * Drives her through an enum state machine that runs once per update, with a walk target in the
 * form of a marker in the scene. Input methods only move the marker or start an action; the idle
 * and walking states then turn her or push the body toward it with forces, and FixedUpdate caps
 * the speed. Longer actions run as scripts that take the controls with StopAnimationsAndControls
 * and return them with StartIdleState. Update reads regions and ground first and stores the old
 * position and velocity last, because the steps between compare the two.
 */
using System.Collections;
using System.Numerics;
using Kestrelfen.Loomcraft;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Objects;
using Zell.Engine.Particles;
using Zell.Engine.Physics;
using Zell.Engine.Scripting;
using Zell.Engine.Skeletons;
using Dir8 = Kestrelfen.Loomcraft.Pim.Dir8;

namespace Zell;

/// <summary>
/// The girl: a physics body pushed toward her walk target, the action cursor. Input moves the
/// cursor; her state machine walks her there, turns her, stops her, lets her fall, climb and jump.
/// This part holds her locomotion; her interactions and the charged jump are in the other parts.
/// </summary>
public sealed partial class PlayerController : Component, IPimSkeletonListener
{
    /// <summary>
    /// These repeat the shared Globals values under local names; change them there.
    /// </summary>
    public const float MAX_WALK_SPEED_STD = Globals.MAX_WALK_SPEED_STD;
    public const float MAX_SNEAK_SPEED_STD = Globals.MAX_SNEAK_SPEED_STD;
    public const float SNEAKY_STEP_DISTANCE = Globals.SNEAKY_STEP_DISTANCE;
    public const float EXHAUSTED_TIME = Globals.EXHAUSTED_TIME;

    /// <summary>Speed below which she counts as standing still.</summary>
    public const float StillSpeed = 0.02f;

    public PimSkeletonController? bodyAnimation;
    public PlayerAnimationSet? bodyAnimSet;
    public ThrowableObject? heldItem;
    public Bone? heldItemBone;
    /// <summary>
    /// Scripts, input and the animation set's callbacks all change this; Start replaces the initial
    /// WALKING with IDLE.
    /// </summary>
    public PlayerAnimationState currAnimationState = PlayerAnimationState.WALKING;
    public PlayerActionCursor? myCursor;
    public LayerMask standableLayer;
    public ContactFilter standableFilter;
    /// <summary>
    /// Reused overlap results; the contents last only until the next query that fills the list.
    /// </summary>
    public readonly List<Collider> standableCollisions = new(8);
    public CircleCollider? groundSensor;
    public CircleCollider? pushSensor;
    public IJumpMeter? jumpBar;
    public readonly List<Collider> regionCollisions = new(8);
    public ContactFilter regionFilter;
    public PhysicsBody? body;
    public CapsuleCollider? bodyCollider;
    public IPlayerArea? level;
    public float walkForce = 3000f;
    public float pushForce = 6000f;
    /// <summary>
    /// The velocity at the end of the last update; UpdateAirborne compares it with the current one
    /// to find the top of a jump.
    /// </summary>
    public Vector2 oldVelocity;
    /// <summary>
    /// Her position at the end of the last update, used for the distance walked and the pace of the
    /// walk animation.
    /// </summary>
    public Vector2 oldXY;
    public bool isSneaking;
    public float currMaxSpeed = 3f;
    public ParticleEmitter? walkDustEmitter;
    /// <summary>
    /// Start replaces this with half the collider's height plus 0.25, measured from the body
    /// centre.
    /// </summary>
    public float jumpingRayLength = 0.25f;
    public Vector2 jumpVel = new(8f, 5f);
    /// <summary>
    /// Seconds left after a take-off or fall in which neither landing nor the speed cap applies.
    /// </summary>
    public float jumpDisabledTimer;
    public bool grounded;
    public bool wasGrounded;
    /// <summary>
    /// How long she must stand still before walking turns to idle; at 0 the first still update is
    /// enough.
    /// </summary>
    public float stillToIdleTime;
    public float stillTimer;
    /// <summary>
    /// Set by the animation set along with each loop, 0 for a stance, and handed to SyncWalkToVel.
    /// </summary>
    public float currStride;
    /// <summary>
    /// A request, not a state: it stays set until UpdateExhaustion finds her with her controls on.
    /// </summary>
    public bool shouldFaint;
    public bool exhausted;
    public float exhaustedTimer;
    public bool grabEnabled = true;
    public readonly List<Collider> pushableCollisions = new(8);
    public ContactFilter pushableFilter;
    public DistanceJoint? grabJoint;
    public PushablePoint? currClimbUpPushable;
    public Vector2 currClimbDownPoint;
    public float climbSpeed = 1f;
    /// <summary>
    /// Copied from the collider in Awake, before crouching changes it, so she can regain her
    /// standing shape.
    /// </summary>
    public Vector2 STANDING_COLLIDER_OFFSET;
    public Vector2 STANDING_COLLIDER_SIZE;
    public Vector2 SNEAKING_COLLIDER_OFFSET = new(0f, 0.4f);
    public Vector2 SNEAKING_COLLIDER_SIZE = new(0.88f, 0.68f);
    public bool ignoreControls;
    public bool sneakEnabled = true;
    public bool hasJerry = true;
    public bool inShade;
    /// <summary>
    /// Keeps an upward swipe from making her stand up, as under a low ceiling.
    /// </summary>
    public bool inNoStandArea;
    public int windDirection;
    /// <summary>
    /// The side she is to face; during a turn it already differs from actualFacing, the side her
    /// sprite shows.
    /// </summary>
    public int desiredFacing = 1;
    public int actualFacing = 1;
    public Heartbeat? heartbeat;
    public IPlayerSounds? sounds;
    public int pushGruntIndex;

    /// <summary>Keys and pad, read by <see cref="PlayerKeyControls"/> before her update: a held walk direction, a held grab, the jump key.</summary>
    public int keyWalkDir;
    /// <summary>
    /// Counts as a held pointer even without a direction, so she can hold an object without moving
    /// it.
    /// </summary>
    public bool keyGrabHeld;
    public bool keyJumpPressed;
    public bool keyJumpHeld;

    /// <summary>
    /// Found anew at the start of each state update and shared by the states of that update.
    /// </summary>
    private PushablePoint? pushableInFront;
    private bool pushRumbleOn;
    private readonly List<Collider> pickupCollisions = new(4);
    private ContactFilter pickupFilter;
    private ContactFilter clickableFilter;

    // ---- life cycle ----

    protected override void Awake()
    {
        body = GetComponent<PhysicsBody>();
        bodyCollider = GetComponent<CapsuleCollider>();
        if (bodyCollider is not null)
        {
            STANDING_COLLIDER_OFFSET = bodyCollider.Offset;
            STANDING_COLLIDER_SIZE = bodyCollider.Size;
        }
        myCursor = Owner.Scene.FindComponent<PlayerActionCursor>();
        var layers = Runtime.Physics.Layers;
        // The queries include triggers because the sensors they look for may be trigger colliders.
        pushableFilter = new ContactFilter(layers.GetMask("PhysicalGrabSensor"), IncludeTriggers: true);
        standableLayer = layers.GetMask("Ground", "PhysicalGrabDynamicPF");
        standableFilter = new ContactFilter(standableLayer, IncludeTriggers: true);
        regionFilter = new ContactFilter(layers.GetMask("PlayerSensorRegion"), IncludeTriggers: true);
        pickupFilter = new ContactFilter(layers.GetMask("PhysicalPickupSensor"), IncludeTriggers: true);
        clickableFilter = new ContactFilter(layers.GetMask("ClickableObjects"), IncludeTriggers: true);
        grabJoint = GetComponent<DistanceJoint>();
        heartbeat = Owner.GetComponentInChildren<Heartbeat>(true);
    }

    protected override void Start()
    {
        level = Owner.Scene.FindComponent<IPlayerArea>();
        oldXY = Owner.GetXY();
        heldItemBone = bodyAnimation?.skeleton?.FindBone(HoldBone);
        // A collider 1.5 high gives a ray of 1, which reaches a quarter unit below its lower edge
        // when centred on the body.
        if (bodyCollider is not null) jumpingRayLength = bodyCollider.Size.Y * 0.5f + 0.25f;
        if (bodyAnimation is not null) bodyAnimation.eventListener = this;
        StartIdleState(true);
    }

    /// <summary>The bone of her hand that carries a held item.</summary>
    public const string HoldBone = HumanoidRig.Hold;

    /// <summary>
    /// The order matters: the state machine needs this update's ground reading, and the pace, the
    /// apex test and the walked distance need the previous position and velocity. Storing those any
    /// earlier would make every difference zero.
    /// </summary>
    protected override void Update()
    {
        UpdateRegions();
        DetectGround();
        jumpDisabledTimer = MathF.Max(jumpDisabledTimer - Time.DeltaTime, 0f);
        UpdateAnimationState();
        sounds?.SetPushRumble(pushRumbleOn);
        UpdateColliderShape();
        UpdateHeldItem();
        UpdateHeartbeat();
        UpdateExhaustion();
        if (body is not null) oldVelocity = body.Velocity;
        oldXY = Owner.GetXY();
    }

    /// <summary>
    /// Caps the length of the whole velocity and keeps its direction: (3, 4) under a cap of 2
    /// becomes (1.2, 1.6). A jump is exempt while the timer runs or she is off the ground, or its
    /// speed would be cut at take-off.
    /// </summary>
    protected override void FixedUpdate()
    {
        if (body is null || jumpDisabledTimer >= 0.001f || !grounded) return;
        var v = body.Velocity;
        if (v.Length() > currMaxSpeed) body.Velocity = Vector2.Normalize(v) * currMaxSpeed;
    }

    private void UpdateColliderShape()
    {
        if (bodyCollider is null) return;
        // At 60 updates a second this is about 167 units, so the change of shape is in effect
        // immediate.
        var step = 10000f * Time.DeltaTime;
        var (offset, size) = isSneaking ? (SNEAKING_COLLIDER_OFFSET, SNEAKING_COLLIDER_SIZE) : (STANDING_COLLIDER_OFFSET, STANDING_COLLIDER_SIZE);
        if (bodyCollider.Offset != offset) bodyCollider.Offset = Pim.Attract(bodyCollider.Offset, offset, step);
        if (bodyCollider.Size != size) bodyCollider.Size = Pim.Attract(bodyCollider.Size, size, step);
    }

    // ---- queries ----

    public bool IsFullControlState() => currAnimationState is PlayerAnimationState.IDLE or PlayerAnimationState.WALKING;

    public bool CanStartPush() => IsFullControlState();

    public bool IsTurning() => currAnimationState == PlayerAnimationState.TURNING;

    /// <summary>
    /// A stamina of exactly 0.4 counts as low. Without a session the comparison with null is false,
    /// so she counts as rested.
    /// </summary>
    public bool IsLowStamina() => Session()?.currStamina <= 0.4f;

    public bool StaminaHigh() => !IsLowStamina();

    public bool CarryingHeavyCan() => Session()?.collectedGoodWater ?? false;

    public bool IsMovingSome() => body is not null && body.Velocity.Length() >= StillSpeed;

    /// <summary>
    /// Sign gives 1 for zero, so standing still counts as moving forward when she faces right.
    /// </summary>
    public bool MovingFoward() => Sign(body?.Velocity.X ?? 0f) == actualFacing;

    /// <summary>
    /// A marker exactly at her x gives 1, which would turn her if she faces left; SetCursorToMe
    /// therefore takes an offset.
    /// </summary>
    public int DirTowardCursor() => Sign(CursorX() - Owner.GetX());

    public bool AtCursor() => MathF.Abs(Owner.GetX() - CursorX()) <= 0.25f;

    /// <summary>
    /// Without a marker her own x stands in, so AtCursor holds and she does not walk.
    /// </summary>
    private float CursorX() => myCursor?.Owner.GetX() ?? Owner.GetX();

    private Globals.SessionData? Session() => Globals.GetInstance(Runtime)?.currSessionData;

    /// <summary>+1 for zero and above, -1 below: a direction taken from a difference of x values.</summary>
    public static int Sign(float x) => x < 0f ? -1 : 1;

    public Vector2 BodyCentre() => bodyCollider is null ? Owner.GetXY() : Owner.TransformPoint(bodyCollider.Offset);

    // ---- controls: the pointer, or the keys and pad standing in for it ----

    private bool KeysSteer() => keyWalkDir != 0 || keyGrabHeld;

    /// <summary>The pointer (or a walk or grab key) is held down.</summary>
    public bool PointerIsDown() => Globals.GetPointerIsDown() || KeysSteer();

    /// <summary>Where the pointer points in the world; a held walk key points two units ahead of her that way.</summary>
    public float PointerWorldX() => keyWalkDir != 0 ? Owner.GetX() + keyWalkDir * 2f : level?.GetWorldMouseXY().X ?? Owner.GetX();

    private bool ClickConsumed() => Session()?.currClickConsumed ?? false;

    // ---- control styles ----

    public void ControlStyleClick()
    {
        // Only the press picks a target and moves the marker; holding on does not drag it.
        // Releasing the pointer lets the next press act on a target again.
        if (level is null) return;
        if (Globals.GetPointerJustDown())
        {
            level.currActionTarget = level.CheckClickedObject();
            ClickedGroundNormalStyle();
        }
        if (!Globals.GetPointerIsDown()) level.actionTargetConsumed = false;
    }

    /// <summary>
    /// A press chooses a target and may begin an automatic walk to it. While that walk lasts it
    /// comes first and the rest is skipped; otherwise a held pointer grabs, picks up or moves the
    /// marker by steps. actionTargetConsumed keeps one hold from acting twice.
    /// </summary>
    public void ControlStyleSneaky()
    {
        if (level is null) return;
        if (Globals.GetPointerJustDown())
        {
            var clicked = level.CheckClickedObject();
            // With a full hand, pressing on another item to pick up counts as pressing on nothing.
            if (clicked is null || level.actionTargetConsumed || (HoldingRock() && clicked.Layer == GameLayers.PhysicalPickupSensor))
            {
                level.currActionTarget = null;
                level.actionTargetConsumed = false;
                level.autoWalkingTowardClickable = false;
            }
            else
            {
                level.currActionTarget = clicked;
                if (clicked.GetComponent<AutoWalkTarget>() is { Enabled: true }) level.autoWalkingTowardClickable = true;
            }
        }

        if (level.autoWalkingTowardClickable && level.currActionTarget is { } target)
        {
            // The pick-up waits until she touches the item; before that, the marker is put at the
            // target's x on each update, so she follows a target that moves.
            if (heldItem is null && target.Layer == GameLayers.PhysicalPickupSensor && Touches(target))
            {
                if (target.GetComponentInParent<ThrowableObject>() is { } item) PickUpRock(item);
                ConsumeTarget();
                level.autoWalkingTowardClickable = false;
                return;
            }
            if (target.GetComponent<AutoWalkTarget>() is { Enabled: true }) SetCursorTarget(target.GetX());
            return;
        }

        if (Globals.GetPointerIsDown() && !ClickConsumed())
        {
            var clicked = level.CheckClickedObject();
            var sensor = level.CheckClickedGrabSensor();
            if (clicked is null || level.actionTargetConsumed)
            {
                // With no clickable object under the pointer, a grab sensor there can start a
                // grab, but only if she already faces a pushable in reach.
                if (sensor is not null && !level.actionTargetConsumed)
                {
                    level.currActionTarget = sensor;
                    if (IsFullControlState() && FacingClosePushableObject() is not null)
                    {
                        currAnimationState = PlayerAnimationState.GRAB_POSITIONING;
                        ConsumeTarget();
                    }
                }
                else level.currActionTarget = null;
            }
            else
            {
                level.currActionTarget = clicked;
                // Requires idle or walking, so a hold cannot start a second pick-up while a script
                // has her.
                if (IsFullControlState() && heldItem is null && clicked.Layer == GameLayers.PhysicalPickupSensor && Touches(clicked))
                {
                    if (clicked.GetComponentInParent<ThrowableObject>() is { } item) PickUpRock(item);
                    ConsumeTarget();
                }
            }
            ClickedGroundSneakyStyle();
        }
        else
        {
            level.currActionTarget = null;
            level.actionTargetConsumed = false;
        }
    }

    /// <summary>
    /// Marks the current press as spent; the flag is cleared once the pointer is up, so the same
    /// hold cannot pick up or grab again.
    /// </summary>
    private void ConsumeTarget()
    {
        if (level is null) return;
        level.currActionTarget = null;
        level.actionTargetConsumed = true;
    }

    /// <summary>Her body touches the object's physics body or collider.</summary>
    public bool Touches(SceneObject target)
    {
        if (bodyCollider is null) return false;
        if (target.GetComponent<PhysicsBody>() is { } b && b.IsTouching(bodyCollider)) return true;
        return target.GetComponent<Collider>() is { } c && c.IsTouching(bodyCollider);
    }

    /// <summary>A step of <see cref="SNEAKY_STEP_DISTANCE"/> toward the pointer when it is at least nearly a step away.</summary>
    public void ClickedGroundSneakyStyle()
    {
        // Repeated while the pointer is held, so the marker stays one step ahead until she is
        // within a step of the pointer.
        var x = Owner.GetX();
        var pointerX = PointerWorldX();
        if (MathF.Abs(pointerX - x) >= 0.99f * SNEAKY_STEP_DISTANCE) SetCursorTarget(x + Sign(pointerX - x) * SNEAKY_STEP_DISTANCE);
    }

    public void ClickedGroundNormalStyle() => SetCursorTarget(PointerWorldX());

    /// <summary>
    /// Casts a ray down from y 100 to set the marker on the highest standable surface at that x,
    /// such as a crate rather than the floor beneath it. If nothing is hit, her own height is used.
    /// </summary>
    public void SetCursorTarget(float newCursorX)
    {
        if (myCursor is null) return;
        var y = Runtime.Physics.Raycast(new Vector2(newCursorX, 100f), -Vector2.UnitY, 1000f, standableLayer, out var hit) ? hit.Point.Y : Owner.GetY();
        myCursor.SetPosition(new Vector2(newCursorX, y));
    }

    public void SetCursorToMe(float extraOffset) => SetCursorToMe(actualFacing, extraOffset);

    /// <summary>
    /// Cancels any walk target. An offset up to 0.25 stays within AtCursor, so she does not walk,
    /// and its direction keeps TurnIfNecessary from turning her round.
    /// </summary>
    public void SetCursorToMe(int slightOffetDir, float extraOffset)
    {
        if (myCursor is null) return;
        myCursor.SetPosition(new Vector2(Owner.GetX() + slightOffetDir * extraOffset, myCursor.Owner.GetY()));
    }

    // ---- gestures ----

    public void SwipeEvent(Dir8 swipeDir8)
    {
        // Swipes count while she idles, walks or turns; scripted, airborne and grabbing states
        // ignore them. The checks run in order of priority: crouch, stand up, climb, then throw.
        if (!IsFullControlState() && !IsTurning()) return;
        var north = Pim.DirIsNorthward(swipeDir8);
        if (swipeDir8 == Dir8.SOUTH && !isSneaking && sneakEnabled)
        {
            StartSneaking();
            return;
        }
        if (north && isSneaking)
        {
            // She stays crouched here, yet a diagonal swipe still throws what she holds.
            if (inNoStandArea)
            {
                if (HoldingRock() && swipeDir8 != Dir8.NORTH) StartRockThrow(Pim.HorizontalDir(swipeDir8));
                return;
            }
            StopSneaking();
            if (HoldingRock() && swipeDir8 != Dir8.NORTH) StartRockThrow(Pim.HorizontalDir(swipeDir8));
            return;
        }
        // Climbing comes before throwing, so a diagonal upward swipe at a climbable object climbs
        // even with a rock in her hand.
        if (north && NearCloseClimbableObject() is { } climbable)
        {
            TryClimbUp(climbable);
            return;
        }
        if (!HoldingRock()) return;
        if (swipeDir8 is Dir8.EAST or Dir8.NORTH_EAST) StartRockThrow(1);
        else if (swipeDir8 is Dir8.WEST or Dir8.NORTH_WEST) StartRockThrow(-1);
    }

    public void DoubleClickEvent(Vector2 worldXY) { }

    // ---- states ----

    public void StopAnimationsAndControls(PlayerAnimationState nextState)
    {
        // The common way into a scripted or airborne state, which must later be left through
        // StartIdleState(true). Besides taking the controls it frees the grab joint, ends an
        // automatic walk and stops the animation set's scripts; a half-done TwoPartTurn would
        // otherwise call TurnFinished later and make her idle in the middle of the new action.
        if (grabJoint is not null) grabJoint.Enabled = false;
        ignoreControls = true;
        if (level is not null) level.autoWalkingTowardClickable = false;
        bodyAnimSet?.StopAllScripts();
        currAnimationState = nextState;
    }

    /// <summary>
    /// Leaves velocity and marker alone; callers that must forget an old walk target also call
    /// SetCursorToMe.
    /// </summary>
    public void StartIdleState(bool enableControls)
    {
        ignoreControls = !enableControls;
        currAnimationState = PlayerAnimationState.IDLE;
        bodyAnimSet?.UpdateIdle();
    }

    public void StartMovingAnimation()
    {
        stillTimer = 0f;
        currAnimationState = PlayerAnimationState.WALKING;
        // Raises or lowers the cap before the walk begins, since FixedUpdate applies whatever
        // value was set last.
        UpdateWalkSpeed();
        bodyAnimSet?.UpdateWalk();
    }

    public void StartTurnAnimation()
    {
        // The state must be set before StartTurn: the base set finishes its turn inside that call
        // and sets IDLE, which the reverse order would overwrite with TURNING.
        currAnimationState = PlayerAnimationState.TURNING;
        bodyAnimSet?.StartTurn();
    }

    public void StopTurnAnimation() => bodyAnimSet?.StopTurn();

    /// <summary>
    /// Called by the animation set when the turn is done, at once or at the end of its script.
    /// </summary>
    public void TurnFinished()
    {
        SetCursorToMe(0.05f);
        StartIdleState(true);
    }

    /// <summary>
    /// Compares with desiredFacing rather than actualFacing, so a turn already under way to that
    /// side is not restarted. If the marker changes sides in mid-turn, the old turn is stopped and
    /// a new one begins. True tells the caller to skip walking in this update.
    /// </summary>
    public bool TurnIfNecessary()
    {
        var dir = DirTowardCursor();
        if (dir == desiredFacing) return false;
        desiredFacing = dir;
        if (IsTurning()) StopTurnAnimation();
        StartTurnAnimation();
        return true;
    }

    /// <summary>
    /// Sets both directions together, which also settles a turn that was broken off.
    /// </summary>
    public void SetFacing(int dir)
    {
        actualFacing = desiredFacing = dir;
        Owner.SetHFlip(dir);
    }

    /// <summary>
    /// Jumps, falls and climbs are handled first and return, since leaving the ground is expected
    /// there and must not count as walking off a ledge. GENERIC_NO_CONTROLS and STARTING_JUMP have
    /// no case, because their scripts lead her.
    /// </summary>
    public void UpdateAnimationState()
    {
        pushRumbleOn = false;
        pushableInFront = FacingClosePushableObject();
        switch (currAnimationState)
        {
            case PlayerAnimationState.JUMPING:
            case PlayerAnimationState.FALLING:
                UpdateAirborne();
                return;
            case PlayerAnimationState.CLIMBING_UP:
            case PlayerAnimationState.CLIMBING_DOWN:
                UpdateClimb();
                return;
        }
        // True only in the update in which the ground is lost. It can change the state, so the
        // switch below reads it afresh and a new fall is handled at once.
        if (wasGrounded && !grounded) WalkedOffCliff();
        switch (currAnimationState)
        {
            case PlayerAnimationState.IDLE:
                UpdateIdleState();
                break;
            case PlayerAnimationState.WALKING:
                UpdateWalkingState();
                break;
            case PlayerAnimationState.TURNING:
                TurnIfNecessary();
                break;
            case PlayerAnimationState.GRAB_POSITIONING:
                UpdateGrabPositioning();
                break;
            case PlayerAnimationState.GRABBING:
                UpdateGrabbing();
                break;
            case PlayerAnimationState.JUMPING:
            case PlayerAnimationState.FALLING:
                UpdateAirborne();
                break;
        }
    }

    /// <summary>
    /// The order decides: turning comes before walking, and a push against a blocker before the
    /// walk animation. Standing is reported only when none of these applies.
    /// </summary>
    private void UpdateIdleState()
    {
        if (TurnIfNecessary()) return;
        MoveTowardCursor();
        if (ShouldAutoPush(pushableInFront)) currAnimationState = PlayerAnimationState.GRAB_POSITIONING;
        else if (IsMovingSome()) StartMovingAnimation();
        else
        {
            bodyAnimSet?.UpdateIdle();
            level?.ReportStanding();
        }
    }

    private void UpdateWalkingState()
    {
        if (TurnIfNecessary()) return;
        MoveTowardCursor();
        // Must run before Update stores the new oldXY, or the distance covered would be zero.
        SyncWalkToVel();
        if (ShouldAutoPush(pushableInFront)) currAnimationState = PlayerAnimationState.GRAB_POSITIONING;
        else if (IsMovingSome())
        {
            UpdateWalkSpeed();
            bodyAnimSet?.UpdateWalk();
        }
        else
        {
            stillTimer += Time.DeltaTime;
            // A short stop, such as a bump, stays in the walking state until the still time has
            // passed.
            if (stillTimer < stillToIdleTime) return;
            StartIdleState(true);
            if (level is not null) level.autoWalkingTowardClickable = false;
            SetCursorToMe(0.075f);
        }
    }

    private void UpdateAirborne()
    {
        if (body is null) return;
        // Catches the single update in which the vertical speed passes from zero or above to below
        // it, for example from 0.1 to -0.1.
        if (body.Velocity.Y < 0f && oldVelocity.Y >= 0f) bodyAnimSet?.JumpApex();
        if (grounded && jumpDisabledTimer < 0.001f) StartScript(JumpLanding());
    }

    // ---- walking ----

    public void MoveTowardCursor()
    {
        // On arrival only the sideways speed is cleared, so gravity still acts. In a wide shot the
        // force grows by half as much as the speed cap: a multiplier of 2 gives 1.5.
        if (body is null) return;
        if (AtCursor())
        {
            body.Velocity = body.Velocity with { X = 0f };
            return;
        }
        var m = level is { } l && l.IsWideshotLevel() ? (l.MaxWideshotSpeedMult() + 1f) * 0.5f : 1f;
        body.AddForce(new Vector2(DirTowardCursor() * walkForce * Time.DeltaTime * m, 0f));
    }

    public void UpdateWalkSpeed() => currMaxSpeed = WalkSpeedCap(isSneaking, CarryingHeavyCan(), IsLowStamina(),
        level?.WalkingIntoHeavyWind() ?? false, level?.WalkingAwayHeavyWind() ?? false,
        level is { } l && l.IsWideshotLevel() ? l.MaxWideshotSpeedMult() : 1f);

    /// <summary>Her speed cap from her crouch, load, stamina, the wind and the wide-shot pace.</summary>
    public static float WalkSpeedCap(bool sneaking, bool fullCan, bool lowStamina, bool intoHeavyWind, bool withHeavyWind, float wideshotMult)
    {
        // Limits combine by taking the smallest, and only then do the wind behind her and the wide
        // shot multiply. If a full can and low stamina have brought the cap to 1, a heavy wind
        // behind her makes it 1.5 and a wide shot of 2 makes that 3.
        var cap = MAX_WALK_SPEED_STD;
        if (sneaking) cap = MathF.Min(cap, MAX_SNEAK_SPEED_STD);
        if (fullCan) cap = MathF.Min(cap, 1.5f);
        if (lowStamina) cap = MathF.Min(cap, 1.75f);
        if (fullCan && lowStamina) cap = MathF.Min(cap, 1f);
        if (intoHeavyWind) cap = MathF.Min(cap, 0.3f);
        if (withHeavyWind) cap *= 1.5f;
        return cap * wideshotMult;
    }

    public void SyncWalkToVel() => bodyAnimation?.SyncWalkToVel(Owner.GetXY(), oldXY, currStride, 0);

    // ---- sneaking ----

    public void StartSneaking() => StartScript(SneakScript(true));

    public void StopSneaking() => StartScript(SneakScript(false));

    /// <summary>
    /// Used for crouching and standing up alike, with the controls off for a quarter of a second.
    /// UpdateColliderShape sees the flag in the running updates and changes the collider.
    /// </summary>
    private IEnumerator SneakScript(bool sneakOn)
    {
        StopAnimationsAndControls(PlayerAnimationState.GENERIC_NO_CONTROLS);
        isSneaking = sneakOn;
        bodyAnimSet?.UpdateIdle();
        // A swipe may interrupt a turn, leaving desiredFacing ahead of actualFacing; this makes
        // them agree again.
        SetFacing(actualFacing);
        SetCursorToMe(0.05f);
        yield return Wait.Seconds(0.25f);
        SetCursorToMe(0.05f);
        StartIdleState(true);
    }

    // ---- ground, ledges and falls ----

    private void DetectGround()
    {
        // Keeps the former reading before taking a new one; the pair reveals a lost ground.
        // Without a sensor she is never grounded.
        wasGrounded = grounded;
        grounded = groundSensor is not null && groundSensor.Overlap(standableFilter, standableCollisions) > 0;
    }

    /// <summary>
    /// Measures the drop below her body centre and picks one of three ways down. With a ray length
    /// of 1, ground within 2 units gives a plain short fall, ground between 2 and 3 a climb down to
    /// the point hit, and anything deeper a long fall.
    /// </summary>
    public void WalkedOffCliff()
    {
        var centre = BodyCentre();
        var physics = Runtime.Physics;
        if (physics.Raycast(centre, -Vector2.UnitY, jumpingRayLength + 1f, standableLayer, out _))
        {
            StopAnimationsAndControls(PlayerAnimationState.FALLING);
            grounded = false;
            jumpDisabledTimer = 0.25f;
            stillTimer = 0f;
        }
        else if (physics.Raycast(centre, -Vector2.UnitY, jumpingRayLength + 2f, standableLayer, out var hit)) ClimbDown(hit.Point);
        else Fall(true);
    }

    /// <summary>
    /// Sets the same values as the short drop in WalkedOffCliff; longFall adds the falling
    /// animation. UpdateAirborne ends either with a landing.
    /// </summary>
    public void Fall(bool longFall)
    {
        StopAnimationsAndControls(PlayerAnimationState.FALLING);
        grounded = false;
        jumpDisabledTimer = 0.25f;
        stillTimer = 0f;
        if (longFall) bodyAnimSet?.StartFall();
    }

    /// <summary>
    /// On a miss, Hit is false and Point lies maxDistance below her body centre, at the x of
    /// startPoint.
    /// </summary>
    public (bool Hit, Vector2 Point) DetectNearestGroundLevel(Vector2 startPoint, float maxDistance) =>
        Runtime.Physics.Raycast(startPoint, -Vector2.UnitY, maxDistance, standableLayer, out var hit)
            ? (true, hit.Point)
            : (false, new Vector2(startPoint.X, BodyCentre().Y - maxDistance));

    // ---- exhaustion and the heartbeat ----

    public void StaminaDepleted() => shouldFaint = true;

    /// <summary>
    /// Reports walking, starts a waiting faint and counts it down. Walking counts only under the
    /// player's control and above 0.01 units per update, so scripted steps and jitter are left out.
    /// </summary>
    public void UpdateExhaustion()
    {
        var xy = Owner.GetXY();
        if (level is not null && !ignoreControls)
        {
            var moved = Vector2.Distance(xy, oldXY);
            if (moved > 0.01f) level.ReportWalking(moved);
        }
        // A faint due during a jump or script waits here until the controls return.
        if (shouldFaint && !ignoreControls && !exhausted)
        {
            shouldFaint = false;
            level?.FadeOutStaminaFlash();
            exhausted = true;
            exhaustedTimer = EXHAUSTED_TIME;
            SetCursorToMe(0.05f);
            StopAnimationsAndControls(PlayerAnimationState.GENERIC_NO_CONTROLS);
            bodyAnimSet?.Faint();
        }
        if (!exhausted) return;
        var dt = Time.DeltaTime;
        exhaustedTimer -= dt;
        var h = (bodyAnimSet?.FaintTime() ?? 1f) * 0.5f;
        // Over the last half of the faint time, stamina comes back at a rate that adds up to 0.25:
        // a FaintTime of 1 gives h 0.5 and 0.5 per second. The test on h guards the division.
        if (exhaustedTimer <= h && h > 0f) level?.AddStamina(0.25f / h * dt);
        if (exhaustedTimer <= 0f) ExhaustionFinished();
    }

    public void ExhaustionFinished()
    {
        exhausted = false;
        exhaustedTimer = 0f;
        SetCursorToMe(0.05f);
        StartIdleState(true);
    }

    /// <summary>
    /// Danger in the area comes before low stamina and beats at full volume.
    /// </summary>
    private void UpdateHeartbeat()
    {
        if (level is { dangerHeartbeat: true }) SetHeartbeat(true, 1f);
        else
        {
            var low = IsLowStamina();
            SetHeartbeat(low, low ? 0.4f : 0f);
        }
    }

    public void SetHeartbeat(bool beating, float volume)
    {
        if (heartbeat is null) return;
        // Switches the object only on a change, as this runs on every update.
        if (heartbeat.Owner.ActiveSelf != beating) heartbeat.Owner.SetActive(beating);
        sounds?.SetHeartbeatVolume(volume);
    }

    public bool IsHeartbeatActive() => heartbeat is { Owner.ActiveSelf: true };
}
