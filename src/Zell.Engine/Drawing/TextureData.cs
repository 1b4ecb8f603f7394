namespace Zell.Engine.Drawing;

/// <summary>
/// Pixels for the backend: premultiplied RGBA, row 0 at the top. The backend uploads a texture
/// when it first sees one and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class TextureData
{
    public TextureData(string name, int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("Pixel buffer size does not match.", nameof(pixels));
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public int Version { get; private set; }

    /// <summary>Set when the owner no longer needs it; the backend frees its copy.</summary>
    public bool IsDisposed { get; private set; }

    public void MarkChanged() => Version++;

    public void Dispose() => IsDisposed = true;
}
