/*
 * Hands out render targets by slot number to the pass renderers, creating each when it is first
 * asked for.
 */
using Microsoft.Xna.Framework.Graphics;

namespace Zell.Desktop;

/// <summary>Colour render targets kept between frames and replaced only when their size changes.</summary>
public sealed class RenderTargets : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly RenderTarget2D?[] targets;

    public RenderTargets(GraphicsDevice device, int count)
    {
        this.device = device;
        targets = new RenderTarget2D?[count];
    }

    /// <summary>Target <paramref name="index"/> at the given size.</summary>
    public RenderTarget2D Get(int index, int width, int height)
    {
        var target = targets[index];
        if (target is not null && target.Width == width && target.Height == height) return target;
        // The old target dies here, so a reference to it must not outlive a change of size.
        target?.Dispose();
        // Contents must survive rebinding: PassRenderer's blur returns to the world picture and
        // blends over it.
        return targets[index] = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0,
            RenderTargetUsage.PreserveContents);
    }

    public void Dispose()
    {
        for (var i = 0; i < targets.Length; i++)
        {
            targets[i]?.Dispose();
            targets[i] = null;
        }
    }
}
