using System.Collections;
using Zell.Engine.Objects;
using Zell.Engine.Scripting;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>A small prop that jiggles about its place: a quick hop to one side, a pause, a hop back, a pause, for ever.</summary>
public sealed class KidsCanMover : Component
{
    public const float OFFSET = 0.1f;
    public const float HOP_TIME = 0.1f;
    public const float MIN_PAUSE = 0.2f;
    public const float MAX_PAUSE = 1f;

    private bool started;
    private float homeX;

    protected override void OnEnable()
    {
        if (started) return;
        started = true;
        homeX = Owner.Position.X;
        StartScript(Jiggle());
    }

    private IEnumerator Jiggle()
    {
        while (true)
        {
            yield return Wait.For(Owner.TweenMoveX(homeX - OFFSET, HOP_TIME));
            yield return Wait.Seconds(Runtime.Random.Range(MIN_PAUSE, MAX_PAUSE));
            yield return Wait.For(Owner.TweenMoveX(homeX + OFFSET, HOP_TIME));
            yield return Wait.Seconds(Runtime.Random.Range(MIN_PAUSE, MAX_PAUSE));
        }
    }
}
