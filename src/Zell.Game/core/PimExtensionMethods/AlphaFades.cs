/*
 * Drives a timed fade through two caller-supplied delegates, so it needs no drawable type.
 */
using System.Collections;
using Zell.Engine.Scripting;
using Zell.Engine.Tweening;

namespace Kestrelfen.Loomcraft.PimExtensionMethods;

/// <summary>The fade-in, hold, fade-out script every drawable family shares.</summary>
internal static class AlphaFades
{
    public static IEnumerator FadeInOut(Action<float> setAlpha, Func<float, float, Tween> tweenAlpha, float transTime, float holdTime)
    {
        // Iterator body: this reset runs at the first advance, not when FadeInOut is called.
        setAlpha(0f);
        yield return tweenAlpha(1f, transTime);
        yield return Wait.Seconds(holdTime);
        yield return tweenAlpha(0f, transTime);
    }
}
