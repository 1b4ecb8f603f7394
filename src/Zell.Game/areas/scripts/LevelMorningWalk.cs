using System.Collections;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>
/// The dawn path over the terraced hills. On the way out it teaches the three moves in turn: the
/// climb onto a rock step, the crawl under a low overhang and the charged jump over the ravine.
/// The way home crosses it again in the evening with the full can.
/// </summary>
public sealed class LevelMorningWalk : WaterLevel
{
    public const string HintKey = "t_hint_morning";
    public const string HillLine = "vo_hill_general";

    public SwipeTutorial? climbTutorial;
    public SceneObject? climbTutorialArea;
    public bool shouldShowClimb;
    public SwipeTutorial? sneakTutorial;
    public SceneObject? sneakTutorialArea;
    public bool shouldShowSneak;
    public TapTutorial? tapTutorial;
    public bool shouldShowJump;
    public bool shownJump;

    public override void StartLevel()
    {
        base.StartLevel();
        ChooseLevelScriptStd();
    }

    public override void UpdateLevel()
    {
        base.UpdateLevel();
        CheckPlayVOSimple(0, 4, 'a', true);
        CheckPlayVOSimple(1, HillLine, true);
        UpdateTutorials();
    }

    private void UpdateTutorials()
    {
        if (shouldShowClimb && climbTutorialArea is not null) climbTutorial?.SetPlaying(PlayerTouchingRegion(climbTutorialArea));
        if (shouldShowSneak && sneakTutorialArea is not null)
            sneakTutorial?.SetPlaying(PlayerTouchingRegion(sneakTutorialArea) && player is { isSneaking: false });
        if (!shouldShowJump) return;
        var charging = GetJumpBar() is { } ring && ring is Component { Owner.ActiveInHierarchy: true } && ring.Alpha >= 0.99f;
        tapTutorial?.SetPlaying(charging);
        if (charging) shownJump = true;
        else if (shownJump) shouldShowJump = false;
    }

    public override IEnumerator FirstVisitScript()
    {
        if (Globals is { } globals) globals.currSessionData.timeOfDay = (int)Globals.DayState.MORNING;
        jumpTutorialEnabled = true;
        Globals.PlayMusicCrossfaded(Globals.SUNRISE_MUSIC_NAME, 0.5f);
        yield return TransIn();
        ArmVOTriggers(0);
        SetHint(Runtime.UI.Localization.Lookup(HintKey), HintKey);
        shouldShowClimb = true;
        shouldShowSneak = true;
        shouldShowJump = true;
        if (rightExit is not null) yield return WaitForPlayerArrived(rightExit);
        TransToNextLevel(false);
    }

    public override IEnumerator JourneyHomeScript()
    {
        if (Globals is { } globals) globals.currSessionData.timeOfDay = (int)Globals.DayState.EVENING;
        Globals.PlayMusicCrossfaded(Globals.EVENING_MUSIC_NAME, 0.5f);
        yield return TransIn();
        ArmVOTriggers(1, 2);
        if (leftExit is not null) yield return WaitForPlayerArrived(leftExit);
        TransToNextLevel(false);
    }
}
