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

    private readonly PlayerHaptics haptics;

    public SFXPlayerSounds(IHaptics? haptics) => this.haptics = new PlayerHaptics(haptics);

    public void PlayGeneral(string name) => general?.PlaySFX(name);

    public void PlayRandomFootstep() => footsteps?.PlayRandomSFX();

    public void PlayRandomPush() => push?.PlayRandomSFX();

    public void PlayHeartbeat()
    {
        general?.PlaySFX(HeartbeatPattern.NAME);
        haptics.Device?.PlayPattern(HeartbeatPattern.Pattern);
    }

    public void SetHeartbeatVolume(float volume)
    {
        if (general?.GetSFX(HeartbeatPattern.NAME) is { } beat) beat.Volume = volume;
    }

    public void MediumImpact() => haptics.MediumImpact();

    public void SetPushRumble(bool on) => haptics.SetPushRumble(on);

    public void StopAllHaptics() => haptics.StopAll();
}
