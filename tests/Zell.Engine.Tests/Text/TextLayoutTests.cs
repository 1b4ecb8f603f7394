/*
 * Checks the layouts that TextLayouter produces for many scripts: character counts, joined and
 * stacked letters, wrapping, alignment and choice of face. A character and a glyph are separate
 * things here: several characters may share a glyph, and several glyphs may belong to one
 * character. The tests therefore go through CharacterIndex and GetCharacterBox to link the two.
 * Where results depend on font metrics, they check bounds or order instead of exact sizes.
 */
using System.Text;
using Zell.Engine.Text;

namespace Zell.Engine.Tests.Text;

public class TextLayoutTests
{
    /// <summary>
    /// Line breaks and the wide ideographic space follow the same rule as plain spaces: "a\nb" has
    /// 3 characters, 2 of them visible.
    /// </summary>
    [Theory]
    [InlineData("a b", 3, 2)]
    [InlineData("", 0, 0)]
    [InlineData("   ", 3, 0)]
    [InlineData("a\nb", 3, 2)]
    [InlineData("日本\u3000語", 4, 3)]
    [InlineData("שלום עולם", 9, 8)]
    public void Spaces_count_as_characters_but_are_not_visible(string text, int characters, int visible)
    {
        var layout = TextLayouter.Layout(text, new TextSettings(20));

        Assert.Equal(characters, layout.CharacterCount);
        Assert.Equal(visible, layout.VisibleCharacterCount);
    }

    [Fact]
    public void Arabic_letters_join_and_run_right_to_left()
    {
        // "salam": seen, lam, alef, meem; lam and alef become one ligature glyph.
        var layout = TextLayouter.Layout("سلام", new TextSettings(30, Language: "ar"));

        Assert.Equal(4, layout.CharacterCount);
        Assert.True(layout.Glyphs.Count < 4, $"{layout.Glyphs.Count} glyphs");
        Assert.True(layout.GetCharacterBox(0).X > layout.GetCharacterBox(3).X, "first letter is on the right");
        // The two letters of the ligature have no glyphs of their own, so both report the same
        // box.
        Assert.Equal(layout.GetCharacterBox(1), layout.GetCharacterBox(2));
        Assert.All(layout.Glyphs, g => Assert.Equal("Noto Sans Arabic", g.Typeface.FamilyName));
    }

    [Fact]
    public void Thai_marks_attach_to_their_consonant()
    {
        // Ko kai with sara ii and mai ek: two marks stacked over one consonant.
        var marked = TextLayouter.Layout("กี่", new TextSettings(30, Language: "th"));
        var bare = TextLayouter.Layout("ก", new TextSettings(30, Language: "th"));

        Assert.Equal(3, marked.Glyphs.Count);
        // The marks belong to the consonant's cluster, so their glyphs point to character 0. They
        // add no width, and all three characters answer with the consonant's box.
        Assert.All(marked.Glyphs, g => Assert.Equal(0, g.CharacterIndex));
        Assert.Equal(bare.Width, marked.Width, 2);
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(bare.GetCharacterBox(0), marked.GetCharacterBox(i)));
    }

    [Fact]
    public void Long_german_line_wraps_within_its_width()
    {
        const float Width = 320;
        var text = "Die Donaudampfschifffahrtsgesellschaft beförderte am frühen Morgen zahlreiche Wasserkanister flussabwärts.";
        var layout = TextLayouter.Layout(text, new TextSettings(24, Width, Language: "de"));

        Assert.True(layout.LineCount >= 3, $"{layout.LineCount} lines");
        Assert.True(layout.Width <= Width, $"{layout.Width} wide");
        // Only visible characters are held to the width; a space at the end of a line is not
        // checked. The 0.01 allows for rounding.
        for (var i = 0; i < layout.CharacterCount; i++)
            if (layout.IsVisible(i)) Assert.InRange(layout.GetCharacterBox(i).XMax, 0, Width + 0.01f);
    }

    [Theory]
    [InlineData("en", TextAlign.Auto, false)]
    [InlineData("ar", TextAlign.Auto, true)]
    [InlineData("he", TextAlign.Auto, true)]
    [InlineData("he", TextAlign.Left, false)]
    [InlineData("en", TextAlign.Right, true)]
    public void Alignment_follows_the_language(string language, TextAlign align, bool right)
    {
        const float Width = 600;
        // Auto takes its side from the language, while an explicit Left wins even for Hebrew.
        var layout = TextLayouter.Layout(language == "en" ? "Short" : "קצר", new TextSettings(24, Width, align, language));

        // The word is far narrower than 600, so it can touch only one edge. Checking both edges
        // also rules out a centred line.
        Assert.Equal(right, layout.Bounds.XMax > Width - 1);
        Assert.Equal(!right, layout.Bounds.X < 1);
    }

    [Theory]
    [InlineData("ja", "Noto Sans CJK JP")]
    [InlineData("zh-CN", "Noto Sans CJK SC")]
    [InlineData("zh-TW", "Noto Sans CJK TC")]
    [InlineData("ko", "Noto Sans CJK KR")]
    [InlineData("en", "Noto Sans CJK SC")]
    public void Han_characters_take_the_form_of_the_language(string language, string family)
    {
        // One text mixes two scripts, so the first glyph must stay in the Latin face while the
        // last comes from the Han face of the language.
        var layout = TextLayouter.Layout("Morning 山谷", new TextSettings(24, Language: language));

        Assert.Equal("Noto Sans", layout.Glyphs[0].Typeface.FamilyName);
        Assert.Equal(family, layout.Glyphs[^1].Typeface.FamilyName);
    }

    [Fact]
    public void Korean_breaks_lines_only_at_spaces_and_keeps_every_character_its_own_box()
    {
        const string Text = "골짜기에 아침이 찾아옵니다. 소녀는 물통을 들고 시냇가로 걸어갑니다.";
        // Layout characters are counted as runes, so this array can be indexed with
        // CharacterIndex.
        var runes = Text.EnumerateRunes().ToArray();
        var layout = TextLayouter.Layout(Text, new TextSettings(30, 260, Language: "ko"));

        Assert.True(layout.LineCount >= 3, $"{layout.LineCount} lines");
        Assert.Equal(runes.Length, layout.CharacterCount);
        // Distinct allows a character to have several glyphs, and Order makes the check
        // independent of glyph order. Together they show that no character was left without a
        // glyph.
        Assert.Equal(Enumerable.Range(0, runes.Length), layout.Glyphs.Select(g => g.CharacterIndex).Distinct().Order());
        // Glyph 0 is the font's "missing glyph" shape.
        Assert.DoesNotContain(layout.Glyphs, g => g.GlyphId == 0);
        var visible = Enumerable.Range(0, runes.Length).Where(layout.IsVisible).ToArray();
        for (var k = 1; k < visible.Length; k++)
        {
            var (before, at) = (visible[k - 1], visible[k]);
            // A change of Y between neighbouring visible characters means a new line. The
            // character directly before it, which may be an invisible one skipped in this list,
            // must then be white space. On the same line, boxes may touch but not overlap.
            if (layout.GetCharacterBox(at).Y != layout.GetCharacterBox(before).Y)
                Assert.True(Rune.IsWhiteSpace(runes[at - 1]), $"a line starts inside a word, at '{runes[at]}'");
            else
                Assert.True(layout.GetCharacterBox(at).X >= layout.GetCharacterBox(before).XMax - 0.01f, $"'{runes[at]}' overlaps '{runes[before]}'");
        }
    }

    [Fact]
    public void Character_boxes_run_along_the_line()
    {
        var layout = TextLayouter.Layout("a b", new TextSettings(20));

        Assert.True(layout.GetCharacterBox(0).XMax <= layout.GetCharacterBox(2).X);
        Assert.Equal(layout.GetCharacterBox(0).X, layout.Bounds.X, 3);
        // Bounds fit the text tightly, from the left of the first character to the right of the
        // last.
        Assert.Equal(layout.GetCharacterBox(2).XMax, layout.Bounds.XMax, 3);
    }
}
