/*
 * Checks that Runtime.Current names the runtime that is running right now and is handed back
 * afterwards. A probe component stores the value it sees in Update and in a script, for two
 * runtimes stepped in turn. The second test nests MakeCurrent scopes by hand and runs a frame
 * inside one.
 */
using Zell.Engine.Core;
using Zell.Engine.Hosting;
using Zell.Engine.Objects;
using Zell.Engine.Scripting;

namespace Zell.Engine.Tests.Core;

/// <summary>Notes which runtime is current in a frame hook and in a script.</summary>
internal sealed class CurrentProbe : Component
{
    public Runtime? InUpdate;
    public Runtime? InScript;

    protected internal override void Start() => StartScript(Routine());

    protected internal override void Update() => InUpdate = Runtime.Current;

    private System.Collections.IEnumerator Routine()
    {
        // The wait pushes the next line into a later script step, so the value is read while
        // scripts resume and not inside Start.
        yield return Wait.Frames(1);
        InScript = Runtime.Current;
    }
}

public class CurrentRuntimeTests
{
    [Fact]
    public void Each_runtime_is_current_while_it_runs_its_frame_and_only_then()
    {
        var a = new Runtime();
        var b = new Runtime();
        var probeA = a.CreateObject("Probe").AddComponent<CurrentProbe>();
        var probeB = b.CreateObject("Probe").AddComponent<CurrentProbe>();

        // Three frames leave room for Start, the one-frame wait and the resumed script.
        new HeadlessHost(a).Step(3);
        new HeadlessHost(b).Step(3);

        Assert.Same(a, probeA.InUpdate);
        Assert.Same(a, probeA.InScript);
        Assert.Same(b, probeB.InUpdate);
        Assert.Same(b, probeB.InScript);
        Assert.Null(Runtime.Current);
    }

    [Fact]
    public void A_scope_restores_the_runtime_that_was_current_before()
    {
        var outer = new Runtime();
        var inner = new Runtime();
        using (outer.MakeCurrent())
        {
            using (inner.MakeCurrent()) Assert.Same(inner, Runtime.Current);
            Assert.Same(outer, Runtime.Current);
            // RunFrame makes inner current for its duration and must then put back outer, not
            // null.
            inner.RunFrame(1f / 60f, Zell.Engine.Input.InputSnapshot.Empty);
            Assert.Same(outer, Runtime.Current);
        }
        Assert.Null(Runtime.Current);
    }
}
