using Zell.Engine.Objects;

namespace Zell;

/// <summary>Turns a lens-flare sprite as the camera travels: 0 degrees at the left end of the world, 30 at the right end.</summary>
public sealed class WideshotLensFlare : Component
{
    public const float MAX_ROTATION = 30f;

    /// <summary>The scene's wide-shot controller, found when created.</summary>
    public WideshotLevel? level;

    protected override void Awake() => level = Owner.Scene.FindComponent<WideshotLevel>(includeInactive: true);

    protected override void Update()
    {
        if (level?.mainCamera is not { } camera) return;
        var view = camera.WorldBox();
        var clamp = level.GetWorldClampRect();
        var travel = clamp.XMax - view.Width - clamp.X;
        var f = travel > 0f ? (view.X - clamp.X) / travel : 0f;
        Owner.LocalRotation = MAX_ROTATION * f;
    }
}
