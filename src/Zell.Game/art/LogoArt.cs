using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;
using Zell.Engine.Drawing;

namespace Zell;

/// <summary>The emblems of the splash screens and credits: the platform's orbit mark and the studio's kestrel.</summary>
public static class LogoArt
{
    public const string PlatformEmblem = "logo/platform";
    public const string StudioEmblem = "logo/studio";
    private const string Atlas = "logos";

    /// <summary>A ring with a planet and a moon on a tilted orbit, in the platform's teal and white.</summary>
    public static Sprite Platform(ArtLibrary art) => art.GetOrAdd(PlatformEmblem, () => new VectorArt(PlatformEmblem, new Vector2(3f, 3f), new Vector2(0.5f, 0.5f), c =>
    {
        using var orbit = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.12f, Color = SKColors.White };
        var ring = new SKRect(0.1f, 1.05f, 2.9f, 1.95f);
        // The ring's far half passes behind the planet, its near half in front.
        c.Save();
        c.RotateDegrees(-20f, 1.5f, 1.5f);
        c.DrawOval(ring, orbit);
        c.Restore();
        using var disc = new SKPaint { IsAntialias = true, Color = new SKColor(38, 166, 164) };
        c.DrawCircle(1.5f, 1.5f, 1.05f, disc);
        using var light = new SKPaint { IsAntialias = true, Color = new SKColor(120, 220, 210) };
        c.DrawCircle(1.3f, 1.2f, 0.55f, light);
        c.Save();
        c.RotateDegrees(-20f, 1.5f, 1.5f);
        c.ClipRect(new SKRect(0f, 1.5f, 3f, 3f));
        c.DrawOval(ring, orbit);
        c.Restore();
        using var moon = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawCircle(2.62f, 1.0f, 0.2f, moon);
    }, Atlas));

    /// <summary>A kestrel gliding with spread wings over a low sun, in the studio's russet.</summary>
    public static Sprite Studio(ArtLibrary art) => art.GetOrAdd(StudioEmblem, () => new VectorArt(StudioEmblem, new Vector2(3f, 3f), new Vector2(0.5f, 0.5f), c =>
    {
        using var sun = new SKPaint { IsAntialias = true, Color = new SKColor(240, 168, 72) };
        c.DrawCircle(1.5f, 1.6f, 1.0f, sun);
        // Drawn y down: the head at the top, the wings swept out and up, the fanned tail below.
        using var bird = Shapes.Build(b =>
        {
            b.MoveTo(1.5f, 0.85f);
            b.QuadTo(1.62f, 0.9f, 1.62f, 1.15f);
            b.QuadTo(2.2f, 1.05f, 2.95f, 0.7f);
            b.QuadTo(2.4f, 1.35f, 1.66f, 1.5f);
            b.LineTo(1.85f, 2.15f);
            b.LineTo(1.15f, 2.15f);
            b.LineTo(1.34f, 1.5f);
            b.QuadTo(0.6f, 1.35f, 0.05f, 0.7f);
            b.QuadTo(0.8f, 1.05f, 1.38f, 1.15f);
            b.QuadTo(1.38f, 0.9f, 1.5f, 0.85f);
            b.Close();
        });
        Paint.Fill(c, bird, new SKColor(122, 52, 30));
    }, Atlas));
}
