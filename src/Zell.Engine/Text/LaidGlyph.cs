using System.Numerics;
using SkiaSharp;

namespace Zell.Engine.Text;

/// <summary>One shaped glyph: its face, glyph id, pen origin on the baseline (layout units, y up) and the character it belongs to.</summary>
public readonly record struct LaidGlyph(SKTypeface Typeface, ushort GlyphId, Vector2 Origin, int CharacterIndex, float FontSize);
