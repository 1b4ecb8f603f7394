/*
 * Checks how a runtime loads, unloads and activates scenes, and how the returned operations report
 * their outcome. xUnit builds a new instance for each test, so the fixture and the "Area"
 * registration made in the constructor start afresh every time. A test requests work from Scenes,
 * steps frames so that the request can finish, then reads the operation or the scene. Two nested
 * components act as probes: one drives a load and an unload from inside a script, the other counts
 * destroy callbacks.
 */
using System.Collections;
using Zell.Engine.Objects;
using Zell.Engine.Scenes;

namespace Zell.Engine.Tests.Scenes;

public class SceneManagerTests
{
    private readonly EngineFixture f = new();

    public SceneManagerTests()
    {
        f.Runtime.Scenes.Register("Area", scene => scene.CreateObject("Ground").CreateChild("Rock"));
    }

    [Fact]
    public void Load_completes_on_a_later_frame_beside_the_loaded_scenes()
    {
        var op = f.Runtime.Scenes.LoadSceneAsync("Area");
        // Read before any step: the request alone must leave the operation pending and the scene
        // unloaded.
        Assert.False(op.IsDone);
        Assert.False(f.Runtime.Scenes.IsLoaded("Area"));
        f.Step();
        Assert.True(op.IsDone);
        Assert.True(op.Succeeded);
        Assert.True(f.Runtime.Scenes.IsLoaded("Area"));
        Assert.True(f.Runtime.Scenes.IsLoaded("Test"));
        Assert.Equal("Rock", op.Scene!.Find("Ground/Rock")?.Name);
    }

    [Fact]
    public void A_load_of_an_unregistered_name_fails_and_says_which_name()
    {
        var missing = new List<string>();
        f.Runtime.Scenes.SceneMissing += missing.Add;
        var op = f.Runtime.Scenes.LoadSceneAsync("Nowhere");
        // The valid load is there to show that SceneMissing reports the unregistered name and
        // stays silent for a registered one.
        f.Runtime.Scenes.LoadSceneAsync("Area");
        f.Step();
        Assert.True(op.IsDone);
        Assert.False(op.Succeeded);
        Assert.Equal(new[] { "Nowhere" }, missing);
    }

    [Fact]
    public void A_script_polls_load_and_unload()
    {
        var poller = f.Create("poller").AddComponent<Poller>();
        f.Step();
        var script = poller.StartScript(poller.LoadThenUnload());
        // The limit of 20 turns a script that never completes into a failed assertion instead of
        // an endless loop.
        Assert.True(f.Host.StepUntil(() => script.IsComplete, 20));
        Assert.Equal(new[] { "loaded", "unloaded" }, poller.Events);
        Assert.False(f.Runtime.Scenes.IsLoaded("Area"));
        f.AssertNoErrors();
    }

    [Fact]
    public void Unloading_destroys_the_objects_of_the_scene()
    {
        f.Runtime.Scenes.LoadSceneAsync("Area");
        f.Step(2);
        var scene = f.Runtime.Scenes.GetSceneByName("Area")!;
        var rock = scene.Find("Ground/Rock")!;
        var watcher = rock.AddComponent<DestroyCounter>();
        f.Runtime.Scenes.UnloadSceneAsync("Area");
        f.Step(2);
        Assert.True(rock.IsDestroyed);
        Assert.Equal(1, watcher.Destroyed);
        Assert.False(scene.IsLoaded);
    }

    [Fact]
    public void Active_scene_receives_new_objects()
    {
        var op = f.Runtime.Scenes.LoadSceneAsync("Area");
        f.Step(2);
        f.Runtime.Scenes.SetActiveScene(op.Scene!);
        var obj = f.Runtime.CreateObject("New");
        Assert.Same(op.Scene, obj.Scene);
    }

    [Theory]
    [InlineData("Missing", false)]
    [InlineData("Area", true)]
    public void Unknown_scenes_fail_without_throwing(string name, bool succeeds)
    {
        var op = f.Runtime.Scenes.LoadSceneAsync(name);
        f.Step(2);
        Assert.True(op.IsDone);
        Assert.Equal(succeeds, op.Succeeded);
        // Runs for both rows: unloading a scene that was not loaded must also end as a finished,
        // failed operation.
        var unload = f.Runtime.Scenes.UnloadSceneAsync("NeverLoaded");
        f.Step(2);
        Assert.True(unload.IsDone);
        Assert.False(unload.Succeeded);
    }

    [Fact]
    public void Unload_unused_assets_raises_its_hook_on_a_later_frame()
    {
        var calls = 0;
        f.Runtime.Scenes.UnloadingUnusedAssets += () => calls++;
        var op = f.Runtime.Scenes.UnloadUnusedAssetsAsync();
        // Zero here rules out a hook raised inside the call; exactly one after two frames also
        // rules out a repeat on the second.
        Assert.Equal(0, calls);
        f.Step(2);
        Assert.Equal(1, calls);
        Assert.True(op.IsDone);
    }

    private sealed class Poller : Component
    {
        public List<string> Events { get; } = new();

        public IEnumerator LoadThenUnload()
        {
            // The load is polled through IsDone while the unload below is yielded directly, so one
            // script covers both ways of waiting.
            var load = Runtime.Scenes.LoadSceneAsync("Area");
            while (!load.IsDone) yield return null;
            Events.Add(Runtime.Scenes.IsLoaded("Area") ? "loaded" : "missing");
            yield return Runtime.Scenes.UnloadSceneAsync("Area");
            Events.Add(Runtime.Scenes.IsLoaded("Area") ? "still there" : "unloaded");
        }
    }

    private sealed class DestroyCounter : Component
    {
        public int Destroyed { get; private set; }

        protected internal override void OnDestroy() => Destroyed++;
    }
}
