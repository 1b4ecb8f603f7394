/*
 * Checks when component hooks run: on adding, on frames, on activation changes and on destruction.
 * RecordingComponent instances write "label.Hook" lines into the shared log list, and the tests
 * compare that list before and after f.Step. Many tests clear the log after a first step, so that
 * Awake, OnEnable and Start lines from the setup don't mix with what is being checked. Two private
 * components cover spawning from inside Update and a hook that throws.
 */
using System.Collections;
using Zell.Engine.Scripting;

namespace Zell.Engine.Tests.Objects;

public class LifecycleTests
{
    private readonly EngineFixture f = new();
    private readonly List<string> log = new();

    /// <summary>
    /// The callback sets Log and Label before Awake runs on an active object. The tests rely on
    /// this, as they expect "a.Awake" in the log as soon as this returns.
    /// </summary>
    private RecordingComponent Add(Zell.Engine.Objects.SceneObject obj, string label) =>
        obj.AddComponent<RecordingComponent>(c => { c.Log = log; c.Label = label; });

    [Fact]
    public void Added_component_is_created_and_enabled_at_once_and_starts_before_its_first_frame_hook_on_the_next_frame()
    {
        var obj = f.Create("a");
        Add(obj, "a");
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, log);

        f.Step();
        // The exact list also shows that no FixedUpdate falls in the first frame: a frame of 1/60
        // s is shorter than a physics step of 1/50 s.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, log);

        log.Clear();
        f.Step();
        Assert.DoesNotContain("a.Start", log);
        // By the second frame enough time has built up for a physics step, so FixedUpdate lines
        // are filtered out and only the frame hooks are compared.
        Assert.Equal(new[] { "a.Update", "a.LateUpdate" }, log.Where(l => !l.EndsWith("FixedUpdate")));
        f.AssertNoErrors();
    }

    [Fact]
    public void Component_added_during_a_frame_waits_for_the_next_frame()
    {
        // The child appears in the middle of the first frame, while Update hooks are running, so
        // neither its Start nor its Update may run until the second.
        var spawner = f.Create("spawner").AddComponent<SpawnOnUpdate>(s => s.Log = log);
        f.Step();
        Assert.DoesNotContain("child.Start", log);
        Assert.DoesNotContain("child.Update", log);
        f.Step();
        Assert.Equal(1, log.Count(l => l == "child.Start"));
        Assert.True(log.IndexOf("child.Start") < log.IndexOf("child.Update"));
        Assert.NotNull(spawner);
    }

    [Fact]
    public void Physics_step_hook_runs_fifty_times_per_second_of_scaled_time()
    {
        Add(f.Create("a"), "a");
        // 60 frames make one second, which holds 50 steps of 0.02 s. With TimeScale at 0 no
        // physics time passes, yet Update still runs in all 60 frames.
        f.Step(60);
        Assert.Equal(50, log.Count(l => l == "a.FixedUpdate"));
        f.Runtime.Time.TimeScale = 0f;
        log.Clear();
        f.Step(60);
        Assert.Equal(0, log.Count(l => l == "a.FixedUpdate"));
        Assert.Equal(60, log.Count(l => l == "a.Update"));
    }

    [Fact]
    public void Deactivating_disables_the_subtree_and_stops_its_scripts_and_reactivating_enables_without_a_second_start()
    {
        var parent = f.Create("parent");
        var child = parent.CreateChild("child");
        Add(parent, "p");
        var c = Add(child, "c");
        f.Step();
        // The script never ends by itself, so WasStopped can only become true through the
        // deactivation below.
        var script = c.StartScript(Forever());
        log.Clear();

        parent.SetActive(false);
        // The parent is disabled before the child, and both within the SetActive call. The child
        // keeps its own ActiveSelf flag, which lets it come back when the parent does.
        Assert.Equal(new[] { "p.OnDisable", "c.OnDisable" }, log);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        Assert.True(script.WasStopped);
        f.Step();
        // Still the two OnDisable lines, so the frame ran no hook on the inactive subtree.
        Assert.Equal(2, log.Count);

        log.Clear();
        parent.SetActive(true);
        f.Step();
        // Only the first two entries are compared, because the step adds frame hooks after them.
        Assert.Equal(new[] { "p.OnEnable", "c.OnEnable" }, log.Take(2));
        Assert.DoesNotContain(log, l => l.EndsWith("Start") || l.EndsWith("Awake"));
        Assert.Contains("c.Update", log);
    }

    [Fact]
    public void Object_created_inactive_is_awoken_only_when_first_activated()
    {
        var obj = f.Create("a");
        obj.SetActive(false);
        // Added to an inactive object, the component stays silent for three frames. Awake and
        // OnEnable then run inside SetActive(true), while Start still waits for the next frame.
        Add(obj, "a");
        f.Step(3);
        Assert.Empty(log);
        obj.SetActive(true);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, log);
        f.Step();
        Assert.Contains("a.Start", log);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_destroys_the_subtree_once()
    {
        var parent = f.Create("parent");
        var child = parent.CreateChild("child");
        Add(parent, "p");
        Add(child, "c");
        f.Step();
        log.Clear();

        // Destroy only marks the object, so nothing is logged and IsDestroyed stays false until
        // the frame ends. The second call must not lead to a second OnDestroy, which the counts
        // below verify.
        parent.Destroy();
        parent.Destroy();
        Assert.False(parent.IsDestroyed);
        Assert.Empty(log);
        f.Step();
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Equal(1, log.Count(l => l == "p.OnDestroy"));
        Assert.Equal(1, log.Count(l => l == "c.OnDestroy"));
        Assert.True(log.IndexOf("p.Update") < log.IndexOf("p.OnDestroy"), "the frame still runs for a doomed object");
        Assert.True(log.IndexOf("c.OnDisable") < log.IndexOf("c.OnDestroy"));
        Assert.DoesNotContain(parent, f.Scene.RootObjects);
        // One more frame with an empty log proves that the destroyed components are no longer
        // called.
        log.Clear();
        f.Step();
        Assert.Empty(log);
        f.AssertNoErrors();
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object_alive()
    {
        var obj = f.Create("a");
        var c = Add(obj, "a");
        f.Step();
        c.Destroy();
        // The removal takes effect at the end of this frame. After it the component is gone from
        // both its object and the runtime's list.
        f.Step();
        Assert.True(c.IsDestroyed);
        Assert.False(obj.IsDestroyed);
        Assert.Null(obj.GetComponent<RecordingComponent>());
        Assert.DoesNotContain(c, f.Runtime.Components);
    }

    [Fact]
    public void Exceptions_in_hooks_are_reported_and_other_components_keep_running()
    {
        f.Create("bad").AddComponent<ThrowsOnUpdate>();
        Add(f.Create("good"), "g");
        f.Step(2);
        // Two frames give two errors: a component that throws is not switched off and runs again
        // in the next frame.
        Assert.Equal(2, f.Runtime.Errors.Count);
        Assert.All(f.Runtime.Errors, e => Assert.Equal("Update", e.Hook));
        Assert.Equal(2, log.Count(l => l == "g.Update"));
    }

    [Fact]
    public void Hooks_run_in_creation_order()
    {
        // Object b is made before a, and b's two components are added around a's one. The expected
        // order therefore follows the adding of components and would differ if hooks were grouped
        // by object.
        var b = f.Create("b");
        var a = f.Create("a");
        Add(b, "first");
        Add(a, "second");
        Add(b, "third");
        f.Step();
        var updates = log.Where(l => l.EndsWith(".Update")).ToArray();
        Assert.Equal(new[] { "first.Update", "second.Update", "third.Update" }, updates);
    }

    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }

    private sealed class SpawnOnUpdate : Zell.Engine.Objects.Component
    {
        public List<string> Log { get; set; } = new();
        private bool spawned;

        protected internal override void Update()
        {
            // Without this guard a new child would be added each frame, and the test's count of
            // one child.Start would fail.
            if (spawned) return;
            spawned = true;
            Owner.CreateChild("child").AddComponent<RecordingComponent>(c => { c.Log = Log; c.Label = "child"; });
        }
    }

    private sealed class ThrowsOnUpdate : Zell.Engine.Objects.Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
