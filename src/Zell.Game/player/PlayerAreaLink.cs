/*
 * Shows the walking area her flags, collider and skeleton as live read-only views of the
 * controller's own fields, and forwards sound requests, which are dropped when she has no sounds.
 */
using Zell.Engine.Physics;

namespace Zell;

/// <summary>The girl as her walking area sees her.</summary>
public sealed partial class PlayerController : IAreaPlayer
{
    bool IAreaPlayer.ignoreControls => ignoreControls;

    bool IAreaPlayer.shouldFaint => shouldFaint;

    float IAreaPlayer.exhaustedTimer => exhaustedTimer;

    bool IAreaPlayer.inShade => inShade;

    CapsuleCollider? IAreaPlayer.bodyCollider => bodyCollider;

    Kestrelfen.Loomcraft.PimSkeletonController? IAreaPlayer.bodyAnimation => bodyAnimation;

    public void PlayGeneralSound(string name) => sounds?.PlayGeneral(name);
}
