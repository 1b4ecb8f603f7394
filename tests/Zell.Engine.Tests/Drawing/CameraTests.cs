/*
 * Checks the camera's mapping between world units and screen pixels and the choice of the main
 * camera. MakeCamera builds a runtime with a given screen size and one camera, and tests reach
 * that runtime again through camera.Runtime. The mapping is tested through VisibleRect, the two
 * conversion methods and the matrix, which must all agree, because the draw list receives only the
 * matrix.
 */
using System.Numerics;
using Zell.Engine.Core;
using Zell.Engine.Drawing;
using Zell.Engine.Input;

namespace Zell.Engine.Tests.Drawing;

public class CameraTests
{
    private static Camera MakeCamera(int width, int height, Vector2 position, float orthographicSize = 5.4f)
    {
        var runtime = new Runtime(1);
        runtime.Screen.Resize(width, height);
        var obj = runtime.CreateObject("Camera");
        obj.Position = position;
        return obj.AddComponent<Camera>(c => c.OrthographicSize = orthographicSize);
    }

    /// <summary>
    /// The height is fixed at 2 * 5.4 = 10.8 units and the width follows the screen: 1536 / 10.8 =
    /// 142.222 pixels per unit, and 2048 / 142.222 = 14.4 units.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 19.2f, 10.8f, 100f)]
    [InlineData(2400, 1080, 24f, 10.8f, 100f)]
    [InlineData(2048, 1536, 14.4f, 10.8f, 142.222f)]
    public void Visible_box_is_twice_the_orthographic_size_high_and_follows_the_aspect(int w, int h, float boxW, float boxH, float ppu)
    {
        var camera = MakeCamera(w, h, new Vector2(2f, 3f));

        var box = camera.VisibleRect;

        Assert.Equal(boxW, box.Width, 3);
        Assert.Equal(boxH, box.Height, 3);
        // X and Y are the box's minimum corner, not its centre: at 1920 by 1080 they are 2 - 9.6 =
        // -7.6 and 3 - 5.4 = -2.4.
        Assert.Equal(2f - boxW / 2, box.X, 3);
        Assert.Equal(3f - boxH / 2, box.Y, 3);
        Assert.Equal(ppu, camera.PixelsPerUnit, 2);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2400, 1080)]
    [InlineData(2048, 1536)]
    public void Box_corners_land_on_the_screen_corners_and_conversions_invert(int w, int h)
    {
        var camera = MakeCamera(w, h, new Vector2(-4f, 1.5f));
        var box = camera.VisibleRect;

        // The minimum corner lands on pixel (0, 0), so y is not flipped between world and screen.
        Assert.Equal(Vector2.Zero, Round(camera.WorldToScreen(box.Min)));
        Assert.Equal(new Vector2(w, h), Round(camera.WorldToScreen(box.Max)));
        Assert.Equal(new Vector2(w / 2f, h / 2f), Round(camera.WorldToScreen(camera.Position)));
        var point = new Vector2(w * 0.3f, h * 0.8f);
        Assert.Equal(Round(point), Round(camera.WorldToScreen(camera.ScreenToWorld(point))));
        var world = new Vector2(-3.3f, 4.1f);
        // The method and the matrix are separate ways to the same point and must be changed
        // together.
        Assert.Equal(Round(camera.WorldToScreen(world)), Round(Vector2.Transform(world, camera.WorldToScreenMatrix)));
    }

    [Fact]
    public void Main_camera_sets_the_draw_lists_matrix_and_clear_colour()
    {
        var camera = MakeCamera(1280, 720, new Vector2(1f, 2f));
        camera.BackgroundColor = Color.FromHex("#336699");
        var runtime = camera.Runtime;

        runtime.RunFrame(1f / 60f, InputSnapshot.Empty);

        Assert.Equal(camera.BackgroundColor, runtime.DrawList.ClearColor);
        Assert.Equal(camera.WorldToScreenMatrix, runtime.DrawList.WorldToScreen);
        Assert.Empty(runtime.Errors);
    }

    [Fact]
    public void Highest_depth_camera_is_the_main_one_and_the_first_created_wins_a_tie()
    {
        var first = MakeCamera(1280, 720, Vector2.Zero);
        var runtime = first.Runtime;
        // Depth is left alone here, so the two cameras tie and the earlier one stays main.
        var second = runtime.CreateObject("Second").AddComponent<Camera>();
        Assert.Same(first, runtime.Drawing.MainCamera);

        second.Depth = 1;
        Assert.Same(second, runtime.Drawing.MainCamera);

        // A disabled camera is passed over even though its depth is still the highest.
        second.Enabled = false;
        Assert.Same(first, runtime.Drawing.MainCamera);
    }

    /// <summary>
    /// Vector2 equality has no tolerance, so both sides are rounded to hundredths of a pixel first.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));
}
