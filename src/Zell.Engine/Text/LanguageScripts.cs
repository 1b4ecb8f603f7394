namespace Zell.Engine.Text;

/// <summary>What the text engine needs to know about a language code: its direction, its line breaking and its CJK written form.</summary>
public static class LanguageScripts
{
    public static bool IsRightToLeft(string? language) => language is "ar" or "he";

    /// <summary>Korean breaks lines at spaces only, never between the syllables of a word.</summary>
    public static bool KeepsWordsWhole(string? language) => language is "ko";

    /// <summary>
    /// Written in an alphabet with spaces between words (Latin, Greek, Cyrillic), so a line's
    /// length reads well counted in characters.
    /// </summary>
    public static bool CountsLineCharacters(string? language) =>
        language is not ("ar" or "he" or "ja" or "ko" or "th" or "hi") && !(language ?? "").StartsWith("zh", StringComparison.Ordinal);

    /// <summary>
    /// The CJK face whose glyph forms a language expects. Han characters shared between the
    /// languages look different in each; the choice for every language is made here.
    /// </summary>
    public static string CjkForm(string? language) => language switch
    {
        "ja" => "JP",
        "ko" => "KR",
        "zh-TW" => "TC",
        _ => "SC",
    };
}
