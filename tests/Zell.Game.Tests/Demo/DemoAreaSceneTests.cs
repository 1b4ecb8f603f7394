/*
 * Runs the demo area from load to the end of a long walk and judges it by extremes. One game is
 * stepped until play begins, then for a fixed number of frames, while the camera's lowest and
 * highest X and the girl's farthest X are collected. The final checks compare these with the
 * layout's bounds, so the run must be long enough for the camera to reach both ends.
 */
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Demo;

public class DemoAreaSceneTests
{
    [Fact]
    public void The_demo_area_fades_in_and_the_girl_walks_in_across_its_world_the_camera_following_her_inside_the_bounds()
    {
        using var game = new GameHarness(DemoAreaSceneBuilder.SceneName);
        game.StepUntilSceneLoaded(DemoAreaSceneBuilder.SceneName, 10);
        var level = game.Runtime.Scenes.GetSceneByName(DemoAreaSceneBuilder.SceneName)!.FindComponent<DemoAreaLevel>()!;
        game.StepUntil(() => level.state == WaterLevel.LevelState.LEVEL_PLAY, 120, "the demo area fades in");
        var camera = level.mainCamera!;
        var girl = game.Runtime.Scenes.GetSceneByName(DemoAreaSceneBuilder.SceneName)!.FindComponent<PlayerController>()!;
        var lowest = camera.Owner.Position.X;
        var highest = lowest;
        var farthest = girl.Owner.Position.X;

        for (var frame = 0; frame < 60 * 26; frame++)
        {
            game.Step();
            lowest = MathF.Min(lowest, camera.Owner.Position.X);
            highest = MathF.Max(highest, camera.Owner.Position.X);
            farthest = MathF.Max(farthest, girl.Owner.Position.X);
        }

        // The camera's centre stops half a view short of each edge: with bounds from 0 to 40 and a
        // half width of 8, the extremes would be 8 and 32.
        var half = camera.GetWorldSizeHalf().X;
        var bounds = DemoAreaSceneBuilder.Layout.Bounds;
        Assert.Equal(bounds.X + half, lowest, 2);
        Assert.Equal(bounds.XMax - half, highest, 1);
        Assert.InRange(farthest, DemoAreaSceneBuilder.Layout.RightSpawn.X - DemoAreaLevel.TurnReach - 0.1f, bounds.XMax);
        Assert.Equal(0f, level.sceneFader!.Alpha);
        Assert.Empty(game.Runtime.Errors);
        Assert.Equal(0, game.Runtime.Drawing.Art.RasterisedCount);
    }
}
