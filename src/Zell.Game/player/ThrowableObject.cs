using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Physics;

namespace Zell;

/// <summary>
/// A rock or an apple the girl can pick up, carry on her "hold" bone and throw. Its two pick-up
/// sensor bodies travel with it; a hard hit tells the listener and knocks, at most every
/// <see cref="ImpactSoundInterval"/> seconds.
/// </summary>
public sealed class ThrowableObject : Component, IContactListener
{
    /// <summary>Relative speed of a hit that counts as hard.</summary>
    public const float HardHitSpeed = 2f;

    public const float ImpactSoundInterval = 0.25f;

    /// <summary>Spin of a thrown item, degrees per second against the throw.</summary>
    public const float ThrowSpin = 360f;

    public PhysicsBody? physicalBody;
    public PhysicsBody? pickupBodySmall;
    public PhysicsBody? pickupBodyBig;
    public Collider? bigCollider;
    public bool isApple;
    public IRockCollisionListener? collisionListener;
    public SpriteRenderer? lookIcon;
    public bool hasBeenHeld;
    public float sfxTimer;
    public IImpactSound? impactSound;

    protected override void Start() => physicalBody = GetComponent<PhysicsBody>();

    protected override void Update()
    {
        var xy = Owner.Position;
        if (pickupBodySmall is not null) pickupBodySmall.Owner.Position = xy;
        if (pickupBodyBig is not null) pickupBodyBig.Owner.Position = xy;
        sfxTimer += Time.DeltaTime;
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.RelativeSpeed < HardHitSpeed) return;
        collisionListener?.RockCollision(Owner);
        if (sfxTimer < ImpactSoundInterval) return;
        impactSound?.PlayImpact();
        sfxTimer = 0f;
    }

    /// <summary>In her hand: the hint icon fades the first time, and the big pick-up sensor goes quiet.</summary>
    public void PickUp()
    {
        if (!hasBeenHeld) lookIcon?.TweenAlpha(0f, 0.5f);
        hasBeenHeld = true;
        if (pickupBodyBig is not null) pickupBodyBig.Simulated = false;
    }

    /// <summary>Out of her hand, flying at <paramref name="velocity"/> and spinning against the throw.</summary>
    public void ObjectThrown(Vector2 velocity)
    {
        Release(velocity);
        if (physicalBody is not null) physicalBody.AngularVelocity = -ThrowSpin * Sign(velocity.X);
    }

    /// <summary>Physics takes the item back, moving at <paramref name="velocity"/>.</summary>
    public void Release(Vector2 velocity)
    {
        if (pickupBodySmall is not null) pickupBodySmall.Simulated = true;
        if (physicalBody is null) return;
        physicalBody.Simulated = true;
        physicalBody.Velocity = velocity;
    }

    /// <summary>Held or being picked up: the item and its pick-up sensors stop simulating.</summary>
    public void Hold()
    {
        if (physicalBody is not null) physicalBody.Simulated = false;
        if (pickupBodySmall is not null) pickupBodySmall.Simulated = false;
        if (pickupBodyBig is not null) pickupBodyBig.Simulated = false;
    }

    private static float Sign(float x) => x < 0f ? -1f : 1f;
}
