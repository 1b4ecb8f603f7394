namespace Zell.Engine.Core;

/// <summary>
/// The single seedable random source of a runtime (PCG32), so a seeded run repeats exactly.
/// </summary>
public sealed class RandomSource
{
    private const ulong Multiplier = 6364136223846793005UL;
    private ulong state;
    private ulong increment;

    public RandomSource(ulong seed) => Reseed(seed);

    public ulong Seed { get; private set; }

    public void Reseed(ulong seed)
    {
        Seed = seed;
        state = 0;
        increment = (seed << 1) | 1UL;
        NextUInt();
        state += seed ^ 0x853C49E6748FEA9BUL;
        NextUInt();
    }

    public uint NextUInt()
    {
        var old = state;
        state = unchecked(old * Multiplier + increment);
        var xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        var rot = (int)(old >> 59);
        return (xorShifted >> rot) | (xorShifted << ((-rot) & 31));
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextUInt() >> 5) * (1.0 / (1 << 27));

    /// <summary>Uniform in [0, 1].</summary>
    public float Value => (float)(NextUInt() / (double)uint.MaxValue);

    /// <summary>An integer in [min, maxExclusive); min itself when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        var span = (uint)(maxExclusive - min);
        return min + (int)(NextUInt() % span);
    }

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * Value;
}
