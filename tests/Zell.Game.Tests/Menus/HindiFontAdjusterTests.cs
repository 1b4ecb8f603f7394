/*
 * Checks how HindiFontAdjuster recognises text and rewrites character combinations from its
 * records. IsHindiString looks at the range of the characters, while Adjust replaces a record's
 * listed combinations with a glyph or a sequence built from the record's fields. A record is
 * handed to the component as it is added, and Adjust is then called without stepping a frame.
 */
using Kestrelfen.Loomcraft;
using Zell.Engine.Core;
using Zell.Engine.Objects;

namespace Zell.Game.Tests.Menus;

public class HindiFontAdjusterTests
{
    [Theory]
    [InlineData("Zell", false)]
    [InlineData("", false)]
    [InlineData("Привет", false)]
    [InlineData("नमस्ते", true)]
    [InlineData("water \u0900", true)]
    [InlineData("\u0C50", true)]
    [InlineData("\u08FF\u0C51", false)]
    public void Devanagari_and_the_scripts_after_it_count_as_hindi(string text, bool hindi) =>
        Assert.Equal(hindi, HindiFontAdjuster.IsHindiString(text));

    /// <summary>
    /// A row holds a record, a text and the adjusted text. Fields may be a literal character or a
    /// hex code point, so "0915" stands for क. Append puts CharName before CharacterHexValue2, and
    /// AppendBefore turns that round. AppendFirst writes CharName, the second value and then
    /// CharRetain, but Character decides where CharRetain2 goes: "ravi" puts it before CharRetain,
    /// "iksii" after it.
    /// </summary>
    public static TheoryData<CharacterAttributesHindi, string, string> Records => new()
    {
        // A precomposed glyph for each combination.
        { new CharacterAttributesHindi { CharacterHexValue = "E001", CharacterCombinations = { "क्ष", "त्र" } }, "क्ष त्र क", "\uE001 \uE001 क" },
        // Reordered sequences built from the record's parts.
        { new CharacterAttributesHindi { Append = true, CharName = "ि", CharacterHexValue2 = "0915", CharacterCombinations = { "कि" } }, "कि", "िक" },
        { new CharacterAttributesHindi { AppendBefore = true, CharName = "ि", CharacterHexValue2 = "0915", CharacterCombinations = { "कि" } }, "कि", "कि" },
        { new CharacterAttributesHindi { AppendStart = true, CharName = "0930", CharRetain = "्", CharacterHexValue2 = "E002", CharacterCombinations = { "र्क" } }, "र्क", "र्\uE002" },
        { new CharacterAttributesHindi { AppendFirst = true, Character = "kri", CharName = "0915", CharRetain = "ि", CharacterHexValue2 = "E003", CharacterCombinations = { "कृ" } }, "कृ", "क\uE003ि" },
        { new CharacterAttributesHindi { AppendFirst = true, Character = "ravi", CharName = "0930", CharRetain = "ि", CharRetain2 = "0902", CharacterHexValue2 = "E004", CharacterCombinations = { "रवि" } }, "रवि", "र\uE004\u0902ि" },
        { new CharacterAttributesHindi { AppendFirst = true, Character = "iksii", CharName = "0915", CharRetain = "ी", CharRetain2 = "0902", CharacterHexValue2 = "E005", CharacterCombinations = { "क्षी" } }, "क्षी", "क\uE005ी\u0902" },
        // A record that is not a code point leaves nothing broken behind.
        { new CharacterAttributesHindi { CharacterHexValue = "zz", CharacterCombinations = { "क" } }, "कख", "ख" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Records_replace_their_combinations(CharacterAttributesHindi record, string text, string adjusted)
    {
        var runtime = new Runtime();
        var adjuster = runtime.CreateObject("Fonts").AddComponent<HindiFontAdjuster>(a => a.characterAttributes.Add(record));
        Assert.Equal(adjusted, adjuster.Adjust(text));
    }
}
