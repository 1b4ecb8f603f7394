using System.Collections;
using Zell.Engine.Tweening;
using Zell.Engine.UI;

namespace Zell;

/// <summary>The studio splash: the studio's logo and legal line fade in, stay and fade out; a tap plays the rest fifteen times faster.</summary>
public sealed class KestrelfenScene : GenericScene
{
    public const float FADE_TIME = 1f;
    public const float HOLD_TIME = 3f;
    public const float FAST_FORWARD_MULT = 15f;

    /// <summary>The logos as groups, so a picture and its lettering fade as one.</summary>
    public CanvasGroup? studioLogo;
    public CanvasGroup? titleLogo;
    public CanvasGroup? legalLine;

    protected override void Awake()
    {
        ignoresOrvana = true;
        base.Awake();
    }

    public override IEnumerator StartScript()
    {
        Runtime.Scenes.SetActiveScene(Owner.Scene);
        foreach (var logo in new[] { titleLogo, studioLogo, legalLine })
            if (logo is not null) logo.Alpha = 0f;
        var sequence = Runtime.Tweens.Sequence().SetTarget(this);
        if (studioLogo is not null && legalLine is not null)
        {
            sequence.Append(studioLogo.TweenAlpha(1f, FADE_TIME)).Join(legalLine.TweenAlpha(1f, FADE_TIME))
                .AppendInterval(HOLD_TIME)
                .Append(studioLogo.TweenAlpha(0f, FADE_TIME)).Join(legalLine.TweenAlpha(0f, FADE_TIME));
        }
        else
        {
            sequence.AppendInterval(2 * FADE_TIME + HOLD_TIME);
        }
        yield return WaitWithFastForward(sequence, FAST_FORWARD_MULT);
        yield return TransOut(MAIN_MENU_SCENE);
    }
}
