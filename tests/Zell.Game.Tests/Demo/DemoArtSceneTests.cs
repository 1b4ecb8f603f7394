using Zell.Engine.Core;
using Zell.Engine.Drawing;
using Zell.Engine.Hosting;

namespace Zell.Game.Tests.Demo;

public class DemoArtSceneTests
{
    private static (HeadlessHost Host, DemoTimeOfDayCycle Cycle) Boot()
    {
        var runtime = GameBoot.Create(new GameOptions { DataDirectory = Path.GetTempPath(), StartScene = DemoArtSceneBuilder.SceneName });
        var host = new HeadlessHost(runtime);
        Assert.True(host.StepUntil(() => runtime.Scenes.IsLoaded(DemoArtSceneBuilder.SceneName), 10));
        host.Step(2);
        var cycle = runtime.Scenes.GetSceneByName(DemoArtSceneBuilder.SceneName)!.FindComponent<DemoTimeOfDayCycle>()!;
        return (host, cycle);
    }

    [Fact]
    public void Scene_builds_headless_without_errors_or_pixels()
    {
        var (host, _) = Boot();
        var runtime = host.Runtime;

        Assert.Empty(runtime.Errors);
        Assert.NotNull(runtime.Drawing.MainCamera);
        Assert.True(runtime.Drawing.Renderers.Count > 15);
        Assert.Equal(0, runtime.Drawing.Art.RasterisedCount);
    }

    [Theory]
    [InlineData(0, 0f, false, false)]
    [InlineData(1, 0.25f, true, false)]
    [InlineData(2, 0.5f, true, false)]
    [InlineData(3, 1f, false, true)]
    public void Held_phase_sets_the_grade_the_shimmer_and_the_evening_fire(int phase, float position, bool shimmers, bool fire)
    {
        var (host, cycle) = Boot();
        cycle.HeldPhase = phase;

        host.Step();

        var scene = host.Runtime.Scenes.GetSceneByName(DemoArtSceneBuilder.SceneName)!;
        Assert.Equal(position, scene.FindComponent<TimeOfDayGradient>()!.Position);
        Assert.Equal(shimmers, scene.FindComponent<HeatShimmer>()!.CreatePass() is not null);
        Assert.Equal(fire, scene.Find("World/Evening Fire")!.ActiveSelf);
    }

    [Fact]
    public void Cycle_walks_through_the_four_phases()
    {
        var (host, cycle) = Boot();
        var seen = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            seen.Add(cycle.CurrentPhase);
            host.Step((int)(cycle.PhaseSeconds * 60));
        }

        Assert.Equal(new[] { 0, 1, 2, 3 }, seen);
        Assert.Equal(0, cycle.CurrentPhase);
    }
}
