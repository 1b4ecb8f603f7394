using Zell.Engine.Platform;

namespace Zell;

/// <summary>
/// The language in force: the player's stored choice, else the signed-in profile's locale, else
/// the device's language. Also the mappings between the game's codes, device languages and the
/// platform service's locales.
/// </summary>
public sealed partial class Globals
{
    public const string ENGLISH = "en";
    public const string ARABIC = "ar";
    public const string CHINESE_SIMPLIFIED = "zh-CN";
    public const string CHINESE_TRADITIONAL = "zh-TW";
    public const string CROATIAN = "hr";
    public const string CZECH = "cs";
    public const string DANISH = "da";
    public const string DUTCH = "nl";
    public const string FINNISH = "fi";
    public const string FRENCH = "fr";
    public const string GERMAN = "de";
    public const string GREEK = "el";
    public const string HEBREW = "he";
    public const string HUNGARIAN = "hu";
    public const string INDONESIAN = "id";
    public const string MALAY = "ms";
    public const string ITALIAN = "it";
    public const string JAPANESE = "ja";
    public const string KOREAN = "ko";
    public const string NORWEGIAN = "nb";
    public const string POLISH = "pl";
    public const string PORTUGUESE_BRAZIL = "pt-BR";
    public const string PORTUGUESE_PORTUGAL = "pt-PT";
    public const string ROMANIAN = "ro";
    public const string RUSSIAN = "ru";
    public const string SPANISH_LAT_AM = "es-US";
    public const string SPANISH_SPAIN = "es-ES";
    public const string SWEDISH = "sv";
    public const string THAI = "th";
    public const string TURKISH = "tr";
    public const string UKRAINIAN = "uk";
    public const string VIETNAMESE = "vi";

    public const string UNSUPPORTED_LANGUAGE = "unsupported";

    /// <summary>Platform languages that are the game's codes as they are.</summary>
    private static readonly HashSet<string> SameCodeLocales = new(StringComparer.Ordinal)
    {
        INDONESIAN, VIETNAMESE, GREEK, ENGLISH, THAI, KOREAN, POLISH, CZECH, ITALIAN, TURKISH, RUSSIAN, SWEDISH,
        HUNGARIAN, CROATIAN, MALAY, FRENCH, NORWEGIAN, DANISH, GERMAN, FINNISH, HEBREW, ARABIC, UKRAINIAN, DUTCH,
        ROMANIAN, JAPANESE,
    };

    /// <summary>Device languages (ISO 639 codes, old ones included) and the game's code for each.</summary>
    private static readonly Dictionary<string, string> DeviceLanguages = new(StringComparer.Ordinal)
    {
        ["ar"] = ARABIC, ["cs"] = CZECH, ["da"] = DANISH, ["nl"] = DUTCH, ["en"] = ENGLISH, ["fi"] = FINNISH,
        ["fr"] = FRENCH, ["de"] = GERMAN, ["el"] = GREEK, ["he"] = HEBREW, ["iw"] = HEBREW, ["hu"] = HUNGARIAN,
        ["id"] = INDONESIAN, ["in"] = INDONESIAN, ["it"] = ITALIAN, ["ja"] = JAPANESE, ["ko"] = KOREAN,
        ["nb"] = NORWEGIAN, ["no"] = NORWEGIAN, ["nn"] = NORWEGIAN, ["pl"] = POLISH, ["pt"] = PORTUGUESE_PORTUGAL,
        ["ro"] = ROMANIAN, ["ru"] = RUSSIAN, ["hr"] = CROATIAN, ["sr"] = CROATIAN, ["bs"] = CROATIAN, ["sh"] = CROATIAN,
        ["es"] = SPANISH_SPAIN, ["sv"] = SWEDISH, ["th"] = THAI, ["tr"] = TURKISH, ["uk"] = UKRAINIAN, ["vi"] = VIETNAMESE,
    };

    /// <summary>Stores the player's choice, saves it, puts it in force and tells the platform service.</summary>
    public void SetLanguageAndSave(string languageCode)
    {
        currPlayerData.SetStringValue(LANGUAGE_STR, languageCode);
        SavePlayerData();
        ApplyPlayerLanguage();
        if (orvanaManager is { DEBUG_DISABLE_ORVANA: false } manager) manager.ReportLocaleChange(LanguageCodeToLocale(languageCode));
    }

    /// <summary>Puts the language in force on the localization table and in <see cref="activeLanguageCode"/>.</summary>
    public partial void ApplyPlayerLanguage()
    {
        activeLanguageCode = ChooseLanguage(currPlayerData.StringValue(LANGUAGE_STR),
            orvanaManager?.GetCurrProfile()?.locale, SelectSystemLanguage());
        Runtime.UI.Localization.SetLanguage(activeLanguageCode);
    }

    /// <summary>The stored choice, else the profile's locale when it maps to a language of the game, else the device's.</summary>
    public static string ChooseLanguage(string stored, OrvanaLocale? profileLocale, string systemLanguage)
    {
        if (stored.Length >= 2 && stored != PROFILE_DEFAULT_LANGUAGE_VAL) return stored;
        if (profileLocale is not null && LocaleToLanguage(profileLocale) is var fromProfile && fromProfile != UNSUPPORTED_LANGUAGE)
            return fromProfile;
        return systemLanguage;
    }

    /// <summary>The game's code for the device's language; English when the device has none or one the game lacks.</summary>
    public string SelectSystemLanguage() => SelectSystemLanguage(Runtime.Services.Get<ISystemLanguage>()?.Tag);

    /// <summary>The game's code for a device language tag such as "fr-CA", "zh-Hant-TW" or "pt".</summary>
    public static string SelectSystemLanguage(string? deviceTag)
    {
        if (string.IsNullOrWhiteSpace(deviceTag)) return ENGLISH;
        var parts = deviceTag.Trim().Replace('_', '-').Split('-');
        var language = parts[0].ToLowerInvariant();
        if (language == "zh") return ChineseScript(parts.Skip(1).Select(p => p.ToUpperInvariant()));
        return DeviceLanguages.TryGetValue(language, out var code) ? code : ENGLISH;
    }

    /// <summary>Chinese by its script, else by its region; Chinese with neither is not a language of the game.</summary>
    private static string ChineseScript(IEnumerable<string> subtags)
    {
        foreach (var tag in subtags)
        {
            if (tag is "HANS" or "CN" or "SG") return CHINESE_SIMPLIFIED;
            if (tag is "HANT" or "TW" or "HK" or "MO") return CHINESE_TRADITIONAL;
        }
        return ENGLISH;
    }

    /// <summary>The game's code for a platform locale, or <see cref="UNSUPPORTED_LANGUAGE"/>; letter case matters.</summary>
    public static string LocaleToLanguage(OrvanaLocale locale)
    {
        var language = locale.language ?? "";
        return language switch
        {
            ZellOrvanaManager.CHINESE_TRADITIONAL_ORVANA => CHINESE_TRADITIONAL,
            ZellOrvanaManager.CHINESE_SIMPLIFIED_ORVANA => CHINESE_SIMPLIFIED,
            ZellOrvanaManager.SPANISH_GLOBAL => locale.country == ZellOrvanaManager.MEXICO ? SPANISH_LAT_AM : SPANISH_SPAIN,
            ZellOrvanaManager.PORTUGUESE_GLOBAL => locale.country == ZellOrvanaManager.BRAZIL ? PORTUGUESE_BRAZIL : PORTUGUESE_PORTUGAL,
            _ => SameCodeLocales.Contains(language) ? language : UNSUPPORTED_LANGUAGE,
        };
    }

    /// <summary>The platform locale for a game code; the country is set only for the regional variants.</summary>
    public static OrvanaLocale LanguageCodeToLocale(string languageCode) => languageCode switch
    {
        CHINESE_SIMPLIFIED => new OrvanaLocale(ZellOrvanaManager.CHINESE_SIMPLIFIED_ORVANA, "", ""),
        CHINESE_TRADITIONAL => new OrvanaLocale(ZellOrvanaManager.CHINESE_TRADITIONAL_ORVANA, "", ""),
        SPANISH_LAT_AM => new OrvanaLocale(ZellOrvanaManager.SPANISH_GLOBAL, ZellOrvanaManager.MEXICO, ""),
        SPANISH_SPAIN => new OrvanaLocale(ZellOrvanaManager.SPANISH_GLOBAL, ZellOrvanaManager.SPAIN, ""),
        PORTUGUESE_BRAZIL => new OrvanaLocale(ZellOrvanaManager.PORTUGUESE_GLOBAL, ZellOrvanaManager.BRAZIL, ""),
        PORTUGUESE_PORTUGAL => new OrvanaLocale(ZellOrvanaManager.PORTUGUESE_GLOBAL, ZellOrvanaManager.PORTUGAL, ""),
        _ => new OrvanaLocale(languageCode, "", ""),
    };
}
