using System.Collections;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>
/// Open, hot ground at noon: acacias throw the only shade, spaced so that a girl who rests from
/// shade to shade keeps her strength and one who never stops faints.
/// </summary>
public sealed class LevelNoonWalk : WaterLevel
{
    /// <summary>Level data; the controller does not read it.</summary>
    public SceneObject? voiceoverX;

    public override void StartLevel()
    {
        base.StartLevel();
        ChooseLevelScriptStd();
    }

    public override void UpdateLevel()
    {
        base.UpdateLevel();
        CheckPlayVOSimple(0, 9, 'a', true);
        CheckPlayVOSimple(1, 9, 'b', true);
        CheckPlayVOSimple(2, 9, 'c', true);
        CheckPlayVOSimple(3, 20, 'a', true);
    }

    public override IEnumerator FirstVisitScript()
    {
        if (Globals is { } globals) globals.currSessionData.timeOfDay = (int)Globals.DayState.NOON;
        Globals.PlayMusicCrossfaded(Globals.LATE_MORNING_MUSIC_NAME, 0.5f);
        yield return TransIn();
        ArmVOTriggers(0, 1, 2);
        if (rightExit is not null) yield return WaitForPlayerArrived(rightExit);
        TransToNextLevel(false);
    }

    public override IEnumerator JourneyHomeScript()
    {
        if (Globals is { } globals) globals.currSessionData.timeOfDay = (int)Globals.DayState.AFTERNOON;
        Globals.PlayMusicCrossfaded(Globals.MIDDAY_MUSIC_NAME, 0.5f);
        yield return TransIn();
        ArmVOTriggers(3);
        if (leftExit is not null) yield return WaitForPlayerArrived(leftExit);
        TransToNextLevel(false);
    }
}
