using Zell.Engine.Objects;

namespace Zell;

/// <summary>Starts the demo's playthrough part way through the morning: the can half full, the girl a little tired.</summary>
public sealed class DemoHudSession : Component
{
    public float stamina = 0.55f;
    public float water = 0.8f;

    protected override void Start()
    {
        if (Globals.GetInstance(Runtime) is not { } globals) return;
        globals.currSessionData.currStamina = stamina;
        globals.currSessionData.currWaterPercent = water;
    }
}
