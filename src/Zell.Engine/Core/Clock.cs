namespace Zell.Engine.Core;

/// <summary>
/// Frame time for one runtime: scaled and unscaled time, the time scale, the frame count and the
/// fixed physics step. The host feeds it the raw frame length; nothing here reads the wall clock.
/// </summary>
public sealed class Clock
{
    public const float DefaultFixedDeltaTime = 1f / 50f;
    public const float DefaultMaximumDeltaTime = 1f / 3f;

    private float timeScale = 1f;
    private double fixedAccumulator;

    /// <summary>Scale applied to scaled time; 0 freezes it (and physics), unscaled time goes on.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? MathF.Max(0f, value) : 1f;
    }

    /// <summary>Scaled length of this frame, or the fixed step while fixed steps run.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled length of this frame, whatever phase runs.</summary>
    public float FrameDeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start, including this frame.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since start, including this frame.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Scaled seconds that fixed steps have covered.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Longest frame the simulation accepts; longer frames are clamped to it.</summary>
    public float MaximumDeltaTime { get; set; } = DefaultMaximumDeltaTime;

    /// <summary>Frame rate the game asks the host for; -1 lets the host choose.</summary>
    public int TargetFrameRate { get; set; } = -1;

    public bool InFixedStep { get; internal set; }

    /// <summary>How far this frame is from the last fixed step toward the next one, 0..1; drawing blends the last two steps by it.</summary>
    public float FixedStepFraction => (float)Math.Clamp(fixedAccumulator / FixedDeltaTime, 0.0, 1.0);

    internal void BeginFrame(float rawDelta)
    {
        var unscaled = float.IsFinite(rawDelta) ? Math.Clamp(rawDelta, 0f, MaximumDeltaTime) : 0f;
        UnscaledDeltaTime = unscaled;
        FrameDeltaTime = unscaled * timeScale;
        UnscaledTime += unscaled;
        Time += FrameDeltaTime;
        FrameCount++;
        fixedAccumulator += FrameDeltaTime;
    }

    /// <summary>Takes one fixed step out of the scaled time accumulated so far, when there is one.</summary>
    internal bool TryConsumeFixedStep()
    {
        // A tolerance keeps float frame lengths from dropping a step (50 steps per second of 1/60 frames).
        if (fixedAccumulator + 1e-7 < FixedDeltaTime) return false;
        fixedAccumulator -= FixedDeltaTime;
        FixedTime += FixedDeltaTime;
        return true;
    }
}
