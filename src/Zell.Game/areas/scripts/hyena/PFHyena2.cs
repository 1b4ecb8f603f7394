using System.Collections;
using Kestrelfen.Loomcraft;
using Zell.Engine.Objects;
using Zell.Engine.Physics;
using Zell.Engine.Scripting;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>The hyena across the path that waits for the girl's rock: hit, it yelps, startles and slinks off.</summary>
public sealed class PFHyena2 : Hyena
{
    /// <summary>Seconds it stands startled before slinking off.</summary>
    public const float ALERT_TIME = 1.5f;

    /// <summary>Seconds it takes to slink to its run point.</summary>
    public const float SLINK_TIME = 8f;

    public Collider? myArea;
    public Collider? throwingRock;
    public SceneObject? runPoint;
    public LevelHyena2? level;
    public PlayerController? player;
    public bool startedJump;
    public bool hitPlayer;
    public bool waitingForRock = true;

    protected override void Update()
    {
        if (waitingForRock && myArea is not null && throwingRock is not null && myArea.IsTouching(throwingRock)) StartScript(RunAway());
    }

    public override bool StopEating()
    {
        if (!base.StopEating()) return false;
        waitingForRock = false;
        return true;
    }

    public IEnumerator RunAway()
    {
        level?.PFHyenaScared(this);
        StopEating();
        bgAnimator?.StartAnimation("alert", 0, true);
        this.GetSFXPlayer()?.PlaySFX(0);
        yield return Wait.Seconds(ALERT_TIME);
        bgAnimator?.StartAnimation("alert_walk", 0, true);
        if (runPoint is not null)
        {
            Owner.TweenMove(runPoint.Position, SLINK_TIME).SetEase(Ease.Linear);
            yield return Wait.Seconds(SLINK_TIME);
        }
        Owner.SetActive(false);
    }
}
