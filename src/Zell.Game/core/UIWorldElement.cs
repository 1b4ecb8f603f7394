using System.Numerics;
using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Kestrelfen.Loomcraft;

/// <summary>
/// A UI element that sits over a point of the world: after each frame's updates, just before
/// the canvases are drawn, it moves to where the main camera shows that point.
/// </summary>
public sealed class UIWorldElement : Component
{
    /// <summary>The object whose position is followed; <see cref="anchorPosition"/> is used without one.</summary>
    public SceneObject? anchorTransform;

    public Vector2 anchorPosition;

    /// <summary>Added to the followed point, in world units.</summary>
    public Vector2 anchorOffset;

    public bool trackWorldPosition = true;

    /// <summary>The canvas the element is on; the canvas above it when left empty.</summary>
    public Canvas? canvas;

    /// <summary>The canvas's rectangle, taken on the first frame.</summary>
    public RectTransform? canvasRect;

    protected override void Start()
    {
        canvas ??= Owner.GetComponentInParent<Canvas>();
        canvasRect = canvas?.RectTransform;
    }

    protected override void LateUpdate()
    {
        if (!trackWorldPosition || canvasRect is not { IsDestroyed: false } || Runtime.Drawing.MainCamera is not { } camera) return;
        var world = (anchorTransform is { IsDestroyed: false } anchor ? anchor.Position : anchorPosition) + anchorOffset;
        Owner.LocalPosition = canvasRect.Owner.InverseTransformPoint(camera.WorldToScreen(world));
    }
}
