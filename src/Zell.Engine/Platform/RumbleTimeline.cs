namespace Zell.Engine.Platform;

/// <summary>
/// Turns haptic requests into the two motor levels of a game controller over time: the low
/// (heavy) motor and the high (buzzing) one. One-shot kinds are short rumbles of their own
/// strength and length; sharpness shifts a rumble towards the high motor; the strongest
/// request running wins.
/// </summary>
public sealed class RumbleTimeline : IHaptics
{
    private static readonly (float Strength, float Sharpness, float Seconds)[] Kinds =
    {
        (0.20f, 0.9f, 0.03f), // selection
        (0.50f, 0.4f, 0.12f), // success
        (0.65f, 0.5f, 0.16f), // warning
        (0.85f, 0.3f, 0.25f), // failure
        (0.30f, 0.5f, 0.05f), // light impact
        (0.55f, 0.4f, 0.08f), // medium impact
        (0.90f, 0.2f, 0.12f), // heavy impact
        (0.70f, 0.9f, 0.04f), // rigid impact
        (0.40f, 0.1f, 0.10f), // soft impact
        (0.00f, 0.0f, 0.00f), // none
    };

    /// <summary>Pulses of no length still last this long, so a motor can spin up.</summary>
    public const float ShortestPulse = 0.04f;

    private (float Strength, float Sharpness, float Left) oneShot;
    private (float Strength, float Sharpness, float Left) continuous;
    private HapticPattern? pattern;
    private float patternTime;
    private float patternEnd;

    public bool Active { get; set; } = true;

    public float LowMotor { get; private set; }

    public float HighMotor { get; private set; }

    public void Play(HapticKind kind)
    {
        if (!Active || kind == HapticKind.None) return;
        oneShot = Kinds[(int)kind];
    }

    /// <summary>A controller can rumble steadily, so the fallback kind is never needed here.</summary>
    public void PlayContinuous(float intensity, float sharpness, float duration, HapticKind fallback)
    {
        if (!Active) return;
        continuous = (Math.Clamp(intensity, 0f, 1f), Math.Clamp(sharpness, 0f, 1f), MathF.Max(0f, duration));
    }

    public void StopContinuous() => continuous = default;

    public void StopAll()
    {
        oneShot = default;
        continuous = default;
        pattern = null;
        LowMotor = HighMotor = 0f;
    }

    public void PlayPattern(HapticPattern pattern)
    {
        if (!Active) return;
        this.pattern = pattern;
        patternTime = 0f;
        patternEnd = pattern.Length + ShortestPulse;
    }

    /// <summary>Advances by <paramref name="seconds"/> of real time and sets the motor levels for the moment reached.</summary>
    public void Advance(float seconds)
    {
        var strength = 0f;
        var sharpness = 0f;
        Take(ref oneShot, seconds, ref strength, ref sharpness);
        Take(ref continuous, seconds, ref strength, ref sharpness);
        if (pattern is { } p)
        {
            patternTime += seconds;
            for (var i = 0; i < p.Events.Count; i++)
            {
                var e = p.Events[i];
                if (patternTime < e.Time || patternTime >= e.Time + MathF.Max(e.Duration, ShortestPulse) || e.Intensity <= strength) continue;
                strength = e.Intensity;
                sharpness = e.Sharpness;
            }
            if (patternTime >= patternEnd) pattern = null;
        }
        if (!Active) strength = 0f;
        LowMotor = strength * (1f - 0.7f * sharpness);
        HighMotor = strength * (0.3f + 0.7f * sharpness);
    }

    private static void Take(ref (float Strength, float Sharpness, float Left) rumble, float seconds, ref float strength, ref float sharpness)
    {
        if (rumble.Left <= 0f) return;
        if (rumble.Strength > strength)
        {
            strength = rumble.Strength;
            sharpness = rumble.Sharpness;
        }
        rumble.Left -= seconds;
    }
}
