/*
 * Checks how keys, pad buttons and the stick drive named actions through the binding table. The
 * theory plays scripts with Drive, steps the host and writes each frame's action state as letters.
 * The facts cover several controls on one action, rebinding, modifier keys and the completeness of
 * the table. Actions are read from the runtime's Gestures and change only when the host steps.
 */
using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Hosting;
using Zell.Engine.Input;

namespace Zell.Engine.Tests.Input;

public class InputActionsTests
{
    private readonly HeadlessHost host = new(new Runtime());

    private InputActions Actions => host.Runtime.Gestures.Actions;

    /// <summary>
    /// Each frame: what a control does before it ("press", "release"; both in one frame is a tap
    /// shorter than a frame), then the action's state on that frame: p pressed, h held, r released.
    /// </summary>
    public static TheoryData<string, InputAction, string[], string[]> Scripts() => new()
    {
        { "key Enter", InputAction.Confirm, new[] { "press", "", "release", "" }, new[] { "ph", "h", "r", "" } },
        { "key Enter", InputAction.Confirm, new[] { "press release", "" }, new[] { "pr", "" } },
        { "key Escape", InputAction.Pause, new[] { "press release", "" }, new[] { "pr", "" } },
        { "key Escape", InputAction.Cancel, new[] { "press", "release" }, new[] { "ph", "r" } },
        { "pad A", InputAction.Confirm, new[] { "press", "", "release", "" }, new[] { "ph", "h", "r", "" } },
        { "pad A", InputAction.Jump, new[] { "press release", "", "" }, new[] { "ph", "r", "" } },
        { "pad Start", InputAction.Pause, new[] { "press release", "" }, new[] { "ph", "r" } },
        { "stick left", InputAction.WalkLeft, new[] { "press", "", "release" }, new[] { "ph", "h", "r" } },
        { "key A", InputAction.WalkLeft, new[] { "press", "release" }, new[] { "ph", "r" } },
        { "key Space", InputAction.Interact, new[] { "press", "release" }, new[] { "", "" } },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Controls_drive_their_actions(string control, InputAction action, string[] frames, string[] expected)
    {
        var seen = new List<string>();
        foreach (var frame in frames)
        {
            // Anything other than "press" counts as a release; an empty frame drives nothing and
            // only steps.
            foreach (var step in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Drive(control, step == "press");
            host.Step();
            seen.Add((Actions.IsPressed(action) ? "p" : "") + (Actions.IsHeld(action) ? "h" : "") + (Actions.IsReleased(action) ? "r" : ""));
        }
        Assert.Equal(expected, seen);
    }

    /// <summary>
    /// Splits the control at its first space, so "pad Start" is device "pad" and name "Start". The
    /// name must match an enum member, or Enum.Parse throws.
    /// </summary>
    private void Drive(string control, bool press)
    {
        var (device, name) = (control[..control.IndexOf(' ')], control[(control.IndexOf(' ') + 1)..]);
        switch (device)
        {
            case "key":
                if (press) host.Input.PressKey(Enum.Parse<Key>(name));
                else host.Input.ReleaseKey(Enum.Parse<Key>(name));
                break;
            case "pad":
                if (press) host.Input.PressButton(Enum.Parse<GamepadButton>(name));
                else host.Input.ReleaseButton(Enum.Parse<GamepadButton>(name));
                break;
            // The stick ignores its name and leans left, with a little y so that the direction is
            // not perfectly clean. Letting go centres it.
            default:
                host.Input.SetGamepadConnected(true);
                host.Input.SetSticks(press ? new Vector2(-0.9f, 0.1f) : Vector2.Zero, Vector2.Zero);
                break;
        }
    }

    [Fact]
    public void Two_controls_of_one_action_make_one_press_and_one_release()
    {
        host.Input.PressKey(Key.Left);
        host.Step();
        // Left already holds the action, so a second key must not give a new press.
        host.Input.PressKey(Key.A);
        host.Step();
        Assert.False(Actions.IsPressed(InputAction.WalkLeft));
        // A still holds the action; only the release of the last control may end it.
        host.Input.ReleaseKey(Key.Left);
        host.Step();
        Assert.True(Actions.IsHeld(InputAction.WalkLeft));
        Assert.False(Actions.IsReleased(InputAction.WalkLeft));
        host.Input.ReleaseKey(Key.A);
        host.Step();
        Assert.True(Actions.IsReleased(InputAction.WalkLeft));
    }

    [Fact]
    public void Walk_axis_and_rebinding_use_the_one_table()
    {
        host.Input.PressKey(Key.D);
        host.Step();
        // The second action is the positive side of the axis, so WalkRight alone gives 1.
        Assert.Equal(1f, Actions.Axis(InputAction.WalkLeft, InputAction.WalkRight));

        // D stays down throughout. The new row replaces the old one, so D stops counting, and the
        // action must report a release even though no key was let go.
        Actions.Bindings.Bind(new InputBindings.Binding(InputAction.WalkRight, [Key.L], [], []));
        host.Step();
        Assert.Equal(0f, Actions.Axis(InputAction.WalkLeft, InputAction.WalkRight));
        Assert.True(Actions.IsReleased(InputAction.WalkRight));
        // The row has no buttons or sticks, so its description has no pad part.
        Assert.Equal("L", Actions.Bindings[InputAction.WalkRight].Describe());
    }

    /// <summary>
    /// Tab alone gives Next only. With Shift held it gives Previous as well, and Next is still
    /// pressed: the plain Tab row does not look at modifiers.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    public void A_modifier_row_counts_its_key_only_while_the_modifier_is_held(bool shift, bool previous, bool next)
    {
        // Either Shift key will do; the description lists both with a slash.
        if (shift) host.Input.PressKey(Key.RightShift);
        host.Input.PressKey(Key.Tab);
        host.Step();
        Assert.Equal(previous, Actions.IsPressed(InputAction.Previous));
        Assert.Equal(next, Actions.IsPressed(InputAction.Next));
        Assert.Equal("LeftShift/RightShift+Tab, pad LeftShoulder", Actions.Bindings[InputAction.Previous].Describe());
    }

    /// <summary>The number keys have no controller twin: on a controller a number pad is worked through its focus.</summary>
    [Fact]
    public void Every_action_has_a_key_and_a_controller_button_except_the_number_keys()
    {
        foreach (var action in Enum.GetValues<InputAction>())
        {
            // Covers every member of the enum, so an action added without a row or without
            // controls fails here.
            var row = Actions.Bindings[action];
            var isDigit = action is >= InputAction.Digit0 and <= InputAction.Digit9;
            Assert.True(row.Keys.Count > 0, $"{action} lacks a key");
            Assert.True(isDigit || row.Buttons.Count > 0 || row.Sticks.Count > 0, $"{action} lacks a controller control");
        }
        // Each digit must have exactly one key, D0 to D9, which also checks that DigitAction maps
        // the number to the right action.
        for (var digit = 0; digit <= 9; digit++)
            Assert.Equal(["D" + digit], Actions.Bindings[InputBindings.DigitAction(digit)].Keys.Select(k => k.ToString()));
    }
}
