namespace Zell.Engine.UI;

/// <summary>Screen pixels a canvas keeps clear on each side (notches, rounded corners, overscan).</summary>
public readonly record struct SafeMargins(float Left, float Bottom, float Right, float Top);
