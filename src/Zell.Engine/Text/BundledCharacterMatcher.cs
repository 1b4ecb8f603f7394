using SkiaSharp;
using Topten.RichTextKit;

namespace Zell.Engine.Text;

/// <summary>Font fallback over the bundled faces only, never the system's, so every machine lays out alike.</summary>
internal sealed class BundledCharacterMatcher : ICharacterMatcher
{
    private readonly BundledFonts fonts;

    public BundledCharacterMatcher(BundledFonts fonts) => this.fonts = fonts;

    public SKTypeface? MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character) =>
        fonts.FaceFor(character, BundledFonts.LayoutLanguage ?? "en");
}
