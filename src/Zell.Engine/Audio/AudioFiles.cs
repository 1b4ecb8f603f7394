namespace Zell.Engine.Audio;

/// <summary>
/// Loads sound files by extension; the clip is named after the file without its extension. A file
/// that cannot be read or decoded fails with an <see cref="InvalidDataException"/> naming it.
/// </summary>
public static class AudioFiles
{
    public static AudioClip Load(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        var extension = Path.GetExtension(path).ToLowerInvariant();
        if (extension is not (".ogg" or ".wav")) throw new NotSupportedException($"{path}: sound files of type '{extension}' are not read.");
        try
        {
            using var stream = File.OpenRead(path);
            return extension == ".ogg" ? OggDecoder.Decode(name, stream) : WavDecoder.Decode(name, stream);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }
}
