using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zell.Desktop.Effects;
using Zell.Engine.Core;
using Zell.Engine.Drawing;
using EngineColor = Zell.Engine.Drawing.Color;

namespace Zell.Desktop;

/// <summary>
/// Renders a draw list with MonoGame: the world through its world-to-screen matrix (into a
/// render target when full-screen passes follow), then the passes, then the screen quads of the
/// UI canvases on top. Uses the drawing effect when the device runs it, else draws without shaders.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly DrawingEffect? effect;
    private readonly QuadBatch batch;
    private readonly TextureCache textures;
    private readonly IPassRenderer passes;
    private readonly OpaqueCover cover = new();

    public DrawListRenderer(GraphicsDevice device, Logger log)
    {
        this.device = device;
        effect = DrawingEffect.TryCreate(device, out var failure);
        batch = new QuadBatch(device, effect);
        textures = new TextureCache(device);
        passes = effect is null ? new PassRenderer(device, batch) : new ShaderPassRenderer(device, effect);
        log.Info(failure is null ? $"drawing: {passes.Description}" : $"drawing: {passes.Description}; the drawing effect failed: {failure}");
    }

    /// <summary>Whether the drawing effect runs (else the shader-free fallback).</summary>
    public bool UsesEffect => effect is not null;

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

        var w = list.WorldToScreen;
        var worldQuads = list.World;
        var first = cover.Find(worldQuads, w, width, height);
        if (first < 0) device.Clear(ToXna(list.ClearColor));
        var world = new Matrix(w.M11, w.M12, 0, 0, w.M21, w.M22, 0, 0, 0, 0, 1, 0, w.M31, w.M32, 0, 1);
        batch.Begin(width, height, world, first < 0 ? BlendState.AlphaBlend : BlendState.Opaque, SamplerState.LinearClamp);
        for (var i = Math.Max(first, 0); i < worldQuads.Count; i++)
        {
            if (i == first + 1) batch.SetBlend(BlendState.AlphaBlend);
            AddQuad(worldQuads[i].Quad);
        }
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
        // Fully transparent quads (faded particles, hidden glints) change no pixel.
        if (quad.Color.A <= 0f) return;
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
        effect?.Dispose();
    }
}
