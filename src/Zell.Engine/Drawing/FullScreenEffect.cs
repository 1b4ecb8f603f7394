using Zell.Engine.Objects;

namespace Zell.Engine.Drawing;

/// <summary>A component that adds a full-screen pass each drawn frame while it is enabled; passes run in creation order.</summary>
public abstract class FullScreenEffect : Component
{
    /// <summary>This frame's pass, or null when it would change nothing.</summary>
    public abstract FullScreenPass? CreatePass();

    protected internal override void OnEnable() => Runtime.Drawing.AddEffect(this);

    protected internal override void OnDisable() => Runtime.Drawing.RemoveEffect(this);
}
