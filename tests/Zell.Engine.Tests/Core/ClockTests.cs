/*
 * Drives the runtime's clock with chosen raw frame times and time scales and reads back deltas,
 * running totals and the frame count. Two tests go through Runtime.RunFrame with empty input; the
 * last sets TimeScale on a bare Clock.
 */
using Zell.Engine.Core;
using Zell.Engine.Input;

namespace Zell.Engine.Tests.Core;

public class ClockTests
{
    /// <summary>
    /// Raw time is clamped to 0..1/3 s before scaling: 5 s counts as 1/3, -1 and NaN as 0, and 1/60
    /// at scale 0.5 gives a scaled 1/120.
    /// </summary>
    [Theory]
    [InlineData(1f / 60, 1f, 1f / 60, 1f / 60)]
    [InlineData(1f / 60, 0f, 1f / 60, 0f)]
    [InlineData(1f / 60, 0.5f, 1f / 60, 1f / 120)]
    [InlineData(5f, 1f, 1f / 3, 1f / 3)]
    [InlineData(-1f, 1f, 0f, 0f)]
    [InlineData(float.NaN, 1f, 0f, 0f)]
    public void Frame_time_is_clamped_and_scaled(float raw, float scale, float unscaled, float scaled)
    {
        var runtime = new Runtime();
        runtime.Time.TimeScale = scale;
        runtime.RunFrame(raw, InputSnapshot.Empty);
        Assert.Equal(unscaled, runtime.Time.UnscaledDeltaTime, 6);
        Assert.Equal(scaled, runtime.Time.DeltaTime, 6);
        // Even a frame whose raw time was clamped to zero counts as a frame.
        Assert.Equal(1, runtime.Time.FrameCount);
    }

    [Fact]
    public void Unscaled_time_goes_on_while_scaled_time_is_frozen()
    {
        var runtime = new Runtime();
        runtime.Time.TimeScale = 0f;
        for (var i = 0; i < 60; i++) runtime.RunFrame(1f / 60, InputSnapshot.Empty);
        Assert.Equal(0, runtime.Time.Time);
        Assert.Equal(1.0, runtime.Time.UnscaledTime, 4);
    }

    /// <summary>
    /// A negative scale is stored as 0, infinity reads back as 1, and 15 passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(-2f, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(15f, 15f)]
    public void Time_scale_rejects_bad_values(float set, float expected)
    {
        var clock = new Clock { TimeScale = set };
        Assert.Equal(expected, clock.TimeScale);
    }
}
