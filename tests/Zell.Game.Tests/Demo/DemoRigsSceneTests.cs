/*
 * Plays the rigs scene for 300 steps, then checks that it ran without errors or rasterised art,
 * that the girl is on her full walk and that ten skeletons exist.
 */
using Kestrelfen.Loomcraft;
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Demo;

public class DemoRigsSceneTests
{
    [Fact]
    public void Scene_builds_and_plays_headless_without_errors_or_pixels()
    {
        using var game = new GameHarness(DemoRigsSceneBuilder.SceneName);
        game.StepUntilSceneLoaded(DemoRigsSceneBuilder.SceneName, 10);
        var runtime = game.Runtime;

        game.Step(300);

        var scene = runtime.Scenes.GetSceneByName(DemoRigsSceneBuilder.SceneName)!;
        Assert.Empty(runtime.Errors);
        Assert.Equal(0, runtime.Drawing.Art.RasterisedCount);
        Assert.Equal("walk_full", scene.Find("World/Girl")!.GetComponent<PimSkeletonController>()!.GetTrackEntry(0)!.Animation.Name);
        // Adding or removing a skeleton in the scene builder means changing this count too.
        Assert.Equal(10, scene.FindComponents<PimSkeletonController>().Count);
    }
}
