/*
 * Checks what happens between loading a scene and its controller reaching the ACTIVE state. Each
 * test boots its own SceneRig, registers any special scene it needs, loads it and steps frames
 * until the controller is ready. The rig's shared Log holds start scripts in order, so a test can
 * compare whole sequences of events with it.
 */
namespace Zell.Game.Tests.Scenes;

public class SceneStartTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Scenes_opened_without_the_global_scene_load_it_once_before_their_start_scripts(int sceneCount)
    {
        // The rig boots with the global scene loaded, so it is unloaded first. The SceneLoaded
        // handler is added only after that, which keeps the log free of anything but the loads
        // under test.
        using var rig = new SceneRig();
        var runtime = rig.Runtime;
        runtime.Scenes.UnloadSceneAsync(SceneCatalog.GlobalScene);
        rig.Harness.StepUntil(() => !runtime.Scenes.IsLoaded(SceneCatalog.GlobalScene), 5, "global scene unloaded");
        runtime.Scenes.SceneLoaded += scene => rig.Log.Add("loaded " + scene.Name);
        var names = new[] { "AreaA", "AreaB" }.Take(sceneCount).ToArray();

        // The loads are requested with no frame between them, so with two scenes both need the
        // global scene at once.
        foreach (var name in names) runtime.Scenes.LoadSceneAsync(name);
        rig.Harness.StepUntil(() => names.All(n => rig.Probe(n)?.state == GenericScene.SceneState.ACTIVE), 60, "scenes active");

        // For two scenes this gives: loaded AreaA, loaded AreaB, loaded GlobalScene, start script
        // AreaA, start script AreaB.
        var expected = names.Select(n => "loaded " + n).Append("loaded GlobalScene").Concat(names.Select(n => "start script " + n));
        Assert.Equal(expected, rig.Log);
        Assert.Single(runtime.Scenes.LoadedScenes, s => s.Name == SceneCatalog.GlobalScene);
        Assert.NotNull(Globals.GetInstance(runtime));
        rig.Harness.AssertNoErrors();
    }

    [Fact]
    public void The_first_frame_makes_the_controllers_scene_active()
    {
        using var rig = new SceneRig();

        var probe = rig.Open("AreaA");

        Assert.Same(probe.Owner.Scene, rig.Runtime.Scenes.ActiveScene);
    }

    [Fact]
    public void A_new_controller_finds_the_fader_the_blocker_and_every_panel_in_hierarchy_order()
    {
        using var rig = new SceneRig();
        rig.Runtime.Scenes.Register("Panels", scene =>
        {
            // The panels come first because the controller's level data needs their canvas, which
            // is the parent of each panel. "Second" is switched off to show that inactive panels
            // are found too.
            var panels = rig.AddPanels(scene, "First", "Second", "Third");
            panels[1].Owner.SetActive(false);
            rig.BuildProbe(scene, probe => probe.allGuisObject = panels[0].Owner.Parent);
        });

        var probe = rig.Open("Panels");

        Assert.Equal(new[] { "First", "Second", "Third" }, probe.allGUIsList.Select(gui => gui.Name));
        Assert.Equal(GenericScene.FADER_NAME, probe.sceneFader!.Name);
        Assert.Equal(GenericScene.MODAL_BLOCKER_NAME, probe.modalBlocker!.Name);
        Assert.False(probe.modalBlocker.BlocksPointer);
        Assert.Equal(1f, probe.storedTimeMult);
    }

    [Fact]
    public void A_controller_without_fader_or_panels_still_starts_and_becomes_active()
    {
        using var rig = new SceneRig();
        // BuildProbe would add a fader, so the controller is created by hand here.
        rig.Runtime.Scenes.Register("Bare", scene => scene.CreateObject("SceneController").AddComponent<ProbeScene>(p => p.Log = rig.Log));

        var probe = rig.Open("Bare");

        Assert.Null(probe.sceneFader);
        Assert.Null(probe.modalBlocker);
        Assert.Empty(probe.allGUIsList);
        rig.Harness.AssertNoErrors();
    }

    [Fact]
    public void The_fader_starts_opaque_and_is_clear_once_the_scene_is_active()
    {
        using var rig = new SceneRig();
        // Open would step through the whole fade, so the test stops as soon as the controller
        // exists, while the fader is still opaque.
        rig.Runtime.Scenes.LoadSceneAsync("AreaA");
        rig.Harness.StepUntil(() => rig.Probe("AreaA") is not null, 5, "AreaA built");
        var fader = rig.Probe("AreaA")!.sceneFader!;
        Assert.Equal(1f, fader.Alpha);

        rig.Harness.StepUntil(() => rig.Probe("AreaA")!.state == GenericScene.SceneState.ACTIVE, 60, "active");

        Assert.Equal(0f, fader.Alpha);
    }
}
