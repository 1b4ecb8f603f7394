using System.Globalization;

namespace Zell;

/// <summary>
/// The operating system's locale in the platform service's form: the POSIX variables (LC_ALL,
/// then LC_MESSAGES, then LANG) when one names a language, else the user interface culture.
/// Chinese carries its script in the language ("zh-Hans", "zh-Hant").
/// </summary>
public static class SystemLocale
{
    private static readonly string[] Variables = { "LC_ALL", "LC_MESSAGES", "LANG" };

    public static OrvanaLocale Detect() => Detect(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture);

    public static OrvanaLocale Detect(Func<string, string?> variable, CultureInfo culture)
    {
        foreach (var name in Variables)
        {
            var value = variable(name);
            if (string.IsNullOrEmpty(value)) continue;
            // The first variable set decides, as it does for the system's own programs.
            return FromPosix(value) ?? FromCulture(culture);
        }
        return FromCulture(culture);
    }

    /// <summary>"pt_BR.UTF-8@euro" gives ("pt", "BR", "euro"); "C", "POSIX" and malformed values give null.</summary>
    public static OrvanaLocale? FromPosix(string value)
    {
        var variant = "";
        var at = value.IndexOf('@');
        if (at >= 0)
        {
            variant = value[(at + 1)..];
            value = value[..at];
        }
        var dot = value.IndexOf('.');
        if (dot >= 0) value = value[..dot];
        var parts = value.Split('_');
        if (parts.Length > 2 || !IsLetters(parts[0], 2, 3)) return null;
        var country = parts.Length == 2 ? parts[1] : "";
        if (country.Length > 0 && !IsLetters(country, 2, 2)) return null;
        if (!variant.All(char.IsAsciiLetterOrDigit)) variant = "";
        return WithScript(parts[0].ToLowerInvariant(), country.ToUpperInvariant(), "", variant);
    }

    /// <summary>"pt-BR" gives ("pt", "BR", ""); "zh-Hant-TW" gives ("zh-Hant", "TW", ""); the invariant culture gives English.</summary>
    public static OrvanaLocale FromCulture(CultureInfo culture)
    {
        var parts = culture.Name.Split('-');
        if (!IsLetters(parts[0], 2, 3)) return new OrvanaLocale("en", "", "");
        var script = parts.Skip(1).FirstOrDefault(p => p.Length == 4) ?? "";
        var country = parts.Skip(1).FirstOrDefault(p => p.Length == 2 && IsLetters(p, 2, 2)) ?? "";
        return WithScript(parts[0].ToLowerInvariant(), country.ToUpperInvariant(), script, "");
    }

    private static OrvanaLocale WithScript(string language, string country, string script, string variant)
    {
        if (language != "zh") return new OrvanaLocale(language, country, variant);
        if (script.Length == 0) script = country is "TW" or "HK" or "MO" ? "Hant" : country is "CN" or "SG" ? "Hans" : "";
        if (script is "Hans" or "Hant") language = "zh-" + script;
        return new OrvanaLocale(language, country, variant);
    }

    private static bool IsLetters(string text, int min, int max) =>
        text.Length >= min && text.Length <= max && text.All(char.IsAsciiLetter);
}
