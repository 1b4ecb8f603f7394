using System.Numerics;

namespace Zell.Engine.Drawing;

/// <summary>Where a sprite's pixels are: a texture (often an atlas page) and the UV corners (v = 0 at the top row).</summary>
public readonly record struct SpriteRegion(TextureData Texture, Vector2 UvTopLeft, Vector2 UvBottomRight);
