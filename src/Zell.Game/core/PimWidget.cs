using Zell.Engine.Objects;

namespace Kestrelfen.Loomcraft;

/// <summary>A clickable thing in the world that tells its listener when it is clicked.</summary>
public abstract class PimWidget : Component
{
    /// <summary>Told about clicks (level data); may be empty.</summary>
    public PimWorldWidgetListener? listener;

    public virtual void ClickCallback() => listener?.OnClick(this);
}
