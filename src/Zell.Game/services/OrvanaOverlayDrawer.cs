using Zell.Engine.Drawing;

namespace Zell;

/// <summary>Puts the service's overlay picture on screen above everything the game draws.</summary>
public static class OrvanaOverlayDrawer
{
    /// <summary>Above every canvas of the game.</summary>
    public const int CanvasOrder = 1_000_000;

    public static void Draw(DrawList drawList, OrvanaOverlayPicture picture)
    {
        foreach (var box in picture.Boxes)
            drawList.AddScreen(DrawQuad.Solid(box.Rect.X, box.Rect.Y, box.Rect.Width, box.Rect.Height, box.Color), CanvasOrder);
    }
}
