/*
 * Checks how presses, releases and moves sent through a HeadlessHost reach the runtime as pointer
 * state and touches. Input calls are queued first, then Step runs one frame, and only after that
 * is the state read. The host field is shared within a test, but xUnit builds a new instance for
 * each test case, so no pointer state carries over. The first two tests compare whole PointerState
 * values, and the scripted one checks the touch list.
 */
using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Hosting;
using Zell.Engine.Input;

namespace Zell.Engine.Tests.Input;

public class PointerInputTests
{
    private readonly HeadlessHost host = new(new Runtime());

    private PointerState Pointer => host.Runtime.Input.Pointer;

    [Fact]
    public void Press_and_release_within_one_frame_is_down_then_up()
    {
        // Both calls come before one Step, yet the release must not swallow the press: frame one
        // shows the press, frame two the release, frame three nothing.
        host.Input.PressPointer();
        host.Input.ReleasePointer();
        host.Step();
        Assert.Equal(new PointerState(true, true, false, default), Pointer);

        host.Step();
        Assert.Equal(new PointerState(false, false, true, default), Pointer);

        host.Step();
        Assert.Equal(new PointerState(false, false, false, default), Pointer);
    }

    [Fact]
    public void Held_pointer_stays_down_across_frames()
    {
        host.Input.PressPointer();
        host.Step();
        Assert.True(Pointer.Down);
        for (var i = 0; i < 5; i++)
        {
            host.Step();
            Assert.Equal(new PointerState(false, true, false, default), Pointer);
        }
        host.Input.ReleasePointer();
        host.Step();
        Assert.Equal(new PointerState(false, false, true, default), Pointer);
    }

    /// <summary>
    /// Each string holds one frame's actions, separated by spaces, and an empty string is a frame
    /// without input. A null phase means no touch is expected, as when the mouse moves before any
    /// press. "press release" in one frame still gives Began, then Ended a frame later.
    /// </summary>
    public static TheoryData<string[], TouchPhase?[]> TouchScripts() => new()
    {
        { new[] { "press", "", "move", "move", "", "release", "" }, new TouchPhase?[] { TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended, null } },
        { new[] { "press release", "", "" }, new TouchPhase?[] { TouchPhase.Began, TouchPhase.Ended, null } },
        { new[] { "move", "press move", "move release" }, new TouchPhase?[] { null, TouchPhase.Began, TouchPhase.Ended } },
    };

    [Theory]
    [MemberData(nameof(TouchScripts))]
    public void Mouse_is_finger_zero_with_touch_phases(string[] frames, TouchPhase?[] phases)
    {
        // Tracks the last position sent. Each move adds 5, so the first script goes 10, 15, 20,
        // and the touch must report the newest value even in the frame where it ends.
        var x = 10f;
        host.Input.MovePointer(new Vector2(x, 20));
        for (var f = 0; f < frames.Length; f++)
        {
            foreach (var action in frames[f].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (action == "press") host.Input.PressPointer();
                else if (action == "release") host.Input.ReleasePointer();
                else host.Input.MovePointer(new Vector2(x += 5, 20));
            }
            host.Step();
            var touches = host.Runtime.Input.Touches;
            if (phases[f] is { } phase)
            {
                var touch = Assert.Single(touches);
                Assert.Equal(0, touch.FingerId);
                Assert.Equal(phase, touch.Phase);
                Assert.Equal(new Vector2(x, 20), touch.Position);
            }
            else
            {
                Assert.Empty(touches);
            }
        }
    }
}
