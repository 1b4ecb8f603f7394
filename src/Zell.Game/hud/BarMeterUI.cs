using System.Numerics;
using Zell.Engine.UI;

namespace Zell;

/// <summary>A bar of UI images whose fill image stretches upward with the fill.</summary>
public class BarMeterUI : FadingMeter
{
    public Image? meterBack;
    public Image? meterFill;
    public float fillPercent;

    public override void SyncBarVals()
    {
        if (meterFill is not null)
        {
            var scale = meterFill.Owner.LocalScale;
            meterFill.Owner.LocalScale = new Vector2(scale.X, Math.Clamp(fillPercent, 0f, 1f));
            meterFill.Alpha = masterAlpha;
        }
        if (meterBack is not null) meterBack.Alpha = masterAlpha;
    }
}
