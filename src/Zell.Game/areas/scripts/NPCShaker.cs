/*
 * The first enable starts one endless script that tweens the owner out and back.
 */
using System.Collections;
using System.Numerics;
using Zell.Engine.Objects;
using Zell.Engine.Scripting;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>A scene object that trembles: out by a small random offset and back, over and over.</summary>
public sealed class NPCShaker : Component
{
    public float shakeMagnitude = 0.1f;
    /// <summary>
    /// Duration of one leg; out and back take two, 0.2 seconds by default.
    /// </summary>
    public float shakePeriod = 0.1f;

    private bool started;

    protected override void OnEnable()
    {
        // Enabling again must not add a second loop tweening the same position.
        if (started) return;
        started = true;
        StartScript(Shake());
    }

    private IEnumerator Shake()
    {
        while (true)
        {
            var rest = Owner.Position;
            // Both parts are positive, so it only leans one way from rest.
            var offset = new Vector2(Runtime.Random.Range(0.01f, shakeMagnitude), Runtime.Random.Range(0.01f, shakeMagnitude));
            yield return Wait.For(Owner.TweenMove(rest + offset, shakePeriod));
            yield return Wait.For(Owner.TweenMove(rest, shakePeriod));
        }
    }
}
