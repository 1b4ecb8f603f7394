/*
 * Checks RandomSource for repeatability by seed and for the limits of its integer and float
 * ranges. Each test makes its own source from a fixed seed, so a result is the same on every run.
 */
using Zell.Engine.Core;

namespace Zell.Engine.Tests.Core;

public class RandomSourceTests
{
    [Fact]
    public void Same_seed_gives_the_same_sequence_and_another_seed_another()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var c = new RandomSource(43);
        var sa = Enumerable.Range(0, 100).Select(_ => a.NextUInt()).ToArray();
        Assert.Equal(sa, Enumerable.Range(0, 100).Select(_ => b.NextUInt()));
        Assert.NotEqual(sa, Enumerable.Range(0, 100).Select(_ => c.NextUInt()));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 7)]
    [InlineData(-3, 3)]
    public void Integer_range_excludes_its_maximum_and_reaches_every_other_value(int min, int max)
    {
        var r = new RandomSource(7);
        var seen = new HashSet<int>();
        // With at most seven possible values, 2000 draws leave practically no chance of missing
        // one.
        for (var i = 0; i < 2000; i++)
        {
            var v = r.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }
        // The maximum is excluded, so -3..3 must yield six values, -3 to 2, and 0..1 only 0.
        Assert.Equal(max - min, seen.Count);
    }

    [Fact]
    public void Float_range_and_value_stay_inside_their_bounds()
    {
        var r = new RandomSource(9);
        for (var i = 0; i < 2000; i++)
        {
            // InRange accepts both end points.
            Assert.InRange(r.Value, 0f, 1f);
            Assert.InRange(r.Range(-2.5f, 4f), -2.5f, 4f);
        }
    }
}
