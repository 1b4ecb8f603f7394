/*
 * Checks how keys, pad buttons and the stick become MenuCommand flags. A test sets input on the
 * headless host, one host step lets the gesture layer turn it into actions through its bindings,
 * and MenuInput.Read turns those actions into commands. The last test stands apart and checks the
 * label that shows the screen size.
 */
using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Hosting;
using Zell.Engine.Input;
using Zell.Engine.UI;

namespace Zell.Game.Tests.Menus;

public class MenuInputTests
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no key or button stays held from one case to
    /// the next.
    /// </summary>
    private readonly HeadlessHost host = new(new Runtime());

    /// <summary>One frame through the gesture layer's bindings table, then the menu's reading of it.</summary>
    private MenuCommand Frame()
    {
        // The step has to come first, because Read looks at the actions this step updates.
        host.Step();
        return MenuInput.Read(host.Runtime.Gestures.Actions);
    }

    /// <summary>
    /// Escape carries two flags at once, so a menu can treat it as back or as pause. E is a key
    /// with no menu meaning.
    /// </summary>
    [Theory]
    [InlineData(Key.Up, MenuCommand.Up)]
    [InlineData(Key.Left, MenuCommand.Left)]
    [InlineData(Key.Enter, MenuCommand.Submit)]
    [InlineData(Key.Space, MenuCommand.Submit)]
    [InlineData(Key.Escape, MenuCommand.Cancel | MenuCommand.Pause)]
    [InlineData(Key.Tab, MenuCommand.Next)]
    [InlineData(Key.E, MenuCommand.None)]
    public void Keys_map_to_menu_commands(Key key, MenuCommand command)
    {
        host.Input.PressKey(key);
        Assert.Equal(command, Frame());
        // The key is still held in this second frame, so None shows that a command comes from the
        // press and not from the hold.
        Assert.Equal(MenuCommand.None, Frame());
        Assert.Equal(InputDevice.Keyboard, host.Runtime.Gestures.LastDevice);
    }

    [Fact]
    public void Shift_tab_steps_back()
    {
        host.Input.PressKey(Key.LeftShift);
        host.Input.PressKey(Key.Tab);
        Assert.Equal(MenuCommand.Previous, Frame());
        // Tab is released and a frame run so that the next Tab counts as a new press, this time
        // without Shift.
        host.Input.ReleaseKey(Key.Tab);
        Frame();
        host.Input.ReleaseKey(Key.LeftShift);
        host.Input.PressKey(Key.Tab);
        Assert.Equal(MenuCommand.Next, Frame());
    }

    [Fact]
    public void A_rebound_action_moves_the_menus_too()
    {
        // Bind replaces the keys of Confirm: K now submits, and Enter, which did before, gives
        // nothing.
        host.Runtime.Gestures.Actions.Bindings.Bind(new InputBindings.Binding(InputAction.Confirm, [Key.K], [GamepadButton.A], []));
        host.Input.PressKey(Key.K);
        Assert.Equal(MenuCommand.Submit, Frame());
        host.Input.PressKey(Key.Enter);
        Assert.Equal(MenuCommand.None, Frame());
    }

    /// <summary>
    /// Unlike Escape on the keyboard, cancel and pause are separate buttons here, B and Start. X
    /// gives no command but still makes the pad the last device used.
    /// </summary>
    [Theory]
    [InlineData(GamepadButton.DPadDown, MenuCommand.Down)]
    [InlineData(GamepadButton.A, MenuCommand.Submit)]
    [InlineData(GamepadButton.B, MenuCommand.Cancel)]
    [InlineData(GamepadButton.Start, MenuCommand.Pause)]
    [InlineData(GamepadButton.RightShoulder, MenuCommand.Next)]
    [InlineData(GamepadButton.LeftShoulder, MenuCommand.Previous)]
    [InlineData(GamepadButton.X, MenuCommand.None)]
    public void Pad_buttons_map_to_menu_commands(GamepadButton button, MenuCommand command)
    {
        host.Input.SetGamepadConnected(true);
        host.Input.PressButton(button);
        Assert.Equal(command, Frame());
        Assert.Equal(InputDevice.Pad, host.Runtime.Gestures.LastDevice);
    }

    [Fact]
    public void The_stick_counts_once_per_push_past_half_way()
    {
        host.Input.SetGamepadConnected(true);
        MenuCommand Push(float x, float y)
        {
            host.Input.SetSticks(new Vector2(x, y), Vector2.Zero);
            return Frame();
        }
        // 0.3 is short of half way, 0.8 counts as Right, and 0.9 is still the same push. Swinging
        // straight to -0.9 on y counts as a new push, Down, without passing the centre. After the
        // return to zero, the same direction counts again.
        Assert.Equal(MenuCommand.None, Push(0.3f, 0f));
        Assert.Equal(MenuCommand.Right, Push(0.8f, 0.1f));
        Assert.Equal(MenuCommand.None, Push(0.9f, 0f));
        Assert.Equal(MenuCommand.Down, Push(0.1f, -0.9f));
        Assert.Equal(MenuCommand.None, Push(0f, 0f));
        Assert.Equal(MenuCommand.Down, Push(0f, -0.7f));
    }

    [Fact]
    public void The_debug_label_shows_the_screen_size()
    {
        var runtime = new Runtime();
        runtime.Screen.Resize(1366, 768);
        var host = new HeadlessHost(runtime);
        var label = runtime.CreateObject("ScreenSize");
        label.AddComponent<ScreenSizeLabel>();
        // The text sits on a child object, where the label component has to find it; one step must
        // be enough to fill it in.
        var text = label.CreateChild("Text").AddComponent<RichText>();
        host.Step();
        Assert.Equal("Screen Size: 1366, 768", text.Text);
    }
}
