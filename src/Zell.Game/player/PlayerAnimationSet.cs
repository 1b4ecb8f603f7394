using System.Collections;
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Objects;
using Zell.Engine.Scripting;

namespace Zell;

/// <summary>
/// Chooses and plays the girl's animations from her state and load; the controller never names
/// one. The base holds the timings of a set without turn, jump or faint animations.
/// </summary>
public abstract class PlayerAnimationSet : Component
{
    /// <summary>Start or end of a range left to the animation itself.</summary>
    protected static readonly Vector2 WholeRange = new(-1f, -1f);

    public PlayerController? player;
    public PimSkeletonController? bodyAnimation;

    protected PlayerController Player => player ?? throw new InvalidOperationException("The animation set has no player.");

    protected override void Awake() => bodyAnimation = player?.bodyAnimation;

    public abstract void UpdateIdle();

    public abstract void UpdateWalk();

    /// <summary>No turn animation: she faces the new way at once.</summary>
    public virtual void StartTurn()
    {
        Player.SetFacing(Player.desiredFacing);
        Player.TurnFinished();
    }

    public virtual void StopTurn() { }

    public virtual void JumpApex() { }

    /// <summary>Seconds the landing waits.</summary>
    public virtual float JumpLanding() => 0.26666668f;

    /// <summary>(seconds until the item leaves the hand, whole duration).</summary>
    public virtual (float Release, float Duration) ThrowRock() => (0f, 0f);

    public virtual void StartJumpHold(float dur) { }

    /// <summary>Seconds from the release of the charge to the take-off.</summary>
    public virtual float ReleaseJumpHold() => 0.09f;

    /// <summary>(seconds of the walk to the can, whole duration).</summary>
    public virtual (float Walk, float Duration) PutOnJerrycan() => (0.48333332f, 1.6f);

    public virtual float PutOnJerrycanXDistance() => 1.1f;

    /// <summary>(seconds until the item is in her hand, rest of the animation).</summary>
    public virtual (float Reach, float Remaining) PlayPickupAnimation(ThrowableObject pickup) => (0f, 0f);

    public virtual float StartClimbUpAnimation() => 1f;

    public virtual float StartClimbDownAnimation() => 1f;

    public virtual void StartFall() { }

    public virtual float PickUpRockOffset() => Player.isSneaking ? 1.35f : 1f;

    public virtual float PushOffset() => 1.1f;

    public virtual void Faint() { }

    public virtual float FaintTime() => 1f;

    /// <summary>Each half of a two-part turn, seconds.</summary>
    public const float TurnHalf = 0.1f;

    /// <summary>"turn" then, with the sprite flipped half-way, "turnback", each of the suffix.</summary>
    protected IEnumerator TwoPartTurn(string suffix)
    {
        StartTimed("turn" + suffix, WholeRange, TurnHalf, TurnHalf);
        yield return Wait.Seconds(TurnHalf);
        Player.SetFacing(Player.desiredFacing);
        StartTimed("turnback" + suffix, WholeRange, TurnHalf, TurnHalf);
        yield return Wait.Seconds(TurnHalf);
        Player.TurnFinished();
    }

    protected void StartFallLoop() => bodyAnimation?.StartAnimation("fall", 0, true);

    /// <summary>The name differs from the last one started on her skeleton.</summary>
    public bool BodyAnimationMismatch(string animName) => bodyAnimation?.currAnimationName != animName;

    /// <summary>A standing loop: no stride.</summary>
    protected void ShowStance(string animName)
    {
        Player.currStride = 0f;
        StartLoop(animName);
    }

    /// <summary>
    /// A walk loop paced by its stride. A newly started loop takes her pace at once, so a cycle
    /// authored for a long stride (the older crouch, push and pull) never flickers at its natural speed.
    /// </summary>
    protected void ShowWalk((string Name, float Stride) walk)
    {
        Player.currStride = walk.Stride;
        if (!BodyAnimationMismatch(walk.Name)) return;
        StartLoop(walk.Name);
        Player.SyncWalkToVel();
    }

    protected void StartLoop(string animName)
    {
        if (BodyAnimationMismatch(animName)) bodyAnimation?.StartAnimation(animName, 0, true);
    }

    protected float Play(string animName)
    {
        bodyAnimation?.StartAnimation(animName, 0, false);
        return Duration(animName);
    }

    protected float Duration(string animName) => bodyAnimation?.GetAnimationDuration(animName) ?? 0f;

    protected void StartTimed(string animName, Vector2 range, float duration, float mix = -1f)
    {
        var entry = bodyAnimation?.StartAnimation(animName, 0, range, duration, false);
        if (entry is not null && mix >= 0f) entry.MixDuration = mix;
    }

    protected bool InGrab() => Player.currAnimationState is PlayerAnimationState.GRAB_POSITIONING or PlayerAnimationState.GRABBING;

    protected string CanSuffix() => Player.hasJerry ? "" : "_nojerry";

    protected string RockSuffix() => Player.HoldingRock() ? "_rock" : "";

    protected string StaminaSuffix() => Player.StaminaHigh() ? "_hi" : "_lo";

    protected string WeightSuffix() => Player.CarryingHeavyCan() ? "_full" : "_empty";

    /// <summary>Holding nothing, or an apple, which keeps her ordinary stance.</summary>
    protected bool HandsFree() => !Player.HoldingRock() || Player.HoldingApple();
}
