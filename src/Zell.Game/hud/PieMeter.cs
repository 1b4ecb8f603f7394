/*
 * Passes a fraction to the pie's image, at once when set and again each frame.
 */
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>A pie that fills clockwise from twelve o'clock.</summary>
public sealed class PieMeter : Component
{
    public Canvas? pieCanvas;
    public Image? pieFill;
    public float fillPercent;

    protected override void Update()
    {
        // The field is public, so a value written past the setter is clamped here.
        if (pieFill is not null) pieFill.FillAmount = Math.Clamp(fillPercent, 0f, 1f);
    }

    public void SetFillPercent(float percent)
    {
        fillPercent = Math.Clamp(percent, 0f, 1f);
        if (pieFill is not null) pieFill.FillAmount = fillPercent;
    }
}
