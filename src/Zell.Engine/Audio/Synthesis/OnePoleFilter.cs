namespace Zell.Engine.Audio.Synthesis;

/// <summary>A gentle (6 dB per octave) low- or high-pass filter around a cutoff frequency.</summary>
public sealed class OnePoleFilter
{
    private readonly float coefficient;
    private float low;

    public OnePoleFilter(FilterKind kind, float cutoff, int sampleRate)
    {
        Kind = kind;
        coefficient = (float)(1 - Math.Exp(-2 * Math.PI * Math.Max(1f, cutoff) / sampleRate));
    }

    public FilterKind Kind { get; }

    public float Process(float input)
    {
        low += coefficient * (input - low);
        return Kind == FilterKind.LowPass ? low : input - low;
    }
}
