using System.Collections;
using Kestrelfen.Loomcraft;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>
/// The path uphill at noon: a lost goat wanders there and will not let the girl pass. Empty-handed
/// she only chases it off; with the apple from the grass it comes to her, and touching it takes her
/// into the goat lure. Back from it the goat stands by its herdsman, who thanks her, and she goes
/// on. In the afternoon heat she passes the empty hillside on her way home.
/// </summary>
public sealed class LevelUphill2 : WaterLevel
{
    public const string MICROGAME_SCENE = "GoatMicro";
    public const string HINT_KEY = "t_hint_goat_overworld";
    public const float THANKS_FADE_TIME = 0.5f;

    public SceneObject? allGoatObjs;
    public SceneObject? apple;
    public SceneObject? goatBubble;
    public SceneObject? thanksBubble;
    public SceneObject? goat;
    public SceneObject? playerSpawnAfterGoat;
    public SceneObject? goatRespawn;
    public PimSkeletonController? goatman;

    /// <summary>Level data: the goat's stand on the path that keeps her from going on until it is happy.</summary>
    public SceneObject? goatBlock;

    public override void StartLevel()
    {
        base.StartLevel();
        var goingHome = Globals?.currSessionData.collectedGoodWater ?? false;
        if (!goingHome && Globals?.currSessionData.beatCurrentMinigame == true) StartScript(ReturnFromGoatMinigame());
        else ChooseLevelScriptStd();
    }

    public override void UpdateLevel()
    {
        base.UpdateLevel();
        if (player is PlayerController { heldItem: { } item } && item.Owner.GetComponentInChildren<SpriteRenderer>(includeInactive: true) is { } picture)
            picture.SetAlpha(1f);
        var goingHome = Globals?.currSessionData.collectedGoodWater ?? false;
        if (player is not null && apple is not null && player.Owner.GetX() >= apple.GetX() && !goingHome && currHintContent is null)
            SetHint(Runtime.UI.Localization.Lookup(HINT_KEY), HINT_KEY);
        CheckPlayVOSimple(0, 11, 'a', true);
        CheckPlayVOSimple(1, 11, 'b', true);
        CheckPlayVOSimple(2, 11, 'c', true);
        CheckPlayVOSimple(3, 18, 'a', true);
        CheckPlayHumming(4);
    }

    public override IEnumerator FirstVisitScript()
    {
        if (Globals is { } globals) globals.currSessionData.timeOfDay = (int)Globals.DayState.NOON;
        Globals.PlayMusicCrossfaded(Globals.MIDDAY_MUSIC_NAME, 0.5f);
        yield return TransIn();
        ArmVOTriggers(0, 1);
    }

    /// <summary>The goat touched her with the apple in her hand: on to the lure.</summary>
    public void GoatApproached()
    {
        state = LevelState.LEVEL_PASSIVE;
        TransOutToScene(MICROGAME_SCENE);
    }

    /// <summary>Back from the lure: the goat is home with its herdsman, his thanks fade in and the way on is open.</summary>
    public IEnumerator ReturnFromGoatMinigame()
    {
        if (Globals is { } globals) globals.currSessionData.timeOfDay = (int)Globals.DayState.NOON;
        ActivateExits(true);
        if (player is not null && playerSpawnAfterGoat is not null) player.Owner.Position = playerSpawnAfterGoat.Position;
        player?.SetCursorToMe(1, 0.05f);
        SetupGoatHappy();
        // The camera opens on her where she now stands, not where the area starts.
        UpdateCamera(true);
        Globals.PlayMusicCrossfaded(Globals.MIDDAY_MUSIC_NAME, 0.5f);
        yield return TransIn();
        thanksBubble?.GetComponent<SpriteRenderer>()?.TweenAlpha(1f, THANKS_FADE_TIME);
        ArmVOTriggers(2);
        if (rightExit is not null) yield return WaitForPlayerArrived(rightExit);
        TransToNextLevel(false);
    }

    public void SetupGoatHappy()
    {
        apple?.SetActive(false);
        goatBubble?.SetActive(false);
        goatBlock?.SetActive(false);
        if (goat is not null)
        {
            if (goatRespawn is not null) goat.Position = goatRespawn.Position;
            if (goat.GetComponent<WorldGoat>() is { } wanderer) wanderer.wanderBehavior = false;
            if (player is not null) goat.FaceX(player.Owner.GetX());
        }
        goatman?.StartAnimation("idle_goat", 0, true);
    }

    public override IEnumerator JourneyHomeScript()
    {
        if (Globals is { } globals) globals.currSessionData.timeOfDay = (int)Globals.DayState.AFTERNOON;
        Globals.PlayMusicCrossfaded(Globals.HEAT_MUSIC_NAME, 0.5f);
        allGoatObjs?.SetActive(false);
        yield return TransIn();
        ArmVOTriggers(3, 4);
        if (leftExit is not null) yield return WaitForPlayerArrived(leftExit);
        TransToNextLevel(false);
    }
}
