namespace Zell.Desktop;

/// <summary>Settings fixed when the game is built.</summary>
public static class BuildSettings
{
    /// <summary>The studio's web page, offered from the credits.</summary>
    public const string StudioWebPage = "https://example.org/zell";

    /// <summary>The only web pages the game may open.</summary>
    public static readonly IReadOnlyList<string> WebPages = new[] { StudioWebPage };
}
