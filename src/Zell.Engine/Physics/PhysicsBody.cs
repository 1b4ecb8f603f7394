using nkast.Aether.Physics2D.Dynamics;
using Zell.Engine.Objects;
using Vector2 = System.Numerics.Vector2;

namespace Zell.Engine.Physics;

/// <summary>
/// Makes its object move under physics. Colliders on the object and its children (down to the
/// next body) belong to it. Angles are in degrees, counter-clockwise. A body that is not
/// simulated keeps its state but neither moves nor touches anything, and queries skip it.
/// </summary>
public sealed class PhysicsBody : Component
{
    private Body? native;
    private PhysicsBodyType bodyType;
    private bool simulated = true;
    private float gravityScale = 1f;
    private float mass = 1f;

    internal int SyncedVersion { get; set; } = -1;
    internal Vector2 PushedPosition { get; set; }
    internal float PushedAngle { get; set; }
    internal Vector2 PreStepVelocity { get; set; }

    internal Body Native => native ??= IsDestroyed
        ? throw new InvalidOperationException($"{this} was destroyed.")
        : Runtime.Physics.CreateNative(this);

    public PhysicsBodyType BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            Native.BodyType = value switch
            {
                PhysicsBodyType.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
                PhysicsBodyType.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
                _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
            };
            UpdateMass();
        }
    }

    public bool Simulated
    {
        get => simulated;
        set
        {
            if (simulated == value) return;
            simulated = value;
            UpdateEnabled();
        }
    }

    public Vector2 Velocity
    {
        get => Native.LinearVelocity.ToEngine();
        set => Native.LinearVelocity = value.ToAether();
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Native.AngularVelocity * AetherConversions.RadToDeg;
        set => Native.AngularVelocity = Native.FixedRotation ? 0f : value * AetherConversions.DegToRad;
    }

    public bool FreezeRotation
    {
        get => Native.FixedRotation;
        set => Native.FixedRotation = value;
    }

    /// <summary>How much of the world's gravity pulls this body (0 none, 1 all of it).</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            Native.IgnoreGravity = value != 1f;
        }
    }

    /// <summary>The body's mass, whatever the size of its colliders (1 unless set).</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive.");
            mass = value;
            UpdateMass();
        }
    }

    public float LinearDrag
    {
        get => Native.LinearDamping;
        set => Native.LinearDamping = value;
    }

    public float AngularDrag
    {
        get => Native.AngularDamping;
        set => Native.AngularDamping = value;
    }

    /// <summary>Pushes a dynamic body during the next physics step.</summary>
    public void AddForce(Vector2 force)
    {
        if (bodyType != PhysicsBodyType.Dynamic || !simulated) return;
        Native.ApplyForce(force.ToAether());
    }

    /// <summary>Changes a dynamic body's momentum at once.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (bodyType != PhysicsBodyType.Dynamic || !simulated) return;
        Native.ApplyLinearImpulse(impulse.ToAether());
    }

    /// <summary>The centre of mass in the body's own frame (the mean of its colliders, weighted by area).</summary>
    public Vector2 LocalCenterOfMass => Native.LocalCenter.ToEngine();

    /// <summary>The centre of mass in the world.</summary>
    public Vector2 WorldCenterOfMass => Native.WorldCenter.ToEngine();

    public bool IsTouching(Collider other) => Runtime.Physics.IsTouching(this, other);

    /// <summary>Fills <paramref name="results"/> (cleared first) with colliders overlapping any of this body's colliders.</summary>
    public int Overlap(ContactFilter filter, List<Collider> results) => Runtime.Physics.OverlapBody(this, filter, results);

    protected internal override void OnEnable() => Runtime.Physics.AddBody(this);

    protected internal override void OnDisable() => Runtime.Physics.RemoveBody(this);

    protected internal override void OnDestroy()
    {
        if (native is null) return;
        Runtime.Physics.DestroyBody(this);
        native = null;
    }

    internal void UpdateEnabled()
    {
        if (native is null) return;
        native.Enabled = simulated && IsActiveAndEnabled;
        if (native.Enabled) native.Awake = true;
    }

    /// <summary>Spreads the mass over the solid colliders by area; triggers weigh nothing.</summary>
    internal void UpdateMass()
    {
        if (native is null || bodyType != PhysicsBodyType.Dynamic) return;
        var solid = 0;
        foreach (var f in native.FixtureList)
        {
            var isSolid = !f.IsSensor;
            f.Shape.Density = isSolid ? 1f : 0f;
            if (isSolid) solid++;
        }
        native.ResetMassData();
        var area = native.Mass;
        if (solid > 0 && area > 0f)
        {
            foreach (var f in native.FixtureList)
                if (!f.IsSensor) f.Shape.Density = mass / area;
            native.ResetMassData();
        }
        else
        {
            native.Mass = mass;
        }
    }
}
