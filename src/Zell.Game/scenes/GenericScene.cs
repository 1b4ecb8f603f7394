using System.Collections;
using Kestrelfen.Loomcraft;
using Zell.Engine.Core;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Scenes;
using Zell.Engine.Scripting;
using Zell.Engine.Tweening;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// The controller every scene has: it makes sure the global scene is up, fades the scene in from
/// black, runs the scene's start script, swaps its GUI panels, freezes the scene while the platform
/// overlay is up or nobody is signed in, and hands fading out and loading the next scene to
/// <see cref="Globals"/>.
/// </summary>
public class GenericScene : Component, ITransitionFader
{
    public const string FADER_NAME = "FADER";
    public const string MODAL_BLOCKER_NAME = "MODAL_BLOCKER";
    public const string MAIN_MENU_SCENE = SceneNames.MainMenu;
    public const float DEFAULT_TRANS_TIME = 0.5f;

    /// <summary>How long before its end a sequence can no longer be sped up by a tap.</summary>
    public const float FAST_FORWARD_CUTOFF = 0.1f;

    public enum SceneState { LOADING = 0, TRANS_IN = 1, ACTIVE = 2, PASSIVE = 3, TRANS_OUT = 4, DONE = 5 }

    /// <summary>The panel shown now; its first value is level data.</summary>
    public ZellGUI? activeGUI;

    /// <summary>The full-screen black image used for fades: the HUD's "FADER".</summary>
    public RawImage? sceneFader;

    /// <summary>Parent of all the scene's panels (level data; may be empty).</summary>
    public SceneObject? allGuisObject;

    /// <summary>Every panel below <see cref="allGuisObject"/>, inactive ones included, in hierarchy order.</summary>
    public List<ZellGUI> allGUIsList = new();

    /// <summary>The scene never pauses for the platform service and never asks for sign-in (level data).</summary>
    public bool ignoresOrvana;

    public bool sceneHasRequestedOrvanaAuth;

    public bool timeStopped;

    /// <summary>The time scale to restore when the scene unfreezes.</summary>
    public float storedTimeMult = 1f;

    /// <summary>The HUD's "MODAL_BLOCKER": takes the pointer while the scene is frozen. May be absent.</summary>
    public CanvasGroup? modalBlocker;

    public SceneState state = SceneState.LOADING;

    protected override void Awake()
    {
        EnsureGlobalSceneLoading();
        sceneFader = Owner.FindDescendant(FADER_NAME)?.GetComponent<RawImage>() ?? sceneFader;
        modalBlocker = Owner.FindDescendant(MODAL_BLOCKER_NAME)?.GetComponent<CanvasGroup>() ?? modalBlocker;
        if (allGuisObject is not null) allGUIsList = allGuisObject.GetComponentsInChildren<ZellGUI>(includeInactive: true);
    }

    protected override void Start() => StartScript(FirstFrame());

    protected override void Update() => UpdateOrvanaStatus();

    /// <summary>The scene's start script; empty here, derived scenes override it.</summary>
    public virtual IEnumerator StartScript()
    {
        yield break;
    }

    public ZellOrvanaManager? GetOrvanaManager() => Globals.GetInstance(Runtime)?.orvanaManager;

    /// <summary>
    /// While the scene is active: freezes it when the overlay is up or nobody is signed in, asks
    /// for a sign-in check when none is pending, and takes up a newly signed-in profile (back to
    /// the main menu first, unless it is the run's first sign-in).
    /// </summary>
    public virtual void UpdateOrvanaStatus()
    {
        var manager = GetOrvanaManager();
        if (manager is null || manager.DEBUG_DISABLE_ORVANA || ignoresOrvana || state != SceneState.ACTIVE) return;
        SetPausedModalState(manager.ShouldPauseGame());
        if (manager.ShouldWaitForOrvana()) return;
        if (sceneHasRequestedOrvanaAuth && manager.IsCurrProfileLoggedIn())
        {
            if (manager.IsNewProfileLoggedIn())
            {
                if (!manager.firstLogin) StartTransOut(MAIN_MENU_SCENE, DEFAULT_TRANS_TIME);
                manager.SwitchToCurrentProfile();
            }
            else
            {
                // The run's first sign-in found its own file already loaded: later sign-ins are switches.
                manager.firstLogin = false;
            }
            return;
        }
        manager.CheckAuth();
        sceneHasRequestedOrvanaAuth = true;
    }

    /// <summary>Freezes the scene (time scale 0, pointer blocked) or unfreezes it to the time scale it had before.</summary>
    public void SetPausedModalState(bool shouldPause)
    {
        if (shouldPause == timeStopped) return;
        if (shouldPause)
        {
            storedTimeMult = Time.TimeScale;
            Time.TimeScale = 0f;
        }
        else
        {
            Time.TimeScale = storedTimeMult;
        }
        if (modalBlocker is { IsDestroyed: false }) modalBlocker.BlocksPointer = shouldPause;
        timeStopped = shouldPause;
    }

    public IEnumerator TransInStd() => TransInStd(DEFAULT_TRANS_TIME);

    /// <summary>Fades the scene in from black on scaled time; the scene is active afterwards.</summary>
    public IEnumerator TransInStd(float duration)
    {
        state = SceneState.TRANS_IN;
        if (sceneFader is { IsDestroyed: false } fader)
        {
            fader.Color = Color.Black;
            yield return fader.TweenAlpha(0f, duration).SetEase(Ease.Linear);
        }
        state = SceneState.ACTIVE;
    }

    /// <summary>Fades the fader to opaque on unscaled time, so it plays while the scene is frozen.</summary>
    public IEnumerator FadeToBlack(float duration)
    {
        if (sceneFader is not { IsDestroyed: false } fader) yield break;
        yield return fader.TweenAlpha(1f, duration).SetEase(Ease.Linear).SetUpdate(unscaled: true);
    }

    public Script StartTransOut(string nextSceneName) => StartTransOut(nextSceneName, DEFAULT_TRANS_TIME);

    public Script StartTransOut(string nextSceneName, float duration) => StartScript(TransOut(nextSceneName, duration));

    public IEnumerator TransOut(string nextSceneName) => TransOut(nextSceneName, DEFAULT_TRANS_TIME);

    /// <summary>Leaves for the next scene: the overlay button goes away, then the game-state object fades out and swaps scenes.</summary>
    public IEnumerator TransOut(string nextSceneName, float duration)
    {
        state = SceneState.TRANS_OUT;
        GetOrvanaManager()?.HideOrvanaButton();
        var transition = Globals.TransOut(this, nextSceneName, duration);
        if (transition is not null) yield return transition;
    }

    public Script? StartTransToNextLevel(float duration)
    {
        var globals = Globals.GetInstance(Runtime);
        return globals is null ? null : StartTransToLevel(globals.currSessionData.currSceneIndex + 1, duration);
    }

    public Script? StartTransToLevel(int sceneOrderIndex) => StartTransToLevel(sceneOrderIndex, DEFAULT_TRANS_TIME);

    /// <summary>Makes that step of the day current and leaves for its scene; a step outside the day is refused.</summary>
    public Script? StartTransToLevel(int sceneOrderIndex, float duration)
    {
        var globals = Globals.GetInstance(Runtime);
        if (globals is null || sceneOrderIndex < 0 || sceneOrderIndex >= globals.sceneOrder.Count)
        {
            Runtime.Log.Warning($"StartTransToLevel: no step {sceneOrderIndex} in the day's scene order.");
            return null;
        }
        globals.currSessionData.currSceneIndex = sceneOrderIndex;
        return StartTransOut(globals.sceneOrder[sceneOrderIndex].sceneName, duration);
    }

    /// <summary>
    /// Waits for a sequence; a tap (or Enter, Space, Esc or a pad's A, B or Start) before its last
    /// tenth of a second plays the rest at <paramref name="fastForwardMult"/> times speed. Presses
    /// while the scene is frozen do not count.
    /// </summary>
    public IEnumerator WaitWithFastForward(Sequence sequenceToFF, float fastForwardMult)
    {
        var remaining = sequenceToFF.FullDuration - FAST_FORWARD_CUTOFF;
        while (remaining >= 0f)
        {
            if (!timeStopped && (Globals.GetPointerJustDown() || MenuInput.AnyConfirm(Runtime.Gestures.Actions)))
            {
                sequenceToFF.TimeScale = fastForwardMult;
                break;
            }
            remaining -= Time.DeltaTime;
            yield return null;
        }
        yield return sequenceToFF;
    }

    /// <summary>Hides every panel at once.</summary>
    public void InitializeGUIs()
    {
        foreach (var gui in allGUIsList) gui.Owner.SetActive(false);
    }

    public Script SwapGUI(ZellGUI nextGUI) => StartScript(SwapToGUI(nextGUI));

    /// <summary>Fades the shown panel out, then the next one in.</summary>
    public IEnumerator SwapToGUI(ZellGUI nextGUI)
    {
        StartSwapToGUI(nextGUI);
        if (activeGUI is { IsDestroyed: false }) yield return activeGUI.TransOutCR();
        activeGUI = nextGUI;
        yield return nextGUI.TransInCR();
    }

    /// <summary>Called as a panel swap begins; empty here.</summary>
    protected virtual void StartSwapToGUI(ZellGUI nextGUI) { }

    private IEnumerator FirstFrame()
    {
        while (!Runtime.Scenes.IsLoaded(SceneNames.GlobalScene)) yield return null;
        Runtime.Scenes.SetActiveScene(Owner.Scene);
        yield return StartScript();
    }

    private void EnsureGlobalSceneLoading()
    {
        if (Runtime.Scenes.IsLoaded(SceneNames.GlobalScene)) return;
        var load = SingleInstanceRegistry.Of(Runtime).GetOrCreate<GlobalSceneLoad>();
        if (load.Pending is { IsDone: false }) return;
        load.Pending = Runtime.Scenes.LoadSceneAsync(SceneNames.GlobalScene);
    }

    /// <summary>The global-scene load under way in one running game, so controllers created together ask once.</summary>
    private sealed class GlobalSceneLoad
    {
        public SceneOperation? Pending;
    }
}
