/*
 * Draws each named savanna picture into the art store and counts the pixels that are not fully
 * transparent. The pictures must be registered through Ensure before a region can be fetched by
 * name. The count is taken from the texture's raw bytes within that region.
 */
using Zell.Engine.Core;

namespace Zell.Game.Tests.Demo;

public class SavannaArtTests
{
    public static TheoryData<string> Names => new()
    {
        SavannaSkyArt.Sky, SavannaSkyArt.Sun, SavannaSkyArt.CloudWide, SavannaSkyArt.CloudSmall, SavannaSkyArt.Mountains, SavannaSkyArt.Stars,
        SavannaLandArt.HillsFar, SavannaLandArt.HillsNear, SavannaLandArt.Ground,
        SavannaPropsArt.Acacia, SavannaPropsArt.Hut, SavannaPropsArt.StoneWall, SavannaPropsArt.Euphorbia,
        SavannaPropsArt.GrassFront, SavannaPropsArt.GrassTuft, SavannaPropsArt.Campfire,
        EffectArt.SoftDot, EffectArt.Spark,
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_picture_draws_some_ink_inside_its_region(string name)
    {
        var art = new Runtime(1).Drawing.Art;
        art.PixelsPerUnit = 40f;
        SavannaArt.Ensure(art);

        var region = art.Get(name).GetRegion()!.Value;

        var t = region.Texture;
        // Texture coordinates are fractions of the texture, so multiplying by its size gives
        // pixels: 0.25 of 512 is 128.
        var (x0, y0) = ((int)(region.UvTopLeft.X * t.Width), (int)(region.UvTopLeft.Y * t.Height));
        var (x1, y1) = ((int)(region.UvBottomRight.X * t.Width), (int)(region.UvBottomRight.Y * t.Height));
        var inked = 0;
        // Pixels take four bytes each and the fourth is alpha. Both end coordinates are included,
        // hence the + 1 in the area.
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
                if (t.Pixels[(y * t.Width + x) * 4 + 3] > 0) inked++;
        var area = (x1 - x0 + 1) * (y1 - y0 + 1);
        // Even the sparse star field covers more than a fifth of a percent.
        Assert.InRange(inked, area / 500 + 1, area);
    }
}
