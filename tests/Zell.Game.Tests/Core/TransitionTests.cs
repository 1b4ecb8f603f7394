/*
 * Tests Globals.TransOut, which leaves one scene for another, in a booted game with three small
 * registered scenes. Open loads a starting scene and hands back its controller; Run starts the
 * transition from that controller and steps the host until the script completes. While scenes are
 * built and assets evicted, the fixture notes the loading camera's state and counts the evictions,
 * and the tests check these notes along with session data, time scale and loaded scenes.
 */
using System.Collections;
using Zell.Engine.Core;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Scenes;
using Zell.Engine.Scripting;

namespace Zell.Game.Tests.Core;

/// <summary>A scene controller that fades to black on unscaled time, as the real one does.</summary>
internal sealed class FadingController : Component, ITransitionFader
{
    public List<float> Fades { get; } = new();

    public IEnumerator FadeToBlack(float duration)
    {
        // An iterator's body runs only once it is stepped, so an entry here proves that the
        // transition really ran the fade, with this duration.
        Fades.Add(duration);
        yield return Wait.RealSeconds(duration);
    }
}

/// <summary>A controller without a fader.</summary>
internal sealed class PlainController : Component;

/// <summary>Stands for the loading camera.</summary>
public sealed class TransitionTests : IDisposable
{
    private readonly BootedGame game;
    private readonly Camera camera;
    private readonly List<string> camerasWhileBuilding = new();
    private int assetEvictions;

    public TransitionTests()
    {
        // The scenes are registered before the first frame, while the camera field is still unset;
        // the builders read that field later, when a scene is loaded.
        game = new BootedGame(beforeFirstFrame: runtime =>
        {
            runtime.Scenes.Register("AreaA", scene => Build<FadingController>(scene));
            runtime.Scenes.Register("AreaB", scene => Build<FadingController>(scene));
            runtime.Scenes.Register("Plain", scene => Build<PlainController>(scene));
            runtime.Scenes.UnloadingUnusedAssets += () => assetEvictions++;
        });
        camera = game.Globals.myCamera!;
    }

    public void Dispose() => game.Dispose();

    private void Build<T>(Scene scene) where T : Component, new()
    {
        // Records the camera's state at the moment of building, which cannot be seen afterwards
        // because the camera is off again once the transition ends.
        camerasWhileBuilding.Add($"{scene.Name}:{camera?.Enabled}");
        scene.CreateObject("Controller").AddComponent<T>();
    }

    private Runtime Runtime => game.Runtime;

    private T Open<T>(string sceneName) where T : Component
    {
        Runtime.Scenes.LoadSceneAsync(sceneName);
        Assert.True(game.Host.StepUntil(() => Runtime.Scenes.IsLoaded(sceneName), 5));
        // Forgets the build of the starting scene, so the list then holds only what the transition
        // builds.
        camerasWhileBuilding.Clear();
        return Runtime.Scenes.GetSceneByName(sceneName)!.FindComponent<T>()!;
    }

    /// <summary>
    /// Runs a transition to its end. It needs one that is accepted, because TransOut returns null
    /// when another is already running.
    /// </summary>
    private Script Run(Component from, string next, float duration = 0.5f)
    {
        var script = Globals.TransOut(from, next, duration);
        Assert.NotNull(script);
        Assert.True(game.Host.StepUntil(() => script.IsComplete, 200), "the transition did not finish");
        return script;
    }

    [Fact]
    public void Restarting_the_scene_refills_stamina_and_keeps_the_assets()
    {
        var controller = Open<FadingController>("AreaA");
        // The reloaded scene has the same name, so only a changed handle shows that it was
        // replaced and not simply left in place.
        var handle = controller.Owner.Scene.Handle;
        game.Globals.currSessionData.currStamina = 0.25f;

        Run(controller, "AreaA");

        Assert.Equal(1f, game.Globals.currSessionData.currStamina);
        var reloaded = Runtime.Scenes.GetSceneByName("AreaA");
        Assert.NotNull(reloaded);
        Assert.NotEqual(handle, reloaded.Handle);
        Assert.Equal(0, assetEvictions);
        Assert.Equal(new[] { 0.5f }, controller.Fades);
    }

    [Fact]
    public void Moving_on_keeps_stamina_evicts_assets_and_replaces_the_scene()
    {
        var controller = Open<FadingController>("AreaA");
        // A value other than 1 tells the two cases apart: a restart refills it to 1, while moving
        // to another scene leaves it at 0.25.
        game.Globals.currSessionData.currStamina = 0.25f;

        Run(controller, "AreaB", 1f);

        Assert.Equal(0.25f, game.Globals.currSessionData.currStamina);
        Assert.False(Runtime.Scenes.IsLoaded("AreaA"));
        Assert.True(Runtime.Scenes.IsLoaded("AreaB"));
        Assert.True(Runtime.Scenes.IsLoaded("GlobalScene"));
        Assert.Equal(1, assetEvictions);
        Assert.Equal(new[] { 1f }, controller.Fades);
        Assert.Empty(Runtime.Errors);
    }

    [Fact]
    public void The_fade_runs_on_unscaled_time_and_the_time_scale_comes_back_to_one()
    {
        var controller = Open<FadingController>("AreaA");
        // With scaled time stopped, a fade waiting on it would never end and Run would hit its
        // limit. The transition itself must bring the scale back to 1.
        Runtime.Time.TimeScale = 0f;

        Run(controller, "AreaB");

        Assert.Equal(1f, Runtime.Time.TimeScale);
        Assert.True(Runtime.Scenes.IsLoaded("AreaB"));
    }

    [Fact]
    public void The_loading_camera_is_on_only_while_the_next_scene_loads()
    {
        var controller = Open<FadingController>("AreaA");

        Run(controller, "AreaB");

        // One entry means that the next scene was built once, with the camera on.
        Assert.Equal(new[] { "AreaB:True" }, camerasWhileBuilding);
        Assert.False(camera.Enabled);
    }

    [Fact]
    public void A_controller_without_a_fader_changes_scene_at_once()
    {
        var controller = Open<PlainController>("Plain");
        var started = game.Host.Frame;

        Run(controller, "AreaA");

        Assert.True(Runtime.Scenes.IsLoaded("AreaA"));
        Assert.False(Runtime.Scenes.IsLoaded("Plain"));
        // Run passes a duration of 0.5 here too, but with no fader there is nothing to wait for,
        // so fewer than 10 frames go by.
        Assert.True(game.Host.Frame - started < 10);
    }

    [Fact]
    public void A_second_transition_while_one_runs_is_ignored()
    {
        var controller = Open<FadingController>("AreaA");
        // Calls TransOut directly because Run would wait for the first transition to finish before
        // the second could be tried.
        var first = Globals.TransOut(controller, "AreaB", 0.5f);

        Assert.Null(Globals.TransOut(controller, "Plain", 0.5f));
        Assert.True(game.Host.StepUntil(() => first!.IsComplete, 200));
        Assert.Single(Runtime.Scenes.LoadedScenes, s => s.Name == "AreaB");
        Assert.False(Runtime.Scenes.IsLoaded("Plain"));
    }

    [Fact]
    public void The_global_scene_is_never_unloaded()
    {
        // Starts from Globals itself, so the scene being left is the one that has to stay. The
        // same Globals instance must survive beside the new scene.
        Run(game.Globals, "AreaA");

        Assert.True(Runtime.Scenes.IsLoaded("GlobalScene"));
        Assert.Same(game.Globals, Globals.GetInstance(Runtime));
        Assert.True(Runtime.Scenes.IsLoaded("AreaA"));
    }
}
