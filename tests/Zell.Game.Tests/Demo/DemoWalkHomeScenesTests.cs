/*
 * Opens each walk-home scene directly by name, waits for play, and checks the state that a return
 * trip starts with: second visit, left exit only, facing left, full can.
 */
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Demo;

public class DemoWalkHomeScenesTests
{
    public static TheoryData<string> Names() => new(DemoWalkHomeSceneBuilders.Walks.Select(w => w.Name));

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_walk_opened_on_its_own_plays_the_way_home_from_the_right_with_the_full_can(string name)
    {
        using var game = new GameHarness(name);
        game.StepUntilSceneLoaded(name, 10);
        var scene = game.Runtime.Scenes.GetSceneByName(name)!;
        var level = scene.FindComponent<WaterLevel>()!;
        // Waits for 0.7 seconds of level time as well as the play state, so the checks read a
        // level already under way.
        game.StepUntil(() => level.state == WaterLevel.LevelState.LEVEL_PLAY && level.levelTimeElapsed > 0.7f, 240, name + " playing");

        Assert.Equal(1, level.visitID);
        Assert.True(level.leftExit!.ActiveSelf);
        Assert.False(level.rightExit!.ActiveSelf);
        Assert.Equal(-1, scene.FindComponent<PlayerController>()!.actualFacing);
        Assert.Equal(1f, Globals.GetInstance(game.Runtime)!.currSessionData.currWaterPercent);
        game.AssertNoErrors();
    }
}
