namespace Zell;

/// <summary>A locale as the game-platform service writes it; any part may be empty.</summary>
public sealed record OrvanaLocale(string language, string country, string variant)
{
    public static readonly OrvanaLocale None = new("", "", "");
}
