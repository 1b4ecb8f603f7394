using System.Numerics;
using Zell.Engine.Objects;
using Zell.Engine.Physics;

namespace Zell;

/// <summary>Gives a body whose position is set directly (by a tween, say) the velocity of that movement.</summary>
public sealed class VelocityUpdater : Component
{
    public PhysicsBody? body;
    public Vector2 lastPosition;

    protected override void Start()
    {
        body ??= GetComponent<PhysicsBody>();
        lastPosition = Owner.Position;
    }

    protected override void FixedUpdate()
    {
        if (body is null) return;
        var position = Owner.Position;
        body.Velocity = (position - lastPosition) / Time.FixedDeltaTime;
        lastPosition = position;
    }
}
