using Zell.Engine.Tweening;
using Zell.Engine.UI;

namespace Kestrelfen.Loomcraft.PimExtensionMethods;

/// <summary>Character fades of UI texts; their colour family is <see cref="DrawableColorExtensions"/>.</summary>
public static class RichTextUIExtensions
{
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
