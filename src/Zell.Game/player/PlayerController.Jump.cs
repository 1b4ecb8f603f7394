/*
 * Runs a jump from arrow to landing as two scripts joined by the state machine. JumpHoldingCR
 * takes the controls, steps her to the arrow, lets a press fill the meter and launches her on
 * release. UpdateAirborne then watches for the ground and starts JumpLanding, which stops her and
 * returns the controls. Falls from a ledge end in the same landing.
 */
using System.Collections;
using Kestrelfen.Loomcraft;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Scripting;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>The charged jump at a jump arrow, and the landing after a jump or a fall.</summary>
public sealed partial class PlayerController
{
    /// <summary>A release at or below this fill is no jump.</summary>
    public const float VoidChargeFill = 0.1f;

    /// <summary>The weakest jump, as a share of a full one.</summary>
    public const float MinJumpStrength = 0.25f;

    public void TouchedJumpArrow(JumpArrow arrow)
    {
        // An arrow pointing against her facing is ignored.
        if (actualFacing == arrow.jumpDir) StartScript(JumpHoldingCR(arrow));
    }

    /// <summary>A press of the pointer or the jump key that the HUD did not take.</summary>
    private bool ChargePressed() => (Globals.GetPointerJustDown() && !ClickConsumed()) || keyJumpPressed;

    private bool ChargeHeld() => Globals.GetPointerIsDown() || keyJumpHeld;

    /// <summary>How strong a jump released at <paramref name="fill"/> is, against the meter's mark.</summary>
    public static float JumpStrength(float fill, float targetAmount) =>
        Math.Clamp(targetAmount > 0f ? fill / targetAmount : 1f, MinJumpStrength, 1f);

    /// <summary>
    /// She stays in this script until a valid release; the wait for a charge has no time limit.
    /// </summary>
    private IEnumerator JumpHoldingCR(JumpArrow arrow)
    {
        StopAnimationsAndControls(PlayerAnimationState.STARTING_JUMP);
        arrow.ChangeArrowState(false, false);
        var fullCan = CarryingHeavyCan();
        jumpBar = level?.GetJumpBar();
        var meter = jumpBar;
        if (meter is not null)
        {
            meter.SetActive(true);
            meter.Alpha = 0f;
            meter.fillAmount = 0f;
            meter.targetAmount = fullCan ? 0.9f : 0.75f;
            meter.SyncFill();
            Runtime.Tweens.To(() => meter.Alpha, a => meter.Alpha = a, 1f, 0.5f);
        }
        bodyAnimSet?.StartJumpHold(0.5f);
        yield return Wait.For(StepTo(arrow.Owner.GetX(), 0.5f));

        // Shared by the tween, which writes it, and the loop below, which reads it.
        var fill = 0f;
        // The fill swings evenly between 0 and 1, one second each way or two with a full can, so
        // holding too long lowers it again. It must survive its end to be rewound for another try.
        var charge = Runtime.Tweens.To(() => fill, f =>
            {
                fill = f;
                if (meter is null) return;
                meter.fillAmount = f;
                meter.SyncFill();
            }, 1f, fullCan ? 2f : 1f)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetAutoKill(false);
        charge.Pause();
        var target = meter?.targetAmount ?? (fullCan ? 0.9f : 0.75f);
        var charging = false;
        while (true)
        {
            if (!charging && ChargePressed())
            {
                charging = true;
                charge.Play();
            }
            else if (charging && !ChargeHeld())
            {
                // Too short a press clears the charge and waits for a new one.
                if (fill > VoidChargeFill) break;
                charging = false;
                charge.Rewind();
                fill = 0f;
            }
            yield return null;
        }
        charge.Pause();
        charge.Kill();
        // With a target of 0.75, a fill of 0.6 gives 0.8, while 0.15 gives 0.2 and is raised to
        // 0.25.
        var strength = JumpStrength(fill, target);
        if (meter is not null) meter.Alpha = 0f;
        level?.ReportJump();
        StopAnimationsAndControls(PlayerAnimationState.GENERIC_NO_CONTROLS);
        yield return Wait.Seconds(bodyAnimSet?.ReleaseJumpHold() ?? 0.09f);

        StopAnimationsAndControls(PlayerAnimationState.JUMPING);
        // Strength scales only the sideways speed: 0.8 to the right gives (6.4, 5) with the
        // default jumpVel.
        if (body is not null) body.Velocity = new System.Numerics.Vector2(jumpVel.X * strength * arrow.jumpDir, jumpVel.Y);
        grounded = false;
        // Keeps the ground sensor, which may still touch the take-off spot, from ending the jump
        // at once.
        jumpDisabledTimer = 0.25f;
        stillTimer = 0f;
        sounds?.PlayGeneral("jump");
    }

    private IEnumerator JumpLanding()
    {
        // Leaving the airborne state keeps UpdateAirborne from starting a second landing during
        // the wait.
        StopAnimationsAndControls(PlayerAnimationState.GENERIC_NO_CONTROLS);
        grounded = true;
        if (body is not null) body.Velocity = body.Velocity with { X = 0f };
        SetFacing(actualFacing);
        sounds?.MediumImpact();
        sounds?.PlayGeneral("land");
        SetCursorToMe(0.2f);
        yield return Wait.Seconds(bodyAnimSet?.JumpLanding() ?? 0.26666668f);
        StartIdleState(true);
    }
}
