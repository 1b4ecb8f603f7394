namespace Zell.Engine.Drawing;

/// <summary>
/// Colours the drawn world by the time of day: <paramref name="Position"/> 0 is dawn, 0.25 noon,
/// 0.5 afternoon and 1 evening; <paramref name="Alpha"/> is how strongly the grade applies.
/// </summary>
public sealed record TimeOfDayGradientPass(float Position, float Alpha) : FullScreenPass
{
    /// <summary>The multiply and glow colours of this pass, from the time-of-day palette.</summary>
    public ColorGrade Grade() => TimeOfDayPalette.At(Position).Scaled(Alpha);
}
