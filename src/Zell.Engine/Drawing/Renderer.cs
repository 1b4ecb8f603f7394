using Zell.Engine.Objects;

namespace Zell.Engine.Drawing;

/// <summary>
/// Anything that draws into the world: it has a sorting layer (by name), an order in that layer
/// and its creation order, and adds its quads to the draw list while enabled. Subclasses that
/// override the enable and disable hooks call the base hooks, which keep the renderer registered.
/// </summary>
public abstract class Renderer : Component
{
    private string sortingLayerName = SortingLayers.Default;

    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            sortingLayerName = value;
            SortingLayerIndex = SortingLayers.IndexOf(value);
        }
    }

    public int SortingLayerIndex { get; private set; } = SortingLayers.DefaultIndex;

    public int SortingOrder { get; set; }

    public SortKey SortKey => SortKeyFor(0);

    /// <summary>The key of one of several quads this renderer draws; parts keep their order among themselves.</summary>
    protected SortKey SortKeyFor(int part) => new(SortingLayerIndex, SortingOrder, (Sequence << 16) + part);

    /// <summary>Adds this frame's quads; <paramref name="visible"/> is the camera's view for culling.</summary>
    public abstract void Draw(DrawList list, WorldRect visible);

    protected internal override void OnEnable() => Runtime.Drawing.AddRenderer(this);

    protected internal override void OnDisable() => Runtime.Drawing.RemoveRenderer(this);
}
