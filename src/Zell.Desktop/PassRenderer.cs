using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zell.Engine.Drawing;
using EngineColor = Zell.Engine.Drawing.Color;

namespace Zell.Desktop;

/// <summary>
/// Full-screen passes without shaders, on a picture of the world held in a render target: the
/// blur halves the picture up to three times and brings it back with linear filtering; the copy
/// to the screen is tinted by the colour grade's vertex colours (a multiply) and, with a
/// shimmer, made of 2-pixel strips shifted by waves; the grade's glow is then added.
/// </summary>
public sealed class PassRenderer : IPassRenderer
{
    private const int StripHeight = 2;

    private static readonly BlendState Add = new()
    {
        ColorSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.One,
        AlphaSourceBlend = Blend.Zero,
        AlphaDestinationBlend = Blend.One,
    };

    private readonly GraphicsDevice device;
    private readonly QuadBatch batch;
    private readonly RenderTargets targets;
    private RenderTarget2D? front;

    public PassRenderer(GraphicsDevice device, QuadBatch batch)
    {
        this.device = device;
        this.batch = batch;
        targets = new RenderTargets(device, 4);
    }

    public string Description => "shader-free passes (render targets, vertex colours, strips)";

    public void BeginWorld(int width, int height)
    {
        front = targets.Get(0, width, height);
        device.SetRenderTarget(front);
    }

    /// <summary>
    /// Runs the passes on the world picture and copies the result to <paramref name="output"/>
    /// (null: the back buffer). Blurs act on the picture in turn; the copy itself carries the
    /// shimmer's strips and the colour grade's multiply, and the grade's glow is added on top.
    /// </summary>
    public void Apply(IReadOnlyList<FullScreenPass> passes, RenderTarget2D? output, FrameProfile? profile)
    {
        foreach (var pass in passes)
            if (pass is BlurPass blur) Blur(blur);
        profile?.Mark("blur");
        var (grade, shimmer, _, _) = PassComposite.From(passes);
        device.SetRenderTarget(output);
        var (w, h) = (front!.Width, front.Height);
        if (shimmer is null)
        {
            batch.Begin(w, h, Matrix.Identity, BlendState.Opaque, SamplerState.PointClamp);
            batch.Add(front, new(0, 0), new(w, 0), new(w, h), new(0, h), System.Numerics.Vector2.Zero, System.Numerics.Vector2.One,
                grade.MultiplyBottom, grade.MultiplyTop);
        }
        else
        {
            batch.Begin(w, h, Matrix.Identity, BlendState.Opaque, SamplerState.PointClamp);
            AddStrips(shimmer, grade, w, h);
        }
        batch.Flush();
        if (grade.AddTop != EngineColor.Black || grade.AddBottom != EngineColor.Black)
        {
            batch.Begin(w, h, Matrix.Identity, Add, SamplerState.PointClamp);
            batch.AddVerticalGradient(w, h, grade.AddBottom, grade.AddTop);
            batch.Flush();
        }
        profile?.Mark("composite");
    }

    /// <summary>The picture in 2-pixel strips, each shifted sideways by the shimmer's wave at its height.</summary>
    private void AddStrips(HeatShimmerPass pass, ColorGrade grade, int w, int h)
    {
        for (var y = 0; y < h; y += StripHeight)
        {
            var top = Math.Min(h, y + StripHeight);
            var du = pass.OffsetAt((y + top) * 0.5f / h) * h / w;
            // Screen y runs up, texture rows run down.
            var vTop = 1f - top / (float)h;
            var vBottom = 1f - y / (float)h;
            batch.Add(front, new(0, y), new(w, y), new(w, top), new(0, top), new(-du, vTop), new(1f - du, vBottom),
                EngineColor.Lerp(grade.MultiplyBottom, grade.MultiplyTop, y / (float)h),
                EngineColor.Lerp(grade.MultiplyBottom, grade.MultiplyTop, top / (float)h));
        }
    }

    private void Blur(BlurPass pass)
    {
        var steps = pass.DownSamples;
        if (steps == 0) return;
        RenderTarget2D source = front!;
        for (var i = 0; i < steps; i++)
        {
            var target = Half(i);
            device.SetRenderTarget(target);
            Copy(source, target.Width, target.Height, BlendState.Opaque, EngineColor.White);
            source = target;
        }
        for (var i = steps - 2; i >= 0; i--)
        {
            var target = Half(i);
            device.SetRenderTarget(target);
            Copy(source, target.Width, target.Height, BlendState.Opaque, EngineColor.White);
            source = target;
        }
        device.SetRenderTarget(front);
        var c = pass.Color;
        Copy(source, front!.Width, front.Height, BlendState.AlphaBlend, c);
    }

    private void Copy(Texture2D source, int width, int height, BlendState blend, EngineColor color)
    {
        batch.Begin(width, height, Matrix.Identity, blend, SamplerState.LinearClamp);
        batch.AddFullScreen(source, width, height, color);
        batch.Flush();
    }

    /// <summary>The world picture halved <paramref name="index"/> + 1 times.</summary>
    private RenderTarget2D Half(int index)
    {
        var (w, h) = (front!.Width, front.Height);
        for (var i = 0; i <= index; i++) (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
        return targets.Get(1 + index, w, h);
    }

    public void Dispose() => targets.Dispose();
}
