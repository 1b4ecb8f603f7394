using System.Collections;

namespace Zell;

/// <summary>The subtitle check's script: noon light, the chosen subtitle size, then a long narrator line over the bright savanna.</summary>
public sealed class DemoSubtitleSizesLevel : WaterLevel
{
    public const string LINE = "vo_10_a";

    public int subtitleSize = GameSettings.SUBTITLES_MEDIUM;

    public override void StartLevel()
    {
        if (Globals is { } globals) globals.currSessionData.timeOfDay = (int)Globals.DayState.NOON;
        base.StartLevel();
        ChooseLevelScriptStd();
    }

    /// <summary>A profile signing in brings its own record; the check's size stays.</summary>
    public override void UpdateHUD()
    {
        base.UpdateHUD();
        if (Globals is { } globals && GameSettings.SubtitleSize.Read(globals.currPlayerData) != subtitleSize)
            GameSettings.SubtitleSize.Write(globals.currPlayerData, subtitleSize);
    }

    public override IEnumerator FirstVisitScript()
    {
        yield return TransIn();
        PlayVoiceover(LINE);
    }
}
