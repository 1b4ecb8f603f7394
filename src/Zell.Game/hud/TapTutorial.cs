using System.Numerics;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// A hand that shows a tap: it comes down onto the screen while it fades in, presses, holds a
/// second, fades and rests a second, over and over while its script wants it.
/// </summary>
public sealed class TapTutorial : Component
{
    public enum TutorialState { TRANS_OUT = 0, PLAYING = 1 }

    public Sprite? handUpSprite;
    public Sprite? handDownSprite;
    public SpriteRenderer? hand;
    public Sequence? tutorialSequence;
    public Sequence? transOutSequence;
    public TutorialState state = TutorialState.TRANS_OUT;
    public float scaledSize = 1.5f;
    public float fadeDuration = 0.25f;
    public float maxAlpha = 0.5f;

    protected override void Start()
    {
        hand = GetComponent<SpriteRenderer>();
        if (hand is null) return;
        hand.SetAlpha(0f);
        Owner.LocalScale = Owner.LocalScale with { X = scaledSize };
    }

    /// <summary>May be called every frame; only a change of the wanted state acts.</summary>
    public void SetPlaying(bool play)
    {
        if (play && state != TutorialState.PLAYING)
        {
            transOutSequence?.Pause();
            RestartDemonstration();
            state = TutorialState.PLAYING;
        }
        else if (!play && state != TutorialState.TRANS_OUT)
        {
            tutorialSequence?.Pause();
            RestartTransOut();
            state = TutorialState.TRANS_OUT;
        }
    }

    private void RestartDemonstration()
    {
        hand ??= GetComponent<SpriteRenderer>();
        if (hand is null) return;
        var renderer = hand;
        tutorialSequence?.Kill();
        var sequence = Runtime.Tweens.Sequence().SetAutoKill(false).SetLoops(-1);
        sequence.AppendCallback(() =>
        {
            renderer.Sprite = handUpSprite;
            renderer.SetAlpha(0f);
            Owner.LocalScale = new Vector2(scaledSize, scaledSize);
        });
        sequence.Append(renderer.TweenAlpha(maxAlpha, fadeDuration));
        sequence.Join(Owner.TweenScale(Vector2.One, fadeDuration));
        sequence.AppendCallback(() => renderer.Sprite = handDownSprite);
        sequence.AppendInterval(1f);
        sequence.Append(renderer.TweenAlpha(0f, fadeDuration));
        sequence.AppendInterval(1f);
        tutorialSequence = sequence;
    }

    private void RestartTransOut()
    {
        if (hand is null) return;
        transOutSequence?.Kill();
        transOutSequence = Runtime.Tweens.Sequence().SetAutoKill(false);
        transOutSequence.Append(hand.TweenAlpha(0f, fadeDuration).SetEase(Ease.Linear));
    }

    protected override void OnDestroy()
    {
        tutorialSequence?.Kill();
        transOutSequence?.Kill();
    }
}
