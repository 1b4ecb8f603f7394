/*
 * Checks Solve on its own with sums as text, then lets the player win the whole microgame through
 * the pads.
 */
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Autoplay;

/// <summary>The built-in player at the math slate: it reads each sum, writes the answer on the pads and wins.</summary>
public class MathMicroStrategyTests
{
    /// <summary>
    /// The gap may be either operand or the result, and both plain and typographic signs are read:
    /// "? ÷ 4 = 5" gives 20, as 20 ÷ 4 = 5.
    /// </summary>
    [Theory]
    [InlineData("5 + 2 = ?", 7)]
    [InlineData("8 + ? = 12", 4)]
    [InlineData("? - 8 = 3", 11)]
    [InlineData("3 * 9 = ?", 27)]
    [InlineData("? / 7 = 2", 14)]
    [InlineData("6 × ? = 42", 7)]
    [InlineData("? ÷ 4 = 5", 20)]
    [InlineData("? = 9", 9)]
    public void Sums_are_solved_for_their_missing_number(string sum, int answer) => Assert.Equal(answer, MathMicroStrategy.Solve(sum));

    /// <summary>
    /// In turn: no gap to fill, an answer of 499 above the range, no whole number that fits, and no
    /// sum.
    /// </summary>
    [Theory]
    [InlineData("5 + 2 = 8")]
    [InlineData("? + 1 = 500")]
    [InlineData("1 / ? = 3")]
    [InlineData("no sum here")]
    public void A_sum_without_an_answer_from_0_to_99_gives_none(string sum) => Assert.Null(MathMicroStrategy.Solve(sum));

    [Fact]
    public void The_slate_is_won_through_taps_on_the_pads_and_the_game_returns_to_the_school()
    {
        using var harness = new GameHarness(startScene: MathMicroSceneBuilder.SceneName);
        var player = new AutoPlayer(harness.Runtime, untilScene: SchoolSceneBuilder.SceneName);
        player.Attach();
        harness.StepUntil(() => player.Outcome is not null, 60 * 90, "the slate played");
        harness.AssertNoErrors();
        Assert.True(player.Outcome!.Succeeded, player.Outcome.Message);
        Assert.Equal("reached SchoolScene", player.Outcome.Message);
        // Arriving at the school does not prove a win, so the flag is checked as well.
        Assert.True(Globals.GetInstance(harness.Runtime)!.currSessionData.beatCurrentMinigame);
    }
}
