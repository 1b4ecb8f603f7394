/*
 * Redraws the back, fill and target line from the public fields when SyncBarVals runs, each at
 * masterAlpha and each skipped when its image is missing.
 */
using System.Numerics;
using Zell.Engine.UI;

namespace Zell;

/// <summary>A bar of UI images that shows its fill through the image fill, with a target line along it.</summary>
public sealed class UVFillBar : FadingMeter
{
    public bool horizontal = true;
    public Image? meterBack;
    public Image? meterFill;
    public Image? targetLine;
    public float fillPercent;
    public float targetPercent;
    public float targetLocalMin;
    public float targetLocalMax;

    public override void SyncBarVals()
    {
        if (meterBack is not null) meterBack.Alpha = masterAlpha;
        if (meterFill is not null)
        {
            meterFill.Alpha = masterAlpha;
            meterFill.FillAmount = Math.Clamp(fillPercent, 0f, 1f);
        }
        if (targetLine is null) return;
        var line = targetLine.Owner;
        // Linear between the two limits: with -2 and 2, a target of 0.75 lands at 1. Only the fill
        // is clamped, so a target above 1 passes targetLocalMax.
        var along = targetLocalMin + (targetLocalMax - targetLocalMin) * targetPercent;
        line.LocalPosition = horizontal ? new Vector2(along, line.LocalPosition.Y) : new Vector2(line.LocalPosition.X, along);
        targetLine.Alpha = masterAlpha;
    }
}
