using Zell.Engine.Objects;

namespace Zell.Engine.UI;

/// <summary>
/// Settings for an element and everything under it: an alpha that multiplies into the children's,
/// whether they react to the pointer, and whether they catch pointer rays at all.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha { get => alpha; set => alpha = Math.Clamp(value, 0f, 1f); }

    /// <summary>When false, presses on the children are taken but reach no handler.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, pointer rays pass through the children as if they were not there.</summary>
    public bool BlocksPointer { get; set; } = true;
}
