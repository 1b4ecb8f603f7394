/*
 * Checks when scripts resume, what each kind of wait costs in frames, and how scripts end. The
 * constructor adds a Host component and steps once, so each test begins on frame 1 and the
 * expected frame numbers count from there. Tests start local iterator methods on the host, step
 * the fixture, and compare a list or flag that the iterator fills in as it runs. Host also records
 * its LateUpdate count per frame, which lets a test place a resume within a frame.
 */
using System.Collections;
using Zell.Engine.Objects;
using Zell.Engine.Scripting;

namespace Zell.Engine.Tests.Scripting;

public class ScriptTests
{
    private readonly EngineFixture f = new();
    private readonly Host host;

    public ScriptTests()
    {
        host = f.Create("host").AddComponent<Host>();
        f.Step();
    }

    private long Frame => f.Runtime.Time.FrameCount;

    [Fact]
    public void A_new_script_runs_at_once_to_its_first_wait_and_resumes_once_per_frame_after_the_frame_hooks()
    {
        var marks = new List<long>();
        IEnumerator Routine()
        {
            marks.Add(Frame);
            yield return null;
            marks.Add(Frame);
            yield return null;
            marks.Add(Frame);
        }
        host.StartScript(Routine());
        // No step has run since StartScript, so the mark for frame 1 proves that the body ran
        // synchronously up to its first yield.
        Assert.Equal(new[] { 1L }, marks);
        f.Step(3);
        Assert.Equal(new[] { 1L, 2L, 3L }, marks);
    }

    /// <summary>
    /// At 60 frames per second, 0.5 s is 30 frames, or 15 when time runs at double speed. Unscaled
    /// waits ignore the scale, so they pass even at scale 0, and 0.25 s takes 15 frames at scale 4.
    /// A wait of zero seconds still costs one frame.
    /// </summary>
    public static TheoryData<string, float, float, int> SecondWaits => new()
    {
        // wait kind, time scale, seconds, frames until resume (at 60 frames per second)
        { "scaled", 1f, 0.5f, 30 },
        { "scaled", 2f, 0.5f, 15 },
        { "unscaled", 0f, 0.5f, 30 },
        { "unscaled", 4f, 0.25f, 15 },
        { "scaled", 1f, 0f, 1 },
    };

    [Theory]
    [MemberData(nameof(SecondWaits))]
    public void Seconds_waits_resume_on_the_first_frame_at_or_past_their_end(string kind, float scale, float seconds, int frames)
    {
        f.Runtime.Time.TimeScale = scale;
        var done = false;
        IEnumerator Routine()
        {
            yield return kind == "scaled" ? Wait.Seconds(seconds) : Wait.RealSeconds(seconds);
            done = true;
        }
        host.StartScript(Routine());
        // Stopping one frame short pins the exact resume frame; for the zero-second row it checks
        // that StartScript itself did not run past the wait.
        f.Step(frames - 1);
        Assert.False(done);
        f.Step();
        Assert.True(done);
    }

    [Fact]
    public void Scaled_waits_stand_still_while_time_is_frozen()
    {
        f.Runtime.Time.TimeScale = 0f;
        var done = false;
        IEnumerator Routine()
        {
            yield return Wait.Seconds(0.1f);
            done = true;
        }
        host.StartScript(Routine());
        // 600 frames are ten real seconds, far beyond the 0.1 s wait, which then needs 6 frames
        // once time runs again.
        f.Step(600);
        Assert.False(done);
        f.Runtime.Time.TimeScale = 1f;
        f.Step(6);
        Assert.True(done);
    }

    [Fact]
    public void Condition_frame_and_end_of_frame_waits()
    {
        var flag = false;
        var trace = new List<string>();
        IEnumerator Routine()
        {
            yield return Wait.Until(() => flag);
            trace.Add($"until@{Frame}");
            yield return Wait.While(() => flag);
            trace.Add($"while@{Frame}");
            yield return Wait.Frames(3);
            trace.Add($"frames@{Frame}");
            yield return Wait.EndOfFrame;
            trace.Add($"end@{Frame}:{host.LateUpdates}");
        }
        host.StartScript(Routine());
        // Traced from frame 1: two steps reach frame 3 with the flag down, frame 4 passes Until,
        // frame 5 passes While, and three more frames reach 8. EndOfFrame then resumes within
        // frame 8 itself.
        f.Step(2);
        flag = true;
        f.Step();
        flag = false;
        f.Step();
        f.Step(3);
        // Had the last wait resumed before LateUpdate on frame 8, the count in the trace would be
        // one lower than the one recorded for that frame.
        Assert.Equal(new[] { "until@4", "while@5", "frames@8", $"end@8:{host.LateUpdatesAt(8)}" }, trace);
    }

    [Fact]
    public void Waiting_for_another_script_and_nested_scripts_stopping_with_their_parent()
    {
        var trace = new List<string>();
        IEnumerator Child()
        {
            try
            {
                yield return Wait.Frames(2);
                trace.Add("child done");
            }
            finally
            {
                trace.Add("child cleanup");
            }
        }
        IEnumerator Parent()
        {
            // This child is a script of its own that the parent waits for, whereas the bare
            // enumerator yielded below runs nested inside the parent.
            yield return host.StartScript(Child());
            trace.Add("parent saw child");
            yield return Child();
            trace.Add("never");
        }
        var parent = host.StartScript(Parent());
        f.Step(3);
        Assert.Equal(new[] { "child done", "child cleanup", "parent saw child" }, trace);
        parent.Stop();
        // The last entry was "parent saw child" before Stop, so this one comes from the second
        // child: stopping the parent runs the nested finally block at once, without another step.
        Assert.Equal("child cleanup", trace[^1]);
        f.Step(5);
        Assert.DoesNotContain("never", trace);
        Assert.True(parent.WasStopped);
    }

    [Fact]
    public void Stopping_one_script_or_all_scripts_of_a_component()
    {
        var a = host.StartScript(Forever());
        var b = host.StartScript(Forever());
        host.StopScript(a);
        Assert.True(a.IsComplete);
        Assert.True(b.IsRunning);
        host.StopAllScripts();
        Assert.True(b.IsComplete);
        f.Step();
        Assert.Equal(0, f.Runtime.Scripts.RunningCount);
    }

    [Fact]
    public void Destroying_the_owner_stops_its_scripts()
    {
        var script = host.StartScript(Forever());
        host.Owner.Destroy();
        f.Step();
        Assert.True(script.WasStopped);
    }

    [Fact]
    public void A_script_that_throws_is_reported_and_stopped()
    {
        IEnumerator Throws()
        {
            // Yielding first makes the exception surface during a frame step and not inside
            // StartScript.
            yield return null;
            throw new InvalidOperationException("bad");
        }
        var script = host.StartScript(Throws());
        f.Step(2);
        Assert.True(script.IsComplete);
        Assert.Single(f.Runtime.Errors);
    }

    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }

    private sealed class Host : Component
    {
        private readonly Dictionary<long, int> lateUpdatesByFrame = new();

        public int LateUpdates { get; private set; }

        public int LateUpdatesAt(long frame) => lateUpdatesByFrame[frame];

        protected internal override void LateUpdate()
        {
            LateUpdates++;
            // Stored after the increment, so the entry includes that frame's own LateUpdate.
            // Looking up a frame without one throws.
            lateUpdatesByFrame[Time.FrameCount] = LateUpdates;
        }
    }
}
