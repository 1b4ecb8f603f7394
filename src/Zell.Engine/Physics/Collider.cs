using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Vector2 = System.Numerics.Vector2;

namespace Zell.Engine.Physics;

/// <summary>
/// A shape that takes part in physics. It belongs to the nearest enabled body on its object or an
/// ancestor; without one it is static where its object stands. Its layer is its object's layer.
/// </summary>
public abstract class Collider : Component
{
    private const float PoseTolerance = 1e-5f;
    private const float OffsetRounding = 4e-6f;

    private Vector2 offset;
    private bool isTrigger;
    private float friction = 0.4f;
    private float bounciness;
    private Body? ownStatic;
    private Matrix3x2 builtToBody;
    private int seenVersion = -1;
    private int seenBodies = -1;
    private int seenLayers = -1;
    private bool shapeDirty = true;
    private bool filterDirty = true;

    internal readonly List<Fixture> Fixtures = new();

    /// <summary>The physics body that holds this collider's fixtures while it is in the world.</summary>
    internal Body? Target { get; private set; }

    internal bool InWorld => Target is not null;

    /// <summary>In the world and on a body that is simulated, so queries and contacts see it.</summary>
    internal bool Live => Target is { Enabled: true } && Fixtures.Count > 0;

    public Vector2 Offset
    {
        get => offset;
        set => Reshape(ref offset, value);
    }

    public bool IsTrigger
    {
        get => isTrigger;
        set => Reshape(ref isTrigger, value);
    }

    public float Friction
    {
        get => friction;
        set => Reshape(ref friction, value);
    }

    public float Bounciness
    {
        get => bounciness;
        set => Reshape(ref bounciness, value);
    }

    public int Layer => Owner.Layer;

    /// <summary>The body this collider moves with, or none for a static collider.</summary>
    public PhysicsBody? AttachedBody { get; private set; }

    /// <summary>The world box around the collider; a zero box at its object while it is out of the world.</summary>
    public WorldRect Bounds => Runtime.Physics.BoundsOf(this);

    public bool IsTouching(Collider other) => Runtime.Physics.IsTouching(this, other);

    public bool IsTouchingLayers(LayerMask mask) => Runtime.Physics.IsTouchingLayers(this, mask);

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders this one overlaps; returns their count.</summary>
    public int Overlap(ContactFilter filter, List<Collider> results) => Runtime.Physics.OverlapCollider(this, filter, results);

    public bool OverlapPoint(Vector2 point) => Runtime.Physics.ColliderContains(this, point);

    /// <summary>Adds the collider's shapes, in its object's local space.</summary>
    internal abstract void BuildShapes(FixtureBuilder builder);

    /// <summary>Stores a setting that the fixtures are built from; the next sync rebuilds them.</summary>
    protected void Reshape<T>(ref T field, T value)
    {
        field = value;
        shapeDirty = true;
    }

    protected internal sealed override void OnEnable() => Runtime.Physics.AddCollider(this);

    protected internal sealed override void OnDisable() => Runtime.Physics.RemoveCollider(this);

    protected internal sealed override void OnDestroy()
    {
        if (ownStatic is null) return;
        Runtime.Physics.DestroyNative(ownStatic);
        ownStatic = null;
    }

    protected internal sealed override void OnLayerChanged() => filterDirty = true;

    /// <summary>Brings the fixtures up to date with the object's pose, scale, body and layer.</summary>
    internal void Sync(PhysicsWorld world)
    {
        var version = Owner.TransformVersion;
        if (shapeDirty || version != seenVersion || world.BodiesVersion != seenBodies)
        {
            var body = FindBody();
            var target = body?.Native ?? OwnStatic(world);
            if (body is null) target.SetTransform(Owner.Position.ToAether(), Owner.Rotation * AetherConversions.DegToRad);
            if (body is not null && ownStatic is not null) ownStatic.Enabled = false;
            var poseOwner = body?.Owner ?? Owner;
            var toBody = Owner.LocalToWorld * PhysicsWorld.InversePose(poseOwner);
            if (shapeDirty || target != Target || !Near(toBody, builtToBody, poseOwner.Position)) Rebuild(world, body, target, toBody);
            seenVersion = version;
            seenBodies = world.BodiesVersion;
        }
        if (filterDirty || seenLayers != world.Layers.Version) ApplyFilter(world.Layers);
    }

    /// <summary>Takes the fixtures out of the world; the next sync puts them back.</summary>
    internal void Detach()
    {
        RemoveFixtures();
        var body = AttachedBody;
        Target = null;
        AttachedBody = null;
        body?.UpdateMass();
        if (ownStatic is not null) ownStatic.Enabled = false;
        shapeDirty = true;
    }

    private void Rebuild(PhysicsWorld world, PhysicsBody? body, Body target, Matrix3x2 toBody)
    {
        RemoveFixtures();
        var previous = AttachedBody;
        Target = target;
        AttachedBody = body;
        if (body is null) target.Enabled = true;
        BuildShapes(new FixtureBuilder(target, this, toBody, Fixtures));
        builtToBody = toBody;
        shapeDirty = false;
        ApplyFilter(world.Layers);
        if (previous != body) previous?.UpdateMass();
        body?.UpdateMass();
    }

    private void RemoveFixtures()
    {
        if (Target is not null)
            foreach (var f in Fixtures) Target.Remove(f);
        Fixtures.Clear();
    }

    private void ApplyFilter(PhysicsLayers layers)
    {
        var layer = Math.Clamp(Layer, 0, PhysicsLayers.MaxLayers - 1);
        foreach (var f in Fixtures)
        {
            f.CollisionCategories = (Category)(1 << layer);
            f.CollidesWith = (Category)layers.CollisionMask(layer).Bits;
        }
        // A sleeping body would keep lying on what it no longer collides with.
        if (Target is { Enabled: true } body && body.BodyType != BodyType.Static) body.Awake = true;
        filterDirty = false;
        seenLayers = layers.Version;
    }

    private PhysicsBody? FindBody()
    {
        for (var o = Owner; o is not null; o = o.Parent)
        {
            var body = o.GetComponent<PhysicsBody>();
            if (body is { IsActiveAndEnabled: true }) return body;
        }
        return null;
    }

    private Body OwnStatic(PhysicsWorld world) => ownStatic ??= world.CreateStaticNative(Owner);

    /// <summary>
    /// Whether two collider-to-body matrices are the same up to rounding. Far from the origin the
    /// round trip through world space loses more, so the offset tolerance grows with the distance.
    /// </summary>
    private static bool Near(Matrix3x2 a, Matrix3x2 b, Vector2 bodyPosition)
    {
        var offsetTolerance = PoseTolerance + OffsetRounding * MathF.Max(MathF.Abs(bodyPosition.X), MathF.Abs(bodyPosition.Y));
        return MathF.Abs(a.M11 - b.M11) < PoseTolerance && MathF.Abs(a.M12 - b.M12) < PoseTolerance
            && MathF.Abs(a.M21 - b.M21) < PoseTolerance && MathF.Abs(a.M22 - b.M22) < PoseTolerance
            && MathF.Abs(a.M31 - b.M31) < offsetTolerance && MathF.Abs(a.M32 - b.M32) < offsetTolerance;
    }
}
