using System.Numerics;
using Zell.Engine.Drawing;

namespace Zell.Engine.Tweening;

/// <summary>The in-between values the built-in tweens use.</summary>
internal static class Interpolators
{
    public static readonly Interpolator<float> Float = static (a, b, e, _) => a + (b - a) * e;

    public static readonly Interpolator<Vector2> Vector = static (a, b, e, _) => a + (b - a) * e;

    public static readonly Interpolator<Color> Colour = static (a, b, e, _) => Color.Lerp(a, b, e);

    /// <summary>Turns the short way round: never more than half a turn.</summary>
    public static readonly Interpolator<float> ShortestAngle = static (a, b, e, _) => a + DeltaAngle(a, b) * e;

    /// <summary>Travels with the eased progress while hopping up <paramref name="jumps"/> times on plain time.</summary>
    public static Interpolator<Vector2> Jump(float power, int jumps)
    {
        var count = Math.Max(1, jumps);
        return (a, b, e, progress) =>
        {
            var hop = progress * count;
            var phase = progress >= 1f ? 1f : hop - MathF.Floor(hop);
            var height = 4f * phase * (1f - phase) * power;
            return a + (b - a) * e + new Vector2(0f, height);
        };
    }

    /// <summary>Signed difference from angle a to angle b in degrees, in [-180, 180).</summary>
    public static float DeltaAngle(float a, float b)
    {
        var d = (b - a) % 360f;
        if (d >= 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }
}
