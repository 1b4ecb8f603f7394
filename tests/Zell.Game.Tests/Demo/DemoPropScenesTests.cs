/*
 * Plays the props, title and sky scenes, then looks closer at two skeletons in them. The helpers
 * open a scene by name and fetch it again from the running game. The closer tests read which
 * animation sits on each track of a skeleton, so they depend on track numbers as well as names.
 */
using Kestrelfen.Loomcraft;
using Zell.Engine.Scenes;
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Demo;

public class DemoPropScenesTests
{
    private static GameHarness Open(string name)
    {
        var game = new GameHarness(name);
        game.StepUntilSceneLoaded(name, 10);
        return game;
    }

    private static Scene SceneOf(GameHarness game, string name) => game.Runtime.Scenes.GetSceneByName(name)!;

    [Theory]
    [InlineData(DemoPropsSceneBuilder.SceneName)]
    [InlineData(DemoTitleSceneBuilder.SceneName)]
    [InlineData(DemoSkySceneBuilder.SceneName)]
    public void Scene_plays_headless_without_errors_or_pixels(string name)
    {
        using var game = Open(name);

        game.Step(300);

        Assert.Empty(game.Runtime.Errors);
        Assert.Equal(0, game.Runtime.Drawing.Art.RasterisedCount);
    }

    [Fact]
    public void The_title_picture_runs_its_five_loops_on_their_own_tracks_at_the_menu_speeds()
    {
        using var game = Open(DemoTitleSceneBuilder.SceneName);
        game.Step(10);
        var picture = SceneOf(game, DemoTitleSceneBuilder.SceneName).Find("World/Title Picture")!.GetComponent<PimSkeletonController>()!;

        // Tracks are read in order from 0 to 4, so the expected array fixes which track each loop
        // runs on, along with its speed and looping.
        var playing = Enumerable.Range(0, 5).Select(t => picture.GetTrackEntry(t)!).Select(e => (e.Animation.Name, e.TimeScale, e.Loop)).ToArray();

        Assert.Equal(new[] { ("birds", 0.05f, true), ("clouds", 0.01f, true), ("plants", 1f, true), ("sky", 0.5f, true), ("sun", 0.1f, true) }, playing);
    }

    [Fact]
    public void The_dirty_stream_fills_every_channel_and_then_dries_them_all()
    {
        using var game = Open(DemoPropsSceneBuilder.SceneName);
        var stream = SceneOf(game, DemoPropsSceneBuilder.SceneName).Find("World/Dirty Stream")!.GetComponent<PimSkeletonController>()!;
        // Reads the tracks afresh at each call. A track without an entry gives an empty string, so
        // the comparison fails with readable names instead of a null reference.
        string[] Playing() => Enumerable.Range(0, 3).Select(t => stream.GetTrackEntry(t)?.Animation.Name ?? "").ToArray();

        // The steps add up: the full state is read after 640 and the dry one after 1100.
        game.Step(640);
        var full = Playing();
        game.Step(460);
        var dry = Playing();

        Assert.Equal(new[] { "left_full_idle", "middle_full_idle", "right_full_idle" }, full);
        Assert.Equal(new[] { "left_dry_idle", "middle_dry_idle", "right_dry_idle" }, dry);
    }
}
