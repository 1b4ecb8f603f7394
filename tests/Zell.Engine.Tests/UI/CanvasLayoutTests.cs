/*
 * Checks how a canvas maps its units to the screen and how rectangles, their parents and plain
 * objects between them are laid out. Each test builds a UIFixture, places elements with Place or
 * Stretch, usually steps the host once, and compares WorldRect, which is in screen pixels. The
 * reference size is 1920 by 1080, and a canvas unit is ScaleFactor pixels. Stacking is checked
 * through the raycast, which returns the topmost element at a point.
 */
using System.Numerics;
using Zell.Engine.UI;

namespace Zell.Engine.Tests.UI;

public class CanvasLayoutTests
{
    /// <summary>
    /// The scale is the smaller of width / 1920 and height / 1080, and the canvas size is the
    /// screen divided by it. For 1680 by 1050 the ratios are 0.875 and 0.972, so the scale is 0.875
    /// and the canvas is 1920 by 1200.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 1920, 1080)]     // 16:9 at the reference size
    [InlineData(1280, 720, 0.6666667f, 1920, 1080)] // 16:9 smaller
    [InlineData(1680, 1050, 0.875f, 1920, 1200)]  // 16:10: taller than the reference
    [InlineData(2560, 1080, 1f, 2560, 1080)]      // 21:9: wider than the reference
    [InlineData(1024, 768, 0.5333333f, 1920, 1440)] // 4:3
    public void Canvas_scales_by_the_smaller_ratio(int width, int height, float scale, float unitsWide, float unitsHigh)
    {
        var ui = new UIFixture(width, height);

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(unitsWide, ui.Canvas.Size.X, 1);
        Assert.Equal(unitsHigh, ui.Canvas.Size.Y, 1);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1680, 1050)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void Corner_anchored_element_stays_in_its_corner(int width, int height)
    {
        var ui = new UIFixture(width, height);
        var badge = ui.Canvas.Owner.CreateChild("badge").AddComponent<RectTransform>();
        badge.Place(Vector2.One, new Vector2(-10, -10), new Vector2(100, 50));
        var full = ui.Canvas.Owner.CreateChild("full").AddComponent<RectTransform>();
        full.Stretch();
        ui.Host.Step();

        var s = ui.Canvas.ScaleFactor;
        // The offset of 10 and the size of 100 by 50 are canvas units and so are multiplied by the
        // scale. At 1024 by 768 the left edge is 1024 - 110 * 0.5333, about 965.33.
        AssertRect(new Rect(width - 110 * s, height - 60 * s, 100 * s, 50 * s), badge.WorldRect);
        AssertRect(new Rect(0, 0, width, height), full.WorldRect);
    }

    [Fact]
    public void Safe_margins_shrink_the_canvas_and_move_its_origin()
    {
        var ui = new UIFixture();
        ui.Canvas.SafeMargins = new SafeMargins(96, 0, 96, 54);
        var full = ui.Canvas.Owner.CreateChild("full").AddComponent<RectTransform>();
        full.Stretch();

        // The margins leave 1920 - 192 = 1728 by 1080 - 54 = 1026. The ratios are 0.9 and 0.95,
        // and the smaller one is used.
        Assert.Equal(0.9f, ui.Canvas.ScaleFactor, 4);
        AssertRect(new Rect(96, 0, 1728, 1026), full.WorldRect);
    }

    [Fact]
    public void Children_follow_their_parent()
    {
        var ui = new UIFixture();
        var parent = ui.Canvas.Owner.CreateChild("panel").AddComponent<RectTransform>();
        parent.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(400, 200), Vector2.Zero);
        var child = parent.Owner.CreateChild("inset").AddComponent<RectTransform>();
        child.Stretch(10, 10, 10, 10);

        // Changed after the child is set up, so its rectangle must be worked out again: the parent
        // is now at (300, 100) and 600 by 200, and an inset of 10 on each side leaves 580 by 180.
        parent.AnchoredPosition = new Vector2(300, 100);
        parent.SizeDelta = new Vector2(600, 200);
        ui.Host.Step();

        AssertRect(new Rect(310, 110, 580, 180), child.WorldRect);
    }

    [Fact]
    public void Plain_object_between_rectangles_passes_its_parent_rectangle_on()
    {
        var ui = new UIFixture();
        var panel = ui.Box("panel", 100, 100, 400, 300);
        var plain = panel.CreateChild("plain");
        // This offset must not reach the stretched child, which fills the panel's rectangle
        // exactly, as if the plain object were not there.
        plain.LocalPosition = new Vector2(50, 20);
        var fill = plain.CreateChild("fill").AddComponent<RectTransform>();
        fill.Stretch();

        ui.Host.Step();

        AssertRect(new Rect(100, 100, 400, 300), fill.WorldRect);
    }

    [Theory]
    [InlineData(0, 1, "second")]
    [InlineData(1, 0, "first")]
    [InlineData(0, 0, "second")] // equal orders: the canvas made later is on top
    public void Canvases_stack_by_sort_order(int firstOrder, int secondOrder, string onTop)
    {
        var ui = new UIFixture();
        ui.Canvas.SortOrder = firstOrder;
        ui.Box("first", 100, 100, 200, 200);
        var second = ui.Runtime.CreateObject("Second canvas").AddComponent<Canvas>();
        second.SortOrder = secondOrder;
        ui.Box("second", 100, 100, 200, 200, second.Owner);

        ui.Host.Step();

        // The point lies inside both boxes, so only the stacking of their canvases decides the
        // result.
        Assert.Equal(onTop, ui.Runtime.UI.Raycast(new Vector2(150, 150))?.Owner.Name);
    }

    [Fact]
    public void Moving_the_object_moves_the_anchored_position()
    {
        var ui = new UIFixture();
        var rt = ui.Canvas.Owner.CreateChild("marker").AddComponent<RectTransform>();
        rt.Place(Vector2.Zero, new Vector2(50, 50), new Vector2(10, 10));

        // Writing the object's position has to carry over to AnchoredPosition. The step afterwards
        // shows that layout keeps the new place instead of restoring (50, 50).
        rt.Owner.Position = new Vector2(500, 400);
        ui.Host.Step();

        Assert.Equal(new Vector2(500, 400), rt.AnchoredPosition);
        Assert.Equal(new Vector2(500, 400), rt.Owner.Position);
    }

    /// <summary>
    /// Compares to two decimals, because scales such as 0.5333 do not give exact pixel values.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
