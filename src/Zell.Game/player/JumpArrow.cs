using Kestrelfen.Loomcraft;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Physics;

namespace Zell;

/// <summary>
/// A marker where the girl can take a charged jump in <see cref="jumpDir"/>. It is on along the way
/// it points (out for +1, home for -1), starts her charge when she touches it facing its way, and
/// re-arms when she comes back to stand before it. Its sprite fades in and out with its state.
/// </summary>
public sealed class JumpArrow : Component
{
    public PlayerController? player;
    public PhysicsBody? myBody;
    public Collider? myCollider;
    public SpriteRenderer? myRenderer;
    public int jumpDir = 1;
    public bool overrideActivation;

    private bool active;

    protected override void Start()
    {
        player = Owner.Scene.FindComponent<PlayerController>();
        myBody ??= GetComponent<PhysicsBody>();
        myCollider ??= GetComponent<Collider>();
        myRenderer ??= Owner.GetComponentInChildren<SpriteRenderer>(true);
        var goingHome = Globals.GetInstance(Runtime)?.currSessionData.collectedGoodWater ?? false;
        var on = !overrideActivation && (jumpDir == 1 ? !goingHome : jumpDir == -1 && goingHome);
        ChangeArrowState(on, true);
    }

    protected override void Update()
    {
        if (player is null) return;
        if (active && myCollider is not null && player.bodyCollider is { } body && myCollider.IsTouching(body)) player.TouchedJumpArrow(this);
        if (!active && !overrideActivation && player.actualFacing == jumpDir && StandsBefore(player.Owner.GetX()))
            ChangeArrowState(true, false);
        if (myRenderer is not null)
        {
            var c = myRenderer.Color;
            myRenderer.Color = c.WithAlpha(Pim.Attract(c.A, active ? 1f : 0f, 2f * Time.DeltaTime));
        }
    }

    public bool IsActive() => active;

    /// <summary>On or off: the body simulates only while on; with <paramref name="snap"/> the sprite shows the state at once.</summary>
    public void ChangeArrowState(bool isActive, bool snap)
    {
        active = isActive;
        if (myBody is not null) myBody.Simulated = isActive;
        if (snap && myRenderer is not null) myRenderer.Color = myRenderer.Color.WithAlpha(isActive ? 1f : 0f);
    }

    private bool StandsBefore(float x) => jumpDir == 1 ? x + 1f < Owner.GetX() : x - 1f >= Owner.GetX();
}
