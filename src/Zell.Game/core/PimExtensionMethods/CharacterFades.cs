using Zell.Engine.Objects;
using Zell.Engine.Text;
using Zell.Engine.Tweening;

namespace Kestrelfen.Loomcraft.PimExtensionMethods;

/// <summary>
/// Builds the sequences that fade a text's characters one after another. Only visible characters
/// get a fade; each one's start uses its index among all characters, so spaces keep their slot.
/// </summary>
internal static class CharacterFades
{
    /// <summary>A fade of one character to an alpha over a duration.</summary>
    public delegate Tween Fade(int index, float alpha, float duration);

    /// <summary>Every visible character to 0 at once, then each to 1 at index times spacing.</summary>
    public static Sequence FromClear(Component owner, TextLayout layout, Fade fade, float fadeInTime, float spacing)
    {
        var sequence = New(owner);
        foreach (var i in VisibleIndices(layout))
        {
            sequence.Insert(0f, fade(i, 0f, 0f));
            sequence.Insert(i * spacing, fade(i, 1f, fadeInTime));
        }
        return sequence;
    }

    /// <summary>Each visible character to <paramref name="alpha"/>, starting at index times <paramref name="step"/>.</summary>
    public static Sequence Staggered(Component owner, TextLayout layout, Fade fade, float alpha, float fadeInTime, float step)
    {
        var sequence = New(owner);
        foreach (var i in VisibleIndices(layout)) sequence.Insert(i * step, fade(i, alpha, fadeInTime));
        return sequence;
    }

    /// <summary>Staggered fades to 1 that fill <paramref name="allIn"/>, then every visible character out to 0 ending at <paramref name="endTime"/>.</summary>
    public static Sequence InOut(Component owner, TextLayout layout, Fade fade, float singleIn, float allIn, float fadeOut, float endTime)
    {
        var sequence = Staggered(owner, layout, fade, 1f, singleIn, StepFor(layout, allIn - singleIn));
        foreach (var i in VisibleIndices(layout)) sequence.Insert(endTime - fadeOut, fade(i, 0f, fadeOut));
        return sequence;
    }

    /// <summary>The start spacing that spreads the visible characters' starts over <paramref name="span"/> seconds.</summary>
    public static float StepFor(TextLayout layout, float span) =>
        layout.VisibleCharacterCount == 0 ? 0f : span / layout.VisibleCharacterCount;

    /// <summary>The indices of the characters that draw something, in order.</summary>
    public static IEnumerable<int> VisibleIndices(TextLayout layout)
    {
        for (var i = 0; i < layout.CharacterCount; i++)
            if (layout.IsVisible(i)) yield return i;
    }

    private static Sequence New(Component owner) => owner.Runtime.Tweens.Sequence().SetTarget(owner);
}
