using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Hosting;
using Zell.Engine.Input;
using Zell.Engine.UI;

namespace Zell.Game.Tests.Menus;

public class MenuInputTests
{
    [Theory]
    [InlineData(Key.Up, MenuCommand.Up)]
    [InlineData(Key.Left, MenuCommand.Left)]
    [InlineData(Key.Enter, MenuCommand.Submit)]
    [InlineData(Key.Space, MenuCommand.Submit)]
    [InlineData(Key.Escape, MenuCommand.Cancel | MenuCommand.Pause)]
    [InlineData(Key.Tab, MenuCommand.Next)]
    [InlineData(Key.A, MenuCommand.None)]
    public void Keys_map_to_menu_commands(Key key, MenuCommand command)
    {
        var feed = new InputFeed();
        var input = new MenuInput();
        feed.PressKey(key);
        Assert.Equal(command, input.Read(feed.NextFrame()));
        Assert.Equal(MenuCommand.None, input.Read(feed.NextFrame()));
        Assert.Equal(MenuDevice.Keyboard, input.LastDevice);
    }

    [Fact]
    public void Shift_tab_steps_back()
    {
        var feed = new InputFeed();
        var input = new MenuInput();
        feed.PressKey(Key.LeftShift);
        feed.PressKey(Key.Tab);
        Assert.Equal(MenuCommand.Previous, input.Read(feed.NextFrame()));
    }

    [Theory]
    [InlineData(GamepadButton.DPadDown, MenuCommand.Down)]
    [InlineData(GamepadButton.A, MenuCommand.Submit)]
    [InlineData(GamepadButton.B, MenuCommand.Cancel)]
    [InlineData(GamepadButton.Start, MenuCommand.Pause)]
    [InlineData(GamepadButton.X, MenuCommand.None)]
    public void Pad_buttons_map_to_menu_commands(GamepadButton button, MenuCommand command)
    {
        var feed = new InputFeed();
        var input = new MenuInput();
        feed.PressButton(button);
        Assert.Equal(command, input.Read(feed.NextFrame()));
        Assert.Equal(MenuDevice.Pad, input.LastDevice);
    }

    [Fact]
    public void The_stick_counts_once_per_push_past_half_way()
    {
        var feed = new InputFeed();
        var input = new MenuInput();
        feed.SetGamepadConnected(true);
        MenuCommand Frame(float x, float y)
        {
            feed.SetSticks(new Vector2(x, y), Vector2.Zero);
            return input.Read(feed.NextFrame());
        }
        Assert.Equal(MenuCommand.None, Frame(0.3f, 0f));
        Assert.Equal(MenuCommand.Right, Frame(0.8f, 0.1f));
        Assert.Equal(MenuCommand.None, Frame(0.9f, 0f));
        Assert.Equal(MenuCommand.Down, Frame(0.1f, -0.9f));
        Assert.Equal(MenuCommand.None, Frame(0f, 0f));
        Assert.Equal(MenuCommand.Down, Frame(0f, -0.7f));
    }

    [Fact]
    public void The_debug_label_shows_the_screen_size()
    {
        var runtime = new Runtime();
        runtime.Screen.Resize(1366, 768);
        var host = new HeadlessHost(runtime);
        var label = runtime.CreateObject("ScreenSize");
        label.AddComponent<ScreenSizeLabel>();
        var text = label.CreateChild("Text").AddComponent<RichText>();
        host.Step();
        Assert.Equal("Screen Size: 1366, 768", text.Text);
    }
}
