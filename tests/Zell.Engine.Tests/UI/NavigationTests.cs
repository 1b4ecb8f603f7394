/*
 * Tests moving UI focus by direction, by tab order and by pointer over a small menu of buttons.
 * Menu lays the buttons out through UIFixture and steps the host once before a test touches the
 * runtime's UINavigation. The tests then call Move, Step or Submit and read back Current, Focused
 * and the Clicks list, to which the buttons add their names when clicked.
 */
using System.Numerics;
using Zell.Engine.UI;

namespace Zell.Engine.Tests.UI;

public class NavigationTests
{
    /// <summary>A column of three buttons (top, middle, bottom), one to the right of the middle, a locked one and one under a cover.</summary>
    private sealed class Menu
    {
        public Menu()
        {
            Top = Make("top", 800, 700);
            Middle = Make("middle", 800, 500);
            Bottom = Make("bottom", 800, 300);
            Side = Make("side", 1300, 520);
            Locked = Make("locked", 800, 100);
            Locked.Interactable = false;
            // Spans x 200 to 500 and y 500 to 600, wholly inside the cover made next (150 to 550
            // by 450 to 650). The cover must come later, since a later sibling lies on top.
            Covered = Make("covered", 200, 500);
            Ui.Box("cover", 150, 450, 400, 200);
            Ui.Host.Step();
        }

        public UIFixture Ui { get; } = new();

        public List<string> Clicks { get; } = new();

        public Button Top { get; }
        public Button Middle { get; }
        public Button Bottom { get; }
        public Button Side { get; }
        public Button Locked { get; }
        public Button Covered { get; }

        public UINavigation Nav => Ui.Runtime.UI.Navigation;

        private Button Make(string name, float x, float y)
        {
            var button = Ui.Box(name, x, y, 300, 100).AddComponent<Button>();
            button.Clicked += () => Clicks.Add(name);
            return button;
        }
    }

    /// <summary>
    /// The expected order is creation order, not height on screen: Side is last although it sits
    /// slightly higher than Middle.
    /// </summary>
    [Fact]
    public void Only_visible_interactable_uncovered_buttons_take_the_focus()
    {
        var menu = new Menu();
        Assert.Equal(new[] { menu.Top, menu.Middle, menu.Bottom, menu.Side }, menu.Nav.Focusable());
    }

    /// <summary>
    /// With nothing focused, the first Down lands on the top button, so reaching the middle takes
    /// two. The fourth Down stays on the bottom button because the only one below it is locked.
    /// </summary>
    [Theory]
    [InlineData(new[] { NavigationDirection.Down }, "top")]
    [InlineData(new[] { NavigationDirection.Down, NavigationDirection.Down }, "middle")]
    [InlineData(new[] { NavigationDirection.Down, NavigationDirection.Down, NavigationDirection.Down, NavigationDirection.Down }, "bottom")]
    [InlineData(new[] { NavigationDirection.Down, NavigationDirection.Down, NavigationDirection.Right }, "side")]
    [InlineData(new[] { NavigationDirection.Down, NavigationDirection.Down, NavigationDirection.Right, NavigationDirection.Left }, "middle")]
    [InlineData(new[] { NavigationDirection.Down, NavigationDirection.Down, NavigationDirection.Down, NavigationDirection.Up }, "middle")]
    public void Directions_move_to_the_nearest_button_that_way(NavigationDirection[] moves, string focused)
    {
        var menu = new Menu();
        foreach (var move in moves) menu.Nav.Move(move);
        Assert.Equal(focused, menu.Nav.Current?.Owner.Name);
        Assert.True(menu.Nav.Current!.IsFocused);
    }

    [Fact]
    public void Tab_order_wraps_both_ways_and_submit_clicks_the_focused_button()
    {
        var menu = new Menu();
        // Stepping back with no focus starts from the end of the list, which is Side; one step
        // forward then wraps to Top.
        menu.Nav.Step(-1);
        Assert.Same(menu.Side, menu.Nav.Current);
        menu.Nav.Step(1);
        Assert.Same(menu.Top, menu.Nav.Current);
        Assert.True(menu.Nav.Submit());
        Assert.Equal(new[] { "top" }, menu.Clicks);
    }

    [Fact]
    public void A_hidden_panel_loses_the_focus_and_the_pointer_drops_it()
    {
        var menu = new Menu();
        menu.Nav.Step(1);
        // No frame is stepped before the check, so Current must notice the deactivation by itself.
        menu.Top.Owner.SetActive(false);
        Assert.Null(menu.Nav.Current);
        Assert.False(menu.Nav.Submit());
        Assert.Empty(menu.Clicks);

        // Top has left the list, so the first forward step now gives Middle.
        menu.Nav.Step(1);
        Assert.Same(menu.Middle, menu.Nav.Current);
        menu.Ui.Host.Input.MovePointer(new Vector2(10, 10));
        menu.Ui.Host.Step();
        menu.Ui.Host.Input.MovePointer(new Vector2(20, 10));
        menu.Ui.Host.Step();
        Assert.Null(menu.Nav.Focused);
        Assert.False(menu.Middle.IsFocused);
    }
}
