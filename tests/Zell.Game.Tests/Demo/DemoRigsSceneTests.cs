using Kestrelfen.Loomcraft;
using Zell.Engine.Core;
using Zell.Engine.Hosting;

namespace Zell.Game.Tests.Demo;

public class DemoRigsSceneTests
{
    [Fact]
    public void Scene_builds_and_plays_headless_without_errors_or_pixels()
    {
        var runtime = GameBoot.Create(new GameOptions { DataDirectory = Path.GetTempPath(), StartScene = DemoRigsSceneBuilder.SceneName });
        var host = new HeadlessHost(runtime);
        Assert.True(host.StepUntil(() => runtime.Scenes.IsLoaded(DemoRigsSceneBuilder.SceneName), 10));

        host.Step(300);

        var scene = runtime.Scenes.GetSceneByName(DemoRigsSceneBuilder.SceneName)!;
        Assert.Empty(runtime.Errors);
        Assert.Equal(0, runtime.Drawing.Art.RasterisedCount);
        Assert.Equal("walk_full", scene.Find("World/Girl")!.GetComponent<PimSkeletonController>()!.GetTrackEntry(0)!.Animation.Name);
        Assert.Equal(10, scene.FindComponents<PimSkeletonController>().Count);
    }
}
