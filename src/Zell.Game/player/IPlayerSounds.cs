namespace Zell;

/// <summary>
/// The girl's sounds and vibrations: her general group by name ("jump", "land", "throw",
/// "climbup", "climbdown", "pickup_item", "faint"), a random footstep or push grunt, the
/// heartbeat preset, one-shot impacts and the rumble while she pushes.
/// </summary>
public interface IPlayerSounds
{
    void PlayGeneral(string name);

    void PlayRandomFootstep();

    void PlayRandomPush();

    /// <summary>One beat of the heartbeat preset: its pattern (a light impact without pattern support) and its sound.</summary>
    void PlayHeartbeat();

    void SetHeartbeatVolume(float volume);

    void MediumImpact();

    /// <summary>Switches the continuous rumble of pushing on or off.</summary>
    void SetPushRumble(bool on);

    void StopAllHaptics();
}
