/*
 * Checks which full-screen passes the effect components add to the draw list in a frame, and in
 * what order. One runtime holds three effects and runs two frames, with the blur switched off for
 * the first.
 */
using Zell.Engine.Core;
using Zell.Engine.Drawing;
using Zell.Engine.Input;

namespace Zell.Engine.Tests.Drawing;

public class FullScreenEffectTests
{
    [Fact]
    public void Passes_run_in_creation_order_after_re_enabling_and_idle_effects_add_none()
    {
        var runtime = new Runtime(1);
        runtime.CreateObject("Camera").AddComponent<Camera>();
        var blur = runtime.CreateObject("Blur").AddComponent<Blur>(b => b.Radius = 4);
        runtime.CreateObject("Grade").AddComponent<TimeOfDayGradient>();
        // Zero strength makes this effect idle, so no pass of its type may appear although it is
        // enabled.
        runtime.CreateObject("Idle").AddComponent<HeatShimmer>(h => h.Strength = 0f);

        blur.Enabled = false;
        runtime.RunFrame(1f / 60f, InputSnapshot.Empty);
        Assert.Equal(new[] { typeof(TimeOfDayGradientPass) }, runtime.DrawList.Passes.Select(p => p.GetType()));

        // If passes followed the order of enabling, the blur would now come after the gradient.
        blur.Enabled = true;
        runtime.RunFrame(1f / 60f, InputSnapshot.Empty);
        Assert.Equal(new[] { typeof(BlurPass), typeof(TimeOfDayGradientPass) }, runtime.DrawList.Passes.Select(p => p.GetType()));
        Assert.Empty(runtime.Errors);
    }
}
