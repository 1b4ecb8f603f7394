using System.Collections;
using Kestrelfen.Loomcraft;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Objects;
using Zell.Engine.Physics;

namespace Zell;

/// <summary>
/// The dried-up creek on the way to the stream: villagers wait in line at its last muddy
/// puddle, and a boulder lies on the path where she learns to push. Activating the creek takes
/// her into the dirty-water microgame; back from it the line has gone and she walks on. On the
/// way home in the afternoon she passes the dry bed again.
/// </summary>
public sealed class LevelBadWater : WaterLevel
{
    public const string MICROGAME_SCENE = "DirtyWater";
    public const string HINT_KEY = "t_hint_creek";

    /// <summary>How close to its end mark the boulder counts as pushed.</summary>
    public const float BOULDER_DONE_MARGIN = 0.1f;

    public SceneObject? NPCLine;
    public SceneObject? NPCPath;
    public NPCWalker? walker;
    public SceneObject? boulder;
    public SceneObject? boulderRespawn;
    public SceneObject? stream;
    public SceneObject? streamAnimator;
    public SceneObject? streamRespawn;
    public float waitPerPerson = 5f;
    public SwipeTutorial? pushTutorial;
    public bool shouldShowPushTutorial;
    public SceneObject? pushTutorialEndX;

    public override void StartLevel()
    {
        base.StartLevel();
        var goingHome = Globals?.currSessionData.collectedGoodWater ?? false;
        ActivateExits(!goingHome);
        if (goingHome)
        {
            PlacePlayerRight();
            StartScript(JourneyHomeScript());
        }
        else if (Globals?.currSessionData.beatCurrentMinigame == true)
        {
            StartScript(WaterAlreadyCollected());
        }
        else
        {
            player?.SetCursorToMe(1, 0.05f);
            StartScript(FirstVisitScript());
        }
    }

    public override void UpdateLevel()
    {
        base.UpdateLevel();
        UpdatePushTutorial();
        CheckPlayVOSimple(0, 7, 'a', true);
        CheckPlayVOSimple(1, 7, 'c', true);
        CheckPlayVOSimple(2, 21, 'a', true);
    }

    /// <summary>The push hint shows while she stands ready to push the boulder, until the boulder has reached its mark.</summary>
    private void UpdatePushTutorial()
    {
        var play = false;
        if (boulder is not null && boulderRespawn is not null && boulder.GetX() >= boulderRespawn.GetX() - BOULDER_DONE_MARGIN)
            shouldShowPushTutorial = false;
        else if (shouldShowPushTutorial && player is PlayerController girl)
            play = girl.currAnimationState != PlayerAnimationState.GRABBING && girl.FacingClosePushableObject() is not null && girl.CanStartPush();
        pushTutorial?.SetPlaying(play);
    }

    public override IEnumerator FirstVisitScript()
    {
        if (Globals is { } globals) globals.currSessionData.timeOfDay = (int)Globals.DayState.MORNING;
        Globals.PlayMusicCrossfaded(Globals.LATE_MORNING_MUSIC_NAME, 0.5f);
        streamAnimator?.SetActive(true);
        yield return TransIn();
        SetHint(Runtime.UI.Localization.Lookup(HINT_KEY), HINT_KEY);
        shouldShowPushTutorial = true;
        ArmVOTriggers(0);
        if (stream is null) yield break;
        yield return WaitForPlayerActivate(stream);
        TransOutToScene(MICROGAME_SCENE);
    }

    /// <summary>Back from the creek's water: the line has gone, she stands where she filled the can, and walks on.</summary>
    public IEnumerator WaterAlreadyCollected()
    {
        if (Globals is { } globals) globals.currSessionData.timeOfDay = (int)Globals.DayState.MORNING;
        Globals.PlayMusicCrossfaded(Globals.LATE_MORNING_MUSIC_NAME, 0.5f);
        HideCreek();
        NPCLine?.SetActive(false);
        if (player is not null && streamRespawn is not null) player.Owner.Position = streamRespawn.Position;
        player?.SetCursorToMe(1, 0.05f);
        PutBoulderAtRespawn();
        // The camera opens on her where she now stands, not where the area starts.
        UpdateCamera(true);
        yield return TransIn();
        ArmVOTriggers(1);
        if (rightExit is not null) yield return WaitForPlayerArrived(rightExit);
        TransToNextLevel(false);
    }

    public override IEnumerator JourneyHomeScript()
    {
        if (Globals is { } globals) globals.currSessionData.timeOfDay = (int)Globals.DayState.AFTERNOON;
        Globals.PlayMusicCrossfaded(Globals.MIDDAY_MUSIC_NAME, 0.5f);
        HideCreek();
        PutBoulderAtRespawn();
        yield return TransIn();
        ArmVOTriggers(2);
        if (leftExit is not null) yield return WaitForPlayerArrived(leftExit);
        TransToNextLevel(false);
    }

    private void HideCreek()
    {
        stream?.SetActive(false);
        streamAnimator?.SetActive(false);
    }

    private void PutBoulderAtRespawn()
    {
        if (boulder is null || boulderRespawn is null) return;
        boulder.Position = boulderRespawn.Position;
        if (boulder.GetComponent<PhysicsBody>() is { } body) body.Velocity = System.Numerics.Vector2.Zero;
    }
}
