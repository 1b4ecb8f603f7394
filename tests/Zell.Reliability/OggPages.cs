using System.Buffers.Binary;
using Zell.Engine.Audio;

namespace Zell.Reliability;

/// <summary>Edits Ogg pages in place and keeps their checksums right, so a reader takes the forged page at its word.</summary>
public static class OggPages
{
    /// <summary>The stream with the last page's granule position (its sample count) set to the value.</summary>
    public static byte[] WithLastGranule(byte[] ogg, long granule)
    {
        var bytes = (byte[])ogg.Clone();
        var last = Starts(bytes).Last();
        BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(last + 6), granule);
        Reseal(bytes, last);
        return bytes;
    }

    /// <summary>Recomputes the checksum of every whole page, after other edits.</summary>
    public static byte[] Resealed(byte[] ogg)
    {
        var bytes = (byte[])ogg.Clone();
        foreach (var start in Starts(bytes)) Reseal(bytes, start);
        return bytes;
    }

    /// <summary>The pages laid end to end from the first byte, whatever their checksums say.</summary>
    private static IEnumerable<int> Starts(byte[] bytes)
    {
        var at = 0;
        while (at + OggStreamCheck.PageHeaderBytes <= bytes.Length && bytes.AsSpan(at, 4).SequenceEqual("OggS"u8))
        {
            var length = OggStreamCheck.PageLength(bytes, at);
            if (length == 0) yield break;
            yield return at;
            at += length;
        }
    }

    private static void Reseal(byte[] bytes, int start)
    {
        var page = bytes.AsSpan(start, OggStreamCheck.PageLength(bytes, start));
        BinaryPrimitives.WriteUInt32LittleEndian(page[22..], OggStreamCheck.PageChecksum(page));
    }
}
