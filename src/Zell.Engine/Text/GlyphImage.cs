using System.Numerics;
using Zell.Engine.Drawing;

namespace Zell.Engine.Text;

/// <summary>
/// A rasterised glyph in the atlas: its page and UVs, and where its bitmap sits relative to the
/// pen origin (pixels, y up). Glyphs without ink (spaces) have no texture.
/// </summary>
public readonly record struct GlyphImage(TextureData? Texture, Vector2 UvTopLeft, Vector2 UvBottomRight, Vector2 Offset, Vector2 Size);
