using System.Text;
using Zell.Engine.UI;

namespace Zell.Engine.Text;

/// <summary>
/// A text shaped and broken into lines. Coordinates are layout units with y up and the origin at
/// the top-left of the layout box (so lines go to negative y). Characters are code points:
/// every one counts, but white space and control characters are not visible.
/// </summary>
public sealed class TextLayout
{
    private readonly Rect[] characterBoxes;
    private readonly bool[] visible;

    internal TextLayout(string text, TextSettings settings, IReadOnlyList<LaidGlyph> glyphs, Rect[] characterBoxes,
        float width, float height, int lineCount)
    {
        Text = text;
        Settings = settings;
        Glyphs = glyphs;
        this.characterBoxes = characterBoxes;
        Width = width;
        Height = height;
        LineCount = lineCount;
        visible = new bool[characterBoxes.Length];
        var i = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            visible[i] = IsVisibleRune(rune);
            if (visible[i])
            {
                VisibleCharacterCount++;
                Bounds = Bounds.Union(characterBoxes[i]);
            }
            i++;
        }
    }

    public string Text { get; }

    public TextSettings Settings { get; }

    public IReadOnlyList<LaidGlyph> Glyphs { get; }

    public int CharacterCount => characterBoxes.Length;

    public int VisibleCharacterCount { get; }

    /// <summary>The widest line and the total height of the lines, in layout units.</summary>
    public float Width { get; }

    public float Height { get; }

    public int LineCount { get; }

    /// <summary>The box around every visible character (empty when none is visible).</summary>
    public Rect Bounds { get; }

    public bool IsVisible(int characterIndex) => visible[characterIndex];

    /// <summary>The cell of a character: its advance across and its line's height.</summary>
    public Rect GetCharacterBox(int characterIndex) => characterBoxes[characterIndex];

    public static bool IsVisibleRune(Rune rune) => !Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune)
        && Rune.GetUnicodeCategory(rune) != System.Globalization.UnicodeCategory.Format;
}
