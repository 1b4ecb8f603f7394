/*
 * Starts the game in a given scene and captures the strategy that AutoplayCatalog picks for the
 * first view the player hands it.
 */
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Autoplay;

/// <summary>Each scene gets its own strategy where it has one; areas without one are walked, everything else watched and tapped.</summary>
public class AutoplayCatalogTests
{
    public static TheoryData<string, Type> Scenes() => new()
    {
        { SceneNames.MainMenu, typeof(MainMenuStrategy) },
        { MathMicroSceneBuilder.SceneName, typeof(MathMicroStrategy) },
        { DemoAreaSceneBuilder.SceneName, typeof(AreaWalkStrategy) },
        { SplashSceneBuilders.OrvanaSceneName, typeof(ScreenTapStrategy) },
        { SceneNames.IntroStoryShort, typeof(ScreenTapStrategy) },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_strategy_follows_the_scene_in_view(string scene, Type expected)
    {
        using var harness = new GameHarness(startScene: scene);
        IAutoplayStrategy? chosen = null;
        // The player calls this while the harness steps, so the choice is made from a live view
        // and kept in the captured variable that ends the wait.
        var player = new AutoPlayer(harness.Runtime, strategies: view =>
        {
            Assert.Equal(scene, view.SceneName);
            return chosen = AutoplayCatalog.For(view);
        });
        player.Attach();
        harness.StepUntil(() => chosen is not null, 10, "a strategy chosen");
        // Compares the exact type, so a subclass of the expected strategy would fail.
        Assert.IsType(expected, chosen);
    }
}
