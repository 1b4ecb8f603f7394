using System.Numerics;
using Kestrelfen.Loomcraft;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// A hand that shows a swipe: it fades in at the start, slides to the end, fades out, rests a
/// second and starts again, for as long as its script wants it; then it fades out where it is.
/// </summary>
public sealed class SwipeTutorial : Component
{
    public enum TutorialState { TRANS_OUT = 0, PLAYING = 1 }

    public SpriteRenderer? hand;
    public SceneObject? end;
    public float moveTime = 2f;
    public float fadeDuration = 0.25f;
    public float maxAlpha = 0.5f;

    /// <summary>Where the swipe starts; when empty, where the hand stood when it was made.</summary>
    public SceneObject? startObject;

    public Vector2 startXY;

    /// <summary>Positions are the parent's local coordinates instead of the world's.</summary>
    public bool localXY;

    public Sequence? tutorialSequence;
    public Sequence? transOutSequence;
    public TutorialState state = TutorialState.TRANS_OUT;

    protected override void Awake()
    {
        if (hand is null) return;
        hand.SetAlpha(0f);
        startXY = Where(hand.Owner);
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

    private Vector2 Where(SceneObject obj) => localXY ? obj.GetLocalXY() : obj.GetXY();

    private void Place(SceneObject obj, Vector2 xy)
    {
        if (localXY) obj.SetLocalXY(xy);
        else obj.SetXY(xy);
    }

    private void RestartDemonstration()
    {
        if (hand is null) return;
        var handObject = hand.Owner;
        tutorialSequence?.Kill();
        var sequence = Runtime.Tweens.Sequence().SetAutoKill(false).SetLoops(-1);
        sequence.AppendCallback(() =>
        {
            if (startObject is not null) startXY = Where(startObject);
            Place(handObject, startXY);
        });
        sequence.Append(hand.TweenAlpha(maxAlpha, fadeDuration));
        if (end is not null)
        {
            var target = Where(end);
            sequence.Append((localXY ? handObject.TweenLocalMove(target, moveTime) : handObject.TweenMove(target, moveTime)).SetEase(Ease.Linear));
        }
        sequence.Append(hand.TweenAlpha(0f, fadeDuration));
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
