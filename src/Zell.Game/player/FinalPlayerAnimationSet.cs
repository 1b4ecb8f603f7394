/*
 * Picks the name, pace and timing of the girl's animations from her current state. Idle, walk and
 * turn names come from ordered checks in which the first match wins, so moving a check changes
 * which state dominates. A charged jump runs through StartJumpHold, ReleaseJumpHold, JumpApex and
 * JumpLanding, which play successive segments of "hjump" and then "vjump". One-shot actions start
 * their animation and hand back times measured from its start or length.
 */
using System.Numerics;

namespace Zell;

/// <summary>
/// The girl's complete set: names built from her state and load ("_grab", "_pregrab", "_nojerry",
/// "_crouch", "_rock", "_full"/"_empty", "_lo"), a two-part turn, the charged jump on "hjump" and
/// the flight on "vjump", and walks paced by stride.
/// </summary>
public sealed class FinalPlayerAnimationSet : PlayerAnimationSet
{
    public const float HjumpCrouchEnd = 0.11666667f;
    /// <summary>
    /// Ends the release segment of "hjump" and also begins the apex segment of "vjump", so changing
    /// it shifts both.
    /// </summary>
    public const float HjumpTakeOffEnd = 0.53333336f;
    public const float VjumpLandingStart = 0.8f;

    public float walkStride = 2.75f;
    public float sneakStride = 1.5f;

    public override void UpdateIdle() => ShowStance(IdleName());

    public override void UpdateWalk() => ShowWalk(WalkName());

    private string IdleName()
    {
        var p = Player;
        if (InGrab()) return "idle_grab" + CanSuffix();
        if (p.FacingClosePushableObject() is not null) return "idle_pregrab" + CanSuffix();
        // Tested before sneaking, so without the can she gets the same idle whether crouched or
        // not.
        if (!p.hasJerry) return "idle_nojerry";
        if (p.isSneaking) return "idle" + "_crouch" + RockSuffix();
        if (HandsFree()) return p.StaminaHigh() ? "idle" + WeightSuffix() : "idle_lo";
        return "idle_rock";
    }

    private (string Name, float Stride) WalkName()
    {
        var p = Player;
        (string, float) result;
        if (InGrab()) result = ("walk" + (p.MovingFoward() ? "_push" : "_pull") + CanSuffix(), walkStride * 0.5f);
        else if (p.FacingClosePushableObject() is not null) result = ("walk_pregrab" + CanSuffix(), walkStride);
        else if (!p.hasJerry) result = ("walk_nojerry", walkStride);
        else if (p.isSneaking) result = ("walk" + "_crouch" + RockSuffix(), sneakStride);
        else if (HandsFree()) result = (p.StaminaHigh() ? "walk" + WeightSuffix() : "walk_lo", walkStride * LoadShare(p.CarryingHeavyCan(), p.IsLowStamina()));
        else result = ("walk_rock", walkStride * 0.6f);
        // Replaces the stride chosen above, even the sneaking one, but keeps the name. With m =
        // 0.5 the factor is 0.5 + 0.5 * 0.25 = 0.625, giving 2.75 * 0.625, about 1.72; m = 1 gives
        // the full walkStride.
        if (p.level is { } level && level.IsWideshotLevel())
        {
            var m = level.MaxWideshotSpeedMult();
            result.Item2 = walkStride * (m + (1f - m) * 0.25f);
        }
        return result;
    }

    /// <summary>Share of the stride with the full can, low stamina, or both.</summary>
    public static float LoadShare(bool fullCan, bool lowStamina) => (fullCan, lowStamina) switch
    {
        (true, true) => 0.6f,
        (true, false) => 0.75f,
        (false, true) => 0.5f,
        _ => 1f,
    };

    public override void StartTurn() => StartScript(TwoPartTurn(TurnSuffix()));

    /// <summary>
    /// Ends every script running on this component, so any other script started here would stop
    /// with the turn.
    /// </summary>
    public override void StopTurn() => StopAllScripts();

    private string TurnSuffix()
    {
        var p = Player;
        if (!p.hasJerry) return "_nojerry";
        if (p.isSneaking) return "_crouch" + RockSuffix();
        if (HandsFree()) return p.StaminaHigh() ? WeightSuffix() : "_lo";
        return "_rock";
    }

    public override void StartJumpHold(float dur) => StartTimed("hjump", new Vector2(0f, HjumpCrouchEnd), dur);

    public override float ReleaseJumpHold()
    {
        // The segment plays for 0.4166667, yet the method returns the shorter 0.15, so the two
        // must be tuned separately.
        StartTimed("hjump", new Vector2(HjumpCrouchEnd, HjumpTakeOffEnd), 0.4166667f);
        return 0.15f;
    }

    public override void JumpApex() => StartTimed("vjump", new Vector2(HjumpTakeOffEnd, VjumpLandingStart), 0.26666668f);

    public override float JumpLanding()
    {
        // Playing time scales with the clip while the returned time is fixed; they agree only when
        // "vjump" lasts about 1.067.
        StartTimed("vjump", new Vector2(VjumpLandingStart, -1f), 0.25f * Duration("vjump"));
        return 0.26666668f;
    }

    public override (float Release, float Duration) ThrowRock()
    {
        var d = Play("throw" + (Player.isSneaking ? "_crouch" : "") + "_rock");
        // The release time is fixed, so a replacement clip must still suit it.
        return (0.28333333f, d);
    }

    public override (float Reach, float Remaining) PlayPickupAnimation(ThrowableObject pickup)
    {
        var d = Play(pickup.isApple ? "pickup_apple" : "pickup" + (Player.isSneaking ? "_crouch" : ""));
        // The two parts always add up to the clip: a length of 1.8 gives 0.85 to reach and 0.95
        // remaining.
        var reach = d * 0.4722222f;
        return (reach, d - reach);
    }

    public override void Faint() => Play("faint");

    public override float FaintTime() => Duration("faint");

    public override float StartClimbUpAnimation() => Play(Player.hasJerry ? "climb" : "climb_nojerry");

    public override float StartClimbDownAnimation() => Play(Player.hasJerry ? "climbdown" : "climbdown_nojerry");

    public override void StartFall() => StartFallLoop();

    public override (float Walk, float Duration) PutOnJerrycan() => (0.48333332f, Play("put_on_jerry"));
}
