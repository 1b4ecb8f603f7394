/*
 * Writes a tag, a 16-bit 1, the class name, a pair count, the keys and values, and a closing
 * SHA-256 hash, with little-endian integers. Build appends these in file order to one list, using
 * the helpers for integers and length-prefixed strings.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Zell.Game.Tests.Core;

/// <summary>Builds save files byte by byte from the documented layout, to write what the game itself would not.</summary>
internal static class SaveFileBytes
{
    public static byte[] Build(string className, params (string Key, string Value)[] pairs)
    {
        var bytes = new List<byte>();
        bytes.AddRange("KLSD"u8.ToArray());
        bytes.AddRange(UInt16(1));
        AddString(bytes, className);
        bytes.AddRange(UInt32((uint)pairs.Length));
        foreach (var (key, value) in pairs)
        {
            AddString(bytes, key);
            AddString(bytes, value);
        }
        // The hash covers everything before it, so it must come last; any byte changed after Build
        // makes it wrong.
        bytes.AddRange(SHA256.HashData(bytes.ToArray()));
        return bytes.ToArray();
    }

    private static void AddString(List<byte> bytes, string text)
    {
        // The prefix counts UTF-8 bytes, not characters: "é" has length 2.
        var utf8 = Encoding.UTF8.GetBytes(text);
        bytes.AddRange(UInt32((uint)utf8.Length));
        bytes.AddRange(utf8);
    }

    private static byte[] UInt16(ushort value)
    {
        var buffer = new byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(buffer, value);
        return buffer;
    }

    private static byte[] UInt32(uint value)
    {
        var buffer = new byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(buffer, value);
        return buffer;
    }
}
