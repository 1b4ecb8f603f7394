using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Zell.Engine.Core;
using Zell.Engine.Platform;

namespace Zell.Desktop;

/// <summary>Feels the haptics on the first game controller: each frame the rumble timeline's motor levels go to the pad, if one is plugged in.</summary>
public sealed class GamepadRumble : IFrameSystem
{
    private readonly RumbleTimeline timeline;
    private readonly Clock clock;
    private float low;
    private float high;

    public GamepadRumble(RumbleTimeline timeline, Clock clock)
    {
        this.timeline = timeline;
        this.clock = clock;
    }

    void IFrameSystem.EndFrame()
    {
        timeline.Advance(clock.UnscaledDeltaTime);
        if (timeline.LowMotor == low && timeline.HighMotor == high) return;
        if (!GamePad.GetState(PlayerIndex.One).IsConnected) return;
        low = timeline.LowMotor;
        high = timeline.HighMotor;
        GamePad.SetVibration(PlayerIndex.One, low, high);
    }
}
