using System.Diagnostics;
using Zell.Desktop.Bench;

namespace Zell.Desktop;

/// <summary>
/// Times the phases of drawing a frame: each mark waits for the driver to finish what was issued
/// (so the frame no longer overlaps with the driver) and adds the time since the previous mark to
/// the phase's samples. For finding out what each phase costs, never for measuring frames.
/// </summary>
public sealed class FrameProfile
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly List<(string Phase, FrameTimes Samples)> phases = new();
    private double last;

    /// <summary>Whether marks keep their samples (off while warming up).</summary>
    public bool Recording { get; set; }

    /// <summary>The phases in the order they were first marked, with their samples.</summary>
    public IReadOnlyList<(string Phase, FrameTimes Samples)> Phases => phases;

    /// <summary>Starts timing the next phase once the driver has drawn everything before.</summary>
    public void Start()
    {
        GlQueue.Finish();
        last = clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>Ends <paramref name="phase"/> once the driver has drawn it.</summary>
    public void Mark(string phase)
    {
        GlQueue.Finish();
        var now = clock.Elapsed.TotalMilliseconds;
        if (Recording) SamplesOf(phase).Add(now - last);
        last = now;
    }

    private FrameTimes SamplesOf(string phase)
    {
        foreach (var (name, samples) in phases)
            if (name == phase) return samples;
        var added = new FrameTimes();
        phases.Add((phase, added));
        return added;
    }
}
