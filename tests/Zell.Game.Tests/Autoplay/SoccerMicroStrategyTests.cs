using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Autoplay;

/// <summary>The built-in player at the shrub: it sweeps the branches off the ball, pulls the ball out and the game returns to the school.</summary>
public class SoccerMicroStrategyTests
{
    [Fact]
    public void The_shrub_is_won_through_drags_and_the_game_returns_to_the_school()
    {
        using var harness = new GameHarness(startScene: SoccerMicroSceneBuilder.SceneName);
        var player = new AutoPlayer(harness.Runtime, untilScene: SchoolSceneBuilder.SceneName);
        player.Attach();
        harness.StepUntil(() => player.Outcome is not null, 60 * 60, "the shrub played");
        harness.AssertNoErrors();
        Assert.True(player.Outcome!.Succeeded, player.Outcome.Message);
        Assert.Equal("reached SchoolScene", player.Outcome.Message);
        Assert.True(Globals.GetInstance(harness.Runtime)!.currSessionData.beatCurrentMinigame);
    }
}
