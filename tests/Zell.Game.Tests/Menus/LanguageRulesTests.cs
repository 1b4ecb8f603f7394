/*
 * Pins the language rules on Globals as tables of inputs and expected codes, with no runtime or
 * scene, since the calls are static. Three mappings are checked alone: device tag to game code,
 * platform locale to game code, and game code to platform locale. ChooseLanguage is then checked
 * for the order in which it consults the stored choice, the profile's locale and the device's tag.
 */
using Zell.Engine.Localization;

namespace Zell.Game.Tests.Menus;

public class LanguageRulesTests
{
    /// <summary>
    /// Device tags are matched loosely: "de_AT" and "de-AT" style separators both work, and an
    /// unlisted, empty or null tag ends at "en". Chinese needs a script or region to count, so bare
    /// "zh" gives "en" while "zh-HK" gives "zh-TW".
    /// </summary>
    [Theory]
    [InlineData("fr-FR", "fr")]
    [InlineData("fr", "fr")]
    [InlineData("de_AT", "de")]
    [InlineData("ca-ES", "en")]
    [InlineData("sk-SK", "en")]
    [InlineData("eu", "en")]
    [InlineData("sr-RS", "hr")]
    [InlineData("bs", "hr")]
    [InlineData("hr-HR", "hr")]
    [InlineData("pt-BR", "pt-PT")]
    [InlineData("es-MX", "es-ES")]
    [InlineData("nb-NO", "nb")]
    [InlineData("no", "nb")]
    [InlineData("iw", "he")]
    [InlineData("ms-MY", "en")]
    [InlineData("zh", "en")]
    [InlineData("zh-CN", "zh-CN")]
    [InlineData("zh-Hans-SG", "zh-CN")]
    [InlineData("zh-Hant", "zh-TW")]
    [InlineData("zh-HK", "zh-TW")]
    [InlineData("ja-JP", "ja")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    public void Device_languages_map_to_the_games_codes(string? device, string code) =>
        Assert.Equal(code, Globals.SelectSystemLanguage(device));

    /// <summary>
    /// Here the language must match exactly, case included, and a miss gives "unsupported" instead
    /// of "en". The country only picks between variants: es with MX gives es-US, es with AR gives
    /// es-ES.
    /// </summary>
    [Theory]
    [InlineData("pt", "BR", "pt-BR")]
    [InlineData("pt", "PT", "pt-PT")]
    [InlineData("pt", "", "pt-PT")]
    [InlineData("es", "MX", "es-US")]
    [InlineData("es", "AR", "es-ES")]
    [InlineData("es", "ES", "es-ES")]
    [InlineData("ES", "MX", "unsupported")]
    [InlineData("zh-Hans", "", "zh-CN")]
    [InlineData("zh-Hant", "TW", "zh-TW")]
    [InlineData("zh", "CN", "unsupported")]
    [InlineData("ms", "MY", "ms")]
    [InlineData("ja", "", "ja")]
    [InlineData("EN", "", "unsupported")]
    [InlineData("ca", "ES", "unsupported")]
    [InlineData("", "", "unsupported")]
    public void Platform_locales_map_by_their_exact_language(string language, string country, string code) =>
        Assert.Equal(code, Globals.LocaleToLanguage(new OrvanaLocale(language, country, "")));

    /// <summary>
    /// es-US goes out with the country MX, because that is the pair the opposite mapping reads as
    /// es-US.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "zh-Hans", "")]
    [InlineData("zh-TW", "zh-Hant", "")]
    [InlineData("es-US", "es", "MX")]
    [InlineData("es-ES", "es", "ES")]
    [InlineData("pt-BR", "pt", "BR")]
    [InlineData("pt-PT", "pt", "PT")]
    [InlineData("th", "th", "")]
    [InlineData("ar", "ar", "")]
    public void Game_codes_map_to_platform_locales(string code, string language, string country) =>
        Assert.Equal(new OrvanaLocale(language, country, ""), Globals.LanguageCodeToLocale(code));

    [Fact]
    public void Every_language_of_the_game_survives_the_trip_to_a_platform_locale_and_back()
    {
        // Walking LanguageCodes.All means a code added there is checked at once, and fails if
        // either mapping lacks it.
        foreach (var code in LanguageCodes.All)
            Assert.Equal(code, Globals.LocaleToLanguage(Globals.LanguageCodeToLocale(code)));
    }

    /// <summary>
    /// A stored value that is no game code, such as "x", is passed over like PROFILE_DEFAULT. In
    /// the third row ES with MX is unsupported, so the profile is passed over too and the device's
    /// "fr" wins.
    /// </summary>
    [Theory]
    [InlineData("ja", "pt", "BR", "fr", "ja")]
    [InlineData("PROFILE_DEFAULT", "pt", "BR", "fr", "pt-BR")]
    [InlineData("PROFILE_DEFAULT", "ES", "MX", "fr", "fr")]
    [InlineData("PROFILE_DEFAULT", null, null, "fr", "fr")]
    [InlineData("x", "es", "AR", "en", "es-ES")]
    [InlineData("", null, null, "th", "th")]
    public void The_stored_choice_wins_then_the_profile_then_the_device(string stored, string? language, string? country, string device, string code)
    {
        // A null language in a row stands for a profile without a locale; the country is null in
        // the same rows and is not read.
        var profile = language is null ? null : new OrvanaLocale(language, country!, "");
        Assert.Equal(code, Globals.ChooseLanguage(stored, profile, device));
    }
}
