namespace Zell.Engine.Drawing;

/// <summary>The day's colours: rose and gold dawn, white-hot noon, amber afternoon, violet and orange evening.</summary>
public static class TimeOfDayPalette
{
    public static readonly ColorGrade Dawn = new(
        Color.FromHex("#e89aa8"), Color.FromHex("#f2bf6a"), Color.FromHex("#2a0c14"), Color.FromHex("#2e1a00"));

    public static readonly ColorGrade Noon = new(
        Color.FromHex("#fffef6"), Color.FromHex("#fff8e6"), Color.FromHex("#5a564a"), Color.FromHex("#4a4230"));

    public static readonly ColorGrade Afternoon = new(
        Color.FromHex("#f0b070"), Color.FromHex("#eea050"), Color.FromHex("#503000"), Color.FromHex("#301800"));

    public static readonly ColorGrade Evening = new(
        Color.FromHex("#3a2a70"), Color.FromHex("#e86a30"), Color.FromHex("#100828"), Color.FromHex("#401400"));

    private static readonly (float At, ColorGrade Grade)[] Keys =
    {
        (0f, Dawn), (0.25f, Noon), (0.5f, Afternoon), (1f, Evening),
    };

    /// <summary>The grade at a position of the day (0 dawn .. 1 evening), blended between its keys.</summary>
    public static ColorGrade At(float position)
    {
        var p = Math.Clamp(position, 0f, 1f);
        for (var i = 1; i < Keys.Length; i++)
        {
            if (p > Keys[i].At) continue;
            var (from, a) = Keys[i - 1];
            var (to, b) = Keys[i];
            return ColorGrade.Lerp(a, b, (p - from) / (to - from));
        }
        return Keys[^1].Grade;
    }
}
