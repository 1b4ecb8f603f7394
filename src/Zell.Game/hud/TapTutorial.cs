using System.Numerics;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Drawing;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// A hand that shows a tap: it comes down onto the screen while it fades in, presses, holds a
/// second, fades and rests a second, over and over while its script wants it.
/// </summary>
public sealed class TapTutorial : HandTutorial
{
    public Sprite? handUpSprite;
    public Sprite? handDownSprite;
    public SpriteRenderer? hand;
    public float scaledSize = 1.5f;

    protected override SpriteRenderer? Hand => hand ??= GetComponent<SpriteRenderer>();

    protected override void Start()
    {
        if (Hand is not { } picture) return;
        picture.SetAlpha(0f);
        Owner.LocalScale = Owner.LocalScale with { X = scaledSize };
    }

    protected override void BuildDemonstration(Sequence sequence, SpriteRenderer picture)
    {
        sequence.AppendCallback(() =>
        {
            picture.Sprite = handUpSprite;
            picture.SetAlpha(0f);
            Owner.LocalScale = new Vector2(scaledSize, scaledSize);
        });
        sequence.Append(picture.TweenAlpha(maxAlpha, fadeDuration));
        sequence.Join(Owner.TweenScale(Vector2.One, fadeDuration));
        sequence.AppendCallback(() => picture.Sprite = handDownSprite);
        sequence.AppendInterval(1f);
        sequence.Append(picture.TweenAlpha(0f, fadeDuration));
        sequence.AppendInterval(1f);
    }
}
