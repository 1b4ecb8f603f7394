using System.Collections;
using System.Numerics;
using Zell.Engine.Objects;
using Zell.Engine.Tweening;
using Zell.Engine.UI;

namespace Zell;

/// <summary>The end credits: they rise over the screen for 20 seconds, then the menu. After the first 2 seconds a press returns at once.</summary>
public sealed class EndingScene : GenericScene
{
    public const float SCROLL_TIME = 20f;
    public const float TAP_LOCK_TIME = 2f;

    /// <summary>The screen's rectangle.</summary>
    public RectTransform? screen;

    /// <summary>The credits' rectangle, moved up from below the screen.</summary>
    public RectTransform? credits;

    /// <summary>The line shown for English only.</summary>
    public SceneObject? learnMoreLineEnglish;

    private Tween? scroll;
    private bool leaving;

    public override IEnumerator StartScript()
    {
        var distance = screen is not null && credits is not null ? Distance(screen, credits) : 0f;
        Globals.PlayMusicCrossfaded(Globals.MAKING_COFFEE_MUSIC_NAME, 0.5f);
        learnMoreLineEnglish?.SetActive(Globals.GetInstance(Runtime)?.activeLanguageCode == Globals.ENGLISH);
        yield return TransInStd();
        state = SceneState.TRANS_IN;
        Runtime.Tweens.Sequence().SetTarget(this).AppendInterval(TAP_LOCK_TIME).AppendCallback(() => state = SceneState.ACTIVE);
        if (credits is not null)
        {
            var rect = credits;
            var end = rect.AnchoredPosition + new Vector2(0f, distance);
            scroll = Runtime.Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, end, SCROLL_TIME).SetEase(Ease.Linear).SetTarget(rect);
            yield return scroll;
        }
        leaving = true;
        yield return TransOut(MAIN_MENU_SCENE);
    }

    protected override void Update()
    {
        base.Update();
        if (state != SceneState.ACTIVE || leaving) return;
        if (!Globals.GetPointerJustDown() && !MenuInput.AnyConfirm(Runtime.Gestures.Actions)) return;
        leaving = true;
        scroll?.Kill();
        StopAllScripts();
        StartTransOut(MAIN_MENU_SCENE);
    }

    /// <summary>From the credits' bottom edge up to the screen's top edge, in the credits' canvas units.</summary>
    private static float Distance(RectTransform screenRect, RectTransform creditsRect)
    {
        var scale = creditsRect.Owner.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        return (screenRect.WorldRect.YMax - creditsRect.WorldRect.Y) / scale;
    }
}
