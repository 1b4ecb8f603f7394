using System.Numerics;
using Zell.Engine.Drawing;

namespace Kestrelfen.Loomcraft.PimExtensionMethods;

/// <summary>The world area an orthographic camera shows.</summary>
public static class CameraExtensions
{
    /// <summary>Half the visible width and height in world units.</summary>
    public static Vector2 GetWorldSizeHalf(this Camera camera)
    {
        var screen = camera.Runtime.Screen;
        return new Vector2(camera.OrthographicSize * screen.Width / screen.Height, camera.OrthographicSize);
    }

    /// <summary>The lower-left corner of the visible area.</summary>
    public static Vector2 WorldXY(this Camera camera) => camera.Owner.Position - camera.GetWorldSizeHalf();

    public static Vector2 WorldSize(this Camera camera) => 2f * camera.GetWorldSizeHalf();

    public static WorldRect WorldBox(this Camera camera)
    {
        var corner = camera.WorldXY();
        var size = camera.WorldSize();
        return new WorldRect(corner.X, corner.Y, size.X, size.Y);
    }
}
