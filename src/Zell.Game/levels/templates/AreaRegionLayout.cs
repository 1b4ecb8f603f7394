using Zell.Engine.Drawing;

namespace Zell;

/// <summary>A region of an area: shade, a death pit, ground she may not stand up on, or a plain marked stretch.</summary>
public readonly record struct AreaRegionLayout(RegionType Type, WorldRect Area);
