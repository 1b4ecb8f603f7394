/*
 * Checks the demo art scene's build, its look in a held time of day and its unattended cycle. Each
 * test boots a fresh game through the shared helper, which loads the scene and runs two further
 * steps. Tests then reach the cycle component, either to hold a phase or to read which phase is
 * current, and step the game before looking at the results.
 */
using Zell.Engine.Drawing;
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Demo;

public class DemoArtSceneTests
{
    private static GameHarness Boot()
    {
        var game = new GameHarness(DemoArtSceneBuilder.SceneName);
        game.StepUntilSceneLoaded(DemoArtSceneBuilder.SceneName, 10);
        game.Step(2);
        return game;
    }

    private static DemoTimeOfDayCycle Cycle(GameHarness game) =>
        game.Runtime.Scenes.GetSceneByName(DemoArtSceneBuilder.SceneName)!.FindComponent<DemoTimeOfDayCycle>()!;

    [Fact]
    public void Scene_builds_headless_without_errors_or_pixels()
    {
        using var game = Boot();
        var runtime = game.Runtime;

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
        using var game = Boot();
        Cycle(game).HeldPhase = phase;

        // The phase is only stored above; this step lets the scene act on it before the gradient,
        // shimmer and fire are read.
        game.Step();

        var scene = game.Runtime.Scenes.GetSceneByName(DemoArtSceneBuilder.SceneName)!;
        Assert.Equal(position, scene.FindComponent<TimeOfDayGradient>()!.Position);
        // A null pass is how the shimmer reports that it has nothing to draw.
        Assert.Equal(shimmers, scene.FindComponent<HeatShimmer>()!.CreatePass() is not null);
        Assert.Equal(fire, scene.Find("World/Evening Fire")!.ActiveSelf);
    }

    [Fact]
    public void Cycle_walks_through_the_four_phases()
    {
        using var game = Boot();
        var cycle = Cycle(game);
        var seen = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            // The phase is noted before its time is stepped through, so four rounds record 0, 1,
            // 2, 3 and the last round brings the cycle back to 0.
            seen.Add(cycle.CurrentPhase);
            game.Step((int)(cycle.PhaseSeconds * 60));
        }

        Assert.Equal(new[] { 0, 1, 2, 3 }, seen);
        Assert.Equal(0, cycle.CurrentPhase);
    }
}
