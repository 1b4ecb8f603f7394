/*
 * Checks singleton bases whose instance belongs to a Runtime and not to the whole process. Forms
 * that take a runtime work at any time, while those without one look in the current runtime, which
 * is set during a frame or inside a MakeCurrent block. NewGame gives a runtime with one scene and
 * a headless host, whose Step runs the frames. Component singletons register when added to an
 * object, whereas the plain class is made on request.
 */
using Kestrelfen.Loomcraft;
using Zell.Engine.Core;
using Zell.Engine.Hosting;
using Zell.Engine.Objects;

namespace Zell.Game.Tests.Core;

internal sealed class CountedSingleton : SingletonBehavior<CountedSingleton>
{
    /// <summary>
    /// Counts runs of AwakeInstance, so a test can tell that the accepted instance was set up
    /// exactly once.
    /// </summary>
    public int Creations;

    protected override void AwakeInstance() => Creations++;
}

internal sealed class PlainSingleton : Singleton<PlainSingleton>;

internal sealed class Shared : SingletonClass<Shared>;

/// <summary>Reads the class-level instance from inside a frame hook.</summary>
internal sealed class InstanceProbe : Component
{
    public CountedSingleton? Seen;

    /// <summary>
    /// The form without a runtime needs a current one, so it has to be called from inside a frame
    /// hook to find the instance.
    /// </summary>
    protected override void Update() => Seen = CountedSingleton.GetInstance();
}

public class SingletonTests
{
    private static (Runtime Runtime, HeadlessHost Host) NewGame()
    {
        var runtime = new Runtime();
        runtime.Scenes.CreateScene("Main");
        return (runtime, new HeadlessHost(runtime));
    }

    [Fact]
    public void A_second_instance_destroys_its_own_object_and_the_first_stays()
    {
        var (runtime, host) = NewGame();
        var first = runtime.CreateObject("First").AddComponent<CountedSingleton>();
        var secondObject = runtime.CreateObject("Second");
        secondObject.AddComponent<CountedSingleton>();
        // The duplicate is checked after a full frame, by which time its object must be gone.
        host.Step();

        Assert.True(secondObject.IsDestroyed);
        Assert.False(first.Owner.IsDestroyed);
        Assert.Same(first, CountedSingleton.GetInstance(runtime));
        Assert.Equal(1, first.Creations);
    }

    [Fact]
    public void Destroying_the_instance_clears_it_and_a_new_one_may_register()
    {
        var (runtime, host) = NewGame();
        var first = runtime.CreateObject("First").AddComponent<PlainSingleton>();
        first.Owner.Destroy();
        host.Step();
        // The slot must be empty again; a stale entry would make the next component look like a
        // duplicate.
        Assert.Null(PlainSingleton.InstanceIn(runtime));

        var next = runtime.CreateObject("Next").AddComponent<PlainSingleton>();
        Assert.Same(next, PlainSingleton.InstanceIn(runtime));
    }

    [Fact]
    public void Games_side_by_side_each_see_their_own_instance()
    {
        var (runtimeA, hostA) = NewGame();
        var (runtimeB, hostB) = NewGame();
        var a = runtimeA.CreateObject("S").AddComponent<CountedSingleton>();
        var b = runtimeB.CreateObject("S").AddComponent<CountedSingleton>();
        var probeA = runtimeA.CreateObject("Probe").AddComponent<InstanceProbe>();
        var probeB = runtimeB.CreateObject("Probe").AddComponent<InstanceProbe>();

        // Game A runs both its frames before B runs any. If the instance were shared between
        // runtimes, one probe would see the other game's object.
        hostA.Step(2);
        hostB.Step(2);

        Assert.Same(a, probeA.Seen);
        Assert.Same(b, probeB.Seen);
        Assert.Equal(1, a.Creations);
        Assert.Equal(1, b.Creations);
    }

    [Fact]
    public void Between_frames_only_the_explicit_forms_find_an_instance()
    {
        var (runtime, _) = NewGame();
        var s = runtime.CreateObject("S").AddComponent<CountedSingleton>();

        // With no current runtime the short forms answer null and false and do not throw, although
        // an instance exists.
        Assert.Null(CountedSingleton.GetInstance());
        Assert.False(CountedSingleton.instanceExists);
        Assert.Same(s, CountedSingleton.GetInstance(runtime));
        using (runtime.MakeCurrent())
        {
            Assert.Same(s, CountedSingleton.instance);
            Assert.True(CountedSingleton.instanceExists);
        }
        // Leaving the using block makes the runtime no longer current, so the short form finds
        // nothing again.
        Assert.Null(CountedSingleton.instance);
    }

    [Fact]
    public void A_plain_single_class_is_made_once_per_game()
    {
        var (runtimeA, _) = NewGame();
        var (runtimeB, _) = NewGame();
        // The first request creates the object without a scene object or component; later requests
        // for the same runtime return it.
        var a = Shared.GetInstance(runtimeA);
        Assert.Same(a, Shared.GetInstance(runtimeA));
        Assert.NotSame(a, Shared.GetInstance(runtimeB));
        using (runtimeA.MakeCurrent()) Assert.Same(a, Shared.GetInstance());
    }
}
