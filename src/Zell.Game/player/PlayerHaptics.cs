using Zell.Engine.Platform;

namespace Zell;

/// <summary>The girl's vibrations on the device that every kind of her feedback shares: impacts, the rumble while she pushes, and stopping them all.</summary>
public sealed class PlayerHaptics
{
    private readonly IHaptics? haptics;
    private bool pushRumble;

    public PlayerHaptics(IHaptics? haptics) => this.haptics = haptics;

    public IHaptics? Device => haptics;

    public void MediumImpact() => haptics?.Play(HapticKind.MediumImpact);

    public void SetPushRumble(bool on)
    {
        if (on == pushRumble) return;
        pushRumble = on;
        if (on) haptics?.PlayContinuous(0.35f, 0.2f, 0.25f, HapticKind.SoftImpact);
        else haptics?.StopContinuous();
    }

    public void StopAll()
    {
        pushRumble = false;
        haptics?.StopAll();
    }
}
