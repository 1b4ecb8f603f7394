using Zell.Game.Tests.Areas;

namespace Zell.Game.Tests.Autoplay;

/// <summary>An area without a strategy of its own is walked to its open exit through the pointer, on the way out and home.</summary>
public class AreaWalkStrategyTests
{
    [Theory]
    [InlineData(3, 0, "reached DownMountainScene")]
    [InlineData(23, 1, "the day stops before WideshotEvening (step 24, visit 1): that scene is not in this build yet")]
    public void The_girl_is_walked_to_the_exit_ahead_and_the_day_goes_on(int step, int visit, string end)
    {
        using var rig = new AreaRig();
        var player = new AutoPlayer(rig.Runtime, untilScene: AreaRig.PitArea);
        player.Attach();
        rig.Session.currSceneIndex = step;
        rig.Runtime.Scenes.LoadSceneAsync(AreaRig.PlainArea);
        rig.Harness.StepUntil(() => player.Outcome is not null, 60 * 60, "the area walked");

        rig.Harness.AssertNoErrors();
        Assert.Equal(AutoplayOutcome.Done(end), player.Outcome);
        Assert.Equal((AreaRig.PlainArea, visit), (player.Entries[0].Scene, player.Entries[0].Visit));
        Assert.Contains(rig.Chapters, c => c.StartsWith($"completed {step} ", StringComparison.Ordinal));
    }
}
