using Microsoft.Xna.Framework.Graphics;
using Zell.Desktop.Effects;
using Zell.Engine.Drawing;

namespace Zell.Desktop;

/// <summary>
/// Full-screen passes through the drawing effect: the blur averages the world picture down to
/// its smallest size in one step, then one copy to the output does the shimmer (a smooth,
/// filtered sway per pixel row), the blur mix, the colour grade, the glow and a dither.
/// </summary>
public sealed class ShaderPassRenderer : IPassRenderer
{
    private const int World = 0, Small = 1;

    private readonly GraphicsDevice device;
    private readonly DrawingEffect effect;
    private readonly RenderTargets targets;
    private RenderTarget2D? world;

    public ShaderPassRenderer(GraphicsDevice device, DrawingEffect effect)
    {
        this.device = device;
        this.effect = effect;
        targets = new RenderTargets(device, 2);
    }

    public string Description => "one-pass composite through the drawing effect";

    public void BeginWorld(int width, int height)
    {
        world = targets.Get(World, width, height);
        device.SetRenderTarget(world);
    }

    public void Apply(IReadOnlyList<FullScreenPass> passes, RenderTarget2D? output, FrameProfile? profile)
    {
        var picture = world!;
        var composite = PassComposite.From(passes);
        RenderTarget2D? blurred = null;
        if (composite.Blurs)
        {
            var factor = 1 << composite.DownSamples;
            blurred = targets.Get(Small, Math.Max(1, picture.Width / factor), Math.Max(1, picture.Height / factor));
            device.SetRenderTarget(blurred);
            effect.DrawDown(picture, factor);
            profile?.Mark("blur");
        }
        device.SetRenderTarget(output);
        effect.DrawComposite(picture, blurred, composite, picture.Height / (float)picture.Width);
        profile?.Mark("composite");
    }

    public void Dispose() => targets.Dispose();
}
