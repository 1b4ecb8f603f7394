using Zell.Game.Tests.Areas;

namespace Zell.Game.Tests.Autoplay;

/// <summary>An area without a strategy of its own (the test ground, standing in for a walk) is walked to its open exit through the pointer, on the way out and home, by the stand-in and by the game's own girl.</summary>
public class AreaWalkStrategyTests
{
    [Theory]
    [InlineData(false, 3, 0, AreaRig.PitArea)]
    [InlineData(false, 23, 1, "WideshotEvening")]
    [InlineData(true, 3, 0, AreaRig.PitArea)]
    [InlineData(true, 23, 1, "WideshotEvening")]
    public void The_girl_is_walked_to_the_exit_ahead_and_the_day_goes_on(bool realGirl, int step, int visit, string next)
    {
        using var rig = new AreaRig();
        if (realGirl)
            foreach (var name in new[] { AreaRig.PlainArea, AreaRig.PitArea })
                rig.Runtime.Scenes.Register(name, scene => AreaBuilder.Build<TestAreaLevel>(scene, TestArea.Layout(withDeathPit: false), AreaSlots.Game));
        var player = new AutoPlayer(rig.Runtime, untilScene: next, strategies: view => view.Area is not null ? new AreaWalkStrategy() : AutoplayCatalog.For(view));
        player.Attach();
        rig.Session.currSceneIndex = step;
        rig.Runtime.Scenes.LoadSceneAsync(AreaRig.PlainArea);
        rig.Harness.StepUntil(() => player.Outcome is not null, 60 * 60, "the area walked");

        rig.Harness.AssertNoErrors();
        Assert.Equal(AutoplayOutcome.Done("reached " + next), player.Outcome);
        Assert.Equal((AreaRig.PlainArea, visit), (player.Entries[0].Scene, player.Entries[0].Visit));
        Assert.Contains(rig.Chapters, c => c.StartsWith($"completed {step} ", StringComparison.Ordinal));
    }
}
