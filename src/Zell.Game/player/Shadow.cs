/*
 * Records the owner's local position and scale at start, then rebuilds both from those values in
 * each late update, so the flip offset can't add up over frames.
 */
using System.Numerics;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>A ground shadow that stays put under its parent when the parent's sprite is flipped.</summary>
public sealed class Shadow : Component
{
    public SceneObject? parent;
    public float flipXOffset = 2.55f;
    public Vector2 startTransform;
    public Vector2 startScale;

    protected override void Start()
    {
        startTransform = Owner.LocalPosition;
        startScale = Owner.LocalScale;
    }

    protected override void LateUpdate()
    {
        if (parent is null) return;
        var flipped = parent.LocalScale.X < 0f;
        // With the default offset, a start X of 1 becomes 3.55 while flipped and 1 again
        // afterwards.
        Owner.LocalPosition = startTransform with { X = flipped ? startTransform.X + flipXOffset : startTransform.X };
        Owner.LocalScale = startScale with { X = flipped ? -startScale.X : startScale.X };
    }
}
