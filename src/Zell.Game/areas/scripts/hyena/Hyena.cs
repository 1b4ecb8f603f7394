using System.Collections;
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Objects;
using Zell.Engine.Scripting;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// A hyena of the pack at the carcass: it moseys a step forward, tears at the meat, backs off and
/// eats again, until something makes it stop. It has a far rendering for feeding and a near one
/// for charging.
/// </summary>
public class Hyena : Component
{
    public PimSkeletonController? bgAnimator;
    public PimSkeletonController? pfAnimator;
    public float eatMoveMagnitude = 0.2f;
    public float eatMovePeriod = 0.7f;
    public bool isEating = true;

    private Script? eating;

    public void StartEating() => eating = StartScript(Eating());

    /// <summary>Mosey a little forward, eat, mosey back, eat, for as long as it is left alone.</summary>
    public IEnumerator Eating()
    {
        var start = Owner.Position;
        while (true)
        {
            var target = start + new Vector2(Runtime.Random.Range(0.01f, eatMoveMagnitude), Runtime.Random.Range(0.01f, eatMoveMagnitude));
            bgAnimator?.StartAnimation("mosey", 0, true);
            Owner.TweenMove(target, eatMovePeriod);
            yield return Wait.Seconds(eatMovePeriod);
            yield return EatAWhile();
            bgAnimator?.StartAnimation("mosey_backwards", 0, true);
            Owner.TweenMove(start, eatMovePeriod);
            yield return Wait.Seconds(eatMovePeriod);
            yield return EatAWhile();
        }
    }

    private IEnumerator EatAWhile()
    {
        bgAnimator?.StartAnimation(Runtime.Random.Value < 0.5f ? "eat_a" : "eat_b", 0, true);
        yield return Wait.Seconds(Runtime.Random.Range(1f, 3f));
    }

    /// <summary>Turns a rendering to face right (1) or left (−1); the rigs are drawn facing right.</summary>
    public static void Face(PimSkeletonController? rig, int dir)
    {
        if (rig?.skeleton is { } skeleton) skeleton.ScaleX = MathF.Abs(skeleton.ScaleX) * dir;
    }

    /// <summary>Stops feeding; true when it was feeding.</summary>
    public virtual bool StopEating()
    {
        if (!isEating) return false;
        isEating = false;
        StopScript(eating);
        eating = null;
        Owner.KillTweens();
        return true;
    }
}
