using System.Numerics;
using Zell.Engine.Drawing;

namespace Zell.Engine.Text;

/// <summary>Turns a laid-out text into glyph quads, each tinted with its character's colour.</summary>
public static class TextMeshBuilder
{
    /// <param name="toTarget">Maps layout units (y up, top-left origin) to the target space (screen pixels or world units).</param>
    /// <param name="pixelsPerUnit">Screen pixels per layout unit, the size glyphs are rasterised at.</param>
    public static void Build(TextLayout layout, TextContent content, GlyphAtlas atlas, Matrix3x2 toTarget,
        float pixelsPerUnit, float alpha, Action<DrawQuad> emit)
    {
        if (pixelsPerUnit <= 0 || alpha <= 0) return;
        var glyphs = layout.Glyphs;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (!layout.IsVisible(glyph.CharacterIndex)) continue;
            var color = content.ColorOf(glyph.CharacterIndex);
            color = color.WithAlpha(color.A * alpha);
            if (color.A <= 0) continue;
            var pixelSize = (int)MathF.Round(glyph.FontSize * pixelsPerUnit);
            var image = atlas.Get(glyph.Typeface, glyph.GlyphId, pixelSize);
            if (image.Texture is null) continue;
            // The bitmap was made at a rounded size; scale its placement back to the wanted one.
            var unitsPerPixel = glyph.FontSize / Math.Clamp(pixelSize, 1, GlyphAtlas.MaxPixelSize);
            var min = glyph.Origin + image.Offset * unitsPerPixel;
            var max = min + image.Size * unitsPerPixel;
            emit(DrawQuad.Transformed(min, max, toTarget, image.Texture, image.UvTopLeft, image.UvBottomRight, color));
        }
    }
}
