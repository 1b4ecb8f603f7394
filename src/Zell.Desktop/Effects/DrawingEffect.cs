using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zell.Engine.Drawing;
using EngineColor = Zell.Engine.Drawing.Color;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Zell.Desktop.Effects;

/// <summary>
/// The drawing effect on the device: built in memory from <see cref="DrawingShaders"/> at start-up
/// and tried once on a tiny target, so a driver that cannot run it is found before the first frame.
/// </summary>
public sealed class DrawingEffect : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly Effect effect;
    private readonly Dictionary<int, EffectTechnique> downs = new();
    private VertexPositionTexture[] strips = Array.Empty<VertexPositionTexture>();
    private readonly VertexPositionTexture[] screen =
    {
        new(new Vector3(-1, -1, 0), new Vector2(0, 1)),
        new(new Vector3(-1, 1, 0), new Vector2(0, 0)),
        new(new Vector3(1, -1, 0), new Vector2(1, 1)),
        new(new Vector3(1, 1, 0), new Vector2(1, 0)),
    };

    private DrawingEffect(GraphicsDevice device, Effect effect)
    {
        this.device = device;
        this.effect = effect;
        foreach (var factor in DrawingShaders.DownFactors) downs[factor] = effect.Techniques[DrawingShaders.Down(factor)];
    }

    /// <summary>The effect, or null with the reason when this device cannot run it.</summary>
    public static DrawingEffect? TryCreate(GraphicsDevice device, out string? failure)
    {
        Effect? effect = null;
        try
        {
            effect = new Effect(device, EffectWriter.Write(DrawingShaders.Describe()));
            var drawing = new DrawingEffect(device, effect);
            failure = drawing.Probe();
            if (failure is null) return drawing;
        }
        // Any failure of the driver or of the effect reader (which throws plain exceptions for a
        // format it does not know) leaves the game on the shader-free path.
        catch (Exception e)
        {
            failure = e.Message;
        }
        finally
        {
            device.SetRenderTarget(null);
        }
        effect?.Dispose();
        return null;
    }

    /// <summary>Draws textured quads with the vertex colours through <paramref name="transform"/> (pixels to clip space).</summary>
    public void ApplySprite(in Matrix transform, Texture2D texture)
    {
        effect.Parameters[DrawingShaders.Transform].SetValue(transform);
        effect.Parameters[DrawingShaders.Texture].SetValue(texture);
        effect.Techniques[DrawingShaders.Sprite].Passes[0].Apply();
    }

    /// <summary>As <see cref="ApplySprite"/>, for art stretched over more pixels than it has: filtered here and dithered.</summary>
    public void ApplySmoothSprite(in Matrix transform, Texture2D texture)
    {
        effect.Parameters[DrawingShaders.Transform].SetValue(transform);
        effect.Parameters[DrawingShaders.Texture].SetValue(texture);
        effect.Parameters[DrawingShaders.SourceTexel].SetValue(new Vector4(1f / texture.Width, 1f / texture.Height, texture.Width, texture.Height));
        effect.Techniques[DrawingShaders.SpriteSmooth].Passes[0].Apply();
    }

    /// <summary>Fills the current target with <paramref name="source"/> averaged over blocks of <paramref name="factor"/> pixels.</summary>
    public void DrawDown(Texture2D source, int factor)
    {
        effect.Parameters[DrawingShaders.Texture].SetValue(source);
        effect.Parameters[DrawingShaders.SourceTexel].SetValue(new Vector4(1f / source.Width, 1f / source.Height, 0, 0));
        device.SamplerStates[0] = SamplerState.LinearClamp;
        DrawScreen(downs[factor]);
    }

    /// <summary>Pixels per strip of the composite while the shimmer sways: its waves run a hundred pixels or more, so the sway between corners stays within a tenth of a pixel of the wave.</summary>
    public const int ShimmerStripHeight = 4;

    /// <summary>Fills the current target with the world picture through the folded passes.</summary>
    public void DrawComposite(Texture2D world, Texture2D? blurred, PassComposite passes, float aspect)
    {
        var p = effect.Parameters;
        p[DrawingShaders.Texture].SetValue(world);
        p[DrawingShaders.BlurTexture].SetValue(blurred);
        var grade = passes.Grade;
        p[DrawingShaders.MultiplyBottom].SetValue(ToVector(grade.MultiplyBottom));
        p[DrawingShaders.MultiplyTop].SetValue(ToVector(grade.MultiplyTop));
        p[DrawingShaders.AddBottom].SetValue(ToVector(grade.AddBottom));
        p[DrawingShaders.AddTop].SetValue(ToVector(grade.AddTop));
        var blur = passes.Blur;
        p[DrawingShaders.Mix].SetValue(new Vector4(blur.Blurred.R, blur.Blurred.G, blur.Blurred.B, blur.Sharp));
        // Offsets are in screen heights; texture u runs over the width.
        var shimmer = passes.Shimmer;
        p[DrawingShaders.Shimmer].SetValue(shimmer is null
            ? Vector4.Zero
            : new Vector4(shimmer.Amplitude * aspect, shimmer.Phase, HeatShimmerPass.WaveFrequency, 0));
        device.SamplerStates[0] = SamplerState.LinearClamp;
        device.SamplerStates[1] = SamplerState.LinearClamp;
        var strips = shimmer is null ? 1 : Math.Max(1, (int)MathF.Ceiling(world.Height / (float)ShimmerStripHeight));
        DrawStrips(effect.Techniques[blurred is null ? DrawingShaders.CompositeSharp : DrawingShaders.Composite], strips);
    }

    /// <summary>The whole target as <paramref name="count"/> strips of equal height, bottom to top.</summary>
    private void DrawStrips(EffectTechnique technique, int count)
    {
        if (strips.Length != (count + 1) * 2) strips = CompositeStrips.Build(count);
        SetScreenState();
        technique.Passes[0].Apply();
        device.DrawUserPrimitives(PrimitiveType.TriangleStrip, strips, 0, count * 2);
    }

    private void SetScreenState()
    {
        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
    }

    private void DrawScreen(EffectTechnique technique)
    {
        SetScreenState();
        technique.Passes[0].Apply();
        device.DrawUserPrimitives(PrimitiveType.TriangleStrip, screen, 0, 2);
    }

    /// <summary>Runs every technique once into a small target and checks that a white sprite comes out white.</summary>
    private string? Probe()
    {
        using var target = new RenderTarget2D(device, 8, 8, false, SurfaceFormat.Color, DepthFormat.None);
        using var white = new Texture2D(device, 1, 1);
        white.SetData(new[] { XnaColor.White });
        device.SetRenderTarget(target);
        device.Clear(XnaColor.Black);
        foreach (var factor in DrawingShaders.DownFactors) DrawDown(white, factor);
        DrawComposite(white, white, PassComposite.From(Array.Empty<FullScreenPass>()), 1f);
        DrawComposite(white, null, PassComposite.From(Array.Empty<FullScreenPass>()), 1f);
        device.Clear(XnaColor.Black);
        var quad = new[]
        {
            new VertexPositionColorTexture(new Vector3(0, 0, 0), XnaColor.White, Vector2.Zero),
            new VertexPositionColorTexture(new Vector3(0, 8, 0), XnaColor.White, Vector2.UnitY),
            new VertexPositionColorTexture(new Vector3(8, 0, 0), XnaColor.White, Vector2.UnitX),
            new VertexPositionColorTexture(new Vector3(8, 8, 0), XnaColor.White, Vector2.One),
        };
        var transform = Matrix.CreateOrthographicOffCenter(0, 8, 0, 8, -1, 1);
        // Blended first, so the driver has prepared the way the world's sprites are drawn.
        device.BlendState = BlendState.AlphaBlend;
        ApplySmoothSprite(transform, white);
        device.DrawUserPrimitives(PrimitiveType.TriangleStrip, quad, 0, 2);
        ApplySprite(transform, white);
        device.DrawUserPrimitives(PrimitiveType.TriangleStrip, quad, 0, 2);
        device.Clear(XnaColor.Black);
        device.BlendState = BlendState.Opaque;
        ApplySprite(transform, white);
        device.DrawUserPrimitives(PrimitiveType.TriangleStrip, quad, 0, 2);
        device.SetRenderTarget(null);
        var pixels = new XnaColor[64];
        target.GetData(pixels);
        return pixels.All(static c => c.R >= 250 && c.G >= 250 && c.B >= 250) ? null : "the test sprite did not come out white";
    }

    private static Vector4 ToVector(EngineColor c) => new(c.R, c.G, c.B, c.A);

    public void Dispose() => effect.Dispose();
}
