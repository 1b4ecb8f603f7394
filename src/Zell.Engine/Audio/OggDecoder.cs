using NVorbis;

namespace Zell.Engine.Audio;

/// <summary>Decodes an Ogg Vorbis stream (mono or stereo) into a clip.</summary>
public static class OggDecoder
{
    public static AudioClip Decode(string name, Stream stream)
    {
        using var reader = new VorbisReader(stream, closeOnDispose: false);
        if (reader.Channels is not (1 or 2)) throw new InvalidDataException($"{reader.Channels} channels; only mono and stereo are played.");
        var samples = new List<float>((int)Math.Min(int.MaxValue / 2, Math.Max(0, reader.TotalSamples * reader.Channels)));
        var chunk = new float[4096 * reader.Channels];
        int read;
        while ((read = reader.ReadSamples(chunk, 0, chunk.Length)) > 0) samples.AddRange(chunk.AsSpan(0, read));
        return new AudioClip(name, samples.ToArray(), reader.Channels, reader.SampleRate);
    }
}
