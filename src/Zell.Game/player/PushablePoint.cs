using Zell.Engine.Objects;
using Zell.Engine.Physics;

namespace Zell;

/// <summary>
/// Where the girl takes hold of a movable or climbable object: its body and solid collider, the
/// point her hands go to, the end of a climb onto it, and the side she may grab it from
/// (+1 from its left, -1 from its right, 0 either).
/// </summary>
public sealed class PushablePoint : Component
{
    public PhysicsBody? body;
    public Collider? bodyCollider;
    public Collider? touchArea;
    public SceneObject? grabPoint;
    public SceneObject? climbEndPt;
    public int pushDirection = 1;

    public bool IsClimbable() => climbEndPt is not null;

    public bool IsPushable() => body is { BodyType: PhysicsBodyType.Dynamic };

    public bool IsBlocker() => body is { Simulated: true };
}
