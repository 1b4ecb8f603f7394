/*
 * Turns a WAVE stream into an AudioClip of float samples, channels still interleaved. Decode walks
 * the chunks in file order, keeps the fields of the format chunk, skips chunks it doesn't know and
 * returns at the first data chunk, so the format must come first. ToFloats then checks those
 * fields and scales the raw bytes. No state outlives a call, and the caller's stream stays open.
 */
using System.Buffers.Binary;

namespace Zell.Engine.Audio;

/// <summary>Reads RIFF WAVE files: integer PCM of 8, 16, 24 or 32 bits, or 32-bit float, mono or stereo.</summary>
public static class WavDecoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    public static AudioClip Decode(string name, Stream stream)
    {
        using var reader = new BinaryReader(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        if (ReadTag(reader) != "RIFF") throw new InvalidDataException("Not a RIFF file.");
        reader.ReadUInt32();
        if (ReadTag(reader) != "WAVE") throw new InvalidDataException("Not a WAVE file.");
        ushort format = 0, channels = 0, bits = 0;
        var rate = 0;
        while (true)
        {
            var tag = ReadTag(reader);
            var size = reader.ReadUInt32();
            if (tag == "fmt ")
            {
                if (size > 256) throw new InvalidDataException("The format chunk is too long.");
                var fmt = reader.ReadBytes((int)size);
                // ReadBytes returns fewer bytes when the stream ends early, so the length read is
                // tested, not the declared size; the last field needed, the bit depth, fills bytes
                // 14 and 15.
                if (fmt.Length < 16) throw new InvalidDataException("The format chunk is too short.");
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(fmt.AsSpan(4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(14));
                // The extensible header keeps the real format in the first two bytes of its sub-format.
                if (format == FormatExtensible && fmt.Length >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(24));
                // Chunks are padded to an even length and the size leaves the pad byte out;
                // without this the next tag would be read one byte early.
                if (size % 2 == 1) reader.ReadByte();
            }
            else if (tag == "data")
            {
                if (format == 0) throw new InvalidDataException("The data chunk comes before the format chunk.");
                // A damaged size must not make us allocate more than the file holds.
                var available = stream.CanSeek ? stream.Length - stream.Position : size;
                var data = reader.ReadBytes((int)Math.Min(Math.Min(size, available), int.MaxValue));
                return new AudioClip(name, ToFloats(data, format, bits, channels), channels, rate);
            }
            else
            {
                // The pad byte is skipped too: a size of 5 moves 6 bytes on.
                reader.BaseStream.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }
    }

    private static float[] ToFloats(byte[] data, ushort format, ushort bits, ushort channels)
    {
        // Must precede the division by channels below, which a count of zero would break.
        if (channels is not (1 or 2)) throw new InvalidDataException($"{channels} channels; only mono and stereo are played.");
        var bytesPerSample = bits / 8;
        if (bytesPerSample == 0 || (format == FormatFloat && bits != 32) || (format != FormatFloat && format != FormatPcm))
            throw new InvalidDataException($"Unsupported sample format {format} with {bits} bits.");
        // Whole-number division drops a partial sample or frame at the end: 11 bytes of 16-bit
        // stereo give 5 samples, then 2 frames, so 4 floats.
        var count = data.Length / bytesPerSample / channels * channels;
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var s = data.AsSpan(i * bytesPerSample, bytesPerSample);
            // Integers are divided by half their range, giving -1 up to just under 1. 8-bit
            // samples are unsigned with silence at 128. The 24-bit bytes go into the top of an int
            // so that the shift back down carries the sign: FF FF FF becomes -256, then -1.
            samples[i] = format == FormatFloat
                ? BinaryPrimitives.ReadSingleLittleEndian(s)
                : bits switch
                {
                    8 => (s[0] - 128) / 128f,
                    16 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                    24 => ((s[0] << 8 | s[1] << 16 | s[2] << 24) >> 8) / 8388608f,
                    32 => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
                    _ => throw new InvalidDataException($"Unsupported sample size of {bits} bits."),
                };
        }
        return samples;
    }

    private static string ReadTag(BinaryReader reader)
    {
        var bytes = reader.ReadBytes(4);
        // Also ends the chunk loop when no data chunk turns up.
        if (bytes.Length < 4) throw new InvalidDataException("The file ended before its sound data.");
        return System.Text.Encoding.ASCII.GetString(bytes);
    }
}
