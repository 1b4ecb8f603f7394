using System.Collections;
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Scripting;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// The controller of one walking area: play state, input routing to the girl, the stamina account
/// and chapter time, the HUD's meters, progress marker and pending hint, the choice between the
/// way-out and the way-home script, position-triggered narration, the area save, and leaving the
/// area forward or by losing. It also moves the camera. Each area derives its own script from it.
/// </summary>
public partial class WaterLevel : Component, IHUDLevel
{
    public enum LevelState { LEVEL_PASSIVE = 0, LEVEL_PLAY = 1 }

    /// <summary>Seconds a pending hint waits before it is shown.</summary>
    public const float HINT_WAIT_TIME = 5f;

    public const float OFFSCREEN_OFFSET_X = 19f;
    public const float OFFSCREEN_OFFSET_Y = 10f;

    public const string FADER_NAME = "FADER";
    public const string RED_FLASH_NAME = "RED_FLASH";
    public const string STAMINA_FLASH_NAME = "STAMINA_FLASH";
    public const string INVALID_AREA_NAME = "InvalidArea";

    /// <summary>Visit number of the current step: 0 on the way out, 1 on the way home, 2 in the closing garden.</summary>
    public int visitID;

    /// <summary>Level data: set the time scale to <see cref="timeMult"/> every frame (a development aid).</summary>
    public bool debugScaleTime;

    public float timeMult = 1f;

    public LevelState state = LevelState.LEVEL_PLAY;

    /// <summary>The girl, found in the scene at start-up.</summary>
    public IAreaPlayer? player;

    /// <summary>The object the last press landed on.</summary>
    public SceneObject? currActionTarget;

    /// <summary>The current press was used by an activation or a pick-up.</summary>
    public bool actionTargetConsumed;

    public bool autoWalkingTowardClickable;

    /// <summary>Level data: tint of the girl's skeleton when the area fades in.</summary>
    public Color playerColor = Color.White;

    /// <summary>Level data: the area camera.</summary>
    public ZellCamera? mainCamera;

    public bool scrollsY;

    public float yPlayerOffset = 3.5f;

    public Vector2 cameraStartPos;

    public bool cameraFollowsPlayer = true;

    /// <summary>Level data: points the camera centres between when they are near the girl.</summary>
    public List<SceneObject> objectsOfInterest = new();

    public float camTargetX;

    public int currNumOOIOnscreen;

    /// <summary>The blur under the camera, found at start-up.</summary>
    public BlurSettings? exhaustionBlur;

    /// <summary>The scene's HUD, found at start-up.</summary>
    public IAreaHud? hud;

    public RawImage? sceneFader;
    public RawImage? redFlash;
    public RawImage? staminaFlash;

    public bool staminaFlashIsFading;

    /// <summary>A flag for area scripts; the controller does not read it.</summary>
    public bool jumpTutorialEnabled;

    /// <summary>Level data: world bounds for the camera.</summary>
    public ImageCompositer? worldBoundsComposite;

    /// <summary>Level data: world bounds for the camera when there is no composite.</summary>
    public SpriteRenderer? worldBoundsSprite;

    /// <summary>Level data: where the girl starts on the way home.</summary>
    public SceneObject? rightSpawnPt;

    public SceneObject? leftExit;
    public SceneObject? rightExit;

    /// <summary>Pointer position in screen pixels at the end of the last input update.</summary>
    public Vector3 mouseLastPos;

    public bool shouldPlayVO1;

    /// <summary>Level data: the voice-over trigger markers, one per trigger index.</summary>
    public List<SceneObject> playVOXObjects = new();

    /// <summary>Armed flag per trigger index.</summary>
    public List<bool> shouldPlayVOs = new();

    public float hintTimer;

    public string? currHintContent;

    public string? currHintKey;

    /// <summary>Set by area scripts while a danger is near: the girl's heartbeat plays at full volume.</summary>
    public bool dangerHeartbeat;

    /// <summary>Seconds since the controller started.</summary>
    public float levelTimeElapsed;

    /// <summary>The scene's controller, whose transitions the area calls.</summary>
    protected GenericScene? genericScene;

    /// <summary>The scene's narrator.</summary>
    protected IAreaVoiceover? voiceover;

    protected Globals? Globals => Globals.GetInstance(Runtime);

    protected override void Start() => StartLevel();

    protected override void Update() => UpdateLevel();

    // ---- start-up ----

    public virtual void StartLevel()
    {
        InitGlobals();
        player = Owner.Scene.FindComponent<IAreaPlayer>();
        UpdateCamera(true);
        if (mainCamera is not null) cameraStartPos = mainCamera.Owner.Position;
    }

    public virtual void UpdateLevel()
    {
        UpdateInput();
        UpdateCamera(false);
        UpdateHUD();
        if (Globals is { } globals) globals.currSessionData.currChapterTime += Time.DeltaTime;
        levelTimeElapsed += Time.DeltaTime;
        if (debugScaleTime) Time.TimeScale = timeMult;
    }

    public virtual void InitGlobals()
    {
        hud = Owner.Scene.FindComponent<IAreaHud>(includeInactive: true);
        sceneFader = FindHudImage(FADER_NAME);
        redFlash = FindHudImage(RED_FLASH_NAME);
        staminaFlash = FindHudImage(STAMINA_FLASH_NAME);
        exhaustionBlur = mainCamera?.Owner.GetComponentInChildren<BlurSettings>(includeInactive: true);
        genericScene = Owner.Scene.FindComponent<GenericScene>(includeInactive: true);
        voiceover = Owner.Scene.FindComponent<IAreaVoiceover>(includeInactive: true);
        Runtime.Physics.Gravity = new Vector2(0f, -20f);
        if (Globals is { } globals)
        {
            var session = globals.currSessionData;
            if (session.currSceneIndex == 0) globals.SetSceneIndexToLevel(GetMyAreaSaveID());
            visitID = globals.GetCurrVisitID();
            if (visitID > 0)
            {
                globals.CollectWater();
                if (visitID > 1) session.collectedCoffeeItems = true;
            }
        }
        foreach (var _ in playVOXObjects) shouldPlayVOs.Add(false);
        ReportGameStarted();
    }

    /// <summary>A full-screen image of the HUD; found anywhere in the scene while the HUD's behaviour is missing.</summary>
    private RawImage? FindHudImage(string name)
    {
        if (hud is not null) return hud.Owner.FindDescendant(name)?.GetComponent<RawImage>();
        foreach (var root in Owner.Scene.RootObjects)
            if ((root.Name == name ? root : root.FindDescendant(name))?.GetComponent<RawImage>() is { } image) return image;
        return null;
    }

    public virtual void ReportGameStarted()
    {
        if (Globals is { } globals) globals.analyticsManager?.ChapterStarted(globals.currSessionData.currSceneIndex);
    }

    /// <summary>This area's step of the day: its scene and the visit the session is on; ("InvalidArea", -1) outside the day's areas.</summary>
    public (string sceneName, int visit) GetMyAreaSaveID()
    {
        var name = Owner.Scene.Name;
        var globals = Globals;
        if (globals is null || !globals.IsAreaScene(name)) return (INVALID_AREA_NAME, -1);
        var session = globals.currSessionData;
        if (!session.collectedGoodWater || name == "StreamScene2") return (name, 0);
        if (name == "GardenScene3" && session.collectedCoffeeItems) return (name, 2);
        return (name, 1);
    }

    /// <summary>Opens the exit ahead and starts the way-out or the way-home script.</summary>
    public virtual void ChooseLevelScriptStd()
    {
        var goingHome = Globals?.currSessionData.collectedGoodWater ?? false;
        ActivateExits(!goingHome);
        if (goingHome)
        {
            PlacePlayerRight();
            StartScript(JourneyHomeScript());
        }
        else
        {
            player?.SetCursorToMe(1, 0.05f);
            StartScript(FirstVisitScript());
        }
    }

    /// <summary>Moves the girl to a pending respawn point of the game-state object, consuming it.</summary>
    public virtual void MovePlayerIfRespawning()
    {
        if (Globals is not { } globals || !globals.IsRespawnPtActive() || player is null) return;
        player.Owner.Position = globals.ConsumeRespawnPt();
        player.SetCursorToMe(0.05f);
    }

    public virtual void ActivateExits(bool goingRight)
    {
        leftExit?.SetActive(!goingRight);
        rightExit?.SetActive(goingRight);
    }

    public virtual void PlacePlayerRight()
    {
        if (player is null || rightSpawnPt is null) return;
        player.Owner.Position = rightSpawnPt.Position;
        player.SetFacing(-1);
        player.SetCursorToMe(-1, 0.05f);
    }

    // ---- scripts and transitions ----

    public virtual IEnumerator FirstVisitScript()
    {
        yield break;
    }

    public virtual IEnumerator JourneyHomeScript()
    {
        yield break;
    }

    public virtual IEnumerator TransIn()
    {
        yield return TransIn(0.5f);
    }

    public virtual IEnumerator TransIn(float duration)
    {
        PrepTransIn();
        if (genericScene is not null) yield return genericScene.TransInStd(duration);
        state = LevelState.LEVEL_PLAY;
        if (Globals is { } globals) globals.currSessionData.beatCurrentMinigame = false;
    }

    /// <summary>Black screen, no input, the girl's tint, and the area recorded in the player's save.</summary>
    public virtual void PrepTransIn()
    {
        if (sceneFader is not null) sceneFader.Color = Color.Black;
        state = LevelState.LEVEL_PASSIVE;
        if (player?.bodyAnimation is { } skeleton && !IsWideshotLevel()) skeleton.SetColor(playerColor);
        CheckAreaSaveAndLoad();
    }

    /// <summary>In the day's areas: records the area as the last scene entered and raises the highest chapter, then saves the player file.</summary>
    public void CheckAreaSaveAndLoad()
    {
        if (Globals is not { } globals || !globals.IsAreaScene(Owner.Scene.Name)) return;
        var (sceneName, visit) = GetMyAreaSaveID();
        var index = globals.GetSceneIndex(sceneName, visit);
        var data = globals.currPlayerData;
        var highest = data.IntValue(Globals.HIGHEST_CHAPTER_INT);
        data.SetStringValue(Globals.LAST_SCENE_NAME_STR, sceneName);
        data.SetIntValue(Globals.LAST_SCENE_VISIT_INT, visit);
        if (highest < index) data.SetIntValue(Globals.HIGHEST_CHAPTER_INT, index);
        globals.SavePlayerData();
    }

    public virtual bool CanSkipScene() => Globals is not { } globals || !globals.OnLastScene();

    /// <summary>Leaves forward: reports the chapter (unless skipped from the menu), walks the girl out through the open exit and fades to the next step.</summary>
    public virtual void TransToNextLevel(bool skipFromMenu)
    {
        if (!skipFromMenu) ReportSceneCompletionAndResetTime();
        state = LevelState.LEVEL_PASSIVE;
        cameraFollowsPlayer = false;
        StartWalkingOffscreen();
        genericScene?.StartTransToNextLevel(1f);
    }

    public virtual void TransOutToScene(string nextSceneName)
    {
        state = LevelState.LEVEL_PASSIVE;
        cameraFollowsPlayer = false;
        genericScene?.StartTransOut(nextSceneName, 0.5f);
    }

    public void StartWalkingOffscreen()
    {
        if (player is null) return;
        var target = player.Owner.Position.X;
        if (leftExit is { ActiveSelf: true }) target = leftExit.Position.X - 5f;
        else if (rightExit is { ActiveSelf: true }) target = rightExit.Position.X + 5f;
        player.SetCursorTarget(target);
    }

    public void ReportSceneCompletionAndResetTime()
    {
        if (Globals is not { } globals) return;
        var session = globals.currSessionData;
        globals.analyticsManager?.ChapterCompleted(session.currSceneIndex, session.currChapterTime);
        if (globals.OnLastScene()) globals.analyticsManager?.GameCompleted();
        session.currChapterTime = 0f;
    }

    public void LoseLevelStd(float pauseBeforeRed) => StartScript(LoseLevelCR(pauseBeforeRed));

    /// <summary>Freezes the girl, waits, and loads the area again; a loss while already passive is ignored.</summary>
    public IEnumerator LoseLevelCR(float pauseBeforeRed)
    {
        if (state == LevelState.LEVEL_PASSIVE) yield break;
        if (player is not null)
        {
            player.StopAnimationsAndControls(PlayerAnimationState.GENERIC_NO_CONTROLS);
            player.SetCursorToMe(0, 0f);
        }
        state = LevelState.LEVEL_PASSIVE;
        yield return Wait.Seconds(pauseBeforeRed);
        TransOutToScene(Owner.Scene.Name);
    }

    // ---- hooks the girl and the HUD call ----

    public virtual void PlayerThrewRock(SceneObject rock) { }

    public virtual bool WalkingIntoHeavyWind() => false;

    public virtual bool WalkingAwayHeavyWind() => false;

    public virtual void OnClick(PimWidget widget) { }

    public virtual bool IsWideshotLevel() => false;

    public virtual bool IsMicrogame() => false;

    public virtual float MaxWideshotSpeedMult() => 1f;
}
