using Zell.Engine.Tweening;

namespace Zell.Engine.Skeletons;

/// <summary>A keyed number: its time in the animation, its value and how the value arrives there.</summary>
public readonly record struct Key(float Time, float Value, Ease Ease = Ease.Linear)
{
    public static implicit operator Key((float Time, float Value) k) => new(k.Time, k.Value);

    public static implicit operator Key((float Time, float Value, Ease Ease) k) => new(k.Time, k.Value, k.Ease);
}
