using System.Numerics;
using Kestrelfen.Loomcraft.PimExtensionMethods;

namespace Zell;

/// <summary>
/// The goat lure: keeps the pointer down and edges her toward the goat until it notices the apple,
/// then backs her away just fast enough that its mouth never reaches the apple, until the goat is
/// led to the left edge.
/// </summary>
public sealed class GoatMicroStrategy : IAutoplayStrategy
{
    /// <summary>Her approach per frame: enough to draw the goat, well short of scaring it.</summary>
    public const float APPROACH_STEP = 0.04f;

    /// <summary>Her retreat per frame while the goat follows, a little faster than it walks.</summary>
    public const float RETREAT_STEP = 0.025f;

    /// <summary>The gap between its mouth and the apple she keeps while it follows.</summary>
    public const float SAFE_GAP = 0.6f;

    /// <summary>Drawing the goat in and leading it across the view, and the win: well under half a minute.</summary>
    public int FrameBudget => 60 * 45;

    private Vector2? pointer;

    public void Play(AutoplayView view, AutoplayHands hands)
    {
        if (view.Area is not MicroGoat { state: WaterLevel.LevelState.LEVEL_PLAY } lure || lure.goat is null || lure.mouthCollider is null)
        {
            if (pointer is not null) hands.Release();
            pointer = null;
            return;
        }
        if (hands.Busy || lure.appleRightX is null || lure.goatInterestedLeftX is null) return;
        pointer ??= Vector2.Zero;
        var interested = lure.goatInterestedLeftX.GetX() < lure.appleRightX.GetX();
        var gap = lure.mouthCollider.Owner.GetX() - lure.appleRightX.GetX();
        var step = !interested ? APPROACH_STEP : gap < SAFE_GAP ? -RETREAT_STEP : 0f;
        pointer += new Vector2(step, 0f);
        if (view.WorldToScreen(pointer.Value) is { } screen) hands.HoldAt(screen);
    }
}
