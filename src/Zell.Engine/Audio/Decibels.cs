namespace Zell.Engine.Audio;

/// <summary>Conversions between decibels and linear gain; -80 dB and below is silence.</summary>
public static class Decibels
{
    public const float Silent = -80f;

    public static float ToGain(float decibels) =>
        !float.IsFinite(decibels) || decibels <= Silent ? 0f : MathF.Pow(10f, decibels / 20f);

    public static float FromGain(float gain) =>
        gain <= 0f || !float.IsFinite(gain) ? Silent : MathF.Max(Silent, 20f * MathF.Log10(gain));
}
