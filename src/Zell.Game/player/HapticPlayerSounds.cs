using Zell.Engine.Platform;

namespace Zell;

/// <summary>
/// The girl's feedback where no sound groups are placed: vibrations go to the device (a pad's
/// rumble on the desktop) and the names of the sounds she would play are kept in order.
/// </summary>
public sealed class HapticPlayerSounds : IPlayerSounds
{
    public const string Footstep = "footstep";
    public const string PushGrunt = "push";
    public const string HeartbeatSound = "heartbeat";

    private readonly PlayerHaptics haptics;

    public HapticPlayerSounds(IHaptics? haptics) => this.haptics = new PlayerHaptics(haptics);

    /// <summary>Every sound asked for, by name; footsteps and grunts by their group's name.</summary>
    public List<string> Played { get; } = new();

    public float HeartbeatVolume { get; private set; }

    public void PlayGeneral(string name) => Played.Add(name);

    public void PlayRandomFootstep() => Played.Add(Footstep);

    public void PlayRandomPush() => Played.Add(PushGrunt);

    public void PlayHeartbeat()
    {
        Played.Add(HeartbeatSound);
        haptics.Device?.Play(HapticKind.LightImpact);
    }

    public void SetHeartbeatVolume(float volume) => HeartbeatVolume = volume;

    public void MediumImpact() => haptics.MediumImpact();

    public void SetPushRumble(bool on) => haptics.SetPushRumble(on);

    public void StopAllHaptics() => haptics.StopAll();
}
