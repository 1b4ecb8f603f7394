using System.Collections;
using Zell.Engine.Drawing;
using Zell.Engine.Tweening;
using Zell.Engine.UI;

namespace Kestrelfen.Loomcraft.PimExtensionMethods;

/// <summary>Colour channels and fades of UI texts, of the whole text or character by character.</summary>
public static class RichTextUIExtensions
{
    public static float GetRed(this RichText text) => text.Color.R;

    public static void SetRed(this RichText text, float red) => text.Color = text.Color.WithRed(red);

    public static float GetGreen(this RichText text) => text.Color.G;

    public static void SetGreen(this RichText text, float green) => text.Color = text.Color.WithGreen(green);

    public static float GetBlue(this RichText text) => text.Color.B;

    public static void SetBlue(this RichText text, float blue) => text.Color = text.Color.WithBlue(blue);

    public static float GetAlpha(this RichText text) => text.Color.A;

    public static void SetAlpha(this RichText text, float alpha) => text.Color = text.Color.WithAlpha(alpha);

    public static Color GetColor(this RichText text) => text.Color;

    /// <summary>Sets red, green and blue; alpha kept.</summary>
    public static void SetColor(this RichText text, float r, float g, float b) => text.Color = text.Color.WithRGB(r, g, b);

    public static void SetColor(this RichText text, float r, float g, float b, float a) => text.Color = new Color(r, g, b, a);

    public static void SetColor(this RichText text, Color color) => text.Color = color;

    /// <summary>From transparent, fades in over <paramref name="transTime"/>, holds, then fades out again (scaled time).</summary>
    public static IEnumerator FadeInOut(this RichText text, float transTime, float holdTime) =>
        AlphaFades.FadeInOut(a => text.SetAlpha(a), (a, d) => text.TweenAlpha(a, d), transTime, holdTime);

    /// <summary>Every visible character keeps its colour and gets this alpha at once.</summary>
    public static void SetCharacterAlpha(this RichText text, float alpha)
    {
        foreach (var i in CharacterFades.VisibleIndices(text.Layout)) text.Content.SetCharacterAlpha(i, alpha);
    }

    /// <summary>A sequence fading each visible character to <paramref name="alpha"/>, the one at index i starting at i times <paramref name="spacing"/>.</summary>
    public static Sequence FadeInCharacters(this RichText text, float alpha, float fadeInTime, float spacing) =>
        CharacterFades.Staggered(text, text.Layout, text.TweenCharacterAlpha, alpha, fadeInTime, spacing);

    /// <summary>Like <see cref="FadeInCharacters"/>, with the starts spread so the last visible one ends near <paramref name="endTime"/>.</summary>
    public static Sequence FadeInCharactersDuration(this RichText text, float alpha, float fadeInTime, float endTime)
    {
        var layout = text.Layout;
        return CharacterFades.Staggered(text, layout, text.TweenCharacterAlpha, alpha, fadeInTime, CharacterFades.StepFor(layout, endTime - fadeInTime));
    }

    /// <summary>Fades the characters in one after another within <paramref name="allCharactersInDuration"/>, and all out together to end at <paramref name="endTime"/>.</summary>
    public static Sequence FadeInOutCharacters(this RichText text, float singleCharacterInDuration, float allCharactersInDuration,
        float fadeOutDuration, float endTime) =>
        CharacterFades.InOut(text, text.Layout, text.TweenCharacterAlpha, singleCharacterInDuration, allCharactersInDuration, fadeOutDuration, endTime);
}
