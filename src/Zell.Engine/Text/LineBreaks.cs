using System.Text;

namespace Zell.Engine.Text;

/// <summary>Breaks a text at spaces so that no line is longer than a number of characters, where the words allow.</summary>
public static class LineBreaks
{
    /// <summary>
    /// The text with some spaces turned into line breaks, greedily, so each line holds at most
    /// <paramref name="maxCharacters"/> characters (code points); a longer word keeps a line of
    /// its own. Every character keeps its place, so per-character colours still match.
    /// </summary>
    public static string AtMost(string text, int maxCharacters)
    {
        if (maxCharacters <= 0 || text.Length == 0) return text;
        var result = new StringBuilder(text);
        var lineStart = 0;
        var lastSpace = -1;
        var lastSpaceIndex = 0;
        var count = 0;
        for (var i = 0; i < text.Length; count++)
        {
            var rune = Rune.GetRuneAt(text, i);
            if (rune.Value == '\n') lineStart = count + 1;
            else if (rune.Value == ' ')
            {
                lastSpace = count;
                lastSpaceIndex = i;
            }
            if (count - lineStart + 1 > maxCharacters && lastSpace >= lineStart)
            {
                result[lastSpaceIndex] = '\n';
                lineStart = lastSpace + 1;
            }
            i += rune.Utf16SequenceLength;
        }
        return result.ToString();
    }
}
