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

    bool IPlayerArea.takesPlayerInput => state == LevelState.LEVEL_PLAY;

    void IPlayerArea.PlayerThrewRock(ThrowableObject rock) => PlayerThrewRock(rock.Owner);

    /// <summary>The scene's jump meter: the HUD's charge ring, or a meter the scene places itself.</summary>
    public IJumpMeter? GetJumpBar()
    {
        if (Owner.Scene.FindComponent<IJumpMeter>(includeInactive: true) is { } meter) return meter;
        return Owner.Scene.FindComponent<HUD>(includeInactive: true)?.jumpBar is { } ring ? HudJumpRing.For(ring) : null;
    }
}
