using Kestrelfen.Loomcraft;
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Autoplay;

/// <summary>
/// The built-in player plays a new game from the platform splash as far as the day is built: the
/// scenes come in the day's order, nothing logs an error, and the player's save ends on the
/// highest chapter reached. Where the next step's scene is not built yet the day stops there,
/// cleanly; once every step exists the run goes on through the credits back to the menu.
/// </summary>
public class DayTests
{
    /// <summary>Two hours of play: far more than the day takes; a stuck scene is caught by its own budget first.</summary>
    private const int DayFrameBudget = 60 * 60 * 120;

    private static readonly string[] Opening =
        { SplashSceneBuilders.OrvanaSceneName, SceneNames.Kestrelfen, SceneNames.MainMenu, SceneNames.IntroStoryShort };

    private static readonly List<(string sceneName, int visit)> Order = Globals.BuildSceneOrder();

    /// <summary>The steps from the first on whose scenes are built, up to the first that is not.</summary>
    private static List<(string sceneName, int visit)> BuiltSteps() => Order.TakeWhile(step => SceneCatalog.Names.Contains(step.sceneName)).ToList();

    [Fact]
    public void A_new_game_plays_in_the_days_order_to_the_furthest_step_that_exists()
    {
        using var harness = new GameHarness(startScene: SceneCatalog.FirstScene);
        var player = new AutoPlayer(harness.Runtime);
        player.Attach();
        harness.StepUntil(() => player.Outcome is not null, DayFrameBudget, "the day played");

        harness.AssertNoErrors();
        Assert.True(player.Outcome!.Succeeded, player.Outcome.Message);
        var built = BuiltSteps();
        var wholeDay = built.Count == Order.Count;
        var expected = Opening.Select(name => (name, -1)).Concat(built);
        if (wholeDay) expected = expected.Concat([(SceneNames.EndingCredits, -1), (SceneNames.MainMenu, -1)]);
        // Microgames come and go between the steps, and an area is entered again after its microgame;
        // the day's order is that of everything else, each step once.
        var played = player.Entries.Where(e => Opening.Contains(e.Scene) || Order.Exists(s => s.sceneName == e.Scene) || e.Scene == SceneNames.EndingCredits)
            .Select(e => (e.Scene, e.Visit)).ToList();
        var microgameReturns = played.Where((e, i) => i > 0 && played[i - 1] == e).Count();
        Assert.Equal(expected, played.Where((e, i) => i == 0 || played[i - 1] != e));
        var microgames = player.Entries.Count(e => !Opening.Contains(e.Scene) && !Order.Exists(s => s.sceneName == e.Scene) && e.Scene != SceneNames.EndingCredits);
        Assert.Equal(microgames, microgameReturns);
        Assert.Contains(wholeDay ? "ended back in MainMenu" : $"stops before {Order[built.Count].sceneName} (step {built.Count},", player.Outcome.Message);

        var globals = Globals.GetInstance(harness.Runtime)!;
        var save = SaveManager.GetInstance(harness.Runtime)!.Load(globals.currPlayerData.StringValue(Globals.FILENAME_STR));
        Assert.NotNull(save);
        Assert.Equal(Math.Max(0, built.Count - 1), save.IntValue(Globals.HIGHEST_CHAPTER_INT));
    }

    /// <summary>The first step always (it opens the intro) and every step whose scene is built.</summary>
    public static TheoryData<int> ExistingSteps()
    {
        var steps = new TheoryData<int> { 0 };
        for (var i = 1; i < Order.Count; i++)
            if (SceneCatalog.Names.Contains(Order[i].sceneName)) steps.Add(i);
        return steps;
    }

    [Theory]
    [MemberData(nameof(ExistingSteps))]
    public void Starting_at_a_step_enters_it_as_its_chapter_button_does_and_plays_on(int step)
    {
        using var harness = new GameHarness(startStep: step);
        var player = new AutoPlayer(harness.Runtime);
        player.Attach();
        harness.StepUntil(() => player.Outcome is not null || player.Entries.Count >= 2, DayFrameBudget, $"step {step} played");

        harness.AssertNoErrors();
        Assert.True(player.Outcome?.Succeeded ?? true, player.Outcome?.Message);
        var first = player.Entries[0];
        Assert.Equal(step == 0 ? (SceneNames.IntroStoryShort, -1) : Order[step], (first.Scene, first.Visit));
        // Next comes the following step, a microgame on the way, or the clean stop where the following step is not built.
        var next = step == 0 ? Order[0].sceneName : step + 1 < Order.Count ? Order[step + 1].sceneName : SceneNames.EndingCredits;
        if (player.Entries.Count < 2)
        {
            var stop = System.Text.RegularExpressions.Regex.Match(player.Outcome!.Message, @"stops before (\w+)").Groups[1].Value;
            Assert.True(stop == next || !Order.Exists(s => s.sceneName == stop), player.Outcome.Message);
        }
        else Assert.True(player.Entries[1].Scene == next || !Order.Exists(s => s.sceneName == player.Entries[1].Scene),
            $"{player.Entries[1].Scene} came after step {step}");
    }
}
