using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;

namespace Zell;

/// <summary>Small things a hand holds: a throwing stone and an apple, centred on the pivot.</summary>
public static class HeldArt
{
    public static VectorArt Rock(string name, float radius, string atlas) =>
        new(name, new Vector2(2.2f * radius, 2f * radius), new Vector2(0.5f, 0.5f), c =>
        {
            var r = radius;
            using var stone = Shapes.Blob(new SKPoint[]
            {
                new(0.25f * r, 0.35f * r), new(1.3f * r, 0.1f * r), new(2.05f * r, 0.7f * r), new(1.9f * r, 1.6f * r),
                new(1.0f * r, 1.9f * r), new(0.2f * r, 1.4f * r),
            });
            Paint.FillLinear(c, stone, new SKPoint(0, 0), new SKPoint(2f * r, 2f * r), new[] { Paint.Hex("#b7afa2"), Paint.Hex("#8a8174"), Paint.Hex("#6a6258") }, new[] { 0f, 0.5f, 1f });
        }, atlas);

    public static VectorArt Apple(string name, float radius, string atlas) =>
        new(name, new Vector2(2.2f * radius, 2.5f * radius), new Vector2(0.5f, 0.45f), c =>
        {
            var r = radius;
            using var leaf = Shapes.Ellipse(1.45f * r, 0.3f * r, 0.35f * r, 0.15f * r);
            Paint.Fill(c, leaf, Paint.Hex("#6f9a3a"));
            using var fruit = Shapes.Blob(new SKPoint[]
            {
                new(1.1f * r, 0.55f * r), new(1.9f * r, 0.5f * r), new(2.1f * r, 1.4f * r), new(1.5f * r, 2.4f * r),
                new(0.7f * r, 2.4f * r), new(0.1f * r, 1.4f * r), new(0.3f * r, 0.5f * r),
            });
            Paint.FillLinear(c, fruit, new SKPoint(0.2f * r, 0.5f * r), new SKPoint(2f * r, 2.3f * r), new[] { Paint.Hex("#e2553c"), Paint.Hex("#b8322a"), Paint.Hex("#8c2620") }, new[] { 0f, 0.55f, 1f });
            using var shine = Shapes.Ellipse(0.7f * r, 1.0f * r, 0.2f * r, 0.3f * r);
            Paint.Fill(c, shine, SKColors.White.WithAlpha(70));
        }, atlas);
}
