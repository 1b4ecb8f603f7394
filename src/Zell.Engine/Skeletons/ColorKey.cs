using Zell.Engine.Drawing;
using Zell.Engine.Tweening;

namespace Zell.Engine.Skeletons;

/// <summary>A keyed slot colour with its time and ease.</summary>
public readonly record struct ColorKey(float Time, Color Color, Ease Ease = Ease.Linear)
{
    public static implicit operator ColorKey((float Time, Color Color) k) => new(k.Time, k.Color);

    public static implicit operator ColorKey((float Time, Color Color, Ease Ease) k) => new(k.Time, k.Color, k.Ease);
}
