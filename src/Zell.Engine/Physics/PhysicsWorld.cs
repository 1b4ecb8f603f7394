using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Zell.Engine.Core;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using AetherJoint = nkast.Aether.Physics2D.Dynamics.Joints.DistanceJoint;
using Vector2 = System.Numerics.Vector2;

namespace Zell.Engine.Physics;

/// <summary>
/// The physics of one runtime. Each fixed step it moves bodies to where scripts put their objects,
/// steps the simulation, moves the objects to where their bodies went, then calls the contact
/// hooks. Queries see the objects as they are now.
/// </summary>
public sealed class PhysicsWorld : IFrameSystem
{
    private readonly World world;
    private readonly ShapeQueries queries;
    private readonly ContactTracker contacts = new();
    private readonly ContactDispatcher dispatcher;
    private readonly List<PhysicsBody> bodies = new();
    private readonly List<Collider> colliders = new();
    private readonly List<DistanceJoint> joints = new();
    private readonly List<ColliderPair> began = new();
    private readonly List<ColliderPair> ended = new();

    public PhysicsWorld(Runtime runtime)
    {
        world = new World(new nkast.Aether.Physics2D.Common.Vector2(0f, -9.81f));
        queries = new ShapeQueries(world);
        dispatcher = new ContactDispatcher(runtime);
    }

    public PhysicsLayers Layers { get; } = new();

    public Vector2 Gravity
    {
        get => world.Gravity.ToEngine();
        set => world.Gravity = value.ToAether();
    }

    /// <summary>The bodies taking part in the steps.</summary>
    public IReadOnlyList<PhysicsBody> Bodies => bodies;

    /// <summary>Bumped whenever a body joins or leaves, so colliders look for their body again.</summary>
    internal int BodiesVersion { get; private set; }

    void IFrameSystem.FixedStep(float deltaTime) => Step(deltaTime);

    /// <summary>One physics step of <paramref name="deltaTime"/> seconds, then the contact hooks.</summary>
    private void Step(float deltaTime)
    {
        SyncTransforms();
        var gravity = world.Gravity;
        foreach (var body in bodies)
        {
            var native = body.Native;
            body.PreStepVelocity = native.LinearVelocity.ToEngine();
            var scale = body.GravityScale;
            if (scale != 1f && scale != 0f && native.Enabled && native.Awake && body.BodyType == PhysicsBodyType.Dynamic)
                native.ApplyForce(gravity * (scale * native.Mass));
        }
        world.Step(deltaTime);
        WriteBack();
        contacts.Update(world, began, ended);
        foreach (var pair in ended) dispatcher.Dispatch(pair, began: false, contacts.PointOf(pair));
        foreach (var pair in began) dispatcher.Dispatch(pair, began: true, contacts.PointOf(pair));
    }

    /// <summary>Moves bodies and colliders to their objects' current poses; queries and steps do this first.</summary>
    public void SyncTransforms()
    {
        foreach (var body in bodies) PushPose(body);
        foreach (var collider in colliders) collider.Sync(this);
        foreach (var joint in joints) SyncJoint(joint);
    }

    // ---- queries ----

    /// <summary>The first collider on the mask that a ray meets within <paramref name="distance"/>; a zero direction tests the origin only.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float distance, LayerMask mask, out RayHit hit, bool includeTriggers = true)
    {
        SyncTransforms();
        return queries.Raycast(origin, direction, distance, new ContactFilter(mask, includeTriggers), out hit);
    }

    /// <summary>The oldest collider on the mask that contains the point, or none.</summary>
    public Collider? OverlapPoint(Vector2 point, LayerMask mask, bool includeTriggers = true)
    {
        SyncTransforms();
        return queries.FirstAt(point, new ContactFilter(mask, includeTriggers));
    }

    public int OverlapPoint(Vector2 point, ContactFilter filter, List<Collider> results)
    {
        SyncTransforms();
        return queries.AllAt(point, filter, results);
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with colliders overlapping <paramref name="collider"/>.</summary>
    public int OverlapCollider(Collider collider, ContactFilter filter, List<Collider> results)
    {
        results.Clear();
        SyncTransforms();
        queries.AddOverlaps(collider, filter, results);
        ShapeQueries.SortBySequence(results);
        return results.Count;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with colliders overlapping any collider of <paramref name="body"/>.</summary>
    public int OverlapBody(PhysicsBody body, ContactFilter filter, List<Collider> results)
    {
        results.Clear();
        SyncTransforms();
        foreach (var collider in colliders)
            if (collider.AttachedBody == body) queries.AddOverlaps(collider, filter, results);
        ShapeQueries.SortBySequence(results);
        return results.Count;
    }

    /// <summary>Whether the two colliders touched after the last step.</summary>
    public bool IsTouching(Collider a, Collider b) =>
        a.InWorld && b.InWorld && contacts.Contains(ColliderPair.Of(a, b));

    /// <summary>Whether any collider of the body touched <paramref name="collider"/> after the last step.</summary>
    public bool IsTouching(PhysicsBody body, Collider collider)
    {
        if (!collider.InWorld) return false;
        foreach (var pair in contacts.Touching)
            if (pair.Has(collider) && pair.OtherThan(collider) is { InWorld: true } other && other.AttachedBody == body) return true;
        return false;
    }

    public bool IsTouchingLayers(Collider collider, LayerMask mask)
    {
        if (!collider.InWorld) return false;
        foreach (var pair in contacts.Touching)
            if (pair.Has(collider) && pair.OtherThan(collider) is { InWorld: true } other && mask.Includes(other.Layer)) return true;
        return false;
    }

    internal bool ColliderContains(Collider collider, Vector2 point)
    {
        SyncTransforms();
        return ShapeQueries.Contains(collider, point);
    }

    internal WorldRect BoundsOf(Collider collider)
    {
        SyncTransforms();
        return ShapeQueries.BoundsOf(collider);
    }

    // ---- registry ----

    internal Body CreateNative(PhysicsBody body)
    {
        var native = world.CreateBody(body.Owner.Position.ToAether(), body.Owner.Rotation * AetherConversions.DegToRad, BodyType.Dynamic);
        native.Enabled = false;
        native.Tag = body;
        return native;
    }

    internal Body CreateStaticNative(SceneObject owner) =>
        world.CreateBody(owner.Position.ToAether(), owner.Rotation * AetherConversions.DegToRad, BodyType.Static);

    internal void DestroyNative(Body native) => world.Remove(native);

    internal void AddBody(PhysicsBody body)
    {
        if (!bodies.Contains(body)) bodies.Add(body);
        body.SyncedVersion = -1;
        PushPose(body);
        body.UpdateEnabled();
        BodiesVersion++;
    }

    internal void RemoveBody(PhysicsBody body)
    {
        bodies.Remove(body);
        body.UpdateEnabled();
        BodiesVersion++;
    }

    internal void DestroyBody(PhysicsBody body)
    {
        foreach (var collider in colliders)
            if (collider.AttachedBody == body) collider.Detach();
        foreach (var joint in joints)
            if (joint.Native is { } native && (native.BodyA == body.Native || native.BodyB == body.Native)) DetachJoint(joint);
        world.Remove(body.Native);
        BodiesVersion++;
    }

    internal void AddCollider(Collider collider)
    {
        if (!colliders.Contains(collider)) colliders.Add(collider);
    }

    internal void RemoveCollider(Collider collider)
    {
        colliders.Remove(collider);
        collider.Detach();
    }

    internal void AddJoint(DistanceJoint joint)
    {
        if (!joints.Contains(joint)) joints.Add(joint);
        joint.Dirty = true;
    }

    internal void RemoveJoint(DistanceJoint joint)
    {
        joints.Remove(joint);
        DetachJoint(joint);
    }

    /// <summary>The inverse of an object's pose without its scale: world space to its body's space.</summary>
    internal static Matrix3x2 InversePose(SceneObject obj)
    {
        var pose = Matrix3x2.CreateRotation(obj.Rotation * AetherConversions.DegToRad) * Matrix3x2.CreateTranslation(obj.Position);
        return Matrix3x2.Invert(pose, out var inverse) ? inverse : Matrix3x2.Identity;
    }

    private void PushPose(PhysicsBody body)
    {
        var native = body.Native;
        var version = body.Owner.TransformVersion;
        if (version != body.SyncedVersion)
        {
            native.SetTransform(body.Owner.Position.ToAether(), body.Owner.Rotation * AetherConversions.DegToRad);
            if (native.Enabled && body.BodyType != PhysicsBodyType.Static) native.Awake = true;
            body.SyncedVersion = version;
        }
        body.PushedPosition = native.Position.ToEngine();
        body.PushedAngle = native.Rotation;
    }

    /// <summary>Moves each object whose body moved in the step.</summary>
    private void WriteBack()
    {
        foreach (var body in bodies)
        {
            var native = body.Native;
            if (!native.Enabled || body.BodyType == PhysicsBodyType.Static) continue;
            var owner = body.Owner;
            var position = native.Position.ToEngine();
            if (position != body.PushedPosition) owner.Position = position;
            var turned = native.Rotation - body.PushedAngle;
            if (turned != 0f)
            {
                // Under a mirrored parent a turn in the world is the opposite turn locally.
                var parentFlip = owner.Parent is { } p && p.LocalToWorld.GetDeterminant() < 0f ? -1f : 1f;
                owner.LocalRotation += turned * AetherConversions.RadToDeg * parentFlip;
            }
            body.SyncedVersion = owner.TransformVersion;
            body.PushedPosition = position;
            body.PushedAngle = native.Rotation;
        }
    }

    private void SyncJoint(DistanceJoint joint)
    {
        if (joint.Native is { } existing && existing.World is null) joint.Native = null;
        if (!joint.Dirty && joint.Native is not null) return;
        DetachJoint(joint);
        var own = joint.Owner.GetComponent<PhysicsBody>();
        var other = joint.ConnectedBody;
        if (own is not { IsActiveAndEnabled: true } || other is not { IsActiveAndEnabled: true } || own == other) return;
        var worldA = joint.Owner.TransformPoint(joint.Anchor).ToAether();
        var worldB = other.Owner.TransformPoint(joint.ConnectedAnchor).ToAether();
        var native = new AetherJoint(own.Native, other.Native, worldA, worldB, useWorldCoordinates: true)
        {
            CollideConnected = joint.EnableCollision,
        };
        if (!joint.AutoConfigureDistance) native.Length = joint.ConfiguredDistance;
        world.Add(native);
        joint.Native = native;
        joint.Dirty = false;
    }

    private void DetachJoint(DistanceJoint joint)
    {
        if (joint.Native is { World: not null } native) world.Remove(native);
        joint.Native = null;
        joint.Dirty = true;
    }
}
