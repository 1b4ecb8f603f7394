using System.Numerics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;

namespace Zell.Engine.UI;

/// <summary>
/// A drawn UI element on a rectangle: a colour, and whether it catches pointer rays. Graphics draw
/// in hierarchy order, so later siblings and children are on top.
/// </summary>
public abstract class Graphic : Component, IColored
{
    private Color color = Color.White;

    public virtual Color Color { get => color; set => color = value; }

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Whether the pointer can hit this element (and so stop at it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A colour multiplied in when drawing, set by a button for its hover and press states.</summary>
    public Color Tint { get; set; } = Color.White;

    public RectTransform RectTransform => Owner.GetComponent<RectTransform>() ?? Owner.AddComponent<RectTransform>();

    protected internal override void Attached() => _ = RectTransform;

    /// <summary>The colour to draw with: colour, tint and group alpha together.</summary>
    protected Color DrawColor(UIDrawContext context)
    {
        var c = Color * Tint;
        return c.WithAlpha(c.A * context.GroupAlpha);
    }

    /// <summary>Adds a quad for a part of the rectangle (local units) showing a part of a texture.</summary>
    protected static void AddRect(UIDrawContext context, Matrix3x2 toScreen, TextureData? texture, Rect local,
        Vector2 uvTopLeft, Vector2 uvBottomRight, Color color)
    {
        context.Add(DrawQuad.Transformed(local.Min, local.Max, toScreen, texture, uvTopLeft, uvBottomRight, color));
    }

    /// <summary>Adds this element's quads.</summary>
    protected internal abstract void Draw(UIDrawContext context);

    internal bool IsHitBy(Vector2 screenPoint) => RectTransform.Contains(screenPoint);
}
