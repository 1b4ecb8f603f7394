using System.Numerics;

namespace Zell.Engine.Physics;

/// <summary>
/// A contact between two solid colliders as seen from one of them: <see cref="Self"/> is the
/// receiver's collider, <see cref="Other"/> the one it met. The relative velocity is the other
/// body's velocity minus this one's just before the step that brought them together.
/// </summary>
public sealed record Collision(Collider Self, Collider Other, Vector2 RelativeVelocity, Vector2 Point)
{
    public float RelativeSpeed => RelativeVelocity.Length();
}
