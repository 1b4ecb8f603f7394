using Kestrelfen.Loomcraft;
using Zell.Engine.Drawing;
using Zell.Engine.Objects;
using Zell.Engine.Physics;

namespace Zell;

/// <summary>The rock in front of a cave passage: it turns see-through while the girl walks inside, so she stays in view.</summary>
public sealed class CaveFront : Component
{
    /// <summary>Alpha of the rock while she is inside.</summary>
    public const float INSIDE_ALPHA = 0.25f;

    /// <summary>Alpha change per second.</summary>
    public const float FADE_SPEED = 2f;

    public BoxCollider? myBoxCollider;
    public SpriteRenderer? myRenderer;
    public PlayerController? player;

    protected override void Start()
    {
        myBoxCollider ??= GetComponent<BoxCollider>();
        myRenderer ??= GetComponent<SpriteRenderer>();
        player = Owner.Scene.FindComponent<PlayerController>();
    }

    protected override void Update()
    {
        if (myBoxCollider is null || myRenderer is null || player is null) return;
        var bounds = myBoxCollider.Bounds;
        var at = player.Owner.Position;
        var inside = at.X >= bounds.X && at.X <= bounds.XMax && at.Y >= bounds.Y && at.Y <= bounds.YMax;
        var alpha = Pim.Attract(myRenderer.Color.A, inside ? INSIDE_ALPHA : 1f, FADE_SPEED * Time.DeltaTime);
        myRenderer.Color = myRenderer.Color.WithAlpha(alpha);
    }
}
