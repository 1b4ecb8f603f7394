/*
 * Covers the path from registered art to pixels in an atlas page. AtlasPacker is tested alone for
 * placement. The other tests register art with a runtime's art library and ask the sprite for its
 * region; the first request rasterises the picture at the library's PixelsPerUnit, and later ones
 * reuse the page until it is unloaded or the resolution moves too far. RasterisedCount tells these
 * cases apart, and pixel tests read the page's bytes through the region's coordinates.
 */
using System.Numerics;
using SkiaSharp;
using Zell.Engine.Art;
using Zell.Engine.Core;
using Zell.Engine.Drawing;
using Zell.Engine.Hosting;
using Zell.Engine.Input;

namespace Zell.Engine.Tests.Drawing;

public class ArtLibraryTests
{
    /// <summary>
    /// The callback draws in the same units as the declared size, so the scale to pixels comes from
    /// the library. Squares share a page unless an atlas name is given.
    /// </summary>
    private static VectorArt Square(string name, float size, string atlas = ArtLibrary.SharedAtlas) =>
        new(name, new Vector2(size, size), new Vector2(0.5f, 0.5f), c =>
        {
            using var paint = new SKPaint { Color = SKColors.Red };
            c.DrawRect(0, 0, size, size, paint);
        }, atlas);

    [Theory]
    [InlineData(256, 40, 10, 60, 1)]
    [InlineData(512, 200, 4, 120, 2)]
    [InlineData(1024, 300, 30, 300, 3)]
    public void Packer_places_rectangles_inside_the_page_without_overlap(int page, int count, int min, int max, int salt)
    {
        var packer = new AtlasPacker(page, page, 2);
        var placed = new List<(int X, int Y, int W, int H)>();
        for (var i = 0; i < count; i++)
        {
            // Sizes vary without a random source, so a failure repeats. In the first case i = 0
            // gives w = 10 + 11 % 51 = 21 and h = 10 + 7 % 51 = 17, and i = 1 gives 58 by 19.
            var w = min + (i * 37 + salt * 11) % (max - min + 1);
            var h = min + (i * 53 + salt * 7) % (max - min + 1);
            // A refused rectangle is skipped, since a full page is a valid outcome; only those
            // placed are judged.
            if (packer.TryPlace(w, h) is { } spot) placed.Add((spot.X, spot.Y, w, h));
        }

        Assert.NotEmpty(placed);
        foreach (var r in placed)
        {
            // The padding of 2 also holds along the page edges, so the last allowed x is page - w
            // - 2.
            Assert.InRange(r.X, 2, page - r.W - 2);
            Assert.InRange(r.Y, 2, page - r.H - 2);
        }
        for (var i = 0; i < placed.Count; i++)
            for (var j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i], placed[j]);
                // Two rectangles are apart when, on at least one axis, one ends 2 or more pixels
                // before the other begins.
                var apart = a.X + a.W + 2 <= b.X || b.X + b.W + 2 <= a.X || a.Y + a.H + 2 <= b.Y || b.Y + b.H + 2 <= a.Y;
                Assert.True(apart, $"{a} and {b} overlap or touch");
            }
    }

    [Fact]
    public void Packer_refuses_what_does_not_fit()
    {
        var packer = new AtlasPacker(64, 64, 2);
        Assert.Null(packer.TryPlace(70, 10));
        // 60 plus 2 of padding on both sides is exactly 64, so this one fills the page and leaves
        // no room for the next.
        Assert.NotNull(packer.TryPlace(60, 60));
        Assert.Null(packer.TryPlace(10, 10));
    }

    [Fact]
    public void Sprites_share_a_page_and_keep_their_declared_size()
    {
        var art = new Runtime(1).Drawing.Art;
        art.PixelsPerUnit = 50f;
        var a = art.Register(Square("a", 2f));
        var b = art.Register(Square("b", 1f));

        var ra = a.GetRegion()!.Value;
        var rb = b.GetRegion()!.Value;

        Assert.Same(ra.Texture, rb.Texture);
        Assert.Equal(new Vector2(2f, 2f), a.Size);
        // 100 pixels wide, sampled from half a pixel inside each edge.
        Assert.Equal(99f, (ra.UvBottomRight.X - ra.UvTopLeft.X) * ra.Texture.Width, 2);
        Assert.Equal(2, art.RasterisedCount);
        // A second look finds the cached pixels.
        a.GetRegion();
        // The count would be 3 if the repeated request had drawn the picture again.
        Assert.Equal(2, art.RasterisedCount);
    }

    [Fact]
    public void Unloading_unused_assets_frees_pages_nothing_drew_from_lately()
    {
        var runtime = new Runtime(1);
        var art = runtime.Drawing.Art;
        // Different atlas names keep the two squares on separate pages, so one page can be freed
        // while the other stays.
        var kept = art.Register(Square("kept", 1f, "one"));
        var dropped = art.Register(Square("dropped", 1f, "two"));
        dropped.GetRegion();
        var oldPage = dropped.GetRegion()!.Value.Texture;
        for (var i = 0; i < 3; i++) runtime.RunFrame(1f / 60f, InputSnapshot.Empty);

        // Asking for the region just before the unload marks this page as recently used, whereas
        // the other has gone three frames without a request.
        kept.GetRegion();
        runtime.Scenes.UnloadUnusedAssetsAsync();
        // The unload is given a frame to complete before its effects are checked.
        runtime.RunFrame(1f / 60f, InputSnapshot.Empty);

        Assert.True(oldPage.IsDisposed);
        Assert.False(kept.GetRegion()!.Value.Texture.IsDisposed);
        Assert.DoesNotContain(oldPage, art.Pages);
        var redrawn = dropped.GetRegion()!.Value.Texture;
        Assert.NotSame(oldPage, redrawn);
        // Three drawings: dropped, kept, and dropped again after its page was freed. A fourth
        // would mean that kept had lost its pixels too.
        Assert.Equal(3, art.RasterisedCount);
    }

    /// <summary>
    /// The existing pixels are kept at 1.1 and 1.24 times the old resolution, but 1.3 and 0.7 times
    /// cause a redraw.
    /// </summary>
    [Theory]
    [InlineData(100f, 110f, false)]
    [InlineData(100f, 124f, false)]
    [InlineData(100f, 130f, true)]
    [InlineData(100f, 70f, true)]
    public void Pictures_are_redrawn_only_when_the_screen_resolution_changes_a_lot(float before, float after, bool redrawn)
    {
        var art = new Runtime(1).Drawing.Art;
        var sprite = art.Register(Square("s", 1f));
        art.PixelsPerUnit = before;
        var first = sprite.GetRegion()!.Value.Texture;

        art.PixelsPerUnit = after;
        var second = sprite.GetRegion()!.Value.Texture;

        // A redraw disposes the old page, so a region must be fetched again and not held across a
        // change of resolution.
        Assert.Equal(redrawn, first.IsDisposed);
        Assert.Equal(redrawn ? 2 : 1, art.RasterisedCount);
        Assert.False(second.IsDisposed);
    }

    [Fact]
    public void Headless_runs_never_rasterise_sprites()
    {
        var runtime = new Runtime(1);
        var host = new HeadlessHost(runtime);
        var sprite = runtime.Drawing.Art.Register(Square("s", 1f));
        runtime.CreateObject("Camera").AddComponent<Camera>();
        runtime.CreateObject("Thing").AddComponent<SpriteRenderer>(r => r.Sprite = sprite);

        host.Step(10);

        // Under a HeadlessHost GetRegion returns null, so code that draws must be ready for a
        // sprite without a region.
        Assert.Null(sprite.GetRegion());
        Assert.Equal(0, runtime.Drawing.Art.RasterisedCount);
        Assert.Empty(runtime.Drawing.Art.Pages);
        // The renderer adds no quad for such a sprite, and the missing region is not reported as
        // an error.
        Assert.Empty(runtime.DrawList.World);
        Assert.Empty(runtime.Errors);
    }

    [Fact]
    public void Svg_art_draws_its_document_into_the_declared_box()
    {
        var art = new Runtime(1).Drawing.Art;
        art.PixelsPerUnit = 20f;
        var sprite = art.Register(new SvgArt("svg", new Vector2(2f, 1f), Vector2.Zero,
            "<svg xmlns='http://www.w3.org/2000/svg' width='20' height='10'><rect width='20' height='10' fill='#00ff00'/></svg>"));

        var region = sprite.GetRegion()!.Value;

        var t = region.Texture;
        // The box is 2 by 1 units at 20 pixels per unit, so 40 by 20 pixels; adding 20 and 10
        // samples its centre. The cast drops the half-pixel inset of the coordinates.
        var x = (int)(region.UvTopLeft.X * t.Width) + 20;
        var y = (int)(region.UvTopLeft.Y * t.Height) + 10;
        // Pixels are stored row by row with four bytes each.
        var i = (y * t.Width + x) * 4;
        Assert.Equal(new byte[] { 0, 255, 0, 255 }, t.Pixels[i..(i + 4)]);
    }

    [Fact]
    public void Png_from_content_takes_its_size_from_the_header_and_draws_premultiplied()
    {
        var path = ContentRoot.PathOf("test-art/half-red.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The source is written unpremultiplied, so the check on red below shows that drawing did
        // the multiplication.
        using (var bitmap = new SKBitmap(new SKImageInfo(4, 2, SKColorType.Rgba8888, SKAlphaType.Unpremul)))
        {
            bitmap.Erase(new SKColor(255, 0, 0, 128));
            using var file = File.Create(path);
            bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        }
        var art = new Runtime(1).Drawing.Art;
        // The same density as the art's own 2 pixels per unit, so source pixels map one to one
        // onto the page.
        art.PixelsPerUnit = 2f;

        var sprite = art.Register(PngArt.FromContent("test-art/half-red.png", 2f, Vector2.Zero));
        var region = sprite.GetRegion()!.Value;

        // 4 by 2 pixels at 2 pixels per unit make 2 by 1 units.
        Assert.Equal(new Vector2(2f, 1f), sprite.Size);
        var t = region.Texture;
        var i = ((int)(region.UvTopLeft.Y * t.Height) * t.Width + (int)(region.UvTopLeft.X * t.Width)) * 4;
        // Premultiplied red is 255 * 128 / 255 = 128, with two either way for rounding;
        // unmultiplied red would still be 255.
        Assert.InRange(t.Pixels[i], 126, 130);
        Assert.Equal(0, t.Pixels[i + 1]);
        Assert.InRange(t.Pixels[i + 3], 126, 130);
    }

    [Fact]
    public void Png_paths_outside_the_content_folder_are_refused()
    {
        // The path climbs out of the content folder, and FromContent itself must throw, before
        // there is any art to register.
        Assert.Throws<ArgumentException>(() => PngArt.FromContent("../secret.png", 100f, Vector2.Zero));
    }
}
