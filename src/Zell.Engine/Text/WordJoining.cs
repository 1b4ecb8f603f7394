using System.Text;

namespace Zell.Engine.Text;

/// <summary>
/// Keeps words whole for languages that break lines only at spaces though their script would
/// allow a break between any two syllables (Korean): the layout is given a word joiner between
/// neighbouring characters of a word, and maps what it laid out back to the text's own characters.
/// </summary>
internal sealed class WordJoining
{
    private const string WordJoiner = "\u2060";

    private WordJoining(string laid, int[] source)
    {
        Laid = laid;
        Source = source;
    }

    /// <summary>The text as the layout engine sees it.</summary>
    public string Laid { get; }

    /// <summary>For each code point of <see cref="Laid"/>, the index of the text's own code point, or -1 for an added joiner.</summary>
    public int[] Source { get; }

    public static WordJoining Of(string text, bool keepWordsWhole)
    {
        var laid = new StringBuilder(text.Length);
        var source = new List<int>(text.Length);
        var index = 0;
        Rune? previous = null;
        foreach (var rune in text.EnumerateRunes())
        {
            if (keepWordsWhole && previous is { } before && InsideWord(before, rune))
            {
                laid.Append(WordJoiner);
                source.Add(-1);
            }
            laid.Append(rune.ToString());
            source.Add(index++);
            previous = rune;
        }
        return new WordJoining(laid.ToString(), source.ToArray());
    }

    // Two neighbours with no space between them, one of them a Hangul syllable or letter.
    private static bool InsideWord(Rune before, Rune after) =>
        !Rune.IsWhiteSpace(before) && !Rune.IsWhiteSpace(after) && (IsHangul(before) || IsHangul(after));

    private static bool IsHangul(Rune rune) =>
        rune.Value is >= 0xAC00 and <= 0xD7AF or >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F;
}
