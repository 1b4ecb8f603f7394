using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zell.Engine.Drawing;
using EngineColor = Zell.Engine.Drawing.Color;

namespace Zell.Desktop;

/// <summary>
/// Renders a draw list with MonoGame: the world through its world-to-screen matrix (into a
/// render target when full-screen passes follow), then the passes, then the screen quads of the
/// UI canvases on top.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly QuadBatch batch;
    private readonly TextureCache textures;
    private readonly PassRenderer passes;

    public DrawListRenderer(GraphicsDevice device)
    {
        this.device = device;
        batch = new QuadBatch(device);
        textures = new TextureCache(device);
        passes = new PassRenderer(device, batch);
    }

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draws the list into <paramref name="output"/>, or into the back buffer when it is null.</summary>
    public void Render(DrawList list, RenderTarget2D? output = null)
    {
        textures.ForgetDisposed();
        batch.DrawCalls = 0;
        var pp = device.PresentationParameters;
        var (width, height) = output is null ? (pp.BackBufferWidth, pp.BackBufferHeight) : (output.Width, output.Height);
        var withPasses = list.Passes.Count > 0;
        if (withPasses) passes.BeginWorld(width, height);
        else device.SetRenderTarget(output);
        device.Clear(ToXna(list.ClearColor));

        var w = list.WorldToScreen;
        var world = new Matrix(w.M11, w.M12, 0, 0, w.M21, w.M22, 0, 0, 0, 0, 1, 0, w.M31, w.M32, 0, 1);
        batch.Begin(width, height, world, BlendState.AlphaBlend, SamplerState.LinearClamp);
        var worldQuads = list.World;
        for (var i = 0; i < worldQuads.Count; i++) AddQuad(worldQuads[i].Quad);
        batch.Flush();

        if (withPasses) passes.Apply(list.Passes, output);

        batch.Begin(width, height, Matrix.Identity, BlendState.AlphaBlend, SamplerState.LinearClamp);
        var screen = list.Screen;
        for (var i = 0; i < screen.Count; i++) AddQuad(screen[i].Quad);
        batch.Flush();
        DrawCalls = batch.DrawCalls;
    }

    private void AddQuad(in DrawQuad quad)
    {
        var texture = textures.Get(quad.Texture);
        // A texture its owner has already freed shows nothing rather than a white box.
        if (texture is null && quad.Texture is not null) return;
        batch.Add(texture, quad);
    }

    private static Microsoft.Xna.Framework.Color ToXna(EngineColor c) => new(c.R, c.G, c.B, c.A);

    public void Dispose()
    {
        passes.Dispose();
        textures.Dispose();
        batch.Dispose();
    }
}
