using System.Collections;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Tweening;

namespace Kestrelfen.Loomcraft.PimExtensionMethods;

/// <summary>
/// Colour channels, alpha approach and fades of every drawable with one colour: world sprites,
/// UI images and raw images, world and UI texts.
/// </summary>
public static class DrawableColorExtensions
{
    public static float GetRed<T>(this T drawable) where T : Component, IColored => drawable.Color.R;

    public static void SetRed<T>(this T drawable, float red) where T : Component, IColored => drawable.Color = drawable.Color.WithRed(red);

    public static float GetGreen<T>(this T drawable) where T : Component, IColored => drawable.Color.G;

    public static void SetGreen<T>(this T drawable, float green) where T : Component, IColored => drawable.Color = drawable.Color.WithGreen(green);

    public static float GetBlue<T>(this T drawable) where T : Component, IColored => drawable.Color.B;

    public static void SetBlue<T>(this T drawable, float blue) where T : Component, IColored => drawable.Color = drawable.Color.WithBlue(blue);

    public static float GetAlpha<T>(this T drawable) where T : Component, IColored => drawable.Color.A;

    public static void SetAlpha<T>(this T drawable, float alpha) where T : Component, IColored => drawable.Color = drawable.Color.WithAlpha(alpha);

    /// <summary>Moves the alpha toward <paramref name="alphaTarget"/> by at most <paramref name="speed"/>.</summary>
    public static void AttractAlpha<T>(this T drawable, float alphaTarget, float speed) where T : Component, IColored =>
        drawable.SetAlpha(Pim.Attract(drawable.GetAlpha(), alphaTarget, speed));

    /// <summary>Moves the alpha toward 1 (shown) or 0 by at most <paramref name="speed"/>.</summary>
    public static void AttractAlpha<T>(this T drawable, bool show, float speed) where T : Component, IColored =>
        drawable.AttractAlpha(show ? 1f : 0f, speed);

    public static Color GetColor<T>(this T drawable) where T : Component, IColored => drawable.Color;

    /// <summary>Sets red, green and blue; alpha kept.</summary>
    public static void SetColor<T>(this T drawable, float r, float g, float b) where T : Component, IColored =>
        drawable.Color = drawable.Color.WithRGB(r, g, b);

    public static void SetColor<T>(this T drawable, float r, float g, float b, float a) where T : Component, IColored =>
        drawable.Color = new Color(r, g, b, a);

    public static void SetColor<T>(this T drawable, Color color) where T : Component, IColored => drawable.Color = color;

    /// <summary>From transparent, fades in over <paramref name="transTime"/>, holds, then fades out again (scaled time).</summary>
    public static IEnumerator FadeInOut<T>(this T drawable, float transTime, float holdTime) where T : Component, IColored =>
        AlphaFades.FadeInOut(a => drawable.SetAlpha(a), (a, d) => TweenAlpha(drawable, a, d), transTime, holdTime);

    private static Tween TweenAlpha<T>(T drawable, float alpha, float duration) where T : Component, IColored =>
        drawable.Runtime.Tweens.ToAlpha(() => drawable.Color, c => drawable.Color = c, alpha, duration).SetTarget(drawable);
}
