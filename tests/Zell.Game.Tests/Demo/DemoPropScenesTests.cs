using Kestrelfen.Loomcraft;
using Zell.Engine.Core;
using Zell.Engine.Hosting;
using Zell.Engine.Scenes;

namespace Zell.Game.Tests.Demo;

public class DemoPropScenesTests
{
    private static (Runtime Runtime, HeadlessHost Host, Scene Scene) Open(string name)
    {
        var runtime = GameBoot.Create(new GameOptions { DataDirectory = Path.GetTempPath(), StartScene = name });
        var host = new HeadlessHost(runtime);
        Assert.True(host.StepUntil(() => runtime.Scenes.IsLoaded(name), 10));
        return (runtime, host, runtime.Scenes.GetSceneByName(name)!);
    }

    [Theory]
    [InlineData(DemoPropsSceneBuilder.SceneName)]
    [InlineData(DemoTitleSceneBuilder.SceneName)]
    [InlineData(DemoSkySceneBuilder.SceneName)]
    public void Scene_plays_headless_without_errors_or_pixels(string name)
    {
        var (runtime, host, _) = Open(name);

        host.Step(300);

        Assert.Empty(runtime.Errors);
        Assert.Equal(0, runtime.Drawing.Art.RasterisedCount);
    }

    [Fact]
    public void The_title_picture_runs_its_five_loops_on_their_own_tracks_at_the_menu_speeds()
    {
        var (_, host, scene) = Open(DemoTitleSceneBuilder.SceneName);
        host.Step(10);
        var picture = scene.Find("World/Title Picture")!.GetComponent<PimSkeletonController>()!;

        var playing = Enumerable.Range(0, 5).Select(t => picture.GetTrackEntry(t)!).Select(e => (e.Animation.Name, e.TimeScale, e.Loop)).ToArray();

        Assert.Equal(new[] { ("birds", 0.05f, true), ("clouds", 0.01f, true), ("plants", 1f, true), ("sky", 0.5f, true), ("sun", 0.1f, true) }, playing);
    }

    [Fact]
    public void The_dirty_stream_fills_every_channel_and_then_dries_them_all()
    {
        var (_, host, scene) = Open(DemoPropsSceneBuilder.SceneName);
        var stream = scene.Find("World/Dirty Stream")!.GetComponent<PimSkeletonController>()!;
        string[] Playing() => Enumerable.Range(0, 3).Select(t => stream.GetTrackEntry(t)?.Animation.Name ?? "").ToArray();

        host.Step(640);
        var full = Playing();
        host.Step(460);
        var dry = Playing();

        Assert.Equal(new[] { "left_full_idle", "middle_full_idle", "right_full_idle" }, full);
        Assert.Equal(new[] { "left_dry_idle", "middle_dry_idle", "right_dry_idle" }, dry);
    }
}
