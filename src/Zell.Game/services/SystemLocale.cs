using System.Globalization;
using Zell.Engine.Platform;

namespace Zell;

/// <summary>
/// The operating system's locale in the platform service's form: the POSIX variables (LC_ALL,
/// then LC_MESSAGES, then LANG) when one names a language, else the user interface culture. The
/// host reads them and hands them in.
/// Chinese carries its script in the language ("zh-Hans", "zh-Hant").
/// </summary>
public static class SystemLocale
{
    private static readonly string[] Variables = { "LC_ALL", "LC_MESSAGES", "LANG" };

    public static OrvanaLocale Detect(Func<string, string?> variable, CultureInfo culture)
    {
        var tag = LocaleNames.Resolve(variable(Variables[0]), variable(Variables[1]), variable(Variables[2]), culture.Name);
        var decisive = Variables.Select(variable).FirstOrDefault(v => !string.IsNullOrEmpty(v));
        return FromTag(tag, decisive is not null && LocaleNames.ToLanguageTag(decisive) is not null ? VariantOf(decisive) : "");
    }

    /// <summary>"pt_BR.UTF-8@euro" gives ("pt", "BR", "euro"); "C", "POSIX" and malformed values give null.</summary>
    public static OrvanaLocale? FromPosix(string value) =>
        LocaleNames.ToLanguageTag(value) is { } tag ? FromTag(tag, VariantOf(value)) : null;

    /// <summary>"pt-BR" gives ("pt", "BR", ""); "zh-Hant-TW" gives ("zh-Hant", "TW", ""); the invariant culture gives English.</summary>
    public static OrvanaLocale FromCulture(CultureInfo culture) => FromTag(culture.Name, "");

    private static OrvanaLocale FromTag(string tag, string variant)
    {
        var parts = tag.Split('-');
        if (!LocaleNames.IsLetters(parts[0], 2, 3)) return new OrvanaLocale(LocaleNames.Fallback, "", "");
        var language = parts[0].ToLowerInvariant();
        var script = parts.Skip(1).FirstOrDefault(p => p.Length == 4) ?? "";
        var country = (parts.Skip(1).FirstOrDefault(p => LocaleNames.IsLetters(p, 2, 2)) ?? "").ToUpperInvariant();
        if (language != "zh") return new OrvanaLocale(language, country, variant);
        if (script.Length == 0) script = country is "TW" or "HK" or "MO" ? "Hant" : country is "CN" or "SG" ? "Hans" : "";
        if (script is "Hans" or "Hant") language = "zh-" + script;
        return new OrvanaLocale(language, country, variant);
    }

    private static string VariantOf(string posix)
    {
        var at = posix.IndexOf('@');
        var variant = at >= 0 ? posix[(at + 1)..] : "";
        return variant.All(char.IsAsciiLetterOrDigit) ? variant : "";
    }
}
