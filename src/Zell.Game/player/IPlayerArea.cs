using System.Numerics;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>
/// What the girl needs of the walking area she is in: the press's action target, the stamina
/// account, the area's wind and wide-shot pacing, losing the area, and the HUD's jump meter.
/// The area controller implements it; the girl finds it in her scene when she starts.
/// </summary>
public interface IPlayerArea
{
    /// <summary>The object the current press landed on, or none.</summary>
    SceneObject? currActionTarget { get; set; }

    /// <summary>The current press has been used by an activation or a pick-up.</summary>
    bool actionTargetConsumed { get; set; }

    /// <summary>She walks by herself toward a clicked auto-walk target.</summary>
    bool autoWalkingTowardClickable { get; set; }

    /// <summary>A danger is near: her heartbeat plays at full volume.</summary>
    bool dangerHeartbeat { get; }

    /// <summary>The area takes the player's input now (not while it fades in or out, or a script holds it).</summary>
    bool takesPlayerInput { get; }

    /// <summary>The clickable object under the pointer (layers "ClickableObjects" and "PhysicalPickupSensor"), or none.</summary>
    SceneObject? CheckClickedObject();

    /// <summary>The grab sensor under the pointer (layer "PhysicalGrabSensor"), or none.</summary>
    SceneObject? CheckClickedGrabSensor();

    /// <summary>The pointer in world units.</summary>
    Vector2 GetWorldMouseXY();

    void ReportWalking(float distance);

    void ReportStanding();

    void ReportJump();

    void AddStamina(float value);

    void FadeOutStaminaFlash();

    void LoseLevelStd(float pauseBeforeRed);

    void PlayerThrewRock(ThrowableObject rock);

    bool WalkingIntoHeavyWind();

    bool WalkingAwayHeavyWind();

    bool IsWideshotLevel();

    float MaxWideshotSpeedMult();

    /// <summary>The HUD's charge ring for the held jump, or none when the area has no HUD.</summary>
    IJumpMeter? GetJumpBar();
}
