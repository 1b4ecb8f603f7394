/*
 * Tests when a scene freezes, what freezing does and how often a scene asks for a sign-in check.
 * Freezing sets the time scale to 0 and lets the modal blocker catch the pointer; unfreezing puts
 * the stored scale back. An open overlay or a missing profile causes it, unless the service is
 * disabled or the scene ignores it. The tests reach this through the recording service or by
 * calling SetPausedModalState directly. Frames can still be stepped while game time stands still,
 * so waiting works in a frozen scene.
 */
namespace Zell.Game.Tests.Scenes;

public class SceneFreezeTests
{
    /// <summary>
    /// Scales other than 1 matter most here, since they tell restoring the old value from resetting
    /// it to 1.
    /// </summary>
    public static TheoryData<string, float> Freezes => new()
    {
        { "overlay", 0.5f }, { "overlay", 1f }, { "overlay", 2f }, { "sign-out", 0.5f },
    };

    [Theory]
    [MemberData(nameof(Freezes))]
    public void Freezing_stops_time_and_blocks_the_pointer_and_unfreezing_restores_the_exact_time_scale(string cause, float scale)
    {
        using var rig = new SceneRig();
        var probe = rig.Open("AreaA");
        rig.SignIn("alice");
        rig.Runtime.Time.TimeScale = scale;

        if (cause == "overlay") rig.Service.ShowOverlay();
        else rig.Service.SignOut();
        rig.Step(2);

        Assert.True(probe.timeStopped);
        Assert.Equal(0f, rig.Runtime.Time.TimeScale);
        Assert.True(probe.modalBlocker!.BlocksPointer);
        // The blocker has to be what a pointer at the centre hits, not merely be switched on.
        Assert.Equal(GenericScene.MODAL_BLOCKER_NAME, rig.Runtime.UI.Raycast(rig.ScreenCentre)?.Name);

        if (cause == "overlay") rig.Service.HideOverlay();
        else rig.Service.SignIn("alice");
        rig.Step(2);

        Assert.False(probe.timeStopped);
        // Compared exactly, as the stored value itself has to come back.
        Assert.Equal(scale, rig.Runtime.Time.TimeScale);
        Assert.False(probe.modalBlocker.BlocksPointer);
        Assert.Null(rig.Runtime.UI.Raycast(rig.ScreenCentre));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void Freezing_twice_keeps_the_first_stored_time_scale(float scale)
    {
        using var rig = new SceneRig(disableOrvana: true);
        var probe = rig.Open("AreaA");
        rig.Runtime.Time.TimeScale = scale;

        probe.SetPausedModalState(true);
        // By now the time scale is 0; storing it again would lose the real value, and unfreezing
        // would leave time stopped.
        probe.SetPausedModalState(true);
        Assert.Equal(scale, probe.storedTimeMult);

        probe.SetPausedModalState(false);
        // A second unfreeze must leave the restored scale as it is.
        probe.SetPausedModalState(false);
        Assert.Equal(scale, rig.Runtime.Time.TimeScale);
        Assert.False(probe.timeStopped);
    }

    [Fact]
    public void An_active_scene_without_a_profile_is_frozen_and_asks_for_a_sign_in_once()
    {
        using var rig = new SceneRig();
        rig.Runtime.Scenes.LoadSceneAsync("AreaA");
        rig.Harness.StepUntil(() => rig.Probe("AreaA")?.state == GenericScene.SceneState.TRANS_IN, 5, "fading in");
        // No check is asked for while the scene is still fading in.
        Assert.Equal(0, rig.Service.Count("CheckUserAuth"));

        rig.Harness.StepUntil(() => rig.Probe("AreaA")!.state == GenericScene.SceneState.ACTIVE, 60, "active");
        // Thirty more frames without a sign-in show that the request is not repeated while the
        // scene waits.
        rig.Step(30);

        Assert.Equal(1, rig.Service.Count("CheckUserAuth"));
        Assert.True(rig.Probe("AreaA")!.sceneHasRequestedOrvanaAuth);
        Assert.Equal(0f, rig.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Each_new_scene_asks_for_a_sign_in_check_on_its_first_active_frame()
    {
        using var rig = new SceneRig();
        rig.Open("AreaA");
        rig.SignIn("alice");

        rig.Probe("AreaA")!.StartTransOut("AreaB");
        rig.Harness.StepUntil(() => rig.Probe("AreaB")?.state == GenericScene.SceneState.ACTIVE, 120, "AreaB active");
        rig.Step();

        // One check for AreaA and one for AreaB: the new scene asks even though alice is already
        // signed in.
        Assert.Equal(2, rig.Service.Count("CheckUserAuth"));
    }

    /// <summary>
    /// Each row turns on just one of the two exemptions, so each must be enough by itself.
    /// </summary>
    public static TheoryData<bool, bool> WithoutTheService => new() { { true, false }, { false, true } };

    [Theory]
    [MemberData(nameof(WithoutTheService))]
    public void Without_the_service_or_in_a_scene_that_ignores_it_nothing_freezes_and_no_sign_in_is_asked(
        bool disableOrvana, bool ignoresOrvana)
    {
        using var rig = new SceneRig(disableOrvana, levelData: probe => probe.ignoresOrvana = ignoresOrvana);
        var probe = rig.Open("AreaA");

        // In an ordinary scene the open overlay would freeze time, and so would the lack of a
        // profile; neither may have an effect here.
        rig.Service.ShowOverlay();
        rig.Step(60);

        Assert.False(probe.timeStopped);
        Assert.Equal(1f, rig.Runtime.Time.TimeScale);
        Assert.False(probe.sceneHasRequestedOrvanaAuth);
        Assert.Equal(0, rig.Service.Count("CheckUserAuth"));
    }
}
