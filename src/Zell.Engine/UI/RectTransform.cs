using System.Numerics;
using Zell.Engine.Objects;

namespace Zell.Engine.UI;

/// <summary>
/// An anchored rectangle. Anchors are fractions of the parent's rectangle; the pivot is the
/// fraction of this rectangle that sits at the anchored position; the size adds to the anchors'
/// span. It places its object (local position = the pivot's place in the parent), so a moved or
/// resized parent carries its children, and moving the object moves the anchored position.
/// Rectangles are in the object's local units with the pivot at the origin.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);
    private Rect parentRect;
    private Vector2? placedAt;

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; Refresh(); } }

    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; Refresh(); } }

    public Vector2 Pivot { get => pivot; set { pivot = value; Refresh(); } }

    public Vector2 AnchoredPosition { get => AdoptMoves(); set { anchoredPosition = value; Refresh(); } }

    /// <summary>The size beyond the anchors' span (the whole size when both anchors are equal).</summary>
    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; Refresh(); } }

    /// <summary>This rectangle in its own local units, the pivot at the origin.</summary>
    public Rect Rect { get; private set; }

    public Vector2 Size => Rect.Size;

    /// <summary>Sets the width or height keeping the anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - (anchorMax - anchorMin) * parentRect.Size;

    public void SetWidth(float width) => SetSize(new Vector2(width, Size.Y));

    public void SetHeight(float height) => SetSize(new Vector2(Size.X, height));

    /// <summary>Anchors and pivot at one point of the parent, for a rectangle of a fixed size.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotPoint = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotPoint ?? anchor;
        anchoredPosition = position;
        sizeDelta = size;
        Refresh();
    }

    /// <summary>Anchors to the parent's corners with insets (left, bottom, right, top) so it stretches with the parent.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-left - right, -bottom - top);
        anchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        Refresh();
    }

    /// <summary>The four corners in world space (screen pixels for screen canvases): bottom-left, bottom-right, top-right, top-left.</summary>
    public Vector2[] GetWorldCorners()
    {
        var m = Owner.LocalToWorld;
        var r = Rect;
        return new[]
        {
            Vector2.Transform(r.Min, m), Vector2.Transform(new Vector2(r.XMax, r.Y), m),
            Vector2.Transform(r.Max, m), Vector2.Transform(new Vector2(r.X, r.YMax), m),
        };
    }

    /// <summary>The axis-aligned box around the corners in world space.</summary>
    public Rect WorldRect
    {
        get
        {
            var c = GetWorldCorners();
            return Rect.FromMinMax(Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3])),
                Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3])));
        }
    }

    /// <summary>True when a world point lies inside the rectangle.</summary>
    public bool Contains(Vector2 worldPoint) => Rect.Contains(Owner.InverseTransformPoint(worldPoint));

    /// <summary>The parent's rectangle in this object's parent space, as children see it.</summary>
    internal static Rect ParentRectOf(SceneObject obj)
    {
        var parent = obj.Parent;
        if (parent is null) return Rect.Empty;
        if (parent.GetComponent<RectTransform>() is { } rt) return rt.Rect;
        // Plain objects between rectangles pass their parent's rectangle on, shifted into their own space.
        return ParentRectOf(parent).Offset(-parent.LocalPosition);
    }

    /// <summary>Computes the rectangle in a parent rectangle and places the object.</summary>
    internal void Layout(Rect parent)
    {
        AdoptMoves();
        parentRect = parent;
        var aMin = parent.Min + anchorMin * parent.Size;
        var aMax = parent.Min + anchorMax * parent.Size;
        var size = aMax - aMin + sizeDelta;
        var at = aMin + (aMax - aMin) * pivot + anchoredPosition;
        Rect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        if (Owner.LocalPosition != at) Owner.LocalPosition = at;
        placedAt = at;
    }

    /// <summary>A canvas root: its rectangle starts at its origin, which sits at a screen position.</summary>
    internal void SetRoot(Vector2 size, Vector2 screenPosition)
    {
        anchorMin = anchorMax = pivot = Vector2.Zero;
        anchoredPosition = screenPosition;
        sizeDelta = size;
        parentRect = Rect.Empty;
        Rect = new Rect(0, 0, size.X, size.Y);
        if (Owner.LocalPosition != screenPosition) Owner.LocalPosition = screenPosition;
        placedAt = screenPosition;
    }

    protected internal override void Awake() => Refresh();

    private void Refresh()
    {
        if (Owner.GetComponent<Canvas>() is { } canvas) canvas.PlaceRoot();
        else Layout(ParentRectOf(Owner));
    }

    /// <summary>Someone moved the object directly: keep the move as a change of anchored position.</summary>
    private Vector2 AdoptMoves()
    {
        if (placedAt is { } placed && Owner.LocalPosition != placed)
        {
            anchoredPosition += Owner.LocalPosition - placed;
            placedAt = Owner.LocalPosition;
        }
        return anchoredPosition;
    }
}
