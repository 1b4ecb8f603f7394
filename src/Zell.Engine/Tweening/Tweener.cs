namespace Zell.Engine.Tweening;

/// <summary>
/// A tween of one value through a getter and a setter. The start value is read when the tween
/// first plays (after its delay), so a tween later in a sequence starts where the earlier ones left.
/// </summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Interpolator<T> interpolate;
    private readonly float duration;
    private T start;
    private bool captured;

    internal Tweener(TweenManager manager, Func<T> getter, Action<T> setter, T endValue, float duration, Interpolator<T> interpolate)
        : base(manager, Ease.OutQuad)
    {
        this.getter = getter;
        this.setter = setter;
        this.interpolate = interpolate;
        this.duration = float.IsFinite(duration) ? MathF.Max(0f, duration) : 0f;
        EndValue = endValue;
    }

    public override float Duration => duration;

    public T EndValue { get; }

    /// <summary>The value read when the tween first played; the end value until then.</summary>
    public T StartValue => captured ? start : EndValue;

    internal override void Apply(double previous, double next)
    {
        if (!captured)
        {
            start = getter();
            captured = true;
        }
        var progress = duration > 0f ? Math.Clamp((float)(next / duration), 0f, 1f) : 1f;
        setter(interpolate(start, EndValue, Easing.Evaluate(Ease, progress), progress));
    }
}
