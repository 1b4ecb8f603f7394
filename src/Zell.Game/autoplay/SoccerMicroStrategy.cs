using System.Numerics;

namespace Zell;

/// <summary>
/// The ball in the shrub: each branch still lying across the ball is pressed where it shows and
/// swept around its base away from the ball; then the ball is pressed where it shows and dragged
/// well clear of the shrub.
/// </summary>
public sealed class SoccerMicroStrategy : IAutoplayStrategy
{
    /// <summary>Frames one sweep or pull takes, as a hand moves.</summary>
    public const int DRAG_FRAMES = 24;

    /// <summary>Frames between two gestures.</summary>
    public const int GAP = 10;

    /// <summary>How far the pointer sweeps around a branch's base: past the bend's limit.</summary>
    public const float SWEEP = 60f;

    /// <summary>How far the ball is pulled, in world units: past the win distance.</summary>
    public const float PULL = MicroSoccer.WIN_DISTANCE + 1.5f;

    /// <summary>A branch bent this far from where it grows is out of the way.</summary>
    public const float BENT = SoccerBranch.MAX_BEND - 1f;

    public int FrameBudget => 60 * 60;

    public void Play(AutoplayView view, AutoplayHands hands)
    {
        if (hands.Busy || view.Area is not MicroSoccer { state: WaterLevel.LevelState.LEVEL_PLAY } game) return;
        if (NextPull(game) is not var (grab, release) || view.WorldToScreen(grab) is not { } from || view.WorldToScreen(release) is not { } to) return;
        hands.Drag(from, to, DRAG_FRAMES);
        hands.Wait(GAP);
    }

    /// <summary>
    /// Where to press and where to let go next, in world points: the first branch still across the
    /// ball, swept around its base away from the ball; once none is, the ball, pulled out to the side.
    /// </summary>
    public static (Vector2 Press, Vector2 Release)? NextPull(MicroSoccer game)
    {
        if (game.soccerBall is not { } ball) return null;
        foreach (var branch in game.Owner.Scene.FindComponents<SoccerBranch>())
        {
            if (MathF.Abs(SoccerBranch.DeltaAngle(branch.originalRotation, branch.currRotation)) >= BENT) continue;
            if (PointOn(game, branch.Owner, t => Along(branch, t)) is not { } grab) continue;
            var basePoint = branch.Owner.Position;
            var towardBall = SoccerBranch.DeltaAngle(branch.Owner.Rotation, Degrees(ball.Position - basePoint));
            return (grab, basePoint + Rotate(grab - basePoint, towardBall > 0f ? -SWEEP : SWEEP));
        }
        if (BallGrip(game) is not { } hold) return null;
        return (hold, hold + Vector2.Normalize(new Vector2(-1f, -0.25f)) * PULL);
    }

    /// <summary>A point of the ball where a press takes it, tried on a spiral in from its rim; none while branches cover all of it.</summary>
    public static Vector2? BallGrip(MicroSoccer game) =>
        game.soccerBall is { } ball
            ? PointOn(game, ball, t => ball.Position + new Vector2(MathF.Cos(t * 9f), MathF.Sin(t * 9f)) * SchoolYardArt.BigBallRadius * (1f - t) * 0.9f)
            : null;

    /// <summary>A point of the object's outline, tried from <paramref name="at"/>(0) to <paramref name="at"/>(1), where a press takes that object.</summary>
    private static Vector2? PointOn(MicroSoccer game, Engine.Objects.SceneObject target, Func<float, Vector2> at)
    {
        for (var i = 0; i <= 20; i++)
        {
            var point = at(i / 20f);
            if (game.CheckRaycastObject(point) == target) return point;
        }
        return null;
    }

    /// <summary>A point along the branch, from near its tip (0) toward its base (1).</summary>
    private static Vector2 Along(SoccerBranch branch, float t) =>
        branch.Owner.Position + Rotate(new Vector2(SchoolYardArt.BranchSize.X * (0.9f - 0.7f * t), 0f), branch.Owner.Rotation);

    private static float Degrees(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        return new Vector2(v.X * MathF.Cos(r) - v.Y * MathF.Sin(r), v.X * MathF.Sin(r) + v.Y * MathF.Cos(r));
    }
}
