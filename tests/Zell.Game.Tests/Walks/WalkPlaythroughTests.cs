/*
 * Plays each visit listed in AreaStrategies.All in a fresh harness. The test points the session at
 * the visit's place in the scene order, loads the scene and advances the scripted player once
 * before each game step. It passes when the next scene has replaced this one, the index has risen
 * by one and the player was never seen exhausted.
 */
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Walks;

/// <summary>Each walk and wide shot played from its fade-in to its exit by its scripted player, through the keys, on the day's own step.</summary>
public class WalkPlaythroughTests
{
    public static TheoryData<string, int> Visits()
    {
        var data = new TheoryData<string, int>();
        foreach (var s in AreaStrategies.All) data.Add(s.sceneName, s.visit);
        return data;
    }

    [Theory]
    [MemberData(nameof(Visits))]
    public void The_scripted_player_crosses_the_area_and_the_next_step_of_the_day_loads(string sceneName, int visit)
    {
        using var game = new GameHarness();
        game.StepUntil(() => Globals.GetInstance(game.Runtime) is not null, 10, "the global scene");
        var globals = Globals.GetInstance(game.Runtime)!;
        var index = globals.GetSceneIndex(sceneName, visit);
        var next = globals.sceneOrder[index + 1].sceneName;
        // A following step that the catalog lacks gets an empty scene, so the exit has something
        // to load.
        if (!SceneCatalog.Names.Contains(next)) game.Runtime.Scenes.Register(next, _ => { });
        globals.currSessionData.currSceneIndex = index;
        game.Runtime.Scenes.LoadSceneAsync(sceneName);
        var fainted = false;

        var play = AreaStrategies.For(sceneName, visit)!.Play(game.Runtime, game.Host.Input);
        for (var frame = 0; frame < 60 * 240 && play.MoveNext(); frame++)
        {
            game.Step();
            // Exhaustion is sampled after each step and kept, because a look at the end would miss
            // a faint she had recovered from.
            fainted |= game.Runtime.Scenes.GetSceneByName(sceneName)?.FindComponent<PlayerController>() is { exhaustedTimer: > 0f };
        }
        game.StepUntil(() => game.Runtime.Scenes.IsLoaded(next) && !game.Runtime.Scenes.IsLoaded(sceneName), 60 * 5, next + " after " + sceneName);

        Assert.Equal(index + 1, globals.currSessionData.currSceneIndex);
        Assert.False(fainted, "resting where the walk lets her, she never faints");
        game.AssertNoErrors();
    }
}
