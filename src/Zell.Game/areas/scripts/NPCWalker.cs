using System.Collections;
using System.Numerics;
using Kestrelfen.Loomcraft;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Core;
using Zell.Engine.Objects;
using Zell.Engine.Physics;
using Zell.Engine.Scripting;

namespace Zell;

/// <summary>
/// A villager who walks between two spawn points, idles in a water line, and fills a jerry can
/// and walks away with it. Each one's proportions vary a little with its seed.
/// </summary>
public sealed class NPCWalker : Component
{
    public const string LineIdle = "line_idle_";
    public const int LineIdleCount = 5;
    public const string WalkEmpty = "walk_empty";
    public const string WalkFull = "walk_full";

    /// <summary>Speed at which a villager counts as moving.</summary>
    public const float MovingSpeed = 0.35f;

    /// <summary>Level data: seed of this villager's size variation.</summary>
    public int sizeRandomizerIndex;

    public PimSkeletonController? mySkeleton;

    /// <summary>Past a spawn point: true reappears at the other one, false deactivates.</summary>
    public bool respwans = true;

    public SceneObject? spawnLeft;
    public SceneObject? spawnRight;

    public bool isWalking = true;

    /// <summary>Horizontal force per second; its sign is the walking direction.</summary>
    public float walkForce = 50f;

    public float maxWalkSpeed = 3f;

    /// <summary>Level data: the villager does not start idling in line on its own.</summary>
    public bool initializedWhileCollecting;

    public PhysicsBody? body;

    public Vector2 oldXY;

    /// <summary>Carries a full can: walks with "walk_full".</summary>
    public bool fullJerry;

    private bool initialized;

    protected override void OnEnable()
    {
        if (initialized) return;
        initialized = true;
        mySkeleton = Owner.GetComponentInChildren<PimSkeletonController>(includeInactive: true);
        mySkeleton?.InitializeIfNecessary();
        body = GetComponent<PhysicsBody>();
        if (mySkeleton is not null) mySkeleton.Owner.LocalScale = SizeVariation(sizeRandomizerIndex);
        if (!initializedWhileCollecting) StartIdleLineAnimation(true);
        oldXY = Owner.GetXY();
    }

    /// <summary>The skeleton's local scale for a seed: 0.95 to 1.05 on each axis, the same for the same seed.</summary>
    public static Vector2 SizeVariation(int seed)
    {
        var random = new RandomSource((ulong)(uint)seed);
        var x = 0.95f + 0.1f * random.Value;
        var y = 0.95f + 0.1f * random.Value;
        return new Vector2(x, y);
    }

    public void StartIdleLineAnimation(bool offsetAnimation)
    {
        if (mySkeleton is null) return;
        var name = LineIdle + Runtime.Random.Range(0, LineIdleCount);
        if (!offsetAnimation)
        {
            mySkeleton.StartAnimation(name, 0, true);
            return;
        }
        var duration = mySkeleton.GetAnimationDuration(name);
        mySkeleton.StartAnimation(name, 0, new Vector2(Runtime.Random.Range(0f, duration), duration), duration, true);
    }

    protected override void Update()
    {
        RespawnIfPastEnd();
        if (!Owner.ActiveSelf) return;
        if (isWalking) WalkForward();
        UpdateAnimationState();
        oldXY = Owner.GetXY();
    }

    private void RespawnIfPastEnd()
    {
        var x = Owner.GetX();
        if (walkForce < -0.1f && spawnLeft is not null && x < spawnLeft.GetX()) Respawn(spawnRight);
        else if (walkForce > -0.1f && spawnRight is not null && x > spawnRight.GetX()) Respawn(spawnLeft);
    }

    private void Respawn(SceneObject? at)
    {
        if (respwans && at is not null)
        {
            Owner.Position = at.Position;
            oldXY = Owner.GetXY();
        }
        else Owner.SetActive(false);
    }

    /// <summary>Pushes the villager and faces it the way it walks.</summary>
    public void WalkForward()
    {
        body?.AddForce(new Vector2(walkForce * Time.DeltaTime, 0f));
        var scale = Owner.LocalScale;
        Owner.LocalScale = scale with { X = MathF.Abs(scale.X) * MathF.Sign(walkForce) };
    }

    public void UpdateAnimationState()
    {
        if (mySkeleton is null) return;
        var current = mySkeleton.currAnimationName;
        if (current == WalkEmpty)
        {
            mySkeleton.SyncWalkToVel(Owner.GetXY(), oldXY, 2f, 0);
            if (!IsMovingSome()) StartIdleLineAnimation(false);
        }
        else if (current == WalkFull) mySkeleton.SyncWalkToVel(Owner.GetXY(), oldXY, 1f, 0);
        else if (current.Contains(LineIdle, StringComparison.Ordinal) && IsMovingSome())
            mySkeleton.StartAnimation(fullJerry ? WalkFull : WalkEmpty, 0, true);
    }

    public bool IsMovingSome() => Time.DeltaTime > 0f && Vector2.Distance(oldXY, Owner.GetXY()) / Time.DeltaTime >= MovingSpeed;

    protected override void FixedUpdate()
    {
        if (body is null) return;
        var v = body.Velocity;
        if (v.Length() > maxWalkSpeed) body.Velocity = Vector2.Normalize(v) * maxWalkSpeed;
    }

    /// <summary>Fills a can at the water, waits a while and walks off with it.</summary>
    public IEnumerator FillJerrycanAndLeave()
    {
        if (mySkeleton is null) yield break;
        yield return mySkeleton.PlayAnimationAndWait("start_fill");
        mySkeleton.StartAnimation("idle_filling", 0, true);
        yield return Wait.Seconds(Runtime.Random.Range(3f, 7f));
        yield return FinishFillAndLeave();
    }

    /// <summary>Ends the filling and walks off behind the girl with the full can.</summary>
    public IEnumerator FinishFillAndLeave()
    {
        if (mySkeleton is not null)
        {
            yield return mySkeleton.PlayAnimationAndWait("end_fill");
            mySkeleton.StartAnimation(WalkFull, 0, true);
        }
        Owner.Layer = GameLayers.BackgroundNPC;
        if (body is not null)
        {
            body.BodyType = PhysicsBodyType.Dynamic;
            body.FreezeRotation = true;
        }
        fullJerry = true;
        isWalking = true;
    }
}
