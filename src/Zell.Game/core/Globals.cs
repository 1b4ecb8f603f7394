using System.Collections;
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Core;
using Zell.Engine.Drawing;
using Zell.Engine.Input;
using Zell.Engine.Objects;
using Zell.Engine.Platform;
using Zell.Engine.Scripting;

namespace Zell;

/// <summary>
/// The game-wide state: the day's scene order, the global and player save records, the
/// playthrough in progress, the scene-to-scene transition and the pointer queries. One lives on
/// the global scene for the whole run; everything else reaches it through <c>GetInstance()</c>.
/// </summary>
public sealed partial class Globals : SingletonBehavior<Globals>
{
    public const float SCENE_FADE_TIME = 0.5f;
    public const float ICON_FADE_TIME = 0.5f;
    public const float MAX_WALK_SPEED_STD = 2f;
    public const float MAX_SNEAK_SPEED_STD = 0.25f;
    public const float SNEAKY_STEP_DISTANCE = 0.4f;
    public const float EXHAUSTED_TIME = 3.3333333f;

    public const string GLOBAL_SAVE_FILENAME = "globals.sav";
    public const string SAVE_EXTENSION = ".sav";
    public const string DEFAULT_SAVE_FILENAME = "default_player.sav";
    public const string PROFILE_DEFAULT_LANGUAGE_VAL = "PROFILE_DEFAULT";
    public const string HUMMING_STR = "humming";

    public const string TITLE_MUSIC_NAME = "title";
    public const string MORNING_AGAIN_MUSIC_NAME = "morning_again";
    public const string SUNRISE_MUSIC_NAME = "sunrise";
    public const string LATE_MORNING_MUSIC_NAME = "late_morning";
    public const string HYENAS_MUSIC_NAME = "hyenas";
    public const string MIDDAY_MUSIC_NAME = "midday";
    public const string SCHOOL_MUSIC_NAME = "school";
    public const string STREAM_MUSIC_NAME = "stream";
    public const string HEAT_MUSIC_NAME = "heat";
    public const string MONKEY_MUSIC_NAME = "monkey";
    public const string EVENING_MUSIC_NAME = "evening";
    public const string MAKING_COFFEE_MUSIC_NAME = "making_coffee";

    public const string LAUNCH_NUMBER_INT = "LAUNCH_NUMBER";
    public const string RATING_SHOWN_AFTER_ARGUMENT_BOOL = "RATING_SHOWN_AFTER_ARGUMENT";
    public const string LAST_USED_FILENAME_STR = "LAST_USED_FILENAME_STR";
    public const string FILENAME_STR = "FILENAME_STR";
    public const string LANGUAGE_STR = "LANGUAGE_STR";
    public const string LAST_SCENE_NAME_STR = "LAST_SCENE_NAME_STR";
    public const string LAST_SCENE_VISIT_INT = "LAST_SCENE_VISIT_STR";
    public const string HIGHEST_CHAPTER_INT = "HIGHEST_CHAPTER_INT";
    public const string SOUND_DISABLED_BOOL = "SOUND_DISABLED_BOOL";
    public const string HAPTICS_DISABLED_BOOL = "HAPTICS_DISABLED_BOOL";

    /// <summary>Largest world area, in world units, that a scene camera shows.</summary>
    public static readonly Vector2 PIM_WH = new(9.6f, 5.4f);

    /// <summary>Smallest world area that a scene camera must keep visible.</summary>
    public static readonly Vector2 SAFE_WH = new(7.2f, 4.43f);

    public enum DayState { MORNING = 0, NOON = 1, AFTERNOON = 2, EVENING = 3 }

    public enum MovementControlStyle { MOVE_STYLE_CLICK = 0, MOVE_STYLE_SNEAKY = 1, NUM_CONTROL_STYLES = 2 }

    public enum GlobalTweenIDs { VOICEOVER_TWEEN_ID = 0 }

    /// <summary>The music player on this object; may be absent.</summary>
    public PimAudioManager? zellAudio;

    /// <summary>The loading camera on this object; enabled only while a scene loads. May be absent.</summary>
    public Camera? myCamera;

    /// <summary>The platform profile manager on this object; may be absent.</summary>
    public ZellOrvanaManager? orvanaManager;

    /// <summary>The analytics manager on this object; may be absent.</summary>
    public ZellAnalyticsManager? analyticsManager;

    public bool DEBUG_INFINITE_STAMINA;
    public bool DEBUG_DISABLE_MUSIC;
    public bool DEBUG_DISABLE_VO;

    /// <summary>The day's steps: area scene name and visit (0 on the way out, 1 on the way home, 2 the closing garden).</summary>
    public List<(string sceneName, int visit)> sceneOrder = new();

    public SaveDictionary currGlobalData = new();
    public bool ratingPromptShownThisLaunch;
    public SaveDictionary currPlayerData = new();
    public SessionData currSessionData = new();
    public string activeLanguageCode = "en";

    private Script? transition;

    protected override void AwakeInstance()
    {
        LoadGlobalData();
        orvanaManager = GetComponent<ZellOrvanaManager>();
        analyticsManager = GetComponent<ZellAnalyticsManager>();
        if (analyticsManager is { DISABLE_ANALYTICS_SERVICE: false }) analyticsManager.StartAnalyticsService();
        zellAudio = GetComponent<PimAudioManager>();
        myCamera = GetComponent<Camera>();
        SetCameraEnabled(false);
        Time.TargetFrameRate = 60;
        sceneOrder = BuildSceneOrder();
        LoadPlayerData(currGlobalData.StringValue(LAST_USED_FILENAME_STR));
        Runtime.Log.Info("loaded global player " + currPlayerData.StringValue(FILENAME_STR) + " sounds disabled "
            + (currPlayerData.BoolValue(SOUND_DISABLED_BOOL) ? "True" : "False"));
    }

    /// <summary>The day's steps in order: area scene and visit.</summary>
    public static List<(string sceneName, int visit)> BuildSceneOrder() => new()
    {
        ("HouseScene2", 0), ("GardenScene3", 0), ("WideshotMorning", 0), ("MorningWalkScene", 0),
        ("DownMountainScene", 0), ("HyenaScene2", 0), ("BadWaterScene", 0), ("WideshotNoon", 0),
        ("NoonWalkScene", 0), ("SchoolScene", 0), ("UphillScene2", 0), ("PoacherScene", 0),
        ("AfternoonWalkScene", 0), ("StreamScene2", 0),
        ("WideshotAfternoon", 1), ("AfternoonWalkScene", 1), ("NeighborGardenScene", 1), ("UphillScene2", 1),
        ("SchoolScene", 1), ("NoonWalkScene", 1), ("BadWaterScene", 1), ("HyenaScene2", 1),
        ("DownMountainScene", 1), ("MorningWalkScene", 1), ("WideshotEvening", 1), ("GardenScene3", 1),
        ("HouseScene2", 1), ("GardenScene3", 2),
    };

    // ---- playthrough and scene order ----

    public void StartNewSession() => currSessionData = new SessionData { moveControlStyle = GameSettings.ControlStyle.Read(currPlayerData) };

    /// <summary>The first step with that scene and visit; 0 when none matches.</summary>
    public int GetSceneIndex(string name, int visit)
    {
        for (var i = 0; i < sceneOrder.Count; i++)
            if (sceneOrder[i].sceneName == name && sceneOrder[i].visit == visit) return i;
        return 0;
    }

    public int GetNextSceneIndex(string name, int visit) => GetSceneIndex(name, visit) + 1;

    public int GetCurrVisitID() => sceneOrder[currSessionData.currSceneIndex].visit;

    public void SetSceneIndexToLevel((string sceneName, int visit) level) =>
        currSessionData.currSceneIndex = GetSceneIndex(level.sceneName, level.visit);

    public bool IsAreaScene(string name) => sceneOrder.Exists(step => step.sceneName == name);

    public bool OnLastScene() => currSessionData.currSceneIndex >= sceneOrder.Count - 1;

    /// <summary>The girl's place on the day's progress line: out along the way out, back along the way home.</summary>
    public int GetProgressMarkerIndex(string name, int visit)
    {
        if (name.Contains("House", StringComparison.Ordinal)) return 0;
        var marker = 0;
        var lastVisit = 0;
        for (var i = 1; i < sceneOrder.Count; i++)
        {
            var step = sceneOrder[i];
            if (step.sceneName.Contains("Wideshot", StringComparison.Ordinal)) continue;
            if (step.visit != lastVisit)
            {
                lastVisit = step.visit;
                marker += step.visit % 2 == 1 ? -2 : 2;
            }
            if (step.sceneName == name && step.visit == visit) break;
            marker += step.visit % 2 == 1 ? -1 : 1;
        }
        return marker;
    }

    public int GetLastPlayedSceneIndex() =>
        GetSceneIndex(currPlayerData.StringValue(LAST_SCENE_NAME_STR), currPlayerData.IntValue(LAST_SCENE_VISIT_INT));

    public bool ShouldStartFromBeginning() =>
        currPlayerData.StringValue(LAST_SCENE_NAME_STR) == "HouseScene2" && currPlayerData.IntValue(LAST_SCENE_VISIT_INT) == 0;

    /// <summary>The next start from the menu begins a new day; not saved here.</summary>
    public void SetLastPlayToBeginning()
    {
        currPlayerData.SetStringValue(LAST_SCENE_NAME_STR, "HouseScene2");
        currPlayerData.SetIntValue(LAST_SCENE_VISIT_INT, 0);
    }

    public void CollectWater()
    {
        currSessionData.collectedGoodWater = true;
        currSessionData.currWaterPercent = 1f;
    }

    public void PlayerLoseWater() => currSessionData.currWaterPercent -= 0.2f;

    public void SetRespawnPt(SceneObject xyObject)
    {
        currSessionData.respawnPtActive = true;
        currSessionData.respawnPt = xyObject.Position;
    }

    public bool IsRespawnPtActive() => currSessionData.respawnPtActive;

    public Vector2 ConsumeRespawnPt()
    {
        currSessionData.respawnPtActive = false;
        var point = currSessionData.respawnPt;
        currSessionData.respawnPt = Vector2.Zero;
        return point;
    }

    public void BeatCurrentMinigame()
    {
        currSessionData.currMinigameFailures = 0;
        currSessionData.beatCurrentMinigame = true;
    }

    public void FailedCurrentMinigame(string name)
    {
        currSessionData.currMinigameFailures += 1;
        analyticsManager?.MinigameFailed(name, currSessionData.currMinigameFailures);
    }

    // ---- save records ----

    public void LoadGlobalData()
    {
        var outcome = SaveReadOutcome.Missing;
        var loaded = Saves()?.Load(GLOBAL_SAVE_FILENAME, out outcome);
        if (loaded is null)
        {
            // A file that is only locked for now is no first launch: it stays as it is and is not saved over.
            if (outcome != SaveReadOutcome.Held) Runtime.Log.Info("First app launch, generating new global data.");
            ResetGlobalData();
            return;
        }
        currGlobalData = loaded;
        var launches = currGlobalData.IntValue(LAUNCH_NUMBER_INT);
        currGlobalData.SetIntValue(LAUNCH_NUMBER_INT, launches == int.MaxValue ? launches : launches + 1);
        if (currGlobalData.StringValue(LAST_USED_FILENAME_STR).Length == 0)
            currGlobalData.SetStringValue(LAST_USED_FILENAME_STR, DEFAULT_SAVE_FILENAME);
        SaveGlobalData();
    }

    public void SaveGlobalData() => Saves()?.Save(currGlobalData, GLOBAL_SAVE_FILENAME);

    /// <summary>A fresh global record, saved at once.</summary>
    public void ResetGlobalData()
    {
        currGlobalData = new SaveDictionary();
        currGlobalData.SetIntValue(LAUNCH_NUMBER_INT, 1);
        currGlobalData.SetBoolValue(RATING_SHOWN_AFTER_ARGUMENT_BOOL, false);
        currGlobalData.SetStringValue(LAST_USED_FILENAME_STR, DEFAULT_SAVE_FILENAME);
        SaveGlobalData();
    }

    /// <summary>
    /// Loads a player record (a fresh one when the file is missing or unreadable), applies its
    /// settings, saves it and remembers it as the one used last. A name that is not a player file
    /// of the data folder loads the default player file instead.
    /// </summary>
    public void LoadPlayerData(string filename)
    {
        if (!PlayerFileName.IsPlayerFile(filename))
        {
            Runtime.Log.Warning($"LoadPlayerData: \"{filename}\" is not a player file; loading {DEFAULT_SAVE_FILENAME}.");
            filename = DEFAULT_SAVE_FILENAME;
        }
        var loaded = Saves()?.Load(filename);
        if (loaded is null)
        {
            ResetPlayerData(filename);
        }
        else
        {
            currPlayerData = loaded;
            // The record saves back to the file it came from, whatever name it carries.
            currPlayerData.SetStringValue(FILENAME_STR, filename);
        }
        ApplySoundSettings();
        ApplyPlayerLanguage();
        SavePlayerData();
        currGlobalData.SetStringValue(LAST_USED_FILENAME_STR, currPlayerData.StringValue(FILENAME_STR));
        SaveGlobalData();
    }

    public void SavePlayerData() => Saves()?.Save(currPlayerData, currPlayerData.StringValue(FILENAME_STR));

    /// <summary>A fresh player record for that file; not saved here.</summary>
    public void ResetPlayerData(string filename)
    {
        currPlayerData = new SaveDictionary();
        currPlayerData.SetStringValue(FILENAME_STR, filename);
        currPlayerData.SetStringValue(LANGUAGE_STR, PROFILE_DEFAULT_LANGUAGE_VAL);
        currPlayerData.SetStringValue(LAST_SCENE_NAME_STR, sceneOrder.Count > 0 ? sceneOrder[0].sceneName : "HouseScene2");
        currPlayerData.SetIntValue(LAST_SCENE_VISIT_INT, sceneOrder.Count > 0 ? sceneOrder[0].visit : 0);
        currPlayerData.SetIntValue(HIGHEST_CHAPTER_INT, 0);
        currPlayerData.SetBoolValue(SOUND_DISABLED_BOOL, false);
        currPlayerData.SetBoolValue(HAPTICS_DISABLED_BOOL, false);
    }

    /// <summary>Unlocks every chapter; not saved here.</summary>
    public void MaxPlayerData()
    {
        var last = sceneOrder[^1];
        currPlayerData.SetStringValue(LAST_SCENE_NAME_STR, last.sceneName);
        currPlayerData.SetIntValue(LAST_SCENE_VISIT_INT, last.visit);
        currPlayerData.SetIntValue(HIGHEST_CHAPTER_INT, sceneOrder.Count - 1);
    }

    public void SwitchProfile(string filename)
    {
        SavePlayerData();
        LoadPlayerData(filename);
    }

    public void ApplySoundSettings()
    {
        zellAudio?.EnableAllSounds(!currPlayerData.BoolValue(SOUND_DISABLED_BOOL));
        SettingsEffects.Apply(this);
        if (Runtime.Services.Get<IHaptics>() is { } haptics) haptics.Active = !currPlayerData.BoolValue(HAPTICS_DISABLED_BOOL);
    }

    /// <summary>Chooses the language in force from the player record; defined beside the language rules.</summary>
    public partial void ApplyPlayerLanguage();

    private SaveManager? Saves()
    {
        var saves = SaveManager.GetInstance(Runtime);
        if (saves is null) Runtime.Log.Once("Globals.NoSaveManager", "Globals: no save manager; records are kept in memory only.", LogLevel.Warning);
        return saves;
    }

    // ---- music ----

    public static void PlayMusicCrossfaded(string name, float duration) => GetInstance()?.zellAudio?.PlayMusicCrossfaded(name, duration);

    public static void FadeAndStopMusic() => GetInstance()?.zellAudio?.FadeAndStopMusic(0.5f);

    // ---- transitions ----

    /// <summary>
    /// Starts the transition from the scene of <paramref name="currentScene"/> (its controller) to
    /// <paramref name="nextSceneName"/> on the game-state object, so it outlives the scene it
    /// unloads. A transition asked for while one runs is ignored.
    /// </summary>
    public static Script? TransOut(Component currentScene, string nextSceneName, float duration)
    {
        var globals = GetInstance(currentScene.Runtime);
        if (globals is null)
        {
            currentScene.Runtime.Log.Warning($"TransOut: no Globals to load \"{nextSceneName}\".");
            return null;
        }
        if (globals.transition is { IsRunning: true })
        {
            globals.Runtime.Log.Warning($"TransOut: already changing scene; \"{nextSceneName}\" ignored.");
            return null;
        }
        globals.transition = globals.StartScript(globals.TransOutCR(currentScene, nextSceneName, duration));
        return globals.transition;
    }

    /// <summary>Fade out on unscaled time, unload the scene, evict unused assets unless it restarts, load the next one.</summary>
    public IEnumerator TransOutCR(Component currentScene, string nextSceneName, float duration)
    {
        var scene = currentScene.Owner.Scene;
        var currentSceneName = scene.Name;
        if (currentScene is ITransitionFader fader) yield return fader.FadeToBlack(duration);
        Time.TimeScale = GameSettings.TimeScale(currPlayerData);
        var restarts = nextSceneName == currentSceneName;
        if (restarts) currSessionData.currStamina = 1f;
        if (scene != Owner.Scene)
        {
            var unload = Runtime.Scenes.UnloadSceneAsync(scene);
            while (!unload.IsDone) yield return null;
        }
        SetCameraEnabled(true);
        if (!restarts)
        {
            var unloadAssets = Runtime.Scenes.UnloadUnusedAssetsAsync();
            while (!unloadAssets.IsDone) yield return null;
        }
        // The global scene stays loaded; asking for it leaves it alone instead of building it twice.
        if (nextSceneName != Owner.Scene.Name)
        {
            var load = Runtime.Scenes.LoadSceneAsync(nextSceneName);
            while (!load.IsDone) yield return null;
        }
        SetCameraEnabled(false);
    }

    private void SetCameraEnabled(bool enabled)
    {
        if (myCamera is { IsDestroyed: false }) myCamera.Enabled = enabled;
    }

    // ---- pointer ----

    /// <summary>The first touch with finger id 0; an all-zero touch (began, at the origin) when there is none.</summary>
    public static Touch GetFirstTouch() => GetFirstTouch(CurrentInput);

    public static Touch GetFirstTouch(InputSnapshot input)
    {
        foreach (var touch in input.Touches)
            if (touch.FingerId == 0) return touch;
        return new Touch(0, TouchPhase.Began, Vector2.Zero);
    }

    /// <summary>The first touch is not ended (a cancelled touch counts as down); without touches, mouse button 0 held.</summary>
    public static bool GetPointerIsDown() => GetPointerIsDown(CurrentInput);

    public static bool GetPointerIsDown(InputSnapshot input) =>
        input.Touches.Count > 0 ? GetFirstTouch(input).Phase != TouchPhase.Ended : input.Pointer.Held;

    public static bool GetPointerJustDown() => GetPointerJustDown(CurrentInput);

    public static bool GetPointerJustDown(InputSnapshot input) =>
        input.Touches.Count > 0 ? GetFirstTouch(input).Phase == TouchPhase.Began : input.Pointer.Down;

    /// <summary>The pointer's screen position in pixels, z = 0.</summary>
    public static Vector3 GetPointerPosition() => GetPointerPosition(CurrentInput);

    public static Vector3 GetPointerPosition(InputSnapshot input)
    {
        var position = input.Touches.Count > 0 ? GetFirstTouch(input).Position : input.Pointer.Position;
        return new Vector3(position, 0f);
    }

    private static InputSnapshot CurrentInput => Runtime.Current?.Input ?? InputSnapshot.Empty;
}
