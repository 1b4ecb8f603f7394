using System.Collections;
using System.Numerics;
using Kestrelfen.Loomcraft;
using Zell.Engine.Objects;
using Zell.Engine.Scripting;

namespace Zell;

/// <summary>
/// Runs the dirty stream through its life over and over: every channel blocked by its rock, then
/// each rock pulled aside and its channel flowing into a full idle, then all drying up together
/// and lying dry for a moment before the rocks go back.
/// </summary>
public sealed class DemoStreamCycle : Component
{
    public PimSkeletonController? Stream { get; set; }

    public float DrySeconds { get; set; } = 6f;

    /// <summary>The rock of each channel, in channel order.</summary>
    public List<SceneObject> Rocks { get; } = new();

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
            var homes = Rocks.Select(r => r.Position).ToArray();
            yield return Wait.Seconds(1.5f);
            for (var i = 0; i < channels.Count; i++)
            {
                if (i < Rocks.Count) yield return Slide(Rocks[i], homes[i] + new Vector2(i == 0 ? -0.9f : 0.9f, -0.25f));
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
            for (var i = 0; i < Rocks.Count; i++) Rocks[i].Position = homes[i];
        }
    }

    private IEnumerator Slide(SceneObject rock, Vector2 to)
    {
        var from = rock.Position;
        for (var t = 0f; t < 0.5f; t += Time.DeltaTime)
        {
            rock.Position = Vector2.Lerp(from, to, t / 0.5f);
            yield return null;
        }
        rock.Position = to;
    }
}
