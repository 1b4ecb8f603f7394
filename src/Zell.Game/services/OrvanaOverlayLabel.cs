namespace Zell;

/// <summary>A line of text of the service's overlay and the rectangle it belongs in.</summary>
public readonly record struct OrvanaOverlayLabel(string Text, OverlayRect Rect);
