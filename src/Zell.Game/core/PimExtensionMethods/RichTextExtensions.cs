using System.Collections;
using Zell.Engine.Drawing;
using Zell.Engine.Tweening;
using Zell.Engine.UI;

namespace Kestrelfen.Loomcraft.PimExtensionMethods;

/// <summary>Colour channels, alpha approach and fades of texts in the world.</summary>
public static class RichTextExtensions
{
    public static float GetRed(this WorldText text) => text.Color.R;

    public static void SetRed(this WorldText text, float red) => text.Color = text.Color.WithRed(red);

    public static float GetGreen(this WorldText text) => text.Color.G;

    public static void SetGreen(this WorldText text, float green) => text.Color = text.Color.WithGreen(green);

    public static float GetBlue(this WorldText text) => text.Color.B;

    public static void SetBlue(this WorldText text, float blue) => text.Color = text.Color.WithBlue(blue);

    public static float GetAlpha(this WorldText text) => text.Color.A;

    public static void SetAlpha(this WorldText text, float alpha) => text.Color = text.Color.WithAlpha(alpha);

    /// <summary>Moves the alpha toward <paramref name="alphaTarget"/> by at most <paramref name="speed"/>.</summary>
    public static void AttractAlpha(this WorldText text, float alphaTarget, float speed) => text.SetAlpha(Pim.Attract(text.GetAlpha(), alphaTarget, speed));

    /// <summary>Moves the alpha toward 1 (shown) or 0 by at most <paramref name="speed"/>.</summary>
    public static void AttractAlpha(this WorldText text, bool show, float speed) => text.AttractAlpha(show ? 1f : 0f, speed);

    public static Color GetColor(this WorldText text) => text.Color;

    /// <summary>Sets red, green and blue; alpha kept.</summary>
    public static void SetColor(this WorldText text, float r, float g, float b) => text.Color = text.Color.WithRGB(r, g, b);

    public static void SetColor(this WorldText text, float r, float g, float b, float a) => text.Color = new Color(r, g, b, a);

    public static void SetColor(this WorldText text, Color color) => text.Color = color;

    /// <summary>From transparent, fades in over <paramref name="transTime"/>, holds, then fades out again (scaled time).</summary>
    public static IEnumerator FadeInOut(this WorldText text, float transTime, float holdTime) =>
        AlphaFades.FadeInOut(a => text.SetAlpha(a), (a, d) => text.TweenAlpha(a, d), transTime, holdTime);

    /// <summary>A sequence that clears every visible character at once and fades the one at index i back in from i times <paramref name="spacing"/>.</summary>
    public static Sequence FadeInCharacters(this WorldText text, float fadeInTime, float spacing) =>
        CharacterFades.FromClear(text, text.Layout, text.TweenCharacterAlpha, fadeInTime, spacing);
}
