namespace Zell;

/// <summary>
/// Reduced flashes: a warning colour becomes a pale, steady tint that changes slowly, so it can
/// never blink, let alone more than three times a second.
/// </summary>
public static class FlashLimit
{
    /// <summary>The strongest the tint gets.</summary>
    public const float MAX_TINT = 0.3f;

    /// <summary>Alpha per second the tint may change by: a full swing takes longer than a third of a second.</summary>
    public const float MAX_CHANGE_PER_SECOND = 0.5f;

    public static float SteadyTint(float current, float wanted, float deltaTime)
    {
        var target = Math.Min(wanted, MAX_TINT);
        var step = MAX_CHANGE_PER_SECOND * deltaTime;
        return Math.Clamp(target, current - step, current + step);
    }
}
