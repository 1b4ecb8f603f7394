/*
 * Builds clip names from the girl's state and hands them to inherited helpers to show or play.
 * Idle and walk names come from ordered checks where the first match wins, so a grab is tested
 * before a missing can, and a missing can before crouching. Walk names carry a stride with them,
 * while throws and pickups return a time within the clip for the action.
 */
namespace Zell;

/// <summary>
/// The girl's repertoire under the older naming: "_sneak" for the crouch and a stamina suffix
/// ("_hi", "_lo") after the can's weight; no animated jump, and pushes and pulls paced like crouching.
/// </summary>
public sealed class TempPlayerAnimationSet : PlayerAnimationSet
{
    public float walkStride = 4f;
    public float sneakStride = 100f;

    public override void UpdateIdle() => ShowStance(IdleName());

    public override void UpdateWalk() => ShowWalk(WalkName());

    private string IdleName()
    {
        var p = Player;
        if (InGrab()) return "idle_grab" + (p.hasJerry ? StaminaSuffix() : "_nojerry");
        // Tested before the can and the crouch, so close to a pushable object she takes the
        // pregrab pose even while sneaking.
        if (p.FacingClosePushableObject() is not null) return "idle_pregrab" + CanSuffix();
        if (!p.hasJerry) return "idle_nojerry";
        if (p.isSneaking) return "idle_sneak" + RockSuffix();
        if (HandsFree()) return "idle" + WeightSuffix() + StaminaSuffix();
        return "idle_rock";
    }

    private (string Name, float Stride) WalkName()
    {
        var p = Player;
        if (InGrab()) return ("walk" + (p.MovingFoward() ? "_push" : "_pull") + (p.hasJerry ? StaminaSuffix() : "_nojerry"), sneakStride);
        if (p.FacingClosePushableObject() is not null) return ("walk_pregrab" + CanSuffix(), walkStride);
        if (!p.hasJerry) return ("walk_nojerry", walkStride);
        if (p.isSneaking) return ("walk_sneak" + RockSuffix(), sneakStride);
        // The one walk whose stride is scaled, by the can's weight and low stamina; the other
        // branches return theirs unchanged.
        if (HandsFree()) return ("walk" + WeightSuffix() + StaminaSuffix(), walkStride * FinalPlayerAnimationSet.LoadShare(p.CarryingHeavyCan(), p.IsLowStamina()));
        return ("walk_rock", walkStride);
    }

    public override void StartTurn() => StartScript(TwoPartTurn(TurnSuffix()));

    /// <summary>
    /// StartTurn keeps no handle to its script, so there is no single one to stop here.
    /// </summary>
    public override void StopTurn() => StopAllScripts();

    private string TurnSuffix()
    {
        var p = Player;
        if (!p.hasJerry) return "_nojerry";
        if (p.isSneaking) return "_sneak" + RockSuffix();
        if (HandsFree()) return WeightSuffix() + StaminaSuffix();
        return "_rock";
    }

    public override (float Release, float Duration) ThrowRock() =>
        (0.3f, Play("throw" + (Player.isSneaking ? "_sneak" : "") + "_rock"));

    public override (float Reach, float Remaining) PlayPickupAnimation(ThrowableObject pickup)
    {
        // The condition covers the whole sum, so an apple plays "pickup_apple" even when she is
        // sneaking.
        var d = Play(pickup.isApple ? "pickup_apple" : "pickup" + (Player.isSneaking ? "_sneak" : ""));
        // The reach falls four ninths into the clip: 0.9 seconds splits into 0.4 before it and 0.5
        // after.
        var reach = d * 0.44444445f;
        return (reach, d - reach);
    }

    public override float StartClimbUpAnimation() => Play(Player.hasJerry ? "climb" + WeightSuffix() + StaminaSuffix() : "climb_nojerry");

    public override float StartClimbDownAnimation() => Play(Player.hasJerry ? "climbdown_empty_hi" : "climbdown_nojerry");

    public override void Faint() => Play("faint");

    public override void StartFall() => StartFallLoop();

    public override (float Walk, float Duration) PutOnJerrycan() => (0.48333332f, Play("put_on_jerry"));
}
