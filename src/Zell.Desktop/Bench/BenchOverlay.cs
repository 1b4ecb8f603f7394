/*
 * Draws twelve lines of text from one texture. The first BuildDrawList call rasterises all of them
 * into it with Skia; that call and later ones add one screen quad per line, each showing its own
 * horizontal strip. The same constants size the texture and the quads, so strips and lines stay
 * matched.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Core;
using Zell.Engine.Drawing;

namespace Zell.Desktop.Bench;

/// <summary>Lines of UI text drawn over the bench scene as screen quads, from one texture made with Skia.</summary>
public sealed class BenchOverlay : IFrameSystem
{
    private const int Lines = 12;
    private const int LineHeight = 28;
    private const int Width = 512;

    private readonly Runtime runtime;
    private TextureData? texture;

    public BenchOverlay(Runtime runtime) => this.runtime = runtime;

    public void BuildDrawList(DrawList drawList)
    {
        // Made on first use and kept, so only one frame pays for the Skia work.
        texture ??= Render();
        var top = runtime.Screen.Height - 16f;
        for (var i = 0; i < Lines; i++)
        {
            var y = top - (i + 1) * LineHeight;
            var v0 = i / (float)Lines;
            var v1 = (i + 1) / (float)Lines;
            drawList.AddScreen(new DrawQuad(texture,
                new Vector2(16, y), new Vector2(16 + Width, y), new Vector2(16 + Width, y + LineHeight), new Vector2(16, y + LineHeight),
                new Vector2(0, v0), new Vector2(1, v1), Color.White), 0);
        }
    }

    private static TextureData Render()
    {
        var data = new TextureData("bench-text", Width, Lines * LineHeight);
        var info = new SKImageInfo(Width, Lines * LineHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var font = new SKFont(SKTypeface.Default, 20);
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 120) };
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        for (var i = 0; i < Lines; i++)
        {
            var text = $"Zell bench line {i + 1}: walking to the stream";
            // The shadow is drawn first, one pixel right and down, so the white text covers it.
            canvas.DrawText(text, 9, i * LineHeight + 22, SKTextAlign.Left, font, shadow);
            canvas.DrawText(text, 8, i * LineHeight + 21, SKTextAlign.Left, font, paint);
        }
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        // CopyTo throws when the target is shorter than the source, so the texture must hold the
        // whole Skia image.
        bitmap.GetPixelSpan().CopyTo(data.Pixels);
        return data;
    }
}
