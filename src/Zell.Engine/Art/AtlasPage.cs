using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;
using Zell.Engine.Drawing;

namespace Zell.Engine.Art;

/// <summary>One texture of an atlas: its pixels, the packer that fills it, and the frame it was last drawn from.</summary>
internal sealed class AtlasPage
{
    public AtlasPage(string name, int size, int padding)
    {
        Texture = new TextureData(name, size, size);
        Packer = new AtlasPacker(size, size, padding);
    }

    public TextureData Texture { get; }

    public AtlasPacker Packer { get; }

    public long LastUsedFrame { get; set; } = -1;

    /// <summary>Draws a recipe into the page's pixels at (x, y), w x h pixels, and returns where it landed.</summary>
    public SpriteRegion Paint(ArtRecipe recipe, int x, int y, int w, int h)
    {
        var pixels = Texture.Pixels;
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var origin = handle.AddrOfPinnedObject() + (y * Texture.Width + x) * 4;
            var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
            using (var surface = SKSurface.Create(info, origin, Texture.Width * 4))
            {
                var canvas = surface.Canvas;
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(w / recipe.Size.X, h / recipe.Size.Y);
                recipe.Draw(canvas);
                canvas.Flush();
            }
        }
        finally
        {
            handle.Free();
        }
        Texture.MarkChanged();
        // Half a pixel in from the edges, so filtering never reaches into the padding.
        var size = new Vector2(Texture.Width, Texture.Height);
        return new SpriteRegion(Texture,
            new Vector2(x + 0.5f, y + 0.5f) / size,
            new Vector2(x + w - 0.5f, y + h - 0.5f) / size);
    }
}
