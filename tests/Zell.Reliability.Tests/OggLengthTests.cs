/*
 * Feeds AudioFiles.Load sound files with forged lengths or missing data and checks that it returns
 * promptly, allocates little and names the file when it refuses one. The forged files start from
 * the bytes of a good tone, altered directly or through OggPages, and are written to a scratch
 * folder.
 */
using System.Buffers.Binary;
using Zell.Engine.Audio;

namespace Zell.Reliability.Tests;

public class OggLengthTests
{
    private static readonly byte[] Tone = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Media", "tone.ogg"));

    [Theory]
    [InlineData(1L << 32)]
    [InlineData((1L << 32) + 12345)]
    [InlineData(1L << 40)]
    [InlineData(long.MaxValue)]
    public async Task A_forged_sample_count_neither_hangs_nor_reserves_memory_it_cannot_use(long granule)
    {
        using var folder = new ScratchFolder();
        var path = folder.FileOf("forged.ogg");
        File.WriteAllBytes(path, OggPages.WithLastGranule(Tone, granule));

        var load = Task.Run(() =>
        {
            // The allocation counter belongs to the current thread, so both readings are taken
            // inside the task that decodes.
            var before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                return (frames: AudioFiles.Load(path).FrameCount, error: (string?)null, allocated: GC.GetAllocatedBytesForCurrentThread() - before);
            }
            catch (InvalidDataException e)
            {
                return (frames: 0, error: e.Message, allocated: GC.GetAllocatedBytesForCurrentThread() - before);
            }
        });

        // Decoding runs as a task so that a hang becomes a failed assertion after five seconds.
        Assert.True(await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(5))) == load, "decoding did not return");
        var (frames, error, allocated) = await load;
        Assert.InRange(allocated, 0, 16L * 1024 * 1024);
        // Two outcomes are accepted: an error that names the file, or the tone's real 12000 frames
        // whatever the forged count says.
        if (error is not null) Assert.Contains(path, error);
        else Assert.Equal(12000, frames);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_forged_comment_length_is_refused_before_the_decoder_reserves_it(int field)
    {
        using var folder = new ScratchFolder();
        var path = folder.FileOf("comments.ogg");
        var bytes = (byte[])Tone.Clone();
        // The comment header starts with byte 3 and "vorbis", 7 bytes in all. The vendor length
        // follows at +7, the vendor text at +11, then the comment count and the first comment's
        // length. With a vendor text of 20 bytes the count sits at +31.
        var header = bytes.AsSpan().IndexOf("\u0003vorbis"u8);
        var vendor = (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(header + 7));
        var count = header + 11 + vendor;
        // Field 0 forges the vendor length, 1 the comment count, and 2 the length of the first
        // comment, with the count set to 1 so that there is one to read.
        switch (field)
        {
            case 0: BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(header + 7), 0xFFFF_FFF0u); break;
            case 1: BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(count), 0x4000_0000u); break;
            default:
                BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(count), 1);
                BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(count + 4), 0xFFFF_FFF0u);
                break;
        }
        File.WriteAllBytes(path, OggPages.Resealed(bytes));

        var before = GC.GetAllocatedBytesForCurrentThread();
        var error = Assert.Throws<InvalidDataException>(() => AudioFiles.Load(path));

        Assert.Contains(path, error.Message);
        Assert.Contains("comment header", error.Message);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 16L * 1024 * 1024);
    }

    [Fact]
    public void Damaged_sound_files_fail_with_an_error_naming_the_file()
    {
        using var folder = new ScratchFolder();
        var wav = folder.FileOf("broken.wav");
        var ogg = folder.FileOf("broken.ogg");
        // The wave file breaks off right after its "fmt " tag, and the Ogg file after 100 bytes.
        File.WriteAllBytes(wav, "RIFF\0\0\0\0WAVEfmt "u8.ToArray());
        File.WriteAllBytes(ogg, Tone[..100]);

        Assert.Contains(wav, Assert.Throws<InvalidDataException>(() => AudioFiles.Load(wav)).Message);
        Assert.Contains(ogg, Assert.Throws<InvalidDataException>(() => AudioFiles.Load(ogg)).Message);
    }
}
