using SkiaSharp;
using Topten.RichTextKit;

namespace Zell.Engine.Text;

/// <summary>Font fallback over the bundled faces of the layout in progress only, never the system's, so every machine lays out alike.</summary>
internal sealed class BundledCharacterMatcher : ICharacterMatcher
{
    public SKTypeface? MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character) =>
        BundledFonts.LayoutFonts?.FaceFor(character, BundledFonts.LayoutLanguage ?? "en");
}
