using System.Collections;
using System.Numerics;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Scripting;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// A firefly of the evening garden: it glows up near the girl (a little ahead of her), drifts for a
/// few seconds, fades and, after a pause, appears somewhere else.
/// </summary>
public sealed class Firefly : Component
{
    public const float FADE_TIME = 0.75f;
    public const float AHEAD = 2f;

    /// <summary>The drift easings, linear twice as often as each curve.</summary>
    private static readonly Ease[] Easings = { Ease.Linear, Ease.Linear, Ease.InOutQuad, Ease.OutCubic, Ease.InCubic };

    public IAreaPlayer? player;
    public SpriteRenderer? myRenderer;
    public Sequence? sequence;

    /// <summary>Starts glowing when shown; a firefly hidden before its first glow starts afresh when shown again.</summary>
    protected override void OnEnable()
    {
        if (sequence is { IsKilled: false }) return;
        player = Owner.Scene.FindComponent<IAreaPlayer>();
        myRenderer = GetComponent<SpriteRenderer>();
        if (Runtime.Random.Value < 0.5f) Reset();
        else StartScript(DelayedStart(Runtime.Random.Range(0.1f, 3f)));
    }

    protected override void OnDestroy() => sequence?.Kill();

    private IEnumerator DelayedStart(float delay)
    {
        myRenderer?.SetAlpha(0f);
        yield return Wait.Seconds(delay);
        Reset();
    }

    /// <summary>Places the firefly afresh and starts its glow and drift; it repeats itself when done.</summary>
    public void Reset()
    {
        myRenderer?.SetAlpha(0f);
        Owner.Position = StartPosition();
        var random = Runtime.Random;
        var duration = random.Range(3f, 5f);
        var dx = random.Range(1f, 2f) * (random.Value < 0.5f ? -1f : 1f);
        var dy = random.Range(1f, 2f) * (random.Value < 0.5f ? -1f : 1f);
        var start = Owner.Position;
        sequence = Runtime.Tweens.Sequence().SetTarget(this);
        if (myRenderer is not null) sequence.Insert(0f, myRenderer.TweenAlpha(1f, FADE_TIME).SetEase(Ease.Linear));
        sequence.Insert(0f, Owner.TweenMoveX(start.X + dx, duration).SetEase(RandomEase()));
        sequence.Insert(0f, Owner.TweenMoveY(start.Y + dy, duration).SetEase(RandomEase()));
        if (myRenderer is not null) sequence.Insert(duration - FADE_TIME, myRenderer.TweenAlpha(0f, FADE_TIME).SetEase(Ease.Linear));
        sequence.AppendInterval(random.Range(0.1f, 3f));
        sequence.AppendCallback(Reset);
    }

    /// <summary>Near the girl, two units ahead of her in the direction she faces; anywhere near the origin without her.</summary>
    public Vector2 StartPosition()
    {
        var random = Runtime.Random;
        if (player is null) return new Vector2(random.Range(-10f, 10f), random.Range(-10f, 10f));
        var at = player.Owner.Position;
        var ahead = player.Owner.LocalScale.X > 0f ? AHEAD : -AHEAD;
        return new Vector2(at.X + random.Range(-10f, 10f) + ahead, random.Range(at.Y - 3f, at.Y + 10f));
    }

    private Ease RandomEase() => Easings[Runtime.Random.Range(0, Easings.Length)];
}
