using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Zell.Reliability;

/// <summary>The ways a file gets damaged: flipped bits, cuts, inserts, random bytes and forged length fields.</summary>
public sealed class Mutator(Random random)
{
    public const int Kinds = 5;

    /// <summary>A damaged copy of the bytes; <paramref name="kind"/> picks the damage (0 flips, 1 cuts, 2 inserts, 3 random, 4 forged lengths).</summary>
    public byte[] Mutate(byte[] original, int kind) => kind switch
    {
        0 => FlipBits(original),
        1 => Cut(original),
        2 => Insert(original),
        3 => RandomBytes(original.Length),
        _ => ForgeLength(original),
    };

    public int Next(int below) => random.Next(below);

    private byte[] FlipBits(byte[] original)
    {
        var bytes = (byte[])original.Clone();
        if (bytes.Length == 0) return bytes;
        for (var n = random.Next(1, 9); n > 0; n--) bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
        return bytes;
    }

    private byte[] Cut(byte[] original)
    {
        if (original.Length == 0) return original;
        var from = random.Next(original.Length);
        var length = random.Next(0, 2) == 0 ? original.Length - from : random.Next(1, original.Length - from + 1);
        return original[..from].Concat(original[(from + length)..]).ToArray();
    }

    private byte[] Insert(byte[] original)
    {
        var at = random.Next(original.Length + 1);
        var inserted = new byte[random.Next(1, 64)];
        random.NextBytes(inserted);
        return original[..at].Concat(inserted).Concat(original[at..]).ToArray();
    }

    private byte[] RandomBytes(int around)
    {
        var bytes = new byte[random.Next(0, Math.Max(2, around * 2))];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>Overwrites a four-byte little-endian field with a forged length, sometimes with a matching trailing checksum.</summary>
    private byte[] ForgeLength(byte[] original)
    {
        var bytes = (byte[])original.Clone();
        if (bytes.Length < 4) return bytes;
        var at = random.Next(bytes.Length - 3);
        uint[] forged = { 0, 1, 0x7FFF_FFFF, 0x8000_0000, 0xFFFF_FFFF, (uint)bytes.Length, (uint)random.Next(), (uint)random.Next(256) };
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(at), forged[random.Next(forged.Length)]);
        if (bytes.Length > 32 && random.Next(2) == 0)
            SHA256.HashData(bytes.AsSpan(0, bytes.Length - 32)).CopyTo(bytes.AsSpan(bytes.Length - 32));
        return bytes;
    }
}
