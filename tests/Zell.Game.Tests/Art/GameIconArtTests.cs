/*
 * Checks that the rendered game icon is a full RGBA buffer whose opposite corners are transparent
 * while its centre and upper middle are opaque.
 */
namespace Zell.Game.Tests.Art;

public class GameIconArtTests
{
    [Theory]
    [InlineData(64)]
    [InlineData(16)]
    public void The_icon_is_a_rounded_opaque_tile_with_clear_corners(int size)
    {
        var rgba = GameIconArt.RenderRgba(size);

        Assert.Equal(size * size * 4, rgba.Length);
        // Pixels lie row by row, four bytes each, with alpha last.
        byte AlphaAt(int x, int y) => rgba[(y * size + x) * 4 + 3];
        Assert.Equal(0, AlphaAt(0, 0));
        Assert.Equal(0, AlphaAt(size - 1, size - 1));
        Assert.Equal(255, AlphaAt(size / 2, size / 2));
        Assert.Equal(255, AlphaAt(size / 2, size / 8));
    }
}
