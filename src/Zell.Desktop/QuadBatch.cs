using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zell.Desktop.Effects;
using Zell.Engine.Drawing;
using EngineColor = Zell.Engine.Drawing.Color;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Zell.Desktop;

/// <summary>
/// Draws textured, vertex-coloured quads through the drawing effect's sprite technique
/// (or a BasicEffect without it), collecting them while the texture stays the same and drawing
/// each run in one call. Colours are premultiplied here to match the premultiplied textures.
/// </summary>
public sealed class QuadBatch : IDisposable
{
    private const int MaxQuads = 4096;

    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly DrawingEffect? drawing;
    private Matrix transform;
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] indices = new short[MaxQuads * 6];
    private Texture2D? texture;
    private bool smooth;
    private int count;

    public QuadBatch(GraphicsDevice device, DrawingEffect? drawing)
    {
        this.device = device;
        this.drawing = drawing;
        effect = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = true, LightingEnabled = false };
        White = new Texture2D(device, 1, 1);
        White.SetData(new[] { XnaColor.White });
        for (var q = 0; q < MaxQuads; q++)
        {
            var v = (short)(q * 4);
            var i = q * 6;
            indices[i] = v; indices[i + 1] = (short)(v + 1); indices[i + 2] = (short)(v + 2);
            indices[i + 3] = v; indices[i + 4] = (short)(v + 2); indices[i + 5] = (short)(v + 3);
        }
    }

    /// <summary>A 1x1 white texture for solid quads.</summary>
    public Texture2D White { get; }

    /// <summary>How many draw calls were made since the counter was last reset.</summary>
    public int DrawCalls { get; set; }

    /// <summary>Starts drawing in pixels of a <paramref name="width"/> x <paramref name="height"/> target (origin bottom-left), through <paramref name="world"/>.</summary>
    public void Begin(int width, int height, Matrix world, BlendState blend, SamplerState sampler)
    {
        effect.World = world;
        effect.View = Matrix.Identity;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, 0, height, -1, 1);
        transform = world * effect.Projection;
        device.BlendState = blend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = sampler;
    }

    public void Add(Texture2D? tex, in DrawQuad q) => Add(tex, q.P0, q.P1, q.P2, q.P3, q.Uv0, q.Uv2, q.Color);

    /// <summary>A quad of art stretched to at least twice its pixels, which the drawing effect filters itself and dithers.</summary>
    public void AddStretched(Texture2D tex, in DrawQuad q)
    {
        if (drawing is null)
        {
            Add(tex, q);
            return;
        }
        Flush();
        smooth = true;
        Add(tex, q);
        Flush();
        smooth = false;
    }

    public void Add(Texture2D? tex, System.Numerics.Vector2 p0, System.Numerics.Vector2 p1, System.Numerics.Vector2 p2,
        System.Numerics.Vector2 p3, System.Numerics.Vector2 uv0, System.Numerics.Vector2 uv2, EngineColor c) =>
        Add(tex, p0, p1, p2, p3, uv0, uv2, c, c);

    /// <summary>A quad whose colour runs from <paramref name="bottom"/> (first two corners) to <paramref name="top"/>.</summary>
    public void Add(Texture2D? tex, System.Numerics.Vector2 p0, System.Numerics.Vector2 p1, System.Numerics.Vector2 p2,
        System.Numerics.Vector2 p3, System.Numerics.Vector2 uv0, System.Numerics.Vector2 uv2, EngineColor bottom, EngineColor top)
    {
        tex ??= White;
        if (tex != texture || count == MaxQuads) Flush();
        texture = tex;
        var low = Premultiply(bottom);
        var high = Premultiply(top);
        var n = count * 4;
        vertices[n] = new VertexPositionColorTexture(new Vector3(p0.X, p0.Y, 0), low, new Vector2(uv0.X, uv2.Y));
        vertices[n + 1] = new VertexPositionColorTexture(new Vector3(p1.X, p1.Y, 0), low, new Vector2(uv2.X, uv2.Y));
        vertices[n + 2] = new VertexPositionColorTexture(new Vector3(p2.X, p2.Y, 0), high, new Vector2(uv2.X, uv0.Y));
        vertices[n + 3] = new VertexPositionColorTexture(new Vector3(p3.X, p3.Y, 0), high, new Vector2(uv0.X, uv0.Y));
        count++;
    }

    /// <summary>A solid rectangle over the target whose colour runs from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public void AddVerticalGradient(float width, float height, EngineColor bottom, EngineColor top) => Add(White,
        new(0, 0), new(width, 0), new(width, height), new(0, height),
        System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, bottom, top);

    /// <summary>A whole texture stretched over a <paramref name="width"/> x <paramref name="height"/> target.</summary>
    public void AddFullScreen(Texture2D tex, float width, float height, EngineColor color) => Add(tex,
        new(0, 0), new(width, 0), new(width, height), new(0, height),
        System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, color);

    private static XnaColor Premultiply(EngineColor c) => new(c.R * c.A, c.G * c.A, c.B * c.A, c.A);

    /// <summary>Changes the blend state for what follows, drawing what was collected first.</summary>
    public void SetBlend(BlendState blend)
    {
        if (device.BlendState == blend) return;
        Flush();
        device.BlendState = blend;
    }

    public void Flush()
    {
        if (count == 0 || texture is null) return;
        if (drawing is not null && smooth) drawing.ApplySmoothSprite(transform, texture);
        else if (drawing is not null) drawing.ApplySprite(transform, texture);
        else
        {
            effect.Texture = texture;
            effect.CurrentTechnique.Passes[0].Apply();
        }
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, count * 4, indices, 0, count * 2);
        DrawCalls++;
        count = 0;
    }

    public void Dispose()
    {
        White.Dispose();
        effect.Dispose();
    }
}
