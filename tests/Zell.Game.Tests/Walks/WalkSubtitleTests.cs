/*
 * Loads the noon walk in the full game, lets it run for 60 steps and checks that the subtitle area
 * is invisible while no line has played.
 */
using Zell.Engine.UI;
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Walks;

public class WalkSubtitleTests
{
    [Fact]
    public void Before_any_line_plays_no_subtitle_or_its_soft_shadow_shows_over_the_walk()
    {
        using var game = new GameHarness();
        game.StepUntil(() => Globals.GetInstance(game.Runtime) is not null, 10, "the global scene");
        // Step 8 is the noon walk on the way out; it is set before the load so that session and
        // scene agree.
        Globals.GetInstance(game.Runtime)!.currSessionData.currSceneIndex = 8;
        game.Runtime.Scenes.LoadSceneAsync(NoonWalkSceneBuilder.SceneName);
        game.StepUntilSceneLoaded(NoonWalkSceneBuilder.SceneName);
        game.Step(60);
        var scene = game.Runtime.Scenes.GetSceneByName(NoonWalkSceneBuilder.SceneName)!;
        var shadows = scene.RootObjects.Select(r => r.FindDescendant("SubtitleShadows")).First(s => s is not null)!;
        var subtitles = scene.RootObjects.Select(r => r.FindDescendant("Subtitles")).First(s => s is not null)!;

        // Assert.All passes on an empty collection, so this first proves there are shadow images
        // to check.
        Assert.NotEmpty(shadows.GetComponentsInChildren<Image>(includeInactive: true));
        Assert.All(shadows.GetComponentsInChildren<Image>(includeInactive: true), glow => Assert.Equal(0f, glow.Color.A));
        Assert.Empty(subtitles.GetComponentsInChildren<RichText>());
    }
}
