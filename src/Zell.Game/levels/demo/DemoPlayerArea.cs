using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Objects;
using Zell.Engine.Physics;

namespace Zell;

/// <summary>
/// The development yard's stand-in for an area controller: routes the pointer to the girl
/// (double press, swipe or the session's control style), keeps the stamina account and answers
/// her questions about the area. Its object carries the swipe manager.
/// </summary>
public sealed class DemoPlayerArea : Component, IPlayerArea
{
    public PlayerController? player;
    public SwipeManager? swipeManager;
    public IJumpMeter? jumpMeter;

    public SceneObject? currActionTarget { get; set; }
    public bool actionTargetConsumed { get; set; }
    public bool autoWalkingTowardClickable { get; set; }
    public bool dangerHeartbeat { get; set; }

    /// <summary>The yard always takes the player's input.</summary>
    public bool takesPlayerInput => true;

    /// <summary>The yard's weather and pace, for trying her in wind and in a wide shot.</summary>
    public bool intoHeavyWind;
    public bool withHeavyWind;
    public float wideshotSpeedMult = 1f;

    /// <summary>Throws and losses, in order, for the yard's tests.</summary>
    public List<string> Events { get; } = new();

    private LayerMask clickableLayers;
    private LayerMask grabLayers;

    protected override void Awake()
    {
        swipeManager = GetComponent<SwipeManager>();
        clickableLayers = Runtime.Physics.Layers.GetMask("ClickableObjects", "PhysicalPickupSensor");
        grabLayers = Runtime.Physics.Layers.GetMask("PhysicalGrabSensor");
        Runtime.Physics.Gravity = new Vector2(0f, -20f);
    }

    protected override void Start() => player = Owner.Scene.FindComponent<PlayerController>();

    protected override void Update()
    {
        if (player is null || player.ignoreControls || swipeManager is null) return;
        if (swipeManager.justDoubleClicked) player.DoubleClickEvent(GetWorldMouseXY());
        else if (swipeManager.swipeDir == Pim.Dir8.ORIGIN)
        {
            if (Session()?.moveControlStyle == (int)Globals.MovementControlStyle.MOVE_STYLE_SNEAKY) player.ControlStyleSneaky();
            else player.ControlStyleClick();
        }
        else player.SwipeEvent(swipeManager.swipeDir);
    }

    private Globals.SessionData? Session() => Globals.GetInstance(Runtime)?.currSessionData;

    public SceneObject? CheckClickedObject() => Runtime.Physics.OverlapPoint(GetWorldMouseXY(), clickableLayers)?.Owner;

    public SceneObject? CheckClickedGrabSensor() => Runtime.Physics.OverlapPoint(GetWorldMouseXY(), grabLayers)?.Owner;

    public Vector2 GetWorldMouseXY() => Runtime.Gestures.WorldPosition;

    public void ReportWalking(float distance)
    {
        if (player is { inShade: true }) return;
        AddStamina(Time.DeltaTime * -0.1f * distance);
    }

    public void ReportStanding() => AddStamina(Time.DeltaTime * (player is { inShade: true } ? 0.1f : 0.025f));

    public void ReportJump() => AddStamina(player?.CarryingHeavyCan() == true ? -0.2f : -0.05f);

    public void AddStamina(float value)
    {
        if (Session() is not { } session) return;
        session.currStamina += value;
        if (session.currStamina < 0f && player is { shouldFaint: false }) player.StaminaDepleted();
        session.currStamina = Math.Clamp(session.currStamina, 0f, 1f);
    }

    public void FadeOutStaminaFlash() => Events.Add("stamina flash");

    public void LoseLevelStd(float pauseBeforeRed) => Events.Add("lost");

    public void PlayerThrewRock(ThrowableObject rock) => Events.Add("threw " + rock.Name);

    public bool WalkingIntoHeavyWind() => intoHeavyWind;

    public bool WalkingAwayHeavyWind() => withHeavyWind;

    public bool IsWideshotLevel() => wideshotSpeedMult != 1f;

    public float MaxWideshotSpeedMult() => wideshotSpeedMult;

    public IJumpMeter? GetJumpBar() => jumpMeter;
}
