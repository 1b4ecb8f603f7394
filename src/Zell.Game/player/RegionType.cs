namespace Zell;

/// <summary>What a region does to the girl while she stands in it.</summary>
public enum RegionType
{
    GENERIC = 0,
    SHADE = 1,
    DEATH_PIT = 2,
    NO_STANDING = 3,
}
