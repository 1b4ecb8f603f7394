namespace Zell.Engine.Skeletons;

/// <summary>A timeline that blends one number of a bone or slot along a key curve.</summary>
internal abstract class CurveTimeline : Timeline
{
    protected CurveTimeline(int target, KeyCurve curve)
    {
        Target = target;
        Curve = curve;
    }

    /// <summary>Index of the bone or slot keyed.</summary>
    protected int Target { get; }

    protected KeyCurve Curve { get; }

    public override float LastTime => Curve.LastTime;
}
