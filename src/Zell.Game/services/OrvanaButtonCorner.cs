namespace Zell;

/// <summary>Where the service puts its overlay menu button; the values are the service's own.</summary>
public enum OrvanaButtonCorner
{
    TopLeft = 1,
    TopRight = 2,
    BottomLeft = 3,
    BottomRight = 4,
    CenterRight = 5,
}
