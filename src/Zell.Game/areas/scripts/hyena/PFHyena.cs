/*
 * Drives one hyena as a small state machine, stepped in Update. From WAITING it goes to ATTACK
 * when its area touches the girl, or to RUNNING when the rock touches it, and it never returns to
 * WAITING by itself. An attack reports to the level through PlayerAttacked, a scare through
 * PFHyenaScared.
 */
using Kestrelfen.Loomcraft;
using Zell.Engine.Objects;
using Zell.Engine.Physics;

namespace Zell;

/// <summary>
/// A hyena close to the path with a will of its own: waiting, it charges the girl who walks into
/// it, and a rock that lands on it sends it running to its run point instead.
/// </summary>
public sealed class PFHyena : Component
{
    /// <summary>Units per second it runs at.</summary>
    public const float RUN_SPEED = 10f;

    public Collider? myArea;
    public Collider? throwingRock;
    public SceneObject? runPoint;
    public LevelHyena2? level;
    public PlayerController? player;
    public PimSkeletonController? animator;
    public bool startedJump;
    public bool hitPlayer;
    public HyenaState state = HyenaState.WAITING;

    private bool started;

    protected override void OnEnable()
    {
        animator ??= Owner.GetComponentInChildren<PimSkeletonController>(includeInactive: true);
        // The state is set only on the first enabling, so switching the object off and on does not
        // put a running hyena back to waiting.
        if (started) return;
        started = true;
        state = HyenaState.WAITING;
    }

    /// <summary>
    /// False from the moment it charges or flees.
    /// </summary>
    public bool CanAttack() => state == HyenaState.WAITING;

    protected override void Update()
    {
        switch (state)
        {
            case HyenaState.WAITING:
                // The girl is tested before the rock, so if both touch in the same frame it
                // attacks.
                if (myArea is not null && player?.bodyCollider is { } body && myArea.IsTouching(body))
                {
                    state = HyenaState.ATTACK;
                    Hyena.Face(animator, -1);
                    animator?.StartAnimation("run", 0, true);
                }
                else if (myArea is not null && throwingRock is not null && myArea.IsTouching(throwingRock))
                {
                    state = HyenaState.RUNNING;
                    animator?.StartAnimation("run", 0, true);
                    level?.PFHyenaScared(this);
                }
                break;
            case HyenaState.ATTACK:
                UpdateAttack();
                break;
            case HyenaState.RUNNING:
                if (runPoint is not null) Owner.Position = Pim.Attract(Owner.Position, runPoint.Position, RUN_SPEED * Time.DeltaTime);
                break;
        }
    }

    private void UpdateAttack()
    {
        if (player is null) return;
        // The level is lost as the charge begins, not on contact; the state check keeps a level no
        // longer in play from being lost again.
        if (level is { state: WaterLevel.LevelState.LEVEL_PLAY }) level.PlayerAttacked();
        var target = player.Owner.Position;
        // It closes in at 10 units per second until within 1 unit of her, then goes idle;
        // startedJump keeps the idle animation from restarting every frame.
        if (System.Numerics.Vector2.Distance(Owner.Position, target) > 1f) Owner.Position = Pim.Attract(Owner.Position, target, RUN_SPEED * Time.DeltaTime);
        else if (!startedJump)
        {
            startedJump = true;
            animator?.StartAnimation("idle", 0, true);
        }
        if (MathF.Abs(Owner.Position.X - target.X) < 0.0001f && MathF.Abs(Owner.Position.Y - target.Y) < 0.0001f) hitPlayer = true;
    }
}
