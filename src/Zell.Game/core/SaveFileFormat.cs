using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Kestrelfen.Loomcraft;

/// <summary>
/// The byte layout of a save file: magic, version, class name, entry count, length-prefixed UTF-8
/// keys and values, and a SHA-256 of everything before it. The record ends with its checksum, so
/// bytes after it are never read. Anything that does not check out decodes as nothing.
/// </summary>
internal static class SaveFileFormat
{
    /// <summary>Longest file the reader accepts; real records are a few hundred bytes.</summary>
    internal const int MaxFileBytes = 16 * 1024 * 1024;

    private const ushort Version = 1;
    private const int ChecksumBytes = 32;
    private static ReadOnlySpan<byte> Magic => "KLSD"u8;

    internal static byte[] Encode(SaveDictionary record)
    {
        // Lone surrogates are written as U+FFFD rather than failing the save.
        var lenient = new UTF8Encoding(false, false);
        using var body = new MemoryStream();
        body.Write(Magic);
        WriteUInt16(body, Version);
        WriteString(body, lenient, typeof(SaveDictionary).FullName!);
        WriteUInt32(body, (uint)record.Count);
        foreach (var pair in record)
        {
            WriteString(body, lenient, pair.Key);
            WriteString(body, lenient, pair.Value);
        }
        body.Write(SHA256.HashData(body.GetBuffer().AsSpan(0, (int)body.Length)));
        return body.ToArray();
    }

    /// <summary>The record in the bytes, or null for anything that is not a whole, intact record of a known class.</summary>
    internal static SaveDictionary? Decode(ReadOnlySpan<byte> bytes, SaveManager.NamespaceBinder binder)
    {
        var reader = new Reader(bytes);
        if (!reader.TryTake(Magic.Length, out var magic) || !magic.SequenceEqual(Magic)) return null;
        if (!reader.TryUInt16(out var version) || version != Version) return null;
        if (!reader.TryString(out var className) || binder.BindToType(className) != typeof(SaveDictionary)) return null;
        if (!reader.TryUInt32(out var count) || count > (uint)bytes.Length / 8) return null;
        var record = new SaveDictionary();
        for (var i = 0u; i < count; i++)
        {
            if (!reader.TryString(out var key) || !reader.TryString(out var value) || !record.TryAdd(key, value)) return null;
        }
        var checkedLength = reader.Position;
        if (!reader.TryTake(ChecksumBytes, out var checksum)) return null;
        return SHA256.HashData(bytes[..checkedLength]).AsSpan().SequenceEqual(checksum) ? record : null;
    }

    private static void WriteUInt16(Stream stream, ushort value)
    {
        Span<byte> buffer = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(buffer, value);
        stream.Write(buffer);
    }

    private static void WriteUInt32(Stream stream, uint value)
    {
        Span<byte> buffer = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(buffer, value);
        stream.Write(buffer);
    }

    private static void WriteString(Stream stream, Encoding encoding, string text)
    {
        var bytes = encoding.GetBytes(text);
        WriteUInt32(stream, (uint)bytes.Length);
        stream.Write(bytes);
    }

    /// <summary>Reads forward through the bytes; every read checks that enough bytes remain.</summary>
    private ref struct Reader(ReadOnlySpan<byte> bytes)
    {
        private static readonly UTF8Encoding Strict = new(false, true);
        private readonly ReadOnlySpan<byte> bytes = bytes;

        public int Position { get; private set; }

        public bool TryTake(int length, out ReadOnlySpan<byte> taken)
        {
            if (length < 0 || length > bytes.Length - Position)
            {
                taken = default;
                return false;
            }
            taken = bytes.Slice(Position, length);
            Position += length;
            return true;
        }

        public bool TryUInt16(out ushort value)
        {
            value = 0;
            if (!TryTake(2, out var raw)) return false;
            value = BinaryPrimitives.ReadUInt16LittleEndian(raw);
            return true;
        }

        public bool TryUInt32(out uint value)
        {
            value = 0;
            if (!TryTake(4, out var raw)) return false;
            value = BinaryPrimitives.ReadUInt32LittleEndian(raw);
            return true;
        }

        public bool TryString(out string text)
        {
            text = "";
            if (!TryUInt32(out var length) || length > int.MaxValue || !TryTake((int)length, out var raw)) return false;
            try
            {
                text = Strict.GetString(raw);
                return true;
            }
            catch (DecoderFallbackException)
            {
                return false;
            }
        }
    }
}
