using System.Collections;
using Kestrelfen.Loomcraft;
using Zell.Engine.Objects;
using Zell.Engine.Scripting;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// Two boys passing a ball to and fro: each kicks, the other runs to where it rolls, and the kick
/// is heard loudest at the middle of the view. The yards at home and at school share it.
/// </summary>
public sealed class SoccerPasses(Component host, SoccerKid left, SoccerKid right, SceneObject ball, ZellCamera? camera)
{
    public const float KICK_TIME = 0.23333333f;
    public const float RUN_TO_BALL_TIME = 0.76666665f;
    public const float BALL_ROLL_TIME = 1f;
    public const float MAX_KICK_VOLUME = 0.75f;
    public const float KICK_FALLOFF_DISTANCE = 20f;
    public const string KICK_SOUND = "kick";

    /// <summary>The passes for ever, after the opening run to the ball.</summary>
    public IEnumerator Play()
    {
        var leftTarget = NextTarget(left);
        var rightTarget = NextTarget(right);
        yield return Wait.Seconds(RUN_TO_BALL_TIME);
        while (true)
        {
            left.SetFacing(1);
            leftTarget = NextTarget(left);
            host.StartScript(KickThenJog(left, leftTarget));
            yield return Wait.Seconds(KICK_TIME);
            Pass(right, rightTarget);
            yield return Wait.Seconds(RUN_TO_BALL_TIME);

            rightTarget = NextTarget(right);
            host.StartScript(KickThenJog(right, rightTarget));
            yield return Wait.Seconds(KICK_TIME);
            Pass(left, leftTarget);
            yield return Wait.Seconds(RUN_TO_BALL_TIME);
        }
    }

    /// <summary>The receiver runs to where the ball rolls; the kick is heard.</summary>
    private void Pass(SoccerKid receiver, float targetX)
    {
        StartJog(receiver, targetX);
        receiver.Owner.TweenMoveX(targetX, RUN_TO_BALL_TIME);
        ball.TweenMoveX(targetX, BALL_ROLL_TIME).SetEase(Ease.OutQuad);
        receiver.walkStrideEnabled = true;
        PlayKickSound();
    }

    private float NextTarget(SoccerKid kid)
    {
        var from = kid.soccerLeftGOB?.Position.X ?? kid.Owner.Position.X;
        var to = kid.soccerRightGOB?.Position.X ?? kid.Owner.Position.X;
        return host.Runtime.Random.Range(from, to);
    }

    /// <summary>The kick's volume: full at the middle of the view, nothing from <see cref="KICK_FALLOFF_DISTANCE"/> units away.</summary>
    public float KickVolume()
    {
        if (camera is null) return MAX_KICK_VOLUME;
        var distance = MathF.Abs(camera.Owner.Position.X - ball.Position.X);
        return MAX_KICK_VOLUME * (1f - Math.Clamp(distance / KICK_FALLOFF_DISTANCE, 0f, 1f));
    }

    private void PlayKickSound()
    {
        if (ball.GetComponent<SFXGroup>() is not { } group) return;
        if (group.GetSFX(KICK_SOUND) is { } kick) kick.Volume = KickVolume();
        group.PlaySFX(0);
    }

    public static IEnumerator KickThenJog(SoccerKid kid, float targetX)
    {
        kid.mySkeleton?.StartAnimation("kick", 0, false);
        yield return Wait.Seconds(KICK_TIME);
        kid.mySkeleton?.StartAnimation("idle", 0, true);
    }

    /// <summary>Jogs forwards when the target lies the way the boy faces, else backpedals.</summary>
    public static void StartJog(SoccerKid kid, float targetX)
    {
        var x = kid.Owner.Position.X;
        var ahead = kid.Facing < 0 ? targetX < x : targetX > x;
        kid.mySkeleton?.StartAnimation(ahead ? "jog_forward" : "jog_backward", 0, true);
    }
}
