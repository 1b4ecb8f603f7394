using System.Collections;
using Zell.Engine.Tweening;
using Zell.Engine.UI;

namespace Kestrelfen.Loomcraft.PimExtensionMethods;

/// <summary>Fading canvas groups in and out, and switching their pointer handling with the fade.</summary>
public static class CanvasGroupExtensions
{
    /// <summary>Sets whether the group's elements react to the pointer and whether they catch pointer rays at all.</summary>
    public static void SetInteractionsAndRaycasts(this CanvasGroup group, bool setEnabled)
    {
        group.Interactable = setEnabled;
        group.BlocksPointer = setEnabled;
    }

    /// <summary>Tweens the group's alpha to 1 or 0 on unscaled time and waits for it.</summary>
    public static IEnumerator FadeCR(this CanvasGroup group, bool setFadeIn, float duration)
    {
        yield return group.TweenAlpha(setFadeIn ? 1f : 0f, duration).SetUpdate(unscaled: true);
    }

    /// <summary>Fades the group in or out; it stops taking the pointer before a fade out and starts again after a fade in.</summary>
    public static IEnumerator FadeAndSetEnabled(this CanvasGroup group, bool setEnabled, float duration)
    {
        if (!setEnabled) group.SetInteractionsAndRaycasts(false);
        yield return group.FadeCR(setEnabled, duration);
        if (setEnabled) group.SetInteractionsAndRaycasts(true);
    }
}
