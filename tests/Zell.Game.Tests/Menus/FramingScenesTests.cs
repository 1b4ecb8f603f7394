/*
 * Plays the scenes around the game itself through a MenuRig: the splashes, the two intros and the
 * credits. Each test waits for a scene or state, lets a stated time pass, presses or taps, and
 * then looks at the scene's state or at what is loaded. Waiting for the fade or load first matters
 * where times are compared, since the seconds are counted from that point. Frame limits on the
 * waits turn a scene that hangs into a failure.
 */
using Zell.Engine.Input;
using Zell.Engine.UI;

namespace Zell.Game.Tests.Menus;

public class FramingScenesTests
{
    /// <summary>
    /// Runs a whole start in its own rig and returns the frames until the menu is ready. The caller
    /// compares two runs, so loading time common to both cancels out.
    /// </summary>
    private static int FramesUntilMenu(bool tapDuringStudioSplash)
    {
        using var rig = new MenuRig(startScene: null);
        var start = rig.Harness.Frame;
        rig.Harness.StepUntilSceneLoaded(SplashSceneBuilders.OrvanaSceneName, 5);
        rig.Harness.StepUntilSceneLoaded(SplashSceneBuilders.KestrelfenSceneName, 300);
        // The platform splash has to be gone once the studio splash is loaded; the two do not stay
        // loaded together.
        Assert.False(rig.Runtime.Scenes.IsLoaded(SplashSceneBuilders.OrvanaSceneName));
        var studio = rig.Runtime.Scenes.GetSceneByName(SplashSceneBuilders.KestrelfenSceneName)!.FindComponent<KestrelfenScene>()!;
        Assert.True(studio.ignoresOrvana);
        if (tapDuringStudioSplash)
        {
            rig.Harness.Step(30);
            rig.Harness.Tap(new System.Numerics.Vector2(640, 360));
        }
        rig.Harness.StepUntilSceneLoaded(MainMenuSceneBuilder.SceneName, 600);
        // Must come before WaitForMenu: it shows that no sign-in check was made on the way through
        // the splashes.
        Assert.Equal(0, rig.Service.Count("CheckUserAuth"));
        rig.WaitForMenu();
        rig.Harness.AssertNoErrors();
        return (int)(rig.Harness.Frame - start);
    }

    [Fact]
    public void A_normal_start_runs_the_platform_splash_the_studio_splash_then_the_menu_and_a_tap_shortens_the_logos()
    {
        var full = FramesUntilMenu(tapDuringStudioSplash: false);
        var tapped = FramesUntilMenu(tapDuringStudioSplash: true);
        // The 5 s logo sequence takes 300 frames; a tap after half a second leaves a fifteenth of the rest.
        Assert.InRange(full - tapped, 240, 280);
    }

    /// <summary>
    /// Half a second is before the line is shown, 2.5 s falls within it, and 5.5 s is after it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(2.5f, true)]
    [InlineData(5.5f, false)]
    public void A_press_in_the_short_intro_starts_the_house_only_while_the_line_is_shown(float seconds, bool startsAtOnce)
    {
        using var rig = new MenuRig(startScene: StorySceneBuilders.IntroShortSceneName, signInAtStart: true);
        var intro = rig.Runtime.Scenes.GetSceneByName(StorySceneBuilders.IntroShortSceneName)!.FindComponent<IntroSceneShort>()!;
        rig.Harness.StepUntil(() => intro.state == GenericScene.SceneState.TRANS_IN && rig.Harness.Frame > 40, 120, "intro faded in");
        rig.Harness.StepSeconds(seconds);
        rig.Key(Key.Enter);
        // Gives the change of scene time to finish. When the press does not count, the intro is
        // still loaded after these frames.
        rig.Harness.Step(40);
        Assert.Equal(startsAtOnce, !rig.Runtime.Scenes.IsLoaded(StorySceneBuilders.IntroShortSceneName));
        // An early start has to set the first scene index and destroy the intro. Either one alone
        // does not count.
        Assert.Equal(startsAtOnce, rig.Globals.currSessionData.currSceneIndex == 0 && intro.IsDestroyed);
    }

    /// <summary>
    /// One second lies below the two-second threshold and three seconds above it.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(3f, true)]
    public void A_press_during_the_credits_returns_to_the_menu_only_after_two_seconds(float seconds, bool returns)
    {
        using var rig = new MenuRig(startScene: StorySceneBuilders.EndingSceneName, signInAtStart: true);
        var ending = rig.Runtime.Scenes.GetSceneByName(StorySceneBuilders.EndingSceneName)!.FindComponent<EndingScene>()!;
        // The clock for the press starts when the fader is fully clear, not when the scene is
        // loaded.
        rig.Harness.StepUntil(() => ending.sceneFader!.Alpha == 0f, 120, "credits faded in");
        var credits = ending.credits!;
        var startY = credits.WorldRect.YMax;
        rig.Harness.StepSeconds(seconds);
        // The credits are already moving when the tap comes, so an ignored tap cannot be blamed on
        // a scene that has not begun.
        Assert.True(credits.WorldRect.YMax > startY);
        rig.Harness.Tap(new System.Numerics.Vector2(640, 360));
        Assert.Equal(returns, ending.state == GenericScene.SceneState.TRANS_OUT);
        if (returns) rig.Harness.StepUntilSceneLoaded(MainMenuSceneBuilder.SceneName, 60);
    }

    [Fact]
    public void The_credits_rise_off_the_top_in_twenty_seconds_then_the_menu_follows()
    {
        using var rig = new MenuRig(startScene: StorySceneBuilders.EndingSceneName, signInAtStart: true);
        var ending = rig.Runtime.Scenes.GetSceneByName(StorySceneBuilders.EndingSceneName)!.FindComponent<EndingScene>()!;
        rig.Harness.StepUntil(() => ending.sceneFader!.Alpha == 0f, 120, "credits faded in");
        // Y grows upwards here: the credits begin with their top edge at the bottom of the screen
        // and end with their lower edge at its top.
        Assert.True(ending.credits!.WorldRect.YMax <= 0.5f);
        // 19.9 s and then 0.2 s more enclose the twenty-second mark, so the exit can be neither
        // early nor late by more than a few frames.
        rig.Harness.StepSeconds(19.9f);
        Assert.NotEqual(GenericScene.SceneState.TRANS_OUT, ending.state);
        rig.Harness.StepSeconds(0.2f);
        Assert.Equal(GenericScene.SceneState.TRANS_OUT, ending.state);
        Assert.True(ending.credits.WorldRect.Y >= rig.Runtime.Screen.Height - 1);
        Assert.True(ending.learnMoreLineEnglish!.ActiveSelf);
        rig.Harness.StepUntilSceneLoaded(MainMenuSceneBuilder.SceneName, 60);
    }

    [Fact]
    public void The_long_intro_skips_to_the_house()
    {
        using var rig = new MenuRig(startScene: StorySceneBuilders.IntroSceneName, signInAtStart: true);
        var intro = rig.Runtime.Scenes.GetSceneByName(StorySceneBuilders.IntroSceneName)!.FindComponent<IntroScene>()!;
        rig.Harness.StepSeconds(7.5f);
        Assert.Equal(1f, intro.lines[0].Alpha, 3);
        Assert.True(intro.skipButton!.Interactable);
        rig.Harness.Tap(intro.skipButton.Owner.GetComponent<RectTransform>()!.WorldRect.Center);
        // The button is switched off as soon as the skip is accepted, which keeps a second press
        // from starting it again during the fade.
        Assert.False(intro.skipButton.Interactable);
        Assert.Equal(0, rig.Globals.currSessionData.currSceneIndex);
        Assert.Equal(GenericScene.SceneState.TRANS_OUT, intro.state);
    }
}
