/*
 * Feeds button, stick and trigger changes into an InputFeed and checks the gamepad snapshot that
 * NextFrame makes of them. Changes made between two NextFrame calls belong to the same frame, so
 * the tests mostly ask what survives when several fall together or the controller is unplugged.
 */
using System.Numerics;
using Zell.Engine.Input;

namespace Zell.Engine.Tests.Input;

public class GamepadInputTests
{
    private readonly InputFeed feed = new();

    /// <summary>
    /// A press let go within its own frame still shows "dh", and its "u" comes one frame later, so
    /// short taps are not lost. If the button is pressed again before that frame ends, it simply
    /// stays held. A button already held that is released and pressed again shows all three flags
    /// at once. Unplugging counts as a release, and a release without a press shows nothing.
    /// </summary>
    public static TheoryData<string[], string[]> ButtonScripts() => new()
    {
        // Each frame: what happens before it, then what the snapshot shows for A (d = down, h = held, u = up).
        { new[] { "press", "", "", "release", "" }, new[] { "dh", "h", "h", "u", "" } },
        { new[] { "press release", "", "" }, new[] { "dh", "u", "" } },
        { new[] { "press release press", "", "release" }, new[] { "dh", "h", "u" } },
        { new[] { "press", "release press", "" }, new[] { "dh", "dhu", "h" } },
        { new[] { "press", "unplug", "" }, new[] { "dh", "u", "" } },
        { new[] { "release", "" }, new[] { "", "" } },
    };

    [Theory]
    [MemberData(nameof(ButtonScripts))]
    public void Button_edges_follow_presses_and_releases(string[] frames, string[] expected)
    {
        for (var f = 0; f < frames.Length; f++)
        {
            foreach (var action in frames[f].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                // No script plugs the controller in first; a press alone is enough for the
                // snapshot to show the button.
                if (action == "press") feed.PressButton(GamepadButton.A);
                else if (action == "release") feed.ReleaseButton(GamepadButton.A);
                else feed.SetGamepadConnected(false);
            }
            var pad = feed.NextFrame().Gamepad;
            var seen = (pad.IsDown(GamepadButton.A) ? "d" : "") + (pad.IsHeld(GamepadButton.A) ? "h" : "") + (pad.IsUp(GamepadButton.A) ? "u" : "");
            Assert.Equal(expected[f], seen);
            // B is never touched, so it catches state leaking from one button to another.
            Assert.False(pad.IsHeld(GamepadButton.B));
        }
    }

    /// <summary>
    /// Inside the circle values pass through. (3, 4) has length 5 and is scaled to (0.6, 0.8),
    /// which keeps its direction. A NaN on one axis zeroes both.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -0.25f, 0.5f, -0.25f)]
    [InlineData(3f, 4f, 0.6f, 0.8f)]
    [InlineData(float.NaN, 1f, 0f, 0f)]
    public void Sticks_stay_inside_the_unit_circle(float x, float y, float expectedX, float expectedY)
    {
        feed.SetGamepadConnected(true);
        // The right stick gets the mirrored vector, so both must end up with the same length.
        feed.SetSticks(new Vector2(x, y), new Vector2(-x, y));
        var pad = feed.NextFrame().Gamepad;

        Assert.True(pad.Connected);
        Assert.Equal(expectedX, pad.LeftStick.X, 5);
        Assert.Equal(expectedY, pad.LeftStick.Y, 5);
        Assert.Equal(pad.LeftStick.Length(), pad.RightStick.Length(), 5);
    }

    [Fact]
    public void Unplugging_centres_sticks_and_triggers()
    {
        feed.SetGamepadConnected(true);
        feed.SetSticks(new Vector2(1, 0), new Vector2(0, 1));
        // The right trigger's 2 lies out of range and must arrive as 1.
        feed.SetTriggers(0.4f, 2f);
        Assert.Equal(1f, feed.NextFrame().Gamepad.RightTrigger);
        // Nothing sets the stick or trigger back, so their zeros can only come from the
        // disconnect.
        feed.SetGamepadConnected(false);
        var pad = feed.NextFrame().Gamepad;

        Assert.False(pad.Connected);
        Assert.Equal(Vector2.Zero, pad.LeftStick);
        Assert.Equal(0f, pad.LeftTrigger);
    }

    [Fact]
    public void Snapshot_without_a_controller_reports_none() =>
        Assert.False(InputSnapshot.Empty.Gamepad.Connected);
}
