using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Objects;
using Zell.Engine.Physics;

namespace Zell;

/// <summary>
/// The girl as her walking area sees her: her controls and faint state, her capsule, her
/// skeleton, the walk cursor and the input handlers the area routes presses and swipes to.
/// </summary>
public interface IAreaPlayer
{
    SceneObject Owner { get; }

    /// <summary>Input is not routed to her and walking costs no stamina.</summary>
    bool ignoreControls { get; }

    /// <summary>Stamina ran out; she faints at her next update.</summary>
    bool shouldFaint { get; }

    /// <summary>Seconds left of a faint.</summary>
    float exhaustedTimer { get; }

    /// <summary>She is crouched low.</summary>
    bool isSneaking { get; }

    /// <summary>She stands in a shade region this frame.</summary>
    bool inShade { get; }

    /// <summary>Her own capsule.</summary>
    CapsuleCollider? bodyCollider { get; }

    /// <summary>Her skeleton.</summary>
    PimSkeletonController? bodyAnimation { get; }

    void ControlStyleSneaky();

    void ControlStyleClick();

    void SwipeEvent(Pim.Dir8 swipeDir8);

    void DoubleClickEvent(Vector2 worldXY);

    void SetCursorTarget(float newCursorX);

    void SetCursorToMe(float extraOffset);

    void SetCursorToMe(int slightOffetDir, float extraOffset);

    void SetFacing(int dir);

    void StaminaDepleted();

    void StopAnimationsAndControls(PlayerAnimationState nextState);

    /// <summary>Her general sound group plays the named sound.</summary>
    void PlayGeneralSound(string name);
}
