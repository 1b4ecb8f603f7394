using System.Collections;
using System.Numerics;
using Kestrelfen.Loomcraft;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Physics;
using Zell.Engine.Scripting;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// The school yard. On the way out a boy on the bench is stuck on his slate; she sits down with
/// him for the sums, and afterwards he writes on happily while she walks on. On the way home two
/// boys search the yard for their ball; once she has pulled it out of the shrub they play with it
/// while she walks home.
/// </summary>
public sealed class LevelSchool : WaterLevel
{
    public const string MATH_SCENE = "MathMicro";
    public const string SOCCER_SCENE = "SoccerMicro";
    public const string SOCCER_HINT = "t_hint_soccer_overworld";
    public const string LOOK_NAME = "LOOK";
    public const float BALL_REST_Y = -0.05f;
    public const float ICON_FADE_TIME = 0.5f;

    public SceneObject? mathKidsObj;
    public SceneObject? mathHelpRespawn;
    public PimSkeletonController? mathKidSkeleton;
    public SceneObject? startMathObj;

    /// <summary>Level data; the controller does not read it.</summary>
    public SceneObject? voiceoverX;

    public SceneObject? allSoccerObjs;
    public SceneObject? startSoccerObj;
    public SceneObject? soccerBallObj;
    public SceneObject? helpedSoccerRespawnPt;
    public SceneObject? ballQuestionObj;
    public SoccerKid? soccerKidLeft;
    public SoccerKid? soccerKidRight;
    public bool ballFound;

    private IEnumerable<SoccerKid> Kids => new[] { soccerKidLeft, soccerKidRight }.OfType<SoccerKid>();

    private bool GoingHome => Globals?.currSessionData.collectedGoodWater ?? false;

    public override void StartLevel()
    {
        base.StartLevel();
        var beaten = Globals?.currSessionData.beatCurrentMinigame ?? false;
        if (beaten && !GoingHome) StartScript(HelpedWithMath());
        else if (beaten) StartScript(HelpedWithSoccer());
        else ChooseLevelScriptStd();
    }

    public override void UpdateLevel()
    {
        base.UpdateLevel();
        CheckPlayVOSimple(0, 10, 'a', true);
        CheckPlayVOSimple(1, 10, 'b', true);
        CheckPlayVOSimple(2, 10, 'c', true);
        CheckPlayVOSimple(3, 19, 'a', true);
        CheckPlayVOSimple(4, 19, 'b', true);
        CheckPlayVOSimple(5, 19, 'c', true);
        CheckPlayHumming(6);
        if (GoingHome && !ballFound && currHintKey is null && player is not null && soccerKidRight is not null
            && player.Owner.Position.X <= soccerKidRight.Owner.Position.X)
            SetHint(Runtime.UI.Localization.Lookup(SOCCER_HINT), SOCCER_HINT);
        CheckExit();
    }

    /// <summary>Leaving by either open exit ends the area, whatever script is running.</summary>
    public void CheckExit()
    {
        if (state != LevelState.LEVEL_PLAY) return;
        var exit = rightExit is not null && PlayerTouchingRegion(rightExit) ? rightExit
            : leftExit is not null && PlayerTouchingRegion(leftExit) ? leftExit : null;
        if (exit is null) return;
        StopAllScripts();
        TransToNextLevel(false);
    }

    public override IEnumerator FirstVisitScript()
    {
        SetTimeOfDay(Globals.DayState.NOON);
        allSoccerObjs?.SetActive(false);
        Globals.PlayMusicCrossfaded(Globals.SCHOOL_MUSIC_NAME, 0.5f);
        yield return TransIn();
        ArmVOTriggers(6);
        if (startMathObj is null) yield break;
        startMathObj.GetChildSprite(LOOK_NAME)?.TweenAlpha(1f, ICON_FADE_TIME);
        yield return WaitForPlayerActivate(startMathObj);
        startMathObj.GetChildSprite(LOOK_NAME)?.TweenAlpha(0f, ICON_FADE_TIME);
        TransOutToScene(MATH_SCENE);
    }

    /// <summary>Back from the slate: he writes on by himself, and the way on is open.</summary>
    public IEnumerator HelpedWithMath()
    {
        SetTimeOfDay(Globals.DayState.NOON);
        ActivateExits(true);
        PlaceGirlAt(mathHelpRespawn);
        allSoccerObjs?.SetActive(false);
        startMathObj?.SetActive(false);
        mathKidSkeleton?.StartAnimation("sit_slate_math", 0, true);
        mathKidSkeleton?.StartAnimation(HumanoidRig.Face(Mood.Happy), HumanoidRig.FaceTrack, true);
        Globals.PlayMusicCrossfaded(Globals.SCHOOL_MUSIC_NAME, 0.5f);
        yield return TransIn();
        ArmVOTriggers(2);
    }

    public override IEnumerator JourneyHomeScript()
    {
        mathKidsObj?.SetActive(false);
        SetTimeOfDay(Globals.DayState.AFTERNOON);
        Globals.PlayMusicCrossfaded(Globals.SCHOOL_MUSIC_NAME, 0.5f);
        yield return TransIn();
        foreach (var kid in Kids)
        {
            kid.mySkeleton?.StartAnimation(HumanoidRig.Face(Mood.Worried), HumanoidRig.FaceTrack, true);
            kid.StartScript(kid.LookForBall());
        }
        ArmVOTriggers(3, 4);
        if (startSoccerObj is null) yield break;
        yield return WaitForPlayerActivate(startSoccerObj);
        if (soccerBallObj?.GetComponent<AutoWalkTarget>() is { } walkTo) walkTo.Enabled = true;
        TransOutToScene(SOCCER_SCENE);
    }

    /// <summary>Back from the shrub: the ball lies at her feet, rolls to the boys, and they play.</summary>
    public IEnumerator HelpedWithSoccer()
    {
        ballFound = true;
        mathKidsObj?.SetActive(false);
        SetTimeOfDay(Globals.DayState.AFTERNOON);
        ActivateExits(false);
        PlaceGirlAt(helpedSoccerRespawnPt);
        ballQuestionObj?.SetActive(false);
        soccerBallObj?.Find(LOOK_NAME)?.SetActive(false);

        foreach (var kid in Kids)
        {
            kid.SetReadyToPlay();
            kid.SetFacing(-1);
        }
        if (soccerBallObj is not null)
        {
            soccerBallObj.Position = new Vector2(player?.Owner.Position.X ?? soccerBallObj.Position.X, BALL_REST_Y);
            if (soccerBallObj.GetComponent<SpriteRenderer>() is { } sprite)
            {
                sprite.SortingLayerName = SortingLayers.Default;
                sprite.SortingOrder = 1;
            }
            if (soccerBallObj.GetComponent<Collider>() is { } collider) collider.Enabled = false;
        }

        StartScript(PlaySoccerScript());
        Globals.PlayMusicCrossfaded(Globals.SCHOOL_MUSIC_NAME, 0.5f);
        yield return TransIn();
        ArmVOTriggers(5);
    }

    /// <summary>The ball rolls to the left boy first; then the two pass it for as long as she stays.</summary>
    public IEnumerator PlaySoccerScript()
    {
        if (soccerKidLeft is null || soccerKidRight is null || soccerBallObj is null) yield break;
        soccerBallObj.TweenMoveX(soccerKidLeft.Owner.Position.X, SoccerPasses.BALL_ROLL_TIME).SetEase(Ease.OutQuad);
        soccerBallObj.GetComponent<SFXGroup>()?.PlaySFXIfPivotOnscreen();
        yield return new SoccerPasses(this, soccerKidLeft, soccerKidRight, soccerBallObj, mainCamera).Play();
    }

    public IEnumerator KickThenJog(SoccerKid kid, float targetX) => SoccerPasses.KickThenJog(kid, targetX);

    public void StartJog(SoccerKid kid, float targetX) => SoccerPasses.StartJog(kid, targetX);

    /// <summary>Puts her at the point, standing, with the view on her from the first frame.</summary>
    private void PlaceGirlAt(SceneObject? point)
    {
        if (player is null || point is null) return;
        player.Owner.Position = point.Position;
        if (player.Owner.GetComponent<PhysicsBody>() is { } body) body.Velocity = Vector2.Zero;
        player.SetCursorToMe(0.05f);
        UpdateCamera(true);
    }

    private void SetTimeOfDay(Globals.DayState time)
    {
        if (Globals is { } globals) globals.currSessionData.timeOfDay = (int)time;
    }
}
