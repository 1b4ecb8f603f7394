using Zell.Engine.Tweening;
using Zell.Engine.UI;

namespace Kestrelfen.Loomcraft.PimExtensionMethods;

/// <summary>Character fades of texts in the world; their colour family is <see cref="DrawableColorExtensions"/>.</summary>
public static class RichTextExtensions
{
    /// <summary>A sequence that clears every visible character at once and fades the one at index i back in from i times <paramref name="spacing"/>.</summary>
    public static Sequence FadeInCharacters(this WorldText text, float fadeInTime, float spacing) =>
        CharacterFades.FromClear(text, text.Layout, text.TweenCharacterAlpha, fadeInTime, spacing);
}
