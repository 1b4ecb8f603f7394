/*
 * Checks how free text becomes a profile name: whitespace runs collapse to one space, control
 * characters go, and text with nothing left becomes "Player".
 */
namespace Zell.Game.Tests.Services;

public class ProfileDisplayNameTests
{
    /// <summary>
    /// The row with a space as its 24th character comes out 23 long, because trimming also applies
    /// after the cut.
    /// </summary>
    [Theory]
    [InlineData("Ada", "Ada")]
    [InlineData("  ada \t lovelace\r\n", "ada lovelace")]
    [InlineData("", "Player")]
    [InlineData(null, "Player")]
    [InlineData("\u0000\u0007 \t", "Player")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "abcdefghijklmnopqrstuvwx")]
    [InlineData("abcdefghijklmnopqrstuvw xyz", "abcdefghijklmnopqrstuvw")]
    [InlineData("Zoë 👩‍👩‍👧", "Zoë 👩‍👩‍👧")]
    public void Names_are_one_short_line(string? text, string expected) => Assert.Equal(expected, ProfileDisplayName.Sanitise(text));

    /// <summary>
    /// The emoji is two UTF-16 units, so the limit has to count whole characters, not chars.
    /// </summary>
    [Fact]
    public void A_long_name_is_never_cut_inside_a_character() =>
        Assert.Equal(string.Concat(Enumerable.Repeat("😀", ProfileDisplayName.MaxLength)),
            ProfileDisplayName.Sanitise(string.Concat(Enumerable.Repeat("😀", 40))));
}
