/*
 * Checks line limits counted in characters, first in LineBreaks.AtMost alone and then through
 * TextContent, where the language decides whether the limit applies.
 */
using Zell.Engine.Text;

namespace Zell.Engine.Tests.Text;

public class LineBreaksTests
{
    /// <summary>
    /// Lines are evened out, not filled greedily: "ab cd ef" at 5 gives "ab" and "cd ef", not "ab
    /// cd" and "ef". A longer word stays whole, existing breaks are kept, and 0 means no limit.
    /// </summary>
    [Theory]
    [InlineData("short words stay", 40, "short words stay")]
    [InlineData("one two three four", 9, "one two\nthree\nfour")]
    [InlineData("I passed the school, and slowed down at the window.", 40, "I passed the school, and\nslowed down at the window.")]
    [InlineData("ab cd ef", 5, "ab\ncd ef")]
    [InlineData("exactly nine", 12, "exactly nine")]
    [InlineData("a unbreakableword b", 5, "a\nunbreakableword\nb")]
    [InlineData("kept\nbreak then more words", 10, "kept\nbreak then\nmore words")]
    [InlineData("ça déjà où été", 7, "ça déjà\noù été")]
    [InlineData("a bb ccc dddd eeeee", 8, "a bb ccc\ndddd\neeeee")]
    [InlineData("anything", 0, "anything")]
    public void Spaces_become_line_breaks_so_no_line_is_longer_than_allowed(string text, int max, string expected) =>
        Assert.Equal(expected, LineBreaks.AtMost(text, max));

    [Theory]
    [InlineData("en", true)]
    [InlineData("vi", true)]
    [InlineData("ru", true)]
    [InlineData("ja", false)]
    [InlineData("zh-TW", false)]
    [InlineData("th", false)]
    [InlineData("ar", false)]
    public void A_text_with_a_line_limit_breaks_by_characters_only_in_alphabets_and_keeps_every_character_in_place(string language, bool counted)
    {
        const string words = "The first cup went to the eldest, as it always had.";
        var content = new TextContent { Text = words, FontSize = 40f, MaxLineCharacters = 20 };
        // The box is wide enough that only the character limit can break the 51 characters, which
        // need three lines of at most 20. An unchanged count shows that breaks replace spaces.
        var laid = content.GetLayout(new System.Numerics.Vector2(4000f, 1000f), language);
        Assert.Equal(counted ? 3 : 1, laid.LineCount);
        Assert.Equal(words.Length, laid.CharacterCount);
    }
}
