using System.Buffers.Binary;

namespace Zell.Engine.Audio;

/// <summary>
/// Checks the parts of an Ogg Vorbis file that make a decoder reserve memory or work on the file's
/// word, before the decoder sees them: the sample positions of the pages, and the lengths and count
/// in the comment header. Pages are found the way a decoder finds them, behind damaged ones too,
/// and only pages whose checksum holds are taken.
/// </summary>
internal static class OggStreamCheck
{
    internal const int PageHeaderBytes = 27;
    private const int CommentPacket = 1;

    /// <summary>The packet types of the identification, comment and setup headers, in their order.</summary>
    private static readonly byte[] HeaderTypes = [1, 3, 5];
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>
    /// Throws when a page claims more than <paramref name="sampleLimit"/> samples, when the three
    /// headers (identification, comment, setup) do not come whole from good pages, or when the
    /// comment header claims more bytes than the file has.
    /// </summary>
    internal static void Check(byte[] bytes, long sampleLimit)
    {
        CheckSamplePositions(bytes, sampleLimit);
        var packets = new List<List<byte>> { new() };
        int? serial = null;
        foreach (var page in Pages(bytes))
        {
            serial ??= BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(page + 14));
            if (packets.Count > HeaderTypes.Length || BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(page + 14)) != serial) continue;
            var segments = bytes[page + 26];
            var body = page + PageHeaderBytes + segments;
            for (var s = 0; s < segments; s++)
            {
                var lacing = bytes[page + PageHeaderBytes + s];
                packets[^1].AddRange(bytes.AsSpan(body, lacing).ToArray());
                body += lacing;
                if (lacing < 255) packets.Add(new List<byte>());
            }
        }
        if (packets.Count > CommentPacket) CheckComments(packets[CommentPacket].ToArray(), bytes.Length);
        CheckHeaders(packets);
    }

    /// <summary>A decoder handed a file whose headers are cut or out of order may search it forever: such a file is refused.</summary>
    private static void CheckHeaders(List<List<byte>> packets)
    {
        for (var i = 0; i < HeaderTypes.Length; i++)
        {
            var whole = i < packets.Count - 1;
            if (!whole || packets[i].Count < 7 || packets[i][0] != HeaderTypes[i] || !packets[i].Skip(1).Take(6).SequenceEqual("vorbis"u8.ToArray()))
                throw new InvalidDataException("The file's Vorbis headers are damaged or missing.");
        }
    }

    /// <summary>Every place a page may start counts, whatever its checksum: positions are also read when seeking.</summary>
    private static void CheckSamplePositions(byte[] bytes, long sampleLimit)
    {
        for (var at = 0; at + PageHeaderBytes <= bytes.Length; at++)
        {
            var found = bytes.AsSpan(at, bytes.Length - at - PageHeaderBytes + 4).IndexOf("OggS"u8);
            if (found < 0) return;
            at += found;
            var granule = BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(at + 6));
            if (granule != -1 && (granule < 0 || granule > sampleLimit))
                throw new InvalidDataException($"A page claims {granule} samples, more than the file can hold.");
        }
    }

    /// <summary>The checksum of a page as the Ogg format defines it, with its own checksum field taken as zero.</summary>
    internal static uint PageChecksum(ReadOnlySpan<byte> page)
    {
        var crc = 0u;
        for (var i = 0; i < page.Length; i++) crc = (crc << 8) ^ CrcTable[(byte)(crc >> 24) ^ (i is >= 22 and < 26 ? 0 : page[i])];
        return crc;
    }

    /// <summary>The start of every whole page with a good checksum, searching on after anything that is not one.</summary>
    internal static IEnumerable<int> Pages(byte[] bytes)
    {
        var at = 0;
        while (at + PageHeaderBytes <= bytes.Length)
        {
            var found = bytes.AsSpan(at, bytes.Length - at - PageHeaderBytes + 4).IndexOf("OggS"u8);
            if (found < 0) yield break;
            at += found;
            var length = PageLength(bytes, at);
            if (length > 0 && PageChecksum(bytes.AsSpan(at, length)) == BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 22)))
            {
                yield return at;
                at += length;
            }
            else
            {
                at++;
            }
        }
    }

    /// <summary>The length of the page starting there, or 0 when it runs past the end.</summary>
    internal static int PageLength(byte[] bytes, int page)
    {
        var segments = bytes[page + 26];
        var length = PageHeaderBytes + segments;
        if (page + length > bytes.Length) return 0;
        for (var s = 0; s < segments; s++) length += bytes[page + PageHeaderBytes + s];
        return page + length <= bytes.Length ? length : 0;
    }

    /// <summary>The comment header: type, "vorbis", vendor length and text, comment count, then each comment's length and text.</summary>
    private static void CheckComments(byte[] packet, int fileBytes)
    {
        if (packet.Length < 7 || packet[0] != 3) return;
        var at = 7;
        if (!TakeLength(packet, ref at, out var vendor) || vendor > fileBytes) throw Bad("vendor text");
        at += (int)Math.Min(vendor, packet.Length);
        if (!TakeLength(packet, ref at, out var count) || count > (uint)fileBytes / 4) throw Bad("number of comments");
        for (var i = 0u; i < count; i++)
        {
            if (!TakeLength(packet, ref at, out var length) || length > fileBytes) throw Bad("comment");
            at += (int)Math.Min(length, packet.Length);
        }
    }

    private static bool TakeLength(byte[] packet, ref int at, out uint length)
    {
        length = 0;
        if (at < 0 || at > packet.Length - 4) return false;
        length = BinaryPrimitives.ReadUInt32LittleEndian(packet.AsSpan(at));
        at += 4;
        return true;
    }

    private static InvalidDataException Bad(string what) => new($"The comment header's {what} runs past the end of the file.");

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
