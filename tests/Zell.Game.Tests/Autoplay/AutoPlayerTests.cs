/*
 * Runs an AutoPlayer against a headless game and checks the outcome it reports for a stall, a
 * logged error and an arrival. Each test attaches the player, steps the harness until Outcome is
 * set, then reads the message and the scenes entered. The first two replace the strategies with
 * the small ones below to force a failure, while the last uses the default strategies.
 */
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Autoplay;

/// <summary>How a run of the built-in player ends when a scene goes on too long, an error is logged, or the wanted scene is reached.</summary>
public class AutoPlayerTests
{
    /// <summary>Watches without pressing anything, for a few frames only.</summary>
    private sealed class Idle(int budget) : IAutoplayStrategy
    {
        public int FrameBudget => budget;

        public void Play(AutoplayView view, AutoplayHands hands) { }
    }

    /// <summary>
    /// Its budget of 600 frames is far above the 30 the test waits, so the run ends through the
    /// logged line and not as a stall.
    /// </summary>
    private sealed class LogsAnError : IAutoplayStrategy
    {
        public int FrameBudget => 600;

        public void Play(AutoplayView view, AutoplayHands hands) => view.Runtime.Log.Error("the mixer lost its bus");
    }

    /// <summary>
    /// One scene has no girl and the other has, which covers both endings of the message. The
    /// second text stops at the bracket so that her exact position is not pinned.
    /// </summary>
    [Theory]
    [InlineData("OrvanaSplash", "in OrvanaSplash; no girl in the scene")]
    [InlineData("DemoPlayer", "in DemoPlayer; the girl is at (")]
    public void A_scene_past_its_budget_is_a_stall_naming_the_scene_and_where_the_girl_is(string scene, string expected)
    {
        using var harness = new GameHarness(startScene: scene);
        // The budget of 20 frames lies well inside the 60 the harness waits, so the player's own
        // stall check ends the run first.
        var player = new AutoPlayer(harness.Runtime, strategies: _ => new Idle(20));
        player.Attach();
        harness.StepUntil(() => player.Outcome is not null, 60, "the stall noticed");
        Assert.False(player.Outcome!.Succeeded);
        Assert.Contains("stalled: no scene change within 20 frames " + expected, player.Outcome.Message);
        Assert.Equal(scene, Assert.Single(player.Entries).Scene);
    }

    [Fact]
    public void An_error_logged_ends_the_run_as_failed_with_the_line()
    {
        using var harness = new GameHarness(startScene: SceneCatalog.FirstScene);
        var player = new AutoPlayer(harness.Runtime, strategies: _ => new LogsAnError());
        player.Attach();
        harness.StepUntil(() => player.Outcome is not null, 30, "the error noticed");
        Assert.False(player.Outcome!.Succeeded);
        Assert.Equal("error logged in OrvanaSplash: the mixer lost its bus", player.Outcome.Message);
    }

    [Fact]
    public void The_run_ends_when_the_wanted_scene_is_entered_and_the_consent_question_is_answered_on_the_way()
    {
        var analytics = new RecordingAnalyticsService(consentRequired: true);
        using var harness = new GameHarness(startScene: SceneCatalog.FirstScene, analyticsService: _ => analytics);
        var player = new AutoPlayer(harness.Runtime, untilScene: SceneNames.MainMenu);
        player.Attach();
        harness.StepUntil(() => player.Outcome is not null, 60 * 60, "the menu reached");
        harness.AssertNoErrors();
        Assert.Equal(AutoplayOutcome.Done("reached MainMenu"), player.Outcome);
        Assert.Equal(new[] { "OrvanaSplash", "Kestrelfen", "MainMenu" }, player.Entries.Select(e => e.Scene));
        // The recorded pair proves the question was answered on the way, with both values false.
        Assert.Contains((false, false), analytics.Consents);
    }
}
