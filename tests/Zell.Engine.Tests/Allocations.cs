namespace Zell.Engine.Tests;

/// <summary>
/// Bytes a piece of work allocates on this thread once warm. The runtime's own tiering and lazy
/// set-up can allocate on the first passes, so the work is warmed up and the least of a few
/// measured passes counts: an allocation in the work itself shows in every pass.
/// </summary>
public static class Allocations
{
    public static long SteadyStateBytes(Action pass)
    {
        pass();
        pass();
        var least = long.MaxValue;
        for (var i = 0; i < 3; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            pass();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
