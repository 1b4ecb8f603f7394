using System.Collections;
using Zell.Engine.Drawing;

namespace Zell;

/// <summary>
/// A wide-shot interlude: the girl, small in a wide landscape, walks slowly across while the day
/// moves on, the music changes and at most one narrator line plays. Stamina stays full.
/// </summary>
public class WideshotLevel : WaterLevel
{
    /// <summary>Number of the line to play; negative plays none.</summary>
    public int voiceoverNumber = -1;

    public char voiceoverChar = '?';

    /// <summary>The time of day this interlude sets.</summary>
    public Globals.DayState timeOfDay = Globals.DayState.MORNING;

    /// <summary>Dark tint of the girl's skeleton.</summary>
    public Color playerBlackTintColor = Color.Clear;

    /// <summary>Multiplier on the girl's speed and stride.</summary>
    public float maxSpeedMult = 0.33f;

    /// <summary>Music cross-faded in when the interlude starts.</summary>
    public string music = Globals.SUNRISE_MUSIC_NAME;

    public override void StartLevel()
    {
        if (timeOfDay is Globals.DayState.AFTERNOON or Globals.DayState.EVENING && Globals is { } globals)
            globals.currSessionData.collectedGoodWater = true;
        base.StartLevel();
        SetPlayerMaterialColors();
        ChooseLevelScriptStd();
    }

    public override void UpdateLevel()
    {
        base.UpdateLevel();
        if (playVOXObjects.Count > 0) CheckPlayVOSimple(0, voiceoverNumber, voiceoverChar, true);
    }

    public override IEnumerator FirstVisitScript() => WideshotScript();

    public override IEnumerator JourneyHomeScript() => WideshotScript();

    public override bool IsWideshotLevel() => true;

    /// <summary>Stamina stays full; the meters are left alone.</summary>
    public override void UpdateStamina()
    {
        if (Globals is { } globals) globals.currSessionData.currStamina = 1f;
    }

    public override float MaxWideshotSpeedMult() => maxSpeedMult;

    /// <summary>Tints the girl's skeleton with the interlude's colour.</summary>
    public virtual void SetPlayerMaterialColors()
    {
        if (player?.bodyAnimation is { } skeleton) skeleton.SetColor(playerColor);
    }

    /// <summary>Sets the hour and the music, fades in, arms the line and waits for the girl at the exit ahead.</summary>
    public IEnumerator WideshotScript()
    {
        if (Globals is { } globals) globals.currSessionData.timeOfDay = (int)timeOfDay;
        Globals.PlayMusicCrossfaded(music, 0.5f);
        yield return TransIn();
        state = LevelState.LEVEL_PLAY;
        if (voiceoverNumber >= 0 && shouldPlayVOs.Count > 0) shouldPlayVOs[0] = true;
        var goingHome = Globals?.currSessionData.collectedGoodWater ?? false;
        var exit = goingHome ? leftExit : rightExit;
        if (exit is not null) yield return WaitForPlayerArrived(exit);
        TransToNextLevel(false);
    }
}
