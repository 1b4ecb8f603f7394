using System.Buffers.Binary;

namespace Zell.Reliability;

/// <summary>Edits Ogg pages in place and keeps their checksums right, so a reader takes the forged page at its word.</summary>
public static class OggPages
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>The stream with the last page's granule position (its sample count) set to the value.</summary>
    public static byte[] WithLastGranule(byte[] ogg, long granule)
    {
        var bytes = (byte[])ogg.Clone();
        var last = PageStarts(bytes).Last();
        BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(last + 6), granule);
        Reseal(bytes, last);
        return bytes;
    }

    /// <summary>Recomputes the checksum of every whole page, after other edits.</summary>
    public static byte[] Resealed(byte[] ogg)
    {
        var bytes = (byte[])ogg.Clone();
        foreach (var start in PageStarts(bytes)) Reseal(bytes, start);
        return bytes;
    }

    private static IEnumerable<int> PageStarts(byte[] bytes)
    {
        var at = 0;
        while (at + 27 <= bytes.Length && bytes.AsSpan(at, 4).SequenceEqual("OggS"u8))
        {
            var segments = bytes[at + 26];
            if (at + 27 + segments > bytes.Length) yield break;
            var body = 0;
            for (var s = 0; s < segments; s++) body += bytes[at + 27 + s];
            if (at + 27 + segments + body > bytes.Length) yield break;
            yield return at;
            at += 27 + segments + body;
        }
    }

    private static void Reseal(byte[] bytes, int start)
    {
        var segments = bytes[start + 26];
        var length = 27 + segments;
        for (var s = 0; s < segments; s++) length += bytes[start + 27 + s];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(start + 22), 0);
        var crc = 0u;
        foreach (var b in bytes.AsSpan(start, length)) crc = (crc << 8) ^ CrcTable[(byte)(crc >> 24) ^ b];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(start + 22), crc);
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var i = 0u; i < 256; i++)
        {
            var r = i << 24;
            for (var bit = 0; bit < 8; bit++) r = (r & 0x8000_0000) != 0 ? (r << 1) ^ 0x04C1_1DB7 : r << 1;
            table[i] = r;
        }
        return table;
    }
}
