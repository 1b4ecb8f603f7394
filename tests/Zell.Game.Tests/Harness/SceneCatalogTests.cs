namespace Zell.Game.Tests.Harness;

public class SceneCatalogTests
{
    public static TheoryData<string> Scenes => new(SceneCatalog.Names);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_builds_and_runs_a_second_without_errors(string scene)
    {
        using var game = new GameHarness(scene);
        game.StepUntilSceneLoaded(scene, 10);
        game.Step(60);
        game.AssertNoErrors();
    }
}
