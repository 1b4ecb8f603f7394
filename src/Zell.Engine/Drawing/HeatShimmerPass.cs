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
        var phase = v * WaveFrequency + Phase;
        return Amplitude * falloff * (MathF.Sin(phase) + 0.35f * MathF.Sin(phase * 2.3f + 1.7f));
    }

    /// <summary>The largest sway of the main wave at the bottom of the screen, in screen heights.</summary>
    public float Amplitude => Strength * 0.3f;

    /// <summary>The waves' phase at the bottom of the screen at <see cref="Time"/>, in radians.</summary>
    public float Phase => Time * Speed * 0.05f;

    /// <summary>Radians of the main wave per screen height.</summary>
    public static float WaveFrequency => Waves * 2f * MathF.PI;
}
