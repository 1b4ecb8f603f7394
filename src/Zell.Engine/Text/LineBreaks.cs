using System.Text;

namespace Zell.Engine.Text;

/// <summary>Breaks a text at spaces so that no line is longer than a number of characters, where the words allow.</summary>
public static class LineBreaks
{
    /// <summary>
    /// The text with some spaces turned into line breaks so each line holds at most
    /// <paramref name="maxCharacters"/> characters (code points); a longer word keeps a line of
    /// its own. Lines are filled greedily, except that a paragraph needing two lines is split
    /// where its halves come out most even. Every character keeps its place, so per-character
    /// colours still match.
    /// </summary>
    public static string AtMost(string text, int maxCharacters)
    {
        if (maxCharacters <= 0 || text.Length == 0) return text;
        var result = new StringBuilder(text);
        var paragraph = new List<(int Index, bool Space)>();
        for (var i = 0; i <= text.Length;)
        {
            var rune = i < text.Length ? Rune.GetRuneAt(text, i) : new Rune('\n');
            if (rune.Value == '\n')
            {
                Break(result, paragraph, maxCharacters);
                paragraph.Clear();
            }
            else paragraph.Add((i, rune.Value == ' '));
            i += i < text.Length ? rune.Utf16SequenceLength : 1;
        }
        return result.ToString();
    }

    /// <summary>Turns spaces of one paragraph (its characters' string indices) into breaks.</summary>
    private static void Break(StringBuilder result, List<(int Index, bool Space)> paragraph, int max)
    {
        var breaks = new List<int>();
        var lineStart = 0;
        var lastSpace = -1;
        for (var c = 0; c < paragraph.Count; c++)
        {
            if (paragraph[c].Space) lastSpace = c;
            if (c - lineStart + 1 <= max || lastSpace < lineStart) continue;
            breaks.Add(lastSpace);
            lineStart = lastSpace + 1;
        }
        if (breaks.Count == 1) breaks[0] = EvenSplit(paragraph, max, breaks[0]);
        foreach (var b in breaks) result[paragraph[b].Index] = '\n';
    }

    /// <summary>The space that splits a two-line paragraph most evenly with both lines within the limit (the second line the longer on a tie).</summary>
    private static int EvenSplit(List<(int Index, bool Space)> paragraph, int max, int greedy)
    {
        var best = greedy;
        var bestLonger = Math.Max(greedy, paragraph.Count - greedy - 1);
        for (var c = 0; c < paragraph.Count; c++)
        {
            if (!paragraph[c].Space) continue;
            var first = c;
            var second = paragraph.Count - c - 1;
            if (first > max || second > max) continue;
            var longer = Math.Max(first, second);
            if (longer < bestLonger || (longer == bestLonger && second >= first && c < best)) (best, bestLonger) = (c, longer);
        }
        return best;
    }
}
