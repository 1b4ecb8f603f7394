/*
 * Covers how a scene controller fades in, fades out and hands over to another scene, by name or by
 * step of the day. Each test opens AreaA in its own SceneRig, starts a transition on its probe and
 * steps frames until the expected scene is there. State, current step and platform button are
 * checked straight after the call where they must change without waiting for a frame. Most tests
 * switch the platform service off; the button test needs it on.
 */
using Zell.Engine.Hosting;

namespace Zell.Game.Tests.Scenes;

public class SceneTransitionTests
{
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 0.5f)]
    public void TransInStd_fades_the_fader_from_black_linearly_over_its_duration_on_scaled_time(float timeScale, float duration)
    {
        // The scene's own fade-in is already over after Open, so the routine is run a second time
        // by hand with the time scale and duration of the case.
        using var rig = new SceneRig(disableOrvana: true);
        var probe = rig.Open("AreaA");
        rig.Runtime.Time.TimeScale = timeScale;

        rig.Run(probe, probe.TransInStd(duration));
        Assert.Equal(GenericScene.SceneState.TRANS_IN, probe.state);
        Assert.Equal(1f, probe.sceneFader!.Alpha);
        var alphas = new List<float>();
        // The cap of 300 keeps a stuck fade from looping forever; the slowest case needs about 121
        // frames.
        while (probe.state == GenericScene.SceneState.TRANS_IN && alphas.Count < 300)
        {
            rig.Step();
            alphas.Add(probe.sceneFader.Alpha);
        }

        // At 60 frames a second, half time scale and a duration of 1 give 1/120 per frame, so
        // about 120 frames plus the one in which the script notices the end.
        var perFrame = HeadlessHost.FrameSeconds * timeScale / duration;
        // The script sees the finished fade on the frame after it ends.
        Assert.Equal(duration / timeScale / HeadlessHost.FrameSeconds + 1, alphas.Count, 1.0);
        for (var i = 0; i < alphas.Count; i++) Assert.Equal(MathF.Max(0f, 1f - (i + 1) * perFrame), alphas[i], 3);
        Assert.Equal(GenericScene.SceneState.ACTIVE, probe.state);
    }

    [Fact]
    public void TransOut_fades_to_black_on_unscaled_time_then_replaces_the_scene()
    {
        using var rig = new SceneRig(disableOrvana: true);
        var probe = rig.Open("AreaA");
        // Pausing before leaving shows that the fade-out does not depend on scaled time; the time
        // scale must be back at 1 once AreaB is loaded.
        probe.SetPausedModalState(true);

        probe.StartTransOut("AreaB", 0.5f);
        Assert.Equal(GenericScene.SceneState.TRANS_OUT, probe.state);
        // 15 frames are a quarter of a second, half of the 0.5 second fade.
        rig.Step(15);
        Assert.Equal(0.5f, probe.sceneFader!.Alpha, 2);
        rig.Harness.StepUntilSceneLoaded("AreaB");

        Assert.False(rig.Runtime.Scenes.IsLoaded("AreaA"));
        Assert.True(rig.Runtime.Scenes.IsLoaded(SceneCatalog.GlobalScene));
        Assert.Equal(1f, rig.Runtime.Time.TimeScale);
        rig.Harness.StepUntil(() => rig.Probe("AreaB")!.state == GenericScene.SceneState.ACTIVE, 60, "AreaB active");
        rig.Harness.AssertNoErrors();
    }

    [Fact]
    public void TransOut_takes_the_platform_button_off_the_screen()
    {
        using var rig = new SceneRig();
        var probe = rig.Open("AreaA");
        rig.SignIn("alice");
        rig.Manager.ShowOrvanaButton();

        // No frame is stepped after this call, so the button must be hidden by the call itself and
        // not by the fade that follows.
        probe.StartTransOut("AreaB");

        Assert.Equal(1, rig.Service.Count("HideOverlayMenuButton"));
        Assert.False(rig.Manager.showingOrvanaButton);
    }

    [Fact]
    public void Restarting_the_scene_fades_out_and_in_again()
    {
        using var rig = new SceneRig(disableOrvana: true);
        var first = rig.Open("AreaA");

        first.StartTransOut("AreaA");
        // Old and new scene share a name, so the wait asks for a controller other than the first
        // one; the name alone could match the scene being left.
        rig.Harness.StepUntil(() => rig.Probe("AreaA") is { } p && p != first && p.state == GenericScene.SceneState.ACTIVE, 120,
            "AreaA restarted");

        Assert.True(first.IsDestroyed);
        Assert.Equal(new[] { "start script AreaA", "start script AreaA" }, rig.Log);
    }

    [Fact]
    public void Leaving_for_the_global_scene_leaves_it_alone_and_only_it_loaded()
    {
        using var rig = new SceneRig(disableOrvana: true);
        var globals = rig.Globals;
        var probe = rig.Open("AreaA");

        var script = probe.StartTransOut(SceneCatalog.GlobalScene);
        rig.Harness.StepUntil(() => !rig.Runtime.Scenes.IsLoaded("AreaA"), 120, "AreaA unloaded");
        // The extra frames give a late second load or unload time to show up before the scenes are
        // counted.
        rig.Step(10);

        Assert.Equal(new[] { SceneCatalog.GlobalScene }, rig.Runtime.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Same(globals, rig.Globals);
        Assert.True(script.IsComplete);
        rig.Harness.AssertNoErrors();
    }

    /// <summary>
    /// A toIndex of -1 selects StartTransToNextLevel, which moves from step 2 to 3; otherwise the
    /// step is given directly, as in 0 to 4.
    /// </summary>
    [Theory]
    [InlineData(2, -1, "MorningWalkScene", 3)]
    [InlineData(0, 4, "DownMountainScene", 4)]
    public void A_step_of_the_day_becomes_current_and_its_scene_is_loaded(int fromIndex, int toIndex, string scene, int expectedIndex)
    {
        using var rig = new SceneRig(disableOrvana: true);
        var probe = rig.Open("AreaA");
        rig.Globals.currSessionData.currSceneIndex = fromIndex;

        var script = toIndex < 0 ? probe.StartTransToNextLevel(0.25f) : probe.StartTransToLevel(toIndex);

        Assert.NotNull(script);
        // The index is checked before any frame runs, so it must change when the transition
        // starts, not when the new scene arrives.
        Assert.Equal(expectedIndex, rig.Globals.currSessionData.currSceneIndex);
        rig.Harness.StepUntilSceneLoaded(scene);
        Assert.False(rig.Runtime.Scenes.IsLoaded("AreaA"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(28)]
    public void A_step_outside_the_day_is_refused(int index)
    {
        using var rig = new SceneRig(disableOrvana: true);
        var probe = rig.Open("AreaA");
        // Starting from 5 makes an unwanted change visible: a refused step returns null, keeps the
        // index and leaves the controller ACTIVE.
        rig.Globals.currSessionData.currSceneIndex = 5;

        Assert.Null(probe.StartTransToLevel(index));

        Assert.Equal(5, rig.Globals.currSessionData.currSceneIndex);
        Assert.Equal(GenericScene.SceneState.ACTIVE, probe.state);
        Assert.Contains(rig.Lines, line => line.Contains($"no step {index}", StringComparison.Ordinal));
    }
}
