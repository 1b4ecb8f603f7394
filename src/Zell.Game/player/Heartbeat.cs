using System.Collections;
using Zell.Engine.Objects;
using Zell.Engine.Scripting;

namespace Zell;

/// <summary>
/// The girl's heartbeat: while its object is active it beats every <see cref="BeatInterval"/>
/// seconds through <see cref="heartbeat"/> (the preset's vibration and sound); deactivating it
/// stops the beats and every vibration.
/// </summary>
public sealed class Heartbeat : Component
{
    public const float BeatInterval = 3f;

    public IPlayerSounds? heartbeat;

    protected override void OnEnable() => StartScript(Beat());

    protected override void OnDisable()
    {
        StopAllScripts();
        heartbeat?.StopAllHaptics();
    }

    private IEnumerator Beat()
    {
        while (true)
        {
            heartbeat?.PlayHeartbeat();
            yield return Wait.Seconds(BeatInterval);
        }
    }
}
