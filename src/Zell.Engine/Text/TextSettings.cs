namespace Zell.Engine.Text;

/// <summary>
/// How to lay out a text: font size and line spacing in layout units, the width to wrap at (none
/// for a single line per paragraph), alignment and the language that picks direction and faces.
/// </summary>
public sealed record TextSettings(
    float FontSize,
    float? WrapWidth = null,
    TextAlign Alignment = TextAlign.Auto,
    string Language = "en",
    float LineSpacing = 1f)
{
    public bool RightToLeft => LanguageScripts.IsRightToLeft(Language);

    public TextAlign ResolvedAlignment => Alignment == TextAlign.Auto
        ? RightToLeft ? TextAlign.Right : TextAlign.Left
        : Alignment;
}
