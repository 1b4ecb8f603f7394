using Kestrelfen.Loomcraft;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>
/// The goat of the lure: its body and its face play on two tracks, and each track changes at most
/// once every <see cref="animationStateHoldTime"/> seconds so a wavering goat does not flicker.
/// Once it has started eating both tracks stay as they are.
/// </summary>
public sealed class GoatMiniGoat : Component
{
    public int bodyLayer;
    public int faceLayer = 1;
    public float animationStateHoldTime = 0.25f;
    public PimSkeletonController? animator;
    public string? currBodyAnimation;
    public string? currFaceAnimation;
    public float bodyChangeTimer = -1f;
    public float faceChangeTimer = -1f;
    public bool startedEating;

    protected override void Awake() => animator ??= Owner.GetComponentInChildren<PimSkeletonController>(includeInactive: true);

    protected override void Update()
    {
        bodyChangeTimer -= Time.DeltaTime;
        faceChangeTimer -= Time.DeltaTime;
    }

    public void SetBodyAnimation(string anim)
    {
        if (startedEating || anim == currBodyAnimation || bodyChangeTimer > 0f) return;
        currBodyAnimation = anim;
        bodyChangeTimer = animationStateHoldTime;
        animator?.StartAnimation(anim, bodyLayer, true);
    }

    public void SetFaceAnimation(string anim)
    {
        if (startedEating || anim == currFaceAnimation || faceChangeTimer > 0f) return;
        currFaceAnimation = anim;
        faceChangeTimer = animationStateHoldTime;
        animator?.StartAnimation(anim, faceLayer, true);
    }
}
