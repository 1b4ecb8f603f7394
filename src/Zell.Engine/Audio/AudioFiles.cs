namespace Zell.Engine.Audio;

/// <summary>Loads sound files by extension; the clip is named after the file without its extension.</summary>
public static class AudioFiles
{
    public static AudioClip Load(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        using var stream = File.OpenRead(path);
        return Path.GetExtension(path).ToLowerInvariant() switch
        {
            ".ogg" => OggDecoder.Decode(name, stream),
            ".wav" => WavDecoder.Decode(name, stream),
            var ext => throw new NotSupportedException($"Sound files of type '{ext}' are not read."),
        };
    }
}
