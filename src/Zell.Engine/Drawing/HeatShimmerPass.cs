namespace Zell.Engine.Drawing;

/// <summary>
/// Wobbles the drawn world sideways in thin horizontal strips, like air over hot ground.
/// <paramref name="Strength"/> sets the sway (0.01 is a gentle shimmer of about a third of a percent of the screen height), <paramref name="Speed"/>
/// how fast the waves travel, <paramref name="Time"/> the unscaled seconds the waves have run.
/// </summary>
public sealed record HeatShimmerPass(float Strength, float Speed, float Time) : FullScreenPass
{
    /// <summary>Waves over the screen's height.</summary>
    public const float Waves = 7f;

    /// <summary>How far the strip at height <paramref name="v"/> (0 bottom .. 1 top) moves, in screen heights.</summary>
    public float OffsetAt(float v)
    {
        // Stronger near the ground, where the air is hottest.
        var falloff = 1f - 0.6f * Math.Clamp(v, 0f, 1f);
        var phase = v * Waves * 2f * MathF.PI + Time * Speed * 0.05f;
        return Strength * 0.3f * falloff * (MathF.Sin(phase) + 0.35f * MathF.Sin(phase * 2.3f + 1.7f));
    }
}
