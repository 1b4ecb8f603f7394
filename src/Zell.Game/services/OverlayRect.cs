using System.Numerics;

namespace Zell;

/// <summary>A rectangle in screen pixels: its bottom-left corner and size (y up).</summary>
public readonly record struct OverlayRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;
}
