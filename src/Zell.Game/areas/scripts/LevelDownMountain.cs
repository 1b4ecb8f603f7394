using System.Collections;
using Kestrelfen.Loomcraft;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>
/// The path down the mountain at sunrise: by the old well two men block the way, quarrelling over
/// its only rope, until the girl helps them hear each other. After the puzzle they shake hands and
/// she goes on down. In the evening she passes the well again, the men gone home.
/// </summary>
public sealed class LevelDownMountain : WaterLevel
{
    public const string MICROGAME_SCENE = "ArgumentMicro";

    /// <summary>The look icon over the quarrelling men; they need no more help once they have made peace.</summary>
    public const string LOOK_NAME = "Look";

    public SceneObject? arguerObject;
    public SceneObject? respawnPt;
    public PimSkeletonController? leftArguer;
    public PimSkeletonController? rightArguer;

    /// <summary>Level data: the two men working the well's rope together, seen on the way home.</summary>
    public SceneObject? wellWorkers;

    public override void StartLevel()
    {
        base.StartLevel();
        if (Globals?.currSessionData.beatCurrentMinigame == true) StartScript(HelpedArguersScript());
        else ChooseLevelScriptStd();
    }

    public override void UpdateLevel()
    {
        base.UpdateLevel();
        var goingHome = Globals?.currSessionData.collectedGoodWater ?? false;
        if (state == LevelState.LEVEL_PLAY && !goingHome && rightExit is not null && PlayerTouchingRegion(rightExit))
        {
            Runtime.Log.Info("trans to next");
            TransToNextLevel(false);
        }
        CheckPlayVOSimple(0, 5, 'a', true);
        CheckPlayVOSimple(1, 5, 'c', true);
        CheckPlayVOSimple(2, 23, 'a', true);
        CheckPlayHumming(3);
    }

    public override IEnumerator FirstVisitScript()
    {
        if (Globals is { } globals) globals.currSessionData.timeOfDay = (int)Globals.DayState.MORNING;
        Globals.PlayMusicCrossfaded(Globals.SUNRISE_MUSIC_NAME, 0.5f);
        yield return TransIn();
        ArmVOTriggers(0);
        if (arguerObject is null) yield break;
        yield return WaitForPlayerActivate(arguerObject);
        TransOutToScene(MICROGAME_SCENE);
    }

    /// <summary>Back from the puzzle: she stands past the men, who shake hands and then talk calmly.</summary>
    public IEnumerator HelpedArguersScript()
    {
        ActivateExits(true);
        arguerObject?.Find(LOOK_NAME)?.SetActive(false);
        leftArguer?.StartAnimation("argue_idle_a", 0, false);
        rightArguer?.StartAnimation("argue_idle_b", 0, false);
        if (Globals is { } globals) globals.currSessionData.timeOfDay = (int)Globals.DayState.MORNING;
        if (player is not null && respawnPt is not null) player.Owner.Position = respawnPt.Position;
        player?.SetCursorToMe(1, 0.05f);
        // The camera opens on her where she now stands, not where the area starts.
        UpdateCamera(true);
        Globals.PlayMusicCrossfaded(Globals.SUNRISE_MUSIC_NAME, 0.5f);
        yield return TransIn();
        ArmVOTriggers(1);
        leftArguer?.StartAnimation("handshake_a", 0, false);
        if (rightArguer is not null) yield return rightArguer.PlayAnimationAndWait("handshake_b");
        leftArguer?.StartAnimation("argue_idle_a", 0, true);
        rightArguer?.StartAnimation("argue_idle_b", 0, true);
        CheckDisplayRatingPrompt();
    }

    public override IEnumerator JourneyHomeScript()
    {
        if (Globals is { } globals) globals.currSessionData.timeOfDay = (int)Globals.DayState.EVENING;
        Globals.PlayMusicCrossfaded(Globals.EVENING_MUSIC_NAME, 0.5f);
        arguerObject?.SetActive(false);
        wellWorkers?.SetActive(true);
        yield return TransIn();
        ArmVOTriggers(2, 3);
        if (leftExit is not null) yield return WaitForPlayerActivate(leftExit);
        TransToNextLevel(false);
    }

    /// <summary>The once-only point after the quarrel was settled where a rating could be asked for; nothing is shown.</summary>
    public void CheckDisplayRatingPrompt()
    {
        if (Globals is not { } globals || globals.ratingPromptShownThisLaunch) return;
        if (globals.currGlobalData.BoolValue(Globals.RATING_SHOWN_AFTER_ARGUMENT_BOOL)) return;
        globals.ratingPromptShownThisLaunch = true;
        globals.currGlobalData.SetBoolValue(Globals.RATING_SHOWN_AFTER_ARGUMENT_BOOL, true);
        globals.SaveGlobalData();
    }
}
