/*
 * Tests the search for the topmost quad that hides the whole screen, the pixel check that tells
 * whether a texture region is opaque, and the renderer's test for stretched quads. Find takes
 * quads from back to front and returns the index of the cover, or -1 when nothing covers. The
 * tests pass in plain quads and a small texture built in memory, so no window or booted game is
 * needed.
 */
using System.Numerics;
using Zell.Desktop;
using Zell.Engine.Drawing;

namespace Zell.Game.Tests.Desktop;

public class OpaqueCoverTests
{
    private static TextureData HalfOpaque()
    {
        // 4 x 2 pixels: the left half opaque, the right half with alpha 128.
        var texture = new TextureData("half", 4, 2);
        // Each pixel takes four bytes with alpha at offset 3, and i % 4 is its column. Pixel 5 is
        // column 1 of the second row, so byte 23 becomes 255.
        for (var i = 0; i < 8; i++) texture.Pixels[i * 4 + 3] = (byte)(i % 4 < 2 ? 255 : 128);
        return texture;
    }

    /// <summary>
    /// On a texture 4 pixels wide, u = 0.5 falls exactly between columns 1 and 2: a region ending
    /// there is opaque, one starting there is not. Ending at 0.75 reaches x = 3 and so touches
    /// translucent column 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 1f, true)]
    [InlineData(0f, 0f, 0.75f, 1f, false)]
    [InlineData(0.5f, 0f, 1f, 1f, false)]
    [InlineData(0.1f, 0.2f, 0.4f, 0.9f, true)]
    public void A_region_is_opaque_when_every_pixel_it_touches_is(float u0, float v0, float u2, float v2, bool opaque) =>
        Assert.Equal(opaque, OpaqueCover.AllOpaque(HalfOpaque(), new Vector2(u0, v0), new Vector2(u2, v2)));

    public static TheoryData<string, float, float, float, float, float, int> Quads => new()
    {
        // name, left, bottom, right, top, alpha, expected index of the cover (the quad under test sits on top of a solid backdrop)
        { "a larger opaque quad on top", -10, -10, 110, 60, 1f, 1 },
        { "an exact fit", 0, 0, 100, 50, 1f, 1 },
        { "a quad one pixel short", 0, 1, 100, 50, 1f, 0 },
        { "a translucent quad", -10, -10, 110, 60, 0.9f, 0 },
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void The_topmost_opaque_quad_over_the_whole_screen_is_the_cover(string name, float left, float bottom, float right, float top, float alpha, int cover)
    {
        // The backdrop spans -1 to 101 by -1 to 51, so index 0 is the answer whenever the quad
        // under test fails. The small quad on top is opaque but covers too little, so the search
        // has to pass over it.
        var world = new List<WorldQuad>
        {
            new(DrawQuad.Solid(-1, -1, 102, 52, Color.White), default),
            new(DrawQuad.Solid(left, bottom, right - left, top - bottom, Color.White.WithAlpha(alpha)), default),
            new(DrawQuad.Solid(10, 10, 5, 5, Color.White), default),
        };

        // Assert.True is used for its message, which names the failing row.
        Assert.True(cover == new OpaqueCover().Find(world, Matrix3x2.Identity, 100, 50), name);
    }

    [Fact]
    public void A_rotated_or_see_through_textured_quad_covers_nothing()
    {
        var rotated = DrawQuad.Transformed(new Vector2(-100, -100), new Vector2(200, 200), Matrix3x2.CreateRotation(0.1f), null, Vector2.Zero, Vector2.One, Color.White);
        var seeThrough = DrawQuad.Transformed(new Vector2(-10, -10), new Vector2(110, 60), Matrix3x2.Identity, HalfOpaque(), Vector2.Zero, Vector2.One, Color.White);
        var cover = new OpaqueCover();

        // Both colours are solid white: the tilt rules out the first quad, and the alpha 128 half
        // of the texture the second. With no other quad in the list, the result is -1.
        Assert.Equal(-1, cover.Find(new[] { new WorldQuad(rotated, default) }, Matrix3x2.Identity, 100, 50));
        Assert.Equal(-1, cover.Find(new[] { new WorldQuad(seeThrough, default) }, Matrix3x2.Identity, 100, 50));
    }

    [Theory]
    [InlineData(4f, 4f, 1f, true)]
    [InlineData(2f, 2f, 1f, true)]
    [InlineData(4f, 1.9f, 1f, false)]
    [InlineData(1f, 1f, 1f, false)]
    [InlineData(1f, 1f, 2f, true)]
    public void Quads_showing_each_texel_at_least_twice_as_large_on_both_axes_count_as_stretched(float scaleX, float scaleY, float zoom, bool stretched)
    {
        // A 50 x 20 pixel region of a 100 x 100 texture, drawn at the given scale and camera zoom.
        var quad = DrawQuad.Transformed(Vector2.Zero, new Vector2(50 * scaleX, 20 * scaleY), Matrix3x2.Identity, null,
            new Vector2(0.25f, 0.5f), new Vector2(0.75f, 0.7f), Color.White);

        // The UV span of 0.5 by 0.2 on a 100 x 100 texture is 50 x 20 texels, so the size on
        // screen per texel is scale times zoom. Scale 1 at zoom 2 gives 2 and passes; 4 by 1.9
        // fails on the short axis alone.
        Assert.Equal(stretched, DrawListRenderer.IsStretched(quad, 100, 100, Matrix3x2.CreateScale(zoom)));
    }
}
