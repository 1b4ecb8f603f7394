/*
 * Replaces the real girl with one whose whole movement follows from a single number, cursorX.
 * Create assembles the object, Awake picks up its body and collider, and Start finds the level.
 * Each Update then senses regions, sets the velocity toward cursorX and reports the distance
 * covered since the previous Update. Presses, area scripts and tests steer her by changing
 * cursorX, while the Calls list lets tests check what the area asked of her.
 */
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Objects;
using Zell.Engine.Physics;

namespace Zell.Game.Tests.Areas;

/// <summary>
/// A minimal girl for area tests: a capsule on the ground that walks toward her cursor at the
/// standard walking speed (scaled by a wide shot), turns a press into a cursor (and a press on a
/// clickable object into the area's action target),
/// senses shade and death pits, and reports walking and standing to the area's stamina account.
/// Every call the area makes is recorded.
/// </summary>
internal sealed class StandInGirl : Component, IAreaPlayer
{
    public const float CapsuleHeight = 1.6f;

    private readonly List<Collider> regionHits = new();
    /// <summary>
    /// Position at the previous Update, from which the distance walked is measured.
    /// </summary>
    private Vector2 oldXY;

    public bool ignoreControls { get; set; }

    public bool shouldFaint { get; set; }

    public float exhaustedTimer { get; set; }

    public bool inShade { get; set; }

    /// <summary>Leave <see cref="inShade"/> alone: a test sets it itself.</summary>
    public bool shadeFixed { get; set; }

    public CapsuleCollider? bodyCollider { get; private set; }

    /// <summary>
    /// She has no skeleton, so level code running with her has to cope with null here.
    /// </summary>
    public PimSkeletonController? bodyAnimation => null;

    public PhysicsBody? body { get; private set; }

    public float cursorX { get; set; }

    public int facing { get; private set; } = 1;

    public WaterLevel? level { get; private set; }

    public List<string> Calls { get; } = new();

    /// <summary>
    /// The spawn is a point on the ground, so her centre is raised by half the capsule: a spawn at
    /// (2, 0) puts her at (2, 0.8). Body and collider are added before StandInGirl because its
    /// Awake looks them up.
    /// </summary>
    public static SceneObject Create(SceneObject world, Vector2 spawn)
    {
        var girl = world.CreateChild("Girl");
        girl.Layer = GameLayers.Player;
        girl.Position = spawn + new Vector2(0f, CapsuleHeight / 2f);
        girl.AddComponent<PhysicsBody>(b =>
        {
            b.BodyType = PhysicsBodyType.Dynamic;
            b.FreezeRotation = true;
        });
        girl.AddComponent<CapsuleCollider>(c => c.Size = new Vector2(0.6f, CapsuleHeight));
        girl.AddComponent<StandInGirl>();
        return girl;
    }

    protected override void Awake()
    {
        body = GetComponent<PhysicsBody>();
        bodyCollider = GetComponent<CapsuleCollider>();
        // Aiming at her own position keeps her standing until something moves the cursor.
        cursorX = Owner.Position.X;
        oldXY = Owner.Position;
    }

    protected override void Start() => level = Owner.Scene.FindComponent<WaterLevel>();

    protected override void Update()
    {
        SenseRegions();
        if (body is null || level is null) return;
        var maxSpeed = Globals.MAX_WALK_SPEED_STD * level.MaxWideshotSpeedMult();
        var dx = cursorX - Owner.Position.X;
        // Within 0.05 units she stops, so she doesn't jitter around the cursor; otherwise she goes
        // at full speed whatever the distance. The vertical speed is passed through so that
        // gravity keeps working.
        body.Velocity = new Vector2(MathF.Abs(dx) < 0.05f ? 0f : MathF.Sign(dx) * maxSpeed, body.Velocity.Y);
        // This is the full distance, so falling counts as movement too. Up to 0.01 units in a
        // frame is reported as standing.
        var moved = Vector2.Distance(Owner.Position, oldXY);
        if (moved > 0.01f) level.ReportWalking(moved);
        else level.ReportStanding();
        oldXY = Owner.Position;
    }

    /// <summary>
    /// Shade is cleared and worked out again from the current overlaps, so leaving a region takes
    /// effect at the next Update. With shadeFixed neither the clearing nor the setting happens, but
    /// death pits still count.
    /// </summary>
    private void SenseRegions()
    {
        if (bodyCollider is null || level is null) return;
        if (!shadeFixed) inShade = false;
        var filter = new ContactFilter(Runtime.Physics.Layers.GetMask("PlayerSensorRegion"), IncludeTriggers: true);
        bodyCollider.Overlap(filter, regionHits);
        foreach (var hit in regionHits)
        {
            switch (hit.GetComponent<PlayerRegion>()?.type)
            {
                case RegionType.SHADE when !shadeFixed:
                    inShade = true;
                    break;
                case RegionType.DEATH_PIT:
                    level.LoseLevelStd(0f);
                    break;
            }
        }
    }

    public void ControlStyleSneaky() => ClickedGround();

    public void ControlStyleClick() => ClickedGround();

    /// <summary>
    /// Both control styles end here. A press moves the cursor even when it hits a clickable object,
    /// so she walks there as well; a press on bare ground leaves the earlier action target in
    /// place.
    /// </summary>
    private void ClickedGround()
    {
        if (level is null || !Runtime.Gestures.WorldPressed) return;
        cursorX = level.GetWorldMouseXY().X;
        if (level.CheckClickedObject() is { } target) level.currActionTarget = target;
    }

    public void SwipeEvent(Pim.Dir8 swipeDir8) => Calls.Add("swipe " + swipeDir8);

    public void DoubleClickEvent(Vector2 worldXY) => Calls.Add("double click");

    public void SetCursorTarget(float newCursorX)
    {
        cursorX = newCursorX;
        Calls.Add("cursor target");
    }

    /// <summary>
    /// Uses her current facing, which starts at 1 and changes through SetFacing alone, not by
    /// walking. At x 10, facing 1, an offset of 0.5 puts the cursor at 10.5.
    /// </summary>
    public void SetCursorToMe(float extraOffset) => SetCursorToMe(facing, extraOffset);

    public void SetCursorToMe(int slightOffetDir, float extraOffset) => cursorX = Owner.Position.X + slightOffetDir * extraOffset;

    public void SetFacing(int dir) => facing = dir;

    public void StaminaDepleted()
    {
        shouldFaint = true;
        Calls.Add("stamina depleted");
    }

    /// <summary>
    /// Raises ignoreControls and records the call; her own Update doesn't consult the flag and goes
    /// on following cursorX.
    /// </summary>
    public void StopAnimationsAndControls(PlayerAnimationState nextState)
    {
        ignoreControls = true;
        Calls.Add("stop " + nextState);
    }

    public void PlayGeneralSound(string name) => Calls.Add("sound " + name);
}
