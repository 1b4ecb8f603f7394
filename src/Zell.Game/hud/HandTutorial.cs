using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// A hand that demonstrates a gesture in a loop while its script wants it and fades out where it
/// is otherwise. Asking for the same state again does nothing.
/// </summary>
public abstract class HandTutorial : Component
{
    public enum TutorialState { TRANS_OUT = 0, PLAYING = 1 }

    public float fadeDuration = 0.25f;
    public float maxAlpha = 0.5f;
    public Sequence? tutorialSequence;
    public Sequence? transOutSequence;
    public TutorialState state = TutorialState.TRANS_OUT;

    /// <summary>The hand's picture.</summary>
    protected abstract SpriteRenderer? Hand { get; }

    /// <summary>One loop of the demonstration, from its start.</summary>
    protected abstract void BuildDemonstration(Sequence sequence, SpriteRenderer hand);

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
        if (Hand is not { } hand) return;
        tutorialSequence?.Kill();
        tutorialSequence = Runtime.Tweens.Sequence().SetAutoKill(false).SetLoops(-1);
        BuildDemonstration(tutorialSequence, hand);
    }

    private void RestartTransOut()
    {
        if (Hand is not { } hand) return;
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
