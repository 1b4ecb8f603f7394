using Zell.Engine.Drawing;
using Zell.Engine.Objects;

namespace Kestrelfen.Loomcraft;

/// <summary>Keeps the renderer on its object on the sorting layer and order of another renderer (by default its parent's).</summary>
public sealed class SyncRenderLayer : Component
{
    /// <summary>The renderer to follow; the parent object's renderer when left empty.</summary>
    public Renderer? parentRenderer;

    /// <summary>The renderer on this object, taken when created.</summary>
    public Renderer? myRenderer;

    protected override void Awake()
    {
        myRenderer = GetComponent<Renderer>();
        parentRenderer ??= Owner.Parent?.GetComponent<Renderer>();
    }

    // After the frame's updates, so a sorting change made this frame is followed this frame.
    protected override void LateUpdate()
    {
        if (myRenderer is null || myRenderer.IsDestroyed || parentRenderer is null || parentRenderer.IsDestroyed) return;
        myRenderer.SortingLayerName = parentRenderer.SortingLayerName;
        myRenderer.SortingOrder = parentRenderer.SortingOrder;
    }
}
