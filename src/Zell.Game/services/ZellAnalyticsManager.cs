/*
 * Each gameplay moment has its own method, which logs the call and passes it down two independent
 * paths: Record for the analytics service and Send for the platform service. Record forwards
 * nothing until SetUser has run, which happens when the service answers the consent check begun by
 * Initialize, or when ZellOrvanaManager switches profile. Send depends only on its own switch and
 * on a platform being present. The consent answer lives in two flags of the global record, and
 * SetAnalyticsConsent writes both and informs the service.
 */
using System.Globalization;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>
/// Turns the day's gameplay moments into events for the analytics service (named events with
/// named parameters) and for the game-platform service (typed events with a JSON text). Either
/// can be switched off; nothing comes back from them. The player is asked once whether their
/// play may be recorded; the answer is kept in the global record and can be changed later.
/// </summary>
public sealed class ZellAnalyticsManager : Component
{
    public const string ROAST_MINIGAME = "Roast Beans";
    public const string GRIND_MINIGAME = "Grind Beans";
    public const string POUR_WATER = "Pour Water";
    public const string BREW_MINIGAME = "Brew Coffee";
    public const string SERVE_POT_MINIGAME = "Line Up Pot";
    public const string POUR_COFFEE_MINIGAME = "Pour Coffee";

    /// <summary>
    /// Two flags are needed because a refusal and a question never asked both read as false in the
    /// second one; the first tells them apart.
    /// </summary>
    public const string ANALYTICS_CONSENT_ASKED_BOOL = "ANALYTICS_CONSENT_ASKED_BOOL";
    public const string ANALYTICS_CONSENT_BOOL = "ANALYTICS_CONSENT_BOOL";

    /// <summary>
    /// Checked by Initialize, SetUser and IsAnalyticsServiceReady, but not by
    /// StartAnalyticsService, so a direct call there goes ahead regardless.
    /// </summary>
    public bool DISABLE_ANALYTICS_SERVICE;
    public bool DISABLE_ORVANA_ANALYTICS;
    public bool LOGS_ENABLED = true;
    /// <summary>
    /// Set by SetUser, not by StartAnalyticsService: asking the consent question alone does not let
    /// events through. Nothing in this class sets it back to false.
    /// </summary>
    public bool analyticsServiceStarted;

    /// <summary>
    /// Either receiver may be null, so calls through them use ?. and a missing one simply receives
    /// nothing.
    /// </summary>
    private IAnalyticsService? service;
    private IOrvanaService? platform;
    private AnalyticsConsentPrompt? prompt;

    // The receivers are host services, there before any scene: take them at once, so Globals can
    // start the service while the global scene wakes, whichever of the two wakes first.
    protected override void Attached()
    {
        service = Runtime.Services.Get<IAnalyticsService>();
        platform = Runtime.Services.Get<IOrvanaService>();
    }

    // ---- service control ----

    public void StartAnalyticsService()
    {
        if (service is null)
        {
            PrintDebug("No analytics service; analytics events are not recorded.");
            return;
        }
        if (LOGS_ENABLED) service.SetLogging(verbose: true);
        // The result comes through the callback, possibly in a later frame;
        // RecordingAnalyticsService, for one, holds it until the frame ends or longer. Code after
        // this call cannot assume a user is set.
        service.CheckConsentRequired(OnConsentAnswer);
    }

    public void Initialize()
    {
        if (!DISABLE_ANALYTICS_SERVICE) StartAnalyticsService();
    }

    /// <summary>
    /// Also called on each profile switch, so it can run many times in one session, each time
    /// handing the service the new id. With the service disabled it logs the id and leaves the
    /// started flag alone.
    /// </summary>
    public void SetUser(string id)
    {
        PrintDebug("Starting SDK with user: \"" + id + "\"");
        if (DISABLE_ANALYTICS_SERVICE) return;
        analyticsServiceStarted = true;
        service?.StartForUser(id);
    }

    public bool IsAnalyticsServiceReady() => !DISABLE_ANALYTICS_SERVICE && analyticsServiceStarted;

    public void PrintDebug(string msg)
    {
        if (LOGS_ENABLED) Runtime.Log.Info(msg);
    }

    // ---- consent ----

    /// <summary>The player's answer to the consent question; false until they agreed.</summary>
    public bool HasAnalyticsConsent() => GlobalRecord()?.BoolValue(ANALYTICS_CONSENT_BOOL) ?? false;

    /// <summary>Keeps the player's answer, saves it and tells the service; the settings toggle calls it too.</summary>
    public void SetAnalyticsConsent(bool granted)
    {
        // Without Globals the answer still reaches the service but is not kept, so the question
        // would come up again at the next check.
        if (Globals.GetInstance(Runtime) is { } globals)
        {
            globals.currGlobalData.SetBoolValue(ANALYTICS_CONSENT_ASKED_BOOL, true);
            globals.currGlobalData.SetBoolValue(ANALYTICS_CONSENT_BOOL, granted);
            globals.SaveGlobalData();
        }
        // One answer covers both data use and data export; the game does not ask about them
        // separately.
        service?.RecordConsent(granted, granted);
    }

    private void OnConsentAnswer(bool required)
    {
        // The service holds this callback and may call it after the component is gone.
        if (IsDestroyed) return;
        if (required)
        {
            // An answer kept from an earlier run is repeated to the service instead of asking the
            // player again.
            if (GlobalRecord() is { } record && record.BoolValue(ANALYTICS_CONSENT_ASKED_BOOL))
                service?.RecordConsent(HasAnalyticsConsent(), HasAnalyticsConsent());
            else
                AskForConsent();
        }
        SetUser(CurrentUserId());
    }

    private void AskForConsent()
    {
        // A second check while the prompt is open must not stack another on top. A prompt
        // destroyed without an answer leaves its reference behind, and the IsDestroyed test lets a
        // new one replace it.
        if (prompt is { IsDestroyed: false }) return;
        prompt = ConsentPromptTemplate.Instantiate(Owner);
        prompt.Answered += answer =>
        {
            SetAnalyticsConsent(answer);
            prompt = null;
        };
    }

    /// <summary>The signed-in profile's id, else the player file's name.</summary>
    private string CurrentUserId()
    {
        var globals = Globals.GetInstance(Runtime);
        var profileId = globals?.orvanaManager?.GetCurrProfile()?.gamerProfileId;
        // GetCurrProfile gives null when nobody is signed in, so the loaded player file's name
        // stands in; without Globals the id is an empty string.
        if (!string.IsNullOrEmpty(profileId)) return profileId;
        return globals?.currPlayerData.StringValue(Globals.FILENAME_STR) ?? "";
    }

    private Kestrelfen.Loomcraft.SaveDictionary? GlobalRecord() => Globals.GetInstance(Runtime)?.currGlobalData;

    // ---- events ----

    public void LanguageButtonClicked(string newLanguageCode)
    {
        PrintDebug("LanguageButtonClicked(" + newLanguageCode + ")");
        Record("language_button_clicked", new AnalyticsParameter("language_code", newLanguageCode));
    }

    public void ChapterStarted(int chapterIndex) => Chapter("ChapterStarted", "chapter_started_b", chapterIndex, "started");

    public void ChapterSkipped(int chapterIndex) => Chapter("ChapterSkipped", "chapter_skipped", chapterIndex, "skipped");

    /// <summary>
    /// Apart from Chapter because of the extra time, which only the analytics service receives; the
    /// platform event says just that the chapter was completed.
    /// </summary>
    public void ChapterCompleted(int chapterIndex, float time)
    {
        PrintDebug("ChapterCompleted(" + chapterIndex.ToString(CultureInfo.InvariantCulture) + ", " + time.ToString(CultureInfo.InvariantCulture) + ")");
        // Callers count chapters from 0 and both services from 1: index 0 is reported as chapter
        // 1, while the debug line above shows the raw 0. Chapter does the same, and the two must
        // agree for starts and completions to match.
        var chapter = chapterIndex + 1;
        Record("chapter_completed", new AnalyticsParameter("chapter_index", chapter), new AnalyticsParameter("completion_time", time));
        Send(OrvanaPayload.PROGRESS_EVENT, OrvanaPayload.Progress("chapter", chapter.ToString(CultureInfo.InvariantCulture), "completed"));
    }

    public void MinigameStarted(string sceneName) => Minigame("MinigameStarted", "minigame_started", sceneName, "started");

    public void MinigameSkipped(string sceneName) => Minigame("MinigameSkipped", "minigame_skipped", sceneName, "skipped");

    /// <summary>
    /// The failure count goes only to the analytics service, as fails_in_a_row; the platform gets a
    /// failure event instead of the progress event used for the other minigame outcomes.
    /// </summary>
    public void MinigameFailed(string sceneName, int recentFailures)
    {
        PrintDebug("MinigameFailed(" + sceneName + ", " + recentFailures.ToString(CultureInfo.InvariantCulture) + ")");
        Record("minigame_failed", new AnalyticsParameter("minigame_scene_name", sceneName), new AnalyticsParameter("fails_in_a_row", recentFailures));
        Send(OrvanaPayload.FAILURE_EVENT, OrvanaPayload.Failure("minigame", sceneName, "failed"));
    }

    public void MinigameCompleted(string sceneName, float time)
    {
        PrintDebug("MinigameCompleted(" + sceneName + ", " + time.ToString(CultureInfo.InvariantCulture) + ")");
        Record("minigame_completed", new AnalyticsParameter("minigame_scene_name", sceneName), new AnalyticsParameter("completion_time", time));
        Send(OrvanaPayload.PROGRESS_EVENT, OrvanaPayload.Progress("minigame", sceneName, "completed"));
    }

    public void HintButtonClicked(string hintKey)
    {
        PrintDebug("HintButtonClicked(" + hintKey + ")");
        Record("hint_button_clicked", new AnalyticsParameter("hint_key", hintKey));
        Send(OrvanaPayload.ACTION_EVENT, OrvanaPayload.Action("hint_button_clicked", hintKey, "hint_displayed"));
    }

    public void RightOfRiverReached()
    {
        PrintDebug("RightOfRiverReached()");
        Record("right_of_river_reached");
        Send(OrvanaPayload.ACTION_EVENT, OrvanaPayload.Action("right_of_river_reached", "right_of_river", "reached"));
    }

    public void MonkeysSceneCompleted(int monkeysScared)
    {
        PrintDebug("MonkeysSceneCompleted(" + monkeysScared.ToString(CultureInfo.InvariantCulture) + ")");
        Record("monkeys_scene_completed", new AnalyticsParameter("monkeys_scared", monkeysScared));
        // Unlike completion times, this count is sent to both services.
        Send(OrvanaPayload.ACTION_EVENT, OrvanaPayload.CountedAction("monkeys_scared", "monkey", "scared", monkeysScared));
    }

    public void GameCompleted()
    {
        PrintDebug("GameCompleted()");
        Record("game_completed");
        Send(OrvanaPayload.GAME_COMPLETE_EVENT, OrvanaPayload.Empty);
    }

    /// <summary>
    /// Shared by started and skipped chapters: operation is used only in the log, eventName goes to
    /// the analytics service and outcome into the platform's JSON.
    /// </summary>
    private void Chapter(string operation, string eventName, int chapterIndex, string outcome)
    {
        PrintDebug(operation + "(" + chapterIndex.ToString(CultureInfo.InvariantCulture) + ")");
        var chapter = chapterIndex + 1;
        Record(eventName, new AnalyticsParameter("chapter_index", chapter));
        Send(OrvanaPayload.PROGRESS_EVENT, OrvanaPayload.Progress("chapter", chapter.ToString(CultureInfo.InvariantCulture), outcome));
    }

    private void Minigame(string operation, string eventName, string sceneName, string outcome)
    {
        PrintDebug(operation + "(" + sceneName + ")");
        Record(eventName, new AnalyticsParameter("minigame_scene_name", sceneName));
        Send(OrvanaPayload.PROGRESS_EVENT, OrvanaPayload.Progress("minigame", sceneName, outcome));
    }

    private void Record(string eventName, params AnalyticsParameter[] parameters)
    {
        // Events that arrive before SetUser are dropped, not queued. The ready test does not look
        // at the service itself, so the ?. is still needed.
        if (IsAnalyticsServiceReady()) service?.RecordEvent(eventName, parameters);
    }

    private void Send(string eventType, string json)
    {
        // Does not wait for SetUser, so the platform can receive moments that Record drops.
        if (!DISABLE_ORVANA_ANALYTICS) platform?.SendEvent(eventType, json);
    }
}
