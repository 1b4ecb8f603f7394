using Zell.Engine.Objects;
using Zell.Engine.UI;

namespace Zell;

/// <summary>A row of dots: those below the stamina shine, the rest are dimmed.</summary>
public class StaminaDots : Component
{
    public const float DIM_ALPHA = 0.5f;

    public List<Image> dots = new();
    public float fillPercent = 1f;

    protected override void Awake() => dots = Owner.GetComponentsInChildren<Image>(includeInactive: true);

    /// <summary>Each frame: copies the session's stamina, then redraws.</summary>
    protected override void Update()
    {
        if (Globals.GetInstance(Runtime) is { } globals) fillPercent = globals.currSessionData.currStamina;
        SyncBarVals();
    }

    public virtual void SyncBarVals()
    {
        for (var i = 0; i < dots.Count; i++)
            dots[i].Alpha = fillPercent > i / (float)dots.Count ? 1f : DIM_ALPHA;
    }
}
