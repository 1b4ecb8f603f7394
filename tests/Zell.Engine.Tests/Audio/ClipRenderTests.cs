/*
 * Checks how a rendered clip reaches the game through its job, whether it is rendered on the main
 * thread or on a worker. A test starts a render on a rig and then steps the host, and the job
 * completes during a step, not at the call. A render that throws still completes its job, with an
 * error in place of a clip.
 */
using Zell.Engine.Audio;

namespace Zell.Engine.Tests.Audio;

public class ClipRenderTests
{
    [Fact]
    public void Main_thread_render_is_handed_over_at_the_end_of_the_next_frame()
    {
        var rig = new AudioRig();
        var job = rig.Runtime.Audio.Render("tone", () => TestClips.Constant(0.5f, 0.1f, "tone"));

        Assert.False(job.IsComplete);
        rig.Host.Step();
        Assert.True(job.IsComplete);
        Assert.Equal("tone", job.Clip?.Name);
    }

    [Fact]
    public void Worker_render_arrives_on_the_main_thread()
    {
        var rig = new AudioRig();
        rig.Runtime.Audio.RenderOnWorkerThreads = true;
        using var rendered = new ManualResetEventSlim();
        int? renderThread = null, handoverThread = null;
        var job = rig.Runtime.Audio.Render("tone", () =>
        {
            renderThread = Environment.CurrentManagedThreadId;
            rendered.Set();
            return TestClips.Constant(0.5f, 0.1f, "tone");
        });
        // Subscribing after the render has started is not a race: handover happens on this thread,
        // inside the steps below.
        job.Completed += _ => handoverThread = Environment.CurrentManagedThreadId;

        // The event is set before the lambda returns, so the job may still be open here and the
        // host is stepped until it completes.
        Assert.True(rendered.Wait(TimeSpan.FromSeconds(30)));
        Assert.True(rig.Host.StepUntil(() => job.IsComplete, 100_000));
        Assert.Equal(Environment.CurrentManagedThreadId, handoverThread);
        Assert.NotEqual(Environment.CurrentManagedThreadId, renderThread);
        Assert.NotNull(job.Clip);
    }

    [Fact]
    public void Failed_render_completes_without_a_clip_and_is_reported()
    {
        var rig = new AudioRig();
        var job = rig.Runtime.Audio.Render("broken", () => throw new InvalidOperationException("no notes"));
        rig.Host.Step();

        Assert.True(job.IsComplete);
        Assert.Null(job.Clip);
        Assert.IsType<InvalidOperationException>(job.Error);
        Assert.Single(rig.Runtime.Errors);
    }
}
