/*
 * Covers two scenes built around the player: one that shows animations frozen at chosen points,
 * and a yard where she stands idle. Each test loads its scene, lets it run unattended, then reads
 * the animation state, so a pose that drifts or an idle that changes shows up as a wrong value.
 */
using Kestrelfen.Loomcraft;
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Demo;

public class DemoPlayerScenesTests
{
    [Fact]
    public void The_poses_scene_holds_every_pose_still_without_errors()
    {
        using var game = new GameHarness(DemoPlayerPosesSceneBuilder.SceneName);
        game.StepUntilSceneLoaded(DemoPlayerPosesSceneBuilder.SceneName, 10);

        game.Step(60);

        var scene = game.Runtime.Scenes.GetSceneByName(DemoPlayerPosesSceneBuilder.SceneName)!;
        Assert.Empty(game.Runtime.Errors);
        foreach (var (animation, share) in DemoPlayerPosesSceneBuilder.Poses)
        {
            var entry = scene.Find("World/" + animation)!.GetComponent<PimSkeletonController>()!.GetTrackEntry(0)!;
            Assert.Equal(animation, entry.Animation.Name);
            // The share is a fraction of the animation's length: 0.5 of a two-second animation
            // expects a track time of 1. Reading it after 60 steps shows that the time has not
            // moved.
            Assert.Equal(share * entry.Animation.Duration, entry.TrackTime, 3);
        }
    }

    [Fact]
    public void The_yard_runs_headless_for_seconds_with_her_standing_and_no_pixels()
    {
        using var game = new GameHarness(DemoPlayerSceneBuilder.SceneName);
        game.StepUntilSceneLoaded(DemoPlayerSceneBuilder.SceneName, 10);

        game.Step(300);

        var scene = game.Runtime.Scenes.GetSceneByName(DemoPlayerSceneBuilder.SceneName)!;
        Assert.Empty(game.Runtime.Errors);
        Assert.Equal(0, game.Runtime.Drawing.Art.RasterisedCount);
        Assert.Equal(PlayerAnimationState.IDLE, scene.FindComponent<PlayerController>()!.currAnimationState);
    }
}
