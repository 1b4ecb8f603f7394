/*
 * Checks that game moments reported to the analytics manager reach two receivers, the analytics
 * service and the platform service, each with its own off switch. A table pairs a manager call
 * with the event and payload it should cause, and one theory runs it under different switch
 * settings. The remaining tests cover JSON escaping, and the consent and user steps that must come
 * before events are accepted. Recording doubles stand in for both services.
 */
using System.Text.Json;
using Zell.Game.Tests.Core;

namespace Zell.Game.Tests.Services;

public class ZellAnalyticsManagerTests
{
    /// <summary>
    /// One expected moment. Parameters lists names and values in turn, and a null PlatformType
    /// means that nothing goes to the platform service.
    /// </summary>
    private sealed record Case(string Name, Action<ZellAnalyticsManager> Call, string Event, object[] Parameters, string? PlatformType, string? Payload);

    /// <summary>
    /// Payloads are compared character by character, so line breaks and indentation are part of the
    /// expected text. This one indents by ten spaces, the next by twelve, which the monkeys payload
    /// uses after its first field.
    /// </summary>
    private const string I = "\n          ";
    private const string W = "\n            ";

    /// <summary>
    /// Chapter indexes go in counted from zero and are reported from one: ChapterStarted(0) gives
    /// the number 1 as an event parameter and the text "1" in the payload.
    /// </summary>
    private static readonly Case[] Table =
    {
        new("language", m => m.LanguageButtonClicked("fr"), "language_button_clicked", new object[] { "language_code", "fr" }, null, null),
        new("chapter started", m => m.ChapterStarted(0), "chapter_started_b", new object[] { "chapter_index", 1 }, "inGame.Progress",
            I + "{\"progressionType\": \"chapter\"," + I + "\"progressionName\": \"1\"," + I + "\"progressionOutcome\": \"started\"}"),
        new("chapter skipped", m => m.ChapterSkipped(6), "chapter_skipped", new object[] { "chapter_index", 7 }, "inGame.Progress",
            I + "{\"progressionType\": \"chapter\"," + I + "\"progressionName\": \"7\"," + I + "\"progressionOutcome\": \"skipped\"}"),
        new("chapter completed", m => m.ChapterCompleted(2, 41.5f), "chapter_completed", new object[] { "chapter_index", 3, "completion_time", 41.5f },
            "inGame.Progress", I + "{\"progressionType\": \"chapter\"," + I + "\"progressionName\": \"3\"," + I + "\"progressionOutcome\": \"completed\"}"),
        new("minigame started", m => m.MinigameStarted("MathMicro"), "minigame_started", new object[] { "minigame_scene_name", "MathMicro" },
            "inGame.Progress", I + "{\"progressionType\": \"minigame\"," + I + "\"progressionName\": \"MathMicro\"," + I + "\"progressionOutcome\": \"started\"}"),
        new("minigame skipped", m => m.MinigameSkipped("GoatMicro"), "minigame_skipped", new object[] { "minigame_scene_name", "GoatMicro" },
            "inGame.Progress", I + "{\"progressionType\": \"minigame\"," + I + "\"progressionName\": \"GoatMicro\"," + I + "\"progressionOutcome\": \"skipped\"}"),
        new("minigame failed", m => m.MinigameFailed("Roast Beans", 2), "minigame_failed", new object[] { "minigame_scene_name", "Roast Beans", "fails_in_a_row", 2 },
            "inGame.Failure", I + "{\"failureType\": \"minigame\"," + I + "\"failureName\": \"Roast Beans\"," + I + "\"failureOutcome\": \"failed\"}"),
        new("minigame completed", m => m.MinigameCompleted("SoccerMicro", 12f), "minigame_completed", new object[] { "minigame_scene_name", "SoccerMicro", "completion_time", 12f },
            "inGame.Progress", I + "{\"progressionType\": \"minigame\"," + I + "\"progressionName\": \"SoccerMicro\"," + I + "\"progressionOutcome\": \"completed\"}"),
        new("hint", m => m.HintButtonClicked("t_hint_morning"), "hint_button_clicked", new object[] { "hint_key", "t_hint_morning" }, "inGame.Action",
            I + "{\"actionName\": \"hint_button_clicked\"," + I + "\"actionReceiver\": \"t_hint_morning\"," + I + "\"actionOutcome\": \"hint_displayed\"," + I + "\"count\": 1}"),
        new("river", m => m.RightOfRiverReached(), "right_of_river_reached", Array.Empty<object>(), "inGame.Action",
            I + "{\"actionName\": \"right_of_river_reached\"," + I + "\"actionReceiver\": \"right_of_river\"," + I + "\"actionOutcome\": \"reached\"," + I + "\"count\": 1}"),
        new("monkeys", m => m.MonkeysSceneCompleted(3), "monkeys_scene_completed", new object[] { "monkeys_scared", 3 }, "inGame.Action",
            I + "{\"actionName\": \"monkeys_scared\"," + W + "\"actionReceiver\": \"monkey\"," + W + "\"actionOutcome\": \"scared\"," + W + "\"count\": 3 }"),
        new("game completed", m => m.GameCompleted(), "game_completed", Array.Empty<object>(), "inGame.GameComplete", "{}"),
    };

    /// <summary>
    /// Crosses the twelve moments with three switch settings, giving 36 runs. The name is passed
    /// because Case is private and cannot be a parameter of a public test method; names must
    /// therefore be unique, or the Single lookup throws.
    /// </summary>
    public static IEnumerable<object[]> Cases() =>
        from c in Table from off in new[] { "none", "analytics", "platform" } select new object[] { c.Name, off };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_moment_reaches_each_receiver_that_is_on(string name, string switchedOff)
    {
        var c = Table.Single(t => t.Name == name);
        using var game = new ManagedGame();
        // Runs a frame first so that calls made while starting up are in the lists before they are
        // cleared below. What remains afterwards was caused by the one call under test.
        game.Host.Step();
        var manager = game.Globals.analyticsManager!;
        // The switches are set after boot, so the manager has to consult them when a moment is
        // reported.
        manager.DISABLE_ANALYTICS_SERVICE = switchedOff == "analytics";
        manager.DISABLE_ORVANA_ANALYTICS = switchedOff == "platform";
        var analytics = (RecordingAnalyticsService)game.Runtime.Services.Get<IAnalyticsService>()!;
        analytics.Events.Clear();
        game.Service.Calls.Clear();

        c.Call(manager);

        if (switchedOff == "analytics")
        {
            Assert.Empty(analytics.Events);
            Assert.False(manager.IsAnalyticsServiceReady());
        }
        else
        {
            var e = Assert.Single(analytics.Events);
            Assert.Equal(c.Event, e.Name);
            // Flattens the name and value pairs into one sequence, the same shape as the table:
            // "chapter_index", 3, "completion_time", 41.5.
            Assert.Equal(c.Parameters, e.Parameters.SelectMany(p => new[] { p.Name, p.Value }));
        }
        var sent = game.Service.Calls.Where(call => call.StartsWith("SendEvent", StringComparison.Ordinal)).ToList();
        // With analytics off the platform must still get its event, and the other way round, so
        // this check stands outside the branch above.
        if (switchedOff == "platform" || c.PlatformType is null) Assert.Empty(sent);
        else Assert.Equal("SendEvent " + c.PlatformType + " " + c.Payload, Assert.Single(sent));
        // Parsing throws on malformed text, which guards the handwritten table as well as the
        // matching output.
        if (c.Payload is not null) JsonDocument.Parse(c.Payload).Dispose();
    }

    /// <summary>
    /// Quotes, backslashes, line breaks, tabs and control characters must be escaped when put into
    /// a JSON string.
    /// </summary>
    [Theory]
    [InlineData("say \"hi\"\nthen go")]
    [InlineData("back\\slash\ttab\u0001")]
    public void Payload_texts_stay_valid_json_whatever_they_carry(string value)
    {
        foreach (var payload in new[]
        {
            OrvanaPayload.Progress("minigame", value, "started"), OrvanaPayload.Failure("minigame", value, "failed"),
            OrvanaPayload.Action("hint_button_clicked", value, "hint_displayed"), OrvanaPayload.CountedAction(value, "monkey", "scared", 2),
        })
        {
            using var doc = JsonDocument.Parse(payload);
            // Comparing the parsed value with the input proves that escaping loses nothing, not
            // merely that the text parses.
            Assert.Contains(doc.RootElement.EnumerateObject(), p => p.Value.ValueKind == JsonValueKind.String && p.Value.GetString() == value);
        }
    }

    [Fact]
    public void Events_wait_for_the_user_and_a_profile_switch_starts_the_service_again()
    {
        // This double holds back its consent answer until AnswerConsent is called, which keeps the
        // manager in its waiting state.
        var analytics = new RecordingAnalyticsService(answersByItself: false);
        using var game = new BootedGame(analyticsService: _ => analytics);
        var manager = game.Globals.analyticsManager!;
        manager.ChapterStarted(0);
        Assert.Empty(analytics.Events);
        Assert.False(manager.IsAnalyticsServiceReady());
        Assert.Equal(true, analytics.VerboseLogging);

        analytics.AnswerConsent();
        manager.ChapterStarted(0);
        // Two chapter starts were reported but one event arrives: the one from before the answer
        // is dropped, not queued.
        Assert.Single(analytics.Events);
        // With no profile signed in, the default save file name serves as the user id.
        Assert.Equal(new[] { Globals.DEFAULT_SAVE_FILENAME }, analytics.Users);
        manager.SetUser("bob");
        Assert.Equal("bob", analytics.Users[^1]);
    }

    [Fact]
    public void Consent_is_asked_once_kept_in_the_global_record_and_can_be_changed()
    {
        using var folder = new TempFolder();
        // Both boots share the folder but use separate doubles, so the second can learn the answer
        // from the saved global record alone.
        var first = new RecordingAnalyticsService(consentRequired: true);
        using (var game = new BootedGame(folder.Path, analyticsService: _ => first))
        {
            game.Host.Step();
            var prompt = game.Globals.Owner.GetComponentInChildren<AnalyticsConsentPrompt>();
            Assert.NotNull(prompt);
            // While the prompt is open, the service has been told neither yes nor no.
            Assert.Empty(first.Consents);
            prompt.ClickYes();
            // The prompt is looked for again after a further frame, by which time it must have
            // left the scene.
            game.Host.Step();
            Assert.Null(game.Globals.Owner.GetComponentInChildren<AnalyticsConsentPrompt>());
            Assert.Equal(new[] { (true, true) }, first.Consents);
            Assert.True(game.ReadFile("globals.sav")!.BoolValue(ZellAnalyticsManager.ANALYTICS_CONSENT_BOOL));
        }

        var second = new RecordingAnalyticsService(consentRequired: true);
        using (var game = new BootedGame(folder.Path, analyticsService: _ => second))
        {
            // Three frames give a prompt time to appear if the saved answer were ignored; instead
            // the stored yes is passed to the service without asking.
            game.Host.Step(3);
            Assert.Null(game.Globals.Owner.GetComponentInChildren<AnalyticsConsentPrompt>());
            Assert.Equal(new[] { (true, true) }, second.Consents);
            // A later change must reach the service, the manager's own answer and the file, or the
            // next start would bring back the old choice.
            game.Globals.analyticsManager!.SetAnalyticsConsent(false);
            Assert.Equal((false, false), second.Consents[^1]);
            Assert.False(game.Globals.analyticsManager.HasAnalyticsConsent());
            Assert.False(game.ReadFile("globals.sav")!.BoolValue(ZellAnalyticsManager.ANALYTICS_CONSENT_BOOL));
        }
    }
}
