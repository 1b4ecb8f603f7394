using System.Numerics;
using Zell.Engine.Drawing;

namespace Zell.Desktop;

/// <summary>
/// Finds the topmost world quad that covers the whole screen with opaque pixels: everything
/// sorted below it is hidden, and it can be drawn without blending and without a clear first.
/// </summary>
public sealed class OpaqueCover
{
    private const int MaxRemembered = 256;
    private const float Slack = 0.01f;

    private readonly Dictionary<(TextureData Texture, int Version, Vector2 Uv0, Vector2 Uv2), bool> opaque = new();

    /// <summary>The index of that quad in <paramref name="world"/>, or -1.</summary>
    public int Find(IReadOnlyList<WorldQuad> world, in Matrix3x2 worldToScreen, int width, int height)
    {
        for (var i = world.Count - 1; i >= 0; i--)
        {
            var q = world[i].Quad;
            if (q.Color.A >= 1f && Covers(q, worldToScreen, width, height) && IsOpaque(q)) return i;
        }
        return -1;
    }

    private static bool Covers(in DrawQuad q, in Matrix3x2 m, int width, int height)
    {
        var p0 = Vector2.Transform(q.P0, m);
        var p1 = Vector2.Transform(q.P1, m);
        var p2 = Vector2.Transform(q.P2, m);
        var p3 = Vector2.Transform(q.P3, m);
        var aligned = MathF.Abs(p0.Y - p1.Y) < Slack && MathF.Abs(p1.X - p2.X) < Slack
            && MathF.Abs(p2.Y - p3.Y) < Slack && MathF.Abs(p3.X - p0.X) < Slack;
        if (!aligned) return false;
        var (left, right) = (MathF.Min(p0.X, p1.X), MathF.Max(p0.X, p1.X));
        var (bottom, top) = (MathF.Min(p1.Y, p2.Y), MathF.Max(p1.Y, p2.Y));
        return left <= 0f && bottom <= 0f && right >= width && top >= height;
    }

    private bool IsOpaque(in DrawQuad q)
    {
        if (q.Texture is not { } texture) return true;
        var key = (texture, texture.Version, q.Uv0, q.Uv2);
        if (opaque.TryGetValue(key, out var known)) return known;
        if (opaque.Count >= MaxRemembered) opaque.Clear();
        return opaque[key] = AllOpaque(texture, q.Uv0, q.Uv2);
    }

    /// <summary>Whether every pixel the UV rectangle touches has full alpha.</summary>
    public static bool AllOpaque(TextureData texture, Vector2 uv0, Vector2 uv2)
    {
        var x0 = Math.Clamp((int)MathF.Floor(MathF.Min(uv0.X, uv2.X) * texture.Width), 0, texture.Width - 1);
        var x1 = Math.Clamp((int)MathF.Ceiling(MathF.Max(uv0.X, uv2.X) * texture.Width), x0 + 1, texture.Width);
        var y0 = Math.Clamp((int)MathF.Floor(MathF.Min(uv0.Y, uv2.Y) * texture.Height), 0, texture.Height - 1);
        var y1 = Math.Clamp((int)MathF.Ceiling(MathF.Max(uv0.Y, uv2.Y) * texture.Height), y0 + 1, texture.Height);
        var pixels = texture.Pixels;
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
            if (pixels[(y * texture.Width + x) * 4 + 3] != 255) return false;
        return true;
    }
}
