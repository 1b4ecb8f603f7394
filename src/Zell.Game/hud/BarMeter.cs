/*
 * Pushes the public fields into whichever sprites are assigned each time the inherited Update
 * calls SyncBarVals, so callers only set values or start a fade and the next frame shows them.
 */
using System.Numerics;
using Zell.Engine.Drawing;

namespace Zell;

/// <summary>A bar of sprites in the world: the fill sprite stretches upward, a target line rides along its height.</summary>
public sealed class BarMeter : FadingMeter
{
    public const float DEFAULT_FULL_METER_SCALE = 4.47f;

    public SpriteRenderer? meterBack;
    public SpriteRenderer? meterFill;
    public SpriteRenderer? targetLine;
    public float fillPercent;
    public float targetPercent;
    public float targetLocalYBot;
    public float targetLocalYTop;
    public float FULL_METER_SCALE = DEFAULT_FULL_METER_SCALE;

    public override void SyncBarVals()
    {
        // Overwrites the sprite's own alpha on each sync; only masterAlpha decides transparency.
        if (meterBack is not null) meterBack.Color = meterBack.Color.WithAlpha(masterAlpha);
        if (meterFill is not null)
        {
            meterFill.Color = meterFill.Color.WithAlpha(masterAlpha);
            var scale = meterFill.Owner.LocalScale;
            // Width is kept; with the default scale a fill of 0.5 gives height 2.235, and 1.3 is
            // clamped to 1, giving 4.47.
            meterFill.Owner.LocalScale = new Vector2(scale.X, Math.Clamp(fillPercent, 0f, 1f) * FULL_METER_SCALE);
        }
        if (targetLine is null) return;
        var line = targetLine.Owner;
        // The percent is a fraction between the two local heights: from -1 to 3, 0.25 puts the
        // line at 0.
        line.LocalPosition = new Vector2(line.LocalPosition.X, targetLocalYBot + (targetLocalYTop - targetLocalYBot) * targetPercent);
        targetLine.Color = targetLine.Color.WithAlpha(masterAlpha);
    }
}
