using System.Numerics;
using Zell.Engine.Drawing;

namespace Zell.Engine.Text;

/// <summary>
/// The text of a rich-text element and how to lay it out in its box, with a colour for the whole
/// text and an optional colour and alpha per character. The layout is made when first needed
/// and kept until something it depends on changes.
/// </summary>
public sealed class TextContent
{
    private const int AutoSizeSteps = 10;
    private string text = "";
    private float fontSize = 36f;
    private TextAlign alignment = TextAlign.Auto;
    private string? language;
    private bool wrap = true;
    private float lineSpacing = 1f;
    private bool autoSize;
    private float minFontSize = 12f;
    private int maxLineCharacters;
    private Color?[] characterColors = Array.Empty<Color?>();
    private float[] characterAlphas = Array.Empty<float>();
    private TextLayout? layout;
    private (Vector2 Box, string Language) layoutKey;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (value == text) return;
            text = value;
            characterColors = Array.Empty<Color?>();
            characterAlphas = Array.Empty<float>();
            Invalidate();
        }
    }

    /// <summary>Font size in the element's units; with auto-size on, the largest size tried.</summary>
    public float FontSize { get => fontSize; set => Set(ref fontSize, value); }

    public TextAlign Alignment { get => alignment; set => Set(ref alignment, value); }

    public VerticalAlign VerticalAlignment { get; set; } = VerticalAlign.Top;

    /// <summary>The language that picks direction, alignment and CJK forms; null follows the current language.</summary>
    public string? Language { get => language; set => Set(ref language, value); }

    public bool Wrap { get => wrap; set => Set(ref wrap, value); }

    public float LineSpacing { get => lineSpacing; set => Set(ref lineSpacing, value); }

    /// <summary>Shrinks the font (down to <see cref="MinFontSize"/>) until the text fits its box.</summary>
    public bool AutoSize { get => autoSize; set => Set(ref autoSize, value); }

    public float MinFontSize { get => minFontSize; set => Set(ref minFontSize, value); }

    /// <summary>When above 0, wrapped lines of languages written in an alphabet hold at most this many characters (and still fit the box).</summary>
    public int MaxLineCharacters { get => maxLineCharacters; set => Set(ref maxLineCharacters, value); }

    public Color Color { get; set; } = Color.White;

    /// <summary>The font size of the last layout (differs from <see cref="FontSize"/> when auto-size shrank it).</summary>
    public float ResolvedFontSize => layout?.Settings.FontSize ?? fontSize;

    /// <summary>The last layout made, if any.</summary>
    public TextLayout? CurrentLayout => layout;

    /// <summary>The layout for a box in the element's units, made now when the box, language or text changed.</summary>
    public TextLayout GetLayout(Vector2 box, string currentLanguage)
    {
        var key = (box, language ?? currentLanguage);
        if (layout is not null && layoutKey == key) return layout;
        layoutKey = key;
        layout = autoSize ? FitToBox(box, key.Item2) : LayoutAt(fontSize, box, key.Item2);
        if (characterColors.Length != layout.CharacterCount)
        {
            Array.Resize(ref characterColors, layout.CharacterCount);
            var old = characterAlphas.Length;
            Array.Resize(ref characterAlphas, layout.CharacterCount);
            Array.Fill(characterAlphas, 1f, old, characterAlphas.Length - old);
        }
        return layout;
    }

    /// <summary>Lays the text out again now, in the last box and language used.</summary>
    public TextLayout Rebuild()
    {
        layout = null;
        return GetLayout(layoutKey.Box, layoutKey.Language ?? "en");
    }

    public void SetCharacterColor(int index, Color color)
    {
        Layout();
        characterColors[index] = color;
    }

    public void SetCharacterAlpha(int index, float alpha)
    {
        Layout();
        characterAlphas[index] = alpha;
    }

    /// <summary>A character's own alpha (1 unless set); out-of-range indices read as 1.</summary>
    public float CharacterAlpha(int index)
    {
        Layout();
        return index >= 0 && index < characterAlphas.Length ? characterAlphas[index] : 1f;
    }

    /// <summary>The colour a character is drawn in: its own colour or the text's, times its own alpha.</summary>
    public Color ColorOf(int index)
    {
        if (index < 0 || index >= characterAlphas.Length) return Color;
        var c = characterColors[index] ?? Color;
        return c.WithAlpha(c.A * characterAlphas[index]);
    }

    /// <summary>Where the layout's top-left goes inside a box whose top-left is the origin (y up).</summary>
    public Vector2 OffsetInBox(TextLayout laid, Vector2 box)
    {
        var x = wrap ? 0f : (box.X - laid.Width) * AlignFactor(laid.Settings.ResolvedAlignment);
        var free = box.Y - laid.Height;
        var y = VerticalAlignment switch
        {
            VerticalAlign.Middle => -free / 2,
            VerticalAlign.Bottom => -free,
            _ => 0f,
        };
        return new Vector2(x, y);
    }

    private TextLayout Layout() => layout ?? GetLayout(layoutKey.Box, layoutKey.Language ?? "en");

    private TextLayout FitToBox(Vector2 box, string lang)
    {
        var best = LayoutAt(minFontSize, box, lang);
        if (Fits(best, box) is false) return best;
        var lo = minFontSize;
        var hi = fontSize;
        var top = LayoutAt(hi, box, lang);
        if (Fits(top, box)) return top;
        for (var i = 0; i < AutoSizeSteps; i++)
        {
            var mid = (lo + hi) / 2;
            var attempt = LayoutAt(mid, box, lang);
            if (Fits(attempt, box)) { best = attempt; lo = mid; }
            else hi = mid;
        }
        return best;
    }

    private bool Fits(TextLayout laid, Vector2 box) => laid.Height <= box.Y && laid.Width <= box.X + 0.01f;

    private TextLayout LayoutAt(float size, Vector2 box, string lang)
    {
        var settings = new TextSettings(size, wrap && box.X > 0 ? box.X : null, alignment, lang, lineSpacing);
        var laid = wrap && maxLineCharacters > 0 && LanguageScripts.CountsLineCharacters(lang) ? LineBreaks.AtMost(text, maxLineCharacters) : text;
        return TextLayouter.Layout(laid, settings);
    }

    private static float AlignFactor(TextAlign align) => align switch
    {
        TextAlign.Center => 0.5f,
        TextAlign.Right => 1f,
        _ => 0f,
    };

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Invalidate();
    }

    private void Invalidate() => layout = null;
}
