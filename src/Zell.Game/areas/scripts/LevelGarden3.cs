/*
 * Plays the yard at four points of the story, one script for each: the morning walk out, the
 * evening return, the coffee at the fire and the ending. StartLevel picks the script from the
 * session flags, and the script then runs as a coroutine while UpdateLevel plays the voice-over
 * slots that Arm has switched on. The ending is split between the two: EndingScript raises
 * transOutAfterVO and starts the last line, and UpdateLevel calls FinalTransOut once that line is
 * over. The soccer game is handed to SoccerPasses and loops beside the morning script.
 */
using System.Collections;
using Kestrelfen.Loomcraft;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Physics;
using Zell.Engine.Scripting;
using Zell.Engine.Skeletons;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// The yard before the family's house. In the morning two boys play soccer while a girl watches
/// and the gate opens; in the evening friends at the fire wave as she comes home; at the end of
/// the day she sits down with them for coffee, and after it the day closes under the stars.
/// </summary>
public sealed class LevelGarden3 : WaterLevel
{
    public const float KICK_TIME = SoccerPasses.KICK_TIME;
    public const float RUN_TO_BALL_TIME = SoccerPasses.RUN_TO_BALL_TIME;
    public const float BALL_ROLL_TIME = SoccerPasses.BALL_ROLL_TIME;
    public const float MAX_KICK_VOLUME = SoccerPasses.MAX_KICK_VOLUME;
    public const float KICK_FALLOFF_DISTANCE = SoccerPasses.KICK_FALLOFF_DISTANCE;
    public const float ENDING_CAMERA_RISE = 7.5f;
    public const float ENDING_CAMERA_TIME = 10f;
    public const float CREDITS_FADE_TIME = 4f;
    public const string COFFEE_SCENE = "MakeCoffeeMicro";
    public const string COFFEE_NAME = "COFFEE";
    public const string LOOK_ICON_NAME = "LOOK_ICON";
    public const string KICK_SOUND = SoccerPasses.KICK_SOUND;

    public SceneObject? rightWall;
    public SceneObject? nightObjs;
    public SceneObject? allKidsObj;
    public SceneObject? soccerBallObj;
    public SoccerKid? soccerKidLeft;
    public SoccerKid? soccerKidRight;
    public PimSkeletonController? sittingGirl;
    public PimSkeletonController? gateAnimator;
    public bool transOutAfterVO;
    public SceneObject? friendsObj;
    public SceneObject? wavesObj;
    public SceneObject? coffeeIconsObj;
    public SceneObject? playerEndingSpawnObj;
    public SceneObject? campfireCoffee;
    public PimSkeletonController? manA;
    public PimSkeletonController? womanA;
    public PimSkeletonController? manB;
    public PimSkeletonController? womanI;

    public override void StartLevel()
    {
        base.StartLevel();
        var session = Globals?.currSessionData;
        // The finished microgame is tested first because the coffee-items flag, raised in the
        // house, may still be set by then. In the other order she would be sent back to the
        // campfire instead of on to the ending.
        if (session is { beatCurrentMinigame: true }) StartScript(EndingScript());
        else if (session is { collectedCoffeeItems: true }) StartScript(CampfireScript());
        else ChooseLevelScriptStd();
    }

    public override void UpdateLevel()
    {
        base.UpdateLevel();
        CheckPlayVOSimple(0, 2, 'a', true);
        CheckPlayVOSimple(1, 2, 'b', true);
        CheckPlayVOSimple(2, 25, 'a', true);
        CheckPlayVOSimple(3, 25, 'b', true);
        CheckPlayVOSimple(4, 26, 'a', true);
        // The flag is lowered before FinalTransOut so that the credits start once and not on every
        // later update. Only the voice is waited for, so if no line is playing the credits begin
        // at the next update.
        if (!transOutAfterVO || IsVoiceoverPlaying()) return;
        transOutAfterVO = false;
        FinalTransOut();
    }

    public override IEnumerator FirstVisitScript()
    {
        SetTimeOfDay(Globals.DayState.MORNING);
        soccerKidLeft?.SetReadyToPlay();
        soccerKidLeft?.SetFacing(1);
        soccerKidRight?.SetReadyToPlay();
        soccerKidRight?.SetFacing(-1);
        soccerKidLeft?.mySkeleton?.SetColor(playerColor);
        soccerKidRight?.mySkeleton?.SetColor(playerColor);
        sittingGirl?.SetColor(playerColor);
        // Started as a script of its own, not yielded on, because the passing never ends and would
        // hold up everything below.
        StartScript(PlaySoccerScript());
        Globals.PlayMusicCrossfaded(Globals.MORNING_AGAIN_MUSIC_NAME, 0.5f);
        yield return TransIn();

        Arm(1);
        gateAnimator?.StartAnimation("open", 0, false);
        rightWall?.SetActive(false);
        yield return WaitForPlayerArrived(rightExit!);
        TransToNextLevel(false);
    }

    /// <summary>The boys pass the ball to and fro for as long as the scene lives.</summary>
    public IEnumerator PlaySoccerScript()
    {
        if (Passes() is not { } passes) yield break;
        yield return passes.Play();
    }

    /// <summary>
    /// Builds a new SoccerPasses on each call, so KickVolume asks a different instance from the one
    /// that is playing. Null when either boy or the ball is missing: then no game is played and
    /// KickVolume falls back to the maximum.
    /// </summary>
    private SoccerPasses? Passes() =>
        soccerKidLeft is null || soccerKidRight is null || soccerBallObj is null ? null
            : new SoccerPasses(this, soccerKidLeft, soccerKidRight, soccerBallObj, mainCamera);

    /// <summary>The kick's volume: full at the middle of the view, nothing from <see cref="KICK_FALLOFF_DISTANCE"/> units away.</summary>
    public float KickVolume() => Passes()?.KickVolume() ?? MAX_KICK_VOLUME;

    public IEnumerator KickThenJog(SoccerKid kid, float targetX) => SoccerPasses.KickThenJog(kid, targetX);

    /// <summary>Jogs forwards when the target lies the way the boy faces, else backpedals.</summary>
    public void StartJog(SoccerKid kid, float targetX) => SoccerPasses.StartJog(kid, targetX);

    public override IEnumerator JourneyHomeScript()
    {
        SetTimeOfDay(Globals.DayState.EVENING);
        allKidsObj?.SetActive(false);
        nightObjs?.SetActive(true);
        leftExit?.FindDescendant(LOOK_ICON_NAME)?.SetActive(true);
        Globals.PlayMusicCrossfaded(Globals.EVENING_MUSIC_NAME, 0.5f);
        yield return TransIn();

        Arm(2);
        Arm(3);
        // The friends wave only once she has reached them; without a friendsObj the waving starts
        // straight after the picture opens.
        if (friendsObj is not null) yield return WaitForPlayerArrived(friendsObj);
        StartScript(StartWaves());
        foreach (var wave in SpritesUnder(wavesObj)) StartScript(wave.FadeInOut(0.5f, 2f));
        // Counted from the start of the waving, which StartWaves spreads over 0.6 seconds. The
        // first friend therefore waves for about 3.5 seconds, and the last, who starts at 0.6 and
        // stops at about 3.95, for about 3.35. The wait for the exit begins only after this pause.
        yield return Wait.Seconds(3.5f);
        StartScript(EndWaves());
        foreach (var icon in SpritesUnder(coffeeIconsObj)) icon.TweenAlpha(1f, 0.5f);
        yield return WaitForPlayerArrived(leftExit!);
        TransToNextLevel(false);
    }

    /// <summary>
    /// The pauses add up, so the friends join in at about 0, 0.1, 0.45 and 0.6 seconds rather than
    /// all at once.
    /// </summary>
    public IEnumerator StartWaves()
    {
        womanI?.StartAnimation("wave", 0, true);
        yield return Wait.Seconds(0.1f);
        manB?.StartAnimation("wave", 0, true);
        yield return Wait.Seconds(0.35f);
        womanA?.StartAnimation("wave", 0, true);
        yield return Wait.Seconds(0.15f);
        manA?.StartAnimation("wave", 0, true);
    }

    /// <summary>
    /// Settles the friends in the order they began, at about 0, 0.2, 0.3 and 0.45 seconds. Each
    /// name must match the idle animation of that figure's own skeleton.
    /// </summary>
    public IEnumerator EndWaves()
    {
        womanI?.StartAnimation("sit_idle_i", 0, true);
        yield return Wait.Seconds(0.2f);
        manB?.StartAnimation("sit_idle_b", 0, true);
        yield return Wait.Seconds(0.1f);
        womanA?.StartAnimation("sit_idle_a", 0, true);
        yield return Wait.Seconds(0.15f);
        manA?.StartAnimation("sit_idle_a", 0, true);
    }

    /// <summary>Step 27: she comes to the fire and starts the coffee.</summary>
    public IEnumerator CampfireScript()
    {
        SetTimeOfDay(Globals.DayState.EVENING);
        nightObjs?.SetActive(true);
        campfireCoffee?.SetActive(true);
        campfireCoffee?.GetChildSprite(COFFEE_NAME)?.SetAlpha(1f);
        allKidsObj?.SetActive(false);
        // Both exits go off, leaving the coffee as the only way this script moves on.
        leftExit?.SetActive(false);
        rightExit?.SetActive(false);
        player?.SetCursorToMe(1, 0.05f);
        Globals.PlayMusicCrossfaded(Globals.EVENING_MUSIC_NAME, 0.5f);
        yield return TransIn();

        // With no campfireCoffee there is nothing to press, and the coffee scene opens at once.
        if (campfireCoffee is not null) yield return WaitForPlayerActivate(campfireCoffee);
        TransOutToScene(COFFEE_SCENE);
    }

    /// <summary>After the coffee: everyone drinks by the fire, the camera rises to the stars and the last line plays.</summary>
    public IEnumerator EndingScript()
    {
        SetTimeOfDay(Globals.DayState.EVENING);
        nightObjs?.SetActive(true);
        allKidsObj?.SetActive(false);
        leftExit?.SetActive(false);
        rightExit?.SetActive(false);
        SeatGirl();
        // Following is switched off before the camera is placed by hand. Only X is changed, to
        // centre the fire; the height is kept, and the later rise is measured from it.
        cameraFollowsPlayer = false;
        if (mainCamera is not null && campfireCoffee is not null)
            mainCamera.Owner.Position = mainCamera.Owner.Position with { X = campfireCoffee.Position.X };
        if (sceneFader is not null) sceneFader.Color = Color.Black;
        HideHudMeters();
        yield return Wait.Frames(2);

        manA?.StartAnimation("coffee_idle_a", 0, true);
        womanA?.StartAnimation("coffee_idle_a", 0, true);
        manB?.StartAnimation("coffee_idle_b", 0, true);
        womanI?.StartAnimation("coffee_idle_i", 0, true);
        if (player is not null)
        {
            player.StopAnimationsAndControls(PlayerAnimationState.GENERIC_NO_CONTROLS);
            player.bodyAnimation?.StartAnimation("coffee_idle", 0, true);
        }
        Globals.PlayMusicCrossfaded(Globals.MAKING_COFFEE_MUSIC_NAME, 0.5f);
        yield return TransIn();

        state = LevelState.LEVEL_PASSIVE;
        yield return Wait.Seconds(2f);
        // The rise is not waited for. It starts slowly, covers 7.5 units in 10 seconds and runs
        // under the last line, so a line shorter than that brings on the credits while the camera
        // is still climbing.
        if (mainCamera is not null)
            mainCamera.Owner.TweenMoveY(mainCamera.Owner.Position.Y + ENDING_CAMERA_RISE, ENDING_CAMERA_TIME).SetEase(Ease.InSine);
        // No yield may come between this and PlayVoiceover: an update in between would find the
        // flag up and no voice playing, and would go to the credits before the line was heard.
        transOutAfterVO = true;
        PlayVoiceover(27, 'a');
    }

    /// <summary>The day is over: the next start begins a new one, and the credits fade in.</summary>
    public void FinalTransOut()
    {
        // The progress is put back and the scene reported before the fade is started, so neither
        // depends on the fade running to its end.
        Globals?.SetLastPlayToBeginning();
        ReportSceneCompletionAndResetTime();
        genericScene?.StartTransOut(SceneNames.EndingCredits, CREDITS_FADE_TIME);
    }

    public void PlantPicked(int plantIndex) { }

    /// <summary>
    /// Puts her at the ending mark, then disables her physics body so that the simulation does not
    /// move her from the seat. Her skeleton goes to the foreground layer to be drawn with the group
    /// at the fire. Without a spawn mark she is seated where she stands.
    /// </summary>
    private void SeatGirl()
    {
        if (player is null) return;
        if (playerEndingSpawnObj is not null) player.Owner.Position = playerEndingSpawnObj.Position;
        if (player.Owner.GetComponent<PhysicsBody>() is { } body) body.Enabled = false;
        if (player.bodyAnimation?.meshRenderer is { } skeleton)
        {
            skeleton.SortingLayerName = SortingLayers.Foreground;
            skeleton.SortingOrder = 1;
        }
        player.SetFacing(1);
        player.SetCursorToMe(0.05f);
    }

    /// <summary>The ending shows no meters: the progress line, stamina and water fade out of the picture.</summary>
    private void HideHudMeters()
    {
        // The meters are made transparent rather than inactive, so their objects stay switched on.
        // A bar that is missing or has no CanvasGroup is passed over.
        if (hud?.Owner.GetComponent<HUD>() is not { } meters) return;
        if (meters.progressLineGroup is { } progress) progress.Alpha = 0f;
        foreach (var bar in new Component?[] { meters.staminaBar, meters.waterBar })
            if (bar?.Owner.GetComponent<Zell.Engine.UI.CanvasGroup>() is { } group) group.Alpha = 0f;
    }

    /// <summary>
    /// Switches on one voice-over slot for UpdateLevel to play. An index past the end is ignored:
    /// with three slots, 2 is armed and 3 does nothing. The index must not be negative.
    /// </summary>
    private void Arm(int trigger)
    {
        if (trigger < shouldPlayVOs.Count) shouldPlayVOs[trigger] = true;
    }

    private void SetTimeOfDay(Globals.DayState time)
    {
        if (Globals is { } globals) globals.currSessionData.timeOfDay = (int)time;
    }

    /// <summary>
    /// Switched-off children are included, so icons and waves that start hidden are found too. A
    /// missing parent gives an empty list, and the callers' loops simply do nothing.
    /// </summary>
    private static List<SpriteRenderer> SpritesUnder(SceneObject? parent) =>
        parent?.GetComponentsInChildren<SpriteRenderer>(includeInactive: true) ?? new List<SpriteRenderer>();
}
