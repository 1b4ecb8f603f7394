namespace Zell.Engine.Physics;

/// <summary>Dynamic bodies respond to forces and contacts; kinematic ones move only by velocity; static ones never move.</summary>
public enum PhysicsBodyType
{
    Dynamic,
    Kinematic,
    Static,
}
