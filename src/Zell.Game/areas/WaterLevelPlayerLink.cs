using Zell.Engine.Objects;

namespace Zell;

/// <summary>The walking area as the girl sees it.</summary>
public partial class WaterLevel : IPlayerArea
{
    SceneObject? IPlayerArea.currActionTarget
    {
        get => currActionTarget;
        set => currActionTarget = value;
    }

    bool IPlayerArea.actionTargetConsumed
    {
        get => actionTargetConsumed;
        set => actionTargetConsumed = value;
    }

    bool IPlayerArea.autoWalkingTowardClickable
    {
        get => autoWalkingTowardClickable;
        set => autoWalkingTowardClickable = value;
    }

    bool IPlayerArea.dangerHeartbeat => dangerHeartbeat;

    void IPlayerArea.PlayerThrewRock(ThrowableObject rock) => PlayerThrewRock(rock.Owner);

    /// <summary>The HUD's charge ring, wherever the scene holds it.</summary>
    public IJumpMeter? GetJumpBar() => Owner.Scene.FindComponent<IJumpMeter>(includeInactive: true);
}
