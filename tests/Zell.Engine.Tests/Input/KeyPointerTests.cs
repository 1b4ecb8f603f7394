/*
 * Checks the pointer that is moved and pressed by keys or the pad, and the rule for which device
 * was used last. Do turns a text step into feed calls, and the host then steps a frame. The
 * pointer acts only while it is enabled and the mouse is not the last device, so tests press a key
 * or pad button before they expect it to act.
 */
using System.Globalization;
using System.Numerics;
using Zell.Engine.Input;
using Zell.Engine.Tests.UI;

namespace Zell.Engine.Tests.Input;

public class KeyPointerTests
{
    private readonly UIFixture f = new();

    private InputFeed Feed => f.Host.Input;

    private KeyPointer Pointer => f.Runtime.Gestures.KeyPointer;

    /// <summary>Each step is done before one frame: "key:K" press, "up:K" release, "pad:B" press, "padup:B", "stick:x,y", "mouse:x,y", "click".</summary>
    public static TheoryData<string, string[], InputDevice> DeviceScripts => new()
    {
        { "nothing done is the pointer", [""], InputDevice.Pointer },
        { "a key press", ["key:Q"], InputDevice.Keyboard },
        { "a pad button", ["pad:X"], InputDevice.Pad },
        { "the stick past the threshold", ["stick:0,-0.6"], InputDevice.Pad },
        { "stick noise after keys changes nothing", ["key:Q", "stick:0.3,0.2", "stick:0.4,0"], InputDevice.Keyboard },
        { "a resting mouse after keys changes nothing", ["mouse:200,200", "key:Q", "", "", "mouse:200,200.5"], InputDevice.Keyboard },
        { "a moving mouse after the pad", ["pad:A", "padup:A", "mouse:260,200"], InputDevice.Pointer },
        { "a click without moving after keys", ["key:Q", "click"], InputDevice.Pointer },
        { "a held key after a mouse move stays with the mouse", ["key:Q", "mouse:300,300", ""], InputDevice.Pointer },
    };

    [Theory]
    [MemberData(nameof(DeviceScripts))]
    public void The_last_device_is_the_last_one_really_pressed_or_moved(string scenario, string[] steps, InputDevice expected)
    {
        foreach (var step in steps)
        {
            Do(step);
            f.Host.Step();
        }
        // The scenario name is the failure message, since a bare comparison would not tell which
        // row failed.
        Assert.True(expected == f.Runtime.Gestures.LastDevice, scenario);
    }

    /// <summary>
    /// An empty step matches no case and so makes an idle frame; a misspelt verb would do the same
    /// without an error.
    /// </summary>
    private void Do(string step)
    {
        var colon = step.IndexOf(':');
        var verb = colon < 0 ? step : step[..colon];
        var arg = colon < 0 ? "" : step[(colon + 1)..];
        switch (verb)
        {
            case "key": Feed.PressKey(Enum.Parse<Key>(arg)); break;
            case "up": Feed.ReleaseKey(Enum.Parse<Key>(arg)); break;
            case "pad": Feed.PressButton(Enum.Parse<GamepadButton>(arg)); break;
            case "padup": Feed.ReleaseButton(Enum.Parse<GamepadButton>(arg)); break;
            case "stick": Feed.SetGamepadConnected(true); Feed.SetSticks(Point(arg), Vector2.Zero); break;
            case "mouse": Feed.MovePointer(Point(arg)); break;
            case "click": Feed.PressPointer(); Feed.ReleasePointer(); break;
        }
    }

    private static Vector2 Point(string xy)
    {
        var parts = xy.Split(',');
        // The comma separates the axes, so the decimal sign must be a point in every culture.
        return new Vector2(float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Held_arrows_move_it_faster_and_faster_up_to_its_top_speed_and_it_stays_on_screen()
    {
        Pointer.Enabled = true;
        Feed.MovePointer(new Vector2(100f, 500f));
        // This frame puts the pointer at the mouse position, from where the key movement then
        // starts.
        f.Host.Step();
        Feed.PressKey(Key.Right);
        var steps = new List<float>();
        var last = 100f;
        // 90 frames are 1.5 s, long enough to reach the top speed.
        for (var i = 0; i < 90; i++)
        {
            f.Host.Step();
            steps.Add(Pointer.Position.X - last);
            last = Pointer.Position.X;
        }
        var height = f.Runtime.Screen.Height;
        // Speeds are in screen heights per second, so a frame's step is speed * height / 60
        // pixels, here within half a pixel.
        Assert.Equal(Pointer.StartSpeed * height / 60f, steps[0], 0.5f);
        // Pairs each step with the one after it; the small tolerance allows for rounding.
        Assert.True(steps.Zip(steps.Skip(1)).All(p => p.Second >= p.First - 1e-3f), "never slows while held");
        Assert.Equal(Pointer.TopSpeed * height / 60f, steps[^1], 0.5f);
        Assert.Equal(Pointer.Position, f.Runtime.Gestures.Position);

        // Right is still held, so 240 frames (4 s) of both keys push the pointer into the corner,
        // where it stops on the last pixel: width - 1 and height - 1.
        Feed.PressKey(Key.Up);
        f.Host.Step(240);
        Assert.Equal(new Vector2(f.Runtime.Screen.Width - 1, height - 1), Pointer.Position);
        Assert.Empty(f.Runtime.Errors);
    }

    [Fact]
    public void The_stick_moves_it_by_how_far_it_leans_and_noise_below_the_dead_zone_leaves_it_still()
    {
        Pointer.Enabled = true;
        Feed.MovePointer(new Vector2(900f, 500f));
        // Makes the pad the last device. The weak leans used below would not do that by
        // themselves.
        Feed.PressButton(GamepadButton.Back);
        f.Host.Step();
        // The lean is about 0.18 long, and ten frames of it must not move the pointer at all.
        Feed.SetSticks(new Vector2(0.15f, -0.1f), Vector2.Zero);
        f.Host.Step(10);
        Assert.Equal(new Vector2(900f, 500f), Pointer.Position);
        Feed.SetSticks(new Vector2(0f, -0.4f), Vector2.Zero);
        f.Host.Step();
        // The first frame runs at the start speed, scaled by the lean of 0.4; a negative y moves
        // it down.
        Assert.Equal(500f - 0.4f * Pointer.StartSpeed * f.Runtime.Screen.Height / 60f, Pointer.Position.Y, 0.5f);
        Assert.Equal(900f, Pointer.Position.X);
    }

    /// <summary>
    /// A press let go within one frame still gives "down" and then "up click" a frame later, so the
    /// UI sees a full click. In toggle mode releases are ignored: the first press grabs, and the
    /// second one gives "up click".
    /// </summary>
    public static TheoryData<bool, string, string[], string[]> PressScripts => new()
    {
        { false, "held Space presses until let go", ["key:Space", "", "up:Space", ""], ["down", "held", "up click", ""] },
        { false, "a Space press let go in one frame still clicks", ["key:Space up:Space", "", ""], ["down", "up click", ""] },
        { false, "the pad's X (Interact) presses too", ["pad:X", "padup:X", ""], ["down", "up click", ""] },
        { true, "in toggle mode a press grabs until the next press", ["key:E", "up:E", "", "key:E", "up:E"], ["down", "held", "held", "up click", ""] },
        { true, "in toggle mode the pad's A grabs and lets go", ["pad:A", "padup:A", "pad:A", "padup:A"], ["down", "held", "up click", ""] },
    };

    [Theory]
    [MemberData(nameof(PressScripts))]
    public void Confirm_or_Interact_press_it_on_the_UI_under_it_held_or_toggled(bool toggle, string scenario, string[] steps, string[] expected)
    {
        var button = f.Box("Button", 400f, 400f, 200f, 100f);
        f.Record(button);
        Pointer.Enabled = true;
        Pointer.Toggle = toggle;
        // The point is the middle of the 200 by 100 button at (400, 400).
        Feed.MovePointer(new Vector2(500f, 450f));
        // Makes the keyboard the last device, so the key pointer is active without having pressed
        // anything.
        Feed.PressKey(Key.Q);
        f.Host.Step();
        // Drops what the set-up frame recorded, so only the script's events count.
        f.Events.Clear();
        var seen = new List<string>();
        foreach (var step in steps)
        {
            foreach (var part in step.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Do(part);
            f.Host.Step();
            var pointer = f.Runtime.Input.Pointer;
            var words = new List<string>();
            // Down wins over Held, so the first frame of a press reads "down" and only later ones
            // "held".
            if (pointer.Down) words.Add("down");
            else if (pointer.Held) words.Add("held");
            if (pointer.Up) words.Add("up");
            if (f.Events.Contains("Button:click")) words.Add("click");
            // Cleared on each frame, or a click would show up again on the frames after it.
            f.Events.Clear();
            seen.Add(string.Join(' ', words));
        }
        Assert.True(expected.SequenceEqual(seen), $"{scenario}: {string.Join(" | ", seen)}");
    }

    [Fact]
    public void Off_or_while_the_mouse_is_used_it_leaves_the_pointer_alone_and_follows_the_mouse()
    {
        Feed.MovePointer(new Vector2(300f, 300f));
        // The pointer is not enabled yet, so an arrow key held for five frames must leave it in
        // place.
        Feed.PressKey(Key.Right);
        f.Host.Step(5);
        Assert.False(Pointer.Active);
        Assert.Equal(new Vector2(300f, 300f), f.Runtime.Gestures.Position);

        Pointer.Enabled = true;
        // Lets go of the arrow so that only the press acts on the pointer.
        Feed.ReleaseKey(Key.Right);
        Feed.PressKey(Key.Space);
        f.Host.Step();
        Assert.True(Pointer.Active && Pointer.Held);
        // Space is still down here; moving the mouse must both hand control back and let go of the
        // press, or a drag would carry on under the mouse.
        Feed.MovePointer(new Vector2(700f, 200f));
        f.Host.Step();
        Assert.False(Pointer.Active);
        Assert.False(Pointer.Held);
        Assert.False(f.Runtime.Gestures.Held);
        Assert.Equal(new Vector2(700f, 200f), Pointer.Position);
    }
}
