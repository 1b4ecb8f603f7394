/*
 * Checks how LocaleNames turns a system locale name into a language tag, and how it picks one tag
 * from three variables and the UI culture.
 */
using Zell.Engine.Platform;

namespace Zell.Engine.Tests.Platform;

public class LocaleNamesTests
{
    /// <summary>
    /// Encoding and modifier suffixes are dropped and case is normalized, so FR_fr gives fr-FR. C,
    /// POSIX and malformed names give null.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "de-DE")]
    [InlineData("pt_BR", "pt-BR")]
    [InlineData("sr_RS@latin", "sr-RS")]
    [InlineData("zh_CN.GB18030", "zh-CN")]
    [InlineData("FR_fr", "fr-FR")]
    [InlineData("fil_PH", "fil-PH")]
    [InlineData("es_419", "es-419")]
    [InlineData("ja", "ja")]
    [InlineData("en-US", "en-US")]
    [InlineData("C", null)]
    [InlineData("C.UTF-8", null)]
    [InlineData("POSIX", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    [InlineData("../etc", null)]
    [InlineData("de_DE_x", null)]
    [InlineData("d1_DE", null)]
    public void Locale_names_become_language_tags(string? locale, string? tag) =>
        Assert.Equal(tag, LocaleNames.ToLanguageTag(locale));

    /// <summary>
    /// Null or empty moves on to the next variable, but C ends the search: de_DE is then skipped
    /// and the culture wins. With no usable culture either, the result is en.
    /// </summary>
    [Theory]
    [InlineData("it_IT.UTF-8", "de_DE", "fr_FR", "es-ES", "it-IT")]
    [InlineData(null, "de_DE", "fr_FR", "es-ES", "de-DE")]
    [InlineData("", "", "fr_FR.UTF-8", "es-ES", "fr-FR")]
    [InlineData(null, null, null, "es-ES", "es-ES")]
    [InlineData("C", "de_DE", "fr_FR", "es-ES", "es-ES")]
    [InlineData(null, null, "POSIX", "", "en")]
    public void Locale_variables_win_in_order_then_the_ui_culture(string? lcAll, string? lcMessages, string? lang, string culture, string expected) =>
        Assert.Equal(expected, LocaleNames.Resolve(lcAll, lcMessages, lang, culture));
}
