using System.Numerics;
using Kestrelfen.Loomcraft;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Objects;
using Zell.Engine.Physics;

namespace Zell;

/// <summary>
/// The goat wandering on the uphill path. It faces the way the girl comes and never turns: with
/// empty hands she makes it back away along its path, the closer the faster; holding the apple she
/// draws it forward until it touches her. Left alone for a while it ambles back home.
/// </summary>
public sealed class WorldGoat : Component
{
    public const float WANDER_BACK_TIME = 3f;
    public const float IGNORE_PLAYER_DIST = 5f;

    /// <summary>Fastest retreat, units per second, with the girl right at it.</summary>
    public const float BACK_AWAY_SPEED = 10f;

    public const float HOME_MARGIN = 0.5f;
    public const float BLEAT_INTERVAL = 2.5f;

    public bool wanderBehavior = true;
    public PimSkeletonController? mySkeleton;
    public SceneObject? pathParent;
    public List<SceneObject> pathPoints = new();
    public LevelUphill2? level;
    public PlayerController? player;
    public Collider? myCollider;
    public List<Collider> playerCollisions = new();
    public float sfxCooldown = 5f;
    public Vector2 startingLocation;
    public float ignorePlayerTime = WANDER_BACK_TIME;
    public Vector2 oldXY;
    public float bleatTimer = 1f;

    private bool created;

    protected override void OnEnable()
    {
        if (created) return;
        created = true;
        mySkeleton ??= GetComponent<PimSkeletonController>();
        myCollider ??= GetComponent<Collider>();
        if (pathParent is not null && pathPoints.Count == 0) pathPoints.AddRange(pathParent.Children);
        player ??= Owner.Scene.FindComponent<PlayerController>(includeInactive: true);
        startingLocation = Owner.Position;
        oldXY = Owner.Position;
    }

    protected override void Update()
    {
        if (!wanderBehavior || level is not { state: WaterLevel.LevelState.LEVEL_PLAY } || player is null) return;
        var xy = Owner.Position;
        var d = MathF.Abs(xy.X - player.GetX());
        if (d < IGNORE_PLAYER_DIST)
        {
            ignorePlayerTime = WANDER_BACK_TIME;
            if (player.HoldingRock())
            {
                Owner.Position = MoveOnPath(xy, Time.DeltaTime, this.GetHFlip());
                if (myCollider is not null && player.bodyCollider is { } body && myCollider.IsTouching(body)) level.GoatApproached();
            }
            else
            {
                var speed = BACK_AWAY_SPEED * MathF.Pow(1f - d / IGNORE_PLAYER_DIST, 1.5f) * Time.DeltaTime;
                Owner.Position = MoveOnPath(xy, speed, -this.GetHFlip());
            }
        }
        else
        {
            ignorePlayerTime -= Time.DeltaTime;
            if (ignorePlayerTime < 0f && MathF.Abs(xy.X - startingLocation.X) > HOME_MARGIN)
                Owner.Position = MoveOnPath(xy, Time.DeltaTime, startingLocation.X - xy.X < 0f ? -1 : 1);
        }
        UpdateAnimationState();
        oldXY = Owner.Position;
    }

    /// <summary>The point reached walking <paramref name="speed"/> units along the path from <paramref name="startXY"/>, right for +1 and left for -1.</summary>
    public Vector2 MoveOnPath(Vector2 startXY, float speed, int hDir)
    {
        var n = pathPoints.Count;
        if (n == 0) return startXY;
        var idx = GetPathIndex(startXY.X);
        if (idx == -1) return hDir == 1 ? Pim.Attract(startXY, pathPoints[0].Position, speed) : startXY;
        if (idx == n) return hDir == -1 ? Pim.Attract(startXY, pathPoints[n - 1].Position, speed) : startXY;
        if (speed <= 0.01f) return startXY;
        var target = hDir == 1 ? idx + 1 : idx;
        var remaining = speed;
        var current = startXY;
        for (var pass = 0; pass < 3; pass++)
        {
            if (target < 0 || target >= n) return current;
            var point = pathPoints[target].Position;
            var distance = Vector2.Distance(current, point);
            if (remaining < distance) return Pim.Attract(current, point, remaining);
            if (pass == 2) return point;
            remaining -= distance;
            current = point;
            if (remaining <= 0.01f) return current;
            if (hDir == 1) target++;
        }
        return current;
    }

    /// <summary>The path segment holding <paramref name="currX"/>: -1 left of the path, the point count right of it.</summary>
    public int GetPathIndex(float currX)
    {
        var n = pathPoints.Count;
        if (currX < pathPoints[0].GetX()) return -1;
        if (currX > pathPoints[n - 1].GetX()) return n;
        for (var i = 0; i < n - 1; i++)
            if (pathPoints[i].GetX() <= currX && currX <= pathPoints[i + 1].GetX()) return i;
        Runtime.Log.Info("GetPathIndex() error finding path point, path may be misconstructed");
        return 0;
    }

    /// <summary>Walks backward going right and forward going left; standing, it bleats now and then.</summary>
    public void UpdateAnimationState()
    {
        var dt = Time.DeltaTime;
        if (dt < 0.01f || mySkeleton is not { } skeleton) return;
        var x = Owner.Position.X;
        var current = skeleton.GetTrackEntry(0)?.Animation.Name;
        if (MathF.Abs(x - oldXY.X) <= 0.001f)
        {
            if (current is "walk_backward" or "walk_forward") skeleton.StartAnimation("idle", 0, true);
            bleatTimer -= dt;
            if (bleatTimer <= 0f)
            {
                bleatTimer = BLEAT_INTERVAL;
                skeleton.StartAnimation("bleat", 0, new Vector2(0f, 1f), skeleton.GetAnimationDuration("bleat"), false);
            }
            else if (current == "bleat" && bleatTimer < BLEAT_INTERVAL - skeleton.GetAnimationDuration("bleat"))
            {
                skeleton.StartAnimation("idle", 0, true);
            }
            return;
        }
        var walk = x > oldXY.X ? "walk_backward" : "walk_forward";
        if (current != walk) skeleton.StartAnimation(walk, 0, true);
        skeleton.SyncWalkToVel(x, oldXY.X, x > oldXY.X ? 2f : 1f, 0);
        bleatTimer = BLEAT_INTERVAL;
    }
}
