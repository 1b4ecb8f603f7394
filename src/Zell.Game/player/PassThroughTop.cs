using Kestrelfen.Loomcraft;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Objects;
using Zell.Engine.Physics;

namespace Zell;

/// <summary>A ledge the girl can rise through from below and then stand on: solid only while she is above it.</summary>
public sealed class PassThroughTop : Component
{
    public PlayerController? player;
    public Collider? myCollider;

    protected override void Start()
    {
        player = Owner.Scene.FindComponent<PlayerController>();
        myCollider ??= GetComponent<Collider>();
    }

    protected override void Update()
    {
        if (player is null || myCollider is null) return;
        myCollider.Enabled = player.Owner.GetY() > Owner.GetY() - 0.01f;
    }
}
