using NVorbis;

namespace Zell.Engine.Audio;

/// <summary>
/// Decodes an Ogg Vorbis stream (mono or stereo) into a clip. The length a stream claims is never
/// trusted: the pages' sample positions and the comment header are checked against what the file's
/// size can hold and a hard cap before anything is reserved or decoded, and decoding stops at the cap.
/// </summary>
public static class OggDecoder
{
    /// <summary>Most samples (all channels together) a clip may hold: 64 MiB of floats, minutes of sound.</summary>
    public const int MaxSamples = 16 * 1024 * 1024;

    /// <summary>Most samples per channel that one byte of a stream can decode to (one tiny packet per long block).</summary>
    private const long SamplesPerByte = 4096;

    private const int ChunkFrames = 4096;

    public static AudioClip Decode(string name, Stream stream)
    {
        var bytes = ReadAll(stream);
        OggStreamCheck.Check(bytes, Math.Min(bytes.Length * SamplesPerByte, MaxSamples));
        using var reader = new VorbisReader(new MemoryStream(bytes, writable: false), closeOnDispose: true);
        if (reader.Channels is not (1 or 2)) throw new InvalidDataException($"{reader.Channels} channels; only mono and stereo are played.");
        if (reader.SampleRate is <= 0 or > 384_000) throw new InvalidDataException($"A sample rate of {reader.SampleRate} Hz is not played.");
        var claimed = Math.Max(0, reader.TotalSamples) * reader.Channels;
        var samples = new List<float>((int)Math.Min(Math.Min(claimed, bytes.Length * SamplesPerByte * reader.Channels), MaxSamples));
        var chunk = new float[ChunkFrames * reader.Channels];
        int read;
        while ((read = reader.ReadSamples(chunk, 0, chunk.Length)) > 0)
        {
            if (samples.Count + read > MaxSamples)
                throw new InvalidDataException($"The sound is longer than {MaxSamples / reader.Channels / reader.SampleRate} s; decoding stopped.");
            samples.AddRange(chunk.AsSpan(0, read));
        }
        return new AudioClip(name, samples.ToArray(), reader.Channels, reader.SampleRate);
    }

    private static byte[] ReadAll(Stream stream)
    {
        if (stream.CanSeek && stream.Length - stream.Position > MaxSamples)
            throw new InvalidDataException($"The file is larger than {MaxSamples / 1024 / 1024} MiB.");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        if (copy.Length > MaxSamples) throw new InvalidDataException($"The file is larger than {MaxSamples / 1024 / 1024} MiB.");
        return copy.ToArray();
    }
}
