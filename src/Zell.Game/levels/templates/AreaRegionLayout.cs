using Zell.Engine.Drawing;

namespace Zell;

/// <summary>A region of an area: shade, a death pit, ground she may not stand up on, or a plain marked stretch.</summary>
public readonly record struct AreaRegionLayout(RegionType Type, WorldRect Area)
{
    /// <summary>A patch of shade of that width around each centre, from just below the ground to well above her head.</summary>
    public static IEnumerable<AreaRegionLayout> Shade(IEnumerable<float> centres, float width) =>
        centres.Select(x => new AreaRegionLayout(RegionType.SHADE, new WorldRect(x - width / 2f, -1f, width, 4f)));
}
