using Zell.Engine.Tweening;

namespace Zell.Engine.Skeletons;

/// <summary>A keyed pair of numbers (a translation or a scale) with its time and ease.</summary>
public readonly record struct Key2(float Time, float X, float Y, Ease Ease = Ease.Linear)
{
    public static implicit operator Key2((float Time, float X, float Y) k) => new(k.Time, k.X, k.Y);

    public static implicit operator Key2((float Time, float X, float Y, Ease Ease) k) => new(k.Time, k.X, k.Y, k.Ease);
}
