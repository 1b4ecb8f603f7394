/*
 * Checks that WebAddressPolicy accepts only addresses from its list, that it rejects unsuitable
 * lists when constructed, and that RecordingWebPageOpener follows its verdict by recording allowed
 * pages and logging refused ones.
 */
using Zell.Engine.Core;
using Zell.Engine.Platform;

namespace Zell.Engine.Tests.Platform;

public class WebAddressPolicyTests
{
    private static readonly string[] Listed = { "https://example.org/zell/privacy", "https://example.org/zell/credits?lang=en" };

    /// <summary>
    /// Outer spaces and host case do not matter, but scheme, path and query must match a listed
    /// entry. The row with ../../ begins with a listed address yet resolves to /admin, so comparing
    /// prefixes would not do.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/zell/privacy", true)]
    [InlineData("  https://example.org/zell/privacy ", true)]
    [InlineData("https://EXAMPLE.org/zell/privacy", true)]
    [InlineData("https://example.org/zell/credits?lang=en", true)]
    [InlineData("http://example.org/zell/privacy", false)]
    [InlineData("https://example.org/zell/privacy/../../admin", false)]
    [InlineData("https://example.org/zell/credits?lang=de", false)]
    [InlineData("https://evil.example/zell/privacy", false)]
    [InlineData("https://user:pw@example.org/zell/privacy", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/zell/privacy", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_listed_https_addresses_are_allowed(string? address, bool allowed) =>
        Assert.Equal(allowed, new WebAddressPolicy(Listed).IsAllowed(address));

    /// <summary>
    /// The constructor itself throws, so a bad entry shows up before any page is opened.
    /// </summary>
    [Theory]
    [InlineData("http://example.org/")]
    [InlineData("example.org")]
    [InlineData("ftp://example.org/file")]
    public void Settings_listing_other_than_https_are_refused(string address) =>
        Assert.Throws<ArgumentException>(() => new WebAddressPolicy(new[] { address }));

    [Fact]
    public void Opener_records_allowed_pages_and_logs_refusals()
    {
        var log = new Logger();
        var lines = new List<string>();
        log.LineWritten += (_, line) => lines.Add(line);
        var opener = new RecordingWebPageOpener(new WebAddressPolicy(Listed), log);

        Assert.True(opener.Open(Listed[0]));
        Assert.False(opener.Open("http://example.org/zell/privacy"));

        Assert.Equal(new[] { Listed[0] }, opener.Opened);
        // Single also proves that the allowed page logged nothing: the one line belongs to the
        // refusal and names its address.
        Assert.Contains("http://example.org/zell/privacy", Assert.Single(lines));
    }
}
