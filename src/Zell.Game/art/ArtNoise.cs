namespace Zell;

/// <summary>Repeatable scatter for art: the same index always gives the same value, so pictures never change between runs.</summary>
public static class ArtNoise
{
    /// <summary>A value in [0, 1) from an index and a salt.</summary>
    public static float Hash01(int index, int salt = 0)
    {
        unchecked
        {
            var h = (uint)(index * 73856093) ^ (uint)(salt * 19349663) ^ 0x9E3779B9u;
            h ^= h >> 16;
            h *= 0x85EBCA6Bu;
            h ^= h >> 13;
            h *= 0xC2B2AE35u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    public static float Range(int index, int salt, float min, float max) => min + (max - min) * Hash01(index, salt);
}
