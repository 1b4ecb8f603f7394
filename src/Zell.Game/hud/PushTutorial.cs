using System.Numerics;
using Kestrelfen.Loomcraft;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.Drawing;
using Zell.Engine.Input;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>A hand that glides from its place to an end point while running and stays there; it fades away once set passive.</summary>
public sealed class PushTutorial : Component
{
    /// <summary>Units per second of the glide.</summary>
    public const float GlideSpeed = 4f;

    /// <summary>Held while she walks, the key that pushes.</summary>
    public const InputAction Move = InputAction.Interact;

    public Vector2 startXY;
    public SceneObject? endXY;
    public SpriteRenderer? hand;
    public bool running;

    protected override void Start()
    {
        startXY = Owner.GetLocalXY();
        hand = GetComponent<SpriteRenderer>();
    }

    protected override void Update()
    {
        if (hand is not null) hand.AttractAlpha(running, 2f * Time.DeltaTime);
        if (running && endXY is not null) Owner.SetLocalXY(Pim.Attract(Owner.GetLocalXY(), endXY.GetLocalXY(), GlideSpeed * Time.DeltaTime));
    }

    public void SetRunning()
    {
        if (running) return;
        hand?.SetAlpha(0f);
        Owner.SetLocalXY(startXY);
        running = true;
    }

    public void SetPassive() => running = false;
}
