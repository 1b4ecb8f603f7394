namespace Zell;

/// <summary>
/// A walk or run by stride: <see cref="Stride"/> is the ground covered by one second of the
/// animation, <see cref="CycleDistance"/> the ground covered by one full cycle (a step of every
/// foot), so the cycle lasts their ratio and planted feet never slide at the paced speed.
/// </summary>
public sealed record Gait(float Stride, float CycleDistance)
{
    public float Duration => CycleDistance / Stride;

    /// <summary>Share of the cycle each foot stays on the ground (above 0.5 walks, below runs).</summary>
    public float Stance { get; init; } = 0.62f;

    /// <summary>How high a swinging foot lifts, in world units.</summary>
    public float Lift { get; init; } = 0.08f;

    /// <summary>How much lower than standing the body rides.</summary>
    public float Drop { get; init; } = 0.03f;

    /// <summary>Height of the body's bob, twice per cycle.</summary>
    public float Bob { get; init; } = 0.025f;

    /// <summary>Share of the cycle after a contact at which the body rides lowest.</summary>
    public float LowPhase { get; init; }

    /// <summary>Foot pitch (degrees) at heel strike and at toe-off.</summary>
    public float HeelPitch { get; init; } = 12f;

    public float ToePitch { get; init; } = -28f;

    /// <summary>Walks backwards: the cycle runs the other way round.</summary>
    public bool Backward { get; init; }

    /// <summary>Keys per cycle for the baked leg poses.</summary>
    public int Samples { get; init; } = 24;

    /// <summary>
    /// A gait whose cycle is as long as a leg of <paramref name="leg"/> can reach: the leading foot lands
    /// as far ahead as a nearly straight leg allows at the body's height at contact.
    /// </summary>
    public static Gait Reaching(float stride, float leg, float stance, float drop, float bob, float lift, float lowPhase = 0f)
    {
        var shape = new Gait(stride, 1f) { Stance = stance, Drop = drop, Bob = bob, Lift = lift, LowPhase = lowPhase };
        var v = leg + shape.BodyOffset(0f);
        var reach = MathF.Sqrt(MathF.Max(0.0001f, 0.97f * leg * (0.97f * leg) - v * v));
        return shape with { CycleDistance = reach / (stance / 2f) };
    }

    /// <summary>The body's vertical offset from setup at cycle phase <paramref name="p"/> (0..1).</summary>
    public float BodyOffset(float p) => -Drop - Bob * (0.5f + 0.5f * MathF.Cos(4f * MathF.PI * (p - LowPhase)));
}
