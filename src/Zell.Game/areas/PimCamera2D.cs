using System.Numerics;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;

namespace Kestrelfen.Loomcraft;

/// <summary>
/// The kit's orthographic camera: fits a content box to the device screen so the view never
/// shows more than the largest content nor less than the smallest, and clamps itself inside a
/// world rectangle. The view is never stretched: the engine camera keeps the screen's aspect.
/// </summary>
public class PimCamera2D : Component
{
    public enum LetterboxPolicy { MAXIMIZE_CONTENT = 0, AVOID_LETTERBOXING = 1, NEVER_LETTERBOX = 2 }

    /// <summary>Smallest content box in world units; set by the derived camera when created.</summary>
    public Vector2 minContentSize;

    /// <summary>Largest content box; set by the derived camera when created.</summary>
    public Vector2 maxContentSize;

    public LetterboxPolicy letterboxPolicy = LetterboxPolicy.MAXIMIZE_CONTENT;

    /// <summary>1 / the scale found by the last fit.</summary>
    public float zoom;

    /// <summary>The fitted content box.</summary>
    public WorldRect deviceScreenBox;

    /// <summary>Screen pixels per world unit before fitting.</summary>
    public float pixelsPerUnit = 100f;

    /// <summary>The engine camera on the same object.</summary>
    public Camera? myCam;

    protected override void Awake() => myCam = GetComponent<Camera>();

    public virtual void SyncAsScreenCam() => CalcScreenCamScale(minContentSize, maxContentSize, letterboxPolicy);

    /// <summary>Fits the content box to the screen, sets the orthographic size to the box height and returns the scale.</summary>
    public float CalcScreenCamScale(Vector2 minContent, Vector2 maxContent, LetterboxPolicy policy)
    {
        var screen = Runtime.Screen;
        var unscaled = new Vector2(screen.Width / pixelsPerUnit, screen.Height / pixelsPerUnit);
        var s = FitScale(unscaled, minContent, maxContent, policy);
        var size = unscaled * s;
        var centre = maxContent / 2f;
        deviceScreenBox = new WorldRect(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
        zoom = 1f / s;
        if (myCam is not null) myCam.OrthographicSize = size.Y;
        return s;
    }

    /// <summary>The scale that fits a screen box of <paramref name="unscaled"/> world units between the content sizes under a policy.</summary>
    public static float FitScale(Vector2 unscaled, Vector2 minContent, Vector2 maxContent, LetterboxPolicy policy)
    {
        var s = 1f;
        if (minContent.X > unscaled.X) s = minContent.X / unscaled.X;
        if (minContent.Y > unscaled.Y * s) s *= minContent.Y / (unscaled.Y * s);
        var box = unscaled * s;
        var shrink = policy == LetterboxPolicy.MAXIMIZE_CONTENT
            ? box.X > maxContent.X && box.Y > maxContent.Y
            : box.X > maxContent.X || box.Y > maxContent.Y;
        if (!shrink) return s;
        var rx = maxContent.X / box.X;
        var ry = maxContent.Y / box.Y;
        s *= policy == LetterboxPolicy.MAXIMIZE_CONTENT ? MathF.Max(rx, ry) : MathF.Min(rx, ry);
        box = unscaled * s;
        if (policy == LetterboxPolicy.AVOID_LETTERBOXING && (box.X < minContent.X || box.Y < minContent.Y))
            s *= MathF.Max(minContent.X / box.X, minContent.Y / box.Y);
        return s;
    }

    public Vector2 GetWorldSizeHalf() => myCam?.GetWorldSizeHalf() ?? Vector2.Zero;

    public WorldRect WorldBox() => myCam?.WorldBox() ?? default;

    public Vector2 WorldSize() => myCam?.WorldSize() ?? Vector2.Zero;

    public Vector2 WorldXY() => myCam?.WorldXY() ?? Owner.Position;

    /// <summary>The point of the visible rectangle at normalised coordinates (0..1 on each axis).</summary>
    public Vector2 WorldNormPos(Vector2 normPos)
    {
        var box = WorldBox();
        return box.Min + normPos * box.Size;
    }

    /// <summary>Keeps the view inside a range on one axis (0 = x, 1 = y); a range narrower than the view centres it.</summary>
    public void ClampAxis(Vector2 axisRange, int axisID)
    {
        var h = axisID == 0 ? GetWorldSizeHalf().X : GetWorldSizeHalf().Y;
        var lo = axisRange.X + h;
        var hi = axisRange.Y - h;
        var p = Owner.Position;
        var value = axisID == 0 ? p.X : p.Y;
        value = lo <= hi ? Math.Clamp(value, lo, hi) : (axisRange.X + axisRange.Y) / 2f;
        Owner.Position = axisID == 0 ? new Vector2(value, p.Y) : new Vector2(p.X, value);
    }

    public void ClampTo(WorldRect rect)
    {
        ClampAxis(new Vector2(rect.X, rect.XMax), 0);
        ClampAxis(new Vector2(rect.Y, rect.YMax), 1);
    }

    public void ClampToBounds(WorldRect bounds) => ClampTo(bounds);

    public void ClampHorizontal(float left, float right) => ClampAxis(new Vector2(left, right), 0);

    public void ClampVertical(float bottom, float top) => ClampAxis(new Vector2(bottom, top), 1);
}
