namespace Zell;

/// <summary>A hole in an area's walkable floor from <paramref name="Left"/> to <paramref name="Right"/>, with its bottom <paramref name="Depth"/> below the ground line.</summary>
public readonly record struct AreaFloorGap(float Left, float Right, float Depth);
