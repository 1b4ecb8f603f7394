using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;

namespace Zell;

/// <summary>
/// Pictures that sit on a head: all share one box around the head so they hang on the head bone
/// without offsets. Drawing happens in head radii with the head's centre at the origin (y down);
/// the bone (the top of the neck) is 0.85 radii below and 0.1 behind the centre.
/// </summary>
public static class HeadArt
{
    public static VectorArt Create(string name, float radius, string atlas, Action<SKCanvas> draw) =>
        new(name, new Vector2(3f * radius, 3f * radius), new Vector2(0.5f, 0.25f), canvas =>
        {
            canvas.Save();
            canvas.Translate(1.6f * radius, 1.4f * radius);
            canvas.Scale(radius);
            draw(canvas);
            canvas.Restore();
        }, atlas);
}
