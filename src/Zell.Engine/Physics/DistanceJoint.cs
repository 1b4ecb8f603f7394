using System.Numerics;
using Zell.Engine.Objects;
using AetherJoint = nkast.Aether.Physics2D.Dynamics.Joints.DistanceJoint;

namespace Zell.Engine.Physics;

/// <summary>
/// Keeps a point of this object's body at a fixed distance from a point of another body, so one
/// drags the other. Anchors are in each object's local space. Disabling the joint lets go.
/// </summary>
public sealed class DistanceJoint : Component
{
    private PhysicsBody? connectedBody;
    private Vector2 anchor;
    private Vector2 connectedAnchor;
    private float distance = 1f;
    private bool autoConfigureDistance;
    private bool enableCollision;

    internal AetherJoint? Native { get; set; }
    internal bool Dirty { get; set; } = true;

    public PhysicsBody? ConnectedBody
    {
        get => connectedBody;
        set { connectedBody = value; Dirty = true; }
    }

    public Vector2 Anchor
    {
        get => anchor;
        set { anchor = value; Dirty = true; }
    }

    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set { connectedAnchor = value; Dirty = true; }
    }

    /// <summary>The distance kept between the anchors.</summary>
    public float Distance
    {
        get => Native?.Length ?? distance;
        set
        {
            distance = MathF.Max(0.005f, value);
            autoConfigureDistance = false;
            if (Native is not null) Native.Length = distance;
        }
    }

    /// <summary>When set, the distance is measured between the anchors each time the joint attaches.</summary>
    public bool AutoConfigureDistance
    {
        get => autoConfigureDistance;
        set { autoConfigureDistance = value; Dirty = true; }
    }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set { enableCollision = value; Dirty = true; }
    }

    internal float ConfiguredDistance => distance;

    protected internal override void OnEnable() => Runtime.Physics.AddJoint(this);

    protected internal override void OnDisable() => Runtime.Physics.RemoveJoint(this);
}
