namespace Zell.Engine.Drawing;

/// <summary>A quad in world units with the key that places it in the draw order.</summary>
public readonly record struct WorldQuad(DrawQuad Quad, SortKey Key);
