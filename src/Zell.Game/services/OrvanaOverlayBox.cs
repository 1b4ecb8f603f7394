using Zell.Engine.Drawing;

namespace Zell;

/// <summary>A solid rectangle of the service's overlay.</summary>
public readonly record struct OrvanaOverlayBox(OverlayRect Rect, Color Color);
