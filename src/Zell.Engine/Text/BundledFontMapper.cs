using SkiaSharp;
using Topten.RichTextKit;

namespace Zell.Engine.Text;

/// <summary>Maps every style to the primary bundled face; other scripts come through the fallback.</summary>
internal sealed class BundledFontMapper : FontMapper
{
    private readonly SKTypeface primary;

    public BundledFontMapper(SKTypeface primary) => this.primary = primary;

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => primary;
}
