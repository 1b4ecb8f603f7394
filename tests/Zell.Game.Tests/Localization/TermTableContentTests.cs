/*
 * Checks the game's localization table against the language list, two key lists read from text
 * files, and the text layouter. The table and both lists load once, on first use, and are then
 * shared read-only, so the tests depend on no order among themselves. One list excuses keys that
 * still await translation, the other excuses texts that may equal the English, and one test checks
 * the lists against the table so that stale entries show up. Faults are gathered across the keys
 * before asserting, so one failing run names them together.
 */
using System.Text;
using System.Text.RegularExpressions;
using Zell.Engine.Core;
using Zell.Engine.Localization;
using Zell.Engine.Text;

namespace Zell.Game.Tests.Localization;

/// <summary>
/// The localization table as a player meets it: every term in every language, drawn with the face
/// of that language without a missing glyph, translated unless marked as the same everywhere, and
/// the narrator's subtitle chunks within two lines at the reference resolution.
/// </summary>
public partial class TermTableContentTests
{
    /// <summary>
    /// Lazy loading keeps a failing read inside the tests that use the table; in a plain static
    /// initializer it would fail the whole class, language lists included.
    /// </summary>
    private static readonly Lazy<TermTable> Terms = new(() => TermTable.Load(ContentRoot.PathOf(Localizer.ContentTable), LanguageCodes.All));
    private static readonly Lazy<IReadOnlyList<string>> Untranslated = new(() => KeyList("untranslated.txt"));
    /// <summary>
    /// A null set means the key is marked for every language, while a missing key means it is not
    /// marked at all.
    /// </summary>
    private static readonly Lazy<Dictionary<string, HashSet<string>?>> SameAsEnglish = new(ReadSameAsEnglish);

    public static TheoryData<string> Languages => new(LanguageCodes.All);

    /// <summary>
    /// English is left out because comparing it with itself would report each unmarked text as
    /// copied.
    /// </summary>
    public static TheoryData<string> OtherLanguages => new(LanguageCodes.All.Where(language => language != LanguageCodes.English));

    /// <summary>
    /// The key must end in an underscore and digits: "vo_intro_2" matches, "vo_intro" does not.
    /// </summary>
    [GeneratedRegex(@"^vo_.+_[0-9]+$")]
    private static partial Regex SubtitleChunkKey();

    [Fact]
    public void Table_reads_without_problems()
    {
        Assert.Empty(Terms.Value.Problems);
        // Both sides are sorted, so order does not matter, but a missing, extra or repeated
        // language fails.
        Assert.Equal(LanguageCodes.All.Order(StringComparer.Ordinal), Terms.Value.Languages.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_term_has_a_text_in_the_language(string language)
    {
        var missing = TranslatedKeys().Where(key => Terms.Value.Get(key, language) is null).ToList();
        Assert.True(missing.Count == 0, $"{language} lacks {string.Join(", ", missing)}");
    }

    [Theory]
    [MemberData(nameof(OtherLanguages))]
    public void Texts_differ_from_the_english_unless_marked(string language)
    {
        // A text without letters, such as a bare number, may equal the English unmarked. Two null
        // texts also compare equal, but HasLetters rejects null, so a missing text is left to the
        // test for missing ones.
        var copied = TranslatedKeys().Where(key =>
            Terms.Value.Get(key, language) == Terms.Value.Get(key, LanguageCodes.English)
            && HasLetters(Terms.Value.Get(key, language))
            && !MarkedSame(key, language)).ToList();
        Assert.True(copied.Count == 0, $"{language} still shows the English of {string.Join(", ", copied)}");
    }

    [Fact]
    public void Listed_keys_exist_and_the_list_of_those_awaiting_translation_only_holds_untranslated_ones()
    {
        var faults = new List<string>();
        foreach (var key in Untranslated.Value)
        {
            // The chain adds at most one fault per key, and its order matters: the last comparison
            // relies on the English text being present. A key may stay listed while at least one
            // other language still shows the English.
            if (!Terms.Value.Contains(key)) faults.Add($"{key} is listed but not in the table");
            else if (Terms.Value.Get(key, LanguageCodes.English) is null) faults.Add($"{key} has no English text");
            else if (LanguageCodes.All.All(language => language == LanguageCodes.English || Terms.Value.Get(key, language) != Terms.Value.Get(key, LanguageCodes.English)))
                faults.Add($"{key} is translated: take it off the list");
        }
        foreach (var (key, languages) in SameAsEnglish.Value)
        {
            if (!Terms.Value.Contains(key)) faults.Add($"{key} is marked the same as English but not in the table");
            // A null set names no languages, so there is nothing to check for a key marked
            // everywhere.
            foreach (var language in languages ?? Enumerable.Empty<string>())
                if (!LanguageCodes.All.Contains(language)) faults.Add($"{key} is marked for '{language}', which is no language of the game");
        }
        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_character_is_drawn_by_the_face_of_its_language(string language)
    {
        var cjkFamily = $"Noto Sans CJK {LanguageScripts.CjkForm(language)}";
        var faults = new List<string>();
        foreach (var key in Terms.Value.Keys)
        {
            var text = Terms.Value.Get(key, language);
            if (text is null) continue;
            var missing = text.EnumerateRunes().Where(rune => !Rune.IsWhiteSpace(rune) && BundledFonts.Shared.FaceFor(rune.Value, language) is null).ToList();
            foreach (var rune in missing) faults.Add($"{key}: no face has U+{rune.Value:X4} '{rune}'");
            // Laying this text out as well would report the same characters a second time as
            // missing glyphs.
            if (missing.Count > 0) continue;

            var layout = TextLayouter.Layout(text, new TextSettings(SubtitleStyle.FontSize, Language: language));
            // Glyphs are traced back by whole code points, not UTF-16 units: a character above
            // U+FFFF fills one slot here but two in the string, so indexing the string itself
            // would pick wrong characters after it.
            var characters = text.EnumerateRunes().ToArray();
            foreach (var glyph in layout.Glyphs)
            {
                var rune = characters[glyph.CharacterIndex];
                // Glyph 0 is a font's missing-glyph shape. The family check comes second, since a
                // character that was not drawn has no meaningful source face.
                if (glyph.GlyphId == 0 && !Rune.IsWhiteSpace(rune)) faults.Add($"{key}: '{rune}' is drawn as a missing glyph");
                else if (IsCjk(rune) && glyph.Typeface.FamilyName != cjkFamily) faults.Add($"{key}: '{rune}' comes from {glyph.Typeface.FamilyName}, not {cjkFamily}");
            }
        }
        // A character repeated within one text yields identical lines, which Distinct folds into
        // one.
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Subtitle_chunks_fit_the_subtitle_box_in_two_lines(string language)
    {
        var settings = new TextSettings(SubtitleStyle.FontSize, SubtitleStyle.Width, TextAlign.Center, language);
        var faults = new List<string>();
        foreach (var key in Terms.Value.Keys.Where(key => SubtitleChunkKey().IsMatch(key)).Order(StringComparer.Ordinal))
        {
            var text = Terms.Value.Get(key, language);
            if (text is null) continue;
            var layout = TextLayouter.Layout(text, settings);
            // Width gets half a unit of slack for rounding; line count and height get none.
            if (layout.LineCount > SubtitleStyle.MaxLines || layout.Width > SubtitleStyle.Width + 0.5f || layout.Height > SubtitleStyle.Height)
                faults.Add($"{key}: {layout.LineCount} lines, {layout.Width:F0} by {layout.Height:F0}: {text}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Sorting keeps the failure messages in the same order from run to run.
    /// </summary>
    private static IEnumerable<string> TranslatedKeys() => Terms.Value.Keys.Except(Untranslated.Value, StringComparer.Ordinal).Order(StringComparer.Ordinal);

    private static bool HasLetters(string? text) => text is not null && text.Any(char.IsLetter);

    private static bool MarkedSame(string key, string language) =>
        SameAsEnglish.Value.TryGetValue(key, out var languages) && (languages is null || languages.Contains(language));

    // Han, kana, hangul and the full-width forms: their glyphs must come from the language's own CJK face.
    private static bool IsCjk(Rune rune) =>
        rune.Value is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000;

    // One key a line; '#' starts a comment.
    private static IReadOnlyList<string> KeyList(string file) =>
        File.ReadAllLines(ContentRoot.PathOf($"localization/{file}"))
            .Select(line => line.Split('#')[0].Trim())
            .Where(line => line.Length > 0)
            .ToList();

    // "key" alone: the same text in every language; "key lang lang ...": only in those languages.
    private static Dictionary<string, HashSet<string>?> ReadSameAsEnglish()
    {
        var marks = new Dictionary<string, HashSet<string>?>(StringComparer.Ordinal);
        foreach (var line in KeyList("same-as-english.txt"))
        {
            // KeyList has already dropped blank and comment-only lines, so there is at least one
            // word, and repeated spaces produce no empty ones.
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // A later line for the same key replaces the earlier one; their languages are not
            // merged.
            marks[words[0]] = words.Length == 1 ? null : words.Skip(1).ToHashSet(StringComparer.Ordinal);
        }
        return marks;
    }
}
