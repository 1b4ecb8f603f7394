namespace Zell.Engine.Localization;

/// <summary>The language codes the game ships, in the column order of the localization table.</summary>
public static class LanguageCodes
{
    public const string English = "en";

    public static readonly IReadOnlyList<string> All = new[]
    {
        "en", "ar", "zh-CN", "zh-TW", "hr", "cs", "da", "nl", "fi", "fr", "de", "el", "he", "hu", "id", "ms",
        "it", "ja", "ko", "nb", "pl", "pt-BR", "pt-PT", "ro", "ru", "es-US", "es-ES", "sv", "th", "tr", "uk", "vi",
    };
}
