using System.Numerics;
using Zell;
using Zell.Engine.Core;
using Zell.Engine.Objects;

namespace Kestrelfen.Loomcraft;

/// <summary>A clickable thing in the world that tells its listener when it is clicked.</summary>
public abstract class PimWidget : Component
{
    /// <summary>Told about clicks (level data); may be empty.</summary>
    public PimWorldWidgetListener? listener;

    public virtual void ClickCallback() => listener?.OnClick(this);

    /// <summary>
    /// The pointer's world position through the main camera of the game running this frame; the
    /// screen position unchanged when there is no camera.
    /// </summary>
    public static Vector2 GetWorldMouseXY()
    {
        var pointer = Globals.GetPointerPosition();
        var screen = new Vector2(pointer.X, pointer.Y);
        return Runtime.Current?.Drawing.MainCamera is { } camera ? camera.ScreenToWorld(screen) : screen;
    }
}
