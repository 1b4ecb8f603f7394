/*
 * Checks that Runtime.InputSource can replace the device's input for a frame. Two small sources
 * serve the tests: one records what the device did and answers with a press of its own, the other
 * throws. A source is asked while the host steps, and what it returns becomes Runtime.Input and
 * feeds the gestures.
 */
using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Input;

namespace Zell.Engine.Tests.Input;

/// <summary>An input source stands in for the device: the frame, its gestures and the UI see what it gives.</summary>
public class InputSourceTests
{
    private sealed class PressesAt(Vector2 at) : IInputSource
    {
        public List<bool> DeviceDowns { get; } = new();

        public InputSnapshot NextInput(Runtime runtime, InputSnapshot device)
        {
            DeviceDowns.Add(device.Pointer.Down);
            // A new feed on each call has no memory, so each frame looks like a fresh press at the
            // given point.
            var feed = new InputFeed();
            feed.MovePointer(at);
            feed.PressPointer();
            return feed.NextFrame();
        }
    }

    private sealed class Broken : IInputSource
    {
        public InputSnapshot NextInput(Runtime runtime, InputSnapshot device) => throw new InvalidOperationException("no hands");
    }

    [Fact]
    public void The_frame_runs_with_the_sources_input_and_the_source_sees_the_devices()
    {
        var f = new EngineFixture();
        var source = new PressesAt(new Vector2(30, 40));
        f.Runtime.InputSource = source;
        // The device presses without moving to (30, 40), so that position can only come from the
        // source.
        f.Host.Input.PressPointer();
        f.Step();
        // A list with one entry also shows that the source was asked once in the frame.
        Assert.Equal(new[] { true }, source.DeviceDowns);
        Assert.True(f.Runtime.Input.Pointer.Down);
        Assert.Equal(new Vector2(30, 40), f.Runtime.Input.Pointer.Position);
        Assert.True(f.Runtime.Gestures.Pressed);

        // Without a source the device's input counts again, and its release must come through as
        // Up.
        f.Runtime.InputSource = null;
        f.Host.Input.ReleasePointer();
        f.Step();
        Assert.False(f.Runtime.Input.Pointer.Down);
        Assert.True(f.Runtime.Input.Pointer.Up);
    }

    [Fact]
    public void A_failing_source_is_reported_and_the_frame_runs_with_the_devices_input()
    {
        var f = new EngineFixture();
        f.Runtime.InputSource = new Broken();
        f.Host.Input.PressPointer();
        f.Step();
        Assert.True(f.Runtime.Input.Pointer.Down);
        // Exactly one error is expected, and the exception must not escape from Step.
        Assert.Contains("no hands", Assert.Single(f.Runtime.Errors).ToString());
    }
}
