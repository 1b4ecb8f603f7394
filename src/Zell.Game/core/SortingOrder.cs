using Zell.Engine.Drawing;
using Zell.Engine.Objects;

namespace Kestrelfen.Loomcraft;

/// <summary>Holds the renderer on its object at a sorting layer and order, every frame.</summary>
public sealed class SortingOrder : Component
{
    public int MyOrder;

    /// <summary>The sorting layer's name.</summary>
    public string MyName = SortingLayers.Default;

    /// <summary>The renderer on this object, taken when created.</summary>
    public Renderer? myRenderer;

    protected override void Awake() => myRenderer = GetComponent<Renderer>();

    protected override void Update()
    {
        if (myRenderer is null || myRenderer.IsDestroyed) return;
        myRenderer.SortingLayerName = MyName;
        myRenderer.SortingOrder = MyOrder;
    }
}
