namespace Zell.Engine.Drawing;

/// <summary>The time-of-day colour grade over the world.</summary>
public sealed class TimeOfDayGradient : FullScreenEffect
{
    /// <summary>0 dawn, 0.25 noon, 0.5 afternoon, 1 evening.</summary>
    public float Position { get; set; }

    public float Alpha { get; set; } = 0.5f;

    public override FullScreenPass? CreatePass() => Alpha > 0f ? new TimeOfDayGradientPass(Position, Alpha) : null;
}
