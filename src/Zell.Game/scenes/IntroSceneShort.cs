using System.Collections;
using Zell.Engine.Scripting;
using Zell.Engine.UI;

namespace Zell;

/// <summary>The short intro before a new day: one line fades in and out, then the house. A press while the line is shown starts at once.</summary>
public sealed class IntroSceneShort : GenericScene
{
    public const float LINE_FADE_IN = 1f;
    public const float LINE_HOLD = 2f;
    public const float LINE_FADE_OUT = 4f;

    /// <summary>The intro's lines; the third is the one shown.</summary>
    public RichText[] lines = Array.Empty<RichText>();

    private bool started;

    public override IEnumerator StartScript()
    {
        foreach (var line in lines) line.Alpha = 0f;
        yield return TransInStd();
        state = SceneState.TRANS_IN;
        yield return Wait.Seconds(1f);
        state = SceneState.ACTIVE;
        if (lines.Length > 2)
        {
            yield return lines[2].TweenAlpha(1f, LINE_FADE_IN);
            yield return Wait.Seconds(LINE_HOLD);
            state = SceneState.TRANS_OUT;
            yield return lines[2].TweenAlpha(0f, LINE_FADE_OUT);
        }
        StartGame();
    }

    protected override void Update()
    {
        base.Update();
        if (state != SceneState.ACTIVE || started) return;
        if (!Globals.GetPointerJustDown() && !MenuInput.AnyConfirm(Runtime.Gestures.Actions)) return;
        StopAllScripts();
        StartGame();
    }

    /// <summary>A new playthrough from the house.</summary>
    public void StartGame()
    {
        if (started) return;
        started = true;
        Globals.GetInstance(Runtime)?.StartNewSession();
        StartTransToLevel(0);
    }
}
