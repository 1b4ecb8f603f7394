namespace Zell.Engine.UI;

/// <summary>
/// How an image shows its fill amount: not at all, growing from the left, from the bottom, or
/// around its centre clockwise from twelve o'clock.
/// </summary>
public enum ImageFill { None, Horizontal, Vertical, Radial360 }
