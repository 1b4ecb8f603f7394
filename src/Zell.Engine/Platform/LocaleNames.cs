namespace Zell.Engine.Platform;

/// <summary>Reads language tags out of POSIX locale names ("de_DE.UTF-8", "sr_RS@latin", "C").</summary>
public static class LocaleNames
{
    public const string Fallback = "en";

    /// <summary>"de_DE.UTF-8" gives "de-DE"; "C", "POSIX", an empty or malformed name gives null.</summary>
    public static string? ToLanguageTag(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return null;
        var name = locale.Trim();
        var cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0) name = name[..cut];
        if (name is "C" or "POSIX" or "") return null;
        var parts = name.Split('_', '-');
        if (parts.Length > 2 || !IsLetters(parts[0], 2, 3)) return null;
        var language = parts[0].ToLowerInvariant();
        if (parts.Length == 1) return language;
        return IsLetters(parts[1], 2, 2) || IsDigits(parts[1], 3) ? $"{language}-{parts[1].ToUpperInvariant()}" : null;
    }

    /// <summary>
    /// The system language from the locale variables in their order of precedence (the first one
    /// set decides), then the UI culture's name, then <see cref="Fallback"/>.
    /// </summary>
    public static string Resolve(string? lcAll, string? lcMessages, string? lang, string? uiCulture)
    {
        foreach (var value in new[] { lcAll, lcMessages, lang })
        {
            if (string.IsNullOrWhiteSpace(value)) continue;
            if (ToLanguageTag(value) is { } tag) return tag;
            break;
        }
        return string.IsNullOrWhiteSpace(uiCulture) ? Fallback : uiCulture;
    }

    /// <summary>True when <paramref name="s"/> is <paramref name="min"/> to <paramref name="max"/> ASCII letters (a language or country part).</summary>
    public static bool IsLetters(string s, int min, int max) => s.Length >= min && s.Length <= max && s.All(char.IsAsciiLetter);

    private static bool IsDigits(string s, int length) => s.Length == length && s.All(char.IsAsciiDigit);
}
