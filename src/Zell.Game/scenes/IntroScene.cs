/*
 * Runs a timed script that starts each line's fade without waiting for it, so the waits alone set
 * the pace. Both the script's end and the skip button finish in StartGame, which opens a new
 * session and leaves for step 0.
 */
using System.Collections;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Scripting;
using Zell.Engine.UI;

namespace Zell;

/// <summary>The long intro: five lines come in one after another (four outside English) and go, with a skip button.</summary>
public sealed class IntroScene : GenericScene
{
    public const float LINE_FADE_IN = 1f;
    public const float LINE_FADE_OUT = 4f;

    public RichText[] lines = Array.Empty<RichText>();

    public CanvasGroup? skipButton;

    private bool started;

    public override IEnumerator StartScript()
    {
        if (lines.Length < 5) yield break;
        foreach (var line in lines) line.Alpha = 0f;
        if (skipButton is not null)
        {
            skipButton.Alpha = 0f;
            // An invisible button must not take clicks; it is enabled when it fades in, 5.5
            // seconds after the scene's own fade.
            skipButton.SetInteractionsAndRaycasts(false);
        }
        yield return TransInStd();
        yield return Wait.Seconds(1f);
        FadeIn(0);
        yield return Wait.Seconds(4.5f);
        if (skipButton is not null) StartScript(skipButton.FadeAndSetEnabled(true, 1f));
        FadeIn(1);
        yield return Wait.Seconds(5f);
        FadeIn(2);
        yield return Wait.Seconds(7f);
        FadeIn(3);
        yield return Wait.Seconds(2.5f);
        var english = (Globals.GetInstance(Runtime)?.activeLanguageCode ?? Globals.ENGLISH) == Globals.ENGLISH;
        var last = english ? 4 : 3;
        if (english) FadeIn(4);
        yield return Wait.Seconds(3f);
        for (var i = 0; i < last - 1; i++) FadeOut(i);
        if (skipButton is not null) StartScript(skipButton.FadeAndSetEnabled(false, LINE_FADE_OUT));
        yield return FadeOut(last - 1);
        yield return Wait.Seconds(1f);
        yield return lines[last].TweenAlpha(0f, 1f);
        StartGame();
    }

    /// <summary>The skip button: straight to the house.</summary>
    public void ClickedSkip()
    {
        skipButton?.SetInteractionsAndRaycasts(false);
        foreach (var line in lines) Runtime.Tweens.Kill(line);
        // Must come before StartGame, whose transition is itself a script of this component and
        // would be stopped too.
        StopAllScripts();
        StartGame();
    }

    public void StartGame()
    {
        // A skip and the script's end can both get here; only the first may start a session.
        if (started) return;
        started = true;
        Globals.GetInstance(Runtime)?.StartNewSession();
        StartTransToLevel(0);
    }

    private void FadeIn(int index) => lines[index].TweenAlpha(1f, LINE_FADE_IN);

    private Engine.Tweening.Tween FadeOut(int index) => lines[index].TweenAlpha(0f, LINE_FADE_OUT);
}
