/*
 * Runs one level in two modes, the morning and the journey home, each with a script for the
 * sequence of events and an update for what is checked frame by frame. StartLevel gathers the pack
 * and the wind props before the script starts; UpdateLevel then picks UpdateAM or UpdatePM from
 * collectedGoodWater while the state is LEVEL_PLAY. The morning turns on hyenaAttackBox: touching
 * it can start HyenaAttackScript, whose charge leads to PlayerAttacked, while getting past
 * heartbeatRightX calls DangerOver. The way home runs on a timer that flips windIsStrong, which
 * drives her exposure, the wind animations and the two walking checks.
 */
using System.Collections;
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Audio;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Physics;
using Zell.Engine.Scripting;
using Zell.Engine.Tweening;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// The hyena ground. In the morning a pack feeds on a carcass across the path and one hyena waits
/// in the way: a thrown rock sends it off, and then she may pass only crouched low; walking upright
/// into the pack, or before the rock, brings the big hyena charging and she faints. On the way home
/// a sandstorm blows in gusts, and standing in a gust outside shade too long wears her out.
/// </summary>
public sealed class LevelHyena2 : WaterLevel
{
    public const string HintKey = "t_hint_hyena";
    public const string SandstormHintKey = "t_hint_sandstorm";
    public const string EAT_LOOP = "hyenas_eat_loop";

    /// <summary>Units per second the big hyena charges at.</summary>
    public const float CHARGE_SPEED = 10f;

    /// <summary>The charging hyena reaches her at this distance.</summary>
    public const float ATTACK_REACH = 4f;

    /// <summary>Exposure after which she grunts against the wind.</summary>
    public const float GRUNT_EXPOSURE = 1f;

    /// <summary>How much faster shade undoes exposure than a gust builds it.</summary>
    public const float SHADE_RECOVERY_RATE = 4f;

    /// <summary>Alpha change per second of the wind animations.</summary>
    public const float WIND_FADE_RATE = 2f;

    /// <summary>Seconds the pack's feeding sound and the music take to give way once she is past.</summary>
    public const float DANGER_OVER_FADE = 5f;

    public const float MORNING_OVERLAY_ALPHA = 0.2f;

    public SceneObject? allAMObjects;
    public SceneObject? carcassFront;
    public SceneObject? backHyenaGOB;
    public SceneObject? backgroundRock;
    public SceneObject? heartbeatLeftX;
    public SceneObject? heartbeatRightX;
    public SceneObject? hyenaReappear;
    public PhysicsBody? hyenaAttackBox;
    public SceneObject? allBGObjects;
    public SceneObject? hyenaLoseRespawn;
    public SceneObject? hyenaInvisibleWall;
    public SpriteRenderer? morningOverlay;
    public PimSkeletonController? fastWind;
    public PimSkeletonController? slowWind;
    public RawImage? windyScreenFade;
    public float windStrongTime = 6f;
    public float windGentleTime = 10f;
    /// <summary>
    /// Seconds of exposure that lose the level. With the defaults a gust lasts 6, so she cannot
    /// stand a whole one out in the open.
    /// </summary>
    public float windSurvivalTime = 3f;
    /// <summary>
    /// Exposure in seconds: it grows in a gust outside shade and otherwise falls back toward 0.
    /// </summary>
    public float playerTimeInWind;
    public bool windIsStrong;
    public float currWindTime;
    /// <summary>
    /// Refilled from the children of backHyenaGOB at each start. Order matters: index 0 is read as
    /// the hyena waiting for the rock, bigHyenaIndex as the one that charges.
    /// </summary>
    public List<Hyena> backHyenas = new();
    public float hyenaEatTime;
    public int bigHyenaIndex = 1;
    public PFHyena? frontHyena;
    public SwipeTutorial? throwTutorial;
    public SwipeTutorial? sneakTutorial;
    public bool frontHyenaScaredByRock;
    /// <summary>
    /// Seconds left before the sneak tutorial may show; it only runs down once the rock has scared
    /// the waiting hyena.
    /// </summary>
    public float sneakTutorialDelayTimer = 2f;
    public bool rockEverPickedUp;
    public bool stoppedTrackingHyenas;
    public HyenaBGAnimator[] bgWindAnimators = [];
    public HapticPlayerContinous? sandHaptics;

    /// <summary>Level data: the area's own sound group.</summary>
    public SFXGroup? areaSounds;

    /// <summary>
    /// Never set back to null here, so it doubles as the latch that lets the attack start only
    /// once.
    /// </summary>
    private Script? attackScript;

    private PlayerController? Girl => player as PlayerController;

    /// <summary>
    /// Null when the pack is empty or its first hyena is not a PFHyena2; then none counts as
    /// waiting, and only walking upright sets off the attack.
    /// </summary>
    private PFHyena2? WaitingHyena => backHyenas.Count > 0 ? backHyenas[0] as PFHyena2 : null;

    /// <summary>
    /// HyenaAttackScript switches the box off, so this turns false during a charge and holds back
    /// both DangerOver and the sneak tutorial.
    /// </summary>
    private bool AttackZoneActive => hyenaAttackBox is { IsActiveAndEnabled: true };

    public override void StartLevel()
    {
        base.StartLevel();
        backHyenas.Clear();
        backHyenaGOB?.GetComponentsInChildren(includeInactive: true, results: backHyenas);
        // The near rendering stays hidden until HyenaAttackScript swaps it in for the charge.
        if (bigHyenaIndex < backHyenas.Count) backHyenas[bigHyenaIndex].pfAnimator?.Owner.SetActive(false);
        bgWindAnimators = allBGObjects?.GetComponentsInChildren<HyenaBGAnimator>(includeInactive: true).ToArray() ?? [];
        // Comes last because FirstVisitScript walks backHyenas, which has to be filled by then.
        ChooseLevelScriptStd();
    }

    public override void UpdateLevel()
    {
        base.UpdateLevel();
        if (state == LevelState.LEVEL_PLAY)
        {
            // Without Globals the level counts as morning.
            var goingHome = Globals?.currSessionData.collectedGoodWater ?? false;
            if (goingHome) UpdatePM();
            else UpdateAM();
        }
        // Voiceover 1 is missing from this list because UpdateAM plays it under a further
        // condition.
        CheckPlayVOSimple(0, 6, 'a', true);
        CheckPlayVOSimple(2, 6, 'c', true);
        CheckPlayVOSimple(3, 6, 'd', true);
        CheckPlayVOSimple(4, 22, 'a', true);
    }

    // ---- the way out ----

    public override IEnumerator FirstVisitScript()
    {
        if (Globals is { } globals) globals.currSessionData.timeOfDay = (int)Globals.DayState.MORNING;
        SetUpInitial();
        Globals.PlayMusicCrossfaded(Globals.HYENAS_MUSIC_NAME, 0.5f);
        sneakTutorial?.Owner.SetActive(true);
        MovePlayerIfRespawning();
        foreach (var hyena in backHyenas) hyena.StartEating();
        yield return TransIn();
        ArmVOTriggers(0, 1, 2, 3);
        if (rightExit is not null) yield return WaitForPlayerArrived(rightExit);
        // Losing the level also takes the state out of play, and then reaching the exit must not
        // move her on.
        if (state == LevelState.LEVEL_PLAY) TransToNextLevel(false);
    }

    /// <summary>The morning scenery and haze on, the sandstorm off.</summary>
    public void SetUpInitial()
    {
        allAMObjects?.SetActive(true);
        morningOverlay?.Owner.SetActive(true);
        fastWind?.Owner.SetActive(false);
        slowWind?.Owner.SetActive(false);
    }

    public void UpdateAM()
    {
        var girl = Girl;
        var waiting = WaitingHyena is { waitingForRock: true };
        // While the hyena still waits for its rock, even crouching does not help; once it has been
        // hit or has stopped feeding, only walking upright triggers the charge.
        if (attackScript is null && hyenaAttackBox is not null && PlayerTouchingRegion(hyenaAttackBox.Owner) && (waiting || player is { isSneaking: false }))
            attackScript = StartScript(HyenaAttackScript());
        var holding = girl?.HoldingRock() ?? false;
        throwTutorial?.SetPlaying(holding && waiting);
        if (frontHyenaScaredByRock)
        {
            sneakTutorialDelayTimer -= Time.DeltaTime;
            sneakTutorial?.SetPlaying(player is { isSneaking: false } && sneakTutorialDelayTimer <= 0f && !stoppedTrackingHyenas && AttackZoneActive);
        }
        // The wall goes up the first time she holds a rock and stays until DangerOver takes it
        // down; the latch keeps later pickups from raising it again.
        if (holding && !rockEverPickedUp)
        {
            rockEverPickedUp = true;
            hyenaInvisibleWall?.SetActive(true);
        }
        // The line waits until something of interest is on screen. Clearing its flag below keeps
        // the hint, the voice and the feeding loop from starting again each frame.
        if (CheckVOShouldPlay(1, false) && currNumOOIOnscreen > 0)
        {
            SetHint(Runtime.UI.Localization.Lookup(HintKey), HintKey);
            shouldPlayVOs[1] = false;
            PlayVoiceover(6, 'b');
            areaSounds?.PlaySFX(EAT_LOOP);
        }
        if (!stoppedTrackingHyenas && AttackZoneActive && heartbeatRightX is not null && player is not null && player.Owner.Position.X > heartbeatRightX.Position.X)
            DangerOver();
        if (morningOverlay is not null && mainCamera is not null)
        {
            var bounds = GetWorldClampRect();
            // The haze thins as the camera moves right, from 0.2 at the left bound to 0 at the
            // right one.
            morningOverlay.Color = morningOverlay.Color.WithAlpha(Pim.DoubleLerp(mainCamera.Owner.Position.X, new Vector2(bounds.X, bounds.XMax), new Vector2(MORNING_OVERLAY_ALPHA, 0f)));
        }
        dangerHeartbeat = currNumOOIOnscreen > 0;
    }

    /// <summary>She is past the pack: the camera lets them go, the wall opens, their sound fades and the music moves on.</summary>
    private void DangerOver()
    {
        stoppedTrackingHyenas = true;
        objectsOfInterest.Clear();
        hyenaInvisibleWall?.SetActive(false);
        if (areaSounds?.GetSFX(EAT_LOOP) is { } loop) loop.TweenVolume(0f, DANGER_OVER_FADE).SetEase(Ease.Linear);
        Globals.PlayMusicCrossfaded(Globals.LATE_MORNING_MUSIC_NAME, DANGER_OVER_FADE);
    }

    /// <summary>
    /// Called by either kind of waiting hyena when the rock lands; the flag starts the sneak
    /// tutorial's countdown in UpdateAM.
    /// </summary>
    public void PFHyenaScared(Component pfHyena) => frontHyenaScaredByRock = true;

    /// <summary>The pack scatters to the far rock and the big hyena comes round at her.</summary>
    public IEnumerator HyenaAttackScript()
    {
        areaSounds?.GetSFX(EAT_LOOP)?.Stop();
        areaSounds?.PlaySFX("hyenas_laugh");
        hyenaAttackBox?.Owner.SetActive(false);
        // StopEating is false for a hyena that had already stopped, so one the rock drove off is
        // left out and keeps slinking away. ToList makes the whole pack stop at once; a lazy query
        // would stop each hyena only as the loop reached it.
        var runners = backHyenas.Where(h => h.StopEating()).ToList();
        objectsOfInterest.Clear();
        var runTime = 0f;
        foreach (var hyena in runners)
        {
            Hyena.Face(hyena.bgAnimator, -1);
            hyena.bgAnimator?.StartAnimation("run", 0, true);
            runTime = Runtime.Random.Range(0.75f, 1.25f);
            if (backgroundRock is not null)
            {
                var to = backgroundRock.Position + new Vector2(0f, Runtime.Random.Range(-0.2f, 0.2f));
                hyena.Owner.TweenMove(to, runTime);
            }
            yield return Wait.Seconds(Runtime.Random.Range(0.1f, 0.25f));
        }
        // runTime holds the last runner's time by now, so the wait covers the run that started
        // last.
        yield return Wait.Seconds(runTime);
        if (bigHyenaIndex >= backHyenas.Count || backHyenas[bigHyenaIndex] is not { } big) yield break;
        // Swaps the big hyena's far rendering for its near one. Only the near rendering's object
        // is moved from here on.
        big.bgAnimator?.Owner.SetActive(false);
        var charger = big.pfAnimator;
        if (charger is null) yield break;
        charger.Owner.SetActive(true);
        charger.StartAnimation("run", 0, true);
        if (hyenaReappear is not null) charger.Owner.Position = hyenaReappear.Position;
        charger.Owner.LocalScale = Vector2.One;
        areaSounds?.PlaySFX("hyenas_attack");
        var attacked = false;
        // The charge goes rightward, so hyenaReappear has to lie left of her; from her right the
        // loop would not run and she would not faint.
        while (player is not null && charger.Owner.Position.X < player.Owner.Position.X)
        {
            charger.Owner.Position += new Vector2(CHARGE_SPEED * Time.DeltaTime, 0f);
            var gap = player.Owner.Position.X - charger.Owner.Position.X;
            // She faints at a gap of 4 while the hyena keeps coming, and it stops at 1, about 0.3
            // seconds later if she stays put.
            if (!attacked && gap <= ATTACK_REACH)
            {
                attacked = true;
                PlayerAttacked();
            }
            if (gap <= 1f)
            {
                charger.StartAnimation("idle", 0, true);
                break;
            }
            yield return null;
        }
    }

    /// <summary>She faints before the hyena; the area loads again with her at the restart point.</summary>
    public void PlayerAttacked()
    {
        // Reached from HyenaAttackScript and from PFHyena's own attack.
        LoseLevelStd(0f);
        if (Girl is { } girl)
        {
            girl.StopAnimationsAndControls(PlayerAnimationState.GENERIC_NO_CONTROLS);
            girl.bodyAnimSet?.Faint();
            if (girl.body is { } body) body.Velocity = Vector2.Zero;
        }
        if (hyenaLoseRespawn is not null) Globals?.SetRespawnPt(hyenaLoseRespawn);
    }

    // ---- the way home ----

    public override IEnumerator JourneyHomeScript()
    {
        if (Globals is { } globals) globals.currSessionData.timeOfDay = (int)Globals.DayState.AFTERNOON;
        // The wind starts out gentle, so the strong layer must be invisible before
        // SetUpJourneyHome switches it on.
        fastWind?.SetAlpha(0f);
        objectsOfInterest.Clear();
        SetUpJourneyHome();
        Globals.FadeAndStopMusic();
        yield return TransIn();
        areaSounds?.PlaySFX("sandstorm_base");
        SetHint(Runtime.UI.Localization.Lookup(SandstormHintKey), SandstormHintKey);
        ArmVOTriggers(4);
        if (leftExit is not null) yield return WaitForPlayerArrived(leftExit);
        TransToNextLevel(false);
    }

    /// <summary>The morning scenery and haze off, the sandstorm on.</summary>
    public void SetUpJourneyHome()
    {
        allAMObjects?.SetActive(false);
        morningOverlay?.Owner.SetActive(false);
        fastWind?.Owner.SetActive(true);
        slowWind?.Owner.SetActive(true);
    }

    public void UpdatePM()
    {
        var dt = Time.DeltaTime;
        // With the defaults, 10 gentle seconds alternate with 6 strong ones, so the first gust
        // comes after 10 seconds of play.
        currWindTime += dt;
        if (windIsStrong && currWindTime >= windStrongTime)
        {
            currWindTime = 0f;
            SetWindGentle();
        }
        else if (!windIsStrong && currWindTime >= windGentleTime)
        {
            currWindTime = 0f;
            SetWindStrong();
        }
        if (windIsStrong && player is { inShade: false })
        {
            var before = playerTimeInWind;
            playerTimeInWind += dt;
            if (sandHaptics is not null) sandHaptics.turnedOn = true;
            // Comparing the values before and after the step sounds the grunt once per crossing of
            // 1 second; it can sound again after she has recovered below that.
            if (before < GRUNT_EXPOSURE && playerTimeInWind >= GRUNT_EXPOSURE) player.PlayGeneralSound("wind_grunt");
            if (playerTimeInWind >= windSurvivalTime)
            {
                player.PlayGeneralSound("exhausted");
                LoseLevelStd(0f);
            }
        }
        else
        {
            // Recovery also runs between gusts, in shade or not: 2 seconds of exposure are gone in
            // half a second.
            playerTimeInWind = Pim.Attract(playerTimeInWind, 0f, SHADE_RECOVERY_RATE * dt);
            if (sandHaptics is not null) sandHaptics.turnedOn = false;
        }
        // The two layers fade in opposite directions, and a full change takes half a second.
        var step = WIND_FADE_RATE * dt;
        fastWind?.SetAlpha(Pim.Attract(fastWind.GetAlpha(), windIsStrong ? 1f : 0f, step));
        slowWind?.SetAlpha(Pim.Attract(slowWind.GetAlpha(), windIsStrong ? 0f : 1f, step));
        // The screen fade shows how close she is to losing: 1.5 of 3 seconds gives an alpha of
        // 0.5.
        if (windyScreenFade is not null) windyScreenFade.Alpha = Math.Clamp(playerTimeInWind / windSurvivalTime, 0f, 1f);
    }

    public void SetWindStrong()
    {
        windIsStrong = true;
        areaSounds?.PlaySFX("sandstorm_gust");
        foreach (var prop in bgWindAnimators) prop.PlayPMFastWind();
    }

    public void SetWindGentle()
    {
        windIsStrong = false;
        // Despite its name, PlayPMNoWind plays the slow sway, so the props keep moving between
        // gusts.
        foreach (var prop in bgWindAnimators) prop.PlayPMNoWind();
    }

    private bool InGustOutsideShade => windIsStrong && player is { inShade: false };

    /// <summary>
    /// True when the cursor pulls her left, toward home, so the gust blows against her; at the
    /// cursor she counts as walking neither way.
    /// </summary>
    public override bool WalkingIntoHeavyWind() => InGustOutsideShade && Girl is { } girl && !girl.AtCursor() && girl.DirTowardCursor() < 0;

    public override bool WalkingAwayHeavyWind() => InGustOutsideShade && Girl is { } girl && !girl.AtCursor() && girl.DirTowardCursor() > 0;
}
