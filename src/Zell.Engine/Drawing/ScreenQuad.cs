namespace Zell.Engine.Drawing;

/// <summary>A quad in screen pixels, drawn by canvas order and then in the order it was added.</summary>
public readonly record struct ScreenQuad(DrawQuad Quad, int CanvasOrder, long Sequence);
