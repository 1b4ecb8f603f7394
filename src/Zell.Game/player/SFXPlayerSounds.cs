using Kestrelfen.Loomcraft;
using Zell.Engine.Platform;

namespace Zell;

/// <summary>
/// The girl's sounds from her three sound groups (general, footsteps, push grunts) and her
/// vibrations on the device: the heartbeat's two-beat pattern, impacts and the rumble of pushing.
/// </summary>
public sealed class SFXPlayerSounds : IPlayerSounds
{
    public SFXGroup? general;
    public SFXGroup? footsteps;
    public SFXGroup? push;

    private readonly IHaptics? haptics;
    private bool pushRumble;

    public SFXPlayerSounds(IHaptics? haptics) => this.haptics = haptics;

    public void PlayGeneral(string name) => general?.PlaySFX(name);

    public void PlayRandomFootstep() => footsteps?.PlayRandomSFX();

    public void PlayRandomPush() => push?.PlayRandomSFX();

    public void PlayHeartbeat()
    {
        general?.PlaySFX(HeartbeatPattern.NAME);
        haptics?.PlayPattern(HeartbeatPattern.Pattern);
    }

    public void SetHeartbeatVolume(float volume)
    {
        if (general?.GetSFX(HeartbeatPattern.NAME) is { } beat) beat.Volume = volume;
    }

    public void MediumImpact() => haptics?.Play(HapticKind.MediumImpact);

    public void SetPushRumble(bool on)
    {
        if (on == pushRumble) return;
        pushRumble = on;
        if (on) haptics?.PlayContinuous(0.35f, 0.2f, 0.25f, HapticKind.SoftImpact);
        else haptics?.StopContinuous();
    }

    public void StopAllHaptics()
    {
        pushRumble = false;
        haptics?.StopAll();
    }
}
