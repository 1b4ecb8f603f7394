using System.Collections;
using Zell.Engine.Drawing;
using Zell.Engine.UI;

namespace Kestrelfen.Loomcraft.PimExtensionMethods;

/// <summary>Colour channels, alpha approach and fades of UI images.</summary>
public static class ImageExtensions
{
    public static float GetRed(this Image image) => image.Color.R;

    public static void SetRed(this Image image, float red) => image.Color = image.Color.WithRed(red);

    public static float GetGreen(this Image image) => image.Color.G;

    public static void SetGreen(this Image image, float green) => image.Color = image.Color.WithGreen(green);

    public static float GetBlue(this Image image) => image.Color.B;

    public static void SetBlue(this Image image, float blue) => image.Color = image.Color.WithBlue(blue);

    public static float GetAlpha(this Image image) => image.Color.A;

    public static void SetAlpha(this Image image, float alpha) => image.Color = image.Color.WithAlpha(alpha);

    /// <summary>Moves the alpha toward <paramref name="alphaTarget"/> by at most <paramref name="speed"/>.</summary>
    public static void AttractAlpha(this Image image, float alphaTarget, float speed) => image.SetAlpha(Pim.Attract(image.GetAlpha(), alphaTarget, speed));

    /// <summary>Moves the alpha toward 1 (shown) or 0 by at most <paramref name="speed"/>.</summary>
    public static void AttractAlpha(this Image image, bool show, float speed) => image.AttractAlpha(show ? 1f : 0f, speed);

    public static Color GetColor(this Image image) => image.Color;

    /// <summary>Sets red, green and blue; alpha kept.</summary>
    public static void SetColor(this Image image, float r, float g, float b) => image.Color = image.Color.WithRGB(r, g, b);

    public static void SetColor(this Image image, float r, float g, float b, float a) => image.Color = new Color(r, g, b, a);

    public static void SetColor(this Image image, Color color) => image.Color = color;

    /// <summary>From transparent, fades in over <paramref name="transTime"/>, holds, then fades out again (scaled time).</summary>
    public static IEnumerator FadeInOut(this Image image, float transTime, float holdTime) =>
        AlphaFades.FadeInOut(a => image.SetAlpha(a), (a, d) => image.TweenAlpha(a, d), transTime, holdTime);
}
