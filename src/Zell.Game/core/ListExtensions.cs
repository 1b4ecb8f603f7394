using Zell.Engine.Core;

namespace Kestrelfen.Loomcraft;

/// <summary>
/// Last element, random picks and shuffling for lists. Shuffles draw from a generator of their
/// own per running game, seeded once from the game's random source, so a seeded run repeats.
/// </summary>
public static class ListExtensions
{
    /// <summary>The shuffle generator of the game running this frame, made on first use.</summary>
    public static RandomSource listShuffleRNG => ShuffleGeneratorOf(
        Runtime.Current ?? throw new InvalidOperationException("Shuffling needs a running game frame (no current runtime)."));

    public static RandomSource ShuffleGeneratorOf(Runtime runtime) =>
        SingleInstanceRegistry.Of(runtime).GetOrCreate<ShuffleGenerator>().Of(runtime);

    public static int LastIndex<T>(this IList<T> list) => list.Count - 1;

    /// <summary>The last element; the default value for an empty list.</summary>
    public static T? Last<T>(this IList<T> list) => list.Count == 0 ? default : list[list.LastIndex()];

    /// <inheritdoc cref="Pim.RandIndex{T}"/>
    public static int RandIndex<T>(this IList<T> list) => Pim.RandIndex(list);

    /// <inheritdoc cref="Pim.RandElement{T}"/>
    public static T? RandElement<T>(this IList<T> list) => Pim.RandElement(list);

    /// <summary>The list shuffle generator of one running game, kept in its single-instance registry.</summary>
    private sealed class ShuffleGenerator
    {
        private RandomSource? generator;

        public RandomSource Of(Runtime runtime) =>
            generator ??= new RandomSource(((ulong)runtime.Random.NextUInt() << 32) | runtime.Random.NextUInt());
    }

    /// <summary>Puts the elements in a random order (every order equally likely).</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        var rng = listShuffleRNG;
        for (var i = list.Count; i >= 2; i--)
        {
            var j = rng.Range(0, i);
            (list[j], list[i - 1]) = (list[i - 1], list[j]);
        }
    }
}
