/*
 * Builds small scenes in an EngineFixture or UIFixture, steps them by whole frames and checks what
 * was recorded. Probe components keep what they saw in properties, while RecordingComponent writes
 * labelled hook names into a list the test owns, so the list's order is the order of the hooks.
 * Scene tests register a builder, request the load and step once before asserting.
 */
using System.Collections;
using System.Numerics;
using Zell.Engine.Objects;
using Zell.Engine.Scripting;
using Zell.Engine.Tests.UI;
using Zell.Engine.UI;

namespace Zell.Engine.Tests.Core;

/// <summary>
/// The order of one frame as game code relies on it: pointer handlers see the frame they run in,
/// work they schedule runs on the next frame, wait conditions are guarded like script bodies,
/// odd wait lengths end, and a scene wakes only once all of it is built.
/// </summary>
public class FrameContractTests
{
    // ---- pointer routing after the clock ----

    [Fact]
    public void A_pointer_handler_sees_the_frame_it_runs_in_and_its_script_resumes_on_the_next_frame()
    {
        var ui = new UIFixture();
        var box = ui.Box("button", 100, 100, 100, 100);
        var handler = box.AddComponent<FrameProbeHandler>();
        // Three frames pass first, so the press below is handled in frame 4.
        ui.Host.Step(3);

        ui.Host.Input.MovePointer(new Vector2(150, 150));
        ui.Host.Input.PressPointer();
        ui.Host.Step();

        // Were the pointer routed before the clock advanced, the handler would read 3 here.
        Assert.Equal(4, handler.PressedInFrame);
        // The script started by the handler must stay at its first yield for the rest of frame 4.
        Assert.Empty(handler.ResumedInFrames);
        ui.Host.Step();
        Assert.Equal(new long[] { 5 }, handler.ResumedInFrames);
        Assert.Empty(ui.Runtime.Errors);
    }

    // ---- guarded waits ----

    [Fact]
    public void A_wait_condition_that_throws_ends_its_script_is_reported_and_the_frame_goes_on()
    {
        var f = new EngineFixture();
        var log = new List<string>();
        var owner = f.Create("owner").AddComponent<RecordingComponent>(c => { c.Log = log; c.Label = "o"; });
        var doomed = f.Create("doomed");
        f.Step();
        // The script is started between frames, so its throwing condition comes up for checking in
        // the step below.
        var script = owner.StartScript(ThrowingWait(log));
        doomed.Destroy();
        // Entries from the first frame are dropped, so a LateUpdate found later must come from the
        // frame in which the condition threw.
        log.Clear();

        f.Step();

        Assert.False(script.IsRunning);
        Assert.Single(f.Runtime.Errors);
        Assert.IsType<InvalidOperationException>(f.Runtime.Errors[0].Exception);
        Assert.Contains("o.LateUpdate", log);
        Assert.DoesNotContain("after the wait", log);
        // The object was marked for destruction before the failing frame, and the exception must
        // not keep that from completing.
        Assert.True(doomed.IsDestroyed);

        // Two more frames add no second error, which shows that the broken condition is not polled
        // again.
        f.Step(2);
        Assert.Single(f.Runtime.Errors);
    }

    private static IEnumerator ThrowingWait(List<string> log)
    {
        yield return Wait.Until(() => throw new InvalidOperationException("broken condition"));
        log.Add("after the wait");
    }

    /// <summary>
    /// The flag picks Wait.Seconds when true and Wait.RealSeconds when false. NaN is the delicate
    /// length: every ordering comparison with it is false, so a plain "has the end time been
    /// reached" test would wait forever.
    /// </summary>
    public static TheoryData<float, bool> OddWaits => new()
    {
        { float.NaN, true },
        { float.NaN, false },
        { -1f, true },
        { -1f, false },
        { float.NegativeInfinity, true },
        { 0f, true },
    };

    [Theory]
    [MemberData(nameof(OddWaits))]
    public void NaN_and_negative_waits_are_over_on_the_next_script_step(float seconds, bool scaled)
    {
        var f = new EngineFixture();
        var owner = f.Create("owner").AddComponent<RecordingComponent>();
        // The owner gets one full frame first, so the single step after StartScript measures the
        // wait alone.
        f.Step();
        var script = owner.StartScript(OneWait(scaled ? Wait.Seconds(seconds) : Wait.RealSeconds(seconds)));

        f.Step();

        Assert.False(script.IsRunning);
        f.AssertNoErrors();
    }

    private static IEnumerator OneWait(WaitInstruction wait)
    {
        yield return wait;
    }

    // ---- two-phase scene build ----

    [Fact]
    public void A_controller_made_first_finds_an_object_made_after_it_when_it_wakes()
    {
        var f = new EngineFixture();
        FindsLater? controller = null;
        f.Runtime.Scenes.Register("Area", scene =>
        {
            // If Awake ran as soon as the component was added, Find would look before Target
            // exists and return nothing useful.
            controller = scene.CreateObject("Controller").AddComponent<FindsLater>();
            scene.CreateObject("Target").AddComponent<RecordingComponent>();
        });
        f.Runtime.Scenes.LoadSceneAsync("Area");

        f.Step();

        Assert.NotNull(controller!.FoundOnAwake);
        Assert.Equal("Target", controller.FoundOnAwake!.Name);
        f.AssertNoErrors();
    }

    [Fact]
    public void A_scene_is_not_loaded_while_its_builder_runs_and_then_wakes_in_creation_order()
    {
        var f = new EngineFixture();
        var log = new List<string>();
        // The starting values -1 and true are ones the assertions reject, so a builder that never
        // runs fails the test.
        var hooksDuringBuild = -1;
        var loadedDuringBuild = true;
        f.Runtime.Scenes.Register("Area", scene =>
        {
            loadedDuringBuild = scene.IsLoaded;
            var first = scene.CreateObject("first");
            var child = first.CreateChild("child");
            var second = scene.CreateObject("second");
            // Components are added in the order second, child, first, unlike the objects. The
            // expected log follows the components, so neither object creation order nor the
            // parent-child tree decides who wakes first.
            Add(second, "second", log);
            Add(child, "child", log);
            Add(first, "first", log);
            var hidden = scene.CreateObject("hidden");
            // The object is inactive before it gets its component, so it must add neither Awake
            // nor OnEnable to the log.
            hidden.SetActive(false);
            Add(hidden, "hidden", log);
            // Counted as the builder's last act, so a hook fired by any of the calls above would
            // show.
            hooksDuringBuild = log.Count;
        });
        f.Runtime.Scenes.LoadSceneAsync("Area");

        f.Step();

        Assert.False(loadedDuringBuild);
        Assert.Equal(0, hooksDuringBuild);
        // Each component gets Awake and OnEnable as a pair before the next one wakes; it is not
        // all Awakes followed by all OnEnables.
        Assert.Equal(new[] { "second.Awake", "second.OnEnable", "child.Awake", "child.OnEnable", "first.Awake", "first.OnEnable" }, log);
        f.AssertNoErrors();
    }

    [Fact]
    public void An_object_deactivated_by_an_earlier_hook_of_its_scene_does_not_wake()
    {
        var f = new EngineFixture();
        var log = new List<string>();
        f.Runtime.Scenes.Register("Area", scene =>
        {
            var switcher = scene.CreateObject("switcher").AddComponent<HidesOnAwake>();
            var later = scene.CreateObject("later");
            Add(later, "later", log);
            // Target can be set after AddComponent only because Awake waits for the builder to
            // finish; a switcher waking at once would find null and hide nothing.
            switcher.Target = later;
        });
        f.Runtime.Scenes.LoadSceneAsync("Area");

        f.Step();

        // The active state must be checked again just before each object wakes: later was active
        // when built, but the switcher's Awake has hidden it by then.
        Assert.Empty(log);
        f.AssertNoErrors();
    }

    private static void Add(SceneObject obj, string label, List<string> log) =>
        obj.AddComponent<RecordingComponent>(c => { c.Log = log; c.Label = label; });

    private sealed class FrameProbeHandler : Component, IPointerDownHandler
    {
        /// <summary>
        /// Stays at -1 until a press arrives, which no real frame number equals.
        /// </summary>
        public long PressedInFrame { get; private set; } = -1;

        public List<long> ResumedInFrames { get; } = new();

        public void OnPointerDown(PointerEvent e)
        {
            PressedInFrame = Time.FrameCount;
            StartScript(ResumeOnce());
        }

        private IEnumerator ResumeOnce()
        {
            // Yielding null waits for the next frame's script step.
            yield return null;
            ResumedInFrames.Add(Time.FrameCount);
        }
    }

    private sealed class FindsLater : Component
    {
        public SceneObject? FoundOnAwake { get; private set; }

        protected internal override void Awake() => FoundOnAwake = Owner.Scene.Find("Target");
    }

    private sealed class HidesOnAwake : Component
    {
        public SceneObject? Target { get; set; }

        protected internal override void Awake() => Target?.SetActive(false);
    }
}
