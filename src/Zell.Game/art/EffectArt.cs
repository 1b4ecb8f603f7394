/*
 * Registers two glow pictures built only from white that fades to nothing at the rim, so their
 * shape lies in the alpha and they bring no hue of their own.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;

namespace Zell;

/// <summary>Small pictures for particles and glows.</summary>
public static class EffectArt
{
    public const string SoftDot = "fx/soft-dot";
    public const string Spark = "fx/spark";
    public const string Atlas = "fx";

    public static void Register(ArtLibrary art)
    {
        art.Register(new VectorArt(SoftDot, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f),
            c => Paint.Glow(c, 0.25f, 0.25f, 0.25f, SKColors.White, SKColors.White.WithAlpha(0)), Atlas));
        art.Register(new VectorArt(Spark, new Vector2(0.3f, 0.3f), new Vector2(0.5f, 0.5f), c =>
        {
            Paint.Glow(c, 0.15f, 0.15f, 0.15f, SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0));
            // A second, smaller glow over the first gives the spark a bright core.
            Paint.Glow(c, 0.15f, 0.15f, 0.05f, SKColors.White, SKColors.White.WithAlpha(0));
        }, Atlas));
    }
}
