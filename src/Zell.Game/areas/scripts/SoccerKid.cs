using System.Collections;
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Objects;
using Zell.Engine.Scripting;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>A boy who plays soccer: he jogs to where the ball goes, kicks it on and, at school, searches for it.</summary>
public sealed class SoccerKid : Component
{
    public const float SEARCH_WALK_STRIDE = 1f;
    public const float JOG_STRIDE = 4.5f;

    /// <summary>Speed of the bent search walk, units per second.</summary>
    public const float SEARCH_SPEED = 0.3f;

    public SceneObject? wanderLeftGOB;
    public SceneObject? wanderRightGOB;
    public SceneObject? startSoccerGOB;
    public SceneObject? soccerLeftGOB;
    public SceneObject? soccerRightGOB;
    public PimSkeletonController? mySkeleton;
    public bool walkStrideEnabled = true;
    public Vector2 oldXY;

    protected override void Awake()
    {
        mySkeleton = Owner.GetComponentInChildren<PimSkeletonController>(includeInactive: true);
        mySkeleton?.InitializeIfNecessary();
        oldXY = Owner.Position;
    }

    protected override void Update()
    {
        if (walkStrideEnabled) UpdateAnimationState();
        oldXY = Owner.Position;
    }

    /// <summary>Jogs once to his place for the game.</summary>
    public void SetReadyToPlay()
    {
        mySkeleton?.StartAnimation("jog_forward", 0, false);
        if (startSoccerGOB is not null) Owner.Position = new Vector2(startSoccerGOB.Position.X, Owner.Position.Y);
    }

    /// <summary>Walks bent over, to and fro between his wander marks, looking for a lost ball.</summary>
    public IEnumerator LookForBall()
    {
        if (wanderLeftGOB is null || wanderRightGOB is null) yield break;
        mySkeleton?.StartAnimation("search_walk", 0, true);
        while (true)
        {
            var x = Runtime.Random.Range(wanderLeftGOB.Position.X, wanderRightGOB.Position.X);
            SetFacing(x >= Owner.Position.X ? 1 : -1);
            var seconds = MathF.Abs(x - Owner.Position.X) / SEARCH_SPEED;
            yield return Wait.For(Owner.TweenMoveX(x, seconds));
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>Paces track 0 to his horizontal speed: <paramref name="stride"/> units per loop of the animation.</summary>
    public void SyncWalkToVel(float stride) => mySkeleton?.SyncWalkToVel(Owner.Position.X, oldXY.X, stride, 0);

    public void UpdateAnimationState()
    {
        var current = mySkeleton?.GetTrackEntry(0)?.Animation?.Name;
        if (current == "search_walk") SyncWalkToVel(SEARCH_WALK_STRIDE);
        else if (current is "jog_forward" or "jog_backward") SyncWalkToVel(JOG_STRIDE);
    }

    /// <summary>1 when he faces right, -1 when left.</summary>
    public int Facing => Owner.LocalScale.X < 0f ? -1 : 1;

    public void SetFacing(int dir)
    {
        var scale = Owner.LocalScale;
        Owner.LocalScale = new Vector2(MathF.Abs(scale.X) * (dir < 0 ? -1f : 1f), scale.Y);
    }
}
