/*
 * Shapes linear progress with formulas that run from 0 at 0 to 1 at 1, up to rounding, so an eased
 * segment still meets both keys.
 */
namespace Zell.Engine.Skeletons;

/// <summary>Maps a segment's progress 0..1 through an ease.</summary>
public static class EaseCurves
{
    /// <summary>
    /// Input is not clamped. In-out halves meet at 0.5: InOutCubic gives 4 * 0.125 = 0.5 there.
    /// </summary>
    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.Stepped => t < 1f ? 0f : 1f,
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1f - (1f - t) * (1f - t),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1f - (1f - t) * (1f - t) * (1f - t),
        Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - 4f * (1f - t) * (1f - t) * (1f - t),
        _ => t,
    };
}
