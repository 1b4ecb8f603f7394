/*
 * Checks that a UI element's world rectangle is its canvas rectangle scaled to the screen size,
 * with the minimum at the lower-left corner.
 */
using System.Numerics;
using Kestrelfen.Loomcraft.PimExtensionMethods;
using Zell.Engine.UI;

namespace Zell.Game.Tests.Core;

public class RectTransformExtensionsTests
{
    [Theory]
    [InlineData(1920, 1080, 100, 50, 400, 100, 1f)]
    [InlineData(960, 540, 100, 50, 400, 100, 0.5f)]
    public void GetWorldRect_starts_at_the_lower_left_corner_and_scales_the_size(int width, int height, float x, float y, float w, float h, float scale)
    {
        var rig = new KitRig();
        // At 960x540 the scale is 960 / 1920 = 0.5, so (100, 50) becomes (50, 25) and 400x100
        // becomes 200x50.
        rig.Runtime.Screen.Resize(width, height);
        var image = rig.Element<Image>("panel", x, y, w, h);
        rig.Canvas.SafeMargins = default;
        var rect = image.RectTransform.GetWorldRect();
        Assert.Equal(new Vector2(x, y) * scale, rect.Min);
        Assert.Equal(new Vector2(w, h) * scale, rect.Size);
    }
}
