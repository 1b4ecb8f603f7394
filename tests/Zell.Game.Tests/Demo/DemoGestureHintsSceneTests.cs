/*
 * Steps the gesture hints scene for 180 frames and checks that the swipe hands, the tap and push
 * hands and the flip book pictures each became visible at some point.
 */
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Game.Tests.Harness;

namespace Zell.Game.Tests.Demo;

public class DemoGestureHintsSceneTests
{
    [Fact]
    public void Every_hint_of_the_gesture_demo_shows_within_three_seconds_without_errors()
    {
        using var game = new GameHarness(DemoGestureHintsSceneBuilder.SceneName);
        game.StepUntilSceneLoaded(DemoGestureHintsSceneBuilder.SceneName, 10);
        game.Step();
        var show = game.Runtime.Scenes.GetSceneByName(DemoGestureHintsSceneBuilder.SceneName)!.FindComponent<DemoGestureHints>()!;
        var pictures = show.swipes.Select(s => s.hand!).Append(show.tap!.hand!).Append(show.push!.hand!)
            .Concat(show.flipBooks.Select(b => b.myRenderer!)).ToList();
        var seen = new bool[pictures.Count];

        for (var frame = 0; frame < 180; frame++)
        {
            game.Step();
            // The |= keeps a picture marked once its alpha has passed 0.3, so hints may appear at
            // different times and fade again before the loop ends.
            for (var i = 0; i < pictures.Count; i++) seen[i] |= pictures[i].GetAlpha() > 0.3f;
        }

        Assert.All(seen, Assert.True);
        game.AssertNoErrors();
    }
}
