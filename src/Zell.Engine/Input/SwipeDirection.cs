namespace Zell.Engine.Input;

/// <summary>Where a swipe went on the screen (y up), in eight directions counter-clockwise from east; None when there was no swipe.</summary>
public enum SwipeDirection
{
    None = -1,
    East = 0,
    NorthEast = 1,
    North = 2,
    NorthWest = 3,
    West = 4,
    SouthWest = 5,
    South = 6,
    SouthEast = 7,
}
