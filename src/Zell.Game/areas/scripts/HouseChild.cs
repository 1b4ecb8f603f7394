using System.Collections;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Scripting;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>A small child who wanders to and fro between its "LEFT_END" and "RIGHT_END" marks.</summary>
public sealed class HouseChild : Component
{
    public const string LEFT_END_NAME = "LEFT_END";
    public const string RIGHT_END_NAME = "RIGHT_END";

    public SpriteRenderer? renderer;

    private float leftX;
    private float rightX;
    private bool started;

    /// <summary>The ends are noted the first time; the wandering starts again whenever the child is shown.</summary>
    protected override void OnEnable()
    {
        if (!started)
        {
            started = true;
            renderer = Owner.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
            leftX = Owner.FindDescendant(LEFT_END_NAME)?.Position.X ?? Owner.Position.X;
            rightX = Owner.FindDescendant(RIGHT_END_NAME)?.Position.X ?? Owner.Position.X;
        }
        StartScript(Wander());
    }

    private IEnumerator Wander()
    {
        // The figure moves, not the object holding the ends, so the ends stay put.
        var figure = renderer?.Owner ?? Owner;
        figure.KillTweens();
        while (true)
        {
            var x = Runtime.Random.Range(leftX, rightX);
            if (renderer is not null) renderer.FlipX = x < figure.Position.X;
            yield return Wait.For(figure.TweenMoveX(x, Runtime.Random.Range(2f, 3.5f)));
            yield return Wait.Seconds(Runtime.Random.Range(1f, 2f));
        }
    }
}
