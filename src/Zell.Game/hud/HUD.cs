using System.Collections;
using System.Numerics;
using Kestrelfen.Loomcraft;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Objects;
using Zell.Engine.Scripting;
using Zell.Engine.UI;

namespace Zell;

/// <summary>
/// The on-screen HUD of an area or microgame: pause, skip and quit, the low-stamina message, the
/// progress line, the result banners and the meters' owners. It also decides which presses
/// belong to the world: only a press that fell through every HUD control.
/// </summary>
public sealed partial class HUD : Component
{
    public const string LOW_STAMINA_MSG_NAME = "LOW_STAMINA_MSG";
    public const string FADER_NAME = "FADER";
    public const string RED_FLASH_NAME = "RED_FLASH";
    public const string STAMINA_FLASH_NAME = "STAMINA_FLASH";
    public const string STAMINA_DOTS_NAME = "STAMINA_DOTS";
    public const float MINI_RESULT_TIME = 3.5f;
    public const float LOW_STAMINA_FADE_TIME = 0.5f;
    public const float LOW_STAMINA_HOLD_TIME = 5f;
    public const float SETTINGS_FADE_TIME = 0.25f;

    public CanvasGroup? settingsGUI;
    public MicroResult? miniSuccess;
    public MicroResult? miniFailure;
    public RichText? lowStaminaMsg;
    public CanvasGroup? progressLineGroup;
    public Image? progressDotYellow;
    public SceneObject? progressDotSetObj;
    public List<ProgressBarMarker> progressDotSet = new();
    public RoundedCircleMeter? jumpBar;
    public MultiPillBar? staminaBar;
    public MultiPillBar? waterBar;
    public Button? skipSceneButton;
    public SceneObject? helpManager;
    public HelpBar? helpBar;

    private readonly List<(MicroResult Banner, Vector2 Home)> bannerHomes = new();
    private (int Width, int Height) bannersScreen;

    protected override void Awake()
    {
        lowStaminaMsg = Owner.FindDescendant(LOW_STAMINA_MSG_NAME)?.GetComponent<RichText>();
        lowStaminaMsg?.Owner.SetActive(false);
        if (progressDotSetObj is not null) progressDotSet = progressDotSetObj.GetComponentsInChildren<ProgressBarMarker>(includeInactive: true);
    }

    protected override void OnEnable()
    {
        if (bannerHomes.Count > 0) return;
        foreach (var banner in new[] { miniSuccess, miniFailure })
            if (banner?.Owner.GetComponent<RectTransform>() is { } rect) bannerHomes.Add((banner, rect.AnchoredPosition));
        PrepareBanners();
    }

    /// <summary>
    /// Each banner is shown where the scene placed it and hidden just past the HUD's right edge.
    /// Both are screen positions, so they are taken again whenever the window changes size.
    /// </summary>
    private void PrepareBanners()
    {
        bannersScreen = (Runtime.Screen.Width, Runtime.Screen.Height);
        var hidden = Owner.GetComponent<RectTransform>()?.WorldRect.XMax ?? Runtime.Screen.Width;
        foreach (var (banner, home) in bannerHomes)
        {
            banner.currSequence?.Kill();
            banner.state = MicroResult.STATE_HIDDEN;
            banner.Owner.GetComponent<RectTransform>()!.AnchoredPosition = home;
            banner.Initialize(banner.Owner.Position.X, hidden, MINI_RESULT_TIME);
        }
    }

    /// <summary>The level controller may be made after the HUD, so the skip button is settled on the first frame.</summary>
    protected override void Start() => skipSceneButton?.Owner.SetActive(Level() is { } level && level.CanSkipScene());

    protected override void Update()
    {
        UpdateClickConsumed();
        if (bannersScreen != (Runtime.Screen.Width, Runtime.Screen.Height)) PrepareBanners();
    }

    /// <summary>
    /// Tap arbitration, kept in this one place: while no pointer is down every press counts as
    /// taken; a press that reaches the backing (<see cref="MouseJustDownFellThrough"/>) is the world's.
    /// The backing is itself a HUD element, so the gesture layer's "taken by the UI" cannot tell the two apart.
    /// </summary>
    private void UpdateClickConsumed()
    {
        if (!Runtime.Gestures.Held && Globals.GetInstance(Runtime) is { } globals)
            globals.currSessionData.currClickConsumed = true;
    }

    public void MouseJustDownFellThrough()
    {
        if (Globals.GetInstance(Runtime) is { } globals) globals.currSessionData.currClickConsumed = false;
    }

    public void ShowLowStaminaMsg(float duration)
    {
        if (lowStaminaMsg is null) return;
        lowStaminaMsg.Owner.SetActive(true);
        StartScript(lowStaminaMsg.FadeInOut(LOW_STAMINA_FADE_TIME, LOW_STAMINA_HOLD_TIME));
    }

    public void ClickPause()
    {
        UISounds.Play(Owner, UISounds.CLICK);
        Time.TimeScale = 0f;
        Narrator()?.PausePlayback();
        StartScript(SettingsTransInCR());
    }

    /// <summary>Esc or Start: opens the pause in play (not while the scene fades in or out) and closes it while it is open.</summary>
    public bool PausePressed()
    {
        if (SettingsOpen()) return ResumePressed();
        if (Owner.Scene.FindComponent<GenericScene>() is { state: not GenericScene.SceneState.ACTIVE }) return false;
        ClickPause();
        return true;
    }

    /// <summary>Esc or B while paused: resumes once the panel has faded in; taken while it is open.</summary>
    public bool ResumePressed()
    {
        if (!SettingsOpen()) return false;
        if (settingsGUI is { Interactable: true } group && group.GetComponent<SettingsMenu>() is { } menu) menu.ClickResumeInGame();
        return true;
    }

    /// <summary>The settings panel is up, fading in or out.</summary>
    public bool SettingsOpen() => settingsGUI is { } group && group.Owner.ActiveSelf;

    public IEnumerator SettingsTransInCR()
    {
        if (settingsGUI is null) yield break;
        settingsGUI.Alpha = 0f;
        settingsGUI.BlocksPointer = true;
        if (settingsGUI.GetComponent<ZellGUI>() is { } menu) StartScript(menu.TransInCR());
        settingsGUI.Alpha = 0f;
        yield return settingsGUI.FadeAndSetEnabled(true, SETTINGS_FADE_TIME);
    }

    /// <summary>The settings panel closed in game and set the time scale back.</summary>
    public void GameResumedFromMenu() => Narrator()?.ResumePlayback();

    public void ClickSkipScene()
    {
        UISounds.Play(Owner, UISounds.CLICK);
        var level = Level();
        var analytics = Globals.GetInstance(Runtime)?.analyticsManager;
        if (level is not null && level.IsMicrogame()) analytics?.MinigameSkipped(Owner.Scene.Name);
        else if (Globals.GetInstance(Runtime) is { } globals) analytics?.ChapterSkipped(globals.currSessionData.currSceneIndex);
        level?.TransToNextLevel(skipFromMenu: true);
    }

    public void ClickQuit()
    {
        if (settingsGUI is not null) settingsGUI.Interactable = false;
        Owner.Scene.FindComponent<GenericScene>()?.StartTransOut(GenericScene.MAIN_MENU_SCENE);
    }

    public void MatchProgressToIndex(int areaIndex, float percent)
    {
        if (progressDotYellow is null || progressDotSet.Count == 0) return;
        var n = progressDotSet.Count;
        var a = Math.Min(areaIndex, n - 1);
        var b = Math.Min(areaIndex + 1, n - 1);
        var t = Math.Clamp(percent, 0f, 1f);
        progressDotYellow.Owner.Position = Vector2.Lerp(progressDotSet[Math.Max(0, a)].Owner.Position, progressDotSet[Math.Max(0, b)].Owner.Position, t);
    }

    public void StartFadeInOutMiniResult(bool success, float totalTime) => StartScript(FadeInOutMiniResultCR(success, totalTime));

    public IEnumerator FadeInOutMiniResultCR(bool success, float totalTime)
    {
        var shown = success ? miniSuccess : miniFailure;
        var other = success ? miniFailure : miniSuccess;
        shown?.ShowMessage();
        other?.HideMessage();
        yield return Wait.Seconds(totalTime);
    }

    public void HideMiniResults()
    {
        miniSuccess?.HideMessage();
        miniFailure?.HideMessage();
    }

    private VoiceoverManager? Narrator() => Owner.Scene.FindComponent<VoiceoverManager>(includeInactive: true);

    /// <summary>The scene is a microgame, which the pause panel offers to skip.</summary>
    public bool InMicrogame() => Level() is { } level && level.IsMicrogame();

    private IHUDLevel? Level() => Owner.Scene.FindComponent<IHUDLevel>(includeInactive: true);
}
