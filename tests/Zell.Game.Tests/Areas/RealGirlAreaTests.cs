/*
 * Puts the real PlayerController into the small test area by building it with AreaSlots.Game, and
 * drives her through the host's keys and pointer. Each test registers its scenes, waits for
 * Globals, sets the session's scene index and only then loads the area, because the index has to
 * be in place when the level starts. WaitForPlay then hands back the running level, whose state
 * the tests read to detect arrival or write to hold back input.
 */
using System.Numerics;
using Zell.Engine.Audio;
using Zell.Engine.Input;
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Areas;

/// <summary>The test ground with the game's own girl in its player slot, entered through the day's scene order.</summary>
public class RealGirlAreaTests
{
    private const string FirstArea = AreaRig.PlainArea;
    private const string NextArea = AreaRig.PitArea;

    [Theory]
    [InlineData("right key")]
    [InlineData("pointer held ahead")]
    public void The_real_girl_walks_to_the_exit_through_the_players_input_and_the_next_step_loads(string input)
    {
        using var game = new GameHarness();
        game.Runtime.Scenes.Register(SceneCatalog.GlobalScene, scene => GlobalSceneBuilder.Build(scene, manager => manager.DEBUG_DISABLE_ORVANA = true));
        // Both names get the same layout without a pit, so here the pit area's name serves just as
        // the step that follows.
        foreach (var name in new[] { FirstArea, NextArea })
            game.Runtime.Scenes.Register(name, scene => AreaBuilder.Build<TestAreaLevel>(scene, TestArea.Layout(withDeathPit: false), AreaSlots.Game));
        game.StepUntil(() => Globals.GetInstance(game.Runtime) is not null, 10, "the global scene");
        var globals = Globals.GetInstance(game.Runtime)!;
        // Index 3 belongs to the first area; reaching its exit must raise it to 4, which is
        // checked after the next area is playing.
        globals.currSessionData.currSceneIndex = 3;
        game.Runtime.Scenes.LoadSceneAsync(FirstArea);
        var level = WaitForPlay(game, FirstArea, null);
        var girl = game.Runtime.Scenes.GetSceneByName(FirstArea)!.FindComponent<PlayerController>()!;
        Assert.Same(girl, level.player);
        Assert.Equal(TestArea.LeftSpawn.X, girl.Owner.Position.X, 1);

        if (input == "right key") game.Host.Input.PressKey(Key.Right);
        else
        {
            // Held at the screen's right edge, where the exit comes into view.
            game.Host.Input.MovePointer(new Vector2(game.Runtime.Screen.Width - 4f, game.Runtime.Screen.Height * 0.5f));
            game.Host.Input.PressPointer();
        }
        var footsteps = girl.Owner.Find(PlayerTemplate.SoundGroupSlots[1])!.GetComponentsInChildren<AudioSource>();
        var stepped = false;
        // Footsteps are sampled at each check and the result is kept, since no sound need be
        // playing at the moment she arrives. The level turning passive marks the arrival.
        game.StepUntil(() =>
        {
            stepped |= footsteps.Any(s => s.IsPlaying);
            return level.state == WaterLevel.LevelState.LEVEL_PASSIVE;
        }, 60 * 30, "the girl at the right exit");
        // Both inputs are released whichever case ran, before the next area is awaited, so neither
        // carries on into it.
        game.Host.Input.ReleaseKey(Key.Right);
        game.Host.Input.ReleasePointer();
        Assert.True(stepped, "her footsteps are heard from her footstep group");
        // With the exit at 39.5 this accepts x from 38 to 40.5.
        Assert.InRange(girl.Owner.Position.X, TestArea.RightExitX - 1.5f, TestArea.RightExitX + 1f);

        var next = WaitForPlay(game, NextArea, level);

        Assert.Equal(4, globals.currSessionData.currSceneIndex);
        // The level adds a name whenever a visit script starts, so this also proves that the
        // outward script ran once and the way home didn't.
        Assert.Equal(new[] { "first visit" }, next.Scripts);
        Assert.NotNull(game.Runtime.Scenes.GetSceneByName(NextArea)!.FindComponent<PlayerController>());
        game.AssertNoErrors();
    }

    [Fact]
    public void Her_keys_wait_while_the_area_holds_the_players_input()
    {
        using var game = new GameHarness();
        game.Runtime.Scenes.Register(SceneCatalog.GlobalScene, scene => GlobalSceneBuilder.Build(scene, manager => manager.DEBUG_DISABLE_ORVANA = true));
        game.Runtime.Scenes.Register(FirstArea, scene => AreaBuilder.Build<TestAreaLevel>(scene, TestArea.Layout(withDeathPit: false), AreaSlots.Game));
        game.StepUntil(() => Globals.GetInstance(game.Runtime) is not null, 10, "the global scene");
        Globals.GetInstance(game.Runtime)!.currSessionData.currSceneIndex = 3;
        game.Runtime.Scenes.LoadSceneAsync(FirstArea);
        var level = WaitForPlay(game, FirstArea, null);
        var girl = game.Runtime.Scenes.GetSceneByName(FirstArea)!.FindComponent<PlayerController>()!;
        var start = girl.Owner.Position.X;

        // As a script does while it plays a moment of its own.
        level.state = WaterLevel.LevelState.LEVEL_PASSIVE;
        game.Host.Input.PressKey(Key.Right);
        game.Step(60);
        Assert.Equal(start, girl.Owner.Position.X, 1);

        level.state = WaterLevel.LevelState.LEVEL_PLAY;
        // The key is still down from the passive stretch, so she has to set off without a new
        // press.
        game.Step(60);
        Assert.True(girl.Owner.Position.X > start + 0.5f, "she walks once the area takes input again");
        game.Host.Input.ReleaseKey(Key.Right);
        game.AssertNoErrors();
    }

    /// <summary>
    /// Looks the level up afresh at each check because the scene loads asynchronously and may not
    /// exist yet. It must differ from the previous level, be in play and have some time elapsed, so
    /// the caller gets a level that is already running. A null previous accepts whichever level is
    /// found; the wait is limited to 240 frames.
    /// </summary>
    private static TestAreaLevel WaitForPlay(GameHarness game, string sceneName, TestAreaLevel? previous)
    {
        TestAreaLevel? Current() => game.Runtime.Scenes.GetSceneByName(sceneName)?.FindComponent<TestAreaLevel>();
        game.StepUntil(() => Current() is { } l && l != previous && l.state == WaterLevel.LevelState.LEVEL_PLAY && l.levelTimeElapsed > 0f,
            240, sceneName + " playing");
        return Current()!;
    }
}
