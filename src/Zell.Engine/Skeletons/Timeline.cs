namespace Zell.Engine.Skeletons;

/// <summary>Something an animation changes over time on a skeleton.</summary>
internal abstract class Timeline
{
    public abstract float LastTime { get; }

    /// <summary>
    /// Moves the property towards its keyed value at <paramref name="time"/> by <paramref name="weight"/>:
    /// from the pose the track started with (crossfades add up), or from the current value when
    /// <paramref name="replace"/> is set. Timelines that switch (attachments, draw order) ignore the weight.
    /// </summary>
    public abstract void Apply(Skeleton skeleton, float time, float weight, bool replace);

    protected static float Blend(float current, float trackBase, float keyed, float weight, bool replace) =>
        current + (keyed - (replace ? current : trackBase)) * weight;

    protected static float BlendAngle(float current, float trackBase, float keyed, float weight, bool replace)
    {
        var delta = keyed - (replace ? current : trackBase);
        delta -= 360f * MathF.Round(delta / 360f);
        return current + delta * weight;
    }
}
