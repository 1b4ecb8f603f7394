using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zell.Engine.Drawing;
using EngineColor = Zell.Engine.Drawing.Color;

namespace Zell.Desktop;

/// <summary>
/// Renders a draw list with MonoGame: quads become vertex-coloured, textured triangles, batched
/// while the texture stays the same. Textures are uploaded on first use and when they change.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    private const int MaxQuadsPerBatch = 4096;

    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly Texture2D white;
    private readonly Dictionary<TextureData, (Texture2D Texture, int Version)> textures = new();
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxQuadsPerBatch * 4];
    private readonly short[] indices = new short[MaxQuadsPerBatch * 6];
    private readonly List<TextureData> stale = new();

    public DrawListRenderer(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = true, LightingEnabled = false };
        white = new Texture2D(device, 1, 1);
        white.SetData(new[] { Microsoft.Xna.Framework.Color.White });
        for (var q = 0; q < MaxQuadsPerBatch; q++)
        {
            var v = (short)(q * 4);
            var i = q * 6;
            indices[i] = v; indices[i + 1] = (short)(v + 1); indices[i + 2] = (short)(v + 2);
            indices[i + 3] = v; indices[i + 4] = (short)(v + 2); indices[i + 5] = (short)(v + 3);
        }
    }

    public void Render(DrawList list)
    {
        device.Clear(ToXna(list.ClearColor));
        ForgetDisposedTextures();
        var pp = device.PresentationParameters;
        // Screen pixels with the origin at the bottom-left map straight onto clip space.
        effect.View = Matrix.Identity;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, pp.BackBufferWidth, 0, pp.BackBufferHeight, -1, 1);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;

        var w = list.WorldToScreen;
        effect.World = new Matrix(w.M11, w.M12, 0, 0, w.M21, w.M22, 0, 0, 0, 0, 1, 0, w.M31, w.M32, 0, 1);
        DrawRuns(list.World.Count, i => list.World[i].Quad);
        effect.World = Matrix.Identity;
        DrawRuns(list.Screen.Count, i => list.Screen[i].Quad);
    }

    private void DrawRuns(int count, Func<int, DrawQuad> quadAt)
    {
        var start = 0;
        while (start < count)
        {
            var texture = quadAt(start).Texture;
            var end = start;
            while (end < count && end - start < MaxQuadsPerBatch && quadAt(end).Texture == texture) end++;
            DrawBatch(quadAt, start, end, texture);
            start = end;
        }
    }

    private void DrawBatch(Func<int, DrawQuad> quadAt, int start, int end, TextureData? texture)
    {
        var n = 0;
        for (var i = start; i < end; i++)
        {
            var q = quadAt(i);
            // Premultiply so that alpha blending matches the premultiplied textures.
            var c = q.Color;
            var color = new Microsoft.Xna.Framework.Color(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
            vertices[n++] = new VertexPositionColorTexture(new Vector3(q.P0.X, q.P0.Y, 0), color, new Vector2(q.Uv0.X, q.Uv2.Y));
            vertices[n++] = new VertexPositionColorTexture(new Vector3(q.P1.X, q.P1.Y, 0), color, new Vector2(q.Uv2.X, q.Uv2.Y));
            vertices[n++] = new VertexPositionColorTexture(new Vector3(q.P2.X, q.P2.Y, 0), color, new Vector2(q.Uv2.X, q.Uv0.Y));
            vertices[n++] = new VertexPositionColorTexture(new Vector3(q.P3.X, q.P3.Y, 0), color, new Vector2(q.Uv0.X, q.Uv0.Y));
        }
        effect.Texture = texture is null ? white : Upload(texture);
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, n, indices, 0, n / 2);
        }
    }

    private Texture2D Upload(TextureData data)
    {
        if (textures.TryGetValue(data, out var entry) && entry.Version == data.Version) return entry.Texture;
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

    private void ForgetDisposedTextures()
    {
        stale.Clear();
        foreach (var data in textures.Keys)
            if (data.IsDisposed) stale.Add(data);
        foreach (var data in stale)
        {
            textures[data].Texture.Dispose();
            textures.Remove(data);
        }
    }

    private static Microsoft.Xna.Framework.Color ToXna(EngineColor c) => new(c.R, c.G, c.B, c.A);

    public void Dispose()
    {
        foreach (var (texture, _) in textures.Values) texture.Dispose();
        textures.Clear();
        white.Dispose();
        effect.Dispose();
    }
}
