namespace Zell.Engine.Audio.Synthesis;

/// <summary>
/// Attack, decay, sustain, release: rises linearly to 1 over <see cref="Attack"/>, falls to
/// <see cref="Sustain"/> over <see cref="Decay"/>, holds while the note lasts, then falls to 0
/// over <see cref="Release"/> from wherever it was.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public static readonly Envelope Organ = new(0.01f, 0.05f, 0.8f, 0.08f);

    public static readonly Envelope Percussive = new(0.002f, 0.25f, 0f, 0.05f);

    /// <summary>The level <paramref name="t"/> seconds after the note began, for a note held <paramref name="held"/> seconds.</summary>
    public float Level(double t, double held)
    {
        if (t < 0) return 0f;
        if (t < held) return Holding(t);
        var fromLevel = Holding(held);
        var after = t - held;
        return Release <= 0 || after >= Release ? 0f : (float)(fromLevel * (1 - after / Release));
    }

    private float Holding(double t)
    {
        if (t < Attack) return (float)(t / Attack);
        var d = t - Attack;
        if (d < Decay) return (float)(1 - (1 - Sustain) * (d / Decay));
        return Sustain;
    }
}
