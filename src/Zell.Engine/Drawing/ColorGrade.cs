namespace Zell.Engine.Drawing;

/// <summary>
/// A vertical colour grade: the world is multiplied by a colour running from top to bottom of the
/// screen, then a glow colour is added the same way.
/// </summary>
public readonly record struct ColorGrade(Color MultiplyTop, Color MultiplyBottom, Color AddTop, Color AddBottom)
{
    public static ColorGrade None { get; } = new(Color.White, Color.White, Color.Black, Color.Black);

    public static ColorGrade Lerp(ColorGrade a, ColorGrade b, float t) => t <= 0f ? a : t >= 1f ? b : new(
        Color.Lerp(a.MultiplyTop, b.MultiplyTop, t), Color.Lerp(a.MultiplyBottom, b.MultiplyBottom, t),
        Color.Lerp(a.AddTop, b.AddTop, t), Color.Lerp(a.AddBottom, b.AddBottom, t));

    /// <summary>This grade followed by <paramref name="next"/>, as one grade.</summary>
    public ColorGrade Then(ColorGrade next) => new(
        MultiplyTop * next.MultiplyTop, MultiplyBottom * next.MultiplyBottom,
        Glow(AddTop, next.MultiplyTop, next.AddTop), Glow(AddBottom, next.MultiplyBottom, next.AddBottom));

    private static Color Glow(Color add, Color multiply, Color nextAdd) => new(
        add.R * multiply.R + nextAdd.R, add.G * multiply.G + nextAdd.G, add.B * multiply.B + nextAdd.B);

    /// <summary>This grade applied with a strength from 0 (no change) to 1 (full).</summary>
    public ColorGrade Scaled(float strength) => Lerp(None, this, Math.Clamp(strength, 0f, 1f));
}
