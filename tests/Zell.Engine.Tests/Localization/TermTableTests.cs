/*
 * Checks that TermTable turns tab-separated text into terms per language and collects faults in
 * Problems instead of throwing. Small inline tables cover parsing and cell rules, and the last
 * test loads the engine's real content table and looks up its keys in all the listed languages.
 */
using Zell.Engine.Core;
using Zell.Engine.Localization;

namespace Zell.Engine.Tests.Localization;

public class TermTableTests
{
    private static readonly string[] Codes = { "en", "fr", "ja" };

    [Theory]
    [InlineData("key\ten\tfr\tja\nt_go\tGo\tAllez\t行く\n", "")]
    [InlineData("key\ten\tfr\tja\nt_go\tGo\tAllez\t行く\nt_go\tGo\tVa\t行く\n", "Duplicate key 't_go' on line 3.")]
    [InlineData("key\ten\tja\nt_go\tGo\t行く\n", "Missing language column 'fr'.")]
    [InlineData("key\ten\tfr\tja\nt_go\tGo\tAllez\n", "Line 2 ('t_go') has 3 cells, expected 4.")]
    [InlineData("term\ten\tfr\tja\n", "The first column is 'term', expected 'key'.")]
    [InlineData("key\ten\tfr\tfr\tja\n", "Language column 'fr' appears twice.")]
    [InlineData("", "The table is empty.")]
    public void Loader_reports_problems(string content, string problem)
    {
        var table = TermTable.Parse(content, Codes);

        Assert.Equal(problem.Length == 0 ? Array.Empty<string>() : new[] { problem }, table.Problems);
    }

    [Fact]
    public void Cells_keep_line_breaks_and_tabs_split_columns()
    {
        // The input starts with a byte order mark and uses CRLF endings, neither of which may leak
        // into keys or cells. The \\n is a literal backslash and n, which becomes a real line
        // break. The empty last cell reads as null, just like an unknown key.
        var table = TermTable.Parse("\uFEFFkey\ten\tfr\tja\r\nt_two\tone\\ntwo\tun\\ndeux\t\r\n", Codes);

        Assert.Equal("one\ntwo", table.Get("t_two", "en"));
        Assert.Null(table.Get("t_two", "ja"));
        Assert.Null(table.Get("t_none", "en"));
    }

    [Fact]
    public void Content_table_has_every_language_for_every_term()
    {
        var table = TermTable.Load(ContentRoot.PathOf(Localizer.ContentTable), LanguageCodes.All);

        Assert.Empty(table.Problems);
        Assert.Equal(32, LanguageCodes.All.Count);
        // Goes through Get rather than Problems alone because an empty cell parses without a
        // problem yet reads as null.
        foreach (var key in table.Keys)
            foreach (var code in LanguageCodes.All)
                Assert.False(table.Get(key, code) is null, $"{key} has no {code}");
    }
}
