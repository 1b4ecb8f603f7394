using System.Globalization;
using System.Text;

namespace Kestrelfen.Loomcraft;

/// <summary>
/// Glyph substitutions for Devanagari text, for fonts that lack the conjunct shaping: each record
/// replaces character combinations by a precomposed glyph or a reordered sequence.
/// </summary>
public sealed class HindiFontAdjuster : SingletonBehavior<HindiFontAdjuster>
{
    public const int FIRST_HINDI_CODE = 0x0900;
    public const int LAST_HINDI_CODE = 0x0C50;

    /// <summary>Records whose <see cref="CharacterAttributesHindi.Character"/> keeps a dot around the reordered glyphs.</summary>
    private static readonly HashSet<string> DottedCharacters = new(StringComparer.Ordinal)
    {
        "ndh", "ravo", "ravi", "rathi", "shki", "kriy", "iksii", "dhrii", "sthree",
    };

    /// <summary>The substitutions, applied in list order (level data).</summary>
    public List<CharacterAttributesHindi> characterAttributes = new();

    /// <summary>True when some UTF-16 unit of the text lies in the Devanagari range and the scripts after it.</summary>
    public static bool IsHindiString(string s)
    {
        foreach (var c in s)
            if (c >= FIRST_HINDI_CODE && c <= LAST_HINDI_CODE) return true;
        return false;
    }

    /// <summary>The text with every record's substitutions applied.</summary>
    public string Adjust(string text)
    {
        foreach (var record in characterAttributes) text = Apply(record, text);
        return text;
    }

    private string Apply(CharacterAttributesHindi record, string text)
    {
        if (record.CharacterHexValue.Length > 0)
        {
            var glyph = CodePoint(record.CharacterHexValue);
            foreach (var combination in record.CharacterCombinations)
                if (combination.Length > 0) text = text.Replace(combination, glyph, StringComparison.Ordinal);
            return text;
        }
        foreach (var combination in record.CharacterCombinations)
            if (combination.Length > 0 && text.Contains(combination, StringComparison.Ordinal))
                text = text.Replace(combination, Replacement(record), StringComparison.Ordinal);
        return text;
    }

    private string Replacement(CharacterAttributesHindi record)
    {
        var h2 = CodePoint(record.CharacterHexValue2);
        if (record.Append) return record.CharName + h2;
        if (record.AppendBefore) return h2 + record.CharName;
        var n = CodePoint(record.CharName);
        if (record.AppendFirst)
        {
            if (record.CharName == "006B") return h2 + n;
            if (!DottedCharacters.Contains(record.Character)) return n + h2 + record.CharRetain;
            var d = CodePoint(record.CharRetain2);
            Runtime.Log.Info("dot " + d);
            return record.Character == "iksii" ? n + h2 + record.CharRetain + d : n + h2 + d + record.CharRetain;
        }
        if (record.AppendStart) return n + record.CharRetain + h2;
        return record.CharName;
    }

    /// <summary>The character of a hexadecimal code point; empty for text that is not one.</summary>
    private static string CodePoint(string hex)
    {
        if (!int.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code)
            || code < 0 || code > 0x10FFFF || code is >= 0xD800 and <= 0xDFFF)
            return "";
        return new Rune(code).ToString();
    }
}
