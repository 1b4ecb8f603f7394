using Zell.Engine.Objects;
using Zell.Engine.Physics;
using Zell.Engine.Tweening;

namespace Zell;

/// <summary>
/// A branch of the shrub: it sways for ever about the rotation it is bent to, and a pull bends it
/// at most <see cref="MAX_BEND"/> degrees away from where it grows.
/// </summary>
public sealed class SoccerBranch : Component
{
    public const float MAX_BEND = 30f;
    public const float SWAY_ANGLE = 5f;
    public const float MIN_SWAY_TIME = 3f;
    public const float MAX_SWAY_TIME = 5f;

    /// <summary>Level data: the rotation it grows at, which bends are measured from.</summary>
    public float originalRotation;

    public float stableRotation;
    public float currRotation;
    public Collider? collision;
    public float angleOffset = -SWAY_ANGLE;
    public Sequence? swayer;

    protected override void Awake()
    {
        stableRotation = Owner.Rotation;
        currRotation = Owner.Rotation;
        collision = Owner.GetComponent<Collider>();
        var d = Runtime.Random.Range(MIN_SWAY_TIME, MAX_SWAY_TIME);
        swayer = Runtime.Tweens.Sequence().SetTarget(this).SetAutoKill(false).SetLoops(-1);
        swayer.Append(Runtime.Tweens.To(() => angleOffset, v => angleOffset = v, SWAY_ANGLE, d));
        swayer.Append(Runtime.Tweens.To(() => angleOffset, v => angleOffset = v, -SWAY_ANGLE, d));
        swayer.Goto(Runtime.Random.Range(0f, 2f * d), andPlay: true);
    }

    protected override void Update() => Owner.Rotation = currRotation + angleOffset;

    protected override void OnDestroy() => swayer?.Kill();

    /// <summary>Holds the sway and bends toward the rotation, never more than <see cref="MAX_BEND"/> degrees from where it grows.</summary>
    public void PulledTowardAngle(float newRotation)
    {
        swayer?.Pause();
        var bend = Math.Clamp(DeltaAngle(originalRotation, newRotation), -MAX_BEND, MAX_BEND);
        currRotation = originalRotation + bend;
    }

    public void DroppedBranch() => swayer?.Play();

    /// <summary>The signed shorter turn from one angle to another, in (−180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }
}
