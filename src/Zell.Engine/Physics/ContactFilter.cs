namespace Zell.Engine.Physics;

/// <summary>Which colliders an overlap query reports: those on the mask's layers, trigger colliders only when asked.</summary>
public readonly record struct ContactFilter(LayerMask Mask, bool IncludeTriggers = false)
{
    public static ContactFilter Everything => new(LayerMask.Everything, IncludeTriggers: true);

    public bool Accepts(Collider collider) =>
        Mask.Includes(collider.Layer) && (IncludeTriggers || !collider.IsTrigger);
}
