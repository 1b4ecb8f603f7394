/*
 * Maps engine textures to GPU textures for drawing. Get answers from the last lookup if data and
 * version match, otherwise Lookup searches the dictionary and uploads the pixels where the stored
 * version differs. ForgetDisposed has to be called to release copies whose source is gone, since
 * Get only returns null for those.
 */
using Microsoft.Xna.Framework.Graphics;
using Zell.Engine.Drawing;

namespace Zell.Desktop;

/// <summary>GPU copies of the engine's textures: uploaded on first use and when they change, freed when disposed.</summary>
public sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly Dictionary<TextureData, (Texture2D Texture, int Version)> textures = new();
    private readonly List<TextureData> stale = new();

    // Sorted quads mostly share their neighbour's texture: remember the last answer.
    private TextureData? lastData;
    private Texture2D? lastTexture;
    private int lastVersion;

    public TextureCache(GraphicsDevice device) => this.device = device;

    public Texture2D? Get(TextureData? data)
    {
        if (data is null || data.IsDisposed) return null;
        // The version is compared too, so changed pixels under the same object still reach Lookup.
        if (ReferenceEquals(data, lastData) && lastVersion == data.Version) return lastTexture;
        var found = Lookup(data);
        lastData = data;
        lastVersion = data.Version;
        lastTexture = found;
        return found;
    }

    private Texture2D Lookup(TextureData data)
    {
        if (textures.TryGetValue(data, out var entry) && entry.Version == data.Version) return entry.Texture;
        // Null on a miss; for an outdated entry it is the old copy, overwritten in place while the
        // size still fits.
        var texture = entry.Texture;
        if (texture is null || texture.Width != data.Width || texture.Height != data.Height)
        {
            texture?.Dispose();
            texture = new Texture2D(device, data.Width, data.Height, false, SurfaceFormat.Color);
        }
        texture.SetData(data.Pixels);
        textures[data] = (texture, data.Version);
        return texture;
    }

    /// <summary>Frees the copies of textures their owners disposed.</summary>
    public void ForgetDisposed()
    {
        // The remembered texture may be among those freed below.
        lastData = null;
        lastTexture = null;
        stale.Clear();
        foreach (var data in textures.Keys)
            if (data.IsDisposed) stale.Add(data);
        // Removal waits until the walk over the keys has ended.
        foreach (var data in stale)
        {
            textures[data].Texture.Dispose();
            textures.Remove(data);
        }
    }

    public void Dispose()
    {
        foreach (var (texture, _) in textures.Values) texture.Dispose();
        textures.Clear();
        lastData = null;
        lastTexture = null;
    }
}
