/*
 * Checks that WAV and Ogg data decode to the right samples and that broken input is refused with
 * InvalidDataException. The WAV cases build their bytes in memory with the Wav helper, so format,
 * depth and channel count can vary around one known wave. The Ogg cases load a tone file that lies
 * beside the test binaries, either as it is or after bytes have been cut or flipped in a temporary
 * copy.
 */
using System.Buffers.Binary;
using Zell.Engine.Audio;

namespace Zell.Engine.Tests.Audio;

public class DecoderTests
{
    /// <summary>
    /// Six samples split evenly into one, two or three channels. The positive peak is 0.99 because
    /// integer formats reach -1 but stop just short of +1.
    /// </summary>
    private static readonly float[] Wave = { 0f, 0.5f, -0.5f, 0.99f, -1f, 0.25f };

    /// <summary>
    /// Tolerances follow the step size of each depth: 8 bits give steps of 1/128, about 0.008, so
    /// 0.01 is allowed, while 32-bit float must come back exactly.
    /// </summary>
    [Theory]
    [InlineData(1, 8, 1, 0.01f)]
    [InlineData(1, 16, 1, 0.0001f)]
    [InlineData(1, 16, 2, 0.0001f)]
    [InlineData(1, 24, 2, 0.000001f)]
    [InlineData(1, 32, 1, 0.000001f)]
    [InlineData(3, 32, 2, 0f)]
    [InlineData(0xFFFE, 16, 2, 0.0001f)]
    public void Wav_samples_come_back_as_floats(int format, int bits, int channels, float tolerance)
    {
        var clip = WavDecoder.Decode("w", new MemoryStream(Wav(format, bits, channels, 22050, Wave)));

        Assert.Equal(channels, clip.Channels);
        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(Wave.Length / channels, clip.FrameCount);
        for (var i = 0; i < Wave.Length; i++) Assert.InRange(clip.Samples[i], Wave[i] - tolerance, Wave[i] + tolerance);
    }

    [Theory]
    [InlineData("RIFX")]
    [InlineData("")]
    public void Files_that_are_not_wave_are_refused(string header)
    {
        var bytes = System.Text.Encoding.ASCII.GetBytes(header + "\0\0\0\0WAVE");
        Assert.Throws<InvalidDataException>(() => WavDecoder.Decode("bad", new MemoryStream(bytes)));
    }

    [Fact]
    public void Wav_whose_data_size_overstates_the_file_keeps_what_is_there()
    {
        var bytes = Wav(1, 16, 1, 48000, Wave);
        // The size field is the four bytes just before the samples. With six 16-bit samples at the
        // end of the file, it starts 16 bytes from the end.
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(bytes.Length - Wave.Length * 2 - 4), uint.MaxValue);

        Assert.Equal(Wave.Length, WavDecoder.Decode("long", new MemoryStream(bytes)).FrameCount);
    }

    /// <summary>
    /// Three channels divide the six samples into two whole frames, so the channel count is what
    /// gets refused, not a partial frame.
    /// </summary>
    [Fact]
    public void Wav_with_more_than_two_channels_is_refused() =>
        Assert.Throws<InvalidDataException>(() => WavDecoder.Decode("six", new MemoryStream(Wav(1, 16, 3, 48000, Wave))));

    [Fact]
    public void Ogg_file_decodes_to_its_two_tones_and_is_named_without_extension()
    {
        var clip = AudioFiles.Load(Path.Combine(AppContext.BaseDirectory, "Audio", "Files", "tone.ogg"));

        Assert.Equal("tone", clip.Name);
        Assert.Equal(2, clip.Channels);
        Assert.Equal(48000, clip.SampleRate);
        Assert.Equal(0.25f, clip.Length, 2);
        var left = new float[clip.FrameCount];
        var right = new float[clip.FrameCount];
        // Samples are interleaved, left first, so frame i lies at 2i and 2i + 1. Splitting them
        // shows that the channels are neither swapped nor mixed.
        for (var i = 0; i < clip.FrameCount; i++)
        {
            left[i] = clip.Samples[2 * i];
            right[i] = clip.Samples[2 * i + 1];
        }
        Assert.Equal(440, Signal.ZeroCrossingFrequency(left, clip.SampleRate), 0);
        Assert.Equal(660, Signal.ZeroCrossingFrequency(right, clip.SampleRate), 0);
    }

    /// <summary>Damage inside the header pages: bytes cut out of the setup header (a decoder once searched such a file forever), one flipped byte, the first page gone.</summary>
    [Theory]
    [InlineData(298, 1179, -1)]
    [InlineData(0, 0, 400)]
    [InlineData(0, 58, -1)]
    public async Task Ogg_file_with_damaged_headers_is_refused_naming_it(int cutAt, int cutLength, int flipAt)
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Files", "tone.ogg")).ToList();
        // A cut length of 0 leaves the bytes alone, which lets the same code serve the case that
        // only flips a byte.
        bytes.RemoveRange(cutAt, cutLength);
        if (flipAt >= 0) bytes[flipAt] ^= 0x5a;
        // Process id and case values in the name keep parallel runs and the separate cases from
        // sharing a file.
        var path = Path.Combine(Path.GetTempPath(), $"zell-damaged-{Environment.ProcessId}-{cutAt}-{flipAt}.ogg");
        File.WriteAllBytes(path, bytes.ToArray());
        try
        {
            // A hang guard only: a sound decoder that searches the file forever fails here instead of stalling the run.
            var refused = await Assert.ThrowsAsync<InvalidDataException>(() => Task.Run(() => AudioFiles.Load(path)).WaitAsync(TimeSpan.FromSeconds(30)));
            Assert.Contains(Path.GetFileName(path), refused.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Builds a whole RIFF file in memory: an unrelated chunk, the format chunk, then the data
    /// chunk last, which the overstated-size test relies on.
    /// </summary>
    private static byte[] Wav(int format, int bits, int channels, int rate, float[] samples)
    {
        var bytesPerSample = bits / 8;
        var fmtSize = format == 0xFFFE ? 40 : 16;
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        w.Write(0);
        w.Write("WAVE"u8);
        w.Write("LIST"u8);
        // The odd size of 3 is followed by four bytes, because RIFF pads chunks to an even length.
        // A decoder that skips only three bytes would misread the "fmt " tag.
        w.Write(3);
        w.Write("abc\0"u8);
        w.Write("fmt "u8);
        w.Write(fmtSize);
        w.Write((ushort)format);
        w.Write((ushort)channels);
        w.Write(rate);
        w.Write(rate * channels * bytesPerSample);
        w.Write((ushort)(channels * bytesPerSample));
        w.Write((ushort)bits);
        if (format == 0xFFFE)
        {
            // The extension holds 22 bytes: 2 for valid bits, 4 for the speaker mask, and 16 for
            // the sub-format, whose leading 1 marks integer samples. With this length field it
            // makes up the 24 bytes beyond the basic 16.
            w.Write((ushort)22);
            w.Write((ushort)bits);
            w.Write(0);
            w.Write((ushort)1);
            w.Write(new byte[14]);
        }
        w.Write("data"u8);
        w.Write(samples.Length * bytesPerSample);
        foreach (var s in samples)
        {
            if (format == 3) { w.Write(s); continue; }
            switch (bits)
            {
                // 8-bit WAV is unsigned around 128: -1 becomes 0, 0 becomes 128 and 0.99 becomes
                // 255 after rounding.
                case 8: w.Write((byte)Math.Clamp(Math.Round(s * 128 + 128), 0, 255)); break;
                case 16: w.Write((short)Math.Clamp(Math.Round(s * 32768), short.MinValue, short.MaxValue)); break;
                case 24:
                    var v = (int)Math.Clamp(Math.Round(s * 8388608), -8388608, 8388607);
                    // Writes the low three bytes, lowest first: 0.5 is 0x400000 and goes out as 00
                    // 00 40.
                    w.Write((byte)v); w.Write((byte)(v >> 8)); w.Write((byte)(v >> 16));
                    break;
                default: w.Write((int)Math.Clamp(Math.Round(s * 2147483648.0), int.MinValue, int.MaxValue)); break;
            }
        }
        w.Flush();
        var bytes = stream.ToArray();
        // The RIFF size is known only now. It leaves out the 8 bytes of the tag and of the size
        // field itself.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }
}
