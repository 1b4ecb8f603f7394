using System.Text.RegularExpressions;
using Zell.Engine.Core;
using Zell.Engine.Localization;

namespace Zell.Game.Tests.Localization;

/// <summary>
/// Every term the game code and its level templates name is in the table: whole keys written as
/// literals (the menus' labels, the HUD's messages, the save notices' constants), the chapter
/// names the chapter list builds from its index, and the narrator lines, whose subtitles are
/// their numbered chunks.
/// </summary>
public partial class TermKeysInCodeTests
{
    private static readonly Lazy<TermTable> Terms = new(() => TermTable.Load(ContentRoot.PathOf(Localizer.ContentTable), LanguageCodes.All));

    // A whole string literal with a term prefix, not glued to more text by '+' on either side nor a prefix tested for.
    [GeneratedRegex("""(?<![+$@]\s*|StartsWith\()"(?<key>(?:t|hud|vo|save_notice|analytics)_[a-z0-9_]*[a-z0-9])"(?!\s*\+)""")]
    private static partial Regex KeyLiteral();

    [GeneratedRegex(@"^vo_.+_[0-9]+$")]
    private static partial Regex SubtitleChunkKey();

    [Fact]
    public void Every_key_written_in_the_game_code_is_a_term()
    {
        var found = SourceFiles()
            .SelectMany(file => KeyLiteral().Matches(CodeWithoutComments(file))
                .Select(match => (Key: match.Groups["key"].Value, File: Path.GetFileName(file))))
            .ToList();
        Assert.True(found.Count > 50, $"only {found.Count} term literals found: the pattern no longer sees the code's keys");
        var missing = found.Where(use => !Terms.Value.Contains(TermOf(use.Key)))
            .Select(use => $"{use.File}: '{use.Key}' ({TermOf(use.Key)} is not in the table)").Distinct().ToList();
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void Every_chapter_of_the_story_has_a_name()
    {
        var missing = Enumerable.Range(1, MainMenuSceneBuilder.ChapterCount).Select(n => $"t_chapter_{n}").Where(key => !Terms.Value.Contains(key)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_control_the_controls_page_can_show_has_a_name()
    {
        var actions = ControlsPage.Rebindable.Select(ControlNames.ActionTerm);
        var keys = Enum.GetValues<Zell.Engine.Input.Key>().Where(k => !ControlNames.IsPrinted(k)).Select(ControlNames.KeyTerm);
        var buttons = Enum.GetValues<Zell.Engine.Input.GamepadButton>().Select(ControlNames.ButtonTerm);
        var missing = actions.Concat(keys).Concat(buttons).Where(key => !Terms.Value.Contains(key)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void The_literal_pattern_takes_whole_keys_and_leaves_built_ones()
    {
        var code = """
            Label(obj, "t_menu_back", 32); PlayVoiceover("vo_" + number); var k = $"t_chapter_{i}";
            if (term.StartsWith("t_credits_heading", Ordinal)) {} const string NOTICE = "save_notice_held";
            var prefix = "t_chapter_" ; PlayVoiceover("vo_3_a");
            """;
        var keys = KeyLiteral().Matches(code).Select(m => m.Groups["key"].Value).ToArray();
        Assert.Equal(new[] { "t_menu_back", "save_notice_held", "vo_3_a" }, keys);
    }

    // Comment lines name keys as examples, not as uses.
    private static string CodeWithoutComments(string file) =>
        string.Join("\n", File.ReadLines(file).Where(line => !line.TrimStart().StartsWith("//", StringComparison.Ordinal)));

    // A narrator line's name stands for its subtitle chunks: its first chunk must exist.
    private static string TermOf(string key) =>
        key.StartsWith("vo_", StringComparison.Ordinal) && !SubtitleChunkKey().IsMatch(key) ? key + "_1" : key;

    private static IEnumerable<string> SourceFiles()
    {
        var root = RepositoryRoot();
        return new[] { "src/Zell.Game", "src/Zell.Engine" }
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal));
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zell.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("the repository root was not found above the test folder");
    }
}
