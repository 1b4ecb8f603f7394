/*
 * Checks the test harness itself: that booting creates the data folder and loads the global scene,
 * that a wrong start scene is refused, and that the pointer helpers act as a player's pointer
 * would. Each test boots its own game and disposes it, which removes the temporary folder.
 */
using Zell.Engine.Input;

namespace Zell.Game.Tests.Harness;

public class GameBootTests
{
    [Fact]
    public void Boot_loads_the_global_scene_and_creates_the_data_folder()
    {
        using var game = new GameHarness();
        // Checked before the first step, so the folder must exist as soon as the constructor
        // returns.
        Assert.True(Directory.Exists(game.DataDirectory));
        game.StepUntilSceneLoaded(SceneCatalog.GlobalScene, 5);
        game.Step(60);
        game.AssertNoErrors();
    }

    [Fact]
    public void An_unknown_start_scene_is_refused_with_the_known_names()
    {
        var e = Assert.Throws<ArgumentException>(() => new GameHarness("NoSuchScene"));
        Assert.Contains("NoSuchScene", e.Message);
        Assert.Contains(SceneCatalog.GlobalScene, e.Message);
    }

    [Fact]
    public void Pointer_helpers_produce_the_edges_a_player_makes()
    {
        using var game = new GameHarness();
        var seen = new List<string>();
        void Record()
        {
            var p = game.Runtime.Input.Pointer;
            seen.Add($"{(p.Down ? "D" : "")}{(p.Held ? "H" : "")}{(p.Up ? "U" : "")}");
        }
        // Press and Release each step one frame themselves, so Record sees that very frame. Down
        // and Up last one frame, giving "DH", "H", "U" and then nothing.
        game.Press(new System.Numerics.Vector2(10, 10));
        Record();
        game.Step();
        Record();
        game.Release();
        Record();
        game.Step();
        Record();
        Assert.Equal(new[] { "DH", "H", "U", "" }, seen);
        Assert.Equal(TouchPhase.Began, FirstTouchPhaseAfterPress(game));
    }

    [Fact]
    public void World_taps_land_where_the_main_camera_shows_the_point()
    {
        using var game = new GameHarness();
        game.Step();
        var camera = game.Runtime.CreateObject("camera").AddComponent<Zell.Engine.Drawing.Camera>();
        // Off the origin, so a conversion that ignored the camera's position would miss the
        // target.
        camera.Owner.Position = new System.Numerics.Vector2(4f, 1f);
        var target = new System.Numerics.Vector2(6.5f, -2f);
        game.Press(game.WorldToScreen(target));
        var seen = camera.ScreenToWorld(game.Runtime.Input.Pointer.Position);
        game.Release();
        Assert.True(System.Numerics.Vector2.Distance(target, seen) < 1e-3f, $"pointer seen at {seen}");
    }

    private static TouchPhase FirstTouchPhaseAfterPress(GameHarness game)
    {
        game.Press(new System.Numerics.Vector2(5, 5));
        // Read before Release, which steps another frame and would move the touch past Began.
        var phase = game.Runtime.Input.Touches[0].Phase;
        game.Release();
        return phase;
    }
}
