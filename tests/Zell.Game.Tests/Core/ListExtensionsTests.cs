/*
 * Checks the list helpers for shuffling, for reaching the last item and for drawing a random one.
 * Random calls run through KitRig.InFrame because the generator belongs to the game that is
 * current at the time. Fixed seeds make each draw repeatable, so the statistical checks give the
 * same answer on each run.
 */
using Kestrelfen.Loomcraft;

namespace Zell.Game.Tests.Core;

public class ListExtensionsTests
{
    private static List<int> Shuffled(ulong seed, int count, int times = 1)
    {
        var rig = new KitRig(seed);
        var list = Enumerable.Range(0, count).ToList();
        rig.InFrame(() =>
        {
            // Repeated shuffles draw from the same generator, so a run with times above 1 also
            // covers how its state advances between calls.
            for (var i = 0; i < times; i++) list.Shuffle();
            return list;
        });
        return list;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(17)]
    public void Shuffle_gives_a_permutation(int count) =>
        Assert.Equal(Enumerable.Range(0, count), Shuffled(5, count).Order());

    [Fact]
    public void Shuffle_repeats_for_a_seed_and_differs_between_seeds()
    {
        Assert.Equal(Shuffled(42, 20, times: 3), Shuffled(42, 20, times: 3));
        Assert.NotEqual(Shuffled(42, 20), Shuffled(43, 20));
    }

    [Fact]
    public void Shuffle_reaches_every_order_of_three()
    {
        // Three items have 6 orders, so 300 shuffles average 50 per order if they are even. An
        // order that the algorithm cannot reach would leave the set short of 6.
        var rig = new KitRig(9);
        var orders = rig.InFrame(() => Enumerable.Range(0, 300).Select(_ =>
        {
            var list = new List<char> { 'a', 'b', 'c' };
            list.Shuffle();
            return new string(list.ToArray());
        }).ToHashSet());
        Assert.Equal(6, orders.Count);
    }

    [Fact]
    public void Each_game_has_its_own_shuffle_generator()
    {
        var first = new KitRig(1);
        var second = new KitRig(1);
        Assert.Same(ListExtensions.ShuffleGeneratorOf(first.Runtime), ListExtensions.ShuffleGeneratorOf(first.Runtime));
        Assert.NotSame(ListExtensions.ShuffleGeneratorOf(first.Runtime), ListExtensions.ShuffleGeneratorOf(second.Runtime));
        // The static property must resolve to the generator of whichever game is current, here the
        // first one.
        Assert.Same(ListExtensions.ShuffleGeneratorOf(first.Runtime), first.InFrame(() => ListExtensions.listShuffleRNG));
    }

    /// <summary>
    /// An empty list gives index -1 and the default value, 0 for int, where the LINQ Last would
    /// throw.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 5, 6 }, 2, 6)]
    [InlineData(new[] { 9 }, 0, 9)]
    [InlineData(new int[0], -1, 0)]
    public void Last_and_its_index(int[] items, int lastIndex, int last)
    {
        var list = items.ToList();
        Assert.Equal(lastIndex, list.LastIndex());
        Assert.Equal(last, list.Last());
    }

    [Fact]
    public void RandIndex_and_RandElement_match_the_math_class()
    {
        var list = new List<string> { "x", "y", "z" };
        var rig = new KitRig(11);
        var drawn = rig.InFrame(() => Enumerable.Range(0, 200).Select(_ => list.RandElement()).ToHashSet());
        // "z" is missing on purpose: the draw leaves out the last position. A single item is still
        // drawable at index 0, and an empty list yields null.
        Assert.Equal(new[] { "x", "y" }, drawn.Order());
        Assert.Equal(0, rig.InFrame(() => new List<int> { 3 }.RandIndex()));
        Assert.Null(rig.InFrame(() => new List<string>().RandElement()));
    }
}
