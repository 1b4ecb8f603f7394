using System.Collections;
using Zell.Engine.Drawing;

namespace Kestrelfen.Loomcraft.PimExtensionMethods;

/// <summary>Colour channels, alpha approach and fades of world sprites.</summary>
public static class SpriteRendererExtensions
{
    public static float GetRed(this SpriteRenderer sprite) => sprite.Color.R;

    public static void SetRed(this SpriteRenderer sprite, float red) => sprite.Color = sprite.Color.WithRed(red);

    public static float GetGreen(this SpriteRenderer sprite) => sprite.Color.G;

    public static void SetGreen(this SpriteRenderer sprite, float green) => sprite.Color = sprite.Color.WithGreen(green);

    public static float GetBlue(this SpriteRenderer sprite) => sprite.Color.B;

    public static void SetBlue(this SpriteRenderer sprite, float blue) => sprite.Color = sprite.Color.WithBlue(blue);

    public static float GetAlpha(this SpriteRenderer sprite) => sprite.Color.A;

    public static void SetAlpha(this SpriteRenderer sprite, float alpha) => sprite.Color = sprite.Color.WithAlpha(alpha);

    /// <summary>Moves the alpha toward <paramref name="alphaTarget"/> by at most <paramref name="speed"/>.</summary>
    public static void AttractAlpha(this SpriteRenderer sprite, float alphaTarget, float speed) => sprite.SetAlpha(Pim.Attract(sprite.GetAlpha(), alphaTarget, speed));

    /// <summary>Moves the alpha toward 1 (shown) or 0 by at most <paramref name="speed"/>.</summary>
    public static void AttractAlpha(this SpriteRenderer sprite, bool show, float speed) => sprite.AttractAlpha(show ? 1f : 0f, speed);

    public static Color GetColor(this SpriteRenderer sprite) => sprite.Color;

    /// <summary>Sets red, green and blue; alpha kept.</summary>
    public static void SetColor(this SpriteRenderer sprite, float r, float g, float b) => sprite.Color = sprite.Color.WithRGB(r, g, b);

    public static void SetColor(this SpriteRenderer sprite, float r, float g, float b, float a) => sprite.Color = new Color(r, g, b, a);

    public static void SetColor(this SpriteRenderer sprite, Color color) => sprite.Color = color;

    /// <summary>From transparent, fades in over <paramref name="transTime"/>, holds, then fades out again (scaled time).</summary>
    public static IEnumerator FadeInOut(this SpriteRenderer sprite, float transTime, float holdTime) =>
        AlphaFades.FadeInOut(a => sprite.SetAlpha(a), (a, d) => sprite.TweenAlpha(a, d), transTime, holdTime);
}
