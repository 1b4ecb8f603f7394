using System.Numerics;

namespace Zell;

/// <summary>A picture standing in an area's world: a tree, a hut, a wall, grass in front of the girl.</summary>
public readonly record struct AreaPropLayout(string Art, Vector2 Position, string SortingLayer, int Order, float Scale = 1f, bool FlipX = false);
