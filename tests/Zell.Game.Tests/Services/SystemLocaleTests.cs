/*
 * Checks how system language settings become the service's language, country and variant. Values
 * come from POSIX locale names or from .NET cultures, and Detect chooses between the two by
 * looking up environment variables through a function, which lets the tests supply their own.
 */
using System.Globalization;

namespace Zell.Game.Tests.Services;

public class SystemLocaleTests
{
    /// <summary>
    /// The encoding after the dot is dropped and the part after "@" becomes the variant. Chinese
    /// also needs a script, taken from the country: CN gives Hans, TW and HK give Hant.
    /// </summary>
    [Theory]
    [InlineData("pt_BR.UTF-8", "pt", "BR", "")]
    [InlineData("de_DE.UTF-8@euro", "de", "DE", "euro")]
    [InlineData("fr", "fr", "", "")]
    [InlineData("es_MX", "es", "MX", "")]
    [InlineData("zh_CN.UTF-8", "zh-Hans", "CN", "")]
    [InlineData("zh_TW", "zh-Hant", "TW", "")]
    [InlineData("zh_HK.Big5", "zh-Hant", "HK", "")]
    [InlineData("fil_PH", "fil", "PH", "")]
    public void A_posix_locale_gives_language_country_and_variant(string value, string language, string country, string variant) =>
        Assert.Equal(new OrvanaLocale(language, country, variant), SystemLocale.FromPosix(value));

    [Theory]
    [InlineData("C")]
    [InlineData("POSIX")]
    [InlineData("C.UTF-8")]
    [InlineData("en_US_extra")]
    [InlineData("e1_US")]
    [InlineData("en_USA")]
    public void A_posix_value_that_names_no_language_gives_none(string value) => Assert.Null(SystemLocale.FromPosix(value));

    /// <summary>
    /// Serbian loses its script where Chinese keeps or gains one, and the invariant culture, whose
    /// name is empty, reads as English.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", "pt", "BR")]
    [InlineData("zh-Hans-CN", "zh-Hans", "CN")]
    [InlineData("zh-TW", "zh-Hant", "TW")]
    [InlineData("sr-Latn-RS", "sr", "RS")]
    [InlineData("ja", "ja", "")]
    [InlineData("", "en", "")]
    public void A_culture_gives_the_service_form(string name, string language, string country) =>
        Assert.Equal(new OrvanaLocale(language, country, ""), SystemLocale.FromCulture(CultureInfo.GetCultureInfo(name)));

    /// <summary>
    /// An unset variable passes the choice on, but a set one ends the search even if it names no
    /// language: "C" in LC_ALL leads to the culture's "ja", not to "de" from LC_MESSAGES.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", "de_DE", "it_IT", "fr")]
    [InlineData(null, "de_DE", "it_IT", "de")]
    [InlineData(null, null, "it_IT", "it")]
    [InlineData(null, null, null, "ja")]
    [InlineData("C", "de_DE", "it_IT", "ja")]
    public void The_first_variable_set_decides_and_the_culture_stands_in(string? all, string? messages, string? lang, string language)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        var locale = SystemLocale.Detect(name => variables[name], CultureInfo.GetCultureInfo("ja-JP"));

        Assert.Equal(language, locale.language);
    }
}
