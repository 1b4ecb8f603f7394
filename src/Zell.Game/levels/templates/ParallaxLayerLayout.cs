using System.Numerics;
using Zell.Engine.Drawing;

namespace Zell;

/// <summary>
/// One picture layer of an area. <paramref name="Position"/> is where it stands while the camera's centre is
/// at the area's left bound; <paramref name="ScrollFactor"/> 1 keeps it fixed in the world, 0 carries
/// it with the camera. <paramref name="Drift"/> makes it drift on its own (world units per second);
/// <paramref name="FlipX"/> mirrors it, so a copy beside it joins without a seam.
/// </summary>
public readonly record struct ParallaxLayerLayout(string Art, Vector2 Position, float ScrollFactor, string SortingLayer, int Order,
    float Scale = 1f, float Drift = 0f, bool FlipX = false);
