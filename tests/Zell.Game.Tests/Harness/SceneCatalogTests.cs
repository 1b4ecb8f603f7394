/*
 * Boots each shipped and development scene in a game of its own and runs it for 60 frames, and
 * checks that the two catalogs stay apart. The scene names come from the catalogs, so a newly
 * listed scene is tested with no edit here.
 */
namespace Zell.Game.Tests.Harness;

public class SceneCatalogTests
{
    public static TheoryData<string> Scenes => new(SceneCatalog.Names);

    public static TheoryData<string> DevelopmentScenes => new(DevelopmentCatalog.Names);

    [Theory]
    [MemberData(nameof(Scenes))]
    [MemberData(nameof(DevelopmentScenes))]
    public void Every_scene_builds_and_runs_a_second_without_errors(string scene)
    {
        using var game = new GameHarness(scene);
        game.StepUntilSceneLoaded(scene, 10);
        game.Step(60);
        game.AssertNoErrors();
    }

    [Fact]
    public void Development_scenes_stay_out_of_the_shipping_catalog_unless_a_run_starts_in_one()
    {
        Assert.Empty(SceneCatalog.Names.Intersect(DevelopmentCatalog.Names));
        using var shipping = new GameHarness(SceneCatalog.GlobalScene);
        Assert.DoesNotContain(shipping.Runtime.Scenes.RegisteredNames, DevelopmentCatalog.Contains);
        // Starting in one development scene registers the whole development catalog, not just that
        // scene.
        using var development = new GameHarness(DemoPanelsSceneBuilder.SceneName);
        Assert.All(DevelopmentCatalog.Names, name => Assert.True(development.Runtime.Scenes.IsRegistered(name), name));
    }
}
