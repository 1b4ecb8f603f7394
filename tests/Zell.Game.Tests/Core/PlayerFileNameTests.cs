/*
 * Checks how a profile id becomes a save file name and which names count as player files.
 * ForProfile must give a plain name for whatever id it receives, the same one each time, and
 * distinct names for distinct ids. IsPlayerFile is the matching filter, so names made by the first
 * are also passed to the second.
 */
using Zell.Engine.Core;

namespace Zell.Game.Tests.Core;

public class PlayerFileNameTests
{
    /// <summary>
    /// Lower-case letters, digits, hyphens and underscores pass through unchanged. Null and empty
    /// ids share the default file.
    /// </summary>
    [Theory]
    [InlineData("2533274790395904", "2533274790395904.sav")]
    [InlineData("player_one-2", "player_one-2.sav")]
    [InlineData(null, "default_player.sav")]
    [InlineData("", "default_player.sav")]
    public void Plain_ids_keep_their_name(string? id, string expected) =>
        Assert.Equal(expected, PlayerFileName.ForProfile(id));

    /// <summary>
    /// The ids cover path steps and separators, device names, control characters, non-ASCII text,
    /// excess length, and names that would land on the global or default save.
    /// </summary>
    public static TheoryData<string> Hostile => new()
    {
        "../../etc/passwd", "..", ".", "...", "a/b", "a\\b", "C:\\Windows\\win.ini", "/abs",
        "con", "CON", "nul", "Com1", "lpt9", "globals", "default_player", "name\u0000.sav",
        "line\nbreak", "tab\tid", "  ", "trailing.", "x:y", "*?<>|\"", "ሰላም", "😀",
        new string('a', 400), "~user", "Upper",
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void Any_id_names_one_plain_player_file_inside_the_data_folder(string id)
    {
        using var temp = new TempFolder();
        var name = PlayerFileName.ForProfile(id);
        var path = new DataFolder(temp.Path).FileOf(name);

        // A separator or parent step left in the name would change the parent directory and fail
        // here.
        Assert.Equal(temp.Path, Path.GetDirectoryName(path));
        Assert.True(PlayerFileName.IsPlayerFile(name));
        Assert.EndsWith(".sav", name, StringComparison.Ordinal);
        Assert.NotEqual(Globals.GLOBAL_SAVE_FILENAME, name);
        Assert.NotEqual(Globals.DEFAULT_SAVE_FILENAME, name);
        // The 400-character id must be shortened, with the extension counted in the limit.
        Assert.True(name.Length <= 80);
        Assert.All(name, c => Assert.True(c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '-' or '_' or '.'));
        Assert.DoesNotContain("..", name, StringComparison.Ordinal);
        // A player's save can be found again only if the same id gives the same name.
        Assert.Equal(name, PlayerFileName.ForProfile(id));
    }

    [Fact]
    public void Ids_that_clean_up_alike_get_different_files()
    {
        var ids = new[] { "a/b", "a\\b", "a:b", "a_b", "A_b", "a_B", "a.b", "con", "CON", "Con", "_con", "globals", "Globals" };
        var names = ids.Select(PlayerFileName.ForProfile).ToList();
        // Case is ignored because some file systems treat names that differ only by case as one
        // file, so "con", "CON" and "Con" need names that differ in more than case.
        Assert.Equal(names.Count, names.Distinct(StringComparer.OrdinalIgnoreCase).Count());
    }

    [Fact]
    public void Ids_with_lone_surrogates_get_files_of_their_own()
    {
        // Encoding a lone surrogate as UTF-8 normally substitutes U+FFFD, which would merge
        // several of these ids. A valid pair and its reversed form must stay apart too.
        var ids = new[] { "\uD800", "\uDC00", "\uFFFD", "a\uD800", "a\uDBFF", "\uD83D\uDE00", "\uDE00\uD83D" };
        var names = ids.Select(PlayerFileName.ForProfile).ToList();
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        Assert.All(names, n => Assert.True(PlayerFileName.IsPlayerFile(n)));
    }

    /// <summary>
    /// The whole name must fit: a suffix after .sav, a trailing dot or a final newline is refused,
    /// and so is the global record in any case shown. A dot inside the stem is allowed.
    /// </summary>
    [Theory]
    [InlineData("default_player.sav", true)]
    [InlineData("abc.sav", true)]
    [InlineData("globals.sav", false)]
    [InlineData("", false)]
    [InlineData("../x.sav", false)]
    [InlineData("a/b.sav", false)]
    [InlineData("a\\b.sav", false)]
    [InlineData("..", false)]
    [InlineData("x\u0001.sav", false)]
    [InlineData("orvana-profiles.txt", false)]
    [InlineData("globals.sav.tmp", false)]
    [InlineData("GLOBALS.SAV", false)]
    [InlineData("globals.sav.", false)]
    [InlineData("default_player.sav.corrupt-1", false)]
    [InlineData("con.sav", false)]
    [InlineData("upper.0123456789abcdef.sav", true)]
    [InlineData("abc.sav\n", false)]
    public void Only_plain_names_other_than_the_global_record_are_player_files(string name, bool expected) =>
        Assert.Equal(expected, PlayerFileName.IsPlayerFile(name));
}
