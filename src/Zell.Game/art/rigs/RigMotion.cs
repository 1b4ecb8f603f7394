using Zell.Engine.Skeletons;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>Small motion helpers for authoring: sampled curves over a loop and breathing.</summary>
public static class RigMotion
{
    /// <summary>Keys of <paramref name="value"/>(phase 0..1) at <paramref name="samples"/> even steps over <paramref name="duration"/>.</summary>
    public static Key[] Sample(float duration, int samples, Func<float, float> value)
    {
        var keys = new Key[samples + 1];
        for (var i = 0; i <= samples; i++)
        {
            var p = (float)i / samples;
            keys[i] = new Key(p * duration, value(p));
        }
        return keys;
    }

    /// <summary>A sine over the loop: <paramref name="mean"/> plus <paramref name="amplitude"/> cos(2π·cycles·(p − phase)).</summary>
    public static Key[] Wave(float duration, float mean, float amplitude, float phase = 0f, int cycles = 1) =>
        Sample(duration, 12 * cycles, p => mean + amplitude * MathF.Cos(2f * MathF.PI * cycles * (p - phase)));

    /// <summary>A breathing loop over the whole animation: the chest swells to 1 + <paramref name="depth"/> tall and back.</summary>
    public static void Breathe(AnimationBuilder a, string chest, float depth)
    {
        var d = a.Duration;
        a.Scale(chest, (0f, 1f, 1f, Ease.InOutSine), (d * 0.45f, 1f + depth * 0.4f, 1f + depth, Ease.InOutSine), (d, 1f, 1f, Ease.InOutSine));
    }

    /// <summary>Holds a bone at <paramref name="mean"/> and eases it by <paramref name="amount"/> and back once over the loop, peaking at <paramref name="peak"/>.</summary>
    public static void Sway(AnimationBuilder a, string bone, float mean, float amount, float peak = 0.5f)
    {
        var d = a.Duration;
        a.Rotate(bone, (0f, mean, Ease.InOutSine), (d * peak, mean + amount, Ease.InOutSine), (d, mean, Ease.InOutSine));
    }
}
