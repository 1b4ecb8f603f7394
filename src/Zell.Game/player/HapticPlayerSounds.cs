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

    private readonly IHaptics? haptics;
    private bool pushRumble;

    public HapticPlayerSounds(IHaptics? haptics) => this.haptics = haptics;

    /// <summary>Every sound asked for, by name; footsteps and grunts by their group's name.</summary>
    public List<string> Played { get; } = new();

    public float HeartbeatVolume { get; private set; }

    public void PlayGeneral(string name) => Played.Add(name);

    public void PlayRandomFootstep() => Played.Add(Footstep);

    public void PlayRandomPush() => Played.Add(PushGrunt);

    public void PlayHeartbeat()
    {
        Played.Add(HeartbeatSound);
        haptics?.Play(HapticKind.LightImpact);
    }

    public void SetHeartbeatVolume(float volume) => HeartbeatVolume = volume;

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
