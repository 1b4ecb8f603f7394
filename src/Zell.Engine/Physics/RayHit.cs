using System.Numerics;

namespace Zell.Engine.Physics;

/// <summary>Where a ray met a collider: the point, the surface normal there and the distance along the ray.</summary>
public readonly record struct RayHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance);
