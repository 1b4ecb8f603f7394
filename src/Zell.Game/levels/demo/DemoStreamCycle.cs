using System.Collections;
using Kestrelfen.Loomcraft;
using Zell.Engine.Objects;
using Zell.Engine.Scripting;

namespace Zell;

/// <summary>
/// Runs the dirty stream through its life over and over: every channel blocked, then freed one by
/// one (flowing into a full idle), then all drying up together and lying dry for a moment.
/// </summary>
public sealed class DemoStreamCycle : Component
{
    public PimSkeletonController? Stream { get; set; }

    public float DrySeconds { get; set; } = 6f;

    protected override void Start()
    {
        if (Stream is not null) StartScript(Cycle(Stream));
    }

    private IEnumerator Cycle(PimSkeletonController stream)
    {
        var channels = StreamChannelRig.Channels;
        while (true)
        {
            for (var i = 0; i < channels.Count; i++) stream.StartAnimation(channels[i] + "_blocked_idle", i, true);
            yield return Wait.Seconds(1.5f);
            for (var i = 0; i < channels.Count; i++)
            {
                yield return stream.PlayAnimationAndWait(channels[i] + "_flow", i);
                stream.StartAnimation(channels[i] + "_full_idle", i, true);
                yield return Wait.Seconds(0.8f);
            }
            yield return Wait.Seconds(1.5f);
            stream.StopAllTracks();
            for (var i = 0; i < channels.Count; i++) stream.StartAnimationTimed(channels[i] + "_dry_up", i, DrySeconds);
            yield return Wait.Seconds(DrySeconds);
            for (var i = 0; i < channels.Count; i++) stream.StartAnimation(channels[i] + "_dry_idle", i, false);
            yield return Wait.Seconds(1.5f);
        }
    }
}
