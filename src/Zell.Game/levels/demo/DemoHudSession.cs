using Zell.Engine.Objects;

namespace Zell;

/// <summary>
/// The demo's playthrough, part way through the morning: the can mostly full, the girl a little
/// tired and tiring further until she rests, which fills her stamina again.
/// </summary>
public sealed class DemoHudSession : Component
{
    public const float DRAIN_PER_SECOND = 0.025f;
    public const float REST_BELOW = 0.08f;

    public float stamina = 0.55f;
    public float water = 0.8f;
    public bool drains = true;

    protected override void Start()
    {
        if (Globals.GetInstance(Runtime) is not { } globals) return;
        globals.currSessionData.currStamina = stamina;
        globals.currSessionData.currWaterPercent = water;
    }

    protected override void Update()
    {
        if (!drains || Globals.GetInstance(Runtime) is not { } globals) return;
        var session = globals.currSessionData;
        session.currStamina -= DRAIN_PER_SECOND * Time.DeltaTime;
        if (session.currStamina < REST_BELOW) session.currStamina = 1f;
    }
}
