/*
 * Checks the overlay's geometry without drawing anything: the layout turns an overlay's state and
 * a screen size into rectangles, and the tests compare those with the screen and with one another.
 * Coordinates start at the bottom left, with Y growing upwards.
 */
namespace Zell.Game.Tests.Services;

public class OrvanaOverlayLayoutTests
{
    [Theory]
    [InlineData(OrvanaButtonCorner.TopLeft, false, true)]
    [InlineData(OrvanaButtonCorner.TopRight, true, true)]
    [InlineData(OrvanaButtonCorner.BottomLeft, false, false)]
    [InlineData(OrvanaButtonCorner.BottomRight, true, false)]
    public void The_menu_button_sits_in_its_corner(OrvanaButtonCorner corner, bool right, bool top)
    {
        var rect = OrvanaOverlayLayout.ButtonRect(corner, 1280, 720);

        Assert.True(Inside(rect, 1280, 720));
        // 640 and 360 are the midlines of the 1280 by 720 screen, so a top corner means Y above
        // 360.
        Assert.Equal(right, rect.X > 640);
        Assert.Equal(top, rect.Y > 360);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    [InlineData(640, 1136)]
    public void A_full_profile_list_fits_the_screen_without_overlapping_rows(int width, int height)
    {
        var profiles = Enumerable.Range(0, LocalProfileStore.MaxProfiles)
            .Select(i => new LocalProfile($"p{i:x16}", "Profile " + i)).ToList();
        var overlay = new OrvanaOverlay();
        overlay.Open(profiles, profiles[0].Id, "en", canCreate: true);

        var picture = OrvanaOverlayLayout.Build(overlay, OrvanaButtonCorner.TopRight, width, height);

        Assert.Equal(overlay.Entries.Count, picture.Entries.Count);
        Assert.All(picture.Boxes, box => Assert.True(Inside(box.Rect, width, height), $"{box.Rect} leaves the screen"));
        // Entries run downwards and Y is a rectangle's lower edge, so a row's top, Y plus Height,
        // may touch the Y of the row before it but not pass it.
        for (var i = 1; i < picture.Entries.Count; i++)
            Assert.True(picture.Entries[i].Y + picture.Entries[i].Height <= picture.Entries[i - 1].Y, "rows overlap");
        Assert.Null(picture.Button);
    }

    /// <summary>
    /// The hundredth of a pixel absorbs float rounding at the right and top edges.
    /// </summary>
    private static bool Inside(OverlayRect rect, int width, int height) =>
        rect.X >= 0 && rect.Y >= 0 && rect.X + rect.Width <= width + 0.01f && rect.Y + rect.Height <= height + 0.01f;
}
