/*
 * Checks what images contribute to the draw list and how much of them a partial fill covers. The
 * radial tests call Image.FilledSpans directly, which cuts one horizontal line of a unit square
 * centred on zero into filled spans. The other tests run a whole frame with drawing enabled and
 * then read the quads in DrawList.Screen. The frame must run after the setup, since the quads come
 * from it.
 */
using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Drawing;
using Zell.Engine.Input;
using Zell.Engine.UI;

namespace Zell.Engine.Tests.UI;

public class ImageDrawingTests
{
    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.375f)]
    [InlineData(0.5f)]
    [InlineData(0.625f)]
    [InlineData(0.75f)]
    [InlineData(0.875f)]
    [InlineData(1f)]
    public void Radial_fill_covers_the_swept_share_of_the_square(float fill)
    {
        // At multiples of 45 degrees the swept part of a square is exactly that share of it.
        const int Lines = 2000;
        // FilledSpans writes a start and an end for each span and returns the number of spans;
        // four floats hold two of them.
        Span<float> cuts = stackalloc float[4];
        var area = 0.0;
        for (var i = 0; i < Lines; i++)
        {
            // Samples the middle of each of 2000 thin strips, with y running from just above -0.5
            // to just below 0.5.
            var y = (i + 0.5f) / Lines - 0.5f;
            var n = Image.FilledSpans(y, fill * MathF.Tau, cuts);
            // The width of the span times the strip height of 1 / Lines, so the sum approaches the
            // filled area of a square of area 1.
            for (var k = 0; k < n; k++) area += (cuts[2 * k + 1] - cuts[2 * k]) / (double)Lines;
        }
        Assert.Equal(fill, area, 3);
    }

    /// <summary>
    /// The angle runs from straight up, with y pointing up. A fill of 0.65 is 234 degrees, so it
    /// has passed the bottom-left point at 225 but not the top-left one at 315.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f, 0.25f, true)]   // first quarter: top-right
    [InlineData(0.25f, -0.25f, 0.25f, false)] // top-left comes last
    [InlineData(0.25f, 0.25f, -0.25f, false)]
    [InlineData(0.65f, -0.25f, -0.25f, true)] // past 225 degrees: bottom-left
    [InlineData(0.65f, -0.25f, 0.25f, false)]
    public void Radial_fill_runs_clockwise_from_twelve(float fill, float x, float y, bool filled)
    {
        Span<float> cuts = stackalloc float[4];
        var n = Image.FilledSpans(y, fill * MathF.Tau, cuts);
        var inside = false;
        for (var k = 0; k < n; k++) inside |= x >= cuts[2 * k] && x <= cuts[2 * k + 1];
        Assert.Equal(filled, inside);
    }

    /// <summary>
    /// Half of 200 leaves 100 along the fill direction. Horizontal keeps u from 0 to 0.5 and
    /// Vertical keeps v from 0.5 to 1, so the picture is cut rather than squeezed.
    /// </summary>
    [Theory]
    [InlineData(ImageFill.Horizontal, 100f, 200f)]
    [InlineData(ImageFill.Vertical, 200f, 100f)]
    public void Straight_fills_cut_the_rectangle_and_its_uvs(ImageFill fill, float width, float height)
    {
        var (runtime, ui) = DrawingRuntime();
        var image = ui.Box("bar", 0, 0, 200, 200).GetComponent<Image>()!;
        image.Fill = fill;
        image.FillAmount = 0.5f;

        runtime.RunFrame(1 / 60f, InputSnapshot.Empty);

        var quad = Assert.Single(runtime.DrawList.Screen).Quad;
        Assert.Equal(width, quad.P2.X - quad.P0.X, 3);
        Assert.Equal(height, quad.P2.Y - quad.P0.Y, 3);
        Assert.Equal(fill == ImageFill.Horizontal ? new Vector2(0.5f, 1) : new Vector2(1, 1), quad.Uv2);
        Assert.Equal(fill == ImageFill.Horizontal ? Vector2.Zero : new Vector2(0, 0.5f), quad.Uv0);
    }

    [Fact]
    public void Group_alphas_multiply_into_children()
    {
        var (runtime, ui) = DrawingRuntime();
        var outer = ui.Box("outer", 0, 0, 200, 200);
        // Turns off the outer image so that just one quad is drawn; the outer group's alpha still
        // applies to the child.
        outer.GetComponent<Image>()!.Enabled = false;
        outer.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        var inner = ui.Box("inner", 0, 0, 100, 100, outer);
        inner.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        inner.GetComponent<Image>()!.Color = new Color(1, 0, 0, 0.8f);

        runtime.RunFrame(1 / 60f, InputSnapshot.Empty);

        // 0.5 * 0.5 * 0.8 = 0.2, the two groups times the image's own alpha.
        Assert.Equal(0.2f, Assert.Single(runtime.DrawList.Screen).Quad.Color.A, 4);
    }

    [Fact]
    public void Canvases_draw_in_sort_order()
    {
        var (runtime, ui) = DrawingRuntime();
        ui.Canvas.SortOrder = 5;
        ui.Box("high", 0, 0, 10, 10);
        // Made after the canvas with order 5 but expected first in the list, so sort order and not
        // creation order decides.
        var low = runtime.CreateObject("LowCanvas").AddComponent<Canvas>(c => c.SortOrder = -1);
        low.Owner.CreateChild("low").AddComponent<RawImage>();

        runtime.RunFrame(1 / 60f, InputSnapshot.Empty);

        Assert.Equal(new[] { -1, 5 }, runtime.DrawList.Screen.Select(q => q.CanvasOrder).ToArray());
    }

    /// <summary>
    /// Turns drawing on for the fixture's runtime, because the tests that use it read the draw
    /// list.
    /// </summary>
    private static (Runtime, UIFixture) DrawingRuntime()
    {
        var ui = new UIFixture();
        ui.Runtime.DrawingEnabled = true;
        return (ui.Runtime, ui);
    }
}
