using Kestrelfen.Loomcraft;
using Zell.Engine.Objects;

namespace Zell;

/// <summary>
/// Plays a rig's animations one after another on track 0, each for its given seconds, over and
/// over. Loops play at <see cref="Pace"/>; a <see cref="MixSeconds"/> above 0 slows each crossfade so it can be watched.
/// </summary>
public sealed class DemoRigCycle : Component
{
    private int index = -1;
    private float left;

    public PimSkeletonController? Rig { get; set; }

    public float Pace { get; set; } = 1f;

    public float MixSeconds { get; set; }

    public List<(string Animation, bool Loop, float Seconds)> Steps { get; } = new();

    protected override void Update()
    {
        if (Rig is null || Steps.Count == 0) return;
        left -= Time.DeltaTime;
        if (index >= 0 && left > 0f) return;
        index = (index + 1) % Steps.Count;
        var (animation, loop, seconds) = Steps[index];
        var entry = Rig.StartAnimation(animation, 0, loop);
        if (entry is not null && loop) entry.TimeScale = Pace;
        if (entry is not null && MixSeconds > 0f && entry.MixingFrom is not null) entry.MixDuration = MixSeconds * entry.TimeScale;
        left = seconds;
    }
}
