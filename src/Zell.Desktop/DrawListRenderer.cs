using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zell.Desktop.Effects;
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
    private readonly List<FullScreenPass> framePasses = new();
    private readonly List<(Texture2D? Texture, DrawQuad Quad)> ui = new();
    private RenderTarget2D? output;
    private int width;
    private int height;

    /// <param name="allowEffect">False draws without shaders even where the effect would run.</param>
    public DrawListRenderer(GraphicsDevice device, bool allowEffect = true)
    {
        this.device = device;
        string? failure = null;
        effect = allowEffect ? DrawingEffect.TryCreate(device, out failure) : null;
        batch = new QuadBatch(device, effect);
        textures = new TextureCache(device);
        passes = effect is null ? new PassRenderer(device, batch) : new ShaderPassRenderer(device, effect);
        Description = failure is null ? $"drawing: {passes.Description}" : $"drawing: {passes.Description}, as the drawing effect failed: {failure}";
    }

    /// <summary>For the log: how frames are drawn, and why the fallback runs when it does.</summary>
    public string Description { get; }

    /// <summary>Whether the drawing effect runs (else the shader-free fallback).</summary>
    public bool UsesEffect => effect is not null;

    /// <summary>When set, each phase of drawing waits for the driver and is timed here.</summary>
    public FrameProfile? Profile { get; set; }

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draws the list into <paramref name="output"/>, or into the back buffer when it is null.</summary>
    public void Render(DrawList list, RenderTarget2D? output = null)
    {
        Submit(list, output);
        Finish();
    }

    /// <summary>
    /// Hands the list's world to the driver and keeps its passes and UI quads (with their textures
    /// uploaded), so the list may be rebuilt before <see cref="Finish"/> draws the rest.
    /// </summary>
    public void Submit(DrawList list, RenderTarget2D? output = null)
    {
        Profile?.Mark("loop");
        textures.ForgetDisposed();
        batch.DrawCalls = 0;
        this.output = output;
        var pp = device.PresentationParameters;
        (width, height) = output is null ? (pp.BackBufferWidth, pp.BackBufferHeight) : (output.Width, output.Height);
        framePasses.Clear();
        framePasses.AddRange(list.Passes);
        if (framePasses.Count > 0) passes.BeginWorld(width, height);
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
            var quad = worldQuads[i].Quad;
            var texture = textures.Get(quad.Texture);
            if (texture is not null && quad.Color.A > 0f && IsStretched(quad, texture.Width, texture.Height, w)) batch.AddStretched(texture, quad);
            else AddQuad(texture, quad);
        }
        batch.Flush();
        if (Profile is null) GlQueue.Flush();
        else Profile.Mark("world");

        ui.Clear();
        var screen = list.Screen;
        for (var i = 0; i < screen.Count; i++) ui.Add((textures.Get(screen[i].Quad.Texture), screen[i].Quad));
    }

    /// <summary>Draws the passes and the UI of the list last submitted.</summary>
    public void Finish()
    {
        Profile?.Mark("update");
        if (framePasses.Count > 0) passes.Apply(framePasses, output, Profile);
        batch.Begin(width, height, Matrix.Identity, BlendState.AlphaBlend, SamplerState.LinearClamp);
        foreach (var (texture, quad) in ui) AddQuad(texture, quad);
        batch.Flush();
        Profile?.Mark("ui");
        DrawCalls = batch.DrawCalls;
    }

    /// <summary>Whether the quad shows its texels at least twice as large as they are, on both axes.</summary>
    internal static bool IsStretched(in DrawQuad q, int textureWidth, int textureHeight, in System.Numerics.Matrix3x2 toScreen)
    {
        var origin = System.Numerics.Vector2.Transform(q.P0, toScreen);
        var across = (System.Numerics.Vector2.Transform(q.P1, toScreen) - origin).Length();
        var up = (System.Numerics.Vector2.Transform(q.P3, toScreen) - origin).Length();
        return across >= 2f * MathF.Abs(q.Uv2.X - q.Uv0.X) * textureWidth && up >= 2f * MathF.Abs(q.Uv2.Y - q.Uv0.Y) * textureHeight;
    }

    private void AddQuad(Texture2D? texture, in DrawQuad quad)
    {
        // Fully transparent quads (faded particles, hidden glints) change no pixel.
        if (quad.Color.A <= 0f) return;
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
