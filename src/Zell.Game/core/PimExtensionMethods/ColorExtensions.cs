using Zell.Engine.Drawing;

namespace Kestrelfen.Loomcraft.PimExtensionMethods;

/// <summary>Copies of a colour with one part replaced.</summary>
public static class ColorExtensions
{
    public static Color WithRed(this Color color, float red) => color with { R = red };

    public static Color WithGreen(this Color color, float green) => color with { G = green };

    public static Color WithBlue(this Color color, float blue) => color with { B = blue };

    public static Color WithAlpha(this Color color, float alpha) => color with { A = alpha };

    /// <summary>The colour with new red, green and blue; alpha kept.</summary>
    public static Color WithRGB(this Color color, float r, float g, float b) => new(r, g, b, color.A);
}
